using System.Numerics;

namespace PetGame.Platform.Ui;

/// <summary>
/// The space a rectangle's children are laid out in: a rectangle in canvas units and the
/// mapping from those units to screen pixels (screen = origin + scale * point).
/// </summary>
internal readonly record struct UiSpace(Vector2 Min, Vector2 Size, Vector2 Origin, Vector2 Scale)
{
    public Vector2 ToScreen(Vector2 point) => Origin + (Scale * point);

    public Vector2 ToLocal(Vector2 screenPoint) => (screenPoint - Origin) / Scale;

    public ScreenRect ScreenRect
    {
        get
        {
            var min = ToScreen(Min);
            var size = Vector2.Max(Size * Scale, Vector2.Zero);
            return new ScreenRect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The whole screen as one canvas of <paramref name="screenSize"/> / <paramref name="scale"/> units.</summary>
    public static UiSpace Screen(Vector2 screenSize, float scale) =>
        new(Vector2.Zero, screenSize / scale, Vector2.Zero, new Vector2(scale));
}
