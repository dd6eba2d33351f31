using PetGame.Platform.Application;
using PetGame.Platform.Logging;
using PetGame.Platform.Preferences;
using PetGame.Platform.Randomness;

namespace PetGame.Platform.Hosting;

/// <summary>
/// Builds the engine of a run with its services and systems, the same way for every host:
/// the headless host of tests and the window host differ only in the clock, the ad service
/// and what opens outside addresses.
/// </summary>
public static class EngineSetup
{
    public static Engine Create(EngineServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var engine = new Engine { RethrowComponentErrors = services.RethrowComponentErrors };
        engine.MakeCurrent();
        var log = DiagnosticLog.Create(services.LogPath);
        foreach (var sink in services.ExtraLogSinks)
        {
            log.AddSink(sink);
        }

        engine.Log = log;
        engine.Preferences = services.PreferencesPath is null
            ? new PreferenceStore(services.MemoryPreferences ?? new MemoryPreferenceBackend(), log)
            : PreferenceStore.OpenFileWrittenInBackground(services.PreferencesPath, log);
        engine.Random = new RandomSource(services.Seed);
        engine.Clock = services.Clock;
        engine.Ads = services.Ads;
        engine.Application = new ApplicationService(services.ProcessLauncher, log);
        engine.AddEndOfFrameSystem(new PreferenceFlushSystem(engine));
        engine.AddUiSystems();
        return engine;
    }
}
