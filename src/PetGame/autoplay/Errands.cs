using System.Numerics;
using PetGame.Level;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Autoplay;

/// <summary>
/// What a curious player does on the way, before the objectives: knock over a person who is
/// close by and grab something close by with the tongue (a ball, a bucket, an animal; never a
/// thing that blows up), once each per run. The scene's people and grabbable things are looked
/// up once per scene.
/// </summary>
public sealed class Errands
{
    /// <summary>Only things this close (metres) are worth the detour.</summary>
    private const float Detour = 14f;

    /// <summary>A person walking by is run after only this close (metres).</summary>
    private const float ChaseDistance = 8f;

    private static readonly string[] GrabTags = ["PushObjectsCircle", "AnimalTonguePoint", "PushObjects"];

    private readonly List<AgentBehaviourScript> people = [];
    private readonly List<SceneObject> grabbable = [];
    private Scene? lookedUp;

    public ObjectiveTarget? Next(Scene scene, Vector3 from, IReadOnlyCollection<SceneObject> skipped)
    {
        if (lookedUp != scene)
        {
            LookUp(scene);
        }

        if (RunRecord.PeopleDown == 0 && Nearest(people.Where(p => p.IsAlive && Catchable(p, from) && !skipped.Contains(p.SceneObject)).Select(p => p.SceneObject), from) is { } person)
        {
            var standing = person.GetComponent<AgentBehaviourScript>()!;
            return new ObjectiveTarget(person, () => RunRecord.PeopleDown == 0 && standing.TongueCheck, MustHit: true);
        }

        if (RunRecord.Catches > 0)
        {
            return null;
        }

        // Round things first (a ball rolls along behind the pet), props last (they slide off).
        foreach (var tag in GrabTags)
        {
            if (Nearest(grabbable.Where(g => g.Tag == tag && g.IsAlive && g.ActiveInHierarchy && !skipped.Contains(g)), from) is { } thing)
            {
                return new ObjectiveTarget(thing, () => RunRecord.Catches == 0, MustHit: false, UseTongue: true);
            }
        }

        return null;
    }

    /// <summary>Up, and standing still (performing at a spot, lingering at a stop) or walking close by: a far walker is not worth the chase.</summary>
    private static bool Catchable(AgentBehaviourScript person, Vector3 from) =>
        person.TongueCheck
        && (!person.StartWalk || person.Anim?.GetFloat(HumanAnimations.Forward) == 0f || Vector3.Distance(person.Transform.Position, from) < ChaseDistance);

    private void LookUp(Scene scene)
    {
        lookedUp = scene;
        people.Clear();
        grabbable.Clear();
        foreach (var o in scene.AllObjects())
        {
            if (o.GetComponent<AgentBehaviourScript>() is { } person)
            {
                people.Add(person);
            }
            else if (Array.IndexOf(GrabTags, o.Tag) >= 0 && o.GetComponentInChildren<ExplosionEffect>(includeInactive: true) is null)
            {
                grabbable.Add(o);
            }
        }
    }

    private static SceneObject? Nearest(IEnumerable<SceneObject> candidates, Vector3 from)
    {
        SceneObject? best = null;
        var bestDistance = Detour * Detour;
        foreach (var candidate in candidates)
        {
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, from);
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }

        return best;
    }
}
