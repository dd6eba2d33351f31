using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>On the pet: each footfall leaves a short-lived footprint at the next foot, in turn.</summary>
public sealed class DogFootStepHandler : Component
{
    /// <summary>Game seconds a footprint stays.</summary>
    public const float FootprintSeconds = 3f;

    public SceneObject? Step;

    /// <summary>The feet, in the order they step.</summary>
    public List<SceneObject> FootPoints = [];

    public int count;

    public void GenerateFootStep()
    {
        if (FootPoints.Count == 0)
        {
            return;
        }

        if (count >= FootPoints.Count)
        {
            count = 0;
        }

        if (FootPoints[count] is { } foot)
        {
            OnFootstep(foot.Transform.Position);
        }

        count++;
    }

    public void OnFootstep(Vector3 position) => instantiate(Step, position);

    public void instantiate(SceneObject? template, Vector3 position)
    {
        if (template is null)
        {
            return;
        }

        var print = SceneObject.Instantiate(template);
        print.Transform.SetParent(null);
        print.Transform.Position = position;
        print.SetActive(true);
        SceneObject.Destroy(print, FootprintSeconds);
    }
}
