using PetGame.Platform.Advertising;
using PetGame.Platform.Application;
using PetGame.Platform.Clock;
using PetGame.Platform.Logging;
using PetGame.Platform.Preferences;
using PetGame.Platform.Randomness;

namespace PetGame.Platform.Hosting;

/// <summary>
/// The standalone services of a run. A host sets the ones it wants before the first frame;
/// any it leaves unset get the harmless headless form on first use: a store in memory, seed 0,
/// a manual clock, an application that opens nothing, the recording ad service.
/// </summary>
public sealed partial class Engine
{
    private DiagnosticLog? log;
    private PreferenceStore? preferences;
    private RandomSource? random;
    private IDeviceClock? clock;
    private ApplicationService? application;
    private IAdvertisingService? ads;

    /// <summary>The diagnostic log; setting it also sends engine errors to it.</summary>
    public DiagnosticLog Log
    {
        get => log ??= DiagnosticLog.Create(null);
        set
        {
            log = value;
            ErrorSink = value.Error;
        }
    }

    public PreferenceStore Preferences
    {
        get => preferences ??= PreferenceStore.InMemory(Log);
        set => preferences = value;
    }

    public RandomSource Random
    {
        get => random ??= new RandomSource(0);
        set => random = value;
    }

    public IDeviceClock Clock
    {
        get => clock ??= new ManualDeviceClock();
        set => clock = value;
    }

    public ApplicationService Application
    {
        get => application ??= new ApplicationService(new RecordingProcessLauncher(), Log);
        set => application = value;
    }

    public IAdvertisingService Ads
    {
        get => ads ??= new HeadlessAdvertisingService();
        set => ads = value;
    }
}
