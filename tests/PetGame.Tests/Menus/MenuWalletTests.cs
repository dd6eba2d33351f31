/*
 * Plays a rewarded video through the headless ads from the menu's free coins button, then compares
 * the stored balance with the coin labels in the scene.
 */
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Tests.Menus;

public sealed class MenuWalletTests
{
    [Fact]
    public void FreeCoinsButton_VideoWatched_AddsAHundredCoinsToEveryShownBalance()
    {
        using var menu = new MenuHost();
        menu.Tap("Start");
        var free = menu.Host.Scene.AllObjects().First(o => o.Name == "Free coins" && o.ActiveInHierarchy);

        menu.Host.Ui.Tap(free);
        menu.Host.Step(2);
        menu.Host.Ads.FinishRewardedVideo();
        menu.Host.Step(2);

        Assert.Equal(100, menu.Prefs.GetInt(PreferenceKeys.CoinStore));
        var labels = menu.Host.Scene.AllObjects().Select(o => o.GetComponent<coinTextManager>()).OfType<coinTextManager>().ToList();
        // Assert.All passes on an empty list, so this guards against finding no labels.
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.Equal("100", l.GetComponent<Text>()!.Value));
    }
}
