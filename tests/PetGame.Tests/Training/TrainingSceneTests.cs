/*
 * Runs the training scene as a whole: command buttons, their locks, mini messages, the bone count,
 * and the moves of pet and owner. Each test makes its own TrainingStage, whose constructor applies
 * the stored preferences before loading the scene and then steps one frame. Commands count only
 * after the 240-frame start-up lock, so tests of a command step past it first, press, and then
 * read button, animator or preference state at chosen frames. Locks follow game time and stop at
 * time scale zero, while the mini message follows real time.
 */
using PetGame.Content.Training;
using PetGame.Platform.Logging;
using PetGame.Progress;

namespace PetGame.Tests.Training;

public sealed class TrainingSceneTests
{
    /// <summary>
    /// Seconds of game time from the press until the buttons open again. The times differ from the
    /// owner's gesture times: a jump locks for 2.5 s, feeding for 6 s.
    /// </summary>
    public static TheoryData<string, float> LockTimes => new()
    {
        { TrainingControls.Jump, 2.5f },
        { TrainingControls.PlayDead, 4.5f },
        { TrainingControls.Sit, 4f },
        { TrainingControls.RollOver, 2.5f },
        { TrainingControls.Scold, 5f },
        { TrainingControls.Bark, 4f },
        { TrainingControls.Feed, 6f },
        { TrainingControls.Pet, 6.5f },
    };

    [Theory]
    [InlineData(0.05f)]
    [InlineData(2f)]
    [InlineData(3.9f)]
    public void StartUp_APressInTheFirstFourSeconds_DoesNothing(float at)
    {
        using var stage = new TrainingStage(prefs => prefs.SetInt("QZ_BoneStore", 3));
        // Stops one frame short of the given time: 3.9 s gives 233 frames. With the constructor's
        // frame and the two steps after the taps that makes 236, still inside the 240-frame lock.
        stage.Seconds(at - (1f / 60f));

        // Every tap gets its own finger number, since all the taps are made without a step between
        // them.
        var finger = 1;
        foreach (var button in stage.Commands)
        {
            stage.Host.Ui.Tap(button.SceneObject, finger++);
        }

        stage.Host.Step(2);

        // Waits longer than the 1 s after which a message or a sit would show, so a press that was
        // wrongly accepted, or kept until the buttons open, would be seen.
        stage.Seconds(1.2f);
        Assert.Empty(stage.MiniMessages());
        Assert.Equal(3, stage.Bones);
        Assert.False(stage.PetAnimator.GetBool("Sit") || stage.StageAnimator.GetBool("Jump") || stage.PetAnimator.GetBool("pet"));
    }

    [Fact]
    public void StartUp_ButtonsOpenAfterFourSeconds()
    {
        using var stage = new TrainingStage();
        Assert.True(stage.AllLocked);

        // The constructor has already stepped one frame, so this checks at frame 238 and the next
        // steps reach 242, either side of the 240-frame lock.
        stage.Host.Step(TrainingStage.StartUpFrames - 3);
        Assert.True(stage.AllLocked);
        stage.Host.Step(4);

        Assert.True(stage.AllOpen);
    }

    [Theory]
    [MemberData(nameof(LockTimes))]
    public void Command_LocksAllEightButtonsForExactlyItsTime(string command, float seconds)
    {
        // One bone is stored for the Feed row: without a bone, feeding shows a dialog and leaves
        // the buttons open.
        using var stage = new TrainingStage(prefs => prefs.SetInt("QZ_BoneStore", 1));
        stage.Host.Step(TrainingStage.StartUpFrames + 1);

        stage.Press(command);
        Assert.True(stage.AllLocked);
        // Brackets the opening by two frames: for Sit at 4 s the buttons must be locked at 238
        // frames and open at 242.
        stage.Host.Step((int)(seconds * 60f) - 2);
        Assert.True(stage.AllLocked, "the buttons opened early");
        stage.Host.Step(4);

        Assert.True(stage.AllOpen);
    }

