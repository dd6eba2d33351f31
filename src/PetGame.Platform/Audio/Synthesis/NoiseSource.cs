namespace PetGame.Platform.Audio.Synthesis;

/// <summary>Deterministic white noise (xorshift): the same seed gives the same sound every run.</summary>
public sealed class NoiseSource
{
    private uint state;

    public NoiseSource(int seed)
    {
        state = (uint)seed * 2654435761u;
        if (state == 0)
        {
            state = 0x9E3779B9u;
        }
    }

    /// <summary>Next sample, uniform in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2f) - 1f;
    }

    /// <summary>Uniform in 0..1, for picking random grain times and pitches.</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}
