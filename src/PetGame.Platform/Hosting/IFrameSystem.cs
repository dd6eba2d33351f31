namespace PetGame.Platform.Hosting;

/// <summary>A system run once a frame after the timed sequences and before the after-frame updates (tweens, animators).</summary>
public interface IFrameSystem
{
    void RunFrame();
}
