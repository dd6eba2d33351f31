namespace PetGame.Platform.Audio.Synthesis;

/// <summary>
/// Loudness over a note's life (seconds): rise over <see cref="Attack"/>, fall over
/// <see cref="Decay"/> to <see cref="Sustain"/> (0..1), hold, and fade out over
/// <see cref="Release"/> at the end of the note.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: a quick rise, then an exponential fall that has dropped to about 5 % after <paramref name="decay"/> seconds.</summary>
    public static Envelope Percussive(float attack, float decay) => new(attack, decay, -1f, 0f);

    /// <summary>Gain at <paramref name="time"/> seconds into a note lasting <paramref name="duration"/> seconds.</summary>
    public float At(float time, float duration)
    {
        if (time < 0f || time > duration)
        {
            return 0f;
        }

        var rise = Attack > 0f ? MathF.Min(1f, time / Attack) : 1f;
        if (Sustain < 0f)
        {
            // Percussive: e^-3 is about 5 % at the end of the decay.
            var fall = time <= Attack ? 1f : MathF.Exp(-3f * (time - Attack) / MathF.Max(Decay, 1e-4f));
            return rise * fall * EdgeFade(duration - time);
        }

        var level = time <= Attack
            ? rise
            : time <= Attack + Decay
                ? 1f - ((1f - Sustain) * (time - Attack) / MathF.Max(Decay, 1e-4f))
                : Sustain;
        var release = Release > 0f ? MathF.Min(1f, (duration - time) / Release) : 1f;
        return level * release * EdgeFade(duration - time);
    }

    /// <summary>A 2 ms fade at the very end so no note stops with a click.</summary>
    private static float EdgeFade(float remaining) => MathF.Min(1f, remaining / 0.002f);
}
