using System.Numerics;

namespace PetGame.Desktop.Input;

/// <summary>
/// A layer the window draws over the whole game (the ad card, the key card). While it is shown
/// it takes the mouse and the keys: nothing under it is pressed.
/// </summary>
internal interface IScreenOverlay
{
    bool IsShown { get; }

    /// <summary>The left button went down at <paramref name="mouse"/> (pixels) on a screen of <paramref name="screenSize"/>.</summary>
    void Press(Vector2 mouse, Vector2 screenSize);

    /// <summary>Escape: closes the overlay when it may close now.</summary>
    void Back();
}
