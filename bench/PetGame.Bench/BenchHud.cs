/*
 * Builds the benchmark HUD as retained widgets under one canvas, so it runs once and the UI system
 * draws the result each frame. Positions are offsets from an anchor given as a fraction of the
 * parent, with Y growing downwards: (1, 0) is the top right corner. BareHud.Draw repeats the same
 * layout in absolute pixels, so both need the same edits. The returned number is a tally kept by
 * hand.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Ui;

namespace PetGame.Bench;

/// <summary>A play-scene HUD of exactly 40 widgets for the render benchmark: counters, bars, labels, buttons and controls.</summary>
internal static class BenchHud
{
    public static int Build()
    {
        var canvas = UiFactory.Canvas("HUD").Transform;
        var topLeft = Vector2.Zero;
        var widgets = 0;
        for (var i = 0; i < 6; i++)
        {
            var panel = UiFactory.Panel(canvas, $"Counter {i}", topLeft, new Vector2(20f + (i * 205f), 20f), new Vector2(190f, 60f), new Rgba(1f, 1f, 1f, 0.92f)).Transform;
            UiFactory.Image(panel, "Icon", i % 2 == 0 ? Sprites.Coin : Sprites.Biscuit, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(44f, 44f));
            UiFactory.InkLabel(panel, "Value", $"{(i + 1) * 125}", 30f, new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(110f, 44f), TextAlignment.Left);
            // Panel, icon and value label, so the six counters make 18.
            widgets += 3;
        }

        for (var i = 0; i < 4; i++)
        {
            // Fill levels run from 0.2 to 0.8 in steps of 0.2.
            UiFactory.Bar(canvas, $"Meter {i}", topLeft, new Vector2(20f, 110f + (i * 44f)), new Vector2(300f, 30f), 0.2f + (i * 0.2f), UiPalette.Success);
            UiFactory.Label(canvas, $"Meter text {i}", $"Objective {i + 1}", 22f, topLeft, new Vector2(340f, 110f + (i * 44f)), new Vector2(220f, 30f), TextAlignment.Left);
            widgets += 2;
        }

        for (var i = 0; i < 10; i++)
        {
            var column = i / 5;
            // Offsets are negative because they run left from the right edge: button 7 is in
            // column 1, row 2, at (-370, 252).
            var position = new Vector2(-130f - (column * 240f), 120f + (i % 5 * 66f));
            UiFactory.Button(canvas, $"Button {i}", $"Option {i + 1}", new Vector2(1f, 0f), position, new Vector2(220f, 54f), primary: i % 2 == 0);
            widgets++;
        }

        UiFactory.Joystick(canvas, new Vector2(0f, 1f), new Vector2(160f, -160f));
        UiFactory.TouchButton(canvas, "Jump", Sprites.Arrow, new Vector2(1f, 1f), new Vector2(-110f, -110f));
        UiFactory.TouchButton(canvas, "Attack", Sprites.Star, new Vector2(1f, 1f), new Vector2(-250f, -80f));
        UiFactory.Label(canvas, "Timer", "01:30", 34f, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(120f, 44f)).Shadow = true;
        // Adds the joystick, two touch buttons and timer: 18 + 8 + 10 + 4 = 40. A widget added
        // above must be counted too.
        return widgets + 4;
    }
}
