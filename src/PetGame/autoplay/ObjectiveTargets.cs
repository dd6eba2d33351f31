using System.Numerics;
using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Autoplay;

/// <summary>
/// Picks what to go for next, as a player reading the objective rows would: among the rows
/// not yet complete, the nearest object that still counts (its objective marker is still on,
/// and a prop to smash is still whole); on a timed level, the nearest object not yet touched.
/// </summary>
public static class ObjectiveTargets
{
    public const string HitTag = HeadObjectTriggerScript.AttackTag;

    public static ObjectiveTarget? Nearest(LevelObjectiveManager hub, Vector3 from, IReadOnlyCollection<SceneObject> skipped)
    {
        ObjectiveTarget? best = null;
        var bestDistance = float.MaxValue;
        foreach (var row in hub.Items)
        {
            if (row.Complete)
            {
                continue;
            }

            foreach (var item in row.InteractItems)
            {
                if (item is null || !item.SceneObject.IsAlive || !item.SceneObject.ActiveInHierarchy || skipped.Contains(item.SceneObject))
                {
                    continue;
                }

                var handler = item.SceneObject.GetComponent<LevelObjectiveItemsHandler>();
                if (handler is not { checkAll: true } || !StillWhole(item.SceneObject))
                {
                    continue;
                }

                var distance = Vector3.DistanceSquared(item.Position, from);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    // An animal in a row is caught with the tongue and let go: the release counts as a blow.
                    var animal = item.SceneObject.GetComponent<GameAnimalsRagDoll>() is not null;
                    best = new ObjectiveTarget(item.SceneObject, () => handler.checkAll, row.DetectionTag == HitTag && !animal, animal);
                }
            }
        }

        return best;
    }

    /// <summary>The nearest object of a timed objective that has not counted yet.</summary>
    public static ObjectiveTarget? Nearest(ObjectiveObjectHandler timed, Vector3 from, IReadOnlyCollection<SceneObject> skipped)
    {
        ObjectiveTarget? best = null;
        var bestDistance = float.MaxValue;
        foreach (var item in timed.ObjectiveObjects)
        {
            if (item is null || skipped.Contains(item.SceneObject) || item.SceneObject.GetComponent<LevelObjectiveBehaviour>() is not { checkAll: true } behaviour)
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(item.Position, from);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = new ObjectiveTarget(item.SceneObject, () => behaviour.checkAll, timed.tagCheck == HitTag);
            }
        }

        return best;
    }

    private static bool StillWhole(SceneObject prop) =>
        prop.GetComponent<QZ_ObjectInteractionBehav>() is not { check: false }
        && prop.GetComponent<QZ_MultiObjectInteractionBehav>() is not { check: false };
}
