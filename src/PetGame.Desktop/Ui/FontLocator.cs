using System.Diagnostics;

namespace PetGame.Desktop.Ui;

/// <summary>
/// Finds the UI's bold TrueType face on this machine through fontconfig. fc-match is started
/// directly (no shell) with a fixed pattern, so nothing from outside reaches a command line.
/// </summary>
internal static class FontLocator
{
    public const string Pattern = "DejaVu Sans:bold";

    /// <summary>Milliseconds to wait for fc-match before giving up and using the built-in font.</summary>
    private const int TimeoutMilliseconds = 3000;

    /// <returns>The font file's path, or null when fontconfig is missing or names no readable TrueType file.</returns>
    public static string? Find(string pattern = Pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(TimeoutMilliseconds) || process.ExitCode != 0)
            {
                return null;
            }

            var path = output.Trim();
            return IsTrueType(path) && File.Exists(path) ? path : null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
