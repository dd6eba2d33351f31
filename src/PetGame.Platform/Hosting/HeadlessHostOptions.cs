namespace PetGame.Platform.Hosting;

/// <summary>How a headless host sets up its engine.</summary>
public sealed class HeadlessHostOptions
{
    /// <summary>Tests want a failing component to fail the test; a headless game run logs and goes on.</summary>
    public bool RethrowComponentErrors { get; init; } = true;

    /// <summary>Adds services and systems to the new engine before anything runs.</summary>
    public Action<Engine>? Configure { get; init; }
}
