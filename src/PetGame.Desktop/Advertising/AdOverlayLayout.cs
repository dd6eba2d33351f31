/*
 * Works out in pixels where the full-screen ad card, its button and the corner banners go, from
 * one overlay scale. AdOverlay calls For both to draw and to test clicks, so the button is hit
 * where it is drawn.
 */
using System.Numerics;
using PetGame.Desktop.Ui;
using PetGame.Platform.Advertising;
using PetGame.Platform.Ui;

namespace PetGame.Desktop.Advertising;

/// <summary>Where the stand-in's card, its button and the banners sit on a screen of a given size, in pixels.</summary>
internal readonly record struct AdOverlayLayout(ScreenRect Card, ScreenRect Button, float Scale, Vector2 Screen)
{
    public static AdOverlayLayout For(Vector2 screenSize)
    {
        var scale = UiRenderer.OverlayScale(screenSize);
        // Leaves at least 30 scaled units free on each side, up to a 760-unit card: at scale 1, an
        // 800-pixel-wide screen gives 740.
        var width = MathF.Min(screenSize.X - (60f * scale), 760f * scale);
        var height = MathF.Min(screenSize.Y - (60f * scale), 520f * scale);
        var card = new ScreenRect((screenSize.X - width) / 2f, (screenSize.Y - height) / 2f, width, height);
        var buttonWidth = 300f * scale;
        var buttonHeight = 64f * scale;
        var button = new ScreenRect(card.X + ((card.Width - buttonWidth) / 2f), card.Y + card.Height - buttonHeight - (28f * scale), buttonWidth, buttonHeight);
        return new AdOverlayLayout(card, button, scale, screenSize);
    }

    public ScreenRect BannerAt(BannerCorner corner)
    {
        var width = 320f * Scale;
        var height = 50f * Scale;
        // A corner matching neither test lands at the origin, the top left.
        var right = corner is BannerCorner.TopRight or BannerCorner.BottomRight;
        var bottom = corner is BannerCorner.BottomLeft or BannerCorner.BottomRight;
        return new ScreenRect(right ? Screen.X - width : 0f, bottom ? Screen.Y - height : 0f, width, height);
    }
}
