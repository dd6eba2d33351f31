using System.Globalization;
using System.Numerics;
using PetGame.Desktop.Input;
using PetGame.Desktop.Rendering;
using PetGame.Desktop.Ui;
using PetGame.Platform.Advertising;
using PetGame.Platform.Rendering;
using PetGame.Platform.Ui;
using Raylib_cs;

namespace PetGame.Desktop.Advertising;

/// <summary>
/// Draws the stand-in's ads over the game in the house style and takes the clicks on their
/// buttons. While a full-screen ad is up it owns the mouse and the keys: the game gets no input.
/// </summary>
internal sealed class AdOverlay(DesktopAdvertisingService ads) : IScreenOverlay
{
    private static readonly Rgba Backdrop = new(0.1f, 0.09f, 0.14f, 0.92f);

    /// <summary>Canvas units from the caption's top to the card's bottom.</summary>
    private const float CaptionAbove = 136f;

    /// <summary>True while a full-screen ad covers the game.</summary>
    public bool IsShown => ads.Current != AdOverlayKind.None;

    /// <summary>Hands a press on the close or skip button to the service.</summary>
    public void Press(Vector2 mouse, Vector2 screenSize)
    {
        var layout = AdOverlayLayout.For(screenSize);
        switch (ads.Current)
        {
            case AdOverlayKind.Interstitial when layout.Button.Contains(mouse):
                ads.Close();
                break;
            case AdOverlayKind.RewardedVideo when layout.Button.Contains(mouse):
                ads.Skip();
                break;
        }
    }

    /// <summary>Escape closes an interstitial; a rewarded video closes only through its skip button.</summary>
    public void Back() => ads.Close();

    public void Draw(UiRenderer ui, Vector2 screenSize, double realTime)
    {
        var layout = AdOverlayLayout.For(screenSize);
        var scale = layout.Scale;
        foreach (var corner in ads.Banners)
        {
            Banner(ui, layout.BannerAt(corner), scale);
        }

        var kind = ads.Current;
        if (kind == AdOverlayKind.None)
        {
            return;
        }

        // The card holds still but for its bouncing coin (and a video's countdown): the parts
        // under and over the coin are each drawn from a picture while they look the same.
        ui.DrawHeld("ad card", (kind, layout), screenSize, new ScreenRect(0f, 0f, screenSize.X, screenSize.Y), Card, modal: true);
        var card = layout.Card;
        var screen = Screen(layout);
        var bounce = MathF.Abs(MathF.Sin((float)realTime * 3f)) * 40f * scale;
        var coin = 110f * scale;
        SpritePainter.Draw(Sprites.Coin, new ScreenRect(screen.X + ((screen.Width - coin) / 2f), screen.Y + screen.Height - coin - (20f * scale) - bounce, coin, coin), UiPalette.Gold, scale, 0f);

        var caption = kind == AdOverlayKind.RewardedVideo
            ? "Your reward in " + ads.SecondsLeft.ToString(CultureInfo.InvariantCulture) + " s"
            : "Thanks for playing!";
        var footTop = card.Bottom - (CaptionAbove + 4f) * scale;
        var foot = new ScreenRect(card.X, footTop, card.Width, card.Bottom - footTop);
        ui.DrawHeld("ad card foot", (kind, layout, caption), screenSize, SpritePainter.WithShadow(foot, scale), Foot);
    }

    /// <summary>The dimmed screen, the card and its title, and the toy video's sky strip.</summary>
    private static void Card(UiRenderer ui, (AdOverlayKind Kind, AdOverlayLayout Layout) look)
    {
        var (kind, layout) = look;
        var screenSize = layout.Screen;
        var scale = layout.Scale;
        Raylib.DrawRectangle(0, 0, (int)screenSize.X, (int)screenSize.Y, SpritePainter.Tinted(Color.White, Backdrop));
        UiRenderer.DrawPanel(layout.Card, UiPalette.Panel, scale);
        var title = kind == AdOverlayKind.Interstitial ? "Advertisement" : "Rewarded video";
        Centred(ui, title, layout.Card.Y + (34f * scale), 44f * scale, UiPalette.Ink, screenSize.X);
        SpritePainter.Draw(Sprites.RoundedRect, Screen(layout), UiPalette.Accent.WithAlpha(0.35f), scale, 0f);
    }

