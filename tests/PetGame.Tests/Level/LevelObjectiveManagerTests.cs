/*
 * Tests how a level's objective hub starts, counts and wins. Most counting tests go through Armed,
 * which loads level 0, adds rows, waits for the dialog and presses start; they then report names
 * to the hub directly or hit a row's object by contact or tongue. Results are read from the row,
 * its line in the HUD, the log and the controller's wincheck, which is true while the level is
 * open and false once it is won. The start tests step time to just before and just after each
 * event.
 */
using PetGame.Progress;
using System.Numerics;
using PetGame.Level;
using PetGame.Platform.Logging;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Level;

public sealed class LevelObjectiveManagerTests
{
    /// <summary>Loads level 0 with the rows added by <paramref name="rows"/>, waits for its dialog and presses start.</summary>
    private static (LevelFixture F, LevelScene S, LevelObjectiveManager Hub) Armed(Action<LevelScene> rows)
    {
        // LaterPlay puts the dialog at 5 s, so 5.1 s is just past it. The rows go in before that
        // wait, so they are present when start is pressed. The fixture is returned undisposed, so
        // each caller has to dispose it.
        var f = new LevelFixture().LaterPlay();
        var s = f.Load();
        rows(s);
        f.Seconds(5.1f);
        s.Controller.ObjectCallBackStart();
        return (f, s, s.Hubs[0]);
    }

    /// <summary>
    /// The hub writes its count lines at error level, so the filter looks there and picks them by
    /// their opening words.
    /// </summary>
    private static string[] CountLines(LevelFixture f) =>
        [.. f.Host.LogLines.Messages(LogLevel.Error).Where(m => m.StartsWith("Count for", StringComparison.Ordinal))];

    /// <summary>
    /// With a target of 3, reports one and two raise the count and log a line each. The third
    /// completes the row and logs nothing, which is why two lines remain.
    /// </summary>
    [Fact]
    public void Counting_TargetThree_CountsTwiceWithLogLinesThenCompletesWithout()
    {
        var (f, s, hub) = Armed(s => s.AddRow(0, "Bin", target: 3));
        using var _ = f;
        var row = hub.Items[0];
        var hud = s.Rows.LQTList[0].SceneObject.GetComponent<UILevelObjectiveRow>()!;

        hub.LevelObjectiveHebahourCallBack("Bin");
        hub.LevelObjectiveHebahourCallBack("Bin");
        Assert.Equal((2, false), (row.count, row.Complete));
        Assert.Equal(["Count for Bin is 1", "Count for Bin is 2"], CountLines(f));
        Assert.Equal("2 / 3", hud.CounterText!.Value);
        Assert.True(s.Controller.wincheck);

        hub.LevelObjectiveHebahourCallBack("Bin");
        Assert.Equal((3, true), (row.count, row.Complete));
        Assert.Equal(2, CountLines(f).Length);
        Assert.Equal("3 / 3", hud.CounterText.Value);
        Assert.False(s.Controller.wincheck);

        // A complete row takes no more reports, so the count stays at 3 and does not become 4.
        hub.LevelObjectiveHebahourCallBack("Bin");
        Assert.Equal(3, row.count);
    }

    /// <summary>
    /// The count goes up before it is compared, so a target of 0 is also met by the first report
    /// and the label reads "1 / 0". The bar must still show exactly full, although dividing by that
    /// target gives no usable fraction.
    /// </summary>
    [Theory]
    [InlineData(1, "1 / 1")]
    [InlineData(0, "1 / 0")]
    public void Counting_TargetOneOrZero_CompletesAtTheFirstReport(int target, string shown)
    {
        var (f, s, hub) = Armed(s => s.AddRow(0, "Bin", target));
        using var _ = f;

        hub.LevelObjectiveHebahourCallBack("Bin");

        Assert.True(hub.Items[0].Complete);
        var hud = s.Rows.LQTList[0].SceneObject.GetComponent<UILevelObjectiveRow>()!;
        Assert.Equal(shown, hud.CounterText!.Value);
        Assert.Equal(1f, hud.CountFillerImage!.FillAmount);
        Assert.True(hud.TickImage!.SceneObject.ActiveSelf);
        Assert.False(s.Controller.wincheck);
    }

    /// <summary>
    /// The first "Bin" report raises both Bin rows to 1 and completes the first. The second skips
    /// that row and brings the other to 2. The level stays open until Cone is done too.
    /// </summary>
    [Fact]
    public void Counting_TwoRowsOfOneName_BothCountAndTheWinWaitsForEveryRow()
    {
        var (f, s, hub) = Armed(s =>
        {
            s.AddRow(0, "Bin", target: 1);
            s.AddRow(0, "Bin", target: 2);
            s.AddRow(0, "Cone", target: 1);
        });
        using var _ = f;

        hub.LevelObjectiveHebahourCallBack("Bin");
        Assert.Equal([1, 1, 0], hub.Items.Select(r => r.count));
        hub.LevelObjectiveHebahourCallBack("Bin");
        Assert.Equal([1, 2, 0], hub.Items.Select(r => r.count));
        Assert.True(s.Controller.wincheck);

        // A name that no row carries changes no count and does not end the level.
        hub.LevelObjectiveHebahourCallBack("Unknown");
        Assert.Equal([1, 2, 0], hub.Items.Select(r => r.count));
        Assert.True(s.Controller.wincheck);

        hub.LevelObjectiveHebahourCallBack("Cone");
        Assert.False(s.Controller.wincheck);
    }

