using PetGame.Platform.Audio;
using PetGame.Platform.Audio.Synthesis;

namespace PetGame.Content.Sounds;

/// <summary>
/// A calm, seamless background loop per kind of scene: a soft chord pad, a bass on the strong
/// beats, a gentle pentatonic melody and, outdoors and in training, light drums. Eight bars of
/// 4/4; notes that ring past the end wrap round to the start so the loop has no seam.
/// </summary>
public static class MusicLoops
{
    private const int Bars = 8;
    private const int BeatsPerBar = 4;
    private static readonly int[] MajorPentatonic = [0, 2, 4, 7, 9];

    /// <summary>The loop for <paramref name="kind"/>; asking for it starts its synthesis in the background.</summary>
    public static AudioClip For(MusicKind kind) => ClipCache.Get($"Music {kind}", () => Samples(kind), loop: true);

    public static float[] Samples(MusicKind kind) => Compose(Style(kind));

    private static MusicStyle Style(MusicKind kind) => kind switch
    {
        MusicKind.Menu => new MusicStyle(100f, 60, [(0, false), (9, true), (5, false), (7, false)], Waveform.Sine, false, 1),
        MusicKind.Park => new MusicStyle(96f, 67, [(0, false), (5, false), (0, false), (7, false)], Waveform.Triangle, true, 2),
        MusicKind.House => new MusicStyle(80f, 65, [(0, false), (4, true), (5, false), (7, false)], Waveform.Sine, false, 3),
        MusicKind.Training => new MusicStyle(112f, 62, [(0, false), (7, false), (9, true), (5, false)], Waveform.Square, true, 4),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static float[] Compose(MusicStyle style)
    {
        var beat = 60f / style.BeatsPerMinute;
        var bar = beat * BeatsPerBar;
        var sound = new SoundBuilder(bar * Bars, looping: true);
        var melody = new NoiseSource(style.MelodySeed);
        var step = 5;
        for (var b = 0; b < Bars; b++)
        {
            var (root, minor) = style.Chords[b % style.Chords.Length];
            var start = b * bar;
            Pad(sound, start, bar, style.Tonic + root, minor);
            Bass(sound, start, beat, style.Tonic + root - 24);
            step = Melody(sound, melody, start, beat, style, step);
            if (style.Drums)
            {
                Drums(sound, start, beat, b);
            }
        }

        return sound.LowPass(7000f).Normalize(0.55f).Build();
    }

    private static void Pad(SoundBuilder sound, float start, float bar, int root, bool minor)
    {
        var envelope = new Envelope(0.25f, 0.4f, 0.7f, 0.5f);
        foreach (var interval in new[] { 0, minor ? 3 : 4, 7 })
        {
            // The pad rings a little past its bar so chords overlap softly.
            sound.Note(start, bar * 1.1f, Waveform.Triangle, Oscillator.NoteFrequency(root + interval - 12), envelope, 0.09f);
        }
    }

    private static void Bass(SoundBuilder sound, float start, float beat, int note)
    {
        var hz = Oscillator.NoteFrequency(note);
        for (var strong = 0; strong < BeatsPerBar; strong += 2)
        {
            sound.Note(start + (strong * beat), beat * 1.6f, Waveform.Sine, hz, new Envelope(0.01f, 0.3f, 0.5f, 0.3f), 0.32f)
                .Note(start + (strong * beat), beat * 0.8f, Waveform.Triangle, hz * 2f, Envelope.Percussive(0.005f, 0.3f), 0.06f);
        }
    }

    /// <summary>A wandering line on the key's pentatonic scale, one eighth note at a time, resting now and then.</summary>
    private static int Melody(SoundBuilder sound, NoiseSource random, float start, float beat, MusicStyle style, int step)
    {
        var eighth = beat * 0.5f;
        var gain = style.Lead == Waveform.Square ? 0.07f : 0.16f;
        for (var i = 0; i < BeatsPerBar * 2; i++)
        {
            var onBeat = i % 2 == 0;
            if (random.NextUnit() > (onBeat ? 0.85f : 0.45f))
            {
                continue;
            }

            step = Math.Clamp(step + (int)MathF.Round((random.NextUnit() * 4f) - 2f), 0, 10);
            var note = style.Tonic + (12 * (step / MajorPentatonic.Length)) + MajorPentatonic[step % MajorPentatonic.Length];
            var length = eighth * (onBeat && random.NextUnit() > 0.6f ? 3f : 1.6f);
            sound.Note(start + (i * eighth), length, style.Lead, Oscillator.NoteFrequency(note), new Envelope(0.01f, 0.15f, 0.35f, 0.15f), gain);
        }

        return step;
    }

    private static void Drums(SoundBuilder sound, float start, float beat, int bar)
    {
        for (var i = 0; i < BeatsPerBar; i++)
        {
            var at = start + (i * beat);
            if (i % 2 == 0)
            {
                sound.Tone(at, 0.18f, Waveform.Sine, 110f, 50f, Envelope.Percussive(0.003f, 0.14f), 0.3f);
            }

            sound.Noise(at + (beat * 0.5f), 0.05f, new NoiseShape(12000f, 6000f), Envelope.Percussive(0.001f, 0.035f), 0.08f, 1000 + (bar * 8) + i);
        }
    }
}
