using System.Globalization;
using System.Numerics;
using PetGame.Desktop.Rendering;
using PetGame.Platform.Ui;

namespace PetGame.Desktop.Ui;

/// <summary>
/// The F3 frame-time readout for players: frames a second, the mean frame and the slowest
/// frame over the last two seconds (a hitch shows there), and the shadow quality drawn, in a small
/// panel at the bottom of the screen. Frames are kept in a fixed ring; the text is worked out
/// again only every half second, so it reads steadily and costs nothing in between.
/// </summary>
internal sealed class FrameReadout
{
    /// <summary>Frames kept: two seconds at 60 frames a second.</summary>
    public const int Window = 120;

    /// <summary>How often the text is refreshed (seconds of real time).</summary>
    private const double RefreshSeconds = 0.5;

    private readonly double[] frames = new double[Window];
    private int count;
    private int next;
    private double refreshedAt = double.NegativeInfinity;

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

        var scale = UiRenderer.OverlayScale(screenSize);
        var size = 20f * scale;
        var width = renderer.MeasureText(Text, size).X;
        var padding = 12f * scale;
        var panel = new ScreenRect((screenSize.X - width) / 2f - padding, screenSize.Y - size - (3f * padding), width + (2f * padding), size + (2f * padding));
        UiRenderer.DrawPanel(panel, UiPalette.Panel.WithAlpha(0.9f), scale);
        renderer.DrawText(Text, new Vector2(panel.X + padding, panel.Y + padding), size, UiPalette.Ink);
    }
}
