using System.Numerics;

namespace PetGame.Platform.Ui;

/// <summary>
/// The space a rectangle's children are laid out in: a rectangle in canvas units and the
/// mapping from those units to screen pixels (screen = origin + scale * point).
/// </summary>
internal readonly record struct UiSpace(Vector2 Min, Vector2 Size, Vector2 Origin, Vector2 Scale)
{
    public Vector2 ToScreen(Vector2 point) => Origin + (Scale * point);

    /// <summary>A screen point in this space's units; a space scaled to nothing maps every point to its origin.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) => new(
        MathF.Abs(Scale.X) < 1e-6f ? 0f : (screenPoint.X - Origin.X) / Scale.X,
        MathF.Abs(Scale.Y) < 1e-6f ? 0f : (screenPoint.Y - Origin.Y) / Scale.Y);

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
