/*
 * Checks how touch axes and buttons become motor input, camera turns, sprinting, jumping and slow
 * motion. The constructor builds a floor, a pet with motor and input component, and a main camera
 * that orbits it, then lets the scene run. The tests set axes or buttons on Touch and step the
 * host, since input is only picked up when a frame runs.
 */
using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Characters;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Tests.Physics;

namespace PetGame.Tests.Pet;

public sealed class PetInputTests : IDisposable
{
    private readonly PhysicsScene scene = new();
    private readonly ThirdPersonMotor motor;
    private readonly ThirdPersonInputMobile input;
    private readonly OrbitCamera orbit;

    public PetInputTests()
    {
        scene.Floor();
        var pet = new SceneObject("Pet");
        pet.Transform.Position = new Vector3(0, 0.5f, 0);
        var capsule = pet.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1f;
        pet.AddComponent<PhysicsBody>().Mass = 10f;
        motor = pet.AddComponent<ThirdPersonMotor>();
        input = pet.AddComponent<ThirdPersonInputMobile>();
        // Two different factors, so the tests can tell which one was applied: a full stick gives
        // 0.5 to the motor but is doubled for the camera.
        input.SensitivityHorizontalCamera = 2f;
        input.SensitivityHorizontalMove = 0.5f;
        var cameraObject = new SceneObject("MainCamera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        orbit = cameraObject.AddComponent<OrbitCamera>();
        orbit.Target = pet.Transform;
        orbit.XSensitivity = 1f;
        input.OrbitCamera = orbit;
        // Lets the pet settle and gives the input component its first frames, in which it finds
        // the main camera.
        scene.Seconds(0.3f);
    }

    public void Dispose() => scene.Dispose();

    private Platform.Input.TouchInput Touch => scene.Host.Input;

    [Theory]
    [InlineData(true, 0.5f, 0.8f)]
    [InlineData(false, 0f, 0f)]
    public void Stick_WithMoveCheck_ReachesTheMotorAndAlwaysSwingsTheCamera(bool moveCheck, float expectedX, float expectedZ)
    {
        // MoveCheck cuts off the motor only. With it on, sideways input is scaled, 1 x 0.5 = 0.5,
        // while forward input passes through as 0.8.
        input.MoveCheck = moveCheck;
        var yaw = orbit.Yaw;
        Touch.SetAxis("HorizontalMove", 1f);
        Touch.SetAxis("VerticleMove", 0.8f);

        scene.Host.Step();

        Assert.Equal(new Vector3(expectedX, 0f, expectedZ), motor.Input);
        Assert.Equal(0.6f, input.camX, 0.0001f); // 1 x 2 x 0.3: a lazy swing, not a whip round
        Assert.True(orbit.Yaw > yaw, "the camera did not swing with the stick");
    }

    [Fact]
    public void CameraDrag_WhileSteering_TurnsByTheDragOnly()
    {
        Touch.SetAxis("HorizontalMove", 1f);
        Touch.SetAxis("HorizontalTouch", -0.5f);
        Touch.SetAxis("VerticleTouch", 0.25f);

        scene.Host.Step();

        // The drag replaces the stick's swing: -0.5 x 2 = -1. Adding the stick's 0.6 would give
        // -0.4.
        Assert.Equal(-1f, input.camX, 0.0001f);
        Assert.Equal(0.25f, input.CamY, 0.0001f);
    }

    [Fact]
    public void CameraStep_FindsTheMainCameraAndMovesRelativeToIt()
    {
        // No step is needed here because the lookup already happened during the constructor's run.
        Assert.Same(orbit.Transform, input.MainCamera);
        Assert.Same(orbit.Transform, motor.RotateTarget);
    }

    [Fact]
    public void CameraStep_WithoutAMainCamera_SaysSoOnce()
    {
        SceneObject.Destroy(orbit.SceneObject);
        // Both the camera object and the direct reference have to go, or the input component would
        // still have a camera to use.
        input.OrbitCamera = null;
        scene.Host.Step(5);

        const string line = "Missing a Camera with the tag MainCamera, please add one.";
        // Single fails on none as well as on two, so five frames without a camera must log the
        // line exactly once.
        Assert.Single(scene.Host.LogLines.Entries, e => e.Message == line);
    }

    [Fact]
    public void JumpButton_SprintsWhileHeldAndJumpsOnThePress()
    {
        Touch.Press("Jump");
        scene.Host.Step();
        Assert.True(motor.IsSprinting);
        Assert.True(motor.IsJumping);

        scene.Seconds(0.5f);
        Assert.True(motor.IsSprinting);

        Touch.Release("Jump");
        scene.Host.Step();
        Assert.False(motor.IsSprinting);
    }

    [Theory]
    [InlineData(1, 0.5f, true)]
    [InlineData(2, 1f, false)]
    [InlineData(3, 0.5f, true)]
    public void TimeButton_TogglesSlowMotion(int presses, float timeScale, bool slow)
    {
        for (var i = 0; i < presses; i++)
        {
            Touch.Tap("TimeButton");
            // Stepping after each tap lets it be handled as a press of its own, so an odd number
            // of taps ends in slow motion and an even number at normal speed.
            scene.Host.Step(2);
        }

        Assert.Equal(timeScale, scene.Host.Engine.Time.TimeScale);
        Assert.Equal(slow, input.Timecheck);
    }
}
