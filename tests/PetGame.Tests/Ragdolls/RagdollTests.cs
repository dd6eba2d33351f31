/*
 * Tests how a humanoid switches between animation and physics. The constructor puts a skeleton on
 * a floor, builds a ragdoll over its limbs and adds an animator with one idle clip and the
 * controller under test. RagdollIn hands the bones to physics, and RagdollOut passes through
 * GettingUp back to Animated as time advances. Several tests read bone positions between those
 * calls, so the order of steps matters.
 */
using System.Numerics;
using PetGame.Platform.Animation;
using PetGame.Platform.Physics;
using PetGame.Platform.Ragdolls;
using PetGame.Platform.Scenes;
using PetGame.Tests.Physics;

namespace PetGame.Tests.Ragdolls;

public sealed class RagdollTests : IDisposable
{
    private readonly PhysicsScene scene = new();
    private readonly SceneObject person;
    private readonly Ragdoll ragdoll;
    private readonly RagdollController controller;
    private readonly Animator animator;

    public RagdollTests()
    {
        scene.Floor();
        person = HumanoidRig.CreateSkeleton(new SceneObject("Person"));
        ragdoll = Ragdoll.Build(person, HumanoidRig.Limbs);
        animator = person.AddComponent<Animator>();
        var idle = new AnimationClip("Idle", loop: true) { Length = 1f };
        // The clip holds the hips at 0.95 m, the pose that the stand-up test expects to find again
        // at the end.
        idle.Track("Hips").Position(0f, new Vector3(0, 0.95f, 0));
        var states = new AnimatorController();
        states.State("Idle", idle);
        animator.Controller = states;
        controller = person.AddComponent<RagdollController>();
        // One frame lets the new components start before a test uses them.
        scene.Host.Step();
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// A misspelt bone name gives null here and fails where the result is first used.
    /// </summary>
    private Transform Bone(string name) => person.Transform.FindDeep(name)!;

    [Fact]
    public void Build_EveryLimb_GetsASwitchedOffBodyColliderAndJoint()
    {
        Assert.Equal(HumanoidRig.Limbs.Count, ragdoll.Bodies.Count);
        Assert.All(ragdoll.Bodies, b => Assert.True(b.IsKinematic && !b.UseGravity && !b.DetectCollisions));
        Assert.All(ragdoll.Colliders, c => Assert.False(c.Enabled));
        // The hips are the root of the chain and hang from nothing, so there is one joint fewer
        // than there are limbs.
        Assert.Equal(HumanoidRig.Limbs.Count - 1, person.GetComponentsInChildren<CharacterJoint>().Count);
        Assert.Null(Bone("Hips").SceneObject.GetComponent<CharacterJoint>());
    }

    [Fact]
    public void RagdollIn_Standing_CollapsesOntoTheFloorWithTheAnimatorOff()
    {
        controller.RagdollIn();
        scene.Seconds(3f);

        Assert.Equal(RagdollState.Ragdolled, controller.State);
        Assert.False(animator.Enabled);
        Assert.All(ragdoll.Bodies, b => Assert.True(!b.IsKinematic && b.UseGravity && b.DetectCollisions));
        Assert.InRange(Bone("Head").Position.Y, 0f, 0.5f);
        Assert.InRange(Bone("Hips").Position.Y, 0f, 0.4f);

        // Joints hold the limbs together: the shin stays about a thigh's length from the hips.
        Assert.InRange(Vector3.Distance(Bone("LowerLeg.L").Position, Bone("UpperLeg.L").Position), 0.35f, 0.55f);
    }

    [Fact]
    public void RagdollIn_WhileMoving_KeepsTheMomentum()
    {
        // Moves the person 0.05 m a frame, which gives the kinematic bones a speed to hand over.
        for (var i = 0; i < 20; i++)
        {
            person.Transform.Position += new Vector3(0, 0, 3f / 60f); // walking at 3 m/s
            scene.Host.Step();
        }

        var hipsAtFall = Bone("Hips").Position.Z;
        controller.RagdollIn();
        scene.Seconds(0.3f);

        // At 3 m/s the hips would cover about 0.9 m in 0.3 s. Half a metre leaves room for losses
        // in the fall, yet a body dropped from rest would not reach it.
        Assert.True(Bone("Hips").Position.Z - hipsAtFall > 0.5f, $"hips moved {Bone("Hips").Position.Z - hipsAtFall}");
    }

    [Fact]
    public void RagdollOut_AfterFalling_StandsUpWhereTheHipsLayAndReturnsToTheAnimatedPose()
    {
        person.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f); // lean so it falls forward
        scene.Host.Step(3); // the bones settle into the lean (a kinematic bone's speed is its last move)
        controller.RagdollIn();
        scene.Seconds(2f);
        // Taken before RagdollOut, because getting up moves the person to this spot and returns
        // the hips to their animated place.
        var hips = Bone("Hips").Position;

        controller.RagdollOut();
        Assert.Equal(RagdollState.GettingUp, controller.State);
        Assert.True(animator.Enabled);
        Assert.All(ragdoll.Bodies, b => Assert.True(b.IsKinematic && !b.DetectCollisions));
        scene.Seconds(1f);

        Assert.Equal(RagdollState.Animated, controller.State);
        Assert.Equal(hips.X, person.Transform.Position.X, 0.01f);
        Assert.Equal(hips.Z, person.Transform.Position.Z, 0.01f);
        Assert.Equal(0f, person.Transform.Position.Y, 0.05f);
        // The comparison is exact: once the blend is over, the clip alone sets the hips and no
        // trace of the fall may remain.
        Assert.Equal(new Vector3(0, 0.95f, 0), Bone("Hips").LocalPosition);
    }

    [Fact]
    public void RagdollOut_WhenNotRagdolled_DoesNothing()
    {
        controller.RagdollOut();

        Assert.Equal(RagdollState.Animated, controller.State);
        Assert.True(animator.Enabled);
    }
}
