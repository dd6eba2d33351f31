using System.Diagnostics;
using System.Globalization;
using PetGame.Desktop.Hosting;
using PetGame.Desktop.Rendering;
using Raylib_cs;

namespace PetGame.Bench;

/// <summary>
/// Frame cost of our renderer against a plain Raylib-cs loop that draws the same picture (same
/// ground, sky, lit shader, lights, fog, a shadow pass every frame, 300 turning cubes, a 40-widget
/// HUD), in one window at 1280x720 with vsync off and the shadows and edge smoothing the game
/// would choose on this renderer. Each frame's clock stops after the GL has finished. The loops
/// take turns in short rounds, and medians are compared, so a busy machine skews both alike.
/// Above the result it prints what each feature costs our loop: shadows, the HUD (both in this
/// window) and edge smoothing (a second run of itself in a window with the other setting, while
/// this one stays open).
/// Options: --frames N (measured frames per loop), --screenshot PATH and --bare-screenshot PATH
/// (each loop's frame as PNG), --edge-smoothing-run (the second run: prints its own figures only).
/// </summary>
internal static class RenderBenchmark
{
    private const int WarmupFrames = 30;
    private const int Rounds = 10;

    /// <returns>The result line, or null for options it does not know.</returns>
    public static string? Run(string[] args)
    {
        var frames = 300;
        string? screenshot = null;
        string? bareScreenshot = null;
        bool? edgeSmoothingRun = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length:
                    frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--bare-screenshot" when i + 1 < args.Length:
                    bareScreenshot = args[++i];
                    break;
                case "--edge-smoothing-run" when i + 1 < args.Length:
                    edgeSmoothingRun = args[++i] == "on";
                    break;
                default:
                    return null;
            }
        }

        // The first window goes without edge smoothing: made again at once, a virtual X server's
        // only window would find no display. The run with the other setting is a second process.
        using var window = new BenchWindow(RenderBenchScene.Width, RenderBenchScene.Height, "render benchmark", edgeSmoothingRun == true ? ConfigFlags.Msaa4xHint : 0);
        var defaults = RendererDefaults.For(SystemGl.RendererName());
        using var ours = new OurRenderLoop(defaults.Shadows);
        using var bare = new BareRenderLoop(defaults.Shadows);
        var loops = new (Action Draw, FrameTimings Times)[]
        {
            (ours.DrawFrame, new FrameTimings()),
            (bare.DrawFrame, new FrameTimings()),
            (() => Without(ours, shadows: true), new FrameTimings()),
            (() => Without(ours, shadows: false), new FrameTimings()),
        };
        if (edgeSmoothingRun is not null)
        {
            loops = loops[..2];
        }

        for (var f = 0; f < WarmupFrames; f++)
        {
            foreach (var (draw, _) in loops)
            {
                draw();
            }
        }

        Capture(ours.DrawFrame, screenshot);
        Capture(bare.DrawFrame, bareScreenshot);
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var (draw, times) in loops)
            {
                Measure(draw, frames / Rounds, times);
            }
        }

        var oursMs = loops[0].Times.Percentile(0.5);
        var bareMs = loops[1].Times.Percentile(0.5);
        if (edgeSmoothingRun is not null)
        {
            return Result(oursMs, bareMs);
        }

        var smoothed = RunWithEdgeSmoothing(frames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scene renderer=\"{defaults.Renderer}\" objects={RenderBenchScene.Objects} ui_widgets={ours.Widgets} draw_calls={ours.Stats.DrawCalls} triangles={ours.Stats.Triangles} shadows={defaults.Shadows} edge_smoothing={defaults.EdgeSmoothing} moving_shadow_passes={ours.ShadowPasses}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"render feature=shadows ms={oursMs - loops[2].Times.Percentile(0.5):F2}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"render feature=hud ms={oursMs - loops[3].Times.Percentile(0.5):F2}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"render feature=edge_smoothing ms={(smoothed is { } s ? (s.Ours - oursMs).ToString("F2", CultureInfo.InvariantCulture) : "unknown")}"));
        if (defaults.EdgeSmoothing && smoothed is { } withSmoothing)
        {
            // The game smooths edges on this renderer: the second run's figures are the like-for-like ones.
            Console.WriteLine(Result(oursMs, bareMs).Replace("render ", "render without_edge_smoothing ", StringComparison.Ordinal));
            return Result(withSmoothing.Ours, withSmoothing.Bare);
        }

        return Result(oursMs, bareMs);
    }

    private static string Result(double oursMs, double bareMs) =>
        string.Create(CultureInfo.InvariantCulture, $"render ms_per_frame={oursMs:F2} bare_ms_per_frame={bareMs:F2} ratio={oursMs / bareMs:F2}");

    private static void Without(OurRenderLoop ours, bool shadows)
    {
        ours.DrawShadows = !shadows;
        ours.DrawHud = shadows;
        ours.DrawFrame();
        ours.DrawShadows = true;
        ours.DrawHud = true;
    }

    private static void Measure(Action drawFrame, int frames, FrameTimings into)
    {
        for (var f = 0; f < frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            drawFrame();
            BareGl.Finish();
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static void Capture(Action drawFrame, string? path)
    {
        if (path is null)
        {
            return;
        }

        // The frame is drawn again and read back before it is shown.
        drawFrame();
        ScreenCapture.Save(path);
    }

    /// <summary>Our and the bare loop's median frame with edge smoothing on, from a second run of this benchmark; null when it failed.</summary>
    private static (double Ours, double Bare)? RunWithEdgeSmoothing(int frames)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(typeof(RenderBenchmark).Assembly.Location);
        }

        foreach (var arg in new[] { "render", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--edge-smoothing-run", "on" })
        {
            start.ArgumentList.Add(arg);
        }

        using var run = Process.Start(start)!;
        var lines = run.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        run.WaitForExit();
        var result = lines.LastOrDefault(l => l.StartsWith("render ms_per_frame=", StringComparison.Ordinal));
        if (run.ExitCode != 0 || result is null)
        {
            return null;
        }

        double Field(string name) => double.Parse(result.Split(' ').First(p => p.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], CultureInfo.InvariantCulture);
        return (Field("ms_per_frame"), Field("bare_ms_per_frame"));
    }
}
