/*
 * Checks how a roaming animal goes limp when caught and gets up again after release. The
 * constructor builds a small duck with two bones, an animator, a navigation agent and a wandering
 * behaviour, and hands them to GameAnimalsRagDoll. The tests call its catch and release methods,
 * let game time pass with scene.Seconds, then read its check flag, the three enabled states and
 * the bone bodies.
 */
using System.Numerics;
using PetGame.Platform.Animation;
using PetGame.Platform.Navigation;
using PetGame.Platform.Physics;
using PetGame.Platform.Ragdolls;
using PetGame.Platform.Scenes;
using PetGame.Tests.Physics;
using PetGame.World;

namespace PetGame.Tests.World;

public sealed class AnimalTests : IDisposable
{
    private readonly PhysicsScene scene = new();
    private readonly GameAnimalsRagDoll animal;
    private readonly Ragdoll bones;

    public AnimalTests()
    {
        scene.Floor();
        var root = new SceneObject("Duck");
        var model = new SceneObject("Model", root.Transform);
        var body = new SceneObject("Body", model.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var head = new SceneObject("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 0.15f, 0.1f);
        var animator = root.AddComponent<Animator>();
        var states = new AnimatorController();
        states.State("Idle", new AnimationClip("Idle", loop: true) { Length = 1f });
        animator.Controller = states;
        root.AddComponent<NavigationAgent>();
        var wander = root.AddComponent<WanderingBehaviour>();
        // Bones are found by name under the model, so these names must match the objects above;
        // the head is joined to the body.
        bones = Ragdoll.Build(model, [new("Body", null, Vector3.UnitZ, 0.1f, 0.1f, 1f), new("Head", "Body", Vector3.UnitY, 0.05f, 0.05f, 0.2f)]);
        // Keeps the bones touchable while the animation moves them, which is what lets a roaming
        // animal be caught.
        bones.CollideWhileAnimated = true;
        bones.SetLimp(false);
        var controller = root.AddComponent<RagdollController>();
        controller.FollowAnimator = true;
        animal = root.AddComponent<GameAnimalsRagDoll>();
        // These references are set by hand, and Roaming reads all three, so a missing one would
        // fail with a null reference.
        animal.AI = wander;
        animal.Anim = animator;
        animal.NavAi = root.GetComponent<NavigationAgent>();
        scene.Host.Step();
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// True only when wandering, navigation and animation are all on; its negation therefore
    /// doesn't prove that all three are off.
    /// </summary>
    private bool Roaming => animal.AI!.Enabled && animal.NavAi!.Enabled && animal.Anim!.Enabled;

    [Fact]
    public void Roaming_TheBonesCanBeTouchedButFollowTheAnimation()
    {
        Assert.All(bones.Colliders, c => Assert.True(c.Enabled));
        // Kinematic bodies follow the animation and ignore forces, yet still report contacts.
        Assert.All(bones.Bodies, b => Assert.True(b.IsKinematic && b.DetectCollisions));
    }

    [Fact]
    public void Caught_GoesLimpUnderPhysics_AndRoamsAgainFourSecondsAfterTheRelease()
    {
        animal.ActivateRagDollFromOtherScript();
        scene.Seconds(1f);
        Assert.True(animal.check);
        Assert.False(animal.AI!.Enabled || animal.NavAi!.Enabled || animal.Anim!.Enabled);
        Assert.All(bones.Bodies, b => Assert.False(b.IsKinematic));

        animal.DeActivateRagDollFun();
        // 3.9 and then 4.1 seconds after the release bracket the four-second wait, with a margin
        // for frame rounding.
        scene.Seconds(3.9f);
        Assert.True(animal.check);
        scene.Seconds(0.2f);
        Assert.False(animal.check);
        Assert.True(Roaming);
        Assert.All(bones.Bodies, b => Assert.True(b.IsKinematic));
    }

    [Fact]
    public void CaughtAgainBeforeItsRecovery_StillWakesFourSecondsAfterTheFirstRelease()
    {
        animal.ActivateRagDollFromOtherScript();
        animal.DeActivateRagDollFun();
        scene.Seconds(2f);
        animal.ActivateRagDollFromOtherScript();
        Assert.True(animal.check);

        // 2 + 2.1 = 4.1 seconds after the first release: the second catch neither cancels nor
        // restarts the wait that is already running.
        scene.Seconds(2.1f);

        Assert.False(animal.check);
        Assert.True(Roaming);
    }

    [Fact]
    public void ReleasedWithoutTheMessage_StaysLimp()
    {
        animal.ActivateRagDollFromOtherScript();
        // Well past four seconds, which shows that the wait starts with DeActivateRagDollFun and
        // not with the catch.
        scene.Seconds(10f);

        Assert.True(animal.check);
        Assert.False(Roaming);
    }
}
