using System.Diagnostics;
using PetGame.Platform.Clock;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;

namespace PetGame.Desktop.Hosting;

/// <summary>
/// A run without window or audio: fixed 1/60 s frames as fast as the machine goes, until
/// <c>--frames</c> frames ran or the game asked to quit; then the summary line. A start scene
/// the game does not have yet holds nothing that could end the run, so without <c>--frames</c>
/// it is refused with exit code 2.
/// </summary>
internal static class HeadlessRunner
{
    public static int Run(CommandLineOptions options, TextWriter output, TextWriter? errors = null)
    {
        var (exitCode, line) = Play(options);
        (exitCode == 0 ? output : errors ?? Console.Error).WriteLine(line);
        return exitCode;
    }

    private static (int ExitCode, string Line) Play(CommandLineOptions options)
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions
        {
            RethrowComponentErrors = false,
            Seed = options.Seed ?? Environment.TickCount64,
            PreferencesPath = options.PrefsPath ?? PreferencePaths.DefaultFile(),
            LogPath = options.LogPath,
            Configure = engine => engine.Clock = RunStart.Clock(options),
        });
        var engine = host.Engine;
        var loads = RunStart.Prepare(engine, options);
        host.LoadScene(options.Scene);

        var timings = new FrameTimings();
        long frames = 0;
        while ((options.Frames is null || frames < options.Frames) && !engine.Application.QuitRequested)
        {
            var started = Stopwatch.GetTimestamp();
            host.Step();
            timings.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            frames++;
        }

        // The host shuts down (preferences flushed, log closed) as this returns, before the summary is printed: it stays the last line.
        return (0, RunSummary.Format(engine, frames, timings, loads));
    }
}
