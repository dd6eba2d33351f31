using System.Numerics;
using PetGame.Desktop.Ui;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Ui;

namespace PetGame.Desktop.Input;

/// <summary>
/// The F1 card listing the key and gamepad bindings, drawn over the game. Bindings whose
/// on-screen control is not shown right now (so the key does nothing) are greyed. While it is
/// shown it takes the mouse and the keys; a click, F1 or Escape closes it.
/// </summary>
internal sealed class BindingsOverlay : IScreenOverlay
{
    /// <summary>Seconds the small "F1: keys" hint shows after start.</summary>
    public const double HintSeconds = 8.0;

    private const string Hint = "F1: keys";

    /// <summary>The card's lines, described again only when the key map changed (a rebinding in the settings screen).</summary>
    private IReadOnlyList<(string Action, string Keys, string? InputName)> lines = [.. KeyBindings.Describe()];
    private int linesVersion = -1;

    /// <summary>The widest key text at a size of <see cref="LineUnits"/> pixels; 0 until measured for the lines.</summary>
    private float widestKeys;

    // The card's measures in canvas units at its full size.
    private const float LineUnits = 21f;
    private const float LineSpacing = 1.3f;
    private const float PaddingUnits = 28f;
    private const float TitleUnits = 30f;
    private const float TitleGapUnits = 14f;
    private const float KeysColumnUnits = 270f;
    private const float MarginUnits = 20f;
    private const float WidthUnits = 900f;

    public bool IsShown { get; set; }

    public void Press(Vector2 mouse, Vector2 screenSize) => IsShown = false;

    public void Back() => IsShown = false;

    public void Draw(UiRenderer renderer, Vector2 screenSize, double realTime)
    {
        var scale = UiRenderer.OverlayScale(screenSize);
        if (!IsShown)
        {
            if (realTime < HintSeconds)
            {
                var size = 20f * scale;
                var width = renderer.MeasureText(Hint, size).X;
                renderer.DrawText(Hint, new Vector2(screenSize.X - width - (16f * scale), screenSize.Y - size - (12f * scale)), size, Rgba.White.WithAlpha(0.85f), outline: true);
            }

            return;
        }

        if (Engine.IsRunning && Engine.Current.Keys.Version != linesVersion)
        {
            linesVersion = Engine.Current.Keys.Version;
            lines = [.. KeyBindings.Describe(Engine.Current.Keys)];
            widestKeys = 0f;
        }

        if (widestKeys <= 0f)
        {
            widestKeys = lines.Max(l => renderer.MeasureText(l.Keys, LineUnits).X);
        }

        // The card looks the same while the key map, the screen and which lines are live stay.
        var input = Engine.IsRunning ? Engine.Current.Input : null;
        var live = 0UL;
        for (var i = 0; i < lines.Count; i++)
        {
            var inputName = lines[i].InputName;
            if (inputName is null || input is null || input.IsControlShown(inputName))
            {
                live |= 1UL << (i % 64);
            }
        }

        if (lines.Count > 64)
        {
            // Too many lines for the mask to tell apart: drawn piece by piece every frame.
            DrawCard(renderer, screenSize, live);
            return;
        }

        var bounds = SpritePainter.WithShadow(CardLayout(screenSize, lines.Count, widestKeys).Card, scale);
        renderer.DrawHeld("key card", (Card: this, Screen: screenSize, Version: linesVersion, Live: live), screenSize, bounds,
            static (ui, look) => look.Card.DrawCard(ui, look.Screen, look.Live), modal: true);
    }

    /// <summary>The card with its lines; <paramref name="live"/> has a bit set for each line whose control is on screen.</summary>
    private void DrawCard(UiRenderer renderer, Vector2 screenSize, ulong live)
    {
        var (card, unit) = CardLayout(screenSize, lines.Count, widestKeys);
        var textSize = LineUnits * unit;
        var lineHeight = textSize * LineSpacing;
        var padding = PaddingUnits * unit;
        var titleSize = TitleUnits * unit;
        var keysColumn = KeysColumnUnits * unit;
        UiRenderer.DrawPanel(card, UiPalette.Panel, UiRenderer.OverlayScale(screenSize));

        var x = card.X + padding;
        var y = card.Y + padding;
        renderer.DrawText("Keys", new Vector2(x, y), titleSize, UiPalette.Ink);
        renderer.DrawText("greyed: no control for it on screen now", new Vector2(x + keysColumn, y + (titleSize - textSize)), textSize * 0.85f, UiPalette.Ink.WithAlpha(0.5f));
        y += titleSize + (TitleGapUnits * unit);
        for (var i = 0; i < lines.Count; i++)
        {
            var (action, keys, _) = lines[i];
            var fade = (live & (1UL << (i % 64))) != 0 ? 1f : 0.38f;
            renderer.DrawText(action, new Vector2(x, y), textSize, UiPalette.AccentDark.WithAlpha(fade));
            renderer.DrawText(keys, new Vector2(x + keysColumn, y), textSize, UiPalette.Ink.WithAlpha(fade));
            y += lineHeight;
        }
    }

    /// <summary>
    /// The card and its pixels per canvas unit: every row fits the window with a margin all round.
    /// The size follows whichever of the window's width (the widest key text) and height (the
    /// number of rows) is shorter, so a narrow window sets the card as large as its width allows
    /// rather than shrinking it with the whole screen.
    /// </summary>
    /// <param name="widestKeys">The widest key text in pixels at a size of <see cref="LineUnits"/>.</param>
    public static (ScreenRect Card, float Unit) CardLayout(Vector2 screenSize, int lineCount, float widestKeys)
    {
        var margin = MarginUnits * UiRenderer.OverlayScale(screenSize);
        var naturalHeight = PaddingUnits + TitleUnits + TitleGapUnits + (lineCount * LineUnits * LineSpacing) + PaddingUnits;
        var naturalWidth = PaddingUnits + KeysColumnUnits + widestKeys + PaddingUnits;
        var unit = MathF.Min((screenSize.X - (2f * margin)) / naturalWidth, (screenSize.Y - (2f * margin)) / naturalHeight);
        var width = MathF.Min(screenSize.X - (2f * margin), MathF.Max(WidthUnits, naturalWidth) * unit);
        var height = naturalHeight * unit;
        return (new ScreenRect((screenSize.X - width) / 2f, (screenSize.Y - height) / 2f, width, height), unit);
    }
}
