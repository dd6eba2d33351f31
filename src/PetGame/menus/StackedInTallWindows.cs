using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Menus;

/// <summary>
/// Scene wiring on the dialogs' canvas: in a tall or narrow window (a portrait window, or a
/// square one) the pause card and its quest list stand one above the other on a canvas laid out
/// for a tall screen instead of side by side on a wide one, so every dialog is set larger there
/// (at 480x720 two thirds of its full size instead of three eighths). Whichever of the two
/// layouts sets the dialogs larger in the window of this frame is used.
/// </summary>
public sealed class StackedInTallWindows : Component
{
    /// <summary>Canvas units of the tall layout; the default holds the widest dialog card with its badge, and the pause card over four quest rows.</summary>
    public Vector2 TallReference = new(720f, 1080f);

    public Canvas? Target;

    /// <summary>Elements placed at their first position side by side and their second stacked.</summary>
    public List<(UiRect Rect, Vector2 SideBySide, Vector2 Stacked)> Placed = [];

    /// <summary>Elements sized to their first size side by side and their second stacked.</summary>
    public List<(UiRect Rect, Vector2 SideBySide, Vector2 Stacked)> Sized = [];

    /// <summary>True while the tall layout is in use.</summary>
    public bool Stacked { get; private set; }

    /// <summary>False until the elements were first put in their places.</summary>
    private bool placed;

    protected override void OnLateUpdate()
    {
        if (Target is null)
        {
            return;
        }

        var screen = Engine.Ui.ScreenSize;
        Target.ReferenceResolution = Canvas.DefaultReferenceResolution;
        var wide = Target.ScaleFor(screen);
        Target.ReferenceResolution = TallReference;
        var tall = Target.ScaleFor(screen) > wide;
        Target.ReferenceResolution = tall ? TallReference : Canvas.DefaultReferenceResolution;

        // The elements move only when the layout changes: a move marks them and their children moved.
        if (placed && tall == Stacked)
        {
            return;
        }

        placed = true;
        Stacked = tall;
        foreach (var (rect, sideBySide, stacked) in Placed)
        {
            rect.AnchoredPosition = Stacked ? stacked : sideBySide;
        }

        foreach (var (rect, sideBySide, stacked) in Sized)
        {
            rect.SizeDelta = Stacked ? stacked : sideBySide;
        }
    }
}