    [Theory]
    [InlineData(TrainingControls.Jump, "JUMP")]
    [InlineData(TrainingControls.PlayDead, "PLAY DEAD")]
    [InlineData(TrainingControls.Sit, "SIT")]
    [InlineData(TrainingControls.RollOver, "ROLL OVER")]
    [InlineData(TrainingControls.Scold, "BAD CAT")]
    [InlineData(TrainingControls.Bark, "BARK")]
    [InlineData(TrainingControls.Feed, "HAVE A BONE")]
    [InlineData(TrainingControls.Pet, "GOOD CAT")]
    public void Command_ShowsItsMiniMessageOneRealSecondAfterThePressEvenWhilePaused(string command, string message)
    {
        using var stage = new TrainingStage(prefs => prefs.SetInt("QZ_BoneStore", 1));
        stage.Host.Step(TrainingStage.StartUpFrames + 1);

        stage.Press(command);
        // Pausing comes after the press, so only the message's wait runs at time scale zero. It is
        // still absent at 57 frames (0.95 s) and present at 62 (1.03 s).
        stage.Host.Engine.Time.TimeScale = 0f;
        stage.Host.Step(57);
        Assert.Empty(stage.MiniMessages());
        stage.Host.Step(5);

        Assert.Equal([message], stage.MiniMessages());
    }

