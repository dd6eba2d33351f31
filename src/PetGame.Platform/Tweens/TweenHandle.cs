namespace PetGame.Platform.Tweens;

/// <summary>
/// A started tween, to set up further or cancel. Calls on a handle whose tween has finished
/// or been cancelled do nothing, so a handle can be kept without care.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly Tween? tween;
    private readonly int generation;

    internal TweenHandle(Tween tween)
    {
        this.tween = tween;
        generation = tween.Generation;
    }

    /// <summary>The tween is still waiting or moving.</summary>
    public bool IsRunning => Live is not null;

    private Tween? Live => tween is not null && tween.Generation == generation && !tween.Cancelled ? tween : null;

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } t)
        {
            t.Ease = ease;
        }

        return this;
    }

    /// <summary>Runs on real time, so it moves while the game is paused (menus, result screens).</summary>
    public TweenHandle SetRealTime(bool realTime = true)
    {
        if (Live is { } t)
        {
            t.RealTime = realTime;
        }

        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> (of the tween's time) before moving; the start value is taken when it was created.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } t)
        {
            t.Delay = MathF.Max(0f, seconds);
        }

        return this;
    }

    /// <summary>Called once after the end value was applied; not called when cancelled or replaced.</summary>
    public TweenHandle OnComplete(Action completed)
    {
        if (Live is { } t)
        {
            t.Completed = completed;
        }

        return this;
    }

    /// <summary>Stops the tween where it is, without its completion call.</summary>
    public void Cancel()
    {
        if (Live is { } t)
        {
            t.Cancelled = true;
        }
    }

    public bool Equals(TweenHandle other) => tween == other.tween && generation == other.generation;

    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(tween, generation);

    public static bool operator ==(TweenHandle left, TweenHandle right) => left.Equals(right);

    public static bool operator !=(TweenHandle left, TweenHandle right) => !left.Equals(right);
}
