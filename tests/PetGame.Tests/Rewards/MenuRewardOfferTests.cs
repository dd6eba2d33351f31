/*
 * Follows the menu's rewarded video offers from the press to the saved unlock, for levels,
 * chapters and free roam destinations. A test opens a menu panel, marks a video as ready, presses
 * an offer, ends or skips the video and then reads the saved preferences and the menu entries. The
 * host moves only when stepped, so a Step comes between an action and the checks that depend on
 * it. An unlock won by video is saved under two keys, the plain one and one marked Ads.
 */
using PetGame.Platform.Advertising;
using PetGame.Platform.Ui;
using PetGame.Progress;
using PetGame.Rewards;
using PetGame.Tests.Menus;

namespace PetGame.Tests.Rewards;

public sealed class MenuRewardOfferTests
{
    /// <summary>
    /// Returns the host with the level panel open and one step run. The caller owns it and must
    /// dispose it.
    /// </summary>
    private static MenuHost LevelPanel()
    {
        var menu = new MenuHost(allEnvironments: true);
        menu.Menu.LevelSelect();
        menu.Host.Step();
        return menu;
    }

    /// <summary>
    /// The offer sits on the second child of the level's entry, so a change in the order of
    /// children breaks this lookup. Chapter and level both count from 0.
    /// </summary>
    private static rewardVideoOpenLevel Offer(MenuHost menu, int chapter, int level) =>
        menu.Levels.LevelsOf(chapter)[level].GetChild(1).SceneObject.GetComponent<rewardVideoOpenLevel>()!;

    private static void WatchToTheEnd(MenuHost menu)
    {
        // Asserting the result makes a test stop here if the video could not be finished, instead
        // of failing later on a missing unlock.
        Assert.True(menu.Host.Ads.FinishRewardedVideo());
        menu.Host.Step();
    }

    [Fact]
    public void LevelOffer_WatchedToTheEnd_OpensThePressedLevelWithBothKeysAndTheResetTakesItBack()
    {
        using var menu = LevelPanel();
        menu.Host.Ads.RewardedVideoReady = true;
        var offer = Offer(menu, 0, 2);

        // This test taps the real button to cover the UI path. Other tests call ShowRewardedVideo
        // directly.
        menu.Host.Ui.Tap(offer.rewardButton!.SceneObject);
        menu.Host.Step(2);
        Assert.False(offer.rewardButton.Interactable);
        // While the video is out, the kind of reward owed is kept in the preferences. The button
        // is disabled by then, so it can't be pressed again.
        Assert.Equal(RewardDispatcher.LevelUnlock, menu.Prefs.GetInt("RewardKey"));
        WatchToTheEnd(menu);

        Assert.Equal(1, menu.Prefs.GetInt("ParkLevelLock2"));
        Assert.Equal(1, menu.Prefs.GetInt("ParkLevelLockAds2"));
        Assert.True(PetGame.Menus.MenuEntry.IsOpen(menu.Levels.ParkLevelButtons[2]));
        Assert.False(offer.SceneObject.ActiveSelf);

        // Adding the resetter to a scene and stepping once is enough to run it. It must clear both
        // keys, or the level would stay half unlocked.
        menu.Host.BuildScene(_ => new PetGame.Platform.Scenes.SceneObject("Reset").AddComponent<PlayerPreffResetter>());
        menu.Host.Step();
        Assert.Equal(0, menu.Prefs.GetInt("ParkLevelLock2"));
        Assert.Equal(0, menu.Prefs.GetInt("ParkLevelLockAds2"));
    }

    [Fact]
    public void LevelOffer_PressedAfterAnotherWasShownLast_GrantsThePressedOne()
    {
        using var menu = LevelPanel();
        menu.Host.Ads.RewardedVideoReady = true;
        menu.Object("Chapter Farm House button").GetComponent<Button>()!.Click();
        menu.Host.Step();
        // Confirms the setup: the static ins now points at an offer of chapter 2, although the
        // press below is on chapter 0.
        Assert.Equal(2, rewardVideoOpenLevel.ins!.chapter);
        menu.Object("Chapter Park button").GetComponent<Button>()!.Click();
        menu.Host.Step();

        Offer(menu, 0, 4).ShowRewardedVideo();
        WatchToTheEnd(menu);

        Assert.Equal(1, menu.Prefs.GetInt("ParkLevelLock4"));
        // The same level number in the other chapter must stay locked, which shows that the grant
        // follows the pressed offer and not ins.
        Assert.Equal(0, menu.Prefs.GetInt("FarmHouseLock4"));
    }

