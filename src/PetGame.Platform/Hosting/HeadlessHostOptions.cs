using PetGame.Platform.Preferences;

namespace PetGame.Platform.Hosting;

/// <summary>How a headless host sets up its engine.</summary>
public sealed class HeadlessHostOptions
{
    /// <summary>Tests want a failing component to fail the test; a headless game run logs and goes on.</summary>
    public bool RethrowComponentErrors { get; init; } = true;

    /// <summary>Seed of the engine's random numbers.</summary>
    public long Seed { get; init; }

    /// <summary>A preference file (a temp file in tests, <c>--prefs</c> in a run); null keeps the store in memory.</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>
    /// Without a path, the in-memory store to start from: a test hands the same one to a
    /// second host to see what a restarted game reads. Null starts empty.
    /// </summary>
    public MemoryPreferenceBackend? MemoryPreferences { get; init; }

    /// <summary>Where the manual device clock starts (local time); null takes its default day.</summary>
    public DateTime? ClockStart { get; init; }

    /// <summary>A file that receives the log besides standard error.</summary>
    public string? LogPath { get; init; }

    /// <summary>Adds services and systems to the new engine before anything runs.</summary>
    public Action<Engine>? Configure { get; init; }
}
