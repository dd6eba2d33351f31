/*
 * Checks rigid bodies, forces, explosions and spring joints by stepping a real physics scene and
 * comparing positions and velocities with values worked out by hand. Each test gets its own scene,
 * which Dispose releases. Most of the arithmetic rests on a step of 1/60 s. Tests often step or
 * wait once before acting, so that bodies are registered, settled or asleep as the case requires.
 */
using System.Numerics;
using PetGame.Platform.Physics;

namespace PetGame.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// One case stays well below the awake-body threshold and the other passes it by 20, so the
    /// second follows the constant if it is changed.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(PhysicsWorld.MultiThreadAwakeBodies + 20, true)]
    public void Threads_ShareAStepOnlyWhileManyBodiesAreAwake(int boxes, bool shared)
    {
        scene.Floor();
        for (var i = 0; i < boxes; i++)
        {
            // Lays the boxes out in rows of 12, 1.5 m apart, so they never touch. The integer
            // division picks the row: box 13 lands at x -7.5, z -7.5.
            scene.Box("Box" + i, new Vector3(i % 12 * 1.5f - 9f, 0.6f, i / 12 * 1.5f - 9f), Vector3.One);
        }

        // The boxes start 0.1 m above the floor and need about 8 steps to land, so after 3 they
        // are still falling and awake.
        scene.Host.Step(3);
        Assert.Equal(boxes, scene.World.AwakeDynamicBodies);
        Assert.Equal(shared, scene.World.UsesThreads);

        scene.Seconds(3); // all asleep on the floor: one thread again
        Assert.Equal(0, scene.World.AwakeDynamicBodies);
        Assert.False(scene.World.UsesThreads);
    }

    [Fact]
    public void Box_DroppedOnFloor_ComesToRestOnTop()
    {
        scene.Floor();
        var box = scene.Box("Box", new Vector3(0, 3, 0), Vector3.One);

        scene.Seconds(3);

        // A unit box resting on the floor has its centre at half its height.
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.05f);
        Assert.True(box.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void KinematicBody_ForcesAndGravity_DoNotMoveIt()
    {
        var body = scene.Box("Kinematic", new Vector3(0, 5, 0), Vector3.One);
        body.IsKinematic = true;
        // Lets the world take in the kinematic setting before the forces arrive.
        scene.Host.Step();

        body.AddForce(new Vector3(100, 0, 0));
        body.AddForce(new Vector3(0, 0, 5), ForceMode.VelocityChange);
        body.AddExplosionForce(100, Vector3.Zero, 20);
        scene.Seconds(1);

        // Compared exactly, because a kinematic body must not move even slightly.
        Assert.Equal(new Vector3(0, 5, 0), body.Transform.Position);
    }

    [Fact]
    public void KinematicBody_MovedByTransform_PushesDynamicBody()
    {
        scene.Floor();
        var pusher = scene.Box("Pusher", new Vector3(-2, 0.5f, 0), Vector3.One);
        pusher.IsKinematic = true;
        var crate = scene.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);

        // 60 moves of 0.05 m take the pusher from -2 to 1. Its front face ends at 1.5, which puts
        // the crate's centre near 2.
        for (var i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            scene.Host.Step();
        }

        Assert.True(crate.Transform.Position.X > 1f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void KinematicBody_StoppedAfterPushing_StaysPutAndPushesNoMore()
    {
        scene.Floor();
        var pusher = scene.Box("Pusher", new Vector3(-2, 0.5f, 0), Vector3.One);
        pusher.IsKinematic = true;
        var crate = scene.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        for (var i = 0; i < 30; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            scene.Host.Step();
        }

        // Stopped: the body left at rest keeps no speed from its last move, so nothing drifts.
        scene.Seconds(1);
        // Measured only after a second of rest, so the crate's own slide from the last push is not
        // taken for drift.
        var crateAtRest = crate.Transform.Position;
        scene.Seconds(1);

        // 30 moves of 0.05 m from -2 end at -0.5; the small tolerance covers rounding in the
        // repeated additions.
        Assert.True(Vector3.Distance(new Vector3(-0.5f, 0.5f, 0), pusher.Transform.Position) < 1e-4f, $"pusher at {pusher.Transform.Position}");
        Assert.True(Vector3.Distance(crateAtRest, crate.Transform.Position) < 0.01f, $"crate drifted from {crateAtRest} to {crate.Transform.Position}");

        // Moved again after standing still, it pushes again.
        for (var i = 0; i < 40; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            scene.Host.Step();
        }

        Assert.True(crate.Transform.Position.X > crateAtRest.X + 0.5f, $"crate at {crate.Transform.Position}");
    }

    /// <summary>
    /// A push of 60 in each mode. Force acts over one step and is divided by mass, so 4 kg gives 60
    /// / 60 / 4 = 0.25 m/s. Acceleration ignores the mass, Impulse ignores the step (60 / 4 = 15),
    /// and VelocityChange ignores both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f, 60f / 60f)]
    [InlineData(ForceMode.Force, 4f, 60f / 60f / 4f)]
    [InlineData(ForceMode.Acceleration, 1f, 60f / 60f)]
    [InlineData(ForceMode.Acceleration, 4f, 60f / 60f)]
    [InlineData(ForceMode.Impulse, 4f, 60f / 4f)]
    [InlineData(ForceMode.VelocityChange, 4f, 60f)]
    public void AddForce_ByMode_ChangesVelocityAsMassAndStepSay(ForceMode mode, float mass, float expectedSpeed)
    {
        var body = scene.Ball("Ball", Vector3.Zero, mass: mass);
        body.UseGravity = false;
        scene.Host.Step();

        body.AddForce(new Vector3(60, 0, 0), mode);
        scene.Host.Step();

        // The tolerance is 2% of the expected speed, so slow and fast cases are held to the same
        // relative accuracy.
        Assert.Equal(expectedSpeed, body.Velocity.X, expectedSpeed * 0.02f);
    }

    [Theory]
    [InlineData(ForceMode.Force)]
    [InlineData(ForceMode.Acceleration)]
    public void AddForce_OnABodyAsleepOnTheFloor_ActsInTheNextStep(ForceMode mode)
    {
        scene.Floor();
        var box = scene.Box("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        scene.Seconds(3);
        // Confirms the precondition: on a body still awake the test would not show that a force
        // wakes it.
        Assert.True(box.IsSleeping);

        box.AddForce(new Vector3(0, 1200, 0), mode); // over one step: 20 m/s up for its 1 kg
        scene.Host.Step();

        // The push gives 20 m/s and one step of gravity takes off about 0.16, leaving roughly
        // 19.84.
        Assert.InRange(box.Velocity.Y, 19f, 20f);
    }

    [Theory]
    [InlineData(3f, 0f, 6f, 1f, 0f, 5f)]    // halfway to the radius: half strength, straight out
    [InlineData(3f, 3f, 6f, 0.7071f, 0.7071f, 5f)] // centre shifted down 3 m: pushed up at 45 degrees
    [InlineData(1.5f, 0f, 6f, 1f, 0f, 7.5f)] // a quarter of the way: three quarters
    [InlineData(7f, 0f, 6f, 0f, 0f, 0f)]    // outside the radius: nothing
    public void AddExplosionForce_ByPlace_PushesAwayFadingToTheRadius(float x, float upwards, float radius, float dirX, float dirY, float speed)
    {
        var body = scene.Ball("Ball", new Vector3(x, 0, 0));
        body.UseGravity = false;
        scene.Host.Step();

        // VelocityChange makes the result readable as speed at once, with no step: 10 * (1 -
        // distance / radius), so 1.5 m of 6 gives 7.5.
        body.AddExplosionForce(10f, Vector3.Zero, radius, upwards, ForceMode.VelocityChange);

        var v = body.Velocity;
        Assert.Equal(dirX * speed, v.X, 0.01f);
        // The upward shift changes only the direction. The ball 3 m away still gets half strength,
        // 5 m/s, although the shifted centre is 4.24 m from it.
        Assert.Equal(dirY * speed, v.Y, 0.01f);
        Assert.Equal(0f, v.Z, 0.01f);
    }

    [Fact]
    public void Spring_WithoutConnectedBody_HoldsBodyHangingBelowTheAnchor()
    {
        var ball = scene.Ball("Ball", new Vector3(0, 5, 0));
        var spring = ball.SceneObject.AddComponent<SpringJoint>();
        spring.Spring = 200f;
        spring.Damper = 5f;
        // Up to this distance the spring is slack, so the ball first drops 1 m and then stretches
        // it by 0.049 m, coming to rest near 3.951.
        spring.MaxDistance = 1f;
        spring.ConnectedBody = null; // anchored to the world point where the ball hangs now

        scene.Seconds(5);

        // Hanging 1 m of slack below the anchor plus the stretch m·g/k that carries its weight.
        var expected = 5f - 1f - 9.81f / 200f;
        Assert.Equal(expected, ball.Transform.Position.Y, 0.03f);
        Assert.True(ball.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Spring_WithConnectedBody_DragsItAlong()
    {
        var anchor = scene.Ball("Anchor", new Vector3(0, 2, 0));
        // A kinematic anchor is not pulled back by its load, so the joint can only move the load.
        anchor.IsKinematic = true;
        var load = scene.Ball("Load", new Vector3(0, 2, 1));
        // Without gravity the load neither falls nor swings, and its X position shows the pull
        // alone.
        load.UseGravity = false;
        var spring = anchor.SceneObject.AddComponent<SpringJoint>();
        spring.Spring = 100f;
        spring.Damper = 10f;
        spring.ConnectedBody = load;

        for (var i = 0; i < 120; i++)
        {
            anchor.Transform.Position += new Vector3(0.05f, 0, 0);
            scene.Host.Step();
        }

        // The anchor travels 120 * 0.05 = 6 m, so the load may trail it by up to 2 m.
        Assert.True(load.Transform.Position.X > 4f, $"load at {load.Transform.Position}");
    }
}