    [Fact]
    public void LevelOffer_VideoSkipped_GrantsNothingAndStaysLockedUntilShownAgain()
    {
        using var menu = LevelPanel();
        menu.Host.Ads.RewardedVideoReady = true;
        var offer = Offer(menu, 0, 1);

        offer.ShowRewardedVideo();
        menu.Host.Ads.SkipRewardedVideo();
        // Many steps are run so that a grant arriving late would still be caught.
        menu.Host.Step(120);

        Assert.Equal(0, menu.Prefs.GetInt("ParkLevelLock1"));
        Assert.False(offer.rewardButton!.Interactable);
        // Leaving the level panel and coming back shows the offer again, and that is what enables
        // its button.
        menu.Menu.ModeSelect();
        menu.Menu.LevelSelect();
        menu.Host.Step();
        Assert.True(offer.rewardButton.Interactable);
    }

    [Fact]
    public void LockedChapterWithoutScene_OffersNoVideo()
    {
        using var menu = new MenuHost(parkOnly: true);

        Assert.Empty(menu.Host.Scene.AllObjects().Select(o => o.GetComponent<RewardedVideoOpenChapter>()).OfType<RewardedVideoOpenChapter>());
        // Level offers do exist here, but all of them must belong to a single chapter.
        Assert.Single(menu.Host.Scene.AllObjects().Select(o => o.GetComponent<rewardVideoOpenLevel>()).OfType<rewardVideoOpenLevel>().Select(o => o.chapter).Distinct());
    }

    [Fact]
    public void ChapterOffer_WatchedToTheEnd_OpensTheChapterAndItsFirstLevelAsLent()
    {
        using var menu = LevelPanel();
        menu.Host.Ads.RewardedVideoReady = true;
        // Chapter entries keep their offer on the second child, just as level entries do.
        var offer = menu.Levels.Chapters[3].GetChild(1).SceneObject.GetComponent<RewardedVideoOpenChapter>()!;

        offer.ShowRewardedVideo();
        WatchToTheEnd(menu);

        Assert.True(PetGame.Menus.MenuEntry.IsOpen(menu.Levels.Chapters[3]));
        // Opening a chapter also opens its level 0, since the chapter would otherwise have nothing
        // to play. That level carries the Ads key as well.
        Assert.True(PetGame.Menus.MenuEntry.IsOpen(menu.Levels.NeighBourHouseLevelButtons[0]));
        Assert.Equal(1, menu.Prefs.GetInt("NeighBourHouseLevelLockAds0"));
        // Winning chapter 3 must not make the offer on the next chapter available.
        Assert.False(menu.Levels.Chapters[4].GetChild(1).SceneObject.GetComponent<RewardedVideoOpenChapter>()!.rewardButton!.Interactable);
        Assert.Equal(0, menu.Host.Engine.ComponentErrors); // the sibling offers that are hidden wait for no video
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void FreeRoamOffer_WatchedToTheEnd_OpensTheDestinationMarkedAsLent(int destination)
    {
        using var menu = new MenuHost(allEnvironments: true);
        menu.Menu.FreeRoamSelect();
        menu.Host.Step();
        menu.Host.Ads.RewardedVideoReady = true;
        var entry = menu.FreeRoam.ModeButtons[destination];

        entry.GetChild(1).SceneObject.GetComponent<RewardedVideoFreeRoamOpen>()!.ShowRewardedVideo();
        WatchToTheEnd(menu);

        // The destination number is both the index into ModeButtons and part of the key.
        // Destination 3 saves KT_FreeROpen3 and KT_FreeROpen3Ads.
        Assert.Equal(1, menu.Prefs.GetInt("KT_FreeROpen" + destination));
        Assert.Equal(1, menu.Prefs.GetInt("KT_FreeROpen" + destination + "Ads"));
        Assert.True(PetGame.Menus.MenuEntry.IsOpen(entry));
        // One press must ask the network for one video, not one per offer in the menu.
        Assert.Equal(1, menu.Host.Ads.Count(AdRequestKind.RewardedVideo));
    }
}
