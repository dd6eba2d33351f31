using System.Globalization;
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Platform.Hosting;
using PetGame.Progress;

namespace PetGame.Bench;

/// <summary>
/// The physics benchmark's Park-like case: Park level 0 played headless by the bot (the pet,
/// many kinematic and sleeping props, pickups and hazards as triggers, people walking), and how
/// much of each fixed step is our layer (poses in and out, trigger and contact reports) rather
/// than Jitter's own solve.
/// </summary>
internal static class ParkPhysicsCase
{
    private const int ParkScene = 2;
    private const int MainMenuScene = 1;
    private const int WarmupFrames = 300;

    public static string Measure(int frames)
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 1 });
        var engine = host.Engine;
        GameScenes.Install(engine);
        host.LoadScene(MainMenuScene);
        host.Step(10);
        engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 0);
        engine.Preferences.SetInt(PreferenceKeys.LevelSelected, 0);
        AutoplayPlayer.Install(engine, idle: false, answersResult: false);
        host.LoadScene(ParkScene);
        host.Step(WarmupFrames);
        var stats = engine.Physics.Stats;
        stats.Reset();
        host.Step(frames);
        var stepMs = stats.StepSeconds * 1000 / stats.Steps;
        var solverMs = stats.SolverSeconds * 1000 / stats.Steps;
        return string.Create(CultureInfo.InvariantCulture,
            $"park physics_step_ms={stepMs:F3} of_which_jitter_ms={solverMs:F3} layer_share={1 - (solverMs / stepMs):P0} layer_bytes_per_step={(double)stats.LayerAllocatedBytes / stats.Steps:F0} steps={stats.Steps}");
    }
}
