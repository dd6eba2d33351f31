using PetGame.Platform.Audio;
using PetGame.Platform.Audio.Synthesis;

namespace PetGame.Content.Sounds;

/// <summary>The sounds of messages and hazards in play: message pop and whoosh, fire, the appliance's buzz and scream.</summary>
public static class PlaySounds
{
    public static AudioClip MessagePop => ClipCache.Get("Message pop", PopSamples);
    public static AudioClip MessageWhoosh => ClipCache.Get("Message whoosh", WhooshSamples);
    public static AudioClip FireCrackle => ClipCache.Get("Fire crackle", CrackleSamples);
    public static AudioClip ElectricBuzz => ClipCache.Get("Electric buzz", BuzzSamples);
    public static AudioClip Scream => ClipCache.Get("Scream", ScreamSamples);

    /// <summary>A bright bubble pop rising an octave.</summary>
    public static float[] PopSamples()
    {
        var sound = new SoundBuilder(0.18f);
        sound.Tone(0f, 0.12f, Waveform.Sine, 520f, 1040f, Envelope.Percussive(0.003f, 0.1f), 0.9f)
            .Note(0.02f, 0.1f, Waveform.Triangle, 1560f, Envelope.Percussive(0.002f, 0.07f), 0.25f)
            .Normalize(0.6f);
        return sound.Build();
    }

    /// <summary>A soft airy sweep downwards.</summary>
    public static float[] WhooshSamples()
    {
        var sound = new SoundBuilder(0.35f);
        sound.Noise(0f, 0.35f, new NoiseShape(4000f, 300f, 800f), new Envelope(0.12f, 0.2f, -1f, 0f), 0.8f, 901)
            .Normalize(0.35f);
        return sound.Build();
    }

    /// <summary>A second of crackling: short bright noise bursts over a low roar.</summary>
    public static float[] CrackleSamples()
    {
        var sound = new SoundBuilder(1f);
        sound.Noise(0f, 1f, new NoiseShape(900f, 60f), new Envelope(0.1f, 0.3f, 0.6f, 0.3f), 0.5f, 902);
        var random = new Random(903);
        for (var i = 0; i < 14; i++)
        {
            sound.Noise((float)random.NextDouble() * 0.95f, 0.015f, new NoiseShape(9000f, 2000f), Envelope.Percussive(0.001f, 0.012f), 0.9f, 904 + i);
        }

        return sound.Normalize(0.7f).Build();
    }

    /// <summary>A mains hum with a spitting spark on top.</summary>
    public static float[] BuzzSamples()
    {
        var sound = new SoundBuilder(0.8f);
        sound.Note(0f, 0.8f, Waveform.Saw, 100f, new Envelope(0.02f, 0.2f, 0.7f, 0.2f), 0.6f)
            .Note(0f, 0.8f, Waveform.Square, 200f, new Envelope(0.02f, 0.2f, 0.5f, 0.2f), 0.25f)
            .Noise(0.05f, 0.25f, new NoiseShape(12000f, 3000f), Envelope.Percussive(0.001f, 0.2f), 0.7f, 920)
            .LowPass(5000f)
            .SoftClip(1.6f)
            .Normalize(0.7f);
        return sound.Build();
    }

    /// <summary>A comic yelp: a wobbling voice sliding up and falling away.</summary>
    public static float[] ScreamSamples()
    {
        var sound = new SoundBuilder(0.9f);
        sound.Tone(0f, 0.35f, Waveform.Saw, 600f, 1300f, new Envelope(0.02f, 0.1f, 0.8f, 0.05f), 0.7f, 9f, 0.6f)
            .Tone(0.35f, 0.5f, Waveform.Saw, 1300f, 500f, Envelope.Percussive(0.01f, 0.45f), 0.7f, 9f, 0.8f)
            .LowPass(3000f)
            .Normalize(0.7f);
        return sound.Build();
    }
}
