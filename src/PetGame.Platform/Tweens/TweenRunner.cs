using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Platform.Tweens;

/// <summary>
/// Moves, turns, scales and fades scene objects and UI elements over a duration, once a
/// frame after the timed sequences. Start values are taken when a tween is created; a new
/// tween of the same kind on the same target replaces the running one (so a pulse restarted
/// midway does not fight its older self). Tweens whose object was destroyed stop silently.
/// Tween objects are pooled: a steady stream of tweens allocates nothing once the pool is warm.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly Engine engine;
    private readonly List<Tween> running = [];
    private readonly Stack<Tween> pool = new();

    internal TweenRunner(Engine engine) => this.engine = engine;

    public int RunningCount
    {
        get
        {
            var count = 0;
            foreach (var tween in running)
            {
                if (!tween.Cancelled)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Moves to a world position.</summary>
    public TweenHandle Move(Transform target, Vector3 to, float duration) =>
        StartVector(TweenKind.Position, target, target.Position, to, duration);

    /// <summary>Moves to a local position (for a UI element: its anchored position in x and y).</summary>
    public TweenHandle MoveLocal(Transform target, Vector3 to, float duration) =>
        StartVector(TweenKind.LocalPosition, target, target.LocalPosition, to, duration);

    /// <summary>Slides a UI element to an anchored position.</summary>
    public TweenHandle MoveAnchored(UiRect target, Vector2 to, float duration) =>
        MoveLocal(target.Transform, new Vector3(to, target.Transform.LocalPosition.Z), duration);

    /// <summary>Turns the shortest way to a world rotation given as Euler angles in degrees.</summary>
    public TweenHandle Rotate(Transform target, Vector3 eulerDegrees, float duration) =>
        Rotate(target, EulerAngles.ToQuaternion(eulerDegrees), duration);

    /// <summary>Turns the shortest way to a world rotation.</summary>
    public TweenHandle Rotate(Transform target, Quaternion to, float duration) =>
        StartRotation(target, to, duration);

    /// <summary>Scales to a local scale.</summary>
    public TweenHandle Scale(Transform target, Vector3 to, float duration) =>
        StartVector(TweenKind.Scale, target, target.LocalScale, to, duration);

    public TweenHandle Scale(Transform target, float uniform, float duration) => Scale(target, new Vector3(uniform), duration);

    /// <summary>Fades a label's or image's colour alpha.</summary>
    public TweenHandle Fade(Graphic target, float alpha, float duration)
    {
        var tween = StartNumber(TweenKind.Alpha, target, target.Alpha, alpha, duration);
        tween.Graphic = target;
        return new TweenHandle(tween);
    }

    /// <summary>Fades a whole group (a panel with its contents) as one.</summary>
    public TweenHandle Fade(UiGroup target, float alpha, float duration)
    {
        var tween = StartNumber(TweenKind.GroupAlpha, target, target.Alpha, alpha, duration);
        tween.Group = target;
        return new TweenHandle(tween);
    }

    /// <summary>Any number from one value to another, handed to <paramref name="setter"/> each frame.</summary>
    public TweenHandle Value(float from, float to, float duration, Action<float> setter)
    {
        var tween = StartNumber(TweenKind.Value, setter, from, to, duration);
        tween.Setter = setter;
        return new TweenHandle(tween);
    }

    /// <summary>Cancels every tween on the object's transform and on its graphics.</summary>
    public void CancelAll(SceneObject target)
    {
        foreach (var tween in running)
        {
            if (tween.Transform == target.Transform || OwnedBy(tween.Graphic, target) || OwnedBy(tween.Group, target))
            {
                tween.Cancelled = true;
            }
        }
    }

    public void RunFrame()
    {
        // Tweens started by a completion call begin moving next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.Cancelled)
            {
                Advance(tween);
            }
        }

        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Cancelled)
            {
                tween.Reset();
                pool.Push(tween);
            }
            else
            {
                running[kept++] = tween;
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    private void Advance(Tween tween)
    {
        if (!tween.TargetAlive)
        {
            tween.Cancelled = true;
            return;
        }

        var delta = tween.RealTime ? engine.Time.UnscaledDeltaTime : engine.Time.DeltaTime;
        if (tween.Delay > 0f)
        {
            tween.Delay -= delta;
            if (tween.Delay > 0f)
            {
                return;
            }

            // The part of the frame after the delay ran out moves the tween.
            delta = -tween.Delay;
            tween.Delay = 0f;
        }

        tween.Elapsed += delta;
        // A few microseconds of float drift must not cost a whole extra frame.
        var done = tween.Elapsed >= tween.Duration - 1e-5f;
        tween.Apply(done ? 1f : tween.Elapsed / tween.Duration);
        if (!done)
        {
            return;
        }

        var completed = tween.Completed;
        tween.Cancelled = true;
        if (completed is not null)
        {
            try
            {
                completed();
            }
            catch (Exception error) when (!engine.RethrowComponentErrors)
            {
                engine.ReportError($"A tween's completion call failed: {error}");
            }
        }
    }

    private static bool OwnedBy(Component? component, SceneObject target) => component is { IsAlive: true } && component.SceneObject == target;

    private Tween StartNumber(TweenKind kind, object target, float from, float to, float duration)
    {
        var tween = Take(kind, target, duration);
        tween.FromValue = from;
        tween.ToValue = to;
        return tween;
    }

    private TweenHandle StartVector(TweenKind kind, Transform target, Vector3 from, Vector3 to, float duration)
    {
        var tween = Take(kind, target, duration);
        tween.Transform = target;
        tween.FromVector = from;
        tween.ToVector = to;
        return new TweenHandle(tween);
    }

    private TweenHandle StartRotation(Transform target, Quaternion to, float duration)
    {
        var tween = Take(TweenKind.Rotation, target, duration);
        tween.Transform = target;
        tween.FromRotation = target.Rotation;
        tween.ToRotation = Quaternion.Normalize(to);
        return new TweenHandle(tween);
    }

    private Tween Take(TweenKind kind, object target, float duration)
    {
        foreach (var other in running)
        {
            if (other.Kind == kind && !other.Cancelled && ReferenceEquals(other.Target, target))
            {
                other.Cancelled = true;
            }
        }

        var tween = pool.Count > 0 ? pool.Pop() : new Tween();
        tween.Kind = kind;
        tween.Duration = MathF.Max(0f, float.IsNaN(duration) ? 0f : duration);
        running.Add(tween);
        return tween;
    }
}
