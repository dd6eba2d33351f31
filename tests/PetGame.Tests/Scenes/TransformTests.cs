using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public TransformTests() => host.BuildScene(_ => { });

    public void Dispose() => host.Dispose();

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
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void SetParent_KeepsWorldPoseByDefault()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.Euler = new Vector3(0, 45, 0);
        var moved = new SceneObject("Moved");
        moved.Transform.Position = new Vector3(4, 4, 4);

        moved.Transform.SetParent(parent.Transform);

        Near(new Vector3(4, 4, 4), moved.Transform.Position);
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Same(moved.Transform, parent.Transform.GetChild(0));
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
        Near(Vector3.Cross(looker.Transform.Forward, looker.Transform.Up), looker.Transform.Right);
    }

    [Fact]
    public void FindByName_DirectChildDeepDescendantAndScene()
    {
        var root = new SceneObject("Body");
        var head = new SceneObject("Head", root.Transform);
        var ear = new SceneObject("Ear", head.Transform);

        Assert.Same(head.Transform, root.Transform.Find("Head"));
        Assert.Null(root.Transform.Find("Ear"));
        Assert.Same(ear.Transform, root.Transform.FindDeep("Ear"));
        Assert.Same(ear, SceneObject.Find("Ear"));
        head.SetActive(false);
        Assert.Null(SceneObject.Find("Ear"));
    }

    [Fact]
    public void SetParent_UnderOwnDescendant_IsRefused()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);

        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(child.Transform));
    }
}
