using System.Numerics;
using PetGame.Platform.Ui;

namespace PetGame.Desktop.Input;

/// <summary>
/// Where the left mouse button goes each frame: to the topmost overlay while one is shown,
/// otherwise to the UI widgets. A press that an overlay took ends there: the UI does not see the
/// button down again until it has been let go, so closing a card never presses what lies under it.
/// An overlay that goes away without a press (a video that ran out, Escape) leaves a short settling
/// time in which a new press is spent too: it was aimed at the card that just vanished.
/// </summary>
internal sealed class MouseRouter
{
    /// <summary>Real seconds after an overlay went away by itself in which a press still counts as aimed at it.</summary>
    public const double SettleSeconds = 0.5;

    private bool wasDown;
    private bool spent;
    private bool overlayWasShown;
    private double settleUntil = double.NegativeInfinity;

    /// <param name="top">The topmost shown overlay, or null.</param>
    /// <param name="realTime">Real seconds of the run, rising.</param>
    public void Route(UiSystem ui, Vector2 mouse, bool down, IScreenOverlay? top, Vector2 screenSize, double realTime)
    {
        var pressed = down && !wasDown;
        wasDown = down;
        if (top is not null)
        {
            overlayWasShown = true;
            if (pressed)
            {
                top.Press(mouse, screenSize);
            }

            spent |= down;
            ui.SetPointer(UiSystem.MousePointer, mouse, false);
            return;
        }

        if (overlayWasShown && !spent)
        {
            settleUntil = realTime + SettleSeconds;
        }

        overlayWasShown = false;
        if (!down)
        {
            spent = false;
        }
        else if (pressed && realTime < settleUntil)
        {
            spent = true;
        }

        ui.SetPointer(UiSystem.MousePointer, mouse, down && !spent);
    }
}
