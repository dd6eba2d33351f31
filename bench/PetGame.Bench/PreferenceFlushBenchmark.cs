using System.Diagnostics;
using PetGame.Desktop.Hosting;
using PetGame.Platform.Logging;
using PetGame.Platform.Preferences;
using PetGame.Progress;

namespace PetGame.Bench;

/// <summary>
/// The cost of the end-of-frame preference save: a file store holding about as many keys as
/// the game's catalogue (300), one key changed and flushed per frame, to a temp file forced
/// to disk each time. Reports the median and 99th percentile of one flush.
/// </summary>
internal static class PreferenceFlushBenchmark
{
    private const int KeysPerType = 100;
    private const int WarmupFlushes = 50;
    private const int MeasuredFlushes = 1000;

    public static string Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "petgame-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var log = new DiagnosticLog();
            var store = PreferenceStore.OpenFile(Path.Combine(dir, "prefs.json"), log);
            for (var k = 0; k < KeysPerType; k++)
            {
                store.SetInt("ParkLevelLock" + k, 1);
                store.SetFloat("SoundVolume" + k, 0.75f);
                store.SetString("DogPurchased" + k, "1");
            }

            var times = new FrameTimings();
            for (var i = -WarmupFlushes; i < MeasuredFlushes; i++)
            {
                store.SetInt(PreferenceKeys.CoinStore, i);
                var started = Stopwatch.GetTimestamp();
                store.Flush();
                if (i >= 0)
                {
                    times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                }
            }

            var p50 = times.Percentile(0.5);
            var p99 = times.Percentile(0.99);
            return FormattableString.Invariant($"prefs keys={(KeysPerType * 3) + 1} flush_ms_p50={p50:F3} flush_ms_p99={p99:F3}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
