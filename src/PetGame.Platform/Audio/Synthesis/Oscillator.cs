namespace PetGame.Platform.Audio.Synthesis;

/// <summary>Band-unlimited basic waveforms, -1..1, at a phase measured in cycles (0..1 is one period).</summary>
public static class Oscillator
{
    public static float Sample(Waveform waveform, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return waveform switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Triangle => p < 0.5f ? (4f * p) - 1f : 3f - (4f * p),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Saw => (2f * p) - 1f,
            _ => throw new ArgumentOutOfRangeException(nameof(waveform)),
        };
    }

    /// <summary>Frequency in hertz of a MIDI note number (69 is A4 at 440 Hz, 60 is middle C).</summary>
    public static float NoteFrequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);
}
