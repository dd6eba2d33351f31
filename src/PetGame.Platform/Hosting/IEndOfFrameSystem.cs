namespace PetGame.Platform.Hosting;

/// <summary>A system run at the very end of a frame, after any scene load (the preference flush).</summary>
public interface IEndOfFrameSystem
{
    void EndFrame();

    /// <summary>Called once when the run ends.</summary>
    void Shutdown();
}
