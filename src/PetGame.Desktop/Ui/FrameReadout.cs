using System.Globalization;
using System.Numerics;
using PetGame.Desktop.Rendering;
using PetGame.Platform.Ui;

namespace PetGame.Desktop.Ui;

/// <summary>
/// The F3 frame-time readout for players: frames a second, the mean frame and the slowest
/// frame over the last two seconds (a hitch shows there), and the shadow quality drawn, in a small
/// panel near the top or bottom of the screen where it covers none of the UI (see <see cref="Place"/>).
/// Frames are kept in a fixed ring; the text and the panel's place are worked out again only
/// every half second, so it reads steadily, stays put and costs nothing in between.
/// </summary>
internal sealed class FrameReadout
{
    /// <summary>Frames kept: two seconds at 60 frames a second.</summary>
    public const int Window = 120;

    /// <summary>Text size and the panel's padding, in canvas units: small, so it finds room between the controls.</summary>
    private const float TextSize = 16f;
    private const float Padding = 10f;

    /// <summary>The smallest text size in pixels.</summary>
    private const float MinTextPixels = 12f;

    /// <summary>How often the text is refreshed (seconds of real time).</summary>
    private const double RefreshSeconds = 0.5;

    private readonly double[] frames = new double[Window];
    private int count;
    private int next;
    private double refreshedAt = double.NegativeInfinity;
    private (string Text, Vector2 Screen) placedFor;
    private ScreenRect panel;

    public bool IsShown { get; private set; }

    /// <summary>What the panel says; "" until the first refresh.</summary>
    public string Text { get; private set; } = "";

    public void Toggle() => IsShown = !IsShown;

    /// <summary>Records one frame's wall-clock time in milliseconds.</summary>
    public void Add(double frameMilliseconds)
    {
        frames[next] = frameMilliseconds;
        next = (next + 1) % Window;
        count = Math.Min(count + 1, Window);
    }

    /// <summary>Refreshes the text when it is due and shown; <paramref name="realTime"/> in seconds.</summary>
    public void Update(double realTime, ShadowQuality shadows)
    {
        if (!IsShown || count == 0 || realTime - refreshedAt < RefreshSeconds)
        {
            return;
        }

        refreshedAt = realTime;
        var mean = 0.0;
        var slowest = 0.0;
        for (var i = 0; i < count; i++)
        {
            mean += frames[i] / count;
            slowest = Math.Max(slowest, frames[i]);
        }

        Text = string.Create(CultureInfo.InvariantCulture, $"{1000.0 / mean:F0} fps   {mean:F1} ms   slowest {slowest:F1} ms   shadows {shadows}");
    }

    public void Draw(UiRenderer renderer, Vector2 screenSize)
    {
        if (!IsShown || Text.Length == 0)
        {
            return;
        }

        // Never under a readable size, however small the window sets the UI.
        var size = MathF.Max(TextSize * UiRenderer.OverlayScale(screenSize), MinTextPixels);
        var padding = size * Padding / TextSize;
        if (placedFor != (Text, screenSize))
        {
            placedFor = (Text, screenSize);
            var width = renderer.MeasureText(Text, size).X;
            panel = Place(new Vector2(width + (2f * padding), size + (2f * padding)), screenSize, padding, renderer.Drawn);
        }

        renderer.DrawHeld("frame readout", (Text, panel, size), screenSize, SpritePainter.WithShadow(panel, size / TextSize), static (ui, look) =>
        {
            var (text, rect, size) = look;
            var padding = size * Padding / TextSize;
            UiRenderer.DrawPanel(rect, UiPalette.Panel.WithAlpha(0.9f), size / TextSize);
            ui.DrawText(text, new Vector2(rect.X + padding, rect.Y + padding), size, UiPalette.Ink);
        });
    }

    /// <summary>
    /// Where a panel of <paramref name="size"/> pixels goes: the spot nearest the top or bottom edge,
    /// then nearest the middle, at least <paramref name="margin"/> from the edges, that overlaps
    /// nothing in <paramref name="drawn"/> (what the UI drew this frame: controls, labels, panels);
    /// a backdrop over (nearly) the whole screen does not count. Rows are tried from the top and the
    /// bottom in turn, so the panel keeps off the middle of the view. With no free spot, the one
    /// overlapping least.
    /// </summary>
    public static ScreenRect Place(Vector2 size, Vector2 screen, float margin, IReadOnlyList<ScreenRect> drawn)
    {
        var step = MathF.Max(4f, margin / 2f);
        var middle = (screen.X - size.X) / 2f;
        var best = new ScreenRect(middle, margin, size.X, size.Y);
        var bestCover = float.MaxValue;
        var columns = (int)MathF.Max(0f, MathF.Floor((middle - margin) / step));
        var rows = (int)MathF.Max(0f, MathF.Floor((screen.Y - size.Y - (2f * margin)) / step)) + 1;
        for (var r = 0; r < rows; r++)
        {
            // From the top and the bottom in turn towards the middle.
            var y = r % 2 == 0 ? margin + (r / 2 * step) : screen.Y - margin - size.Y - (r / 2 * step);
            for (var k = 0; k <= 2 * columns; k++)
            {
                // The middle first, then alternately right and left of it.
                var shift = (k + 1) / 2 * step * (k % 2 == 1 ? 1f : -1f);
                var spot = new ScreenRect(middle + shift, y, size.X, size.Y);
                var cover = Covered(spot, screen, drawn);
                if (cover < bestCover)
                {
                    best = spot;
                    bestCover = cover;
                    if (cover == 0f)
                    {
                        return best;
                    }
                }
            }
        }

        return best;
    }

    private static float Covered(ScreenRect spot, Vector2 screen, IReadOnlyList<ScreenRect> drawn)
    {
        var cover = 0f;
        for (var i = 0; i < drawn.Count; i++)
        {
            var rect = drawn[i];
            if (rect.Width * rect.Height > 0.9f * screen.X * screen.Y)
            {
                continue;
            }

            var width = MathF.Min(spot.Right, rect.Right) - MathF.Max(spot.X, rect.X);
            var height = MathF.Min(spot.Bottom, rect.Bottom) - MathF.Max(spot.Y, rect.Y);
            if (width > 0f && height > 0f)
            {
                cover += width * height;
            }
        }

        return cover;
    }
}
