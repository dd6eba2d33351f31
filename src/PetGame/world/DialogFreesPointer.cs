using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>
/// Scene wiring on a dialog of a play scene: while any such dialog is shown the play scene's
/// <see cref="HideMouse"/> is switched off, so the pointer is free to press the dialog's buttons;
/// when the last one closes, play takes the pointer again.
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

        var free = Shown.Exists(d => d.Hold == Hold);
        if (!free && !Hold.Enabled)
        {
            Hold.MouseToggle = true;
        }

        Hold.Enabled = !free;
    }
}
