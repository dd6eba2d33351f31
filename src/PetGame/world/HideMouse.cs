using PetGame.Platform.Input;
using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>
/// While playing on the desktop the pointer is held at the window centre and hidden; Escape frees it
/// and a second Escape takes it again. Switched off (the play controls hidden for a dialog or
/// the pause menu) it frees the pointer, so the player can click the dialog's buttons.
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
