using PetGame.Platform.Input;
using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>
/// Holds the desktop pointer at the window centre and hides it while its object is active (the
/// mouse then only turns the camera); Escape frees it and a second Escape takes it again;
/// switched off it frees the pointer. The play scenes do not place it: their on-screen controls
/// answer the mouse, so the pointer stays free there and a right-button drag turns the camera.
/// </summary>
public sealed class HideMouse : Component
{
    /// <summary>The pointer is held and hidden.</summary>
    public bool MouseToggle;

    protected override void OnStarted()
    {
        MouseToggle = true;
        Apply();
    }

    protected override void OnUpdate()
    {
        if (Engine.Pointer.EscapePressed)
        {
            MouseToggle = !MouseToggle;
        }

        Apply();
    }

    protected override void OnDeactivated() => Free(Engine.Pointer);

    private void Apply()
    {
        var pointer = Engine.Pointer;
        if (MouseToggle)
        {
            // Held at the window centre, where it stays inside the window and only its movement
            // is read: the mouse turns the camera, as a desktop player expects.
            pointer.LockState = PointerLock.Locked;
            pointer.Visible = false;
        }
        else
        {
            Free(pointer);
        }
    }

    private static void Free(DesktopPointer pointer)
    {
        pointer.LockState = PointerLock.None;
        pointer.Visible = true;
    }
}
