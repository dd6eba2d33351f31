using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PetGame.Desktop.Input;
using PetGame.Desktop.Rendering;
using PetGame.Desktop.Ui;
using PetGame.Platform.Hosting;
using PetGame.Platform.Ui;
using Raylib_cs;

namespace PetGame.Bench;

/// <summary>
/// Cost of drawing a full play-scene HUD (every widget kind, about 80 elements) over a small 3D
/// yard, in a real window with vsync off: the UI's share of the frame, how often and how long a
/// frame lays the UI out, and the whole frame.
/// Options: --frames N, --size WxH, --screenshot PATH (a frame with a hovered button, a pushed
/// stick and a held button), --keys (the F1 key card on top), --interactive (real devices, until closed).
/// </summary>
internal static class UiBenchmark
{
    private const int WarmupFrames = 20;

    public static string? Run(string[] args)
    {
        var frames = 300;
        var width = 1280;
        var height = 720;
        string? screenshot = null;
        var keys = false;
        var interactive = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length:
                    frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--size" when i + 1 < args.Length:
                    if (!WindowSize.TryParse(args[++i], out width, out height))
                    {
                        return null;
                    }

                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--keys":
                    keys = true;
                    break;
                case "--interactive":
                    interactive = true;
                    break;
                default:
                    return null;
            }
        }

        using var window = new BenchWindow(width, height, "UI demo");
        if (interactive)
        {
            Raylib.SetTargetFPS(60);
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        using var host = HeadlessHost.Create(new HeadlessHostOptions { RethrowComponentErrors = false });
        using var view = new SceneView();
        using var ui = new UiRenderer(Console.Error.WriteLine);
        var input = new DesktopInput();
        input.KeyCard.IsShown = keys;
        UiDemoScene.Handles handles = null!;
        host.BuildScene(scene => handles = UiDemoScene.Build(scene));
        var engine = host.Engine;
        engine.Ui.ScreenSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

        if (!interactive)
        {
            Pose(engine, handles);
        }

        var uiTime = TimeSpan.Zero;
        var frameWatch = new Stopwatch();
        for (var f = 0; interactive ? !Raylib.WindowShouldClose() : f < WarmupFrames + frames; f++)
        {
            if (f == WarmupFrames)
            {
                frameWatch.Start();
                engine.Ui.Stats.Reset();
            }

            if (interactive)
            {
                input.Poll(engine);
            }

            engine.Tick(1f / 60f);
            Animate(engine, handles);
            Raylib.BeginDrawing();
            view.Draw(engine);
            // The clock covers the pixels the UI fills too: the scene's GL work is finished before
            // it starts, and the UI's before it stops.
            Rlgl.DrawRenderBatchActive();
            SystemGl.Finish();
            var started = Stopwatch.GetTimestamp();
            ui.Draw(engine);
            input.KeyCard.Draw(ui, engine.Ui.ScreenSize, interactive ? engine.Time.RealTime : BindingsOverlay.HintSeconds);
            Rlgl.DrawRenderBatchActive();
            SystemGl.Finish();
            if (f >= WarmupFrames)
            {
                uiTime += Stopwatch.GetElapsedTime(started);
            }

            Raylib.EndDrawing();
            if (screenshot is not null && f == WarmupFrames - 1)
            {
                ScreenCapture.Save(screenshot);
            }
        }

        var measured = Math.Max(1, frames);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"ui widgets={engine.Ui.Nodes.Count} font=\"{ui.FontSource}\" ui_ms_per_frame={uiTime.TotalMilliseconds / measured:F3} layouts_per_frame={engine.Ui.Stats.Layouts / (double)measured:F2} layout_us_per_frame={engine.Ui.Stats.LayoutSeconds * 1e6 / measured:F2} frame_ms={frameWatch.Elapsed.TotalMilliseconds / measured:F2}");
    }

    /// <summary>Puts the widgets in the states a screenshot should show: hover, a pushed stick, a held button.</summary>
    private static void Pose(Engine engine, UiDemoScene.Handles handles)
    {
        engine.Ui.Layout();
        engine.Ui.MovePointer(handles.Hovered.GetComponent<UiRect>()!.ScreenRect.Center);
        var stick = handles.Stick.GetComponent<UiRect>()!.ScreenRect;
        engine.Ui.PointerDown(stick.Center, id: 1);
        engine.Tick(1f / 60f);
        engine.Ui.MovePointer(stick.Center + (new Vector2(0.55f, -0.45f) * stick.Width / 2f), id: 1);
        engine.Ui.PointerDown(handles.Jump.GetComponent<UiRect>()!.ScreenRect.Center, id: 2);
    }

    /// <summary>The food marker follows its world point through the main camera, as the game's pointer would.</summary>
    private static void Animate(Engine engine, UiDemoScene.Handles handles)
    {
        var point = engine.Ui.WorldToScreen(new Vector3(0.5f, 2.2f, 1f));
        handles.Marker.GetComponent<UiRect>()!.ScreenPosition = new Vector2(point.X, point.Y);
    }
}