    [Fact]
    public void Counting_LevelWithoutRows_IsWonAtItsFirstReportWhateverTheName()
    {
        var (f, s, hub) = Armed(_ => { });
        using var _ = f;

        // No row is left incomplete, so the check for a win succeeds on the first report.
        hub.LevelObjectiveHebahourCallBack("");

        Assert.False(s.Controller.wincheck);
    }

    [Fact]
    public void Arming_AddsHandlersRowsAndIgnoresASecondStart()
    {
        var (f, s, hub) = Armed(s =>
        {
            var row = s.AddRow(0, "Bin", target: 2, objects: 2, tag: "DogHeadAttack");
            // An empty entry in a row must be passed over while handlers are attached.
            row.InteractItems.Add(null);
            s.AddRow(0, "Cone", target: 1);
        });
        using var _ = f;
        var content = s.Rows.RowObject!.Parent!.SceneObject.GetComponent<Platform.Ui.UiRect>()!;

        // Armed has already pressed start once. Two HUD rows and a single handler on the object
        // show that this second call adds nothing.
        hub.ObjectCallBackStart();

        Assert.Equal(["Bin", "Cone"], s.Rows.LQTList.Select(r => r.SceneObject.GetComponent<UILevelObjectiveRow>()!.NameOfTask));
        Assert.Equal(new Vector2(0, 140), content.SizeDelta);
        var handler = hub.Items[0].InteractItems[1]!.SceneObject.GetComponents<LevelObjectiveItemsHandler>();
        Assert.Single(handler);
        Assert.Equal(("Bin", "DogHeadAttack", true), (handler[0].ObjectName, handler[0].tagCheck, handler[0].checkAll));
        Assert.True(s.ScoreHub.LevelObjectDialog!.SceneObject.ActiveSelf);
        Assert.True(s.ControlsShown);
        var timeCoin = hub.TimeCoin!.SceneObject;
        Assert.False(timeCoin.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(timeCoin.GetComponent<Platform.Rendering.MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void Start_LaterLevel_PlacesThePetAndOpensTheDialogFiveSecondsIn()
    {
        using var f = new LevelFixture().LaterPlay();
        var s = f.Load(level: 2);
        var pause = s.Controller.PauseObjectiveDialog!.SceneObject.GetComponent<ObjectiveMenuHandler>()!;
        f.Host.Step();
        Assert.True(s.Pets[0].ActiveSelf);
        Assert.Equal(new Vector3(2, 0, 2), s.Pets[0].Transform.Position);
        Assert.Same(s.Pets[0].Transform, s.Hubs[2].GetLevelDog());
        Assert.Same(s.Hubs[2], LevelObjectiveManager.instance);

        // Following the first frame, 3.95 s ends just short of the four-second mark, where the
        // pause dialog gets its text. The next 0.1 s crosses it, and one more second crosses five,
        // where the objective menu opens and the controls go.
        f.Seconds(3.95f);
        Assert.Equal("", pause.ObjectiveText!.Value);
        f.Seconds(0.1f);
        Assert.Equal("Objective of level 2", pause.ObjectiveText.Value);
        Assert.False(s.ObjectiveMenu.ActiveSelf);
        f.Seconds(1f);
        Assert.True(s.ObjectiveMenu.ActiveSelf);
        Assert.Equal("Objective of level 2", s.ObjectiveMenu.GetComponent<ObjectiveMenuHandler>()!.ObjectiveText!.Value);
        Assert.False(s.ControlsShown);
    }

    [Fact]
    public void Start_FirstPlay_HidesControlsAtSixSecondsAndOpensTheDialogTwoSecondsLater()
    {
        using var f = new LevelFixture();
        var s = f.Load();
        var mode = s.Controller.ModeObjectiveDialog!.SceneObject.GetComponent<ObjectiveMenuHandler>()!;

        // The waits end at 5.95, 6.05, 7.05 and 8.05 s. Controls vanish and the first play is
        // recorded at six, the mode dialog has its text by the third stop, and the menu opens at
        // eight.
        f.Seconds(5.95f);
        Assert.True(s.ControlsShown);
        Assert.Equal(0, f.Prefs.GetInt(PreferenceKeys.DogPlayerFirstPay));
        f.Seconds(0.1f);
        Assert.False(s.ControlsShown);
        Assert.Equal(1, f.Prefs.GetInt(PreferenceKeys.DogPlayerFirstPay));

        f.Seconds(1f);
        Assert.Equal("Objective of level 0", mode.ObjectiveText!.Value);
        Assert.False(s.ObjectiveMenu.ActiveSelf);
        f.Seconds(1f);
        Assert.True(s.ObjectiveMenu.ActiveSelf);
    }

    [Fact]
    public void Start_FirstPlayLeftEarly_KeepsTheTutorialForTheNextLevel()
    {
        using var f = new LevelFixture();
        var s = f.Load();
        // The first play is recorded at six seconds, so leaving at five must keep the key at 0.
        f.Seconds(5f);

        s.Controller.JumpToMainLevlSelection();
        f.Seconds(0.5f);

        Assert.Equal(0, f.Prefs.GetInt(PreferenceKeys.DogPlayerFirstPay));
    }

    /// <summary>
    /// The target of 5 keeps the row open throughout, so a count of 1 comes from the handler
    /// refusing repeats and not from a completed row.
    /// </summary>
    [Fact]
    public void Handler_TouchedTwiceOrByTongueAndContact_CountsOnce()
    {
        var (f, s, hub) = Armed(s => s.AddRow(0, "Bin", target: 5, tag: "Player"));
        using var _ = f;
        var bin = hub.Items[0].InteractItems[0]!.SceneObject;
        // The row's object is created without a collider; the ball needs this box to land on.
        bin.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 2);
        var handler = bin.GetComponent<LevelObjectiveItemsHandler>()!;

        var pet = DropBall(new Vector3(0, 2, 0), "Player");
        f.Seconds(1.5f);
        // Lifted and stopped, the ball falls again and makes a second contact.
        pet.Transform.Position = new Vector3(0, 2, 0);
        pet.Velocity = Vector3.Zero;
        f.Seconds(1.5f);
        handler.AttackAfterTongue("Player");

        Assert.Equal(1, hub.Items[0].count);
        Assert.False(handler.checkAll);
        // Contact stores the object's name under this key; a tongue hit leaves the key unset.
        Assert.Equal("Bin", f.Prefs.GetString(PreferenceKeys.LastObjective));
    }

    [Theory]
    [InlineData("Player", "Player", 1)]
    [InlineData("Player", "DogHeadAttack", 0)]
    [InlineData("DogHeadAttack", "DogHeadAttack", 1)]
    public void Handler_Tongue_CountsOnlyTheRowsTagAndWritesNoObjectName(string rowTag, string argument, int counted)
    {
        var (f, _, hub) = Armed(s => s.AddRow(0, "Bin", target: 5, tag: rowTag));
        using var _ = f;
        var handler = hub.Items[0].InteractItems[0]!.SceneObject.GetComponent<LevelObjectiveItemsHandler>()!;

        // The first hit travels by method name through SendUpwards and the second is a direct
        // call. With a matching tag only the first counts, so the expected number is 1 and not 2.
        handler.SendUpwards("AttackAfterTongue", argument);
        handler.AttackAfterTongue(argument);

        Assert.Equal(counted, hub.Items[0].count);
        Assert.False(f.Prefs.HasKey(PreferenceKeys.LastObjective));
    }

    [Fact]
    public void Handler_ContactWithAnotherTag_DoesNotCount()
    {
        var (f, _, hub) = Armed(s => s.AddRow(0, "Bin", target: 5, tag: "Player"));
        using var _ = f;
        hub.Items[0].InteractItems[0]!.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 2);

        DropBall(new Vector3(0, 2, 0), "Food");
        f.Seconds(1.5f);

        Assert.Equal(0, hub.Items[0].count);
        // A contact with the wrong tag does not use up the handler: checkAll stays true, so a
        // right one can still count.
        Assert.True(hub.Items[0].InteractItems[0]!.SceneObject.GetComponent<LevelObjectiveItemsHandler>()!.checkAll);
    }

    [Fact]
    public void ObjectCompleteBehaviour_ScoresExactlyAtTheTotal()
    {
        using var f = new LevelFixture().LaterPlay();
        var s = f.Load();
        var quest = new SceneObject("Quest").AddComponent<ObjectCompleteBehaviour>();
        quest.NameOfObject = "Vase";
        quest.ItemPoint = 25;
        quest.NumberOfTotalObjects = 2;

        // With a total of 2, the first call scores nothing, the second adds 25 and the third, past
        // the total, adds nothing.
        quest.CheckIfComplete();
        Assert.Equal(0, s.ScoreHub.Score);
        quest.CheckIfComplete();
        quest.CheckIfComplete();

        Assert.Equal(25, s.ScoreHub.Score);
        Assert.Equal("Vase", s.Meter.ItemName!.Value);
    }

    private static PhysicsBody DropBall(Vector3 at, string tag)
    {
        // The returned body lets a test reposition the ball or clear its velocity between falls.
        var ball = new SceneObject("Ball") { Tag = tag };
        ball.Transform.Position = at;
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        return ball.AddComponent<PhysicsBody>();
    }
}
