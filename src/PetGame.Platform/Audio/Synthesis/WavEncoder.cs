/*
 * Builds the whole file in one exactly sized array: the header goes in field by field at fixed
 * byte offsets, then each sample follows through ToInt16, with nothing kept between calls.
 */
using System.Buffers.Binary;

namespace PetGame.Platform.Audio.Synthesis;

/// <summary>Encodes samples (-1..1) as a 16-bit PCM WAV file in memory, the form sound libraries load directly.</summary>
public static class WavEncoder
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        // The length counts values across all channels, already interleaved, so the channel count
        // shapes only the header.
        var dataBytes = samples.Length * 2;
        var wav = new byte[HeaderBytes + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        // This size leaves out the 8 bytes of the tag and the size field itself: 100 samples give
        // 36 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // The format fields fill 16 bytes, offsets 20 to 35, so the data tag must start at 36.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Full scale maps to 32767 either way, so -1 becomes -32767, not -32768.
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + (i * 2))..], ToInt16(samples[i]));
        }

        return wav;
    }

    /// <summary>One sample as signed 16-bit, clamped to the representable range.</summary>
    public static short ToInt16(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
