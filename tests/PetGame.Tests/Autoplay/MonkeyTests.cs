/*
 * Finds the buildable scenes with a short-lived host in this process, then starts one headless
 * game process for each scene and seed. The runs go in parallel and put exit code, output and log
 * text into a results array. Only when all have ended are they checked, one after another, mainly
 * through the summary line that each game prints. Every failure message carries the scene and
 * seed, so a run can be repeated from the command line.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using PetGame.Content;
using PetGame.Platform.Hosting;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Autoplay;

/// <summary>
/// The monkey on every scene the game has when the suite runs, two seeds each, each run a
/// separate game process as on the command line (they run side by side): no component may
/// fail, and no stretch without a live widget may last 1,000 frames.
/// </summary>
public sealed partial class MonkeyTests : IDisposable
{
    private const int Frames = 3000;
    private const int LongestStuckFrames = 1000;
    private static readonly int[] Seeds = [1, 2];

    /// <summary>
    /// File names inside include scene and seed, so processes running at the same time do not share
    /// preferences or logs.
    /// </summary>
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void Monkey_OnEveryBuiltSceneAndTwoSeeds_FindsNoErrorAndNoDeadEnd()
    {
        var scenes = BuiltScenes();
        // Guards against an empty pass: with no scenes found, the loop below would check nothing.
        Assert.Contains(2, scenes);

        var runs = scenes.SelectMany(scene => Seeds.Select(seed => (scene, seed))).ToList();
        var results = new (int Scene, int Seed, int ExitCode, string Output, string Log)[runs.Count];
        // Each iteration writes only its own slot, so no lock is needed and the results keep the
        // order of the runs.
        Parallel.For(0, runs.Count, i => results[i] = Run(runs[i].scene, runs[i].seed));

        foreach (var (scene, seed, exitCode, output, log) in results)
        {
            var what = $"--scene {scene} --seed {seed}: {output}";
            Assert.True(exitCode == 0, what);
            var summary = Summary().Match(output);
            Assert.True(summary.Success, what);
            // On failure the message adds up to five log lines containing " failed", as the
            // summary itself gives only a count.
            Assert.True(summary.Groups["errors"].Value == "0", what + "\n" + string.Join('\n', log.Split('\n').Where(l => l.Contains(" failed", StringComparison.Ordinal)).Take(5)));
            Assert.True(int.Parse(summary.Groups["stuck"].Value, System.Globalization.CultureInfo.InvariantCulture) < LongestStuckFrames, what);
            // Shows that the run went the full length and did not stop early with a clean exit
            // code.
            Assert.Contains($"frames={Frames}", output, StringComparison.Ordinal);
        }
    }

    private static List<int> BuiltScenes()
    {
        using var host = HeadlessHost.Create();
        GameScenes.Install(host.Engine);
        // Only indices 0 to 7 are probed; a scene registered at 8 or above would need a larger
        // range to be included.
        return [.. Enumerable.Range(0, 8).Where(host.Engine.Registry.IsBuilt)];
    }

    private (int, int, int, string, string) Run(int scene, int seed)
    {
        // The game's assembly path is passed to dotnet as its first argument, so the build
        // referenced by this test project is the one that runs.
        var game = typeof(PetGame.Desktop.CommandLineOptions).Assembly.Location;
        var log = dir.File($"log-{scene}-{seed}.txt");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { game, "--headless", "--scene", $"{scene}", "--monkey", "--seed", $"{seed}", "--frames", $"{Frames}", "--prefs", dir.File($"prefs-{scene}-{seed}.json"), "--log", log })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read. Otherwise a
        // full error pipe could block the game while this thread waits for its output.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // Waits for the error reader to end before the process is disposed; the text itself is not
        // used.
        _ = errors.Result;
        return (scene, seed, process.ExitCode, output.Trim(), File.Exists(log) ? File.ReadAllText(log) : "");
    }

    /// <summary>
    /// The dot does not match a newline, so both counts must be on one line, with errors before
    /// stuck_frames.
    /// </summary>
    [GeneratedRegex(@"summary .* errors=(?<errors>\d+) .*stuck_frames=(?<stuck>\d+)")]
    private static partial Regex Summary();
}
