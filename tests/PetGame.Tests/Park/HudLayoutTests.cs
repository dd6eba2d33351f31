using System.Numerics;
using PetGame.Content;
using PetGame.Content.Levels;
using PetGame.Content.Park;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Tests.Park;

/// <summary>The play HUD lays out cleanly from the smallest window to full HD, wide or tall.</summary>
public sealed class HudLayoutTests : IDisposable
{
    private static readonly string[] Panels =
        ["Coins", "Biscuits", "Score", "HealthBar", LevelHud.PauseButtonName, "ObjectiveButton", "RowsCard", "Joystick", "JumpButton", "AttackButton", "ToungueButton", "TimeButtonButton", "sadButton"];

    private readonly HeadlessHost host = HeadlessHost.Create();

    public HudLayoutTests()
    {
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
        Assert.Contains(shown, p => p.Name == "ObjectiveButton");
        foreach (var (name, rect) in shown)
        {
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.Right <= width + 0.5f && rect.Bottom <= height + 0.5f, $"{name} {rect} runs off a {width}x{height} window");
        }

        foreach (var (a, ra) in shown)
        {
            foreach (var (b, rb) in shown.Where(p => string.CompareOrdinal(p.Name, a) > 0))
            {
                var overlap = ra.Overlaps(rb);
                Assert.False(overlap, $"{a} {ra} overlaps {b} {rb} in a {width}x{height} window");
            }
        }
    }

    [Fact]
    public void FreeRoamStar_UnderADialog_IsDimmedWithTheRestOfTheHud()
    {
        host.Ui.Layout();
        var nodes = host.Ui.Nodes.ToList();
        var star = nodes.FindIndex(n => n.Rect.SceneObject.Name == "ObjectiveButton");
        var dimmer = nodes.FindIndex(n => n.Rect.SceneObject == GameManagerScript.Live!.ModeObjectiveDialog!.SceneObject);

        Assert.InRange(star, 0, dimmer - 1);
    }
}
