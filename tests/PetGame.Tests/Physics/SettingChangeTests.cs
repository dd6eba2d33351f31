using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Physics;

/// <summary>
/// Settings written while a body or collider already takes part in physics (every writable
/// setting, and the scale of the object or of its parent) reach the world in the steps that
/// follow. Sleeping is off, so that nothing at rest hides a change that never arrived.
/// </summary>
public sealed class SettingChangeTests : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly PhysicsScene scene = new();

    public SettingChangeTests() => scene.World.AllowSleeping = false;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// A shape that changes under (or as) a resting probe: what it builds returns the probe and the
    /// change; the probe's centre must come to rest at the height given (metres), or fall through
    /// when none is given.
    /// </summary>
    private sealed record ShapeCase(Func<PhysicsScene, (PhysicsBody Probe, Action Change)> Build, float? RestsAt);

    private static readonly Dictionary<string, ShapeCase> ShapeCases = new()
    {
        // Floors whose top is at y = 0 and drops to y = -1 (or vanishes); a 1 m box rests on them.
        ["box size"] = new(s => OnFloor(s, BoxFloor(-2f, new Vector3(40, 4, 40), Vector3.Zero), f => f.Size = new Vector3(40, 2, 40)), -0.5f),
        ["box centre"] = new(s => OnFloor(s, BoxFloor(-1.5f, new Vector3(40, 1, 40), Vector3.UnitY), f => f.Center = Vector3.Zero), -0.5f),
        ["floor made a trigger"] = new(s => OnFloor(s, BoxFloor(-0.5f, new Vector3(40, 1, 40), Vector3.Zero), f => f.IsTrigger = true), null),
        ["floor disabled"] = new(s => OnFloor(s, BoxFloor(-0.5f, new Vector3(40, 1, 40), Vector3.Zero), f => f.Enabled = false), null),
        ["floor's scale"] = new(s => OnFloor(s, BoxFloor(-1f, new Vector3(40, 1, 40), new Vector3(0, 0.5f, 0)), f => f.Transform.LocalScale = new Vector3(1, 0.5f, 1)), 0f),
        ["floor's parent's scale"] = new(s => OnFloor(s, ChildFloor(), f => f.Transform.Parent!.LocalScale = new Vector3(1, 0.5f, 1)), 0f),
        ["mesh vertices"] = new(s => OnFloor(s, MeshFloor(), m => m.Vertices = Quad(-1f)), -0.5f),
        ["mesh triangles set again"] = new(s => OnFloor(s, MeshFloor(), m => m.SetTriangles(Quad(-1f), QuadIndices)), -0.5f),
        ["mesh indices emptied"] = new(s => OnFloor(s, MeshFloor(), m => m.Indices = []), null),

        // The probe's own shape changes over a floor at y = 0.
        ["sphere radius"] = new(s => Own(s, o => o.AddComponent<SphereCollider>(), c => c.Radius = 0.25f, 0.5f), 0.25f),
        ["capsule radius"] = new(s => Own(s, o => Capsule(o, 0), c => c.Radius = 0.25f, 0.5f), 0.25f),
        ["capsule height"] = new(s => Own(s, o => Capsule(o, 1), c => c.Height = 2f, 1.5f), 1f),
        ["capsule direction"] = new(s => Own(s, o => Capsule(o, 1), c => c.Direction = 0, 1.5f), 0.5f),
    };

    public static TheoryData<string> ShapeChanges => [.. ShapeCases.Keys];

    [Theory]
    [MemberData(nameof(ShapeChanges))]
    public void ShapeChanged_WhileABodyRestsOnIt_TheBodySettlesOnTheNewShape(string change)
    {
        var shape = ShapeCases[change];
        var (probe, act) = shape.Build(scene);
        scene.Seconds(1);

        act();
        scene.Seconds(1.5f);

        var y = probe.Transform.Position.Y;
        if (shape.RestsAt is { } height)
        {
            Assert.Equal(height, y, 0.05f);
        }
        else
        {
            Assert.True(y < -2f, $"the probe stayed at {y}");
        }
    }

    /// <summary>
    /// A collider nothing moves or rests on, whose top is at y = 0 before the change: what it builds
    /// returns the change, and a ray straight down must meet the new top (metres), or nothing.
    /// </summary>
    private static readonly Dictionary<string, (Func<Action> Build, float? Top)> RayCases = new()
    {
        ["box size"] = (() => Change(BoxFloor(-2f, new Vector3(40, 4, 40), Vector3.Zero), f => f.Size = new Vector3(40, 2, 40)), -1f),
        ["box centre"] = (() => Change(BoxFloor(-1.5f, new Vector3(40, 1, 40), Vector3.UnitY), f => f.Center = Vector3.Zero), -1f),
        ["floor made a trigger"] = (() => Change(BoxFloor(-0.5f, new Vector3(40, 1, 40), Vector3.Zero), f => f.IsTrigger = true), null),
        ["floor's scale"] = (() => Change(BoxFloor(-1f, new Vector3(40, 1, 40), new Vector3(0, 0.5f, 0)), f => f.Transform.LocalScale = new Vector3(1, 0.5f, 1)), -0.5f),
        ["floor's parent's scale"] = (() => Change(ChildFloor(), f => f.Transform.Parent!.LocalScale = new Vector3(1, 0.5f, 1)), -0.5f),
        ["sphere radius"] = (() => Change(Static<SphereCollider>(-1f, c => c.Radius = 1f), c => c.Radius = 0.5f), -0.5f),
        ["capsule radius"] = (() => Change(Static<CapsuleCollider>(-1f, c => (c.Radius, c.Height, c.Direction) = (1f, 4f, 0)), c => c.Radius = 0.5f), -0.5f),
        ["capsule height"] = (() => Change(Static<CapsuleCollider>(-2f, c => (c.Radius, c.Height) = (0.5f, 4f)), c => c.Height = 2f), -1f),
        ["capsule direction"] = (() => Change(Static<CapsuleCollider>(-2f, c => (c.Radius, c.Height) = (0.5f, 4f)), c => c.Direction = 2), -1.5f),
    };

    public static TheoryData<string> RayChanges => [.. RayCases.Keys];

    [Theory]
    [MemberData(nameof(RayChanges))]
    public void ShapeChanged_ARayInTheSameFrame_MeetsTheNewShape(string change)
    {
        var (build, top) = RayCases[change];
        var act = build();
        scene.Host.Step();
        Assert.True(scene.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 30f, out var before));
        Assert.Equal(0f, before.Point.Y, 0.01f);

        act();
        var hit = scene.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 30f, out var found);

        Assert.Equal(top is not null, hit);
        if (top is { } y)
        {
            Assert.Equal(y, found.Point.Y, 0.01f);
        }
    }

    /// <summary>A body setting written in flight: what the body does in the steps after it.</summary>
    private sealed record BodyCase(Action<PhysicsBody> Change, int Steps, Func<PhysicsBody, Vector3, bool> Shows);

    private static readonly Dictionary<string, BodyCase> BodyCases = new()
    {
        // A 60 N push over one step speeds 4 kg up by a quarter of what it gives 1 kg (m/s).
        ["mass"] = new(b => { b.Mass = 4f; b.AddForce(new Vector3(60, 0, 0)); }, 1, (b, _) => MathF.Abs(b.Velocity.X - 6f - (60f * Step / 4f)) < 0.02f),
        ["drag"] = new(b => b.Drag = 30f, 1, (b, _) => b.Velocity.X < 4.5f),
        ["angular drag"] = new(b => b.AngularDrag = 30f, 1, (b, _) => b.AngularVelocity.Y < 4.5f),
        // The solver takes a switched gravity from the step after.
        ["gravity on"] = new(b => b.UseGravity = true, 2, (b, _) => b.Velocity.Y < -0.1f),
        ["kinematic"] = new(b => b.IsKinematic = true, 10, (b, before) => b.Transform.Position == before),
        ["collisions off"] = new(b => b.DetectCollisions = false, 30, (b, before) => b.Transform.Position.X > before.X + 2f),
    };

    public static TheoryData<string> BodyChanges => [.. BodyCases.Keys];

    /// <summary>
    /// The probe floats without gravity, sliding at 6 m/s and spinning at 6 rad/s, with a wall
    /// just ahead of it; the change must show in the given number of steps.
    /// </summary>
    [Theory]
    [MemberData(nameof(BodyChanges))]
    public void BodySettingChanged_InFlight_ShowsInTheNextSteps(string change)
    {
        scene.StaticBox("Wall", new Vector3(1.02f, 0, 0), new Vector3(0.5f, 5, 5));
        var probe = scene.Box("Probe", new Vector3(-0.5f, 0, 0), Vector3.One);
        probe.UseGravity = false;
        probe.AngularDrag = 0f;
        scene.Host.Step();
        probe.Velocity = new Vector3(6, 0, 0);
        probe.AngularVelocity = new Vector3(0, 6, 0);
        scene.Host.Step();
        Assert.True(probe.Velocity.X > 5.9f, "the probe flies freely before the change");
        var before = probe.Transform.Position;

        var shown = BodyCases[change];
        shown.Change(probe);
        scene.Host.Step(shown.Steps);

        Assert.True(shown.Shows(probe, before), $"{change}: at {probe.Transform.Position}, moving {probe.Velocity}, spinning {probe.AngularVelocity}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FreezeRotation_SetInTheAir_KeepsATiltedBoxFromTurningOnLanding(bool frozen)
    {
        scene.Floor();
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        var box = scene.Box("Box", new Vector3(0, 1.5f, 0), Vector3.One);
        box.Transform.Rotation = tilt;
        scene.Host.Step();

        box.FreezeRotation = frozen;
        scene.Seconds(1.5f);

        var turned = 1f - MathF.Abs(Quaternion.Dot(box.Transform.Rotation, tilt)) > 1e-4f;
        Assert.Equal(!frozen, turned);
    }

    /// <summary>A touch keeps the friction it began with, so the box is in the air when its friction is written.</summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void Friction_WrittenInTheAir_DecidesWhetherTheBoxSlidesOnAfterLanding(float friction, bool slidesOn)
    {
        scene.Floor();
        var box = scene.Box("Box", new Vector3(0, 0.8f, 0), Vector3.One);
        box.Friction = 1f - friction;
        box.Velocity = new Vector3(4, 0, 0);
        scene.Host.Step();

        box.Friction = friction;
        scene.Seconds(0.8f);

        Assert.Equal(slidesOn, box.Velocity.X > 2f);
    }

    [Fact]
    public void Kinematic_SwitchedOffInTheAir_FallsAgain()
    {
        var box = scene.Box("Box", new Vector3(0, 5, 0), Vector3.One);
        box.IsKinematic = true;
        scene.Seconds(0.5f);
        Assert.Equal(5f, box.Transform.Position.Y);

        box.IsKinematic = false;
        scene.Seconds(0.5f);

        Assert.True(box.Transform.Position.Y < 4f, $"at {box.Transform.Position}");
    }

    private static (PhysicsBody, Action) OnFloor<T>(PhysicsScene s, T floor, Action<T> change)
    {
        var probe = s.Box("Probe", new Vector3(0, 0.5f, 0), Vector3.One);
        return (probe, () => change(floor));
    }

    private static (PhysicsBody, Action) Own<T>(PhysicsScene s, Func<SceneObject, T> add, Action<T> change, float centre)
        where T : Collider
    {
        s.Floor();
        var o = new SceneObject("Probe");
        o.Transform.Position = new Vector3(0, centre, 0);
        var collider = add(o);
        var body = o.AddComponent<PhysicsBody>();
        body.FreezeRotation = true;
        return (body, () => change(collider));
    }

    private static Action Change<T>(T collider, Action<T> change) => () => change(collider);

    /// <summary>A static collider of the kind on an object at height <paramref name="y"/>, set up by <paramref name="setUp"/>.</summary>
    private static T Static<T>(float y, Action<T> setUp)
        where T : Collider, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.Transform.Position = new Vector3(0, y, 0);
        var collider = o.AddComponent<T>();
        setUp(collider);
        return collider;
    }

    private static BoxCollider BoxFloor(float y, Vector3 size, Vector3 centre)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, y, 0);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        return box;
    }

    /// <summary>A 1 m slab whose top is at y = 0, on a child of an unscaled parent at y = -1.</summary>
    private static BoxCollider ChildFloor()
    {
        var parent = new SceneObject("Ground");
        parent.Transform.Position = new Vector3(0, -1, 0);
        var floor = new SceneObject("Floor", parent.Transform);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(40, 1, 40);
        box.Center = new Vector3(0, 0.5f, 0);
        return box;
    }

    private static int[] QuadIndices => [0, 2, 1, 0, 3, 2];

    private static Vector3[] Quad(float y) => [new(-20, y, -20), new(20, y, -20), new(20, y, 20), new(-20, y, 20)];

    private static MeshCollider MeshFloor()
    {
        var mesh = new SceneObject("Mesh floor").AddComponent<MeshCollider>();
        mesh.SetTriangles(Quad(0f), QuadIndices);
        return mesh;
    }

    private static CapsuleCollider Capsule(SceneObject o, int direction)
    {
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 3f;
        capsule.Direction = direction;
        return capsule;
    }
}
