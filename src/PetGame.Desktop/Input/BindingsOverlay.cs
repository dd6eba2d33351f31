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
        }

        // The whole card fits the window with a margin all round: a long list sets smaller.
        var margin = 20f * scale;
        var natural = (28f + 30f + 14f + (lines.Count * 21f * 1.3f) + 28f) * scale;
        var fit = MathF.Min(1f, (screenSize.Y - (2f * margin)) / natural);
        var textSize = 21f * scale * fit;
        var lineHeight = textSize * 1.3f;
        var padding = 28f * scale * fit;
        var titleSize = 30f * scale * fit;
        var keysColumn = 250f * scale * fit;
        var cardWidth = MathF.Min(screenSize.X - (2f * margin), 900f * scale);
        var height = padding + titleSize + (14f * scale * fit) + (lines.Count * lineHeight) + padding;
        var card = new ScreenRect((screenSize.X - cardWidth) / 2f, (screenSize.Y - height) / 2f, cardWidth, height);
        UiRenderer.DrawPanel(card, UiPalette.Panel, scale);

        var x = card.X + padding;
        var y = card.Y + padding;
        renderer.DrawText("Keys", new Vector2(x, y), titleSize, UiPalette.Ink);
        renderer.DrawText("greyed: no control for it on screen now", new Vector2(x + keysColumn, y + (titleSize - textSize)), textSize * 0.85f, UiPalette.Ink.WithAlpha(0.5f));
        y += titleSize + (14f * scale * fit);
        var input = Engine.IsRunning ? Engine.Current.Input : null;
        foreach (var (action, keys, inputName) in lines)
        {
            var live = inputName is null || input is null || input.IsControlShown(inputName);
            var fade = live ? 1f : 0.38f;
            renderer.DrawText(action, new Vector2(x, y), textSize, UiPalette.AccentDark.WithAlpha(fade));
            renderer.DrawText(keys, new Vector2(x + keysColumn, y), textSize, UiPalette.Ink.WithAlpha(fade));
            y += lineHeight;
        }
    }
}
