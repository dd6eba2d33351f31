/*
 * Drives the outside links with a recording launcher in place of a real browser. With NoOpener
 * set, a tapped link has to fall back to a card that shows the address; with the menu's default
 * launcher the card must stay hidden. One test also measures the layout of that card against the
 * consent dialog over several window sizes.
 */
using PetGame.Content;
using PetGame.Content.Ui;
using PetGame.Menus;
using PetGame.Platform.Application;
using PetGame.Platform.Hosting;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Menus;

/// <summary>The rate, more-games and privacy links on a desktop that can or cannot open a browser.</summary>
public sealed class OutsideLinkTests
{
    /// <summary>
    /// Pairs each button's object name with the address its card must show.
    /// </summary>
    public static TheoryData<string, string> Links => new()
    {
        { "Rate us", OutsideLinks.StorePage },
        { "More games", OutsideLinks.DeveloperPage },
        { "Privacy", OutsideLinks.PrivacyPolicy },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Link_NoBrowserOnTheDesktop_ShowsTheAddressInACard(string button, string address)
    {
        using var menu = new MenuHost();
        // The launcher is swapped before the tap, because the tap is what asks the application
        // service to open the link.
        menu.Host.Engine.Application = new ApplicationService(new RecordingProcessLauncher { NoOpener = true }, menu.Host.Engine.Log);
        menu.Tap("Start");

        menu.Tap(button);

        var card = menu.Object(OutsideLinkNoticeView.CardName);
        Assert.True(card.ActiveInHierarchy, "the failed link said nothing");
        Assert.Equal(address, card.Transform.FindDeep("Link address")!.SceneObject.GetComponent<PetGame.Platform.Ui.Text>()!.Value);
        // Converts the card's display time to steps at 60 a second, with five more as margin.
        menu.Host.Step((int)(OutsideLinkNotice.ShowSeconds * 60f) + 5);
        Assert.False(card.ActiveInHierarchy, "the card did not go away by itself");
    }

    /// <summary>
    /// The last number is the least on-screen text height in pixels for that window. It keeps the
    /// dialog from passing by shrinking until the card fits.
    /// </summary>
    [Theory]
    [InlineData(640, 480, 12f)]
    [InlineData(800, 600, 15f)]
    [InlineData(1280, 720, 25f)]
    [InlineData(1920, 1080, 37f)]
    [InlineData(640, 900, 20f)]
    [InlineData(480, 720, 15f)]
    public void PrivacyLink_NoBrowserOnTheConsentScreen_TheAddressCardLeavesTheReadableConsentDialogClear(int width, int height, float smallestText)
    {
        using var host = HeadlessHost.Create();
        GameScenes.Install(host.Engine);
        host.Engine.Application = new ApplicationService(new RecordingProcessLauncher { NoOpener = true }, host.Engine.Log);
        host.LoadScene(0);
        host.Step();
        var dialog = host.Find("Consent dialog")!;
        host.Ui.Tap(dialog.Transform.FindDeep("Privacy policy")!.SceneObject);
        host.Step(30);
        // The window is resized while the card is already up, so the step and the layout pass must
        // come before any rectangle is read.
        host.Ui.ScreenSize = new System.Numerics.Vector2(width, height);
        host.Step();
        host.Ui.Layout();

        var text = dialog.Transform.FindDeep("Dialog text")!.SceneObject.GetComponent<Text>()!;
        // FontSize is in layout units; multiplying by the node's vertical scale gives the pixels
        // on screen.
        var textSize = text.FontSize * host.Ui.Nodes.Single(n => n.Rect == text.GetComponent<UiRect>()).Scale.Y;
        Assert.True(textSize >= smallestText, $"the consent text is set at {textSize:0.0} px in a {width}x{height} window");
        var card = host.Find(OutsideLinkNoticeView.CardName)!;
        Assert.True(card.ActiveInHierarchy, "the failed link said nothing");
        var notice = card.GetComponent<UiRect>()!.ScreenRect;
        var consent = dialog.GetComponent<UiRect>()!.ScreenRect;
        // Y grows downwards, so the card's top must be at or below the dialog's bottom edge.
        Assert.True(notice.Y >= consent.Bottom, $"the address card {notice} covers the consent dialog {consent} in a {width}x{height} window");
        Assert.True(notice.Bottom <= height && notice.X >= 0f && notice.Right <= width, $"the address card {notice} runs off a {width}x{height} window");
        var close = card.Transform.FindDeep("Link close")!.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(close.Y >= notice.Y && close.Right <= notice.Right, "the card's close button hangs outside it");
    }

    [Fact]
    public void Link_BrowserOpens_ShowsNoCard()
    {
        using var menu = new MenuHost();
        menu.Tap("Start");

        menu.Tap("Privacy");

        Assert.False(menu.Object(OutsideLinkNoticeView.CardName).ActiveInHierarchy);
    }
}
