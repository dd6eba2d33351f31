namespace PetGame.Platform.Animation;

/// <summary>
/// A state of an animator: one clip, or a one-dimensional blend of clips driven by a float
/// parameter (idle at 0, walk at 0.5, run at 1). Blended clips share one normalised time.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name) => Name = name;

    public string Name { get; }

    /// <summary>Clips with their blend thresholds, ordered by threshold; a plain state has one.</summary>
    public List<(float Threshold, AnimationClip Clip)> Motions { get; } = [];

    /// <summary>The float parameter that picks the blend; null for a plain state.</summary>
    public string? BlendParameter { get; set; }

    /// <summary>Playback rate of this state (on top of the animator's speed).</summary>
    public float Speed { get; set; } = 1f;

    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Whether the state starts over at its end (its clips loop).</summary>
    public bool Loops => Motions.Count > 0 && Motions[0].Clip.Loop;

    public AnimatorTransition To(string target)
    {
        var transition = new AnimatorTransition(target);
        Transitions.Add(transition);
        return transition;
    }

    /// <summary>Weights of the motions for a blend value: the two neighbouring thresholds share it linearly.</summary>
    internal void Weights(float blend, Span<float> weights)
    {
        weights.Clear();
        if (Motions.Count == 1 || BlendParameter is null)
        {
            weights[0] = 1f;
            return;
        }

        if (blend <= Motions[0].Threshold)
        {
            weights[0] = 1f;
            return;
        }

        for (var i = 0; i < Motions.Count - 1; i++)
        {
            var (a, _) = Motions[i];
            var (b, _) = Motions[i + 1];
            if (blend <= b)
            {
                var t = b > a ? (blend - a) / (b - a) : 1f;
                weights[i] = 1f - t;
                weights[i + 1] = t;
                return;
            }
        }

        weights[Motions.Count - 1] = 1f;
    }
}
