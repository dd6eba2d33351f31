/*
 * Builds a small bone chain with an ElasticEffect on its root and checks how the effect registers
 * segments, bends them when the root moves and eases them back. Chain() makes the scene and
 * applies a test's settings, and the fields then hold the root and effect for the assertions. The
 * movement tests step once before shifting the root, so that the effect has a resting frame to
 * measure the shift from. Angles are read from local rotations, so a bone carried along by its
 * parent counts as unbent.
 */
using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Pet;

public sealed class ElasticEffectTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private SceneObject root = null!;
    private ElasticEffect effect = null!;

    public void Dispose() => host.Dispose();

    /// <summary>Root - Bone1 - Bone2 - Bone3, each 0.5 m below the last, plus a side branch Bone1b under Bone1.</summary>
    private void Chain(Action<ElasticEffect>? settings = null)
    {
        host.BuildScene(_ =>
        {
            root = new SceneObject("Root");
            var parent = root.Transform;
            for (var i = 1; i <= 3; i++)
            {
                var bone = new SceneObject($"Bone{i}", parent);
                bone.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
                if (i == 1)
                {
                    // Added before Bone2 exists, so the branch is Bone1's first child and comes
                    // ahead of Bone2 in a depth-first walk.
                    new SceneObject("Bone1b", bone.Transform).Transform.LocalPosition = new Vector3(0.3f, 0, 0);
                }

                parent = bone.Transform;
            }

            effect = root.AddComponent<ElasticEffect>();
            // Settings go in during the scene build, before any frame is stepped.
            settings?.Invoke(effect);
        });
    }

    private Transform Bone(string name) => root.Transform.FindDeep(name)!;

    /// <summary>
    /// Since q and -q are the same rotation, the sign of W is dropped; Min guards Acos against a W
    /// rounded just above 1, which would give NaN. A 10 degree turn has W = cos 5° = 0.9962, which
    /// comes back as 10.
    /// </summary>
    private static float AngleDegrees(Quaternion q) => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(q.W))) * 180f / MathF.PI;

    [Fact]
    public void Initialization_Chain_AddsSegmentsDepthFirstWithTheirRestPose()
    {
        Chain();

        // No frame has been stepped yet, so the segments must be in place as soon as the build is
        // done.
        Assert.Equal(["Bone1", "Bone1b", "Bone2", "Bone3"], effect.elasticSegments.Select(s => s.Name));
        Assert.Equal([1, 2, 3, 4], effect.elasticSegments.Select(s => s.index));
        var bone3 = effect.elasticSegments[3];
        // This is a world position: three bones down at 0.5 m each gives -1.5, where the local
        // offset would be -0.5.
        Assert.Equal(new Vector3(0, -1.5f, 0), bone3.earlierPosition);
        Assert.Equal(Quaternion.Identity, bone3.defaultRotation);
        Assert.Null(root.GetComponent<ElasticSegment>());
    }

    [Fact]
    public void Initialization_SecondEffectOnTheSameChain_AddsNoSecondSet()
    {
        Chain();

        var second = root.AddComponent<ElasticEffect>();

        // The second effect finds the chain already taken and ends up with no segments, and each
        // bone still carries a single one.
        Assert.Empty(second.elasticSegments);
        Assert.All(effect.elasticSegments, s => Assert.Single(s.SceneObject.GetComponents<ElasticSegment>()));
    }

    [Fact]
    public void Movement_ChainStandingStill_KeepsItsRestRotation()
    {
        Chain(e => e.elasticity = 30f);

        host.Step(30);

        Assert.All(effect.elasticSegments, s => Assert.Equal(Quaternion.Identity, s.Transform.LocalRotation));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void Movement_RootMovesSideways_BendsAwayAndStartsEasingBack(bool inverted, float sign)
    {
        Chain(e =>
        {
            e.elasticity = 10f;
            e.inverted = inverted;
        });
        host.Step();

        root.Transform.Position += new Vector3(1, 0, 0);
        host.Step();

        // Bone1 was 1 m to its left (d.x = -1): a bend of 10 degrees about z, then eased back
        // by 1/60 s x index 1 x 4 of the way.
        var q = Bone("Bone1").LocalRotation;
        // This comes to 10 x (1 - 0.0667), about 9.33 degrees after the one frame.
        var expected = 10f * (1f - 4f / 60f);
        Assert.Equal(expected, AngleDegrees(q), 0.05f);
        // The product of Z and W keeps its sign when the whole quaternion is negated, so it gives
        // the direction of the turn about z whichever form is stored.
        Assert.Equal(sign, MathF.Sign(q.Z * q.W));
        Assert.Equal(0f, q.X, 0.001f);
    }

    [Theory]
    [InlineData(0f, 0.5f)]  // returns to rest
    [InlineData(1f, 10f)]   // never returns: the bend stays
    public void Movement_AfterABend_SlacknessDecidesTheReturn(float slackness, float maxDegreesAfter)
    {
        Chain(e =>
        {
            e.elasticity = 10f;
            e.slackness = slackness;
        });
        host.Step();
        root.Transform.Position += new Vector3(1, 0, 0);
        host.Step();

        // Two seconds at 60 frames a second, long enough for a slackness of 0 to bring the bone
        // within half a degree of rest.
        host.Step(120);

        var angle = AngleDegrees(Bone("Bone1").LocalRotation);
        Assert.True(angle <= maxDegreesAfter + 0.01f, $"bent {angle}");
        if (slackness >= 1f)
        {
            // The upper limit alone would also accept a bend that had eased away, so full
            // slackness must still show the whole 10 degrees.
            Assert.Equal(10f, angle, 0.05f);
        }
    }

    [Fact]
    public void Movement_BendFirstChildOnly_LeavesTheOtherBonesAlone()
    {
        Chain(e =>
        {
            e.elasticity = 10f;
            e.bendFirstChildOnly = true;
        });
        host.Step();

        root.Transform.Position += new Vector3(0, 0, 1);
        host.Step();

        // The root moves 1 m along z this time; 5 degrees is a loose floor that shows Bone1 did
        // bend.
        Assert.True(AngleDegrees(Bone("Bone1").LocalRotation) > 5f);
        // The other bones must keep their exact rest rotation, although Bone1's bend still swings
        // them through the world.
        Assert.Equal(Quaternion.Identity, Bone("Bone1b").LocalRotation);
        Assert.Equal(Quaternion.Identity, Bone("Bone2").LocalRotation);
        Assert.Equal(Quaternion.Identity, Bone("Bone3").LocalRotation);
    }
}
