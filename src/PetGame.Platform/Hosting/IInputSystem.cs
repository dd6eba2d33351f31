namespace PetGame.Platform.Hosting;

/// <summary>A system run first in every frame, before physics: it latches this frame's input.</summary>
public interface IInputSystem
{
    void BeginFrame();
}
