/*
 * Checks how button presses and animation clip events drive the pet's action handler, as seen in
 * the animator parameters, the clips played and the movement lock. A test presses buttons on the
 * ActionRig, calls the handler's clip-end methods by hand at the point where a clip would end, and
 * compares what changed. xUnit creates a new instance for each test case, so clip counters and
 * gates start fresh and Dispose tears the rig down afterwards.
 */
using PetGame.Level;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Pet;

public sealed class PetActionTests : IDisposable
{
    private readonly ActionRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Attack_PressedTwiceBeforeTheClipEnds_BarksOnceAndHoldsThePetStill()
    {
        rig.Press("Attack");
        rig.Press("Attack");

        // Handler.Attack works as a gate: the first press closes it, so the second adds no clip
        // and the list still holds one bark.
        Assert.Equal(["Bark1"], rig.Played);
        Assert.True(rig.Anim.GetBool("attack"));
        Assert.False(rig.Handler.Attack);
        Assert.False(rig.Input.MoveCheck);

        rig.Handler.ActionSetOff();

        Assert.False(rig.Anim.GetBool("attack"));
        Assert.True(rig.Input.MoveCheck);
        // ActionSetOff has reopened the gate, so this press counts. The clip index moves on from 1
        // and wraps to 0.
        rig.Press("Attack");
        Assert.Equal(["Bark1", "Bark0"], rig.Played);
    }

    [Fact]
    public void Jump_DuringAnAttack_EndsTheAttackPoseAndFreesMovementButNotANewAttack()
    {
        rig.Press("Attack");
        rig.Press("Jump");

        // Bools() puts jump first, run third, sad fifth and eating sixth, so this says that jump
        // is on and the attack pose has ended.
        Assert.Equal((true, false, false, false, false, false), rig.Bools());
        Assert.True(rig.Input.MoveCheck);
        Assert.False(rig.Handler.Jump);

        // Movement is free again, but both gates are still shut until the jump clip ends, so
        // neither press adds a sound.
        rig.Press("Attack");
        rig.Press("Jump");
        Assert.Equal(["Bark1", "Jump1"], rig.Played);

        // The end of the jump reopens the attack gate as well as the jump gate; ActionSetOff is
        // not called in this test.
        rig.Handler.JumpSetOff();
        Assert.Equal((false, false, false, false, false, false), rig.Bools());
        rig.Press("Attack");
        rig.Press("Jump");
        Assert.Equal(["Bark1", "Jump1", "Bark0", "Jump0"], rig.Played);
    }

    [Fact]
    public void Sad_BlocksAndHoldsStillForTwoSecondsAndTheParameterStaysOn()
    {
        rig.Press("run");
        rig.Press("sad");

        Assert.Equal((false, false, false, false, true, false), rig.Bools());
        Assert.False(rig.Input.MoveCheck);

        rig.Seconds(1f);
        // This press lands halfway through the block. If it restarted the two seconds, SadCheck
        // would still be false at the next check, one second later.
        rig.Press("sad");
        Assert.False(rig.Handler.SadCheck);

        rig.Seconds(1f);
        Assert.True(rig.Handler.SadCheck);
        Assert.True(rig.Input.MoveCheck);
        Assert.True(rig.Anim.GetBool("sad"));

        rig.Press("sad");
        Assert.False(rig.Handler.SadCheck);
    }

    [Fact]
    public void Sad_WhileTheGameIsPaused_WaitsWithTheGame()
    {
        rig.Press("sad");
        // The block counts game time: three seconds at scale 0 add nothing to it, and the full two
        // seconds are still due once the scale is back to 1.
        rig.Host.Engine.Time.TimeScale = 0f;
        rig.Seconds(3f);
        Assert.False(rig.Handler.SadCheck);

        rig.Host.Engine.Time.TimeScale = 1f;
        rig.Seconds(2f);
        Assert.True(rig.Handler.SadCheck);
    }

    [Fact]
    public void Run_SwitchesTheOtherActionsOffAndIsNeverBlocked()
    {
        rig.Press("Jump");
        rig.Press("run");
        Assert.Equal((false, false, true, false, false, false), rig.Bools());

        // Clearing the parameter by hand means that a true value afterwards can only come from the
        // second press, which shows that run has no gate.
        rig.Anim.SetBool("run", false);
        rig.Press("run");
        Assert.True(rig.Anim.GetBool("run"));
    }

