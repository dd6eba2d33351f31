using System.Globalization;

namespace PetGame.Platform.Clock;

/// <summary>
/// Date-time helpers for values that go through the preference store. The packed form is a
/// signed 64-bit number: 100-nanosecond ticks since the start of year 1 with the kind in the
/// top two bits (the same form as <see cref="DateTime.ToBinary"/>; a local time is stored as
/// its UTC instant and comes back in the device's zone). Stored values are outside input, so
/// decoding and date arithmetic here never throw.
/// </summary>
public static class DeviceTime
{
    /// <summary>The packed 64-bit form of <paramref name="value"/>.</summary>
    public static long Pack(DateTime value) => value.ToBinary();

    /// <summary>
    /// Decodes a packed value; false (and <see cref="DateTime.MinValue"/>) when the number is
    /// not a valid packed date-time.
    /// </summary>
    public static bool TryUnpack(long packed, out DateTime value)
    {
        try
        {
            value = DateTime.FromBinary(packed);
            return true;
        }
        catch (ArgumentException)
        {
            value = DateTime.MinValue;
            return false;
        }
    }

    /// <summary>The packed form as decimal text, the way it is kept in a string preference.</summary>
    public static string ToPackedText(DateTime value) => Pack(value).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads decimal text written by <see cref="ToPackedText"/>; false for empty, non-numeric
    /// or invalid text.
    /// </summary>
    public static bool TryParsePackedText(string? text, out DateTime value)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var packed))
        {
            return TryUnpack(packed, out value);
        }

        value = DateTime.MinValue;
        return false;
    }

    /// <summary>
    /// <paramref name="value"/> plus a number of days (fractions and negatives allowed),
    /// stopping at the first or last representable moment instead of throwing. A NaN day
    /// count adds nothing.
    /// </summary>
    public static DateTime AddDays(DateTime value, double days)
    {
        if (double.IsNaN(days))
        {
            return value;
        }

        var ticks = days * TimeSpan.TicksPerDay;
        if (ticks >= DateTime.MaxValue.Ticks)
        {
            return DateTime.SpecifyKind(DateTime.MaxValue, value.Kind);
        }

        if (ticks <= -DateTime.MaxValue.Ticks)
        {
            return DateTime.SpecifyKind(DateTime.MinValue, value.Kind);
        }

        return AddSaturating(value, TimeSpan.FromTicks((long)ticks));
    }

    /// <summary><paramref name="value"/> plus <paramref name="delta"/>, held inside the representable range.</summary>
    public static DateTime AddSaturating(DateTime value, TimeSpan delta)
    {
        long ticks;
        if (delta.Ticks >= 0)
        {
            ticks = delta.Ticks > DateTime.MaxValue.Ticks - value.Ticks ? DateTime.MaxValue.Ticks : value.Ticks + delta.Ticks;
        }
        else
        {
            ticks = delta.Ticks < -value.Ticks ? 0 : value.Ticks + delta.Ticks;
        }

        return new DateTime(ticks, value.Kind);
    }
}
