using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>
/// On the pet: each footfall leaves a short-lived footprint at the next foot, in turn. A walk
/// leaves one every few frames, so a print whose time is up is put down again rather than a
/// fresh copy of the template made for each step; the prints go when the pet does.
/// </summary>
public sealed class DogFootStepHandler : Component
{
    /// <summary>Game seconds a footprint stays.</summary>
    public const float FootprintSeconds = 3f;

    public SceneObject? Step;

    /// <summary>The feet, in the order they step.</summary>
    public List<SceneObject> FootPoints = [];

    public int count;

    /// <summary>Every print made so far, the template it copies and the game time it vanishes at.</summary>
    private readonly List<(SceneObject Print, SceneObject Template, double Until)> prints = [];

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

        var slot = Spare(template);
        SceneObject print;
        if (slot < 0)
        {
            print = SceneObject.Instantiate(template);
            print.Transform.SetParent(null);
            slot = prints.Count;
            prints.Add((print, template, 0d));
        }
        else
        {
            print = prints[slot].Print;
        }

        print.Transform.Position = position;
        print.SetActive(true);
        prints[slot] = (print, template, Time.Time + FootprintSeconds);
    }

    protected override void OnUpdate() => Hide(Time.Time);

    protected override void OnDeactivated() => Hide(double.PositiveInfinity);

    protected override void OnDestroyed()
    {
        foreach (var (print, _, _) in prints)
        {
            SceneObject.Destroy(print);
        }

        prints.Clear();
    }

    /// <summary>A print of <paramref name="template"/> that is not showing, or -1.</summary>
    private int Spare(SceneObject template)
    {
        for (var i = 0; i < prints.Count; i++)
        {
            if (prints[i].Template == template && !prints[i].Print.ActiveSelf && prints[i].Print.IsAlive)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Hides every print whose time is up by game time <paramref name="now"/>.</summary>
    private void Hide(double now)
    {
        foreach (var (print, _, until) in prints)
        {
            if (print.ActiveSelf && now >= until)
            {
                print.SetActive(false);
            }
        }
    }
}