    [Fact]
    public void Lick_ThreeClips_PlayInTurnFromTheSecond()
    {
        using var three = new ActionRig(clipsPerList: 3);
        for (var i = 0; i < 4; i++)
        {
            three.Press("Toungue");
        }

        // The index advances before the clip is played, so three clips give 1, 2, 0, 1.
        Assert.Equal(["Lick1", "Lick2", "Lick0", "Lick1"], three.Played);
    }

    [Fact]
    public void EmptyClipList_PlaysNothingAndTheActionStillRuns()
    {
        rig.Handler.Bark.Clear();
        rig.Press("Attack");

        Assert.Empty(rig.Played);
        Assert.True(rig.Anim.GetBool("attack"));
    }

    [Fact]
    public void Feeding_SetsTheEatingPoseAndHidesThenShowsTheGameControls()
    {
        var hub = new SceneObject("ScoreHub").AddComponent<ItemInteractManager>();
        var joystick = new SceneObject("Joystick");
        // The hub hides what is listed in GameUI, so the joystick has to be added before feeding
        // starts.
        hub.GameUI.Add(joystick.Transform);
        rig.Press("run");

        rig.Handler.setallFeedOn();
        Assert.Equal((false, false, false, false, false, true), rig.Bools());
        Assert.Equal(["Eating0"], rig.Played);
        Assert.False(joystick.ActiveSelf);

        rig.Handler.setallFeedOff();
        Assert.Equal((false, false, false, false, false, false), rig.Bools());
        Assert.True(joystick.ActiveSelf);
    }

    [Fact]
    public void ClipEvents_WithoutScoreHubOrFootprints_AreSkipped()
    {
        rig.Handler.setallFeedOn();
        rig.Handler.setallFeedOff();
        rig.Handler.playWalk();

        Assert.Equal(["Eating0", "Walk1"], rig.Played);
    }

    [Fact]
    public void Footfall_PlaysAStepAndLeavesAFootprintOnThePetOnly()
    {
        var onPet = rig.Pet.AddComponent<FootprintRecorder>();
        // A second recorder on another object shows that the footprint maker is looked up on the
        // pet, not anywhere in the scene. The single entry on the pet also shows that playHit
        // leaves no print.
        var elsewhere = new SceneObject("Elsewhere").AddComponent<FootprintRecorder>();

        rig.Handler.playWalk();
        rig.Handler.playHit();

        Assert.Equal(["Walk1", "Hit1"], rig.Played);
        Assert.Equal(["GenerateFootStep"], onPet.Calls);
        Assert.Empty(elsewhere.Calls);
    }

    [Fact]
    public void StopInteraction_EndsTheInteractionAndTheMovementActions()
    {
        rig.Anim.SetBool("interact", true);
        // Set before run is pressed and still true at the end, so neither the run press nor
        // StopInteraction clears sad.
        rig.Anim.SetBool("sad", true);
        rig.Press("run");

        rig.Handler.StopInteraction();

        Assert.False(rig.Anim.GetBool("interact"));
        Assert.False(rig.Anim.GetBool("run"));
        Assert.True(rig.Anim.GetBool("sad"));
    }

    /// <summary>
    /// Apart from the centred and part-way left rows, the expected value is the larger of the two
    /// axis sizes: -0.5 and -0.8 give 0.8.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]      // fully forward
    [InlineData(0.6f, 0f, 0.6f)]
    [InlineData(0.02f, -0.03f, 0f)] // centred
    [InlineData(-0.5f, 0f, 0.5f)]  // half back
    [InlineData(0f, 0.5f, 0.5f)]   // half right
    [InlineData(-0.5f, -0.8f, 0.8f)] // back and left: the larger push
    [InlineData(-1f, 0.3f, 1f)]    // full back
    [InlineData(0f, -1f, 1f)]      // full left
    [InlineData(0.3f, 0.7f, 0.7f)] // more right than forward
    [InlineData(0f, -0.5f, 0.25f)] // part-way left only: no rule, the earlier value stays
    public void Locomotion_StickPosition_GivesTheBlendValue(float vertical, float horizontal, float expected)
    {
        // No other row expects 0.25, so finding it after the step means that the parameter was not
        // written.
        rig.Anim.SetFloat("InputDog", 0.25f);
        rig.Host.Input.SetAxis("VerticleMove", vertical);
        rig.Host.Input.SetAxis("HorizontalMove", horizontal);

        rig.Host.Step();

        Assert.Equal(expected, rig.Anim.GetFloat("InputDog"), 0.0001f);
        Assert.Equal((vertical, horizontal), (rig.Handler.tempVer, rig.Handler.tempHori));
    }
}
