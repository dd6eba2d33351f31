/*
 * Checks an objective with a countdown: its start from the card, its win by contacts, and the
 * time-out popup with its video offer. The constructor builds four targets, the popup and a
 * 20-second objective that needs three of them. The objective card comes up some seconds later,
 * and StartObjective on it sets the clock going. From there a test hits targets, or lets the time
 * run out and then declines or watches the video.
 */
using PetGame.Level;
using PetGame.Platform.Advertising;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Rewards;

namespace PetGame.Tests.Survival;

public sealed class TimedObjectiveTests : IDisposable
{
    private readonly SurvivalFixture f = new();
    private readonly ObjectiveObjectHandler timed;
    private readonly LevelTimerRewarded offer;
    private readonly List<SceneObject> targets;

    public TimedObjectiveTests()
    {
        f.Scene.ScoreHub.ClockTick = PetGame.Content.Sounds.WorldSounds.ClockTick;
        targets = [.. Enumerable.Range(0, 4).Select(i => new SceneObject("Target" + i))];
        foreach (var target in targets)
        {
            target.AddComponent<BoxCollider>();
        }

        var popup = new SceneObject("TimeOutPopup");
        offer = popup.AddComponent<LevelTimerRewarded>();
        offer.rewardButton = new SceneObject("WatchButton", popup.Transform).AddComponent<Button>();
        offer.rewardButton.OnClick.Add(offer.ShowRewardedVideo);
        popup.SetActive(false);
        var counter = new SceneObject("Counter");
        // The counter starts hidden, so seeing it active later proves that the objective switched
        // it on.
        counter.SetActive(false);
        timed = new SceneObject("TimedObjective").AddComponent<ObjectiveObjectHandler>();
        timed.GMS = f.Scene.Controller;
        timed.ObjectiveObjects = [.. targets.Select(t => t.Transform)];
        timed.ObjectiveCount = 3;
        timed.TimeinSeconds = 20;
        timed.RewardedPopup = popup.Transform;
        timed.CounterText = new SceneObject("CounterText", counter.Transform).AddComponent<Text>();
        f.Level.Host.Step();
    }

    public void Dispose() => f.Dispose();

    private int Ticks => f.Level.Host.Engine.Audio.Silent!.PlayCount("Clock tick");

    /// <summary>The objective card comes up and the player presses its start button: objective and countdown start.</summary>
    private void StartFromTheCard()
    {
        // Waits at most 600 frames, ten seconds, for the card, and fails with a clear message
        // instead of pressing a button that isn't there.
        Assert.True(f.Level.Host.StepUntil(() => f.Scene.ObjectiveMenu.ActiveSelf, 600), "the objective card never came up");
        f.Scene.ObjectiveMenu.GetComponent<ObjectiveMenuHandler>()!.StartObjective();
    }

    [Fact]
    public void ResetTimer_WhilePaused_Ticks60TimesInRealTimeThenOpensTheTimeOutPopup()
    {
        StartFromTheCard();
        f.Level.Host.Engine.Time.TimeScale = 0f;

        timed.ResetTimer();
        // ResetTimer puts 60 seconds on the clock, not the objective's own 20. With game time
        // stopped it still ticks once a second; after 60.5 seconds all the ticks are done but the
        // popup opens only in the next second.
        f.Seconds(60.5f);
        Assert.Equal(60, Ticks);
        Assert.False(offer.SceneObject.ActiveSelf);
        f.Seconds(1f);

        Assert.Equal(60, Ticks);
        Assert.True(offer.SceneObject.ActiveSelf);
        Assert.Same(timed, offer.OOH);
        Assert.False(timed.IsCounting);
    }

    [Fact]
    public void StartButton_OfTheObjectiveDialog_ArmsTheObjectsTwoSecondsLaterAndTheThirdContactWins()
    {
        f.Seconds(ObjectiveObjectHandler.MissionDelaySeconds + 0.1f);
        var dialog = f.Scene.ObjectiveMenu.GetComponent<ObjectiveMenuHandler>()!;
        Assert.Same(timed, dialog.OOH);
        Assert.True(f.Scene.ObjectiveMenu.ActiveSelf);

        dialog.StartObjective();
        f.Seconds(2.1f);
        Assert.True(timed.IsCounting);
        Assert.Equal("0 / 3", timed.CounterText!.Value);
        Assert.True(timed.CounterText.Transform.Parent!.SceneObject.ActiveSelf);
        foreach (var target in targets.Take(3))
        {
            // The targets were made with just a collider, so finding this component on them shows
            // that arming added it. Three of the four are enough.
            target.GetComponent<LevelObjectiveBehaviour>()!.AttackAfterTongue("Player");
        }

        Assert.Equal("3 / 3", timed.CounterText.Value);
        // A false wincheck is how the win shows on the controller.
        Assert.False(f.Scene.Controller.wincheck);
        // 30 seconds outlast the 20-second clock, so a countdown left running after the win would
        // have opened the popup by now.
        f.Seconds(30f);
        Assert.False(offer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TimeOut_Declined_LosesOnTimeWithFiveCoinsAndNoVideo()
    {
        StartFromTheCard();
        // The 20 seconds run out and the popup follows, within the 1.1 seconds of slack.
        f.Seconds(21.1f);
        Assert.True(offer.SceneObject.ActiveSelf);

        offer.CancelReward();
        f.Seconds(1f);

        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.True(f.Scene.LoseTime.SceneObject.ActiveSelf);
        Assert.Equal(5, f.Scene.Coins);
        Assert.Equal(RunRecord.LostTime, RunRecord.Result);
        Assert.Equal(0, f.Ads.Count(AdRequestKind.RewardedVideo));
        // Once the run is lost, running out of energy must not bring up the energy offer over the
        // result.
        f.Health.health = 0f;
        f.Seconds(2f);
        Assert.False(f.Popup.ActiveSelf);
    }

    [Fact]
    public void TimeOutVideo_WatchedToTheEnd_Puts60SecondsBackOnTheClock()
    {
        StartFromTheCard();
        f.Seconds(21.1f);

        offer.rewardButton!.Click();
        f.Ads.FinishRewardedVideo();
        f.Level.Host.Step();

        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.True(timed.IsCounting);
        // Read straight after the reward and before any tick, so the value is exactly 60. The
        // later check allows for rounding to a whole second.
        Assert.Equal(60f, timed.SecondsLeft);
        f.Seconds(30f);
        Assert.Equal(30f, timed.SecondsLeft, 0);
    }
}
