/*
 * Flips physics switches on a live scene and judges the result by where a box ends up. A test puts
 * bodies into the PhysicsScene field, changes a property, advances the world with Seconds or
 * Host.Step, then reads the box's transform. xUnit creates and disposes an instance per test case,
 * so bodies and step counts do not leak between cases. Heights are box centres: a 1 m box resting
 * on a surface at y = 0 reads 0.5.
 */
using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Physics;

/// <summary>The switches game code flips at run time: collision detection, trigger, enabled, time scale.</summary>
public sealed class SwitchTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData("detect collisions off", true)]
    [InlineData("floor a trigger", true)]
    [InlineData("floor disabled", true)]
    [InlineData("nothing", false)]
    public void Box_OverFloor_FallsThroughOnlyWhenTheSwitchLetsIt(string change, bool fallsThrough)
    {
        var floor = scene.Floor();
        var box = scene.Box("Box", new Vector3(0, 1, 0), Vector3.One);
        switch (change)
        {
            case "detect collisions off":
                box.DetectCollisions = false;
                break;
            case "floor a trigger":
                floor.IsTrigger = true;
                break;
            case "floor disabled":
                floor.Enabled = false;
                break;
        }

        scene.Seconds(1);

        // A held box rests at 0.5, while one let through is metres below the floor after a second,
        // so -1 parts the two clearly.
        Assert.Equal(fallsThrough, box.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Trigger_MadeSolidAgain_CarriesTheBox()
    {
        var floor = scene.Floor();
        floor.IsTrigger = true;
        var box = scene.Box("Box", new Vector3(0, 5, 0), Vector3.One);
        // One step runs with the floor still a trigger, so the change back happens on a floor
        // already simulated.
        scene.Host.Step();

        floor.IsTrigger = false;
        scene.Seconds(2);

        Assert.Equal(0.5f, box.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void TimeScaleZero_StopsTheSimulation()
    {
        var box = scene.Box("Box", new Vector3(0, 5, 0), Vector3.One);
        scene.Host.Engine.Time.TimeScale = 0f;

        scene.Seconds(1);

        Assert.Equal(5f, box.Transform.Position.Y);
        // No step at all may run; a step with zero time would also leave the box at 5.
        Assert.Equal(0, scene.World.StepCount);
    }

    [Fact]
    public void MeshCollider_TriangleFloor_CarriesABox()
    {
        var ground = new SceneObject("Mesh floor");
        // Both triangles wind so that their edge cross product points up: (10,0,10) x (10,0,0) =
        // (0,100,0).
        ground.AddComponent<MeshCollider>().SetTriangles(
            [new(-5, 0, -5), new(5, 0, -5), new(5, 0, 5), new(-5, 0, 5)],
            [0, 2, 1, 0, 3, 2]);
        var box = scene.Box("Box", new Vector3(0, 2, 0), Vector3.One);

        scene.Seconds(2);

        Assert.Equal(0.5f, box.Transform.Position.Y, 0.05f);
    }

    [Theory]
    [InlineData(new[] { 0, 1 })]     // not a whole triangle
    [InlineData(new[] { 0, 1, 7 })]  // past the last vertex
    [InlineData(new[] { 0, -1, 2 })]
    public void MeshCollider_BadIndices_AreRefused(int[] indices)
    {
        var mesh = new SceneObject("Mesh").AddComponent<MeshCollider>();

        Assert.ThrowsAny<ArgumentException>(() => mesh.SetTriangles([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], indices));
    }

    [Fact]
    public void Body_MovedByGameCode_IsTeleportedAndKeepsFalling()
    {
        scene.Floor();
        var box = scene.Box("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        scene.Seconds(0.5f);

        box.Transform.Position = new Vector3(3, 4, 0);
        scene.Host.Step();

        Assert.Equal(3f, box.Transform.Position.X, 0.01f);
        // One step of falling costs less than 10 cm, so a body put back at its old height of 0.5
        // fails here.
        Assert.InRange(box.Transform.Position.Y, 3.9f, 4f);
        scene.Seconds(2);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.05f);
    }
}
