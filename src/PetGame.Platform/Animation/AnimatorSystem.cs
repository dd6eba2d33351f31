/*
 * Animators join and leave this list as they activate and deactivate, and each frame passes them
 * the engine's delta time.
 */
using PetGame.Platform.Hosting;

namespace PetGame.Platform.Animation;

/// <summary>Advances every active animator once a frame, in the order they became active.</summary>
public sealed class AnimatorSystem : IFrameSystem
{
    private readonly List<Animator> animators = [];
    private readonly List<Animator> running = [];
    private readonly Engine engine;

    internal AnimatorSystem(Engine engine) => this.engine = engine;

    public int Count => animators.Count;

    public void RunFrame()
    {
        var dt = engine.Time.DeltaTime;
        // Clip events fired inside Advance can add or remove animators, which would break
        // enumeration of the live list, so a copy is walked.
        running.Clear();
        running.AddRange(animators);
        foreach (var animator in running)
        {
            // An earlier animator's event may have switched this one off since the copy.
            if (animator.IsActiveAndEnabled)
            {
                animator.Advance(dt);
            }
        }
    }

    internal void Add(Animator animator)
    {
        // A duplicate entry would advance the animator twice per frame.
        if (!animators.Contains(animator))
        {
            animators.Add(animator);
        }
    }

    internal void Remove(Animator animator) => animators.Remove(animator);
}
