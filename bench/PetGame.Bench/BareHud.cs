/*
 * Paints a fixed 1280 by 720 HUD in immediate mode: Draw works out each position from loop indices
 * and hands the shapes to Rounded, SoftShadow and OutlinedText. Later calls paint over earlier
 * ones, so shadows come first, then lips, faces and text. The sizes and positions repeat those in
 * BenchHud.Build, so a layout change has to be made in both to keep the pictures comparable.
 * Nothing is kept between frames, and the caller must be inside BeginDrawing with the 3D mode
 * already ended, because coordinates are window pixels.
 */
using System.Numerics;
using Raylib_cs;

namespace PetGame.Bench;

/// <summary>
/// The render benchmark's HUD for the bare loop: the same 40 widgets as <see cref="BenchHud"/>
/// (six counters, four bars with labels, ten buttons, a joystick, two round buttons, a timer)
/// drawn straight with raylib's shape and text calls in the game's look: rounded panels over a
/// three-layer soft shadow, buttons on a darker lip, outlined or shadowed text.
/// </summary>
internal static class BareHud
{
    /// <summary>
    /// Alpha 235 of 255 is about 0.92, the panel opacity BenchHud uses.
    /// </summary>
    private static readonly Color Panel = new(255, 255, 255, 235);
    private static readonly Color Ink = new(58, 46, 63, 255);
    private static readonly Color Accent = new(47, 155, 255, 255);
    private static readonly Color AccentLip = new(33, 105, 184, 255);
    private static readonly Color WhiteLip = new(178, 173, 184, 255);
    private static readonly Color Gold = new(255, 197, 49, 255);
    private static readonly Color Biscuit = new(185, 119, 61, 255);
    private static readonly Color Track = new(40, 30, 60, 90);
    private static readonly Color Success = new(76, 208, 125, 255);
    private static readonly Color ControlBase = new(26, 26, 41, 89);
    private static readonly Color Outline = new(31, 26, 41, 230);

    public static void Draw(Font font)
    {
        for (var i = 0; i < 6; i++)
        {
            // Counters step 205 pixels for a width of 190, leaving gaps of 15; the last one spans
            // 1045 to 1235.
            var panel = new Rectangle(20f + (i * 205f), 20f, 190f, 60f);
            SoftShadow(panel);
            Rounded(panel, Panel);
            Raylib.DrawCircleV(new Vector2(panel.X + 32f, panel.Y + 30f), 22f, i % 2 == 0 ? Gold : Biscuit);
            Raylib.DrawCircleV(new Vector2(panel.X + 32f, panel.Y + 30f), 15f, new Color(255, 219, 110, 255));
            Raylib.DrawTextEx(font, $"{(i + 1) * 125}", new Vector2(panel.X + 64f, panel.Y + 15f), 30f, 0f, Ink);
        }

        for (var i = 0; i < 4; i++)
        {
            var bar = new Rectangle(20f, 110f + (i * 44f), 300f, 30f);
            Rounded(bar, Track);
            // The fill is drawn at full length and cut by the scissor, so its left end stays round
            // at any level. The visible width is 294 times the level: 58 pixels for the first bar,
            // 235 for the last.
            Raylib.BeginScissorMode((int)bar.X + 3, (int)bar.Y + 3, (int)((bar.Width - 6f) * (0.2f + (i * 0.2f))), (int)bar.Height - 6);
            Rounded(new Rectangle(bar.X + 3f, bar.Y + 3f, bar.Width - 6f, bar.Height - 6f), Success);
            Rounded(new Rectangle(bar.X + 6f, bar.Y + 8f, bar.Width - 12f, 5f), new Color(255, 255, 255, 70));
            Raylib.EndScissorMode();
            OutlinedText(font, $"Objective {i + 1}", new Vector2(340f, bar.Y + 2f), 22f);
        }

        for (var i = 0; i < 10; i++)
        {
            // Five buttons per column, the second column to the left of the first: button 0 starts
            // at (930, 120), button 7 at (690, 252).
            var face = new Rectangle(1280f - 130f - ((i / 5) * 240f) - 220f, 120f + (i % 5 * 66f), 220f, 54f);
            // Lip and face are both 49 high and the lip sits 5 lower, so a 5 pixel strip shows
            // under the face.
            var lip = new Rectangle(face.X, face.Y + 5f, face.Width, face.Height - 5f);
            var primary = i % 2 == 0;
            SoftShadow(lip);
            Rounded(lip, primary ? AccentLip : WhiteLip);
            Rounded(new Rectangle(face.X, face.Y, face.Width, face.Height - 5f), primary ? Accent : Color.White);
            var label = $"Option {i + 1}";
            var size = Raylib.MeasureTextEx(font, label, 23f, 0f);
            // Centred on the 49 pixel face, not the full 54, so the label does not sag towards the
            // lip.
            var at = new Vector2(face.X + ((face.Width - size.X) / 2f), face.Y + ((face.Height - 5f - size.Y) / 2f));
            if (primary)
            {
                OutlinedText(font, label, at, 23f);
            }
            else
            {
                Raylib.DrawTextEx(font, label, at, 23f, 0f, Ink);
            }
        }

        // The pad's square starts 160 from the left and bottom edges; adding the radius of 110
        // puts its centre at (270, 450).
        var stick = new Vector2(160f + 110f, 720f - 160f - 110f);
        Raylib.DrawCircleV(stick, 110f, ControlBase);
        Raylib.DrawRing(stick, 107f, 110f, 0f, 360f, 48, new Color(255, 255, 255, 130));
        Raylib.DrawCircleV(stick + new Vector2(0f, 4f), 46f, new Color(20, 16, 40, 70));
        Raylib.DrawCircleV(stick, 46f, new Color(255, 255, 255, 205));
        Raylib.DrawRing(stick, 25f, 32f, 0f, 360f, 32, new Color(47, 155, 255, 150));
        foreach (var centre in new[] { new Vector2(1280f - 110f - 60f, 720f - 110f - 60f), new Vector2(1280f - 250f - 60f, 720f - 80f - 60f) })
        {
            Raylib.DrawCircleV(centre, 60f, ControlBase);
            // At -90 degrees the first corner of the pentagon points up, since screen Y grows
            // downwards.
            Raylib.DrawPoly(centre, 5, 28f, -90f, Color.White);
        }

        var timer = Raylib.MeasureTextEx(font, "01:30", 34f, 0f);
        var timerAt = new Vector2(640f - (timer.X / 2f), 100f);
        Raylib.DrawTextEx(font, "01:30", timerAt + new Vector2(0f, 3f), 34f, 0f, new Color(20, 16, 40, 110));
        OutlinedText(font, "01:30", timerAt, 34f);
    }

