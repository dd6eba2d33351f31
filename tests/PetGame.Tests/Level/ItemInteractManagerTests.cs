/*
 * Covers the score hub's feedback when items are scored: the meter tab that counts an item, the
 * points popups, the delayed score label, sounds and hit points. SetItem drives most of it, adding
 * to the score and either counting up the open tab or queueing a tab for another item. The outcome
 * depends on timing, so tests let set amounts of game time pass between calls and check just
 * before and just after each limit.
 */
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Audio;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Level;

public sealed class ItemInteractManagerTests
{
    /// <summary>
    /// Hands over a scene that has already run a frame, with a vase at a known position. The caller
    /// owns the fixture and has to dispose it, which is why each test starts with a using on it.
    /// </summary>
    private static (LevelFixture F, LevelScene S, Transform Vase) Scene()
    {
        var f = new LevelFixture().LaterPlay();
        var s = f.Load();
        var vase = new SceneObject("Vase").Transform;
        vase.Position = new System.Numerics.Vector3(1, 0, 4);
        f.Host.Step();
        return (f, s, vase);
    }

    /// <summary>
    /// Counts active objects only, so switched-off objects of that name are left out.
    /// </summary>
    private static int Popups(LevelFixture f) => f.Host.Scene.AllObjects().Count(o => o.Name == "PointsPopup" && o.ActiveSelf);

    [Fact]
    public void SetItem_SameItemThreeTimes_OneTabCountingUpAndThreePopups()
    {
        var (f, s, vase) = Scene();
        using var _ = f;

        s.ScoreHub.SetItem("Vase", 10, vase);
        f.Seconds(2f);
        s.ScoreHub.SetItem("Vase", 10, vase);
        Assert.Equal("2", s.Meter.ItemNUmber!.Value);
        f.Seconds(2f);
        s.ScoreHub.SetItem("Vase", 10, vase);

        Assert.Equal("Vase", s.Meter.ItemName!.Value);
        Assert.Equal("3", s.Meter.ItemNUmber.Value);
        Assert.Equal(3, Popups(f));
        Assert.Equal(30, s.ScoreHub.Score);
        Assert.Equal("+10", s.ScoreHub.pointText!.Value);
        var popup = f.Host.Scene.AllObjects().Last(o => o.Name == "PointsPopup");
        // The popup stands 2 above the vase and 1.5 nearer on Z: (1, 0, 4) gives (1, 2, 2.5).
        Assert.Equal(new System.Numerics.Vector3(1, 2, 2.5f), popup.Transform.Position);
    }

    [Fact]
    public void SetItem_OtherItemWhileATabShows_OpensItsTabTwoSecondsAfterEachScore()
    {
        var (f, s, vase) = Scene();
        using var _ = f;
        s.ScoreHub.SetItem("Vase", 10, vase);
        s.ScoreHub.SetItem("Vase", 10, vase);

        // Each score of another item starts its own two-second wait. Bin is scored at 0 and 1
        // second, so the first wait opens its tab at 2 seconds with 1, and the direct score then
        // makes it 2. At 3 seconds the second wait opens the tab afresh and the count is back at
        // 1.
        s.ScoreHub.SetItem("Bin", 5, vase);
        f.Seconds(1f);
        s.ScoreHub.SetItem("Bin", 5, vase);
        Assert.Equal(("Vase", "2"), (s.Meter.ItemName!.Value, s.Meter.ItemNUmber!.Value));
        f.Seconds(1.05f);
        Assert.Equal(("Bin", "1"), (s.Meter.ItemName.Value, s.Meter.ItemNUmber.Value));
        s.ScoreHub.SetItem("Bin", 5, vase);
        Assert.Equal("2", s.Meter.ItemNUmber.Value);

        f.Seconds(1f);
        Assert.Equal(("Bin", "1"), (s.Meter.ItemName.Value, s.Meter.ItemNUmber.Value));
    }

