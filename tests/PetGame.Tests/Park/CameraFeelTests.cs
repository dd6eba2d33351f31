/*
 * Runs a level-0 Park headlessly and checks how the follow camera and the head-butt respond to
 * input. The constructor starts play from the card, so a test begins with a live pet and camera.
 * Tests then hold an axis through Hold, or place the pet and camera by hand, let simulated time
 * pass and read the camera or pet transform. The placement tests set positions before stepping,
 * because the camera needs those steps to settle around the new spot. Limits are mostly ranges,
 * which leaves room for tuning the feel.
 */
using System.Numerics;
using PetGame.Content.Park;
using PetGame.Platform.Characters;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Progress;
using PetGame.World;

namespace PetGame.Tests.Park;

/// <summary>The Park's follow camera and head-butt as a player of third-person games expects them.</summary>
public sealed class CameraFeelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a moved pet or turned camera
    /// does not carry over to the next case.
    /// </summary>
    private readonly ParkRun run = new(level: 0);

    public CameraFeelTests() => run.StartFromTheCard();

    public void Dispose() => run.Dispose();

    private OrbitCamera Camera => run.Controller.Cam!;

    [Fact]
    public void Strafing_HeldForASecond_SwingsTheViewOnlyALittle()
    {
        var yaw = Camera.Yaw;

        Hold("HorizontalMove", 1f, 1f);

        // Takes the shortest turn between two headings, so passing 360 does not count as a huge
        // swing. From 350 to 10 degrees: 10 - 350 + 540 = 200, 200 % 360 = 200, minus 180 gives
        // 20.
        var turned = MathF.Abs(((Camera.Yaw - yaw + 540f) % 360f) - 180f);
        Assert.True(turned < 45f, $"one second of strafing swung the view {turned} degrees");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void LookKeys_Held_TurnThePitchGentlyAndStopAtAComfortableLimit(float direction)
    {
        var pitch = Camera.Pitch;

        Hold("VerticleTouch", direction, 0.5f);
        Assert.True(MathF.Abs(Camera.Pitch - pitch) < 30f, $"half a second moved the pitch {Camera.Pitch - pitch} degrees");

        // Three more seconds in the same direction bring the pitch to its stop, so the checks
        // below read the limit itself and not a point on the way.
        Hold("VerticleTouch", direction, 3f);
        Assert.InRange(Camera.Pitch, -10f, 50f);
        // A positive axis value drives the pitch down to MinPitch and a negative one up to
        // MaxPitch.
        Assert.Equal(direction > 0 ? Camera.MinPitch : Camera.MaxPitch, Camera.Pitch, 0.01f);
    }

    [Fact]
    public void LookSettings_InvertAndDoubleSpeed_TurnTheOtherWayTwiceAsFar()
    {
        var yaw = Camera.Yaw;
        Hold("HorizontalTouch", 0.3f, 0.5f);
        // A plain difference without wrapping, so it holds only while the yaw does not pass a wrap
        // point during the drag. It also has to be positive, as it sizes the tolerance further
        // down.
        var normal = Camera.Yaw - yaw;
        var pitch = Camera.Pitch;
        Hold("VerticleTouch", 0.5f, 0.2f);
        Assert.True(Camera.Pitch < pitch, "dragging up should look down on the pet");

        // The preferences change in the middle of play with no reload, so the test also requires
        // the camera to pick up new values while running.
        run.Host.Engine.Preferences.SetFloat(PreferenceKeys.CameraSensitivity, 2f);
        run.Host.Engine.Preferences.SetInt(PreferenceKeys.CameraInvertY, 1);
        yaw = Camera.Yaw;
        Hold("HorizontalTouch", 0.3f, 0.5f);
        // The tolerance is 15 percent of the doubled turn: if the normal drag turned 10 degrees,
        // this one must turn between 17 and 23.
        Assert.Equal(2f * normal, Camera.Yaw - yaw, 2f * normal * 0.15f);
        pitch = Camera.Pitch;
        Hold("VerticleTouch", 0.5f, 0.2f);
        Assert.True(Camera.Pitch > pitch, "with the invert setting dragging up should raise the view");
    }

    [Fact]
    public void Bench_BetweenCameraAndPet_FadesInsteadOfPullingTheCameraIn()
    {
        var bench = run.Host.Scene.AllObjects().First(o => o.Name.StartsWith("Bench", StringComparison.Ordinal) && o.GetComponent<Platform.Physics.BoxCollider>() is not null);
        var pet = run.Pet.Transform;
        // At yaw 0 the camera looks along +Z from behind the pet, so a pet 0.8 m on the +Z side of
        // the bench puts the bench between the two.
        pet.Position = bench.Transform.Position + new Vector3(0f, 0.05f, 0.8f);
        Camera.Yaw = 0f;
        Camera.Pitch = 10f;
        run.Seconds(1.5f);

        // Both halves matter: the camera keeps its full distance, and a renderer belonging to this
        // bench is partly see-through.
        Assert.True(Camera.CurrentDistance > Camera.Distance - 0.01f, $"the camera was pulled in to {Camera.CurrentDistance} m");
        Assert.Contains(Camera.Faded, r => r.SceneObject.Transform.IsChildOf(bench.Transform) && r.Fade < 1f);
    }

    [Theory]
    [InlineData(1.7f, 0f, 90f)]   // pressed against the kiosk's east wall, the camera turned to face the pet from inside it
    [InlineData(1.7f, 0f, 60f)]
    [InlineData(0f, 2.15f, 0f)]   // at its counter, the camera behind the hut
    [InlineData(-1.7f, 0.5f, 270f)]
    public void Kiosk_PetPressedAgainstItsWall_CameraStaysOutOfTheHutAndBackFromThePet(float dx, float dz, float yaw)
    {
        var kiosk = ParkLayout.Kiosks[0];
        var hut = new Vector3(2.8f, 3f, 3.1f); // the first kiosk faces +Z; its solid reaches 0.3 m forward under the counter
        var pet = run.Pet.Transform;
        pet.Position = kiosk + new Vector3(dx, 0.05f, dz);
        Camera.Yaw = yaw;
        Camera.Pitch = 15f;
        run.Seconds(1f);

        var lens = Camera.Transform.Position;
        // Measures per axis how far the lens lies beyond the faces of the hut's box, whose centre
        // is half its height up and 0.3 m forward. A lens 1.6 m east of the centre gives X = 1.6 -
        // 1.4 = 0.2. A negative value means inside on that axis, so clearing a single axis by 0.1
        // m is enough to be out of the box.
        var outside = Vector3.Abs(lens - (kiosk + new Vector3(0f, hut.Y / 2f, 0.3f))) - (hut / 2f);
        Assert.True(outside.X > 0.1f || outside.Y > 0.1f || outside.Z > 0.1f, $"the camera stands in the kiosk at {lens}");
        var focus = pet.Position + new Vector3(0f, Camera.Height, 0f);
        Assert.True(Vector3.Distance(lens, focus) >= Camera.MinDistance - 0.05f, $"the camera came in to {Vector3.Distance(lens, focus)} m, into the pet's fur");
        var toPet = Vector3.Normalize(pet.Position - lens);
        // The dot product of two unit vectors is the cosine of the angle between them, so above
        // cos 25° (about 0.906) means the pet lies within 25 degrees of the view's centre.
        Assert.True(Vector3.Dot(Camera.Transform.Forward, toPet) > MathF.Cos(25f * MathF.PI / 180f), "the pet is out of view");
        var body = pet.Position + new Vector3(0f, Camera.BodyHeight, 0f);
        // The ray stops at the pet's body height, so a kiosk further away does not count. A first
        // hit on anything not named "Kiosk" does not count as hidden either.
        var hidden = Platform.Physics.PhysicsWorld.Find()!.Raycast(lens, body - lens, Vector3.Distance(body, lens), out var hit, run.Pet.GetComponentInParent<Platform.Physics.PhysicsBody>())
            && hit.Collider.SceneObject.Name == "Kiosk";
        Assert.False(hidden, $"the pet stands behind the kiosk, seen from {lens}");
    }

    [Theory]
    [InlineData(20f, 1f, true)]    // just off ahead: inside the aim cone
    [InlineData(70f, 1f, false)]   // well to the side, clear of the pet: not aimed at
    [InlineData(90f, 0.72f, true)] // pressed against the pet's flank
    [InlineData(150f, 0.72f, true)] // touching its hip, behind
    public void HeadButt_CrateOffToTheSide_TurnsThePetToItInsideTheConeOrWhereItTouches(float offDegrees, float metres, bool turns)
    {
        // Picks the crate by nearness to a layout spot, so the test relies on the spot's position
        // and not on the order of scene objects.
        var crate = run.Host.Scene.AllObjects().Select(o => o.GetComponent<QZ_ObjectInteractionBehav>()).OfType<QZ_ObjectInteractionBehav>()
            .OrderBy(c => Vector3.Distance(c.Transform.Position, ParkBreakables.CrateSpots[2])).First();
        var off = offDegrees * MathF.PI / 180f;
        var pet = run.Pet.Transform;
        // Stands the pet so that the crate lies offDegrees from +Z, the way the pet faces after
        // the reset below. For 90 degrees and 0.72 m the pet is 0.72 m to the -X side, with the
        // crate directly at its flank.
        pet.Position = crate.Transform.Position - (metres * new Vector3(MathF.Sin(off), 0f, MathF.Cos(off))) + new Vector3(0f, 0.05f, 0f);
        pet.Rotation = Quaternion.Identity;
        run.Seconds(0.5f);

        run.Host.Input.Tap("Attack");
        // A single step, so the turn towards the crate has to happen on the frame that takes the
        // attack, not gradually.
        run.Host.Step();

        var facing = pet.Forward with { Y = 0f };
        var toCrate = (crate.Transform.Position - pet.Position) with { Y = 0f };
        // Rounding can push the dot product just past 1, where Acos returns NaN; the clamp
        // prevents that.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(toCrate)), -1f, 1f)) * 180f / MathF.PI;
        if (turns)
        {
            Assert.True(angle < 3f, $"the pet faces {angle} degrees off the crate");
            // checkAll is true while the crate is whole and goes false when it breaks; the hit
            // gets up to 120 steps to land.
            Assert.True(run.Host.StepUntil(() => !crate.checkAll, 120), "the aimed head-butt did not break the crate");
        }
        else
        {
            Assert.True(angle > offDegrees - 5f, "the pet turned to a crate far outside the cone");
        }
    }

    /// <summary>
    /// Holds an axis for a stretch of simulated time and then releases it. No step follows the
    /// release, so callers read the camera as the last held frame left it, and the next Hold does
    /// not inherit the input.
    /// </summary>
    private void Hold(string axis, float value, float seconds)
    {
        run.Host.Input.SetAxis(axis, value);
        run.Seconds(seconds);
        run.Host.Input.SetAxis(axis, 0f);
    }
}
