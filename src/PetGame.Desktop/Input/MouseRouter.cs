using System.Numerics;
using PetGame.Platform.Ui;

namespace PetGame.Desktop.Input;

/// <summary>
/// Where the left mouse button goes each frame: to the topmost overlay while one is shown,
/// otherwise to the UI widgets. A press that an overlay took ends there: the UI does not see the
/// button down again until it has been let go, so closing a card never presses what lies under it.
/// </summary>
internal sealed class MouseRouter
{
    private bool wasDown;
    private bool spent;

    /// <param name="top">The topmost shown overlay, or null.</param>
    public void Route(UiSystem ui, Vector2 mouse, bool down, IScreenOverlay? top, Vector2 screenSize)
    {
        var pressed = down && !wasDown;
        wasDown = down;
        if (top is not null)
        {
            if (pressed)
            {
                top.Press(mouse, screenSize);
            }

            spent |= down;
            ui.SetPointer(UiSystem.MousePointer, mouse, false);
            return;
        }

        if (!down)
        {
            spent = false;
        }

        ui.SetPointer(UiSystem.MousePointer, mouse, down && !spent);
    }
}
