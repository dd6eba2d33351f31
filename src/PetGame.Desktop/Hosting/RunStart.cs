using PetGame.Content;
using PetGame.Desktop.Input;
using PetGame.Platform.Advertising;
using PetGame.Platform.Clock;
using PetGame.Progress;
using PetGame.Platform.Hosting;

namespace PetGame.Desktop.Hosting;

/// <summary>
/// What every run does to a fresh engine before its first scene, window or not: the game's
/// scenes, the frequency cap on interstitials, the bot if asked for, the command line's
/// preferences, and a record of scene loads for the summary line.
/// </summary>
internal static class RunStart
{
    /// <summary>The machine's clock, or with <c>--date</c> one that starts on the given local moment.</summary>
    public static IDeviceClock Clock(CommandLineOptions options) =>
        options.Date is { } start ? new RunningDeviceClock(start) : new SystemDeviceClock();

    /// <returns>The scene loads of the run (build index, milliseconds), filled as they happen.</returns>
    public static List<(int Scene, double Milliseconds)> Prepare(Engine engine, CommandLineOptions options)
    {
        GameScenes.Install(engine);
        engine.Ads = new CappedAdvertisingService(engine.Ads, () => engine.Time.RealTime);
        AutoplayHook.Install(engine, options);
        StartupPreferences.Apply(options, engine.Preferences);
        KeyBindings.Define(engine.Keys);
        KeyBindingSettings.Attach(engine.Keys, engine.Preferences);
        var loads = new List<(int Scene, double Milliseconds)>();
        engine.Scenes.SceneLoaded += scene => loads.Add((scene.BuildIndex, engine.Scenes.LastLoadMilliseconds));
        return loads;
    }
}
