using System.Diagnostics;

namespace PetGame.Tests.Testing;

/// <summary>Real key presses and mouse moves on the X display through xdotool, as a player gives them.</summary>
public static class XdoTool
{
    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool")));

    /// <summary>Runs xdotool with <paramref name="args"/> and returns what it printed.</summary>
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    /// <summary>
    /// Holds <paramref name="key"/> down for <paramref name="seconds"/>, then leaves it up for a
    /// moment: a press or a release shorter than a frame would be lost.
    /// </summary>
    public static void Hold(string key, double seconds = 0.2)
    {
        Run("keydown", key);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        Run("keyup", key);
        Thread.Sleep(TimeSpan.FromSeconds(0.2));
    }

    /// <summary>Taps <paramref name="key"/>: down and up again a moment later, usually inside one frame.</summary>
    public static void Tap(string key)
    {
        Run("key", "--delay", "1", key);
        Thread.Sleep(TimeSpan.FromSeconds(0.2));
    }
}
