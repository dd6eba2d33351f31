namespace PetGame.Platform.Animation;

public sealed partial class Animator
{
    /// <summary>Where a state is in its playback: its normalised phase and how many passes it completed.</summary>
    private struct Playback
    {
        public Playback(AnimatorState state)
        {
            State = state;
            Phase = 0f;
            Passes = 0;
            Started = false;
        }

        public AnimatorState? State;
        public float Phase;
        public int Passes;
        public bool Started;

        /// <summary>Moves the phase on by <paramref name="dt"/> seconds and lists the events of the leading clip it passed.</summary>
        public void Advance(float dt, List<(AnimationEvent Event, int Order)> passed, Animator animator)
        {
            var state = State!;
            Span<float> weights = stackalloc float[MaxMotions];
            state.Weights(animator.BlendValue(state), weights);
            var length = 0f;
            var lead = 0;
            for (var i = 0; i < state.Motions.Count && i < MaxMotions; i++)
            {
                length += weights[i] * state.Motions[i].Clip.Length;
                if (weights[i] > weights[lead])
                {
                    lead = i;
                }
            }

            var clip = state.Motions[lead].Clip;
            var from = Phase;
            var first = !Started;
            Started = true;
            var to = length > 0f ? from + dt * state.Speed / length : 1f;
            if (!state.Loops)
            {
                to = MathF.Min(to, 1f);
            }

            Collect(clip, from, to, first, passed);
            while (to >= 1f && state.Loops)
            {
                to -= 1f;
                Passes++;
            }

            Phase = MathF.Max(0f, to);
        }

        /// <summary>Events whose normalised time lies in (from, to], or [0, to] on the first frame; to may run past 1 on a loop.</summary>
        private static void Collect(AnimationClip clip, float from, float to, bool first, List<(AnimationEvent Event, int Order)> passed)
        {
            if (clip.Events.Count == 0 || to <= from && !first)
            {
                return;
            }

            var length = clip.Length;
            for (var pass = 0; pass <= (int)MathF.Floor(to); pass++)
            {
                foreach (var e in clip.Events)
                {
                    var at = pass + (length > 0f ? e.Time / length : 0f);
                    if ((at > from || (first && pass == 0 && at >= from)) && at <= to && (pass == 0 || at < pass + 1f || !clip.Loop))
                    {
                        passed.Add((e, passed.Count));
                    }
                }
            }
        }
    }
}
