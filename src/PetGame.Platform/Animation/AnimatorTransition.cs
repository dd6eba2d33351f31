namespace PetGame.Platform.Animation;

/// <summary>
/// A way out of a state: taken when every condition holds and, with an exit time, once the
/// state has played that fraction of its length. The poses cross-fade over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string target) => Target = target;

    public string Target { get; }

    public List<AnimatorCondition> Conditions { get; } = [];

    /// <summary>Normalised time (1 = the clip's end) the state must reach first, or null for any time.</summary>
    public float? ExitTime { get; set; }

    public float Duration { get; set; } = 0.15f;

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrue(string parameter) => When(parameter, ConditionMode.If);

    public AnimatorTransition WhenFalse(string parameter) => When(parameter, ConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float normalisedTime = 1f)
    {
        ExitTime = normalisedTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }
}
