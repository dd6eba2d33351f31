/*
 * Builds one complete pet on a physics floor and drives it with simulated buttons and axes, then
 * checks bones, clips, sounds and joints after stepped frames. xunit creates a new instance for
 * each test, so the constructor gives each one its own scene and pet, lets them settle for 0.3 s
 * and clears the recorded sounds. A test then presses, steps and asserts in that order. Flags such
 * as Jump and Attack are released during the clips, so how far the host is stepped decides what an
 * assertion sees.
 */
using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Animation;
using PetGame.Platform.Characters;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Tests.Physics;

namespace PetGame.Tests.Pet;

public sealed class PetModelTests : IDisposable
{
    private readonly PhysicsScene scene = new();
    private readonly SceneObject pet;
    private readonly DogAnimationHandler actions;
    private readonly Animator animator;

    public PetModelTests()
    {
        // The floor goes in before the pet, so the settling time below ends with the pet standing
        // on it.
        scene.Floor();
        pet = PetModelBuilder.Build(0, Vector3.Zero);
        actions = pet.GetComponent<DogAnimationHandler>()!;
        animator = pet.GetComponent<Animator>()!;
        scene.Seconds(0.3f);
        // Sounds made while settling are dropped, so Played counts only what the test causes.
        scene.Host.Engine.Audio.Silent!.ClearPlays();
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Throws with the bone's name instead of returning null, so a renamed bone fails readably and
    /// callers can chain without checks.
    /// </summary>
    private Transform Bone(string name) => pet.Transform.FindDeep(name) ?? throw new Xunit.Sdk.XunitException($"no bone {name}");

    /// <summary>
    /// Steps twice after the tap, so the scripts have reacted to the button by the time the caller
    /// asserts.
    /// </summary>
    private void Press(string button)
    {
        scene.Host.Input.Tap(button);
        scene.Host.Step(2);
    }

    /// <summary>
    /// Takes the bounds of the mesh itself, without applying the bone's scale.
    /// </summary>
    private Vector3 Size(string bone) => Bone(bone).SceneObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Size;

    /// <summary>
    /// Counts by ordinal prefix so that numbered or named variants of a sound add up; the trailing
    /// space in "Hop " keeps out longer words with the same beginning.
    /// </summary>
    private int Played(string prefix) => scene.Host.Engine.Audio.Silent!.Plays.Count(p => p.Clip.Name.StartsWith(prefix, StringComparison.Ordinal));

    [Fact]
    public void Rig_HasTheNamedBonesEachDrawn()
    {
        string[] bones =
        [
            PetBones.Body, PetBones.Head, PetBones.EarL, PetBones.EarR, PetBones.EyeL, PetBones.EyeR,
            PetBones.Nose, PetBones.Tongue, PetBones.TongueTip, PetBones.Tail, .. PetBones.TailChain,
            .. PetBones.Legs, .. PetBones.Legs.Select(PetBones.Lower),
        ];
        foreach (var name in bones)
        {
            // Bone already throws on a missing name, so a failure here means that the bone exists
            // but has no mesh to draw.
            Assert.NotNull(Bone(name).SceneObject.GetComponent<MeshRenderer>()?.Mesh);
        }

        // Parentage matters because a child follows its parent's turns: ears go with the head, a
        // lower leg with its upper leg, and a tail link with the one before it.
        Assert.Same(Bone(PetBones.Head), Bone(PetBones.EarL).Parent);
        Assert.Same(Bone("LegBL"), Bone(PetBones.Lower("LegBL")).Parent);
        Assert.Same(Bone("Tail3"), Bone("Tail4").Parent);
        Assert.Equal(PetModelBuilder.PlayerTag, pet.Tag);
    }

    [Fact]
    public void Rig_StandsOnTheGroundWithABigHeadOnAShortBody()
    {
        Assert.True(pet.GetComponent<ThirdPersonMotor>()!.IsGrounded);
        Assert.InRange(pet.Transform.Position.Y, -0.05f, 0.05f);
        var body = Size(PetBones.Body);
        var head = Size(PetBones.Head);
        Assert.True(head.X > body.X, $"the head ({head}) is wider than the body ({body})");
        // Z is the body's length because the pet faces along +Z, so a height is compared with a
        // length here.
        Assert.True(head.Y > body.Z * 0.6f, $"the head ({head}) is well over half as tall as the body ({body}) is long");
        foreach (var leg in PetBones.Legs)
        {
            var lower = Bone(PetBones.Lower(leg));
            // World height of the bone plus the lowest point of its mesh: a bone at 0.12 with a
            // minimum of -0.12 puts the sole at 0. The sum holds only while the lower leg is
            // upright and unscaled.
            var sole = lower.Position.Y + lower.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Min.Y;
            Assert.InRange(sole, -0.02f, 0.02f); // paws on the floor
        }
    }

    [Fact]
    public void Head_CarriesTheSpringTheCollidersAndTheTaggedHeadButt()
    {
        var head = Bone(PetBones.Head).SceneObject;
        var trigger = head.GetComponent<HeadObjectTriggerScript>()!;
        Assert.NotNull(head.GetComponent<SpringJoint>());
        Assert.Same(head.GetComponent<CapsuleCollider>(), trigger.CC);
        Assert.Same(head, trigger.TrigerCapsuleCollider!.SceneObject);
        // Both trigger colliders must start switched off, or the head would grab or hit things
        // without a button press.
        Assert.False(trigger.TrigerCapsuleCollider.Enabled);

        var attack = trigger.AttackcapsuleCollider!;
        Assert.Equal("DogHeadAttack", attack.SceneObject.Tag);
        Assert.True(attack.IsTrigger);
        Assert.False(attack.Enabled);
        Assert.Same(Bone(PetBones.TongueTip).SceneObject.GetComponent<AttachToObjectScript>(), trigger.ATO);
        Assert.NotNull(Bone(PetBones.Tail).SceneObject.GetComponent<ElasticEffect>());
        // One elastic segment is expected for each bone of the tail chain, so lengthening the
        // chain must lengthen the effect too.
        Assert.Equal(PetBones.TailChain.Length, Bone(PetBones.Tail).SceneObject.GetComponent<ElasticEffect>()!.elasticSegments.Count);
    }

    [Fact]
    public void Jump_ClipEndFreesTheJumpSoItCanBeRepeated()
    {
        Press("Jump");
        // Jump means "free to jump": it drops to false on the press and returns to true when the
        // clip ends.
        Assert.False(actions.Jump);
        scene.Host.Step(3);
        Assert.Equal(PetAnimations.Jump, animator.CurrentStateName);

        Assert.True(scene.Host.StepUntil(() => actions.Jump, 120), "the jump clip ends with JumpSetOff");
        // Leaves time for the animator to get from the jump state back to locomotion before the
        // second press.
        scene.Seconds(0.6f);
        Assert.Equal(PetAnimations.Locomotion, animator.CurrentStateName);

        Press("Jump");
        Assert.False(actions.Jump);
        // One hop for each accepted press; a second press that was ignored would leave the count
        // at 1.
        Assert.Equal(2, Played("Hop "));
    }

    [Fact]
    public void HeadButt_ClipHitsThenFreesTheAttackAndMovement()
    {
        Press("Attack");
        Assert.False(pet.GetComponent<ThirdPersonInputMobile>()!.MoveCheck);

        // Allows 90 steps, 1.5 s at 60 steps a second, for the clip to release the attack.
        // Movement must be free again at that same moment.
        Assert.True(scene.Host.StepUntil(() => actions.Attack, 90), "the attack clip ends with ActionSetOff");
        Assert.True(pet.GetComponent<ThirdPersonInputMobile>()!.MoveCheck);
        Assert.Equal(1, Played("Hit"));
        scene.Seconds(0.3f);

        Press("Attack");
        Assert.False(actions.Attack);
        Assert.Equal(2, Played("Meow "));
    }

    /// <summary>
    /// The last column is how many seconds to wait after the state was seen, enough for that clip
    /// to finish and blend out.
    /// </summary>
    [Theory]
    [InlineData("sad", PetAnimations.Sad, 2.5f)]
    [InlineData("feed", PetAnimations.Feed, 2f)]
    [InlineData("interact", PetAnimations.Interact, 1.5f)]
    public void OnTheSpotAction_PlaysOnceAndItsClipClearsItsParameter(string parameter, string state, float seconds)
    {
        // Each action starts by its own route: "sad" by its button, "feed" through the handler's
        // method, and "interact" by setting the animator's bool directly.
        if (parameter == "sad")
        {
            Press("sad");
        }
        else if (parameter == "feed")
        {
            actions.setallFeedOn();
        }
        else
        {
            animator.SetBool(parameter, true);
        }

        // 12 steps are 0.2 s: long enough to enter the state, short enough that the clip is still
        // running.
        scene.Host.Step(12);
        Assert.Equal(state, animator.CurrentStateName);

        scene.Seconds(seconds);

        // The test itself never resets the bool, so finding it false shows that playing the action
        // cleared it.
        Assert.False(animator.GetBool(parameter));
        Assert.Equal(PetAnimations.Locomotion, animator.CurrentStateName);
    }

    [Fact]
    public void Walking_FootfallsPlayStepsAndTheTailWobbles()
    {
        var tip = Bone("Tail4");
        var rest = tip.LocalRotation;
        // The axis keeps its value until it is set again, so the pet walks for the whole 1.6 s.
        scene.Host.Input.SetAxis("VerticleMove", 0.5f);

        scene.Seconds(1.6f);

        // 1.6 s holds two strides and so four footfalls; one more or fewer is allowed for where
        // the stride starts and stops.
        Assert.InRange(Played("Footstep "), 3, 5); // two footfalls a 0.8 s stride
        Assert.True(pet.Transform.Position.Z > 1f, $"the pet walked forward: {pet.Transform.Position}");
        Assert.NotEqual(rest, tip.LocalRotation);
    }

    [Fact]
    public void Eyes_BlinkNowAndThen()
    {
        var blink = pet.GetComponentInChildren<EyeBlink>()!;
        var eye = Bone(PetBones.EyeL);
        var open = eye.LocalScale.Y;

        Assert.True(scene.Host.StepUntil(() => blink.IsShut, 60 * 6), "a blink within six seconds");
        Assert.True(eye.LocalScale.Y < open * 0.5f);
        Assert.True(scene.Host.StepUntil(() => !blink.IsShut, 30));
        // The open scale must return exactly, since a small error left by each blink would add up.
        Assert.Equal(open, eye.LocalScale.Y);
    }

    [Fact]
    public void Tongue_ReachStretchesTheStripToTheFlyingTip()
    {
        var strip = Bone(PetBones.Tongue);
        var tip = Bone(PetBones.TongueTip);
        var restLength = strip.LocalScale.Z;

        Press("Toungue");
        scene.Seconds(0.25f);

        var length = Vector3.Distance(strip.Position, tip.Position);
        Assert.True(length > 0.3f, $"the tip flew out: {length}");
        // The strip's Z scale has to equal the distance from its root to the tip, which closes the
        // gap as long as the strip's mesh is one unit long.
        Assert.Equal(length, strip.LocalScale.Z, 0.05f);
        Assert.True(strip.LocalScale.Z > restLength);
    }

    [Fact]
    public void Tongue_ToyOnTheFloorInFront_IsCaughtAndDraggedAlong()
    {
        // With a radius of 0.1 and its centre at 0.1, the ball starts touching the floor and does
        // not bounce out of reach.
        var toy = scene.Ball("Toy", new Vector3(0, 0.1f, 0.65f), radius: 0.1f, mass: 1f);
        toy.SceneObject.Tag = "PushObjects";
        scene.Seconds(0.2f);
        var head = pet.GetComponentInChildren<HeadObjectTriggerScript>()!;

        Press("Toungue");
        Assert.True(scene.Host.StepUntil(() => head.GrabCheck == 1, 30), "the lick catches the toy");
        Assert.Same(toy, head.SceneObject.GetComponent<SpringJoint>()!.ConnectedBody);

        // The toy starts at Z 0.65, in front of the pet. Backing away cannot push it towards -Z,
        // so ending below 0 proves that the spring pulled it.
        scene.Host.Input.SetAxis("VerticleMove", -1f);
        scene.Seconds(1.5f);
        scene.Host.Input.SetAxis("VerticleMove", 0f);
        scene.Seconds(0.5f);
        Assert.True(Vector3.Distance(toy.Transform.Position, head.Transform.Position) < 1.2f, "the toy follows the pet on the spring");
        Assert.True(toy.Transform.Position.Z < 0f, $"the toy was dragged back: {toy.Transform.Position}");
    }

    [Fact]
    public void Copy_OfThePet_WiresItsOwnHeadTongueAndInput()
    {
        // The assertions below compare references, so a copy still wired to the first pet's head,
        // tongue or input would fail even though both pets look alike.
        var copy = SceneObject.Instantiate(pet, new Vector3(2, 0, 0), Quaternion.Identity);
        scene.Seconds(0.2f);

        var head = copy.GetComponentInChildren<HeadObjectTriggerScript>()!;
        Assert.Same(copy.Transform.FindDeep(PetBones.TongueTip)!.SceneObject, head.ATO!.SceneObject);
        Assert.Same(copy.GetComponent<ThirdPersonInputMobile>(), copy.GetComponent<DogAnimationHandler>()!.TPIM);
        Assert.Same(head, copy.GetComponent<FastPowerupPetHandler>()!.Head);
        Assert.Equal(PetBones.TailChain.Length, copy.Transform.FindDeep(PetBones.Tail)!.SceneObject.GetComponent<ElasticEffect>()!.elasticSegments.Count);
        Assert.True(copy.GetComponent<ThirdPersonMotor>()!.IsGrounded);
    }

    [Fact]
    public void Variants_TwentyTwoLooksOfOneRigByIndex()
    {
        Assert.Equal(22, PetVariants.Count);
        var names = Enumerable.Range(0, 22).Select(i => PetVariants.ForIndex(i).Name).ToList();
        Assert.Equal(22, names.Distinct().Count());
        Assert.Equal(names[0], PetVariants.ForIndex(22).Name);
        // Both out-of-range indexes give the first look. This is a fallback and not a wrap,
        // because -1 would then give look 21, whose name differs.
        Assert.Equal(names[0], PetVariants.ForIndex(-1).Name);

        var other = PetModelBuilder.Build(5, new Vector3(3, 0, 0));
        Assert.Equal("Pet Siamese", other.Name);
        Assert.NotNull(other.Transform.FindDeep(PetBones.Tail)!.SceneObject.GetComponent<MeshRenderer>());
    }
}
