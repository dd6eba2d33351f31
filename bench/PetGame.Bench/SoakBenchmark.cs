using System.Diagnostics;
using System.Globalization;
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Level;
using PetGame.Platform.Hosting;

namespace PetGame.Bench;

/// <summary>
/// An hour of game time in one process and one engine: the bot goes from the consent screen
/// through the menus into Park level 0, wins it, goes back to the level panel, and starts
/// again, round after round. The managed heap (after a full collection) and the resident
/// memory are taken at the end of every round, back in the level panel: the growth from the
/// first round that ends after the first ten minutes to the last round is
/// what a long session leaks (goal: under 5 %); both every ten minutes show whether a
/// difference is a trend or the collector's noise.
/// Options: --minutes M (game minutes in all, default 60; the first sixth, at most ten
/// minutes, warms up).
/// </summary>
internal static class SoakBenchmark
{
    private const int FramesPerMinute = 3600;

    public static string Run(string[] options)
    {
        var minutes = 60;
        for (var i = 0; i + 1 < options.Length; i++)
        {
            if (options[i] == "--minutes")
            {
                minutes = int.Parse(options[i + 1], CultureInfo.InvariantCulture);
            }
        }

        var warmupFrames = Math.Min(10, minutes / 6.0) * FramesPerMinute;
        var totalFrames = (long)minutes * FramesPerMinute;
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 11, RethrowComponentErrors = false });
        var engine = host.Engine;
        GameScenes.Install(engine);
        var bot = AutoplayPlayer.Install(engine, idle: false);
        host.LoadScene(0);

        var started = Stopwatch.GetTimestamp();
        var rounds = 0;
        var wins = 0;
        (long Heap, long Rss)? warm = null;
        (long Heap, long Rss) end = default;
        var nextSample = 10L * FramesPerMinute;
        var everyTenMinutes = new List<string>();
        for (long frame = 0; frame < totalFrames; frame++)
        {
            host.Step();
            if (!engine.Application.QuitRequested)
            {
                continue;
            }

            // A round ended back in the level panel: the bot plays the next one. Memory is
            // taken here, always in the same place, so no sample catches a scene half loaded.
            rounds++;
            wins += RunRecord.Result == RunRecord.Won ? 1 : 0;
            RunRecord.Reset();
            engine.Application.CancelQuit();
            bot.PlayAgain();
            if (frame >= warmupFrames)
            {
                end = Memory();
                warm ??= end;
            }

            if (frame >= nextSample)
            {
                nextSample += 10L * FramesPerMinute;
                everyTenMinutes.Add(string.Create(CultureInfo.InvariantCulture, $"{end.Heap / 1048576.0:F0}/{end.Rss / 1048576.0:F0}"));
            }
        }

        var first = warm ?? end;
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"soak heap_growth_pct={Growth(first.Heap, end.Heap):F1} rss_growth_pct={Growth(first.Rss, end.Rss):F1} game_minutes={minutes} rounds={rounds} wins={wins} errors={engine.ComponentErrors} heap_mb={end.Heap / 1048576.0:F1} rss_mb={end.Rss / 1048576.0:F0} heap_rss_mb_every_10_min={string.Join(',', everyTenMinutes)} wall_s={seconds:F0}");
    }

    // After a full, compacting collection, so that the figures are what is live, not what the collector has not got to yet.
    private static (long Heap, long Rss) Memory()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return (heap, process.WorkingSet64);
    }

    private static double Growth(long from, long to) => from == 0 ? 0 : (to - from) * 100.0 / from;
}
