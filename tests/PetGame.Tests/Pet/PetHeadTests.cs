/*
 * Follows the pet's tongue and head-butt through their whole cycle: catch, hold, release, cooldown
 * and the attack window. A test places a target in front of a HeadRig, presses a button, lets
 * frames or seconds pass, and then reads the head script, the spring, the tongue tip and the
 * messages the target received. GrabCheck is the shared state to watch: it is 1 while something is
 * held and during the cooldown after a button release, and 0 when the tongue is free. The same
 * button catches and lets go, so what Lick does depends on what came before it.
 */
using System.Numerics;
using PetGame.Platform.Physics;

namespace PetGame.Tests.Pet;

public sealed class PetHeadTests : IDisposable
{
    /// <summary>
    /// Taken from the script itself, so the mass checks follow the constant if it changes.
    /// </summary>
    private const float HeldMass = PetGame.Pet.HeadObjectTriggerScript.HeldMass;

    private readonly HeadRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Presses the tongue button for one frame.</summary>
    private void Lick() => rig.Press("Toungue");

    [Fact]
    public void Tongue_TouchingPushObject_CatchesItOnTheSpringAtTheContactPoint()
    {
        var box = rig.Target("PushObjects", mass: 2f, at: new Vector3(0, 0, 0.9f)); // just touching the tongue's end

        Lick();
        // The catch comes from physics contact, not from the press itself, so a few frames must
        // pass before it can be checked.
        rig.Host.Step(3);

        Assert.Equal(1, rig.Head.GrabCheck);
        Assert.Same(box, rig.Spring.ConnectedBody);
        Assert.Equal(HeldMass, box.Mass);
        // The body's own mass is kept here while it carries HeldMass, ready to be given back at a
        // later catch.
        Assert.Equal(2f, rig.Head.tempMass);
        var marker = rig.Head.temp!;
        Assert.Same(box.Transform, marker.Transform.Parent);
        // The marker is parented to the box, so the grab point moves along with it. For this tag
        // it sits where the tongue touched, more than 5 cm from the pivot.
        Assert.True(Vector3.Distance(marker.Transform.Position, box.Transform.Position) > 0.05f, "marker sits on the surface, not the pivot");
        Assert.Same(marker, rig.Tip.target);
        Assert.True(rig.Tip.Activatecheck);
        Assert.Equal((false, true), (rig.StickButton.ActiveSelf, rig.UnstickButton.ActiveSelf));
        // Both colliders close on the catch, so the tongue cannot take hold of a second object
        // while this one hangs on it.
        Assert.False(rig.Head.TrigerCapsuleCollider!.Enabled);
        Assert.False(rig.Head.CC!.Enabled);

        rig.Seconds(0.3f);
        Assert.False(box.IsKinematic); // hangs on the spring
        rig.Host.Step();
        Assert.Equal(marker.Transform.Position, rig.Tip.Transform.Position); // the tip sticks to the grab point
        // A push object gets no message when it is caught, unlike the animal tags in the next
        // test.
        Assert.Empty(HeadRig.Messages(box));
    }

