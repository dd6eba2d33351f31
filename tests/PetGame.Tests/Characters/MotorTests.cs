/*
 * Drives ThirdPersonMotor through a real physics scene and checks where the character ends up. The
 * constructor lays the floor, a test may add a block or ramp, and Character then places a capsule
 * and lets it settle. Walk holds an input for a span of simulated time, after which position,
 * facing, speed and jump state are read. Obstacles are added before the character, so they are in
 * place when it settles.
 */
using System.Numerics;
using PetGame.Platform.Characters;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Tests.Physics;

namespace PetGame.Tests.Characters;

public sealed class MotorTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public MotorTests() => scene.Floor();

    public void Dispose() => scene.Dispose();

    /// <summary>A 1.8 m capsule character standing on the floor at the origin.</summary>
    private ThirdPersonMotor Character()
    {
        var o = new SceneObject("Character");
        // The position is the capsule's centre: half of 1.8 m puts its lowest point at floor
        // height. This is why the tests expect y = 0.9 when standing.
        o.Transform.Position = new Vector3(0, 0.9f, 0);
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        o.AddComponent<PhysicsBody>().Mass = 60f;
        var motor = o.AddComponent<ThirdPersonMotor>();
        // Half a second of simulation lets the body come to rest, so callers receive a motor that
        // is already grounded.
        scene.Seconds(0.5f);
        return motor;
    }

    /// <summary>
    /// The input is cleared after the last step and no further step is run, so callers read the
    /// state as it was at the end of the walk.
    /// </summary>
    private void Walk(ThirdPersonMotor motor, Vector3 input, float seconds)
    {
        motor.Input = input;
        scene.Seconds(seconds);
        motor.Input = Vector3.Zero;
    }

    [Fact]
    public void Motor_ForwardInput_WalksForwardAndFacesThere()
    {
        var motor = Character();
        Assert.True(motor.IsGrounded);

        Walk(motor, new Vector3(0, 0, 1), 1f);

        var p = motor.Transform.Position;
        Assert.InRange(p.Z, 3f, 4.5f); // running speed 4 m/s, less the first moments
        Assert.Equal(0f, p.X, 0.05f);
        Assert.Equal(0.9f, p.Y, 0.1f);
        // A dot product above 0.99 allows about 8 degrees off the walking direction.
        Assert.True(Vector3.Dot(motor.Transform.Forward, Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void Motor_InputWithCameraReference_MovesRelativeToTheView()
    {
        var motor = Character();
        var camera = new SceneObject("Camera");
        // A quarter turn about Y carries +Z to +X, so forward input must now show up as movement
        // along X, with Z unchanged.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // looks along +X
        motor.UpdateMoveDirection(camera.Transform);

        Walk(motor, new Vector3(0, 0, 1), 0.5f);

        Assert.True(motor.Transform.Position.X > 1f);
        Assert.Equal(0f, motor.Transform.Position.Z, 0.05f);
    }

    [Fact]
    public void Jump_WhileAirborne_IsRefused()
    {
        var motor = Character();
        Assert.True(motor.JumpConditions());

        motor.Jump();
        // Samples the upward speed in mid-jump. If the second Jump is refused, gravity alone acts
        // in the next step and the speed must be lower.
        scene.Seconds(0.2f);
        var rising = motor.Body!.Velocity.Y;

        Assert.True(motor.IsJumping);
        Assert.False(motor.JumpConditions());
        motor.Jump();
        scene.Host.Step();
        Assert.True(motor.Body.Velocity.Y < rising); // no second kick upwards

        // Leaves time to land, after which a new jump must be allowed again.
        scene.Seconds(2f);
        Assert.True(motor.IsGrounded);
        Assert.False(motor.IsJumping);
        Assert.True(motor.JumpConditions());
    }

    [Theory]
    [InlineData(0.25f, true)]  // a small step: walked up
    [InlineData(2f, false)]    // a wall: stops the character
    public void Motor_WalkingIntoABlock_ClimbsOnlyASmallStep(float height, bool climbs)
    {
        // Half the height as centre puts the block's base on the floor. It reaches from z = 2 to z
        // = 22, so a character that climbs it cannot walk off the far end.
        scene.StaticBox("Block", new Vector3(0, height / 2f, 12f), new Vector3(4, height, 20)); // near face at z = 2
        var motor = Character();

        Walk(motor, new Vector3(0, 0, 1), 2f);

        var p = motor.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 2.5f, $"stopped at {p}");
            // Standing on the step raises the centre by its height: 0.9 + 0.25 = 1.15.
            Assert.Equal(0.9f + height, p.Y, 0.1f);
        }
        else
        {
            Assert.InRange(p.Z, 1.4f, 1.65f); // against the wall's face at z = 2, less the radius
            Assert.Equal(0.9f, p.Y, 0.1f);
        }
    }

    [Fact]
    public void Motor_OnASlope_WalksUpAndStandsStill()
    {
        var ramp = scene.StaticBox("Ramp", new Vector3(0, 0, 6), new Vector3(4, 0.2f, 8));
        // A negative turn about X lifts the +Z end. The ramp is centred at floor height, so its
        // lower half is sunk and the slope comes out of the floor near z = 5.7.
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -20f * MathF.PI / 180f);
        var motor = Character();

        Walk(motor, new Vector3(0, 0, 1), 2f);
        var up = motor.Transform.Position;
        // No input is given during this second, so any movement would be sliding.
        scene.Seconds(1f);

        // The centre stands at 0.9 on the flat, so 1.5 means a climb of at least 0.6 m.
        Assert.True(up.Y > 1.5f, $"at {up}");
        Assert.True(Vector3.Distance(up, motor.Transform.Position) < 0.1f, "slid down");
    }

    [Fact]
    public void Sprint_WhileOn_UsesTheSprintSpeed()
    {
        var motor = Character();
        motor.Sprint(true);

        // The input is only 0.3 long, so reaching the full sprint speed shows that the sprint flag
        // sets the speed, not the size of the input.
        Walk(motor, new Vector3(0, 0, 0.3f), 0.5f);

        Assert.Equal(motor.FreeSpeed.SprintSpeed, motor.CurrentSpeed, 0.01f);
        motor.Sprint(false);
        Assert.False(motor.IsSprinting);
    }
}
