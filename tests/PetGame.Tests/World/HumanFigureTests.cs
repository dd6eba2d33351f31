/*
 * Checks the human figures: their bones and components, their animation states, the fall and
 * recovery of their ragdoll, and the catalogue of owners they are built from. Figure lays a floor,
 * builds an owner for play and runs one frame, so that tests start with a standing figure. They
 * then set animator parameters or call the RagdollController, let time pass, and read the state
 * name or the bone transforms. The catalogue tests use no scene objects.
 */
using System.Numerics;
using PetGame.Platform.Animation;
using PetGame.Platform.Navigation;
using PetGame.Platform.Physics;
using PetGame.Platform.Ragdolls;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Tests.Physics;
using PetGame.World;

namespace PetGame.Tests.World;

public sealed class HumanFigureTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private SceneObject Figure(int owner = 0, Vector3? at = null)
    {
        // The floor has to be there before time passes, or a figure gone limp would have nothing
        // to land on.
        scene.Floor();
        var figure = HumanFigureBuilder.Build(OwnerCharacters.ForIndex(owner), at ?? Vector3.Zero);
        scene.Host.Step();
        return figure;
    }

    [Fact]
    public void Build_EveryBoneIsNamedAndDrawn_WithElevenRagdollBodies()
    {
        var figure = Figure();

        // Checks each listed bone by name, as animation and ragdoll code look bones up that way;
        // one without a renderer would leave a gap in the body.
        foreach (var bone in HumanBones.All)
        {
            var found = figure.Transform.FindDeep(bone);
            Assert.NotNull(found);
            Assert.NotNull(found!.SceneObject.GetComponent<MeshRenderer>());
        }

        var ragdoll = figure.GetComponentInChildren<Ragdoll>()!;
        Assert.Equal(11, ragdoll.Bodies.Count);
        Assert.NotNull(figure.GetComponent<NavigationAgent>());
        Assert.NotNull(figure.GetComponent<RagdollController>());
    }

    [Fact]
    public void Build_ForTheMenus_HasNoPhysicsOrAgent()
    {
        // With forPlay false the builder leaves out the bodies and the agent but keeps the
        // animator, so a menu figure can still move.
        var figure = HumanFigureBuilder.Build(OwnerCharacters.ForIndex(3), Vector3.Zero, forPlay: false);
        scene.Host.Step();

        Assert.Empty(figure.GetComponentsInChildren<PhysicsBody>());
        Assert.Null(figure.GetComponent<NavigationAgent>());
        Assert.NotNull(figure.GetComponent<Animator>());
    }

    [Theory]
    [InlineData("Sitting")]
    [InlineData("Excited")]
    [InlineData("Clapping")]
    [InlineData("Yelling")]
    [InlineData("Cheering")]
    [InlineData("Idle2Pushup")]
    [InlineData("SittingIdle")]
    [InlineData("CheeringSitting")]
    [InlineData("Surprised")]
    [InlineData("Pointing Forward")]
    [InlineData("Waving")]
    [InlineData("Throw")]
    [InlineData("Petting2")]
    public void Animator_ABehaviourBoolWithBehaviourCheck_PlaysItsStateAndLeavesWhenEitherGoesOff(string behaviour)
    {
        var figure = Figure();
        var animator = figure.GetComponent<Animator>()!;

        // The behaviour's own bool is not enough: the figure stays in locomotion until
        // BehaviourCheck is on as well.
        animator.SetBool(behaviour, true);
        scene.Seconds(0.5f);
        Assert.Equal(HumanAnimations.Locomotion, animator.CurrentStateName);

        animator.SetBool(HumanAnimations.BehaviourCheck, true);
        // Half a second leaves time for the blend between states before the name is read.
        scene.Seconds(0.5f);
        Assert.Equal(behaviour, animator.CurrentStateName);

        // The behaviour's bool stays true here, so dropping BehaviourCheck alone must end the
        // state.
        animator.SetBool(HumanAnimations.BehaviourCheck, false);
        scene.Seconds(0.5f);
        Assert.Equal(HumanAnimations.Locomotion, animator.CurrentStateName);
    }

    [Fact]
    public void Animator_WalkingForward_SwingsTheLegs()
    {
        var figure = Figure();
        var animator = figure.GetComponent<Animator>()!;
        var thigh = figure.Transform.FindDeep(HumanBones.UpperLegL)!;
        animator.SetFloat(HumanAnimations.Forward, HumanAnimations.WalkForward);

        var angles = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            scene.Host.Step();
            // Wrapping keeps angles on both sides of zero comparable. A swing from -10 to 10 could
            // otherwise read as 350 and 10, a spread of 340 instead of 20.
            angles.Add(EulerAngles.Wrap(thigh.LocalEulerAngles.X));
        }

        Assert.True(angles.Max() - angles.Min() > 30f, $"the thigh swung {angles.Max() - angles.Min()} degrees");
    }

    [Fact]
    public void Ragdoll_InAndOut_FallsUnderPhysicsAndStandsUpWhereTheHipsLie()
    {
        // Away from the origin, so a figure that stood up at the world's centre would fail the
        // distance check below.
        var figure = Figure(at: new Vector3(2f, 0f, 3f));
        var controller = figure.GetComponent<RagdollController>()!;
        var capsule = figure.GetComponent<CapsuleCollider>()!;
        var hips = figure.Transform.FindDeep(HumanBones.Hips)!;
        // Measured before the fall, as the yardstick for both lying and standing again. The root
        // is at height 0, so this is also the hips' height above the root.
        var standingHips = hips.Position.Y;

        controller.RagdollIn();
        scene.Seconds(3f);
        // The capsule is off while the figure is limp, as the bone bodies take over the
        // collisions.
        Assert.False(capsule.Enabled);
        Assert.True(hips.Position.Y < standingHips - 0.4f, $"hips at {hips.Position.Y}");

        // Taken before RagdollOut, since getting up moves the hips away from where they lay.
        var lying = hips.Position;
        controller.RagdollOut();
        scene.Seconds(1.5f);
        Assert.True(capsule.Enabled);
        Assert.Equal(RagdollState.Animated, controller.State);
        // Only x and z count: the root moves under the place where the hips lay, to within 5 cm,
        // while the height is checked apart.
        Assert.InRange(Vector2.Distance(new(figure.Transform.Position.X, figure.Transform.Position.Z), new(lying.X, lying.Z)), 0f, 0.05f);
        // Within 10 cm of the standing height, so the pose has recovered and not just the state.
        Assert.InRange(hips.Position.Y - figure.Transform.Position.Y, standingHips - 0.1f, standingHips + 0.1f);
    }

    [Fact]
    public void Catalogue_SixteenOwners_AllDifferentInNameAndLook()
    {
        Assert.Equal(16, OwnerCharacters.Count);
        Assert.Equal(16, OwnerCharacters.Looks.Select(l => l.Name).Distinct().Count());
        // Giving the looks the same name leaves only the other values to compare, so two owners
        // who differ in name alone would count as one.
        Assert.Equal(16, OwnerCharacters.Looks.Select(l => l with { Name = "" }).Distinct().Count());
        Assert.True(OwnerCharacters.Looks.Select(l => l.Build).Distinct().Count() >= 5);
    }

    /// <summary>
    /// Valid indices run from 0 to 15, so 16 is the first past the end. Assert.Same asks for the
    /// very same object as index 0, not an equal one.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    [InlineData(int.MaxValue)]
    public void Catalogue_IndexOutsideTheList_GivesTheFirstOwner(int index) =>
        Assert.Same(OwnerCharacters.ForIndex(0), OwnerCharacters.ForIndex(index));
}
