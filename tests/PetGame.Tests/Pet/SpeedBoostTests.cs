/*
 * Checks the timed speed boost on a small hand-built pet: a motor on the root, an animator and
 * head below it, and a sparkle as the effect. The constructor wires these and steps once, so the
 * handler has found its parts before a test starts. Tests then activate the boost, let game time
 * pass and compare one snapshot of speeds, effects and flags.
 */
using PetGame.Pet;
using PetGame.Platform.Animation;
using PetGame.Platform.Characters;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Pet;

public sealed class SpeedBoostTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly SceneObject pet;
    private readonly FastPowerupPetHandler boost;
    private readonly ThirdPersonMotor motor;
    private readonly Animator anim;
    private readonly HeadObjectTriggerScript head;
    private readonly SceneObject sparkle;

    public SpeedBoostTests()
    {
        host.BuildScene(_ => { });
        pet = new SceneObject("Pet");
        motor = pet.AddComponent<ThirdPersonMotor>();
        // Walk 2 and run 4 are the base values that the expected tuples double to 4 and 8.
        motor.FreeSpeed.WalkSpeed = 2f;
        motor.FreeSpeed.RunningSpeed = 4f;
        var model = new SceneObject("Model", pet.Transform);
        anim = model.AddComponent<Animator>();
        var headObject = new SceneObject("Head", model.Transform);
        head = headObject.AddComponent<HeadObjectTriggerScript>();
        var attack = new SceneObject("HeadAttack", headObject.Transform).AddComponent<CapsuleCollider>();
        attack.IsTrigger = true;
        attack.Enabled = false;
        head.AttackcapsuleCollider = attack;
        head.AttackButton = new SceneObject("AttackButton");
        sparkle = new SceneObject("Sparkle", pet.Transform);
        sparkle.SetActive(false);
        boost = pet.AddComponent<FastPowerupPetHandler>();
        boost.Particles.Add(sparkle);
        // The handler looks up the motor, head and animator when it starts, so a step must pass
        // before ActivateBoost is called.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Converts at 60 steps a second and rounds, so 16.9 s is 1014 steps and not one fewer through
    /// float error.
    /// </summary>
    private void Seconds(float seconds) => host.Step((int)MathF.Round(seconds * 60f));

    /// <summary>
    /// Gathers what a boost changes into one tuple, so a single comparison catches a value left
    /// behind; the last item is true when a new boost may start.
    /// </summary>
    private (float Walk, float Run, float AnimSpeed, bool Effects, bool AttackOpen, bool Ready) State() => (
        motor.FreeSpeed.WalkSpeed, motor.FreeSpeed.RunningSpeed, anim.Speed, sparkle.ActiveSelf,
        head.AttackcapsuleCollider!.Enabled, boost.check);

    [Fact]
    public void Start_FindsTheMotorHeadAndAnimatorOfThePet()
    {
        Assert.Same(motor, boost.VTC);
        Assert.Same(head, boost.Head);
        Assert.Same(anim, boost.Anim);
    }

    [Fact]
    public void Boost_DoublesSpeedsForSeventeenSecondsThenPutsThemBack()
    {
        boost.ActivateBoost();
        Assert.Equal((4f, 8f, 2f, true, true, false), State());
        Assert.False(head.AttackButton!.ActiveSelf);
        Assert.True(head.AttackCheck);

        // 16.9 s and then 0.2 s bracket the end: still boosted at 1014 steps, over at 1026, with
        // 17 s falling at 1020.
        Seconds(16.9f);
        Assert.Equal((4f, 8f, 2f, true, true, false), State());

        Seconds(0.2f);
        Assert.Equal((2f, 4f, 1f, false, false, true), State());
        Assert.True(head.AttackButton.ActiveSelf);
    }

    [Fact]
    public void SecondBoost_DuringABoost_NeitherStacksNorExtends()
    {
        boost.ActivateBoost();
        Seconds(10f);

        boost.ActivateBoost();
        Assert.Equal((4f, 8f, 2f, true, true, false), State());

        // 17.1 s after the first activation. Had the second call restarted the timer, the boost
        // would last until 27 s.
        Seconds(7.1f);
        Assert.Equal((2f, 4f, 1f, false, false, true), State());
    }

    [Fact]
    public void DeActivateBoost_OutsideABoost_LeavesTheSpeedsAlone()
    {
        boost.DeActivateBoost();

        Assert.Equal((2f, 4f), (motor.FreeSpeed.WalkSpeed, motor.FreeSpeed.RunningSpeed));
    }

    [Fact]
    public void Boost_WhilePaused_WaitsWithTheGame()
    {
        boost.ActivateBoost();
        host.Engine.Time.TimeScale = 0f;
        // At time scale 0 these 20 s of steps add no game time, so the full 17 s are still to run
        // afterwards.
        Seconds(20f);
        Assert.False(boost.check);

        host.Engine.Time.TimeScale = 1f;
        Seconds(17.1f);
        Assert.True(boost.check);
    }

    [Fact]
    public void PetSwitchedOffMidBoost_EndsTheBoostInsteadOfKeepingDoubleSpeed()
    {
        boost.ActivateBoost();
        Seconds(3f);

        pet.SetActive(false);
        pet.SetActive(true);

        Assert.Equal((2f, 4f, 1f, false, false, true), State());
        boost.ActivateBoost();
        // 8 is twice the base of 4; doubling a speed that had not been put back would give 16.
        Assert.Equal(8f, motor.FreeSpeed.RunningSpeed);
    }
}
