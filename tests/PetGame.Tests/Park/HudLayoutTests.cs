/*
 * Lays out the free-roam HUD and pause menu at several window sizes and compares the resulting
 * screen rectangles. The constructor selects the mode and loads the Park with its opening dialog
 * up, so the size tests first dismiss that dialog. They then set the window size and run Layout
 * before reading any rectangle. The last test keeps the dialog open and checks draw order instead.
 */
using System.Numerics;
using PetGame.Content;
using PetGame.Content.Levels;
using PetGame.Content.Park;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Tests.Park;

/// <summary>The play HUD lays out cleanly from the smallest window to full HD, wide or tall.</summary>
public sealed class HudLayoutTests : IDisposable
{
    /// <summary>
    /// Names of HUD objects to compare. A name that is missing or inactive is skipped by the test,
    /// so a renamed panel drops out of the checks unnoticed.
    /// </summary>
    private static readonly string[] Panels =
        ["Coins", "Biscuits", "Score", "HealthBar", LevelHud.PauseButtonName, "ObjectiveButton", "RowsCard", "Joystick", "JumpButton", "AttackButton", "ToungueButton", "TimeButtonButton", "sadButton"];

    private readonly HeadlessHost host = HeadlessHost.Create();

    public HudLayoutTests()
    {
        // A static field, so it outlives this instance; it is set before the scene loads and
        // Dispose puts it back to 0 for the tests that follow.
        QZ_MainMenuScript.modeSelected = 2;
        GameScenes.Install(host.Engine);
        host.Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 1);
        host.LoadScene(ParkScene.BuildIndex);
        host.Step(3);
    }

    public void Dispose()
    {
        QZ_MainMenuScript.modeSelected = 0;
        host.Dispose();
    }

    [Theory]
    [InlineData(640, 480)]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(640, 900)]
    [InlineData(480, 720)]
    [InlineData(2560, 720)]
    public void FreeRoamHud_AnyWindow_PanelsStayOnScreenAndApart(int width, int height)
    {
        var dialog = GameManagerScript.Live!.ModeObjectiveDialog!.SceneObject;
        host.Ui.Tap(dialog.Transform.FindDeep(DialogButtons.Start)!.SceneObject);
        host.Step(3);
        host.Ui.ScreenSize = new Vector2(width, height);
        host.Ui.Layout();

        var shown = Panels.Select(name => host.Find("HUD")!.Transform.FindDeep(name)?.SceneObject)
            .Where(o => o is { ActiveInHierarchy: true }).Select(o => (o!.Name, Rect: o.GetComponent<UiRect>()!.ScreenRect)).ToList();
        // Guards against an empty pass: without this panel the HUD shown would not be the
        // free-roam one, and the loops could succeed on too few panels.
        Assert.Contains(shown, p => p.Name == "ObjectiveButton");
        foreach (var (name, rect) in shown)
        {
            AssertOnScreen(name, rect, width, height);
        }

        foreach (var (a, ra) in shown)
        {
            // Ordinal order visits each pair once and never a panel with itself: "Coins" is
            // checked against "Score", but not "Score" against "Coins".
            foreach (var (b, rb) in shown.Where(p => string.CompareOrdinal(p.Name, a) > 0))
            {
                var overlap = ra.Overlaps(rb);
                Assert.False(overlap, $"{a} {ra} overlaps {b} {rb} in a {width}x{height} window");
            }
        }
    }

    [Theory]
    [InlineData(480, 720, 12f)]
    [InlineData(640, 900, 12f)]
    [InlineData(640, 480, 10f)]
    [InlineData(800, 600, 12f)]
    [InlineData(1280, 720, 20f)]
    [InlineData(1920, 1080, 30f)]
    [InlineData(2560, 720, 20f)]
    public void PauseMenu_AnyWindow_CardAndQuestListOnScreenApartWithReadableRows(int width, int height, float smallestText)
    {
        var dialog = GameManagerScript.Live!.ModeObjectiveDialog!.SceneObject;
        host.Ui.Tap(dialog.Transform.FindDeep(DialogButtons.Start)!.SceneObject);
        host.Step(3);
        // The menu opens before the window is resized, and the 30 steps that follow run at the new
        // size.
        host.Input.Tap(LevelQuestManager.PauseInput);
        host.Ui.ScreenSize = new Vector2(width, height);
        host.Step(30);
        host.Ui.Layout();

        var pause = GameManagerScript.Live.PauseMenu!;
        // The card and its parts are checked together: each must be on screen and none may overlap
        // the quest list. Overlap among the parts themselves is allowed, since they sit on the
        // card.
        var card = pause.Find("Card")!;
        var parts = new[] { "Badge", "Ribbon", DialogButtons.Resume, DialogButtons.Restart, DialogButtons.Home, LevelDialogs.SettingsButtonName }
            .Select(name => card.FindDeep(name)!.SceneObject).Append(card.SceneObject).ToList();
        var quests = pause.FindDeep("QuestsCard")!;
        var rows = quests.SceneObject.GetComponentsInChildren<PetGame.Guidance.LevelQuestTab>().Where(r => r.SceneObject.ActiveInHierarchy).ToList();
        Assert.True(rows.Count >= 3, "free roam lists its quests");
        foreach (var part in parts.Append(quests.SceneObject))
        {
            AssertOnScreen(part.Name, part.GetComponent<UiRect>()!.ScreenRect, width, height);
        }

        var questRect = quests.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        Assert.All(parts, p => Assert.False(p.GetComponent<UiRect>()!.ScreenRect.Overlaps(questRect), $"{p.Name} overlaps the quest list in a {width}x{height} window"));
        // Font sizes are in canvas units, so the drawn size is the font size times the node's
        // scale: 24 units at scale 0.5 come out at 12 px. The first row's scale is used for all
        // rows, and Single throws if that label is not laid out exactly once.
        var pixelsPerUnit = host.Ui.Nodes.Single(n => n.Rect == rows[0].Name!.GetComponent<UiRect>()).Scale.Y;
        foreach (var label in rows.SelectMany(r => new[] { r.Name!, r.Count! }))
        {
            Assert.True(label.FontSize * pixelsPerUnit >= smallestText, $"{label.SceneObject.Name} \"{label.Value}\" is set at {label.FontSize * pixelsPerUnit:0.0} px in a {width}x{height} window");
            var box = label.GetComponent<UiRect>()!.ScreenRect;
            // Only top and bottom are compared, which catches rows running out of the card
            // vertically but not long text.
            Assert.True(box.Y >= questRect.Y && box.Bottom <= questRect.Bottom, $"{label.SceneObject.Name} {box} is outside its card {questRect}");
        }
    }

    [Fact]
    public void FreeRoamStar_UnderADialog_IsDimmedWithTheRestOfTheHud()
    {
        host.Ui.Layout();
        var nodes = host.Ui.Nodes.ToList();
        // Nodes are listed in drawing order, so a lower index is painted first and covered by what
        // follows. A star that is not found gives -1 and fails the range check.
        var star = nodes.FindIndex(n => n.Rect.SceneObject.Name == "ObjectiveButton");
        var dimmer = nodes.FindIndex(n => n.Rect.SceneObject == GameManagerScript.Live!.ModeObjectiveDialog!.SceneObject);

        Assert.InRange(star, 0, dimmer - 1);
    }

    /// <summary>
    /// Right and bottom edges may pass the window by half a pixel, to absorb rounding when the
    /// canvas is scaled.
    /// </summary>
    private static void AssertOnScreen(string name, ScreenRect rect, int width, int height) =>
        Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.Right <= width + 0.5f && rect.Bottom <= height + 0.5f, $"{name} {rect} runs off a {width}x{height} window");
}
