/*
 * Assembles a small physics world in code and can reduce its state to one number for comparing
 * runs. Build lays the ground, stairs and crates, adds the animals, person, character, camera and
 * sun, then hands the moving parts to the driver, which acts on them frame by frame. One random
 * source serves crates and animals in turn, so the order of those calls is part of what a seed
 * reproduces. The private helpers share the static materials, and nearly all visible shapes go
 * through Draw.
 */
using System.Numerics;
using PetGame.Platform.Animation;
using PetGame.Platform.Characters;
using PetGame.Platform.Navigation;
using PetGame.Platform.Physics;
using PetGame.Platform.Ragdolls;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content;

/// <summary>
/// A test and demo scene for the physics layer: a floor, a flight of stairs with a person standing
/// on top, rows of crates in the way of a capsule character that a <see cref="PlaygroundDriver"/>
/// walks through them, and wandering animals. The driver knocks the person down the stairs.
/// Everything is placed from the seed, so a seed and the driver's script replay exactly.
/// </summary>
public static class PhysicsPlayground
{
    private static readonly Material Grass = new(Rgba.FromHex("#7BC96F"), name: "grass");
    private static readonly Material Stone = new(Rgba.FromHex("#C8B8A0"), name: "stone");
    private static readonly Material Crate = new(Rgba.FromHex("#E0A45E"), name: "crate");
    private static readonly Material Fur = new(Rgba.FromHex("#F2C94C"), name: "fur");
    private static readonly Material Cloth = new(Rgba.FromHex("#56CCF2"), name: "cloth");
    private static readonly Material Skin = new(Rgba.FromHex("#F5C7A9"), name: "skin");

    /// <summary>Builds the scene into the loaded scene; returns the driver that runs the script.</summary>
    public static PlaygroundDriver Build(int crates = 60, int animals = 3, int seed = 1)
    {
        // The crates draw from this source before the animals do, so changing the crate count also
        // moves the animals for the same seed.
        var random = new Platform.Randomness.RandomSource(seed);
        Ground();
        Stairs(new Vector3(6, 0, 4), steps: 8);
        CrateRows(crates, random);
        for (var i = 0; i < animals; i++)
        {
            // A random value of 0.5 gives x = -9 and z = -9. Adding the index gives each animal
            // its own wandering seed: 1, 2 and 3 by default.
            Animal($"Animal{i}", new Vector3(-12 + random.Value * 6, 0, -12 + random.Value * 6), seed + i);
        }

        // Stands on the landing: eight steps of 0.3 m give y = 2.4, and eight treads of 0.6 m from
        // z = 4 end at 8.8, plus 0.8 m inward for z = 9.6. The 8 and the foot position must match
        // the Stairs call above.
        var person = Person(new Vector3(6, 8 * 0.3f, 4 + 8 * 0.6f + 0.8f));
        var character = Character(new Vector3(0, 1, -10));
        var camera = CameraRig(character.Transform);
        Sun();

        // The driver skips whichever of these parts is null, so a forgotten assignment gives a
        // quieter script and no error.
        var driver = new SceneObject("Driver").AddComponent<PlaygroundDriver>();
        driver.Motor = character;
        driver.Camera = camera;
        driver.Person = person;
        return driver;
    }

    /// <summary>A hash of every body's pose (bit patterns of position and rotation), in scene order.</summary>
    public static ulong PoseHash(Scene scene)
    {
        // FNV-1a constants, applied to 32-bit words instead of single bytes. The multiplication
        // relies on wrapping at 64 bits.
        var hash = 14695981039346656037ul;
        foreach (var o in scene.AllObjects())
        {
            // Objects without a body, such as the ground and stairs, do not affect the result.
            if (o.GetComponent<PhysicsBody>() is not { } body)
            {
                continue;
            }

            var p = body.Transform.Position;
            var q = body.Transform.Rotation;
            foreach (var f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W])
            {
                // Hashing raw bits makes the comparison exact: the slightest drift shows, and even
                // 0 and -0 differ. Each step feeds the next, so object order matters as well.
                hash = (hash ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211ul;
            }
        }

        return hash;
    }

    private static void Ground()
    {
        // A 1 m thick slab centred at -0.5 puts its top at y = 0, the level the other heights are
        // measured from.
        var ground = Block("Ground", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), Grass);
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    /// <summary>
    /// Each step is a solid block reaching down to the foot's level, so its centre sits at half its
    /// height. With eight steps the last is 2.4 m high and ends 4.8 m in, exactly where the landing
    /// of equal height begins.
    /// </summary>
    private static void Stairs(Vector3 foot, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            var height = (i + 1) * 0.3f;
            Block($"Step{i}", foot + new Vector3(0, height / 2f, i * 0.6f + 0.3f), new Vector3(3, height, 0.6f), Stone);
        }