    public static TheoryData<string, bool, string, float> Moves => new()
    {
        // command, on the stage animator (else the pet's own), the move's parameter, seconds after the press
        { TrainingControls.Jump, true, "Jump", 0f },
        { TrainingControls.PlayDead, true, "PlayDead", 0f },
        { TrainingControls.RollOver, true, "RollOver", 0f },
        { TrainingControls.Scold, true, "hit", 0f },
        { TrainingControls.Pet, false, "pet", 0f },
        { TrainingControls.Sit, false, "Sit", 1f },
        { TrainingControls.Bark, false, "attack", 1f },
        { TrainingControls.Feed, false, "feed", 3f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Command_StartsThePetsMoveAtThePressOrItsStepOfTheSequence(string command, bool onStage, string parameter, float moveAfter)
    {
        using var stage = new TrainingStage(prefs => prefs.SetInt("QZ_BoneStore", 1));
        stage.Host.Step(TrainingStage.StartUpFrames + 1);
        var animator = onStage ? stage.StageAnimator : stage.PetAnimator;

        stage.Press(command);
        // Rows with zero skip the stepping, so their parameter must be set by the time Press
        // returns. For Feed at 3 s the parameter is still off at 178 frames and on at 181.
        if (moveAfter > 0f)
        {
            stage.Host.Step((int)(moveAfter * 60f) - 2);
            Assert.False(animator.GetBool(parameter), "the pet moved early");
            stage.Host.Step(3);
        }

        Assert.True(animator.GetBool(parameter));
    }

    [Fact]
    public void Feed_WithExactlyOneBone_SpendsItAndTheNextFeedShowsTheDialogAndSpendsNothing()
    {
        using var stage = new TrainingStage(prefs => prefs.SetInt("QZ_BoneStore", 1));
        stage.Host.Step(TrainingStage.StartUpFrames + 1);

        stage.Press(TrainingControls.Feed);
        Assert.Equal(0, stage.Bones);
        Assert.Equal("0", stage.Host.Find("Biscuits")!.GetComponent<PetGame.Platform.Ui.Text>()!.Value);
        // 366 frames, just past the 6 s feeding lock, so the second feed meets open buttons.
        stage.Seconds(6.1f);
        Assert.True(stage.AllOpen);

        stage.Host.Ui.Tap(stage.Button(TrainingControls.Feed).SceneObject);
        stage.Host.Step(2);
        // Long enough for a mini message to appear had the refused feed queued one.
        stage.Seconds(1.2f);

        Assert.Equal(0, stage.Bones);
        var dialog = Assert.Single(stage.NoBonesDialogs());
        Assert.True(stage.AllOpen);
        Assert.Empty(stage.MiniMessages());
        // Also shows that the flag raised by the first, paid feed has gone off again.
        Assert.False(stage.PetAnimator.GetBool("feed"));

        // The dialog covers the buttons until its OK takes it away.
        stage.Host.Ui.Tap(stage.Button(TrainingControls.Sit).SceneObject);
        // The buttons staying open proves the tap never reached Sit, because an accepted command
        // locks them at once.
        stage.Host.Step(2);
        Assert.True(stage.AllOpen);
        stage.Host.Ui.Tap(dialog.Transform.FindDeep("CloseButton")!.SceneObject);
        stage.Host.Step(2);
        Assert.Empty(stage.NoBonesDialogs());
        // The same command now locks the buttons, so closing the dialog gave them back.
        stage.Press(TrainingControls.Sit);
        Assert.True(stage.AllLocked);
    }

    [Fact]
    public void Feed_WithNoBones_ShowsANewDialogPerPress()
    {
        using var stage = new TrainingStage();
        stage.Host.Step(TrainingStage.StartUpFrames + 1);

        // Press clicks the button object directly instead of tapping the screen, so the dialog
        // from the first press cannot block the second.
        stage.Press(TrainingControls.Feed);
        stage.Press(TrainingControls.Feed);
        stage.Host.Step();

        Assert.Equal(2, stage.NoBonesDialogs().Count);
        Assert.Equal(0, stage.Bones);
        Assert.True(stage.AllOpen);
    }

    [Fact]
    public void Escape_ClosesTheNoBonesDialogFirstAndThenLeavesTheStage()
    {
        using var stage = new TrainingStage();
        stage.Host.Step(TrainingStage.StartUpFrames + 1);
        stage.Press(TrainingControls.Feed);
        stage.Host.Step();
        var navigator = stage.Host.Engine.UiNavigator;

        // The first back press must go to the dialog alone: the loading screen staying hidden
        // shows that leaving has not begun.
        Assert.True(navigator.PressAnswering(PetGame.Platform.Ui.Button.BackInput));
        stage.Host.Step();
        Assert.Empty(stage.NoBonesDialogs());
        Assert.False(stage.Manager.LoadingScreen!.ActiveSelf);

        // With the dialog gone, the same input now reaches the stage and loads scene 1, the main
        // menu.
        Assert.True(navigator.PressAnswering(PetGame.Platform.Ui.Button.BackInput));
        Assert.True(stage.Host.StepUntil(() => stage.Host.Scene.BuildIndex == 1, 30));
    }

    [Fact]
    public void TimeScaleZero_KeepsTheButtonsLockedAtStartAndAfterACommand()
    {
        using var stage = new TrainingStage();
        stage.Host.Engine.Time.TimeScale = 0f;
        // These 600 frames would outlast the 4 s lock more than twice over, but at time scale zero
        // none of them counts, so the full 240 are still stepped after resuming.
        stage.Seconds(10f);
        Assert.True(stage.AllLocked);

        stage.Host.Engine.Time.TimeScale = 1f;
        stage.Host.Step(TrainingStage.StartUpFrames);
        stage.Press(TrainingControls.Jump);
        stage.Host.Engine.Time.TimeScale = 0f;
        stage.Seconds(10f);
        Assert.True(stage.AllLocked);

        stage.Host.Engine.Time.TimeScale = 1f;
        // 156 frames, just over the 150 of the jump's lock, which had not run down at all during
        // the pause.
        stage.Seconds(2.6f);
        Assert.True(stage.AllOpen);
    }

    /// <summary>
    /// Columns are stored pet, shown pet, stored owner, shown owner. An index within range is shown
    /// as stored; one outside it, such as owner 16 or pet -1, falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(7, 7, 3, 3)]
    [InlineData(21, 21, 15, 15)]
    [InlineData(30, 0, 16, 0)]
    [InlineData(-1, 0, -4, 0)]
    public void Start_ShowsTheStoredPetAndOwnerAndKeepsEveryOtherBodyHidden(int storedPet, int shownPet, int storedOwner, int shownOwner)
    {
        using var stage = new TrainingStage(prefs =>
        {
            prefs.SetInt("BirdSelect_User", storedPet);
            prefs.SetInt("CharacterSelect_User", storedOwner);
        });

        var pets = stage.Manager.DogAnim!.CharactersDog;
        var owners = stage.Manager.CharacterAnim!.Characters;
        Assert.Equal(GameConstantsPicker.PetCount, pets.Count);
        Assert.Equal(GameConstantsPicker.OwnerCount, owners.Count);
        Assert.Equal([shownPet], ShownIndices(pets));
        Assert.Equal([shownOwner], ShownIndices(owners));
        Assert.Same(pets[shownPet]!.GetComponent<PetGame.Menus.MainMenuDogAnimationHandler>(), stage.Pet);
        Assert.Same(owners[shownOwner]!.GetComponent<PetGame.Training.TrainingCharacterAnimHandler>(), stage.Manager.CharacterAnim.CharAnim);
        // A stored index that had to be replaced logs exactly one error naming its preference key;
        // a valid one logs none.
        Assert.Equal(storedPet == shownPet ? 0 : 1, Complaints(stage, "BirdSelect_User"));
        Assert.Equal(storedOwner == shownOwner ? 0 : 1, Complaints(stage, "CharacterSelect_User"));
    }

    [Theory]
    [InlineData(TrainingControls.Jump, "Surprised", 0f)]
    [InlineData(TrainingControls.PlayDead, "Pointing Forward", 0f)]
    [InlineData(TrainingControls.Sit, "Pointing Forward", 0f)]
    [InlineData(TrainingControls.RollOver, "Pointing Forward", 0f)]
    [InlineData(TrainingControls.Scold, "Waving", 0f)]
    [InlineData(TrainingControls.Bark, "Yelling", 0f)]
    [InlineData(TrainingControls.Feed, "Throw", 0f)]
    [InlineData(TrainingControls.Pet, "Petting2", 0.5f)]
    public void Command_TheOwnerGesturesAtThePressOrForPettingHalfASecondLater(string command, string gesture, float after)
    {
        using var stage = new TrainingStage(prefs => prefs.SetInt("QZ_BoneStore", 1));
        stage.Host.Step(TrainingStage.StartUpFrames + 1);

        stage.Press(command);
        if (after > 0f)
        {
            stage.Host.Step((int)(after * 60f) - 2);
            Assert.False(stage.OwnerAnimator.GetBool(gesture), "the owner gestured early");
        }

        // For petting this makes 28 + 20 = 48 frames, past its half second. The other gestures are
        // 20 frames old, well short of the shortest, 2.5 s, so they are still running.
        stage.Host.Step(20);
        Assert.True(stage.OwnerAnimator.GetBool(gesture) && stage.OwnerAnimator.GetBool("BehaviourCheck"));
        Assert.True(stage.OwnerAnimator.IsInState(gesture));
    }

    /// <summary>
    /// Indices are taken before filtering, so they are positions in the full list. A null slot
    /// compares as not active and counts as hidden.
    /// </summary>
    private static IEnumerable<int> ShownIndices(List<PetGame.Platform.Scenes.SceneObject?> bodies) =>
        bodies.Select((body, index) => (body, index)).Where(b => b.body?.ActiveSelf == true).Select(b => b.index);

    private static int Complaints(TrainingStage stage, string key) =>
        stage.Host.LogLines.Messages(LogLevel.Error).Count(m => m.Contains(key, StringComparison.Ordinal));

    [Fact]
    public void Back_LoadsTheMainMenuThroughTheLoadingScreen()
    {
        using var stage = new TrainingStage();

        stage.Host.Ui.Tap(stage.Host.Find(TrainingControls.Back)!);
        stage.Host.Step(2);
        // Manager is looked up in the current scene on each use, so this check has to come before
        // the main menu replaces the stage.
        Assert.True(stage.Manager.LoadingScreen!.ActiveSelf);

        Assert.True(stage.Host.StepUntil(() => stage.Host.Scene.BuildIndex == 1, 30));
    }
}