    [Theory]
    [InlineData("PushObjectsCircle")]
    [InlineData("AnimalTonguePoint")]
    public void Tongue_TouchingAnimalPoint_CatchesAtThePivotAndMakesItLimp(string tag)
    {
        var animal = rig.Target(tag);

        Lick();
        rig.Host.Step(3);

        Assert.Equal(1, rig.Head.GrabCheck);
        // For these tags the marker sits exactly on the target's pivot, not at the contact point.
        Assert.Equal(animal.Transform.Position, rig.Head.temp!.Transform.Position);
        Assert.Equal(["ActivateRagDollFromOtherScript"], HeadRig.Messages(animal));
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Coin")]
    public void Tongue_TouchingOtherTags_CatchesNothing(string tag)
    {
        var box = rig.Target(tag);

        Lick();
        rig.Host.Step(3);

        Assert.Equal(0, rig.Head.GrabCheck);
        Assert.Null(rig.Spring.ConnectedBody);
        Assert.Equal(2f, box.Mass);
    }

    [Fact]
    public void Release_ByButton_SendsTheHitAndWakeMessagesAndBlocksCatchingForASecond()
    {
        var box = rig.Target("PushObjects");
        Lick();
        rig.Seconds(0.5f);

        // The tongue is holding the box, so this press releases it instead of reaching out.
        Lick();

        Assert.Equal(["AttackAfterTongue:DogHeadAttack", "AttackAfterTongue1", "DeActivateRagDollFun", "DeActivateRagDollFun"], HeadRig.Messages(box));
        Assert.Null(rig.Spring.ConnectedBody);
        Assert.Null(rig.Head.temp);
        // The released body is remembered after temp is cleared, because the next catch has to
        // find it to restore its mass.
        Assert.Same(box, rig.Head.Tempp);
        Assert.False(rig.Tip.Activatecheck);
        Assert.Equal((true, false), (rig.StickButton.ActiveSelf, rig.UnstickButton.ActiveSelf));
        // Still 1 although nothing is held: this is the cooldown that blocks a new catch.
        Assert.Equal(1, rig.Head.GrabCheck);
        Assert.Equal(HeldMass, box.Mass); // the mass comes back only with the next catch

        // A press within the second only runs the reach: no lick window, no catch.
        rig.Seconds(0.3f);
        // Puts the box back within reach, so that the missing catch is due to the cooldown and not
        // to distance.
        box.Transform.Position = new Vector3(0, 0, 0.7f);
        Lick();
        rig.Host.Step(3);
        Assert.False(rig.Head.TrigerCapsuleCollider!.Enabled);
        Assert.Null(rig.Spring.ConnectedBody);
        Assert.True(rig.Tip.tempcheck);

        rig.Seconds(0.7f);
        Assert.Equal(0, rig.Head.GrabCheck);
    }

    [Fact]
    public void SecondCatch_GivesTheFirstBodyItsMassBack()
    {
        var first = rig.Target("PushObjects", mass: 2f, name: "First");
        Lick();
        rig.Seconds(0.5f);
        Lick();
        first.Transform.Position = new Vector3(5, 0, 0);
        // Longer than the one-second cooldown, and the first box has been moved well away, so only
        // the second can be caught.
        rig.Seconds(1.2f);

        var second = rig.Target("PushObjects", mass: 3f, name: "Second");
        Lick();
        rig.Host.Step(3);

        Assert.Same(second, rig.Spring.ConnectedBody);
        // The old mass has to go back before tempMass is overwritten with the new one; in the
        // other order the first box would end up with 3 instead of 2.
        Assert.Equal(2f, first.Mass);
        Assert.Equal(HeldMass, second.Mass);
        Assert.Equal(3f, rig.Head.tempMass);
    }

    [Fact]
    public void ForcedRelease_SendsNoWakeMessageAndFreesTheTongueAtOnce()
    {
        var animal = rig.Target("AnimalTonguePoint");
        Lick();
        rig.Seconds(0.5f);

        rig.Head.DeactivateTongueFromOtherObjects();

        // The two attack messages are sent as in a button release, but DeActivateRagDollFun is
        // not, so the animal is not told to wake.
        Assert.Equal(["ActivateRagDollFromOtherScript", "AttackAfterTongue:DogHeadAttack", "AttackAfterTongue1"], HeadRig.Messages(animal));
        Assert.Equal(0, rig.Head.GrabCheck);
        Assert.Null(rig.Spring.ConnectedBody);
        Assert.Equal((true, false), (rig.StickButton.ActiveSelf, rig.UnstickButton.ActiveSelf));
    }

    [Fact]
    public void ForcedRelease_WhileNothingHeld_DoesNothing()
    {
        rig.Head.DeactivateTongueFromOtherObjects();

        Assert.Equal(0, rig.Head.GrabCheck);
        Assert.True(rig.StickButton.ActiveSelf);
    }

    [Fact]
    public void CatchAfterForcedRelease_IsNotClearedByTheOldCooldown()
    {
        var first = rig.Target("PushObjects", name: "First");
        Lick();
        rig.Seconds(0.5f);
        rig.Head.DeactivateTongueFromOtherObjects();
        first.Transform.Position = new Vector3(5, 0, 0);
        // The second catch starts about 0.2 seconds after the forced release. A one-second timer
        // left over from that release would therefore fire during the 1.5 seconds below and set
        // GrabCheck to 0 while the box is held.
        rig.Seconds(0.2f);

        var second = rig.Target("PushObjects", name: "Second");
        Lick();
        rig.Seconds(1.5f);

        Assert.Same(second, rig.Spring.ConnectedBody);
        Assert.Equal(1, rig.Head.GrabCheck);
    }

    /// <summary>
    /// The window lasts 1.5 seconds.
    /// </summary>
    [Fact]
    public void Attack_OpensTheHeadButtColliderFor15SecondsAndBlocksCatching()
    {
        rig.Press("Attack");
        var attack = rig.Head.AttackcapsuleCollider!;
        Assert.True(attack.Enabled);
        Assert.False(rig.AttackButton.ActiveSelf);
        Assert.False(rig.Head.AttackCheck);
        Assert.Equal(PetGame.Pet.HeadObjectTriggerScript.AttackTag, attack.Tag);

        var box = rig.Target("PushObjects");
        Lick();
        rig.Host.Step(3);
        Assert.Equal(0, rig.Head.GrabCheck);
        Assert.Null(rig.Spring.ConnectedBody);

        rig.Press("Attack"); // a second press inside the window does not restart it
        // Together with the frames already spent, this passes 1.5 seconds from the first press but
        // stays short of 1.5 from the second, so a restarted window would still be open here.
        rig.Seconds(1.45f);
        Assert.False(attack.Enabled);
        Assert.True(rig.AttackButton.ActiveSelf);
        Assert.True(rig.Head.AttackCheck);
        Assert.Equal(2f, box.Mass);
    }

    [Fact]
    public void PowerAttack_KeepsTheColliderOpenThroughAHeadButtAndAllowsCatching()
    {
        rig.Head.ActivatePowerAttack();
        var attack = rig.Head.AttackcapsuleCollider!;
        rig.Head.AttackButton!.SetActive(true); // a head-butt that began just before the boost
        rig.Press("Attack");
        // Past the 1.5 seconds of a normal head-butt, whose end must neither close the collider
        // nor bring the button back during the boost.
        rig.Seconds(2f);

        Assert.True(attack.Enabled);
        Assert.False(rig.AttackButton.ActiveSelf);
        Assert.True(rig.Head.AttackCheck);

        var box = rig.Target("PushObjects");
        Lick();
        rig.Host.Step(3);
        // AttackCheck is true again by now, so the open collider alone does not stop a catch.
        Assert.Same(box, rig.Spring.ConnectedBody);

        rig.Head.DeActivatePowerAttack();
        Assert.False(attack.Enabled);
        Assert.True(rig.AttackButton.ActiveSelf);
    }

    [Fact]
    public void LickWindow_WithNothingInReach_ClosesAfterASecond()
    {
        Lick();
        Assert.True(rig.Head.TrigerCapsuleCollider!.Enabled);
        Assert.True(rig.Head.CC!.Enabled);

        rig.Seconds(1f);

        Assert.False(rig.Head.TrigerCapsuleCollider.Enabled);
        Assert.False(rig.Head.CC.Enabled);
        Assert.Equal(0, rig.Head.GrabCheck);
    }

    [Fact]
    public void TongueTip_Reach_MovesTowardsTheReachPointThenReturnsToRest()
    {
        // Rest is kept in local space and the reach point in world space: the tip returns to its
        // place on the head, wherever the head is.
        var rest = rig.Tip.Transform.LocalPosition;
        var reach = rig.Tip.TempTransform!.Transform.Position;

        Lick();
        rig.Seconds(0.3f);
        var outThere = rig.Tip.Transform.Position;
        Assert.True(Vector3.Distance(outThere, reach) < 0.3f, $"tip at {outThere}");

        rig.Seconds(1.3f);
        Assert.False(rig.Tip.tempcheck);
        Assert.Equal(rest, rig.Tip.Transform.LocalPosition);
    }

    [Fact]
    public void ReachCycle_CountsFramesModuloTheCycleWithoutReset()
    {
        rig.Tip.interpolationFramesCount = 10;
        rig.Tip.ActivateDummyTongue();
        rig.Host.Step(12);

        // The counter wraps at the cycle length plus one: 12 steps modulo 11 leave 1.
        Assert.Equal(1, rig.Tip.elapsedFrames); // 0..10 then 0, 1

        rig.Tip.interpolationFramesCount = 0; // a zero cycle jumps straight to the reach point
        rig.Host.Step();
        Assert.Equal(rig.Tip.TempTransform!.Transform.Position, rig.Tip.Transform.Position);
    }
}
