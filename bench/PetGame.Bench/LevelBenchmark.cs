using System.Diagnostics;
using System.Globalization;
using PetGame.Pet;
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Desktop.Hosting;
using PetGame.Level;
using PetGame.Platform.Hosting;
using PetGame.Progress;

namespace PetGame.Bench;

/// <summary>
/// One level from a fresh installation (Park level 0 unless told otherwise), played headless by
/// the bot for 3,600 frames (tutorial, objectives, win dialog), twice in one process: a cold
/// round, as a player's first minute meets it (code still being compiled and optimised), then a
/// warm round from a fresh installation again. It reports both rounds' frame time percentiles
/// (the cold round's first), bytes allocated per frame over the second half of the warm round
/// (steady play, all threads), both rounds' time to load the play scene after the main menu has
/// loaded (the cold one compiles the play scene's code; the warm one is the scene's own cost),
/// and the peak resident memory.
/// Options: --scene N (a play scene, 2 to 6), --level L (0 to 4), --pet N (plays with pet index
/// N selected, 0 by default, for instance a large one), --dressed (the pet wears the last collar,
/// glasses and shoes of the catalogue, the owner the last collar and glasses).
/// </summary>
internal static class LevelBenchmark
{
    private const int Frames = 3600;
    private const int MainMenuScene = 1;

    /// <returns>The result line, or null for options it does not know.</returns>
    public static string? Run(string[] args)
    {
        var scene = 2;
        var level = 0;
        var pet = 0;
        var dressed = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--dressed":
                    dressed = true;
                    break;
                case "--scene" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out scene) && scene is >= 2 and <= 6:
                case "--level" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out level) && level is >= 0 and <= 4:
                case "--pet" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out pet):
                    i++;
                    break;
                default:
                    return null;
            }
        }

        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 1 });
        var engine = host.Engine;
        GameScenes.Install(engine);
        if (!engine.Registry.IsBuilt(scene))
        {
            return null;
        }

        AutoplayPlayer? bot = null;
        var cold = PlayRound(host, ref bot, scene, level, pet, dressed);
        var warm = PlayRound(host, ref bot, scene, level, pet, dressed);
        var rssMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        Console.WriteLine($"result={RunRecord.Result} scene={engine.Scenes.ActiveScene.BuildIndex} level={level}");
        return string.Create(
            CultureInfo.InvariantCulture,
            $"level pet={pet} frame_ms_p50={cold.Times.Percentile(0.5):F3} frame_ms_p99={cold.Times.Percentile(0.99):F3} warm_frame_ms_p50={warm.Times.Percentile(0.5):F3} warm_frame_ms_p99={warm.Times.Percentile(0.99):F3} bytes_per_frame={warm.BytesPerFrame:F0} load_ms={cold.LoadMs:F1} warm_load_ms={warm.LoadMs:F1} rss_mb={rssMb:F0}");
    }

    /// <summary>Plays the level once from a fresh installation, after the main menu, as a player would reach it.</summary>
    private static (FrameTimings Times, double BytesPerFrame, double LoadMs) PlayRound(HeadlessHost host, ref AutoplayPlayer? bot, int scene, int level, int pet, bool dressed)
    {
        var engine = host.Engine;
        engine.Preferences.DeleteAll();

        // The menus come first, as for a player: what they have already built is not the level's load.
        host.LoadScene(MainMenuScene);
        host.Step(10);
        engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 0);
        engine.Preferences.SetInt(PreferenceKeys.LevelSelected, level);
        GameConstantsPicker.setBirdSelect(pet);
        if (dressed)
        {
            var last = WornItems.PerKind - 1;
            foreach (var key in new[] { PreferenceKeys.HatSelectedIndex, PreferenceKeys.GlassesSelectedIndex, PreferenceKeys.ShoesSelectedIndex, PreferenceKeys.HumanHatSelectedIndex, PreferenceKeys.HumanGlassesSelectedIndex })
            {
                engine.Preferences.SetInt(key, last);
            }
        }

        bot ??= AutoplayPlayer.Install(engine, idle: false, answersResult: false);
        bot.PlayAgain();

        host.LoadScene(scene);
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
        return (times, bytesPerFrame, loadMs);
    }
}
