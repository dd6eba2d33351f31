/*
 * Checks which begin, end and trigger calls reach a ContactRecorder, and how many. Each test
 * builds its objects in its own PhysicsScene, adds recorders, steps the host for a set time and
 * then reads the lists. A recorder must be in place before the touch, because it holds only what
 * arrives after it is added. Collision calls are checked by the other side's collider or object,
 * trigger calls by the other collider itself.
 */
using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Collision_BoxLandsThenIsLifted_BeginAndEndArriveOnceEachOnBothObjects()
    {
        var floor = scene.Floor();
        var floorLog = floor.SceneObject.AddComponent<ContactRecorder>();
        // The centre at y = 2 less half the box's height leaves its underside 1.5 m above the
        // floor, so both recorders exist well before the first touch.
        var box = scene.Box("Box", new Vector3(0, 2, 0), Vector3.One);
        var boxLog = box.SceneObject.AddComponent<ContactRecorder>();

        scene.Seconds(2);
        Assert.Single(boxLog.Begins);
        Assert.Single(floorLog.Begins);
        Assert.Empty(boxLog.Ends);

        var begin = boxLog.Begins[0];
        Assert.Same(floor, begin.Collider);
        Assert.Equal("Floor", begin.SceneObject.Name);
        Assert.Equal(0f, begin.Point.Y, 0.06f);                  // on the floor's top surface
        Assert.InRange(MathF.Abs(begin.Point.X), 0f, 0.51f);      // under the box
        Assert.Equal(1f, begin.Normal.Y, 0.01f);                  // from the floor towards the box
        Assert.Same(box.SceneObject, floorLog.Begins[0].SceneObject);

        // The move leaves the underside 4.5 m up; two steps let the contact end but are far too
        // few for the box to land again and add a second begin.
        box.Transform.Position = new Vector3(0, 5, 0);
        scene.Host.Step(2);

        Assert.Single(boxLog.Ends);
        Assert.Single(floorLog.Ends);
        Assert.Single(boxLog.Begins);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    public void Collision_RestingBodyLeavesTheWorld_EndArrivesOnTheOtherSide(string how)
    {
        var floor = scene.Floor();
        var floorLog = floor.SceneObject.AddComponent<ContactRecorder>();
        var box = scene.Box("Box", new Vector3(0, 0.6f, 0), Vector3.One);
        scene.Seconds(2); // long enough to fall asleep on the floor
        Assert.Single(floorLog.Begins);

        switch (how)
        {
            case "destroy":
                SceneObject.Destroy(box.SceneObject);
                break;
            case "deactivate":
                box.SceneObject.SetActive(false);
                break;
            // Stands for "disable collider": the object and its body stay active and only the
            // shape is switched off.
            default:
                box.SceneObject.GetComponent<BoxCollider>()!.Enabled = false;
                break;
        }

        scene.Host.Step(2);

        Assert.Single(floorLog.Ends);
        Assert.Equal("Box", floorLog.Ends[0].SceneObject.Name);
    }

    [Fact]
    public void Trigger_DynamicBodyPassesThrough_ReportsOnceOnBothSidesAndPushesNothing()
    {
        var gate = scene.StaticBox("Gate", new Vector3(0, 0, 0), new Vector3(1, 4, 4));
        gate.IsTrigger = true;
        var gateLog = gate.SceneObject.AddComponent<ContactRecorder>();
        var ball = scene.Ball("Ball", new Vector3(-3, 0, 0));
        ball.UseGravity = false;
        var ballLog = ball.SceneObject.AddComponent<ContactRecorder>();
        // With a radius of 0.5, the ball meets the gate's face at x = -0.5 when its centre is at
        // -1 and leaves the far face at 1. At 3 m/s it is through after about 1.33 s, and ends
        // near -3 + 3 * 2 = 3 if nothing slows it.
        ball.Velocity = new Vector3(3, 0, 0);

        scene.Seconds(2);

        Assert.Single(gateLog.Triggers);
        Assert.Same(ball.SceneObject.GetComponent<SphereCollider>(), gateLog.Triggers[0]);
        Assert.Single(ballLog.Triggers);
        Assert.Same(gate, ballLog.Triggers[0]);
        Assert.Empty(gateLog.Begins);
        Assert.Equal(3f, ball.Velocity.X, 0.01f);
        Assert.Equal(3f, ball.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void Trigger_SleepingBodyInsideAndAMovingTrigger_ReportsTheBody()
    {
        scene.Floor();
        var box = scene.Box("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        var boxLog = box.SceneObject.AddComponent<ContactRecorder>();
        scene.Seconds(2);
        Assert.True(box.IsSleeping);

        var sensor = new SceneObject("Sensor");
        sensor.Transform.Position = new Vector3(-5, 0.5f, 0);
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sensor.AddComponent<PhysicsBody>().IsKinematic = true;
        // One step follows each 0.1 m move, so the sensor sweeps from x = -5 to 1 and overlaps the
        // box at x = 0 on the way instead of jumping past it.
        for (var i = 0; i < 60; i++)
        {
            sensor.Transform.Position += new Vector3(0.1f, 0, 0);
            scene.Host.Step();
        }

        Assert.Single(boxLog.Triggers);
        Assert.Same(sphere, boxLog.Triggers[0]);
        Assert.True(box.Velocity.Length() < 1e-3f);
    }

    [Fact]
    public void ChildCollider_OfABody_MovesWithItAndReportsToBothObjects()
    {
        scene.Floor();
        var root = new SceneObject("Root");
        root.Transform.Position = new Vector3(0, 3, 0);
        var body = root.AddComponent<PhysicsBody>();
        var foot = new SceneObject("Foot", root.Transform);
        // The sphere's centre hangs 1 m below the root and its radius is 0.5 m, so the root comes
        // to rest at 1 + 0.5 = 1.5.
        foot.Transform.LocalPosition = new Vector3(0, -1, 0);
        foot.AddComponent<SphereCollider>().Radius = 0.5f;
        var rootLog = root.AddComponent<ContactRecorder>();
        var footLog = foot.AddComponent<ContactRecorder>();

        scene.Seconds(3);

        Assert.Equal(1.5f, root.Transform.Position.Y, 0.05f); // resting on the child sphere
        Assert.Single(rootLog.Begins);
        Assert.Single(footLog.Begins);
        Assert.Same(body, foot.GetComponent<SphereCollider>()!.AttachedBody);
    }
}