    /// <summary>The caption under the video and the close or skip button.</summary>
    private static void Foot(UiRenderer ui, (AdOverlayKind Kind, AdOverlayLayout Layout, string Caption) look)
    {
        var (kind, layout, caption) = look;
        var card = layout.Card;
        var scale = layout.Scale;
        var screenSize = layout.Screen;
        var button = kind == AdOverlayKind.RewardedVideo ? "Skip (no reward)" : "Close";
        Centred(ui, caption, card.Bottom - (CaptionAbove * scale), 30f * scale, UiPalette.Ink, screenSize.X);
        var face = layout.Button;
        SpritePainter.SoftShadow(face, scale);
        SpritePainter.Draw(Sprites.RoundedRect, face, kind == AdOverlayKind.RewardedVideo ? UiPalette.Secondary : UiPalette.Accent, scale, 0f);
        var labelSize = 26f * scale;
        var width = ui.MeasureText(button, labelSize).X;
        ui.DrawText(button, new Vector2(face.X + ((face.Width - width) / 2f), face.Y + ((face.Height - labelSize) / 2f)), labelSize,
            kind == AdOverlayKind.RewardedVideo ? UiPalette.Ink : Rgba.White, outline: kind != AdOverlayKind.RewardedVideo);
    }

    /// <summary>The toy video's strip on the card.</summary>
    private static ScreenRect Screen(AdOverlayLayout layout)
    {
        var card = layout.Card;
        var scale = layout.Scale;
        return new ScreenRect(card.X + (40f * scale), card.Y + (100f * scale), card.Width - (80f * scale), card.Height - (230f * scale));
    }

    /// <summary>A banner slot as an ad network fills it: a framed strip with a small "Ad" badge and the word "Advertisement".</summary>
    private static void Banner(UiRenderer ui, ScreenRect rect, float scale)
    {
        var inset = 4f * scale;
        var strip = new ScreenRect(rect.X + inset, rect.Y + inset, rect.Width - (2f * inset), rect.Height - (2f * inset));
        Raylib.DrawRectangleRec(SpritePainter.Rectangle(strip), RaylibConvert.ToColor(UiPalette.Secondary));
        Raylib.DrawRectangleLinesEx(SpritePainter.Rectangle(strip), MathF.Max(1f, 2f * scale), RaylibConvert.ToColor(UiPalette.Ink.WithAlpha(0.45f)));

        var badgeSize = 14f * scale;
        var badge = new ScreenRect(strip.X + (6f * scale), strip.Y + (6f * scale), ui.MeasureText("Ad", badgeSize).X + (8f * scale), badgeSize + (4f * scale));
        Raylib.DrawRectangleRec(SpritePainter.Rectangle(badge), RaylibConvert.ToColor(UiPalette.Gold));
        ui.DrawText("Ad", new Vector2(badge.X + (4f * scale), badge.Y + (2f * scale)), badgeSize, UiPalette.Ink);

        var size = 20f * scale;
        var width = ui.MeasureText("Advertisement", size).X;
        ui.DrawText("Advertisement", new Vector2(strip.X + ((strip.Width - width) / 2f), strip.Y + ((strip.Height - size) / 2f)), size, UiPalette.Ink.WithAlpha(0.7f));
    }

    private static void Centred(UiRenderer ui, string text, float y, float size, Rgba color, float screenWidth)
    {
        var width = ui.MeasureText(text, size).X;
        ui.DrawText(text, new Vector2((screenWidth - width) / 2f, y), size, color);
    }
}