        var top = steps * 0.3f;
        Block("Landing", foot + new Vector3(0, top / 2f, steps * 0.6f + 1f), new Vector3(3, top, 2f), Stone);
    }

    /// <summary>Five rows of twenty 0.6 m crates across the character's way, a hundred a layer.</summary>
    private static void CrateRows(int count, Platform.Randomness.RandomSource random)
    {
        // One mesh serves all the crates.
        var mesh = MeshFactory.Box(0.6f, 0.6f, 0.6f);
        for (var i = 0; i < count; i++)
        {
            // Crate 137 lands in column 17, row 1, layer 1: a row fills first, then the five rows,
            // then the next layer.
            var column = i % 20;
            var row = i / 20 % 5;
            var layer = i / 100;
            var o = new SceneObject($"Crate{i}");
            // Columns are 0.7 m apart for 0.6 m crates, leaving room for the jitter, and layers
            // are 0.61 m apart so stacked crates start just clear of each other.
            o.Transform.Position = new Vector3(-6f + column * 0.7f + random.Value * 0.05f, 0.3f + layer * 0.61f, -6f + row * 2f);
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (random.Value - 0.5f) * 0.3f);
            o.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
            o.AddComponent<PhysicsBody>().Mass = 4f;
            Draw(o, mesh, Crate);
        }
    }

    /// <summary>
    /// The origin is at the feet: collider and visual are both raised by 0.4, half the capsule's
    /// height, and must stay equal. The body is kinematic, so the agent moves it and collisions do
    /// not push it.
    /// </summary>
    private static void Animal(string name, Vector3 at, int seed)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 0.8f;
        capsule.Center = new Vector3(0, 0.4f, 0);
        o.AddComponent<PhysicsBody>().IsKinematic = true;
        var agent = o.AddComponent<NavigationAgent>();
        agent.Radius = 0.4f;
        agent.Speed = 2f;
        var wander = o.AddComponent<WanderingBehaviour>();
        wander.WanderRadius = 5f;
        wander.Seed = seed;
        Draw(o, MeshFactory.Capsule(0.3f, 0.8f), Fur, new Vector3(0, 0.4f, 0));
    }

    private static RagdollController Person(Vector3 at)
    {
        var o = HumanoidRig.CreateSkeleton(new SceneObject("Person"));
        o.Transform.Position = at;
        var ragdoll = Ragdoll.Build(o, HumanoidRig.Limbs);
        foreach (var limb in HumanoidRig.Limbs)
        {
            // Requires every limb's bone to exist in the skeleton under the same name.
            var bone = o.Transform.FindDeep(limb.Bone)!;
            // The capsule mesh stands along Y, so limbs running along X are turned a quarter
            // circle about Z.
            var turn = MathF.Abs(limb.Axis.X) > 0.5f ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) : Quaternion.Identity;
            // The limb's length excludes its round caps, hence the two added radii: 0.4 long with
            // radius 0.05 makes a 0.5 capsule. Draw returns the child it made, so the turn below
            // leaves the bone itself alone.
            var visual = Draw(bone.SceneObject, MeshFactory.Capsule(limb.Radius, limb.Length + 2 * limb.Radius), limb.Bone == "Head" ? Skin : Cloth, limb.Axis * (limb.Length * 0.5f));
            visual.Transform.LocalRotation = turn;
        }

        var idle = new AnimationClip("Idle", loop: true) { Length = 2f };
        // The last key equals the first, so the loop restarts without a jump.
        idle.Track("Spine").Euler(0f, Vector3.Zero).Euler(1f, new Vector3(4, 0, 0)).Euler(2f, Vector3.Zero);
        var states = new AnimatorController();
        states.State("Idle", idle);
        o.AddComponent<Animator>().Controller = states;
        var controller = o.AddComponent<RagdollController>();
        controller.Ragdoll = ragdoll;
        return controller;
    }

    /// <summary>
    /// Unlike an animal, its origin is mid-body: at y = 1 with a half height of 0.8 it starts 0.2 m
    /// above the ground. It weighs ten times as much as a crate.
    /// </summary>
    private static ThirdPersonMotor Character(Vector3 at)
    {
        var o = new SceneObject("Character") { Tag = "Player" };
        o.Transform.Position = at;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.6f;
        o.AddComponent<PhysicsBody>().Mass = 40f;
        Draw(o, MeshFactory.Capsule(0.4f, 1.6f), Fur);
        return o.AddComponent<ThirdPersonMotor>();
    }

    /// <summary>
    /// These angles are only the starting view, since the driver rotates the camera every frame.
    /// </summary>
    private static OrbitCamera CameraRig(Transform target)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.AddComponent<Camera>();
        var orbit = o.AddComponent<OrbitCamera>();
        orbit.Target = target;
        orbit.Distance = 9f;
        orbit.Pitch = 28f;
        orbit.Yaw = 25f;
        return orbit;
    }

    private static void Sun()
    {
        var sun = new SceneObject("Sun");
        // The direction leans away from vertical, so it is not parallel to the up vector, which
        // would leave the rotation undefined.
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(-0.4f, -1f, 0.5f), Vector3.UnitY);
        sun.AddComponent<Light>();
    }

    /// <summary>
    /// Has a collider but no physics body, so it stays put. Collider and mesh take the same size
    /// and must agree.
    /// </summary>
    private static SceneObject Block(string name, Vector3 centre, Vector3 size, Material material)
    {
        var o = new SceneObject(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        var renderer = Draw(o, MeshFactory.Box(size), material).GetComponent<MeshRenderer>()!;
        renderer.IsStatic = true;
        return o;
    }

    /// <summary>A renderer on the object, or on a child at <paramref name="offset"/> when there is one.</summary>
    private static SceneObject Draw(SceneObject o, Mesh mesh, Material material, Vector3? offset = null)
    {
        // The returned object is the one carrying the renderer: the given object without an
        // offset, otherwise the new child. Block and Person depend on this.
        var target = o;
        if (offset is { } at)
        {
            target = new SceneObject("Visual", o.Transform);
            target.Transform.LocalPosition = at;
        }

        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return target;
    }
}
