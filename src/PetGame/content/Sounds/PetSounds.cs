using PetGame.Platform.Audio;
using PetGame.Platform.Audio.Synthesis;

namespace PetGame.Content.Sounds;

/// <summary>The pet's own noises. Variants differ in pitch and timing so repeats do not sound canned.</summary>
public static class PetSounds
{
    public const int Variants = 3;

    public static AudioClip Bark(int variant) => ClipCache.Get($"Bark {Wrap(variant)}", () => BarkSamples(Wrap(variant)));

    public static AudioClip Lick(int variant) => ClipCache.Get($"Lick {Wrap(variant)}", () => LickSamples(Wrap(variant)));

    public static AudioClip Eating(int variant) => ClipCache.Get($"Eating {Wrap(variant)}", () => EatingSamples(Wrap(variant)));

    public static AudioClip Meow(int variant) => ClipCache.Get($"Meow {Wrap(variant)}", () => MeowSamples(Wrap(variant)));

    public static AudioClip Hop(int variant) => ClipCache.Get($"Hop {Wrap(variant)}", () => HopSamples(Wrap(variant)));

    public static AudioClip Footstep(int variant) => ClipCache.Get($"Footstep {Wrap(variant)}", () => FootstepSamples(Wrap(variant)));

    public static IReadOnlyList<AudioClip> All(Func<int, AudioClip> kind) => [.. Enumerable.Range(0, Variants).Select(kind)];

    /// <summary>A short "woof": a buzzy voice falling in pitch through a throaty filter, with a breath of noise at the front.</summary>
    public static float[] BarkSamples(int variant)
    {
        var pitch = 1f + (variant * 0.09f);
        var sound = new SoundBuilder(0.32f);
        sound.Tone(0.01f, 0.22f, Waveform.Saw, 480f * pitch, 250f * pitch, new Envelope(0.015f, 0.08f, 0.55f, 0.08f), 0.7f, 18f, 0.4f)
            .Tone(0.01f, 0.22f, Waveform.Square, 240f * pitch, 125f * pitch, new Envelope(0.015f, 0.08f, 0.5f, 0.08f), 0.35f)
            .Noise(0f, 0.12f, new NoiseShape(2500f, 300f), Envelope.Percussive(0.005f, 0.1f), 0.5f, 11 + variant)
            .LowPass(1800f)
            .Normalize(0.85f);
        return sound.Build();
    }

    /// <summary>A "mi-aow": a soft voice rising then falling, with a little vibrato, through a warm filter.</summary>
    public static float[] MeowSamples(int variant)
    {
        var pitch = 1f + (variant * 0.1f);
        var sound = new SoundBuilder(0.45f);
        sound.Tone(0f, 0.16f, Waveform.Triangle, 520f * pitch, 880f * pitch, new Envelope(0.03f, 0.05f, 0.9f, 0.02f), 0.7f, 6f, 0.2f)
            .Tone(0.15f, 0.28f, Waveform.Triangle, 880f * pitch, 480f * pitch, new Envelope(0.01f, 0.08f, 0.7f, 0.12f), 0.7f, 6f, 0.3f)
            .Tone(0.15f, 0.28f, Waveform.Saw, 1760f * pitch, 960f * pitch, new Envelope(0.01f, 0.08f, 0.5f, 0.12f), 0.15f)
            .LowPass(2600f)
            .Normalize(0.75f);
        return sound.Build();
    }

    /// <summary>A springy hop: a quick upward sweep.</summary>
    public static float[] HopSamples(int variant)
    {
        var sound = new SoundBuilder(0.2f);
        sound.Tone(0f, 0.18f, Waveform.Sine, 260f + (variant * 30f), 900f + (variant * 60f), new Envelope(0.005f, 0.06f, 0.5f, 0.08f), 0.7f)
            .Normalize(0.6f);
        return sound.Build();
    }

    /// <summary>A wet "shlp": a rustle of mid-band noise that wobbles, over a rising blip.</summary>
    public static float[] LickSamples(int variant)
    {
        var sound = new SoundBuilder(0.3f);
        for (var i = 0; i < 4; i++)
        {
            sound.Noise(i * 0.055f, 0.08f, new NoiseShape(4200f, 1200f), new Envelope(0.01f, 0.03f, 0.4f, 0.03f), 0.6f, 40 + (variant * 7) + i);
        }

        sound.Tone(0.02f, 0.18f, Waveform.Sine, 500f + (variant * 60f), 1300f + (variant * 80f), new Envelope(0.01f, 0.05f, 0.5f, 0.08f), 0.35f)
            .Normalize(0.7f);
        return sound.Build();
    }

    /// <summary>Three quick munches: a soft low thump with a burst of crackle each.</summary>
    public static float[] EatingSamples(int variant)
    {
        var sound = new SoundBuilder(0.55f);
        for (var bite = 0; bite < 3; bite++)
        {
            var at = bite * (0.16f + (variant * 0.01f));
            sound.Tone(at, 0.1f, Waveform.Sine, 170f, 90f, Envelope.Percussive(0.004f, 0.08f), 0.6f)
                .Noise(at, 0.09f, new NoiseShape(3000f, 600f), Envelope.Percussive(0.003f, 0.06f), 0.55f, 70 + (variant * 5) + bite);
        }

        return sound.Normalize(0.75f).Build();
    }

    /// <summary>A soft padded step: a dull thump of low noise with a little body underneath.</summary>
    public static float[] FootstepSamples(int variant)
    {
        var sound = new SoundBuilder(0.12f);
        sound.Noise(0f, 0.1f, new NoiseShape(450f + (variant * 80f), 40f), Envelope.Percussive(0.003f, 0.06f), 1f, 90 + variant)
            .Tone(0f, 0.08f, Waveform.Sine, 110f + (variant * 10f), 70f, Envelope.Percussive(0.002f, 0.05f), 0.4f)
            .Normalize(0.6f);
        return sound.Build();
    }

    private static int Wrap(int variant) => ((variant % Variants) + Variants) % Variants;
}
