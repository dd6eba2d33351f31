using System.Diagnostics;
using System.Globalization;
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Desktop.Hosting;
using PetGame.Level;
using PetGame.Platform.Hosting;
using PetGame.Progress;

namespace PetGame.Bench;

/// <summary>
/// Park level 0 from a fresh installation, played headless by the bot for 3,600 frames
/// (tutorial, objectives, win dialog): frame time percentiles, bytes allocated per frame over
/// the second half (steady play, all threads), the scene load time and the peak resident memory.
/// Option: <c>--pet N</c> plays with pet index N selected (0 by default), for instance a large one.
/// </summary>
internal static class LevelBenchmark
{
    private const int Frames = 3600;
    private const int ParkScene = 2;

    public static string Run(string[] options)
    {
        var pet = options.Length == 2 && options[0] == "--pet" && int.TryParse(options[1], CultureInfo.InvariantCulture, out var index) ? index : 0;
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 1 });
        var engine = host.Engine;
        GameScenes.Install(engine);
        engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 0);
        engine.Preferences.SetInt(PreferenceKeys.LevelSelected, 0);
        GameConstantsPicker.setBirdSelect(pet);
        AutoplayPlayer.Install(engine, idle: false, answersResult: false);

        host.LoadScene(ParkScene);
        var loadMs = engine.Scenes.LastLoadMilliseconds;
        var times = new FrameTimings();
        long allocatedAtHalf = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            if (frame == Frames / 2)
            {
                allocatedAtHalf = GC.GetTotalAllocatedBytes(precise: true);
            }

            var started = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        var bytesPerFrame = (GC.GetTotalAllocatedBytes(precise: true) - allocatedAtHalf) / (double)(Frames - (Frames / 2));
        var rssMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        Console.WriteLine($"result={RunRecord.Result} scene={engine.Scenes.ActiveScene.BuildIndex}");
        return string.Create(
            CultureInfo.InvariantCulture,
            $"level pet={pet} frame_ms_p50={times.Percentile(0.5):F3} frame_ms_p99={times.Percentile(0.99):F3} bytes_per_frame={bytesPerFrame:F0} load_ms={loadMs:F1} rss_mb={rssMb:F0}");
    }
}
