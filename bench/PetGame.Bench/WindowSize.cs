using System.Globalization;

namespace PetGame.Bench;

/// <summary>A window size given on the command line as WIDTHxHEIGHT, such as 1280x720.</summary>
internal static class WindowSize
{
    /// <summary>False for anything but two positive whole numbers joined by an x (the mode then prints its usage).</summary>
    public static bool TryParse(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width > 0 && height > 0;
    }
}
