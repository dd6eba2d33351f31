/*
 * Holds an immutable colour whose hex text is unpacked into bytes and then divided by 255; no step
 * clamps a channel, so staying within 0 to 1 is up to the caller.
 */
using System.Globalization;

namespace PetGame.Platform.Ui;

/// <summary>A colour with alpha, each channel from 0 to 1.</summary>
public readonly record struct UiColor(float R, float G, float B, float A = 1f)
{
    public static readonly UiColor White = new(1f, 1f, 1f);
    public static readonly UiColor Black = new(0f, 0f, 0f);
    public static readonly UiColor Clear = new(0f, 0f, 0f, 0f);

    /// <summary>From 0-255 channels, as colour pickers give them.</summary>
    public static UiColor FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static UiColor FromHex(string hex)
    {
        // The '#' is optional, since only leading ones are stripped before the digits are counted.
        var digits = hex.TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var packed))
        {
            throw new FormatException($"'{hex}' is not a #RRGGBB or #RRGGBBAA colour.");
        }

        if (digits.Length == 6)
        {
            // Moves RGB up a byte and fills in full alpha, so both lengths unpack alike: FF8000
            // becomes FF8000FF.
            packed = (packed << 8) | 0xFF;
        }

        return FromBytes((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);
    }

    public UiColor WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Channel-wise product: a tint applied to a colour.</summary>
    public static UiColor operator *(UiColor a, UiColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public UiColor Multiply(UiColor other) => this * other;

    /// <summary>
    /// Here t is not clamped: 0 gives from, 1 gives to, and 1.5 takes a channel going from 0.5 to 1
    /// up to 1.25.
    /// </summary>
    public static UiColor Lerp(UiColor from, UiColor to, float t) => new(
        from.R + ((to.R - from.R) * t),
        from.G + ((to.G - from.G) * t),
        from.B + ((to.B - from.B) * t),
        from.A + ((to.A - from.A) * t));
}
