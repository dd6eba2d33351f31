namespace PetGame.Platform.Audio.Synthesis;

/// <summary>
/// Writes a mono sound by adding voices into a buffer: tones with pitch sweeps and vibrato,
/// shaped noise, and other sounds; then filters and levels it. Times are seconds from the
/// start. A looping builder wraps whatever runs past the end round to the start, so a music
/// loop joins without a seam.
/// </summary>
public sealed class SoundBuilder
{
    private readonly float[] buffer;
    private readonly bool looping;

    public SoundBuilder(float seconds, int sampleRate = AudioClip.DefaultSampleRate, bool looping = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(seconds, 0f);
        SampleRate = sampleRate;
        this.looping = looping;
        buffer = new float[(int)MathF.Ceiling(seconds * sampleRate)];
    }

    public int SampleRate { get; }
    public int Length => buffer.Length;
    public float Duration => buffer.Length / (float)SampleRate;

    /// <summary>
    /// Adds a tone that glides from <paramref name="fromHz"/> to <paramref name="toHz"/>
    /// (exponentially, as the ear hears pitch) with an optional vibrato (rate in hertz, depth in
    /// semitones).
    /// </summary>
    public SoundBuilder Tone(float start, float duration, Waveform waveform, float fromHz, float toHz, Envelope envelope, float gain,
        float vibratoHz = 0f, float vibratoSemitones = 0f)
    {
        var phase = 0.0;
        var count = (int)(duration * SampleRate);
        var first = (int)(start * SampleRate);
        var ratio = toHz / fromHz;
        // Most tones are notes of one pitch: no glide to work out for each of their samples.
        var glides = ratio != 1f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = glides ? fromHz * MathF.Pow(ratio, t / duration) : fromHz;
            if (vibratoSemitones > 0f)
            {
                frequency *= MathF.Pow(2f, vibratoSemitones / 12f * MathF.Sin(MathF.Tau * vibratoHz * t));
            }

            phase += frequency / SampleRate;
            Write(first + i, Oscillator.Sample(waveform, phase) * envelope.At(t, duration) * gain);
        }

        return this;
    }

    /// <summary>A note of fixed pitch: the same as a tone that does not glide.</summary>
    public SoundBuilder Note(float start, float duration, Waveform waveform, float hz, Envelope envelope, float gain) =>
        Tone(start, duration, waveform, hz, hz, envelope, gain);

    /// <summary>Adds white noise kept to the band of <paramref name="shape"/>, under an envelope.</summary>
    public SoundBuilder Noise(float start, float duration, NoiseShape shape, Envelope envelope, float gain, int seed)
    {
        var source = new NoiseSource(seed);
        var highPass = OnePoleFilter.HighPass(MathF.Max(shape.HighPassHz, 1f), SampleRate);
        var count = (int)(duration * SampleRate);
        var first = (int)(start * SampleRate);
        var endCutoff = shape.LowPassEndHz > 0f ? shape.LowPassEndHz : shape.LowPassHz;
        var sweeps = endCutoff != shape.LowPassHz;
        var k = OnePoleFilter.Coefficient(shape.LowPassHz, SampleRate);
        // Two low-pass stages in a row give a steeper, more natural roll-off than one.
        var low1 = 0f;
        var low2 = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            if (sweeps)
            {
                k = OnePoleFilter.Coefficient(shape.LowPassHz * MathF.Pow(endCutoff / shape.LowPassHz, t / duration), SampleRate);
            }

            low1 += k * (source.Next() - low1);
            low2 += k * (low1 - low2);
            var value = shape.HighPassHz > 0f ? highPass.Process(low2) : low2;
            Write(first + i, value * envelope.At(t, duration) * gain);
        }

        return this;
    }

    public SoundBuilder LowPass(float cutoffHz) => Filter(OnePoleFilter.LowPass(cutoffHz, SampleRate));

    public SoundBuilder HighPass(float cutoffHz) => Filter(OnePoleFilter.HighPass(cutoffHz, SampleRate));

    /// <summary>Rounds off peaks smoothly (tanh) after boosting by <paramref name="drive"/>: grit for explosions and hits.</summary>
    public SoundBuilder SoftClip(float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = MathF.Tanh(buffer[i] * drive) / norm;
        }

        return this;
    }

    /// <summary>Scales the whole sound so its loudest sample reaches <paramref name="peak"/> (0..1).</summary>
    public SoundBuilder Normalize(float peak = 0.9f)
    {
        var max = 0f;
        foreach (var sample in buffer)
        {
            max = MathF.Max(max, MathF.Abs(sample));
        }

        if (max > 1e-6f)
        {
            var scale = peak / max;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= scale;
            }
        }

        return this;
    }

    /// <summary>The finished samples, each kept inside -1..1.</summary>
    public float[] Build()
    {
        var result = new float[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
        {
            result[i] = Math.Clamp(buffer[i], -1f, 1f);
        }

        return result;
    }

    private SoundBuilder Filter(OnePoleFilter filter)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = filter.Process(buffer[i]);
        }

        return this;
    }

    private void Write(int index, float value)
    {
        if (looping)
        {
            buffer[((index % buffer.Length) + buffer.Length) % buffer.Length] += value;
        }
        else if ((uint)index < (uint)buffer.Length)
        {
            buffer[index] += value;
        }
    }
}
