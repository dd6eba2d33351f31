using PetGame.Platform.Hosting;

namespace PetGame.Platform.Input;

/// <summary>
/// The desktop mouse pointer as the game sees it: its lock state and visibility (which the
/// desktop host applies to the window each frame) and the Escape key, latched once a frame
/// like the touch input. Headless runs keep the values without any effect.
/// </summary>
public sealed class DesktopPointer : IInputSystem
{
    private readonly ButtonState escape = new();

    public PointerLock LockState { get; set; } = PointerLock.None;

    public bool Visible { get; set; } = true;

    /// <summary>The Escape key went down at the start of this frame.</summary>
    public bool EscapePressed => escape.Pressed;

    /// <summary>The desktop (or a test) says whether Escape is down now.</summary>
    public void SetEscape(bool down)
    {
        if (down && !escape.Wanted)
        {
            escape.PressPending = true;
        }

        escape.Wanted = down;
    }

    public void BeginFrame() => escape.Latch();
}
