using PetGame.Platform.Advertising;
using PetGame.Platform.Application;
using PetGame.Platform.Clock;
using PetGame.Platform.Logging;
using PetGame.Platform.Preferences;

namespace PetGame.Platform.Hosting;

/// <summary>What an engine is built with; see <see cref="EngineSetup"/>.</summary>
public sealed class EngineServices
{
    /// <summary>Tests want a failing component to fail the test; a game run logs and goes on.</summary>
    public bool RethrowComponentErrors { get; init; }

    public long Seed { get; init; }

    /// <summary>The preference file; null keeps the store in memory.</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>Without a path, the in-memory store to start from; null starts empty.</summary>
    public MemoryPreferenceBackend? MemoryPreferences { get; init; }

    /// <summary>A file that receives the log besides standard error.</summary>
    public string? LogPath { get; init; }

    public IReadOnlyList<ILogSink> ExtraLogSinks { get; init; } = [];

    public required IDeviceClock Clock { get; init; }

    public required IAdvertisingService Ads { get; init; }

    /// <summary>Starts the browser for outside addresses (a recording one in tests).</summary>
    public required IProcessLauncher ProcessLauncher { get; init; }
}
