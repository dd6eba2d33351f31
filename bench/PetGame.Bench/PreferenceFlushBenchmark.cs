using System.Diagnostics;
using PetGame.Desktop.Hosting;
using PetGame.Platform.Logging;
using PetGame.Platform.Preferences;

namespace PetGame.Bench;

/// <summary>
/// The cost of the end-of-frame preference save: a file store holding about as many keys as
/// the game's catalogue (300), one key changed and flushed per frame. First as the game saves
/// (the main loop copies the values and hands them to the background writer, which writes a temp
/// file, forces it to disk and renames it), with a frame's pause between saves; then the same
/// saves written on the main loop, for comparison. Reports the median and 99th percentile of
/// what the main loop pays for one save either way.
/// </summary>
internal static class PreferenceFlushBenchmark
{
    private const int KeysPerType = 100;
    private const int WarmupFlushes = 50;
    private const int MeasuredFlushes = 500;

    /// <summary>Between two saves the game draws a frame; a short pause stands in for it (ms).</summary>
    private const int FramePauseMs = 4;

    public static string Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "petgame-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var log = new DiagnosticLog();
            var background = Measure(PreferenceStore.OpenFileWrittenInBackground(Path.Combine(dir, "background.json"), log));
            var onMainLoop = Measure(PreferenceStore.OpenFile(Path.Combine(dir, "main-loop.json"), log));
            return FormattableString.Invariant(
                $"prefs keys={(KeysPerType * 3) + 1} save_ms_p50={background.Percentile(0.5):F3} save_ms_p99={background.Percentile(0.99):F3} main_loop_write_ms_p50={onMainLoop.Percentile(0.5):F3} main_loop_write_ms_p99={onMainLoop.Percentile(0.99):F3}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static FrameTimings Measure(PreferenceStore store)
    {
        for (var k = 0; k < KeysPerType; k++)
        {
            store.SetInt("ParkLevelLock" + k, 1);
            store.SetFloat("SoundVolume" + k, 0.75f);
            store.SetString("DogPurchased" + k, "1");
        }

        var times = new FrameTimings();
        for (var i = -WarmupFlushes; i < MeasuredFlushes; i++)
        {
            store.SetInt("QZ_CoinStore", i);
            var started = Stopwatch.GetTimestamp();
            store.Flush();
            if (i >= 0)
            {
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }

            Thread.Sleep(FramePauseMs);
        }

        store.Close();
        return times;
    }
}
