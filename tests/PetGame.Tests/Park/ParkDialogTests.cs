using PetGame.Progress;
using PetGame.Content;
using PetGame.Content.Levels;
using PetGame.Content.Park;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Park;

/// <summary>The Park's dialogs, driven by taps on their buttons as a player gives them.</summary>
public sealed class ParkDialogTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public ParkDialogTests()
    {
        QZ_MainMenuScript.modeSelected = 0;
        GameScenes.Install(host.Engine);
        host.Engine.Preferences.SetInt("DogPlayerFirstPay", 1);
        host.Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 0);
        host.Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, 1);
        host.LoadScene(ParkScene.BuildIndex);
    }

    private GameManagerScript Controller => GameManagerScript.Live!;

    public void Dispose() => host.Dispose();

    /// <summary>PLAY and the card's X both start the level; after the X the rows used to stay unarmed, so nothing counted.</summary>
    [Theory]
    [InlineData(DialogButtons.Start)]
    [InlineData(DialogButtons.Close)]
    public void ObjectiveDialog_PlayOrCloseTapped_ArmsTheRowsAndShowsControlsAndRows(string button)
    {
        var dialog = Controller.ObjectiveMenu!.SceneObject;
        Assert.True(host.StepUntil(() => dialog.ActiveInHierarchy, 600), "the objective dialog never opened");
        Assert.False(host.Input.IsControlShown("HorizontalMove"));

        Tap(dialog, button);

        Assert.False(dialog.ActiveInHierarchy);
        Assert.True(host.Input.IsControlShown("HorizontalMove"));
        Assert.True(host.Find(LevelHud.ObjectivePanelName)!.ActiveInHierarchy);
        var rows = host.Find("RowsCard")!.Transform;
        Assert.Equal(3, Enumerable.Range(0, rows.ChildCount).Count(i => rows.GetChild(i).SceneObject.ActiveSelf && rows.GetChild(i).SceneObject.GetComponent<UILevelObjectiveRow>() is not null));
        var counted = LevelObjectiveManager.Live!.Items[0].InteractItems[0]!;
        Assert.NotNull(counted.SceneObject.GetComponent<LevelObjectiveItemsHandler>());
    }

    [Fact]
    public void PauseButton_ThenResume_HidesAndBringsBackTheControls()
    {
        var dialog = Controller.ObjectiveMenu!.SceneObject;
        Assert.True(host.StepUntil(() => dialog.ActiveInHierarchy, 600));
        Tap(dialog, DialogButtons.Start);
        var pause = Controller.PauseMenu!.SceneObject;

        Tap(host.Find("HUD")!, LevelHud.PauseButtonName);
        Assert.True(pause.ActiveInHierarchy);
        Assert.False(host.Input.IsControlShown("HorizontalMove"));
        Assert.Contains("SMASH 3 FLOWER POTS", host.Find("PauseObjective")!.Transform.Find("ObjectiveText")!.SceneObject.GetComponent<PetGame.Platform.Ui.Text>()!.Value);

        Tap(pause, DialogButtons.Resume);
        Assert.False(pause.ActiveInHierarchy);
        Assert.True(host.Input.IsControlShown("HorizontalMove"));
    }

    private void Tap(SceneObject within, string buttonName)
    {
        host.Ui.Tap(within.Transform.FindDeep(buttonName)!.SceneObject);
        host.Step(3);
    }
}
