namespace PetGame.Platform.Randomness;

/// <summary>
/// Seedable uniform random numbers for the game. The generator is our own (SplitMix64), so a
/// seed gives the same sequence on every machine and runtime version. Main thread only.
/// </summary>
public sealed class RandomSource
{
    // 2^24 - 1: a float holds every step of [0, 1] at this resolution exactly.
    private const float FloatSteps = 16_777_215f;

    private ulong state;

    public RandomSource(long seed)
    {
        Seed = seed;
        state = unchecked((ulong)seed);
    }

    /// <summary>The seed this sequence started from.</summary>
    public long Seed { get; }

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt64() >> 40) / FloatSteps;

    /// <summary>
    /// A uniform int with <paramref name="minInclusive"/> included and
    /// <paramref name="maxExclusive"/> excluded. Returns <paramref name="minInclusive"/> when
    /// the range is empty (max equal to min) and, the same way, when max is below min.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)Below(span));
    }

    /// <summary>
    /// A uniform float between <paramref name="min"/> and <paramref name="max"/>, both
    /// included. Works with the ends in either order.
    /// </summary>
    public float Range(float min, float max)
    {
        var value = min + ((max - min) * Value);
        // Rounding may step a hair past the far end; keep the result inside the range.
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    // Unbiased integer in [0, span) for 0 < span <= 2^32: multiply-shift with rejection
    // of the few low values that would favour some results (Lemire's method).
    private ulong Below(ulong span)
    {
        var threshold = (0UL - span) % span;
        while (true)
        {
            var high = Math.BigMul(NextUInt64(), span, out var low);
            if (low >= threshold)
            {
                return high;
            }
        }
    }

    private ulong NextUInt64()
    {
        unchecked
        {
            state += 0x9E3779B97F4A7C15UL;
            var z = state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}
