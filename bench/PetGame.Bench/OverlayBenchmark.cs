using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PetGame.Content;
using PetGame.Content.Levels;
using PetGame.Content.Park;
using PetGame.Desktop.Advertising;
using PetGame.Desktop.Hosting;
using PetGame.Desktop.Rendering;
using PetGame.Desktop.Ui;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Platform.Hosting;
using PetGame.Progress;
using Raylib_cs;

namespace PetGame.Bench;

/// <summary>
/// The frames a player meets with cards up, in a real window with vsync off: the Park with its
/// mission card, in plain play, with the pause card, and the main menu with and without an ad
/// card over it. For each it prints the median of the 3D scene's and the UI's time (each clock
/// stops after the GL has finished) and of the whole frame, with panels kept as pictures and
/// (pieces_) drawn piece by piece every frame. Time moves in fixed steps, so a run draws the same
/// pictures every time. pictures= and picture_kb= are the panel pictures held at the end of a case.
/// Options: --frames N (measured frames a case), --size WxH, --screenshots FOLDER (each case's
/// last frame with pictures, NAME.png, and the same moment piece by piece, NAME-pieces.png).
/// </summary>
internal static class OverlayBenchmark
{
    private const int WarmupFrames = 30;
    private const int Rounds = 10;
    private const int MainMenuSceneIndex = 1;

    /// <returns>The result line, or null for options it does not know.</returns>
    public static string? Run(string[] args)
    {
        var frames = 200;
        var width = 1280;
        var height = 720;
        string? folder = null;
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
                case "--screenshots" when i + 1 < args.Length:
                    folder = Path.GetFullPath(args[++i]);
                    Directory.CreateDirectory(folder);
                    break;
                default:
                    return null;
            }
        }

        using var window = new BenchWindow(width, height, "overlay benchmark");
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 3 });
        var defaults = RendererDefaults.For(SystemGl.RendererName());
        using var view = new SceneView(defaults.Shadows);
        using var ui = new UiRenderer(Console.Error.WriteLine);
        var ads = new DesktopAdvertisingService();
        var adCard = new AdOverlay(ads);
        var engine = host.Engine;
        GameScenes.Install(engine);
        engine.Preferences.SetInt(PreferenceKeys.DogPlayerFirstPay, 1);
        engine.Preferences.SetInt(PreferenceKeys.FirstTimePlay, 1);
        engine.Preferences.SetInt(PreferenceKeys.LevelSelected, 0);
        var bench = new Case(host, view, ui, adCard, frames, folder);

        host.LoadScene(ParkScene.BuildIndex);
        // The intro flies over the Park first; the mission card comes up after it.
        var mission = GameManagerScript.Live!.ObjectiveMenu!.SceneObject;
        for (var f = 0; f < 1200 && !mission.ActiveInHierarchy; f++)
        {
            host.Step();
        }

        var lines = new List<string> { bench.Measure("park_mission") };
        host.Ui.Tap(mission.Transform.FindDeep(DialogButtons.Start)!.SceneObject);
        bench.Frames(60);
        lines.Add(bench.Measure("park_play"));
        host.Input.Tap(LevelQuestManager.PauseInput);
        bench.Frames(30);
        lines.Add(bench.Measure("park_pause"));

        host.LoadScene(MainMenuSceneIndex);
        bench.Frames(60);
        lines.Add(bench.Measure("menu"));
        ads.ShowInterstitial();
        lines.Add(bench.Measure("menu_ad"));
        ads.Close();

        foreach (var line in lines.SkipLast(1))
        {
            Console.WriteLine(line);
        }

        return lines[^1];
    }

    private sealed class Case(HeadlessHost host, SceneView view, UiRenderer ui, AdOverlay adCard, int frames, string? folder)
    {
        /// <summary>Steps and draws frames without measuring them (cards coming in, a scene settling).</summary>
        public void Frames(int count)
        {
            for (var f = 0; f < count; f++)
            {
                Draw(null, null, null);
            }
        }

        /// <summary>
        /// Measures the case with panels kept as pictures and drawn piece by piece, taking turns in
        /// short rounds so a busy machine skews both alike.
        /// </summary>
        public string Measure(string name)
        {
            Frames(WarmupFrames);
            var scene = new FrameTimings();
            var pictures = (Ui: new FrameTimings(), Frame: new FrameTimings());
            var pieces = (Ui: new FrameTimings(), Frame: new FrameTimings());
            var roundFrames = Math.Max(1, frames / Rounds);
            for (var round = 0; round < 2 * Rounds; round++)
            {
                ui.KeepsPictures = round % 2 == 1;
                var (uiTimes, frameTimes) = ui.KeepsPictures ? pictures : pieces;
                // The first frame after a switch draws what it must paint or forget: it is not counted.
                Draw(null, null, null);
                for (var f = 0; f < roundFrames; f++)
                {
                    var last = round == (2 * Rounds) - 1 && f == roundFrames - 1;
                    var started = Stopwatch.GetTimestamp();
                    Draw(scene, uiTimes, folder is not null && last ? Path.Combine(folder, name + ".png") : null);
                    frameTimes.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                }
            }

            if (folder is not null)
            {
                // The same moment drawn again piece by piece, to compare with the frame from pictures.
                ui.KeepsPictures = false;
                Draw(null, null, Path.Combine(folder, name + "-pieces.png"), step: false);
                ui.KeepsPictures = true;
            }

            return string.Create(
                CultureInfo.InvariantCulture,
                $"overlay case={name} widgets={host.Engine.Ui.Nodes.Count} pictures={ui.PanelCount.Painted} picture_kb={ui.PanelPixels * 4 / 1024} scene_ms={scene.Percentile(0.5):F2} ui_ms={pictures.Ui.Percentile(0.5):F2} frame_ms={pictures.Frame.Percentile(0.5):F2} pieces_ui_ms={pieces.Ui.Percentile(0.5):F2} pieces_frame_ms={pieces.Frame.Percentile(0.5):F2}");
        }

        private void Draw(FrameTimings? scene, FrameTimings? overlay, string? screenshot, bool step = true)
        {
            var engine = host.Engine;
            if (step)
            {
                host.Step();
            }

            engine.Ui.ScreenSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.BeginDrawing();
            var started = Stopwatch.GetTimestamp();
            view.Draw(engine);
            Rlgl.DrawRenderBatchActive();
            SystemGl.Finish();
            scene?.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            started = Stopwatch.GetTimestamp();
            ui.Draw(engine);
            adCard.Draw(ui, engine.Ui.ScreenSize, engine.Time.RealTime);
            Rlgl.DrawRenderBatchActive();
            SystemGl.Finish();
            overlay?.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            if (screenshot is not null)
            {
                ScreenCapture.Save(screenshot);
            }

            Raylib.EndDrawing();
        }
    }
}
