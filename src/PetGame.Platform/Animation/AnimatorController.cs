namespace PetGame.Platform.Animation;

/// <summary>The states, transitions and clips an animator plays, authored in code.</summary>
public sealed class AnimatorController
{
    public List<AnimatorState> States { get; } = [];

    /// <summary>Transitions checked from every state (a knock-down, a jump from anywhere).</summary>
    public List<AnimatorTransition> AnyState { get; } = [];

    /// <summary>The state an animator starts in; the first added unless set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorState State(string name, AnimationClip clip)
    {
        var state = new AnimatorState(name);
        state.Motions.Add((0f, clip));
        States.Add(state);
        return state;
    }

    /// <summary>A locomotion state: <paramref name="parameter"/> blends between the clips at their thresholds.</summary>
    public AnimatorState BlendState(string name, string parameter, params (float Threshold, AnimationClip Clip)[] motions)
    {
        if (motions.Length == 0)
        {
            throw new ArgumentException("A blend needs at least one clip.", nameof(motions));
        }

        var state = new AnimatorState(name) { BlendParameter = parameter };
        state.Motions.AddRange(motions.OrderBy(m => m.Threshold));
        States.Add(state);
        return state;
    }

    public AnimatorTransition FromAnyState(string target)
    {
        var transition = new AnimatorTransition(target);
        AnyState.Add(transition);
        return transition;
    }

    public AnimatorState? Find(string name) => States.Find(s => s.Name == name);

    internal IEnumerable<AnimationClip> Clips() => States.SelectMany(s => s.Motions.Select(m => m.Clip)).Distinct();
}
