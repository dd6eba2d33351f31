using System.Globalization;

namespace PetGame.Platform.Rendering;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1 in display (sRGB) space.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba White => new(1f, 1f, 1f);
    public static Rgba Black => new(0f, 0f, 0f);
    public static Rgba Clear => new(0f, 0f, 0f, 0f);

    /// <summary>Colour from 0..255 channels, the form palettes are usually written in.</summary>
    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Colour from "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba FromHex(string hex)
    {
        var digits = hex.AsSpan().TrimStart('#');
        if (digits.Length is not (6 or 8))
        {
            throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA.");
        }

        return FromBytes(Channel(digits, 0), Channel(digits, 1), Channel(digits, 2), digits.Length == 8 ? Channel(digits, 3) : (byte)255);
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Channel-wise blend: 0 gives this colour, 1 gives <paramref name="other"/>.</summary>
    public Rgba Lerp(Rgba other, float t) => new(
        R + ((other.R - R) * t),
        G + ((other.G - G) * t),
        B + ((other.B - B) * t),
        A + ((other.A - A) * t));

    /// <summary>Scales the colour channels (not alpha), e.g. to darken a shade for a trim.</summary>
    public Rgba Scale(float factor) => new(R * factor, G * factor, B * factor, A);

    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte Channel(ReadOnlySpan<char> digits, int index) =>
        byte.Parse(digits.Slice(index * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
