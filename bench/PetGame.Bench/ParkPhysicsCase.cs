using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Content.Props;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Bench;

/// <summary>
/// The physics benchmark's Park-like case: Park level 0 played headless by the bot (the pet,
/// many kinematic and sleeping props, pickups and hazards as triggers, people walking), and how
/// much of each fixed step is our layer (poses in and out, trigger and contact reports) rather
/// than Jitter's own solve. Then what each extra prop costs: the same play with
/// <see cref="ExtraProps"/> more crates standing out of the way, against the play without them
/// (same seed, same frames, so the same moves), best of three rounds each. It also reports how
/// often and how long a frame lays the UI out, with and without the crates.
/// </summary>
internal static class ParkPhysicsCase
{
    private const int ParkScene = 2;
    private const int MainMenuScene = 1;
    private const int WarmupFrames = 300;
    private const int Rounds = 3;
    private const int ExtraProps = 400;

    /// <summary>Where the extra crates stand: a grid far off the Park's lawn, 2 m apart (metres).</summary>
    private static readonly Vector3 ExtraPropsCorner = new(300f, 0f, 300f);

    public static IEnumerable<string> Measure(int frames)
    {
        var plain = Run(frames, 0);
        var crowded = Run(frames, ExtraProps);
        for (var round = 1; round < Rounds; round++)
        {
            plain = Play.Best(plain, Run(frames, 0));
            crowded = Play.Best(crowded, Run(frames, ExtraProps));
        }

        yield return string.Create(CultureInfo.InvariantCulture,
            $"park physics_step_ms={plain.StepMs:F3} of_which_jitter_ms={plain.SolverMs:F3} layer_share={1 - (plain.SolverMs / plain.StepMs):P0} layer_bytes_per_step={plain.LayerBytes:F0} steps={plain.Steps}");
        var perProp = 1000.0 / ExtraProps;
        yield return string.Create(CultureInfo.InvariantCulture,
            $"park_ui layouts_per_frame={plain.LayoutsPerFrame:F2} root_searches_per_frame={plain.RootSearchesPerFrame:F2} layout_us_per_frame={plain.LayoutUs:F2} with_props_layout_us_per_frame={crowded.LayoutUs:F2}");
        yield return string.Create(CultureInfo.InvariantCulture,
            $"park_props added={ExtraProps} frame_us_per_prop={(crowded.FrameMs - plain.FrameMs) * perProp:F3} step_us_per_prop={(crowded.StepMs - plain.StepMs) * perProp:F3} layer_us_per_prop={(crowded.LayerMs - plain.LayerMs) * perProp:F3}");
    }

    private static Play Run(int frames, int extraProps)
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
        if (extraProps > 0)
        {
            var parent = new SceneObject("Extra crates").Transform;
            for (var i = 0; i < extraProps; i++)
            {
                CrateProp.Build(parent, ExtraPropsCorner + new Vector3(i % 20 * 2f, 0f, i / 20 * 2f), 0f);
            }
        }

        host.Step(WarmupFrames);
        var stats = engine.Physics.Stats;
        stats.Reset();
        engine.Ui.Stats.Reset();
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        var frameMs = watch.Elapsed.TotalMilliseconds / frames;
        var stepMs = stats.StepSeconds * 1000 / stats.Steps;
        var solverMs = stats.SolverSeconds * 1000 / stats.Steps;
        var ui = engine.Ui.Stats;
        return new Play(frameMs, stepMs, solverMs, (double)stats.LayerAllocatedBytes / stats.Steps, stats.Steps,
            ui.LayoutSeconds * 1e6 / frames, (double)ui.Layouts / frames, (double)ui.RootSearches / frames);
    }

    /// <param name="LayoutUs">Microseconds a frame spent laying the UI out.</param>
    private readonly record struct Play(double FrameMs, double StepMs, double SolverMs, double LayerBytes, long Steps, double LayoutUs, double LayoutsPerFrame, double RootSearchesPerFrame)
    {
        public double LayerMs => StepMs - SolverMs;

        /// <summary>The round with the cheaper step (the least disturbed by the rest of the machine).</summary>
        public static Play Best(Play a, Play b) => (a.StepMs <= b.StepMs ? a : b) with { LayoutUs = Math.Min(a.LayoutUs, b.LayoutUs) };
    }
}
