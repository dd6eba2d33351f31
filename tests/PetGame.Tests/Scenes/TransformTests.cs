/*
 * Checks transform arithmetic: conversion between local and world space, reparenting, Euler
 * angles, LookAt, lookup by name, and world values that must follow later changes higher up. The
 * constructor loads an empty scene, so tests create objects directly in it. For chains of parents,
 * ChainMatrix recomputes the expected pose from local values alone, giving an answer that does not
 * depend on any world value the transforms may have kept. Chain builds the three-level hierarchy
 * and ReadAll forces world values to be computed before a change is made.
 */
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public TransformTests() => host.BuildScene(_ => { });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rotations leave small rounding errors, so vectors are compared by distance with a tolerance
    /// of 0.0001 instead of exactly.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildOfRotatedScaledParent_WorldAndLocalRoundTrip()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.Euler = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Yaw 90° turns local +Z towards world +X; scale 2 doubles the offset.
        Near(new Vector3(7, 0, 0), child.Transform.Position);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));

        child.Transform.Position = new Vector3(5, 4, 0);
        // The world offset from the parent is (0, 4, 0). Yaw leaves the Y axis alone and the scale
        // of 2 is divided out, so the local position is (0, 2, 0).
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void SetParent_KeepsWorldPoseByDefault()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.Euler = new Vector3(0, 45, 0);
        var moved = new SceneObject("Moved");
        // The parent is both moved and turned, so keeping the world pose requires new local values
        // on attachment.
        moved.Transform.Position = new Vector3(4, 4, 4);

        moved.Transform.SetParent(parent.Transform);

        Near(new Vector3(4, 4, 4), moved.Transform.Position);
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Same(moved.Transform, parent.Transform.GetChild(0));
        // Gaining a parent must also take the object off the scene's root list, or it would be
        // listed in two places.
        Assert.DoesNotContain(moved, host.Scene.RootObjects);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 120, 0)]
    [InlineData(10, 200, 35)]
    [InlineData(350, 90, 0)]
    public void EulerAngles_RoundTripThroughQuaternion(float x, float y, float z)
    {
        var angles = new Vector3(x, y, z);
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(angles));
        var again = EulerAngles.ToQuaternion(back);

        // Different angle triples can describe the same turn, so rotations are compared instead of
        // angles. A quaternion and its negative are also the same rotation, hence the absolute
        // value of the dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(EulerAngles.ToQuaternion(angles), again)) > 0.9999f);
        Assert.InRange(back.Y, 0f, 360f);
    }

    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(10, 0, 0)]
    [InlineData(-3, 4, -3)]
    [InlineData(0, 10, 0.001f)]
    public void LookAt_PointsForwardAtTarget(float x, float y, float z)
    {
        var looker = new SceneObject("Looker");
        looker.Transform.Position = new Vector3(1, 1, 1);
        var target = new Vector3(1 + x, 1 + y, 1 + z);

        looker.Transform.LookAt(target);

        Near(Vector3.Normalize(target - looker.Transform.Position), looker.Transform.Forward);
        // The order of the cross product fixes the handedness, so a mirrored basis fails here even
        // when Forward is right.
        Near(Vector3.Cross(looker.Transform.Forward, looker.Transform.Up), looker.Transform.Right);
    }

    [Fact]
    public void FindByName_DirectChildDeepDescendantAndScene()
    {
        var root = new SceneObject("Body");
        var head = new SceneObject("Head", root.Transform);
        var ear = new SceneObject("Ear", head.Transform);

        Assert.Same(head.Transform, root.Transform.Find("Head"));
        // Find looks at direct children only; reaching a grandchild takes FindDeep.
        Assert.Null(root.Transform.Find("Ear"));
        Assert.Same(ear.Transform, root.Transform.FindDeep("Ear"));
        Assert.Same(ear, SceneObject.Find("Ear"));
        head.SetActive(false);
        // Ear itself was not switched off. It drops out of the scene-wide search because its
        // parent is inactive.
        Assert.Null(SceneObject.Find("Ear"));
    }

    [Fact]
    public void SetParent_UnderOwnDescendant_IsRefused()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);

        // Accepting this would close a loop in the hierarchy, and any walk up the parents, such as
        // ChainMatrix, would never reach a root.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(child.Transform));
    }

    /// <summary>
    /// A three-level chain whose world values are read (and so kept) before each change: after the
    /// change every level must show the new pose, as a product of the local matrices says.
    /// </summary>
    [Theory]
    [InlineData("move root")]
    [InlineData("turn root")]
    [InlineData("scale middle")]
    [InlineData("move middle twice")]
    [InlineData("turn root, read middle, move root")]
    [InlineData("reparent middle to other")]
    [InlineData("reparent leaf to root of scene")]
    [InlineData("reparent leaf under other without keeping pose")]
    public void WorldPose_AfterAChangeAboveOrAReparent_IsNeverStale(string change)
    {
        var (root, middle, leaf) = Chain(new Vector3(0, 2, 0), 30, new Vector3(0, 0, 3));
        root.Transform.Position = new Vector3(1, 0, 0);
        var other = new SceneObject("Other");
        other.Transform.Position = new Vector3(-4, 1, 2);
        other.Transform.Euler = new Vector3(0, -60, 10);
        other.Transform.LocalScale = new Vector3(2, 2, 2);
        // Without this read nothing would have been computed yet, and the later assertions could
        // not tell a refreshed value from a stale one.
        ReadAll(root, middle, leaf, other);

        switch (change)
        {
            case "move root":
                root.Transform.Position += new Vector3(0, 0, 5);
                break;
            case "turn root":
                root.Transform.Euler = new Vector3(0, 90, 0);
                break;
            case "scale middle":
                middle.Transform.LocalScale = new Vector3(1, 1, 3);
                break;
            case "move middle twice":
                middle.Transform.LocalPosition = new Vector3(7, 0, 0);
                // The second move comes without a read in between, so a change to something
                // already out of date must still count.
                middle.Transform.LocalPosition = new Vector3(0, 0, -2);
                break;
            case "turn root, read middle, move root":
                root.Transform.Euler = new Vector3(0, 45, 0);
                // Brings the middle up to date while the leaf has not been read since the turn.
                // The next move has to reach both, although they are now in different states.
                _ = middle.Transform.Position;
                root.Transform.Position = new Vector3(3, 3, 3);
                break;
            case "reparent middle to other":
                middle.Transform.SetParent(other.Transform);
                // Moving the new parent afterwards shows that middle and leaf now follow it and
                // not the old root.
                other.Transform.Position += new Vector3(1, 0, 0);
                break;
            case "reparent leaf to root of scene":
                leaf.Transform.SetParent(null);
                // The leaf has left this chain, so moving its former ancestor must not shift it.
                root.Transform.Position = new Vector3(9, 9, 9);
                break;
            // Serves the last label, where the leaf keeps its local values and so jumps to a new
            // world pose. A new label needs its own case above, since whatever matches none of
            // them ends up here.
            default:
                leaf.Transform.SetParent(other.Transform, keepWorldPose: false);
                break;
        }

        foreach (var o in new[] { root, middle, leaf, other })
        {
            var expected = ChainMatrix(o.Transform);
            // Decompose fails on a matrix with skew. The cases avoid that by putting uneven scale
            // only above a leaf that has no turn of its own.
            Assert.True(Matrix4x4.Decompose(expected, out var scale, out var rotation, out var position));
            Near(position, o.Transform.Position);
            Near(scale, o.Transform.LossyScale);
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, o.Transform.Rotation)) > 0.9999f, $"{o.Name} turned {o.Transform.Rotation}, expected {rotation}");
            Near(expected.Translation, o.Transform.LocalToWorld.Translation);
            // The matrix result still contains the scale, while TransformDirection is expected to
            // return an unscaled direction, so the latter is multiplied by scale.X before the
            // comparison.
            Near(Vector3.Transform(Vector3.UnitX, expected) - expected.Translation, o.Transform.TransformDirection(Vector3.UnitX) * scale.X);
        }
    }

    [Fact]
    public void WorldPosition_UnderAnUnevenlyScaledTurnedParent_FollowsTheSkew()
    {
        var (root, middle, leaf) = Chain(new Vector3(1, 0, 1), 45, new Vector3(0, 0, 2));
        root.Transform.Euler = new Vector3(0, 30, 0);
        // Uneven scale above a turned child produces skew, which position, rotation and scale
        // cannot express together. Only positions are compared here, and they must come from the
        // full matrices.
        root.Transform.LocalScale = new Vector3(3, 1, 1);
        _ = leaf.Transform.Position;

        middle.Transform.LocalEulerAngles = new Vector3(0, -20, 0);

        Near(ChainMatrix(leaf.Transform).Translation, leaf.Transform.Position);
        // (0, 0, 2) is the leaf's local position, so mapping it through the middle must land on
        // the leaf.
        Near(middle.Transform.TransformPoint(new Vector3(0, 0, 2)), leaf.Transform.Position);
    }

    /// <summary>A root, a middle child turned by <paramref name="middleYaw"/> degrees, and a leaf under it.</summary>
    private static (SceneObject Root, SceneObject Middle, SceneObject Leaf) Chain(Vector3 middleAt, float middleYaw, Vector3 leafAt)
    {
        var root = new SceneObject("Root");
        var middle = new SceneObject("Middle", root.Transform);
        middle.Transform.LocalPosition = middleAt;
        middle.Transform.LocalEulerAngles = new Vector3(0, middleYaw, 0);
        var leaf = new SceneObject("Leaf", middle.Transform);
        leaf.Transform.LocalPosition = leafAt;
        return (root, middle, leaf);
    }

    /// <summary>
    /// The results are discarded; running the getters is the point.
    /// </summary>
    private static void ReadAll(params SceneObject[] objects)
    {
        foreach (var o in objects)
        {
            _ = o.Transform.Position;
            _ = o.Transform.Rotation;
            _ = o.Transform.LocalToWorld;
        }
    }

    /// <summary>The local-to-world matrix from the local values alone, walking the parents.</summary>
    private static Matrix4x4 ChainMatrix(Transform t)
    {
        // System.Numerics multiplies row vectors from the left, so the factors apply from left to
        // right: scale, turn, move, and then the parent's matrix. Another order would move the
        // offset into the wrong space.
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? local : local * ChainMatrix(t.Parent);
    }
}
