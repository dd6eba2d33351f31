using System.Diagnostics;
using PetGame.Content;
using PetGame.Desktop.Advertising;
using PetGame.Desktop.Audio;
using PetGame.Desktop.Input;
using PetGame.Desktop.Rendering;
using PetGame.Desktop.Ui;
using PetGame.Platform.Application;
using PetGame.Platform.Clock;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;
using Raylib_cs;
using PetGame.Progress;

namespace PetGame.Desktop.Hosting;

/// <summary>
/// A run in a native window (see <see cref="GameWindow"/> for its size and settings); F11 toggles fullscreen, F3 the frame-time readout; closing the window quits cleanly (preferences are
/// flushed). Each frame: window input, one engine frame of real time, the 3D scene, the UI.
/// </summary>
internal static class WindowRunner
{
    public const string Title = GameTitle.Name;

    /// <summary>Real seconds an interstitial stays up while the bot plays.</summary>
    private const float BotInterstitialSeconds = 4f;

    /// <param name="ads">The stand-in ad service to show ads with (a test that shows one itself passes its own).</param>
    public static int Run(CommandLineOptions options, TextWriter output, DesktopAdvertisingService? ads = null)
    {
        // Nobody is there to close an interstitial while the bot plays, so then it closes by itself.
        ads ??= new DesktopAdvertisingService(interstitialSeconds: options.Autoplay == AutoplayMode.Off ? null : BotInterstitialSeconds);
        var engine = EngineSetup.Create(new EngineServices
        {
            Seed = options.Seed ?? Environment.TickCount64,
            PreferencesPath = options.PrefsPath ?? PreferencePaths.DefaultFile(),
            LogPath = options.LogPath,
            Clock = RunStart.Clock(options),
            Ads = ads,
            ProcessLauncher = new SystemProcessLauncher(),
        });
        var loads = RunStart.Prepare(engine, options);

        var graphics = GameWindow.Open(engine.Preferences, Title, engine.Log.Info);
        var smoothEdges = graphics.EdgeSmoothing;
        var vsync = engine.Preferences.GetInt(PreferenceKeys.DesktopVsyncOff) != 1;

        var audio = RaylibAudioBackend.Create(engine.Log.Info);
        engine.Audio.Backend = audio;

        var timings = new FrameTimings();
        long frames = 0;
        var adCard = new AdOverlay(ads);
        var input = new DesktopInput(adCard);
        var display = new DisplaySettings(vsync);
        var readout = new FrameReadout();
        using (var view = new SceneView(graphics.Shadows))
        using (var ui = new UiRenderer(engine.Log.Info))
        {
            // A panel's picture has none of the window's edge smoothing: with it on (a GPU, where
            // blended fills cost little) panels are drawn piece by piece.
            ui.KeepsPictures = !smoothEdges;
            var switchedIn = false;
            engine.Scenes.SceneLoaded += _ => switchedIn = true;
            engine.Scenes.LoadNow(options.Scene);
            while (!Raylib.WindowShouldClose() && !engine.Application.QuitRequested
                && (options.Frames is null || frames < options.Frames))
            {
                var started = Stopwatch.GetTimestamp();
                input.Poll(engine);
                if (input.Keys.Pressed(KeyboardKey.F11))
                {
                    DisplaySettings.ToggleFullscreen(engine.Preferences);
                }

                if (input.Keys.Pressed(KeyboardKey.F3))
                {
                    readout.Toggle();
                }

                display.Apply(engine.Preferences);

                switchedIn = false;
                engine.Tick(options.Frames is null ? Raylib.GetFrameTime() : HeadlessHost.DefaultFrameSeconds);
                var last = options.Frames is { } limit && frames + 1 >= limit;
                if (switchedIn && !last)
                {
                    // A scene switched in at the end of this frame has not started yet (its cameras stand
                    // where they were built, its counters read 0): the loading screen stays up instead.
                    Raylib.PollInputEvents();
                    frames++;
                    continue;
                }

                // The scene view clears the screen to its sky; a clear before it would cost a
                // whole-screen pass of its own, flushed when the shadow maps are drawn.
                Raylib.BeginDrawing();
                view.Quality = graphics.Shadows;
                view.Draw(engine);
                ui.Draw(engine);
                input.KeyCard.Draw(ui, engine.Ui.ScreenSize, engine.Time.RealTime);
                adCard.Draw(ui, engine.Ui.ScreenSize, engine.Time.RealTime);
                readout.Update(engine.Time.RealTime, view.Quality);
                readout.Draw(ui, engine.Ui.ScreenSize);
                if (last && options.ScreenshotPath is { } path)
                {
                    // Flush the draw batch so the capture holds the whole frame.
                    Rlgl.DrawRenderBatchActive();
                    SaveScreenshot(path, engine);
                }

                Raylib.EndDrawing();
                var frameMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                timings.Add(frameMs);
                readout.Add(frameMs);
                frames++;
            }

            if (options.ScreenshotPath is { } finalPath && (options.Frames is null || frames < options.Frames))
            {
                // Closed early: the screenshot is what was last drawn.
                SaveScreenshot(finalPath, engine);
            }
        }

        var summary = RunSummary.Format(engine, frames, timings, loads);
        engine.Shutdown();
        (audio as IDisposable)?.Dispose();
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
        }

        Raylib.CloseWindow();
        engine.Log.Dispose();
        output.WriteLine(summary);
        return 0;
    }

    // The path was checked at start; a write that still fails (disk full, folder removed) is logged and the run ends as usual.
    private static void SaveScreenshot(string path, Engine engine)
    {
        try
        {
            ScreenCapture.Save(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error("Could not write the screenshot " + path + ": " + e.Message);
        }
    }
}
