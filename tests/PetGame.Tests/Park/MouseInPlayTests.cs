using PetGame.Content.Levels;
using PetGame.Desktop.Input;
using PetGame.Platform.Input;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Park;

/// <summary>In play the mouse pointer stays free and visible, so a left click presses the on-screen controls.</summary>
public sealed class MouseInPlayTests : IDisposable
{
    private readonly ParkRun run = new(level: 1);
    private readonly MouseRouter mouse = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Play_AfterTheCardsPlay_LeavesThePointerFreeAndAClickOnThePauseButtonPauses()
    {
        run.StartFromTheCard();
        run.Seconds(2);
        var pointer = run.Host.Engine.Pointer;
        Assert.Equal(PointerLock.None, pointer.LockState);
        Assert.True(pointer.Visible);

        var pause = run.Hud.Transform.FindDeep(LevelHud.PauseButtonName)!.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;
        foreach (var down in new[] { true, true, false, false })
        {
            // The window presses the UI with the left button only while the pointer is not held.
            mouse.Route(run.Host.Ui, pause, down && pointer.LockState != PointerLock.Locked, null, run.Host.Ui.ScreenSize, run.Host.Engine.Time.RealTime);
            run.Host.Step();
        }

        Assert.True(run.PauseMenu.ActiveInHierarchy, "a click on the pause button did not pause");
        Assert.Equal(PointerLock.None, pointer.LockState);
    }
}
