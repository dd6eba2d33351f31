/*
 * Checks that the pet's energy stands still until the card's start button is pressed, and again
 * under the pause menu or a rewarded video, and that a timed level's clock holds behind the card
 * and the pause menu. Each test builds its own ParkRun, brings it to one moment, reads a value,
 * lets time pass and compares. One test proves that energy does drain during play, so a standstill
 * can't pass merely because nothing ever drains.
 */
using PetGame.Content.Levels;
using PetGame.Level;
using PetGame.Platform.Advertising;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Park;

/// <summary>The pet's energy and a timed level's clock run only while the player plays.</summary>
public sealed class PlayClockTests
{
    private const int TimedLevel = 2;

    /// <summary>
    /// Pairs a label for the failure message with the steps that bring a fresh run to that moment;
    /// each action asserts that it got there.
    /// </summary>
    public static TheoryData<string, Action<ParkRun>> NotPlaying => new()
    {
        { "objective card left open", run => Assert.True(run.Host.StepUntil(() => run.Card.ActiveInHierarchy, 900)) },
        { "pause menu", run => { run.StartFromTheCard(); run.Tap(run.Hud, LevelHud.PauseButtonName); Assert.True(run.PauseMenu.ActiveInHierarchy); } },
        { "rewarded video playing", run => { run.StartFromTheCard(); run.Tap(run.Hud, SurvivalHud.BoostOfferName); Assert.True(run.Host.Ads.IsRewardedVideoPlaying); } },
    };

    [Theory]
    [MemberData(nameof(NotPlaying))]
    public void Energy_WhileThePlayerIsNotPlaying_StandsStill(string moment, Action<ParkRun> reach)
    {
        using var run = new ParkRun(level: 1);
        reach(run);
        var before = run.Energy.health;

        run.Seconds(120f);

        Assert.True(before == run.Energy.health, $"energy drained behind the {moment}: {before} -> {run.Energy.health}");
        Assert.False(run.Host.Find("HealthRewardPopup")!.ActiveSelf, "the out-of-energy popup opened behind the " + moment);
    }

    [Fact]
    public void Energy_AfterTheCardsStartButton_DrainsOneASecond()
    {
        using var run = new ParkRun(level: 1);
        run.StartFromTheCard();
        var before = run.Energy.health;

        run.Seconds(10f);

        // Precision 0 rounds both sides to whole units, which absorbs a small drift over the ten
        // seconds.
        Assert.Equal(before - 10f, run.Energy.health, 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TimedLevel_CardOpenOrPaused_NeitherTicksNorTimesOut(bool paused)
    {
        using var run = new ParkRun(level: TimedLevel);
        Assert.True(run.Host.StepUntil(() => run.Card.ActiveInHierarchy, 900));
        if (paused)
        {
            run.Tap(run.Card, DialogButtons.Start);
            run.Tap(run.Hud, LevelHud.PauseButtonName);
        }

        // Counted only now because ticks may already have played before the pause; a new one in
        // the next 90 s fails the test.
        var ticks = run.Host.Engine.Audio.Silent!.PlayCount("Clock tick");
        run.Seconds(90f);

        Assert.Equal(ticks, run.Host.Engine.Audio.Silent!.PlayCount("Clock tick"));
        Assert.False(run.Host.Find("TimeRewardPopup")!.ActiveSelf);
        Assert.Equal(RunRecord.None, RunRecord.Result);
    }
}
