using PetGame.Platform.Hosting;

namespace PetGame.Platform.Audio;

/// <summary>
/// The engine's audio: the backend sounds go to (silent until the desktop sets a device
/// backend) and a master volume over every source. Advances the backend once a frame.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly Engine engine;
    private float masterVolume = 1f;

    internal AudioSystem(Engine engine) => this.engine = engine;

    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    /// <summary>The silent backend when that is the one in use (tests read what played).</summary>
    public SilentAudioBackend? Silent => Backend as SilentAudioBackend;

    /// <summary>Multiplies every source's volume, 0 to 1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public void RunFrame() => Backend.Update(engine.Time.UnscaledDeltaTime);
}
