using PetGame.Platform.Audio;
using PetGame.Platform.Audio.Synthesis;

namespace PetGame.Content.Sounds;

/// <summary>Menu and result-screen sounds.</summary>
public static class UiSounds
{
    public static AudioClip ButtonClick => ClipCache.Get("Button click", ClickSamples);

    /// <summary>The menu buttons' clicks, played in turn: the plain tock, then a higher and a lower one.</summary>
    public static IReadOnlyList<AudioClip> ButtonClicks =>
    [
        ButtonClick,
        ClipCache.Get("Button click high", () => Click(1700f, 850f)),
        ClipCache.Get("Button click low", () => Click(1150f, 600f)),
    ];
    public static AudioClip WinFanfare => ClipCache.Get("Win fanfare", FanfareSamples);

    /// <summary>A soft, round "tock": a falling blip with a breath of click at the front.</summary>
    public static float[] ClickSamples() => Click(1400f, 700f);

    /// <summary>A click falling from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    private static float[] Click(float fromHz, float toHz)
    {
        var sound = new SoundBuilder(0.07f);
        sound.Tone(0f, 0.06f, Waveform.Sine, fromHz, toHz, Envelope.Percussive(0.001f, 0.035f), 0.8f)
            .Noise(0f, 0.004f, new NoiseShape(8000f, 2000f), Envelope.Percussive(0.0005f, 0.003f), 0.3f, 900)
            .Normalize(0.6f);
        return sound.Build();
    }

    /// <summary>A bright rising arpeggio (C5 E5 G5) landing on a held C6 with vibrato over a major chord.</summary>
    public static float[] FanfareSamples()
    {
        var sound = new SoundBuilder(1.9f);
        int[] run = [72, 76, 79];
        for (var i = 0; i < run.Length; i++)
        {
            Brass(sound, i * 0.13f, 0.16f, run[i], 0.5f);
        }

        var held = Oscillator.NoteFrequency(84);
        sound.Tone(0.39f, 1.4f, Waveform.Square, held, held, new Envelope(0.02f, 0.2f, 0.6f, 0.6f), 0.22f, 5.5f, 0.15f)
            .Tone(0.39f, 1.4f, Waveform.Triangle, held, held, new Envelope(0.02f, 0.2f, 0.7f, 0.6f), 0.4f, 5.5f, 0.15f);
        foreach (var note in new[] { 60, 64, 67 })
        {
            sound.Note(0.39f, 1.4f, Waveform.Triangle, Oscillator.NoteFrequency(note), new Envelope(0.05f, 0.3f, 0.5f, 0.7f), 0.25f);
        }

        return sound.LowPass(6000f).Normalize(0.8f).Build();
    }

    private static void Brass(SoundBuilder sound, float start, float length, int note, float gain)
    {
        var hz = Oscillator.NoteFrequency(note);
        sound.Note(start, length, Waveform.Square, hz, new Envelope(0.01f, 0.05f, 0.6f, 0.05f), gain * 0.5f)
            .Note(start, length, Waveform.Triangle, hz, new Envelope(0.01f, 0.05f, 0.7f, 0.05f), gain);
    }
}
