/*
 * Starts the Park in free roam and checks its opening dialog: that it carries text and that either
 * button dismisses it. The constructor sets the mode preference before loading the scene, since
 * the mode decides what the level opens on, then steps a few frames to let the dialog appear.
 */
using PetGame.Progress;
using PetGame.Content;
using PetGame.Content.Levels;
using PetGame.Content.Park;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Park;

/// <summary>The free-roam dialog a free-roam run opens on: it says what to do and lets the player go.</summary>
public sealed class FreeRoamDialogTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public FreeRoamDialogTests()
    {
        GameScenes.Install(host.Engine);
        host.Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 1);
        host.LoadScene(ParkScene.BuildIndex);
        host.Step(3);
    }

    /// <summary>
    /// Looked up on each use through the live game manager, which exists only once the scene is
    /// loaded.
    /// </summary>
    private SceneObject Dialog => GameManagerScript.Live!.ModeObjectiveDialog!.SceneObject;

    public void Dispose() => host.Dispose();

    [Fact]
    public void FreeRoamDialog_SaysWhatToDo()
    {
        Assert.True(Dialog.ActiveInHierarchy);
        var text = Dialog.Transform.FindDeep("ObjectiveText")!.SceneObject.GetComponent<Text>()!;
        Assert.False(string.IsNullOrWhiteSpace(text.Value));
    }

    [Theory]
    [InlineData(DialogButtons.Start)]
    [InlineData(DialogButtons.Close)]
    public void FreeRoamDialog_EitherButton_ClosesItAndLeavesTheControls(string button)
    {
        host.Ui.Tap(Dialog.Transform.FindDeep(button)!.SceneObject);
        host.Step(3);

        Assert.False(Dialog.ActiveInHierarchy);
        // Closing the dialog is not enough; the movement control must be available to the player
        // as well.
        Assert.True(host.Input.IsControlShown("HorizontalMove"));
    }
}
