using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.World;

/// <summary>
/// Scene wiring on a dialog of a play scene: while any such dialog is shown the play scene's
/// <see cref="HideMouse"/> is switched off, so the pointer is free to press the dialog's buttons;
/// when the last one closes, play takes the pointer again if the player chose to hold it (the
/// choice is read again then, so a change made in the pause menu's settings applies on resume).
/// </summary>
public sealed class DialogFreesPointer : Component
{
    private static readonly List<DialogFreesPointer> Shown = [];

    public HideMouse? Hold;

    protected override void OnActivated()
    {
        Shown.Add(this);
        Apply();
    }

    protected override void OnDeactivated()
    {
        Shown.Remove(this);
        Apply();
    }

    private void Apply()
    {
        Shown.RemoveAll(d => !d.IsAlive);
        if (Hold is not { IsAlive: true })
        {
            return;
        }

        var free = Shown.Exists(d => d.Hold == Hold) || !CameraSettings.HoldsPointer(Engine.Preferences);
        if (!free && !Hold.Enabled)
        {
            Hold.MouseToggle = true;
        }

        Hold.Enabled = !free;
    }
}
