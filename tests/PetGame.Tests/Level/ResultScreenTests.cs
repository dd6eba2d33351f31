/*
 * Tests the win and lose screens, which count their rewards up on labels over time, and the button
 * that doubles a win. Each test shows a screen, starts its dialog with coins, bones and score, and
 * steps real time. The numbers have to move even when the game's time scale is 0.
 */
using PetGame.Level;

namespace PetGame.Tests.Level;

public sealed class ResultScreenTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void WinScreen_150CoinsAnd1Bone_CountsUpOneStepAtATimeAlsoAtTimeScaleZero(float timeScale)
    {
        using var f = new LevelFixture();
        var s = f.Load();
        f.Host.Engine.Time.TimeScale = timeScale;
        s.Win.SceneObject.SetActive(true);

        s.Win.StartDialog(150, 1, 420);
        Assert.Equal(("0", "0", "420"), (s.Win.CoinText!.Value, s.Win.BiscuitText!.Value, s.Win.ScoreText!.Value));
        // The count has an opening delay: shortly before one second the label still reads 0.
        f.Seconds(0.95f);
        Assert.Equal("0", s.Win.CoinText.Value);

        // The label is sampled after each frame. Distinct keeps the order of first appearance, so
        // matching 0 to 150 shows that no number was skipped between frames.
        var shown = new List<int>();
        for (var frame = 0; frame < 240; frame++)
        {
            f.Host.Step();
            shown.Add(int.Parse(s.Win.CoinText.Value, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(Enumerable.Range(0, 151), shown.Distinct());
        Assert.Equal("1", s.Win.BiscuitText.Value);
    }

    [Fact]
    public void WinScreen_NoBones_LeavesTheBiscuitLabelAtZero()
    {
        using var f = new LevelFixture();
        var s = f.Load();
        s.Win.SceneObject.SetActive(true);

        s.Win.StartDialog(3, 0, 0);
        f.Seconds(3f);

        Assert.Equal(("3", "0"), (s.Win.CoinText!.Value, s.Win.BiscuitText!.Value));
    }

    [Fact]
    public void Get2xReward_AfterAWin_CreditsTwiceTheWinningsOnceAndShowsThem()
    {
        using var f = new LevelFixture();
        var s = f.Load();
        s.Win.SceneObject.SetActive(true);
        Assert.True(s.Win.rewardButton!.Interactable);
        s.Win.StartDialog(150, 1, 0);
        f.Seconds(5f);
        // Taken once the count has finished, so the difference measured below is the doubled
        // reward alone: 300 coins and 2 bones.
        var (coins, bones) = (s.Coins, s.Bones);

        s.Win.Get2xReward();
        // The first call locks the button, and this repeat must credit nothing.
        s.Win.Get2xReward();

        Assert.Equal((coins + 300, bones + 2), (s.Coins, s.Bones));
        Assert.Equal(("300", "2"), (s.Win.CoinText!.Value, s.Win.BiscuitText!.Value));
        Assert.False(s.Win.rewardButton.Interactable);
    }

    [Fact]
    public void Get2xReward_WhileTheBonesStillCount_StopsTheBoneCounter()
    {
        using var f = new LevelFixture();
        var s = f.Load();
        s.Win.SceneObject.SetActive(true);
        // Thirty bones are still counting after 2.5 s. A counter left running would overwrite the
        // doubled 60 with a smaller number during the following 4 s.
        s.Win.StartDialog(2, 30, 0);
        f.Seconds(2.5f);

        s.Win.Get2xReward();
        f.Seconds(4f);

        Assert.Equal("60", s.Win.BiscuitText!.Value);
    }

    /// <summary>
    /// Hiding the screen locks the button; showing it again and stepping a frame unlocks it and
    /// leaves the static ins pointing at this screen.
    /// </summary>
    [Fact]
    public void WinScreen_HiddenAndShown_LocksAndUnlocksTheDoublingButton()
    {
        using var f = new LevelFixture();
        var s = f.Load();
        s.Win.SceneObject.SetActive(true);
        s.Win.SceneObject.SetActive(false);
        Assert.False(s.Win.rewardButton!.Interactable);

        s.Win.SceneObject.SetActive(true);
        f.Host.Step();

        Assert.True(s.Win.rewardButton.Interactable);
        Assert.Same(s.Win, WinMenuScreen.ins);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void LoseScreen_CountsCoinsToTenAlsoAtTimeScaleZero(float timeScale)
    {
        using var f = new LevelFixture();
        var s = f.Load();
        f.Host.Engine.Time.TimeScale = timeScale;
        s.LoseTime.SceneObject.SetActive(true);

        s.LoseTime.StartDialog(10, 0, 12);
        f.Seconds(1.5f);
        // Halfway through, the label must be between the ends, which shows that it counts and does
        // not jump to 10.
        Assert.InRange(int.Parse(s.LoseTime.CoinText!.Value, System.Globalization.CultureInfo.InvariantCulture), 1, 9);
        f.Seconds(2f);

        Assert.Equal(("10", "0", "12"), (s.LoseTime.CoinText.Value, s.LoseTime.BiscuitText!.Value, s.LoseTime.PointText!.Value));
    }
}
