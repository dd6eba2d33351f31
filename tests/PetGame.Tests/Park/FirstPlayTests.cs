using PetGame.Content.Levels;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Park;

/// <summary>What a new player meets in the first level: the tutorial, then the level with its controls.</summary>
public sealed class FirstPlayTests
{
    /// <summary>The controls the tutorial shows, shrinks and hides again.</summary>
    public static TheoryData<string> TutorialControls => ["CameraPad", "Joystick", "JumpButton", "AttackButton", "ToungueButton", "HealthBar"];

    [Fact]
    public void FirstLevel_AfterTheTutorial_ShowsEveryControlAtFullSize()
    {
        using var run = new ParkRun(level: 0, firstPlay: true);
        run.FinishTutorial();
        run.StartFromTheCard();

        run.Host.Ui.Layout();
        foreach (var name in TutorialControls)
        {
            var control = run.Hud.Transform.FindDeep(name)!.SceneObject;
            Assert.True(control.ActiveInHierarchy, name + " is hidden");
            Assert.Equal(System.Numerics.Vector3.One, control.Transform.LocalScale);
            Assert.True(control.GetComponent<UiRect>()!.ScreenRect.Width > 10f, name + " is drawn at no size");
        }

        Assert.True(run.Host.Input.IsControlShown("HorizontalMove"));
    }
}
