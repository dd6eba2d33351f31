using PetGame.Platform.Hosting;

namespace PetGame.Platform.Preferences;

/// <summary>
/// Saves the engine's preference store at the end of every frame in which something was
/// written, and once more when the run ends, waiting then until the saves reached the disk.
/// </summary>
public sealed class PreferenceFlushSystem : IEndOfFrameSystem
{
    private readonly Engine engine;

    public PreferenceFlushSystem(Engine engine)
    {
        this.engine = engine;
    }

    public void EndFrame() => engine.Preferences.Flush();

    public void Shutdown() => engine.Preferences.Close();
}
