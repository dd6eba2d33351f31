using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Pet;

/// <summary>
/// On the UI layer that holds the screen pointers: where an edge arrow may stand. It keeps the
/// arrow a margin inside the window, so it is never cut off, and slides it along its edge off
/// the HUD panels listed here (counters, score, energy bar, pause button, objective rows, the
/// on-screen controls), so an arrow never sits on them; a marker over a thing that shows where
/// a panel stands is not drawn there.
/// </summary>
public sealed class EdgeArrowArea : Component
{
    /// <summary>Canvas units kept free between an arrow's centre and the window's edge.</summary>
    public float Margin = 44f;

    /// <summary>Canvas units kept free between an arrow's centre and a panel.</summary>
    public float PanelGap = 34f;

    public List<UiRect> Panels = [];

    /// <summary>The nearest point to <paramref name="point"/> (pixels) where an arrow stands clear, on a screen of <paramref name="screen"/> pixels at <paramref name="scale"/> pixels a canvas unit.</summary>
    public Vector2 Clear(Vector2 point, Vector2 screen, float scale)
    {
        var margin = Margin * scale;
        var at = Inside(point, screen, margin);
        var gap = PanelGap * scale;

        // A few passes: moving off one panel can land on its neighbour.
        for (var pass = 0; pass < 3; pass++)
        {
            foreach (var panel in Panels)
            {
                if (!panel.SceneObject.ActiveInHierarchy)
                {
                    continue;
                }

                var r = panel.ScreenRect;
                var around = new ScreenRect(r.X - gap, r.Y - gap, r.Width + (2f * gap), r.Height + (2f * gap));
                if (around.Contains(at))
                {
                    at = Inside(OffPanel(at, around, screen), screen, margin);
                }
            }
        }

        return at;
    }

    /// <summary>Whether <paramref name="marker"/> (pixels) overlaps one of the panels shown now.</summary>
    public bool Covers(ScreenRect marker)
    {
        foreach (var panel in Panels)
        {
            if (panel.SceneObject.ActiveInHierarchy && panel.ScreenRect.Overlaps(marker))
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 Inside(Vector2 point, Vector2 screen, float margin) =>
        new(Math.Clamp(point.X, margin, MathF.Max(margin, screen.X - margin)), Math.Clamp(point.Y, margin, MathF.Max(margin, screen.Y - margin)));

    /// <summary>Inwards, off the panel: past its inner side for an arrow at a side edge, below or above it at the top or bottom.</summary>
    private static Vector2 OffPanel(Vector2 at, ScreenRect around, Vector2 screen)
    {
        var onSide = MathF.Min(at.X, screen.X - at.X) <= MathF.Min(at.Y, screen.Y - at.Y);
        if (onSide)
        {
            return at with { X = at.X < screen.X / 2f ? around.Right : around.X };
        }

        return at with { Y = at.Y < screen.Y / 2f ? around.Bottom : around.Y };
    }
}
