/*
 * Checks how a level's quests count events, store progress and earn rewards. Each test builds a
 * QuestFixture, which already plays the level once, then reports events either straight to
 * Manager.QuestReceiver or by bumping objects that carry a quest source. Results are read back
 * from the stored preferences and from the quest rows. Preferences outlive Replay while the scene
 * does not, so writing a preference and then calling Replay starts a quest at a chosen progress.
 * Manager, Level and rows taken before a Replay belong to the old scene and must be fetched again.
 */
using PetGame.Guidance;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Guidance;

public sealed class LevelQuestTests
{
    [Fact]
    public void Progress_TwoPlaysOfTheLevel_AddsUpAndACompletedQuestStaysComplete()
    {
        using var level = new QuestFixture(("Bins", 3), ("Lamps", 1));
        level.Manager.QuestReceiver("Bins");
        level.Manager.QuestReceiver("Bins");
        level.Manager.QuestReceiver("Lamps");

        // Rebuilds the scene over the same preferences, so the 2 of 3 and the finished "Lamps" can
        // only come from storage.
        level.Replay();
        Assert.Equal("2 / 3", level.Row(0).Count!.Value);
        Assert.False(level.Manager.LevelQuest[0].CompleteCheck);
        Assert.True(level.Manager.LevelQuest[1].CompleteCheck);
        level.Manager.QuestReceiver("Bins");
        // "Lamps" already stands at its target of 1; this surplus report must leave the stored
        // count at 1, not 2.
        level.Manager.QuestReceiver("Lamps");

        Assert.Equal(3, level.Stored(0));
        Assert.Equal(1, level.Stored(1));
        Assert.Equal(2, level.Manager.CompleteQuests);
        Assert.True(level.Row(1).Tick!.ActiveSelf);
        Assert.Equal(1f, level.Row(1).Filler!.FillAmount);
    }

    [Fact]
    public void QuestAtFourOfFive_NextEvent_CompletesWithTickRewardButtonPopupAndNotification()
    {
        using var level = new QuestFixture(("Pots", 5));
        // Prefix + 0 gives "TestQuest0", the progress key of the first quest. It is written before
        // Replay so the row is built from it: 4 of 5 fills the bar to 0.8.
        level.Host.Engine.Preferences.SetInt(QuestFixture.Prefix + 0, 4);
        level.Replay();
        var row = level.Row(0);
        Assert.Equal(0.8f, row.Filler!.FillAmount, 3);
        Assert.Equal("4 / 5", row.Count!.Value);
        Assert.False(row.Tick!.ActiveSelf);
        Assert.False(row.Reward!.ActiveSelf);

        level.Manager.QuestReceiver("Pots");
        // Popups appear about a second after they are asked for, so 70 frames at sixty a second
        // are enough to see the notification.
        level.Host.Step(70);

        Assert.True(row.Tick.ActiveSelf);
        Assert.True(row.Reward.ActiveSelf);
        Assert.Equal(1, level.RewardState(0));
        Assert.Equal("5 / 5", row.Count.Value);
        Assert.Contains(level.Host.Scene.AllObjects(), o => o.Name.StartsWith("Notification", StringComparison.Ordinal) && o.ActiveInHierarchy);
    }

    /// <summary>
    /// With a target of 0 no event is needed: building the list in the fixture already completes
    /// the quest, so the test sends no report.
    /// </summary>
    [Fact]
    public void QuestWithTargetZero_ListBuilt_IsCompleteWithItsRewardEarned()
    {
        using var level = new QuestFixture(("Free", 0));

        Assert.True(level.Manager.LevelQuest[0].CompleteCheck);
        Assert.True(level.Row(0).Tick!.ActiveSelf);
        Assert.True(level.Row(0).Reward!.ActiveSelf);
        Assert.Equal(1, level.RewardState(0));
    }

    /// <summary>
    /// State 1 is an earned reward with its button showing, 2 a claimed one with the button gone.
    /// Rebuilding a completed quest must keep a 2, or the same reward could be claimed on each
    /// play.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void StoredRewardState_CompletedQuestRebuilt_IsNeverResetToEarned(int stored, bool buttonShown)
    {
        using var level = new QuestFixture(("Bins", 2));
        level.Host.Engine.Preferences.SetInt(QuestFixture.Prefix + 0, 2);
        // Spelled out, while RewardState builds the key from LevelQuestTab.RewardSuffix; if the
        // two part ways, the case with 2 fails.
        level.Host.Engine.Preferences.SetInt(QuestFixture.Prefix + "0rd", stored);

        level.Replay();

        Assert.Equal(stored, level.RewardState(0));
        Assert.Equal(buttonShown, level.Row(0).Reward!.ActiveSelf);
    }

    /// <summary>
    /// The payout varies with the seed, so eight seeds are played and their outcomes gathered in a
    /// set. Both payouts must turn up, and a double payment such as (100, 0) would add a third
    /// member and fail the comparison.
    /// </summary>
    [Fact]
    public void Claim_TappedTwice_PaysExactlyFiftyCoinsOrTwoBiscuitsOnce()
    {
        var payouts = new HashSet<(int, int)>();
        for (var play = 0; play < 8; play++)
        {
            using var level = new QuestFixture(play, ("Free", 0));
            var claim = level.Row(0).Reward!;

            level.Host.Ui.Tap(claim);
            // Calls the handler directly, so the second claim reaches the row even though the
            // first has hidden the button.
            level.Row(0).claimReward();
            level.Host.Step(2);

            payouts.Add((level.Coins, level.Bones));
            Assert.Equal(2, level.RewardState(0));
            Assert.False(claim.ActiveSelf);
        }

        Assert.Equal(new HashSet<(int, int)> { (50, 0), (0, 2) }, payouts);
    }