    [Fact]
    public void Tab_EightSecondsAfterOpening_FadesOutAndTheNextItemOpensAtOnce()
    {
        var (f, s, vase) = Scene();
        using var _ = f;
        s.ScoreHub.SetItem("Vase", 10, vase);
        f.Seconds(1f);
        Assert.Equal(1f, s.Meter.ItemName!.Alpha, 0.01f);

        // That makes 7.9 seconds since opening, just before the fade; 0.7 more brings it to 8.6,
        // when the fade is over.
        f.Seconds(6.9f);
        Assert.Equal(1f, s.Meter.ItemName.Alpha, 0.01f);
        f.Seconds(0.7f);
        Assert.Equal(0f, s.Meter.ItemName.Alpha, 0.01f);
        Assert.Equal(0f, s.Meter.ItemNUmber!.Alpha, 0.01f);
        // The tab goes away by alpha alone and its object stays active, so ActiveSelf does not
        // tell whether a tab can be seen.
        Assert.True(s.Meter.ItemName.SceneObject.ActiveSelf);

        s.ScoreHub.SetItem("Bin", 5, vase);
        Assert.Equal(("Bin", "1"), (s.Meter.ItemName.Value, s.Meter.ItemNUmber.Value));
    }

    [Fact]
    public void Tab_CountedAgain_StaysUpSevenMoreSeconds()
    {
        var (f, s, vase) = Scene();
        using var _ = f;
        s.ScoreHub.SetItem("Vase", 10, vase);
        f.Seconds(5f);
        s.ScoreHub.SetItem("Vase", 10, vase);

        // 11.5 seconds after opening the tab is still up, so counting again has moved its end. The
        // fade is over by 7.7 seconds after that count.
        f.Seconds(6.5f);
        Assert.Equal(1f, s.Meter.ItemName!.Alpha, 0.01f);
        f.Seconds(1.2f);
        Assert.Equal(0f, s.Meter.ItemName.Alpha, 0.01f);
    }

    [Fact]
    public void ScoreLabel_ShowsTheNewScoreOnlyAfterFourTenthsOfASecond()
    {
        var (f, s, _) = Scene();
        using var __ = f;
        Assert.Equal("0", s.ScoreHub.ScoreText!.Value);

        s.ScoreHub.GetPointObj(15);
        f.Seconds(0.35f);
        Assert.Equal("0", s.ScoreHub.ScoreText.Value);
        f.Seconds(0.1f);

        Assert.Equal("15", s.ScoreHub.ScoreText.Value);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void ActivateLevelDilaog_ShowsThePanelExceptInFreeRoam(int mode, bool shown)
    {
        var (f, s, _) = Scene();
        using var __ = f;
        QZ_MainMenuScript.modeSelected = mode;

        s.ScoreHub.ActivateLevelDilaog();

        Assert.Equal(shown, s.ScoreHub.LevelObjectDialog!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Sounds_PlayTheirClipsOnTheHubsSource()
    {
        var (f, s, _) = Scene();
        using var __ = f;
        s.ScoreHub.CoinSound = new AudioClip("coin", [0f]);
        s.ScoreHub.ClockTick = new AudioClip("tick", [0f]);
        s.ScoreHub.HeartBeat = new AudioClip("heart", [0f]);

        s.ScoreHub.PlayCoinSound();
        s.ScoreHub.PlayClockTick();
        s.ScoreHub.PlayHeartBeat(0.5f);
        // A null clip adds no play, so the list below holds just the three named sounds.
        s.ScoreHub.PlayAudio(null);

        var plays = f.Host.Engine.Audio.Silent!.Plays;
        Assert.Equal(["coin", "tick", "heart"], plays.Select(p => p.Clip.Name));
        Assert.Equal(0.5f, plays[2].Volume, 0.01f);
    }

    [Fact]
    public void GetHitPoint_CopiesOneOfTheTemplates()
    {
        var (f, s, _) = Scene();
        using var __ = f;
        Assert.Null(s.ScoreHub.GetHitPoint());
        s.ScoreHub.HitPoints = [new SceneObject("HitA").Transform, new SceneObject("HitB").Transform];

        // Twenty draws give both templates ample chance to appear, and the set reduces them to
        // distinct names. The copies keep the template's name.
        var names = Enumerable.Range(0, 20).Select(_ => s.ScoreHub.GetHitPoint()!.Name).ToHashSet();

        Assert.Equal(["HitA", "HitB"], names.Order());
    }
}