    /// <summary>
    /// Caps the corner radius at 18 pixels. raylib takes roundness as a share of half the shorter
    /// side, hence the conversion: a 190 by 60 panel gives 0.6, and a 300 by 30 bar, limited to
    /// radius 15, gives 1. The shorter side is a divisor and must be above zero.
    /// </summary>
    private static void Rounded(Rectangle rect, Color color)
    {
        var side = MathF.Min(rect.Width, rect.Height);
        Raylib.DrawRectangleRounded(rect, 2f * MathF.Min(18f, side / 2f) / side, 12, color);
    }

    /// <summary>
    /// Stacks three translucent layers, largest first, so the overlap darkens towards the shape.
    /// The downward shift grows with the layer: the outermost reaches 10 pixels out sideways and
    /// 20.5 below, but its top edge lies 0.5 inside the rectangle.
    /// </summary>
    private static void SoftShadow(Rectangle rect)
    {
        for (var i = 3; i >= 1; i--)
        {
            var grow = i * (10f / 3f);
            Rounded(new Rectangle(rect.X - grow, rect.Y - grow + 2f + (grow * 0.85f), rect.Width + (2f * grow), rect.Height + (2f * grow)), new Color(30, 20, 50, 26));
        }
    }

    /// <summary>
    /// Fakes an outline with four dark copies shifted diagonally by t, then the white text on top,
    /// so one string costs five text draws. The shift is 1 pixel at size 22 and 2 at size 34.
    /// </summary>
    private static void OutlinedText(Font font, string text, Vector2 at, float size)
    {
        var t = MathF.Max(1f, MathF.Round(size * 0.06f));
        for (var corner = 0; corner < 4; corner++)
        {
            Raylib.DrawTextEx(font, text, at + new Vector2(corner % 2 == 0 ? -t : t, corner < 2 ? -t : t), size, 0f, Outline);
        }

        Raylib.DrawTextEx(font, text, at, size, 0f, Color.White);
    }
}
