using PetGame.Content.Levels;
using PetGame.Desktop.Input;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Park;

/// <summary>The keys of play: P and Escape pause and resume, T slows the game, X plays the sad pose.</summary>
public sealed class PauseKeysTests : IDisposable
{
    private readonly ParkRun run = new(level: 1);
    private readonly KeyAnswers answers;

    public PauseKeysTests()
    {
        answers = new KeyAnswers(run.Host.Engine.UiNavigator.PressAnswering);
        run.StartFromTheCard();
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void PauseKey_InPlayThenAgain_OpensThePauseMenuThenClosesIt()
    {
        Press(Raylib_cs.KeyboardKey.P);
        Assert.True(run.PauseMenu.ActiveInHierarchy, "P did not pause");
        Assert.False(run.Host.Input.IsControlShown("HorizontalMove"));

        Press(Raylib_cs.KeyboardKey.P);
        Assert.False(run.PauseMenu.ActiveInHierarchy, "P did not resume");
        Assert.True(run.Host.Input.IsControlShown("HorizontalMove"));
        run.Host.Step(10);
        Assert.False(run.PauseMenu.ActiveInHierarchy, "the held key paused again");
    }

    /// <summary>The pause card does not stack on another card: its Resume would bring the controls back under it.</summary>
    [Theory]
    [InlineData("HealthRewardPopup")]
    [InlineData("LooseDialogLowEnergy")]
    [InlineData("LooseDialog")]
    [InlineData("WinDialog")]
    public void PauseKey_WhileAnotherCardIsUp_LeavesThePauseMenuShut(string card)
    {
        run.Host.Find(card)!.SetActive(true);
        run.Host.Step(2);

        Press(Raylib_cs.KeyboardKey.P);

        Assert.False(run.PauseMenu.ActiveInHierarchy, "the pause menu opened over " + card);
    }

    [Fact]
    public void PauseKey_WhileThePetFallsAfterTheEnergyOfferWasDeclined_GivesWayToTheLoseCard()
    {
        run.Energy.health = 1f;
        run.Seconds(2.1f);
        var offer = run.Host.Find("HealthRewardPopup")!;
        Assert.True(offer.ActiveSelf, "the energy offer did not open");
        offer.GetComponent<PetGame.Rewards.DogHealthReward>()!.CancelReward();
        run.Seconds(0.4f);

        Press(Raylib_cs.KeyboardKey.P);
        Assert.True(run.PauseMenu.ActiveInHierarchy, "P did not pause while the pet fell");
        run.Seconds(2.5f);

        Assert.True(run.Host.Find("LooseDialogLowEnergy")!.ActiveSelf, "the lose card did not open");
        Assert.False(run.PauseMenu.ActiveInHierarchy, "the pause card stayed up around the lose card");
    }

    [Fact]
    public void Escape_InPlayThenAgain_OpensThePauseMenuThenClosesIt()
    {
        Escape();
        Assert.True(run.PauseMenu.ActiveInHierarchy, "Escape did not pause");

        Escape();
        Assert.False(run.PauseMenu.ActiveInHierarchy, "Escape did not resume");
    }

    [Fact]
    public void SlowMotionKey_PressedTwice_HalvesTheGameSpeedThenRestoresIt()
    {
        Press(Raylib_cs.KeyboardKey.T);
        Assert.Equal(0.5f, run.Host.Engine.Time.TimeScale);

        Press(Raylib_cs.KeyboardKey.T);
        Assert.Equal(1f, run.Host.Engine.Time.TimeScale);
    }

    [Fact]
    public void SadKey_InPlay_PlaysTheSadPose()
    {
        var pose = run.Pet.GetComponent<PetGame.Pet.DogAnimationHandler>()!;

        Press(Raylib_cs.KeyboardKey.X);

        Assert.False(pose.SadCheck, "X did not start the sad pose");
    }

    private void Press(Raylib_cs.KeyboardKey key)
    {
        Frame(key);
        Frame(key);
        Frame();
        run.Host.Step(2);
    }

    private void Escape()
    {
        DesktopInput.Back(run.Host.Engine);
        run.Host.Step(3);
    }

    private void Frame(params Raylib_cs.KeyboardKey[] down)
    {
        KeyBindings.Feed(new DeviceState { KeyDown = down.Contains }, run.Host.Input, answers);
        run.Host.Step();
    }
}
