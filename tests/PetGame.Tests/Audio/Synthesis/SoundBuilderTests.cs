/*
 * Tests the sound synthesis by measuring the samples it produces instead of comparing them with
 * stored audio. Each builder test makes a short buffer from notes, glides or noise, then checks
 * pitch by counting rising zero crossings, or loudness by peak and single sample values. The
 * envelope is sampled directly over time, and the WAV encoder is checked by reading its header
 * fields and samples back at their byte offsets.
 */
using System.Buffers.Binary;
using PetGame.Platform.Audio.Synthesis;

namespace PetGame.Tests.Audio.Synthesis;

public class SoundBuilderTests
{
    /// <summary>
    /// A low rate keeps the buffers small but still represents tones below 4,000 Hz, which covers
    /// the 3,000 Hz used here. Rate / 10 is 800 samples, or 0.1 s.
    /// </summary>
    private const int Rate = 8000;

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 250f)]
    [InlineData(Waveform.Triangle, 100f)]
    [InlineData(Waveform.Saw, 330f)]
    public void Tone_SteadyPitch_RisesThroughZeroOncePerCycle(Waveform waveform, float hz)
    {
        // No attack, decay or release and a sustain of 1 hold the note at full level, so over one
        // second the number of cycles equals the pitch in Hz.
        var samples = new SoundBuilder(1f, Rate).Note(0f, 1f, waveform, hz, new Envelope(0f, 0f, 1f, 0f), 0.5f).Build();

        // The margin of 2 absorbs the edges: a wave that starts at zero has no negative sample
        // before it, so its first rise is not counted.
        Assert.InRange(ZeroCrossings(samples), hz - 2, hz + 2);
    }

    [Fact]
    public void Tone_Glide_EndsAtTheTargetPitch()
    {
        var samples = new SoundBuilder(1f, Rate).Tone(0f, 1f, Waveform.Sine, 100f, 400f, new Envelope(0f, 0f, 1f, 0f), 0.5f).Build();

        // An exponential glide spends 0.1 s near 107 Hz at the start and near 373 Hz at the end.
        Assert.InRange(ZeroCrossings(samples.AsSpan(0, Rate / 10)), 9, 13);
        // Over 0.1 s those pitches amount to about 10.7 rises in the first window and 37.3 in the
        // last.
        Assert.InRange(ZeroCrossings(samples.AsSpan(Rate * 9 / 10)), 34, 40);
    }

    /// <summary>
    /// The second and third cases have no release, yet the level must still be 0 at the full
    /// duration. The third also has a negative sustain, which must not pull the result below 0.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.2f, 0.5f, 0.1f)]
    [InlineData(0.1f, 0f, 1f, 0f)]
    [InlineData(0.002f, 0.3f, -1f, 0f)]
    public void Envelope_StartsAndEndsSilent_AndNeverExceedsOne(float attack, float decay, float sustain, float release)
    {
        var envelope = new Envelope(attack, decay, sustain, release);
        const float duration = 0.5f;

        Assert.Equal(0f, envelope.At(0f, duration), 3);
        Assert.Equal(0f, envelope.At(duration, duration), 3);
        for (var t = 0f; t <= duration; t += 0.001f)
        {
            Assert.InRange(envelope.At(t, duration), 0f, 1f);
        }
    }

    [Fact]
    public void Envelope_Percussive_FallsToAboutFivePercentAtTheEndOfItsDecay()
    {
        var envelope = Envelope.Percussive(0.01f, 0.2f);

        Assert.Equal(1f, envelope.At(0.01f, 1f), 2);
        // 0.21 s is the 0.01 s attack plus the 0.2 s decay. The accepted range lies around e^-3,
        // about 0.0498.
        Assert.InRange(envelope.At(0.21f, 1f), 0.04f, 0.06f);
    }

    [Fact]
    public void LowPass_KeepsLowTonesAndDampsHighOnes()
    {
        // Returns the loudest sample after the first 0.1 s, which is skipped so that the filter's
        // settling does not count. The unfiltered amplitude is 0.5, so the limits below mean at
        // least 80% kept and at most 20% left.
        static float Peak(float hz) => new SoundBuilder(0.5f, Rate)
            .Note(0f, 0.5f, Waveform.Sine, hz, new Envelope(0f, 0f, 1f, 0f), 0.5f)
            .LowPass(300f)
            .Build()
            .Skip(Rate / 10)
            .Max(MathF.Abs);

        Assert.True(Peak(100f) > 0.4f);
        Assert.True(Peak(3000f) < 0.1f);
    }

    [Fact]
    public void Noise_SameSeed_GivesTheSameSamples_OtherSeedDiffers()
    {
        float[] Make(int seed) => new SoundBuilder(0.2f, Rate).Noise(0f, 0.2f, new NoiseShape(2000f, 100f), new Envelope(0.01f, 0f, 1f, 0.01f), 1f, seed).Build();

        // Arrays are compared element by element, so a single differing sample would fail the
        // first check.
        Assert.Equal(Make(3), Make(3));
        Assert.NotEqual(Make(3), Make(4));
    }

    [Fact]
    public void Looping_ANoteRunningPastTheEnd_WrapsToTheStart()
    {
        // The note lasts from 0.9 s to 1.2 s in a 1 s buffer, so its last 0.2 s land on samples 0
        // to 1599 when looping.
        var looped = new SoundBuilder(1f, Rate, looping: true).Note(0.9f, 0.3f, Waveform.Square, 50f, new Envelope(0f, 0f, 1f, 0f), 0.5f).Build();
        var plain = new SoundBuilder(1f, Rate).Note(0.9f, 0.3f, Waveform.Square, 50f, new Envelope(0f, 0f, 1f, 0f), 0.5f).Build();

        // Sample 800 is 0.2 s into the note, exactly ten cycles at 50 Hz. That is an edge of the
        // square wave, so either sign is accepted.
        Assert.Equal(0.5f, MathF.Abs(looped[Rate / 10]), 2);
        // Without looping, the part past the end is dropped and the start stays silent.
        Assert.Equal(0f, plain[Rate / 10]);
    }

    [Fact]
    public void Build_LoudMix_IsClampedIntoTheValidRange()
    {
        // Two equal square waves in phase add up to 1.6, beyond the valid range in both
        // directions.
        var samples = new SoundBuilder(0.1f, Rate)
            .Note(0f, 0.1f, Waveform.Square, 100f, new Envelope(0f, 0f, 1f, 0f), 0.8f)
            .Note(0f, 0.1f, Waveform.Square, 100f, new Envelope(0f, 0f, 1f, 0f), 0.8f)
            .Build();

        Assert.Equal(1f, samples.Max());
        Assert.Equal(-1f, samples.Min());
    }

    [Fact]
    public void WavEncoder_WritesAPlayable16BitHeaderAndClampedSamples()
    {
        var wav = WavEncoder.Encode([0f, 0.5f, -1f, 2f], 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        // The RIFF size field leaves out the 8 bytes of its own tag and length. Further on, format
        // 1 is uncompressed PCM, and the data size is 4 samples * 2 bytes = 8.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Samples are scaled by 32767: 0.5 gives 16383.5, rounded to 16384, and -1 gives -32767.
        // The 2 is first clamped to 1.
        short[] expected = [0, 16384, -32767, 32767];
        Assert.Equal(expected, Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + (i * 2)))));
    }

    /// <summary>
    /// Counts only steps from below zero to zero or above, so a plain wave scores one per cycle and
    /// a run of zeros is not counted again. Fewer than two samples give 0.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                count++;
            }
        }

        return count;
    }
}