    /// <summary>
    /// Both quests listen to "Bins", so each of the two reports counts for both: the first ends at
    /// 2 of 2 with its reward earned, the second at 2 of 5 with none.
    /// </summary>
    [Fact]
    public void TwoEvents_InOneFrame_BothCountAndOnlyOneCompletionIsEarned()
    {
        using var level = new QuestFixture(("Bins", 2), ("Bins", 5));
        var first = level.Source<LevelQuestTouchBehaviour>("Bins");
        var second = level.Source<LevelQuestTouchBehaviour>("Bins");
        // Both sources share one spot, so a single hitter touches them in the same frame.
        second.Transform.Position = first.Transform.Position;

        level.Bump(first, "Player");

        Assert.Equal(2, level.Stored(0));
        Assert.Equal(2, level.Stored(1));
        Assert.True(level.Manager.LevelQuest[0].CompleteCheck);
        Assert.Equal(1, level.RewardState(0));
        Assert.Equal(0, level.RewardState(1));
    }

    /// <summary>
    /// Reports are counted for the remark whether or not a quest knows the identifier. Of the first
    /// nine, only numbers 2, 4, 6 and 8 name "Bins", which gives the stored 4; the tenth names no
    /// quest and still brings the remark.
    /// </summary>
    [Fact]
    public void MoodRemark_ComesWithTheTenthReportWhateverItsIdentifier()
    {
        // A target of 50 stays out of reach, so no completion popup can mix with the remark.
        using var level = new QuestFixture(("Bins", 50));
        for (var report = 1; report <= 9; report++)
        {
            level.Manager.QuestReceiver(report % 2 == 0 ? "Bins" : "NoSuchQuest");
        }

        level.Host.Step(70);
        Assert.DoesNotContain(level.Host.Scene.AllObjects(), IsLargeMessage);
        level.Manager.QuestReceiver("NoSuchQuest");
        level.Host.Step(70);

        var remark = Assert.Single(level.Host.Scene.AllObjects(), IsLargeMessage);
        Assert.Contains(remark.GetComponent<NotificationHandlerUIObject>()!.TabText!.Value, new[] { "Nasty Cat", "Crazy Cat", "Happy Cat" });
        Assert.Equal(4, level.Stored(0));
    }

    [Fact]
    public void Sources_TagMatchesOnce_ReportOnlyTheirFirstContact()
    {
        using var level = new QuestFixture(("Bins", 5), ("Butts", 5));
        var touch = level.Source<LevelQuestTouchBehaviour>("Bins");
        var butt = level.Source<LevelQuestBehaviour>("Butts");
        // Source puts both things at the origin, where their trigger spheres overlap; moved ten
        // units off, each bump reaches only the thing it is meant for.
        butt.Transform.Position = new System.Numerics.Vector3(10f, 0f, 0f);

        // The wrong tag must neither count nor use up the one report; the first "Player" counts
        // and the second does not. The same order follows for "DogHead" and "DogHeadAttack".
        level.Bump(touch, "Untagged");
        level.Bump(touch, "Player");
        level.Bump(touch, "Player");
        level.Bump(butt, "DogHead");
        level.Bump(butt, "DogHeadAttack");
        level.Bump(butt, "DogHeadAttack");

        Assert.Equal(1, level.Stored(0));
        Assert.Equal(1, level.Stored(1));
    }

    [Fact]
    public void Sources_WithoutManagerOrForALevelNotPlayed_CountNothingAndStayArmed()
    {
        using var level = new QuestFixture(("Bins", 5));
        var touch = level.Source<LevelQuestTouchBehaviour>("Bins");
        // Cleared after creation, because Source replaces a null manager with the fixture's own.
        touch.LQMReference = null;
        level.Bump(touch, "Player");
        touch.LQMReference = level.Manager;
        level.Level.SetActive(false);
        level.Bump(touch, "Player");
        Assert.Equal(0, level.Stored(0));

        level.Level.SetActive(true);
        // Scores only if the two ignored contacts, one without a manager and one with the level
        // inactive, did not spend the source's single report.
        level.Bump(touch, "Player");

        Assert.Equal(1, level.Stored(0));
    }

    [Fact]
    public void DestroySource_DestroyedInPlayCounts_TheSceneUnloadCountsNothing()
    {
        using var level = new QuestFixture(("Biscuits", 5));
        SceneObject.Destroy(level.Source<LevelQuestDestroyBehaviour>("Biscuits").SceneObject);
        level.Host.Step();
        // This second source is still alive when Replay tears the scene down. The stored count
        // must stay at the 1 from the source destroyed during play.
        level.Source<LevelQuestDestroyBehaviour>("Biscuits");

        level.Replay();

        Assert.Equal(1, level.Stored(0));
    }

    private static bool IsLargeMessage(SceneObject o) => o.Name.StartsWith("Large message", StringComparison.Ordinal) && o.ActiveInHierarchy;
}
