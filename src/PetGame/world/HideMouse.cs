using PetGame.Platform.Input;
using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>
/// Holds the desktop pointer at the window centre and hides it while its object is active (the
/// mouse then only turns the camera); Escape frees it and a second Escape takes it again;
/// switched off it frees the pointer. The play scenes place it on the camera pad, switched on only
/// for a player who chose to hold the pointer in the settings; with the free pointer (the default)
/// the on-screen controls answer the mouse and a right-button drag turns the camera.
/// </summary>
public sealed class HideMouse : Component
{
    /// <summary>The pointer is held and hidden.</summary>
    public bool MouseToggle;

    /// <summary>Set when switched on: the Escape that closed a dialog does not also free the pointer in the first frame of play.</summary>
    private bool justTaken;

    protected override void OnStarted()
    {
        MouseToggle = true;
        Apply();
    }

    protected override void OnActivated() => justTaken = true;

    protected override void OnUpdate()
    {
        if (Engine.Pointer.EscapePressed && !justTaken)
        {
            MouseToggle = !MouseToggle;
        }

        justTaken = false;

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
