/*
 * Drives the menu scene through simulated mouse frames while a desktop ad card may lie over it.
 * The ad service is handed to the host's configuration, and the game's scenes are installed before
 * scene 1 is loaded. The field `now` is the one clock: the service reads it through a lambda, and
 * `Route` advances it by a frame before passing the mouse on and stepping the host. Clicks thus
 * take the same route whether they land on the card or on the menu.
 */
using System.Numerics;
using PetGame.Content;
using PetGame.Desktop.Advertising;
using PetGame.Desktop.Input;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Menus;

/// <summary>The shop asks for an interstitial when it opens; the desktop's ad card over it stays until closed and its Close presses nothing beneath.</summary>
public sealed class ShopAdTests : IDisposable
{
    private readonly MouseRouter mouse = new();
    private double now;
    private readonly DesktopAdvertisingService ads;
    private readonly AdOverlay card;
    private readonly HeadlessHost host;

    public ShopAdTests()
    {
        ads = new DesktopAdvertisingService(realSeconds: () => now);
        card = new AdOverlay(ads);
        host = HeadlessHost.Create(new HeadlessHostOptions { Configure = e => e.Ads = ads });
        GameScenes.Install(host.Engine);
        host.LoadScene(1);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private QZ_MainMenuScript Menu => host.FindComponent<QZ_MainMenuScript>()!;

    [Fact]
    public void Shop_OpenedUnderAnAdCardLeftUpForSeconds_TheCardStaysAndItsCloseLeavesTheShopOpen()
    {
        Click(Centre("Start"));
        // A card already up at this point would take the click meant for the shop button.
        CloseTheCardIfUp();
        Click(Centre("Shop"));
        Assert.True(Menu.StoreMenu!.ActiveInHierarchy);
        Assert.True(card.IsShown, "opening the shop showed no interstitial");

        // The player looks at the card for a while before reaching for its Close button.
        now += 30;
        // The clock has jumped 30 seconds in one go; these frames give a card that closes by time
        // the chance to do so.
        Frames(10);
        Assert.True(card.IsShown, "the card went away by itself");
        var close = AdOverlayLayout.For(host.Ui.ScreenSize).Button.Center;
        // Some menu element must lie under the Close button, or the check that the click did not
        // pass through would prove nothing.
        Assert.NotNull(host.Ui.HitTest(close));

        Click(close);

        Assert.False(card.IsShown);
        Assert.True(Menu.StoreMenu.ActiveInHierarchy, "the click on the ad's Close went through to the shop");
        Click(Centre("Pets"));
        Assert.False(Menu.StoreMenu.ActiveInHierarchy, "the shop did not answer a click after the ad");
    }

    private Vector2 Centre(string name) =>
        host.Scene.AllObjects().First(o => o.Name == name && o.ActiveInHierarchy).GetComponent<UiRect>()!.ScreenRect.Center;

    private void CloseTheCardIfUp()
    {
        if (card.IsShown)
        {
            Click(AdOverlayLayout.For(host.Ui.ScreenSize).Button.Center);
        }
    }

    /// <summary>Holds the left button for a few frames and lets go, as the window routes it.</summary>
    private void Click(Vector2 at)
    {
        // Three frames down and two up give the router a press, a hold and a release.
        foreach (var down in new[] { true, true, true, false, false })
        {
            Route(at, down);
        }

        Frames(30);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Route(host.Ui.ScreenSize / 2f, false);
        }
    }

    private void Route(Vector2 at, bool down)
    {
        now += HeadlessHost.DefaultFrameSeconds;
        // The card is looked up anew each frame, so the router gets null from the frame after it
        // closes.
        mouse.Route(host.Ui, at, down, card.IsShown ? card : null, host.Ui.ScreenSize, now);
        host.Step();
    }
}
