/*
 * Checks that a finished rewarded video pays out the right reward, and pays it once. A test asks
 * for a video through an offer or RewardDispatcher, ends it with FinishRewardedVideo, and then
 * steps the host, which is when the report reaches the game. Rewards are read from the fixture's
 * coins, energy and boost.
 */
using PetGame.Rewards;
using PetGame.Platform.Ui;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Survival;

public sealed class RewardFlowTests : IDisposable
{
    private readonly SurvivalFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void FreeCoins_WatchedThreeTimes_AddsExactly100EachTime()
    {
        for (var video = 1; video <= 3; video++)
        {
            f.Scene.Wallet.showrewardedVideoFreeCoins();
            f.Ads.FinishRewardedVideo();
            f.Level.Host.Step();
            Assert.Equal(100 * video, f.Scene.Coins);
        }
    }

    [Fact]
    public void BoostVideo_Finished_BoostsFor17GameSecondsThatALaterPickupDoesNotExtend()
    {
        var offer = BoostOffer();
        offer.ShowRewardedVideo();
        Assert.False(offer.rewardButton!.Interactable);
        f.Ads.FinishRewardedVideo();
        f.Level.Host.Step();
        Assert.False(f.Boost.check);

        f.Seconds(5f);
        f.Touching("flash");
        // The boost began with the video, and the pickup came 5 seconds in. It still runs at 16.8
        // seconds and is over by 17.2, so the pickup added nothing.
        f.Seconds(11.8f);
        Assert.False(f.Boost.check);
        f.Seconds(0.4f);

        Assert.True(f.Boost.check);
        Assert.False(offer.rewardButton.Interactable);
    }

    [Fact]
    public void DoublingVideo_ReportedTwice_CreditsTheDoubledWinningsOnce()
    {
        f.Scene.Controller.GameWinCall();
        f.Seconds(3f);
        var win = f.Scene.Win;
        win.rewardButton!.OnClick.Add(win.ShowRewardedVideo);
        var won = f.Scene.Coins;

        win.rewardButton.Click();
        Assert.False(win.rewardButton.Interactable);
        f.Ads.FinishRewardedVideo();
        f.Level.Host.Step();
        // Repeats the report by hand with no new video requested, so it must credit nothing.
        RewardDispatcher.RewardEarned();

        Assert.InRange(won, 140, 169);
        // The winnings were already paid once, and the video adds twice that amount: 150 won would
        // end as 150 + 300 = 450.
        Assert.Equal(3 * won, f.Scene.Coins);
        Assert.False(win.rewardButton.Interactable);
    }

    [Fact]
    public void LateReport_OfAnOlderVideoBeforeANewerRequest_GrantsTheOlderVideosReward()
    {
        f.Scene.Wallet.showrewardedVideoFreeCoins();
        f.Ads.FinishRewardedVideo();
        f.Health.health = 40f;

        // The coin video has finished but its report is not delivered until the next step. This
        // newer request must not turn that report into an energy reward.
        RewardDispatcher.ShowRewarded(RewardDispatcher.Energy);
        f.Level.Host.Step();

        Assert.Equal(100, f.Scene.Coins);
        Assert.Equal(40f, f.Health.health, 0);
    }

    [Fact]
    public void Report_ForAnOfferWhoseScreenWasNeverShown_GrantsNothing()
    {
        RewardDispatcher.ShowRewarded(RewardDispatcher.ExtraTime);
        f.Ads.FinishRewardedVideo();
        f.Level.Host.Step();

        Assert.Equal(0, f.Scene.Coins);
    }

    private powerUpboostRewarded BoostOffer()
    {
        var offer = new SceneObject("BoostOffer").AddComponent<powerUpboostRewarded>();
        offer.GMS = f.Scene.Controller;
        offer.rewardButton = new SceneObject("BoostButton", offer.Transform).AddComponent<Button>();
        f.Level.Host.Step();
        return offer;
    }
}
