using System.Numerics;
using PetGame.Platform.Characters;
using PetGame.Platform.Scenes;
using PetGame.Tests.Physics;

namespace PetGame.Tests.Characters;

public sealed class OrbitCameraTests : IDisposable
{
    private readonly PhysicsScene scene = new();
    private readonly OrbitCamera camera;
    private readonly SceneObject target;

    public OrbitCameraTests()
    {
        scene.Floor();
        target = scene.Ball("Target", new Vector3(0, 0.5f, 0)).SceneObject;
        camera = new SceneObject("Camera").AddComponent<OrbitCamera>();
        camera.Target = target.Transform;
        camera.Pitch = 0f;
        scene.Host.Step();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Camera_OpenSpace_SitsBehindTheTargetAtItsDistance()
    {
        var p = camera.Transform.Position;

        Assert.Equal(-camera.Distance, p.Z, 0.01f);
        Assert.Equal(0.5f + camera.Height, p.Y, 0.01f);
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.UnitZ) > 0.99f); // looks at the target
    }

    [Fact]
    public void Camera_WallBehindTheTarget_StaysOnTheTargetsSide()
    {
        scene.StaticBox("Wall", new Vector3(0, 2, -2.5f), new Vector3(6, 4, 1)); // front face at z = -2
        scene.Host.Step();

        Assert.True(camera.Transform.Position.Z > -2f, $"camera at {camera.Transform.Position}");
        Assert.True(camera.CurrentDistance < camera.Distance);
    }

    [Theory]
    [InlineData(0f, 100f, -30f)]  // dragged far up: clamped at the lowest pitch
    [InlineData(0f, -100f, 70f)]  // dragged far down: clamped at the highest
    [InlineData(30f, 0f, 0f)]     // sideways: pitch untouched
    public void Rotate_ByInput_TurnsAndClampsThePitch(float x, float y, float pitch)
    {
        camera.Rotate(x, y);

        Assert.Equal(pitch, camera.Pitch, 0.01f);
        Assert.Equal(x * camera.XSensitivity % 360f, camera.Yaw, 0.01f);
    }

    [Fact]
    public void Camera_TargetMoves_FollowsSmoothly()
    {
        target.Transform.Position = new Vector3(0, 0.5f, 10);
        scene.Host.Step();
        var first = camera.Transform.Position.Z;
        scene.Seconds(2f);

        Assert.InRange(first, -camera.Distance + 0.5f, 10 - camera.Distance - 0.5f); // part of the way
        Assert.Equal(10 - camera.Distance, camera.Transform.Position.Z, 0.05f);
    }
}
