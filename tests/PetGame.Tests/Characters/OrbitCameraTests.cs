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
    [InlineData(0f, 1f, -30f)]   // held up: stops at the lowest pitch
    [InlineData(0f, -1f, 70f)]   // held down: stops at the highest
    [InlineData(1f, 0f, 0f)]     // sideways: pitch untouched
    public void Rotate_HeldForSeconds_TurnsAndClampsThePitch(float x, float y, float pitch)
    {
        Hold(x, y, 3f);

        Assert.Equal(pitch, camera.Pitch, 0.01f);
        if (x != 0f)
        {
            Assert.InRange(camera.Yaw, 2.6f * camera.XSensitivity % 360f, 3f * camera.XSensitivity % 360f);
        }
    }

    [Fact]
    public void Rotate_FirstFrames_EasesTheTurnIn()
    {
        Hold(1f, 0f, 1f / 60f);
        var first = camera.Yaw;
        Hold(1f, 0f, 0.5f);

        Assert.InRange(first, 0.01f, camera.XSensitivity / 60f * 0.5f);
        Assert.True(camera.Yaw > 0.3f * camera.XSensitivity, $"after half a second the camera turned only {camera.Yaw} degrees");
    }

    [Fact]
    public void Camera_SmallPropInTheWay_FadesItAndKeepsItsDistance()
    {
        var bench = Drawn(scene.StaticBox("Bench", new Vector3(0, 1.5f, -2f), new Vector3(1.8f, 1f, 0.6f)));
        scene.Seconds(1f);

        Assert.Equal(camera.Distance, camera.CurrentDistance, 0.01f);
        Assert.Equal(camera.SeeThroughAlpha, bench.Fade, 0.01f);

        bench.Transform.Position = new Vector3(6f, 1.5f, -2f);
        scene.Seconds(1f);
        Assert.Equal(1f, bench.Fade);
        Assert.Empty(camera.Faded);
    }

    [Theory]
    [InlineData(4f)]   // too tall to look over: the camera stands in front of it, however close
    [InlineData(2.2f)] // a low wall: the camera rises over it and keeps its shortest distance
    public void Camera_LargeWallRightBehind_NeverStandsInsideItAndKeepsTheTargetInView(float wallHeight)
    {
        scene.StaticBox("Wall", new Vector3(0, wallHeight / 2f, -1.5f), new Vector3(8, wallHeight, 1)); // front face at z = -1
        scene.Seconds(1f);

        Assert.False(Inside(new Vector3(0, wallHeight / 2f, -1.5f), new Vector3(8, wallHeight, 1)), $"the camera stands in the wall at {camera.Transform.Position}");
        AssertSeesTheTarget();
        if (wallHeight < 3f)
        {
            Assert.True(camera.Lift > 0f, "the camera did not rise over the low wall");
            Assert.True(camera.CurrentDistance >= camera.MinDistance, $"the camera came in to {camera.CurrentDistance} m");
        }
    }

    [Theory]
    [InlineData(-1f)] // turned towards the room's side wall
    [InlineData(1f)]  // turned the other way, round past the side wall's far end
    public void Rotate_InANookBehindABookcase_NeverEndsInTheFurNorOutOverTheWalls(float turn)
    {
        // A room's corner, 10 m east and 5 m north: the front wall's inner face at z = 5.1, the side
        // wall's at x = 9.9, both 2.9 m tall; a bookcase along the side wall, and the target, a cat,
        // in the gap between the bookcase's end and the wall, with the focus 1.2 m above the floor.
        scene.StaticBox("Front wall", new Vector3(10f, 1.45f, 5f), new Vector3(20f, 2.9f, 0.2f));
        scene.StaticBox("Side wall", new Vector3(10f, 1.45f, 9f), new Vector3(0.2f, 2.9f, 8f));
        Drawn(scene.StaticBox("Bookcase", new Vector3(9.65f, 1f, 6.6f), new Vector3(0.42f, 2f, 1.6f)));
        var cat = scene.Ball("Cat", new Vector3(9.64f, 0.25f, 7.66f), 0.25f).SceneObject;
        camera.Target = cat.Transform;
        camera.Height = 0.95f;
        camera.Pitch = 16f;
        camera.Yaw = 90f;
        scene.Seconds(1f);

        for (var frame = 0; frame < 150; frame++)
        {
            camera.Rotate(turn, 0f);
            scene.Host.Step();
            var p = camera.Transform.Position;
            var focus = cat.Transform.Position + new Vector3(0f, camera.Height, 0f);
            Assert.True(Vector3.Distance(p, focus) >= camera.MinDistance - camera.LensRadius - 0.01f, $"frame {frame}: the camera is in the cat's fur at {p}");
            Assert.True(p.Z > 4.9f && p.X < 10.1f, $"frame {frame}: the camera went out over the room's walls to {p}");
        }

        scene.Seconds(1f);
        var toCat = Vector3.Normalize(cat.Transform.Position - camera.Transform.Position);
        Assert.True(Vector3.Dot(camera.Transform.Forward, toCat) > MathF.Cos(25f * MathF.PI / 180f), $"the cat is out of view from {camera.Transform.Position}");
    }

    [Fact]
    public void Rotate_IntoATallWallTheTargetTouches_StopsBesideItAtItsShortestDistance()
    {
        scene.StaticBox("Wall", new Vector3(3f, 3f, 0f), new Vector3(5f, 6f, 8f)); // west face at x = 0.5, touching the ball
        scene.Seconds(0.5f);

        // Turning right swings the camera round towards the wall's side; it must stop short of it,
        // within a lens step of its shortest distance while it swings back.
        for (var second = 0; second < 3; second++)
        {
            Hold(1f, 0f, 1f);
            Assert.True(camera.Transform.Position.X < 0.4f, $"the camera went into the wall at {camera.Transform.Position}");
            Assert.True(Vector3.Distance(camera.Transform.Position, target.Transform.Position + new Vector3(0, camera.Height, 0)) >= camera.MinDistance - camera.LensRadius - 0.01f, $"the camera came in to {camera.CurrentDistance} m");
            AssertSeesTheTarget();
        }
    }

    [Fact]
    public void Camera_SmallPropWhereItWouldStand_StopsInFrontOfIt()
    {
        Drawn(scene.StaticBox("Kiosk", new Vector3(0, 1.5f, -4f), new Vector3(2f, 3f, 2f))); // the camera's spot at z = -4 lies inside
        scene.Seconds(1f);

        Assert.False(Inside(new Vector3(0, 1.5f, -4f), new Vector3(2f, 3f, 2f)), $"the camera stands in the kiosk at {camera.Transform.Position}");
        AssertSeesTheTarget();
    }

    [Fact]
    public void Camera_SmallPropBesideTheLens_FadesButOneBesideTheTargetStays()
    {
        var nearLens = Drawn(scene.StaticBox("Crate by the lens", new Vector3(0.9f, 0.9f, -3f), new Vector3(0.6f, 0.6f, 0.6f)));
        var byTarget = Drawn(scene.StaticBox("Crate by the target", new Vector3(1f, 0.3f, 0.3f), new Vector3(0.6f, 0.6f, 0.6f)));
        scene.Seconds(1f);

        Assert.Equal(camera.SeeThroughAlpha, nearLens.Fade, 0.01f);
        Assert.Equal(1f, byTarget.Fade);
    }

    [Theory]
    [InlineData(1.2f, 0.5f, -0.3f, 0.5f, 1f, 2.4f)] // a bench lying along the view: its middle level with the target, its end at the lens
    [InlineData(3.2f, 0.7f, -2f, 0.6f, 1.4f, 0.6f)] // a punch post at the edge of the wide view, over the on-screen buttons
    public void Camera_SmallPropReachingTowardsTheLensOffTheLine_Fades(float x, float y, float z, float width, float height, float length)
    {
        var prop = Drawn(scene.StaticBox("Prop", new Vector3(x, y, z), new Vector3(width, height, length)));
        scene.Seconds(1f);

        Assert.Equal(camera.SeeThroughAlpha, prop.Fade, 0.01f);
        Assert.Equal(camera.Distance, camera.CurrentDistance, 0.01f);
    }

    [Theory]
    [InlineData(false)] // leaves drawn on the prop itself, reaching over the line from beside the target
    [InlineData(true)]  // a shade drawn on a child of the prop
    public void Camera_PropBesideTheTargetDrawnOverTheLineAboveItsSolid_Fades(bool onChild)
    {
        // The solid is a pot beside the target, off the line and level with it; what is drawn reaches
        // over the line to the focus (at 1.7 m), where the solid does not.
        var pot = scene.StaticBox("Plant", new Vector3(0.8f, 0.6f, -0.1f), new Vector3(0.5f, 1.2f, 0.5f));
        var drawnOn = onChild ? new SceneObject("Leaves", pot.Transform) : pot.SceneObject;
        var leaves = drawnOn.AddComponent<PetGame.Platform.Rendering.MeshRenderer>();
        var raised = Matrix4x4.CreateTranslation(0f, 1f, 0f); // 1.3 to 1.9 m above the floor, 0.85 m round the pot
        leaves.Mesh = PetGame.Platform.Rendering.MeshFactory.Combine([new(PetGame.Platform.Rendering.MeshFactory.Box(new Vector3(1.7f, 0.6f, 1.7f)), raised)]);
        leaves.Material = new PetGame.Platform.Rendering.Material(PetGame.Platform.Rendering.Rgba.White);
        scene.Seconds(1f);

        Assert.Equal(camera.SeeThroughAlpha, leaves.Fade, 0.01f);
    }

    [Theory]
    [InlineData(0.3f)]  // the end of a wall covers the head, ahead of the middle
    [InlineData(-0.3f)] // or the tail, behind it
    public void Camera_WallEndHidingTheHeadOrTailButNotTheMiddle_Fades(float side)
    {
        // The target faces across the view (+x); a tall wall's end stands between the lens and one end of its body.
        target.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f));
        var start = side > 0f ? 0.2f : -4.2f;
        var wall = Drawn(scene.StaticBox("Wall end", new Vector3(start + 2f, 1.5f, -0.7f), new Vector3(4f, 3f, 0.2f)));
        scene.Seconds(1f);

        Assert.Equal(camera.SeeThroughAlpha, wall.Fade, 0.01f);
    }

    [Theory]
    [InlineData(-3f, 2.6f, true)]  // the strip over a doorway the camera looks through, above the line to the target
    [InlineData(1.5f, 2.6f, false)] // the same strip beyond the target
    [InlineData(-3f, 0f, false)]    // a wall standing on the floor: the camera stops in front of it instead
    public void Camera_LargeThingOverheadNearerThanTheTarget_FadesOnlyWhenItHidesNoneOfIt(float z, float bottom, bool fades)
    {
        var top = 3.2f;
        var strip = Drawn(scene.StaticBox("Strip", new Vector3(0f, (bottom + top) / 2f, z), new Vector3(3.2f, top - bottom, 0.2f)));
        scene.Seconds(1f);

        Assert.Equal(fades ? camera.SeeThroughAlpha : 1f, strip.Fade, 0.01f);
    }

    [Fact]
    public void Camera_SwitchedOn_StartsBehindTheTargetsHeading()
    {
        camera.Enabled = false;
        target.Transform.Rotation = PetGame.Platform.Scenes.EulerAngles.ToQuaternion(new Vector3(0f, -90f, 0f));
        camera.Enabled = true;
        scene.Host.Step();

        var toTarget = Vector3.Normalize(target.Transform.Position - camera.Transform.Position) with { Y = 0f };
        Assert.True(Vector3.Dot(Vector3.Normalize(toTarget), target.Transform.Forward) > 0.99f, $"the camera looks along {toTarget}, the target faces {target.Transform.Forward}");
    }

    /// <summary>True when the camera's lens (0.1 m round it) reaches into the box.</summary>
    private bool Inside(Vector3 centre, Vector3 size)
    {
        var d = Vector3.Abs(camera.Transform.Position - centre) - (size / 2f);
        return d.X < 0.1f && d.Y < 0.1f && d.Z < 0.1f;
    }

    private void AssertSeesTheTarget()
    {
        var toTarget = Vector3.Normalize(target.Transform.Position - camera.Transform.Position);
        Assert.True(Vector3.Dot(camera.Transform.Forward, toTarget) > MathF.Cos(25f * MathF.PI / 180f), $"the target is out of view from {camera.Transform.Position}");
    }

    /// <summary>Gives the collider's object a renderer, as a prop has.</summary>
    private static PetGame.Platform.Rendering.MeshRenderer Drawn(PetGame.Platform.Physics.BoxCollider collider)
    {
        var renderer = collider.SceneObject.AddComponent<PetGame.Platform.Rendering.MeshRenderer>();
        renderer.Mesh = PetGame.Platform.Rendering.MeshFactory.Box(collider.Size);
        renderer.Material = new PetGame.Platform.Rendering.Material(PetGame.Platform.Rendering.Rgba.White);
        return renderer;
    }

    private void Hold(float x, float y, float seconds)
    {
        for (var frame = 0; frame < (int)MathF.Round(seconds * 60f); frame++)
        {
            camera.Rotate(x, y);
            scene.Host.Step();
        }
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
