using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Content.Props;
using PetGame.Content.Sounds;
using PetGame.Pet;
using PetGame.Platform.Audio;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Park;

/// <summary>
/// What the pet picks up and runs into in the Park besides its food: biscuits ("Bone"), boost bolts ("flash"), a spill of hot barbecue coals ("PickObjectsFire"), boxing
/// posts that hit back ("ObjectHitBack") and three appliances that go haywire (a vending
/// machine with a fan, an ice-cream cart with a parasol, a popcorn cart with a sign).
/// </summary>
public sealed class ParkHazards
{
    private static readonly Rgba Kibble = Rgba.FromHex("#B9773D");
    private static readonly Material Glow = new(Rgba.White, Rgba.FromHex("#5A4A10"), "hazard glow");

    /// <summary>The flashes a haywire appliance's turning part shows, shared by every appliance.</summary>
    private static readonly Material HaywireRed = new(Rgba.FromHex("#FF5A5F"), Rgba.FromHex("#801010"), "haywire red");
    private static readonly Material HaywireBlue = new(Rgba.FromHex("#BFF3FF"), Rgba.FromHex("#2060A0"), "haywire blue");

    private ParkHazards()
    {
    }

    public List<SceneObject> Biscuits { get; } = [];
    public List<SceneObject> Bolts { get; } = [];
    public List<SceneObject> Fires { get; } = [];
    public List<SceneObject> HitBack { get; } = [];
    public List<DogObjectInteractionScript> Appliances { get; } = [];

    public static ParkHazards Build(Transform root)
    {
        var hazards = new ParkHazards();
        foreach (var at in new[] { new Vector3(-2f, 0f, -9f), new Vector3(-11f, 0f, 2.5f), new Vector3(10f, 0f, 3f), new Vector3(4f, 0f, 16f), new Vector3(-20f, 0f, -12f) })
        {
            hazards.Biscuits.Add(Pickup(root, "Biscuit", DogCollisionDetectionScript.BoneTag, at, BiscuitMesh.Value));
        }

        foreach (var at in new[] { new Vector3(6f, 0f, -6f), new Vector3(-14f, 0f, 8f) })
        {
            hazards.Bolts.Add(Pickup(root, "BoostBolt", DogCollisionDetectionScript.BoostTag, at, BoltMesh.Value));
        }

        hazards.Fires.Add(Coals(root, new Vector3(-11.2f, 0f, -1.3f)));
        hazards.HitBack.Add(BoxingPost(root, new Vector3(-3f, 0f, -16f)));
        hazards.HitBack.Add(BoxingPost(root, new Vector3(9f, 0f, 12f)));
        hazards.Appliances.Add(Appliance(root, "VendingMachine", new Vector3(-15.5f, 0f, 2.5f), 90f, VendingMesh.Value, new Vector3(0f, 2.05f, 0f), FanMesh.Value));
        hazards.Appliances.Add(Appliance(root, "IceCreamCart", new Vector3(4f, 0f, -8.5f), 0f, CartMesh.Value, new Vector3(0f, 1.9f, 0f), ParasolMesh.Value));
        hazards.Appliances.Add(Appliance(root, "PopcornCart", new Vector3(12f, 0f, 14f), 200f, CartMesh.Value, new Vector3(0f, 1.7f, 0f), SignMesh.Value));
        return hazards;
    }

    private static readonly Lazy<Mesh> BiscuitMesh = new(() => new PropMesh()
        .Box(new Vector3(0.28f, 0.07f, 0.09f), new Vector3(0f, 0.25f, 0f), Kibble)
        .Ball(0.07f, new Vector3(0.15f, 0.25f, 0.05f), Kibble)
        .Ball(0.07f, new Vector3(0.15f, 0.25f, -0.05f), Kibble)
        .Ball(0.07f, new Vector3(-0.15f, 0.25f, 0.05f), Kibble)
        .Ball(0.07f, new Vector3(-0.15f, 0.25f, -0.05f), Kibble)
        .Build("biscuit"));

    private static readonly Lazy<Mesh> BoltMesh = new(() => new PropMesh()
        .TiltedBox(new Vector3(0.12f, 0.32f, 0.08f), new Vector3(0.04f, 0.42f, 0f), PropColors.Yellow, 0f, 0f, -25f)
        .TiltedBox(new Vector3(0.2f, 0.07f, 0.08f), new Vector3(0f, 0.28f, 0f), PropColors.Yellow, 0f, 0f, 0f)
        .TiltedBox(new Vector3(0.12f, 0.3f, 0.08f), new Vector3(-0.04f, 0.14f, 0f), PropColors.Yellow, 0f, 0f, -25f)
        .Build("boost bolt"));

    private static readonly Lazy<Mesh> CoalsMesh = new(() => new PropMesh()
        .Cylinder(0.75f, 0.03f, new Vector3(0f, 0.015f, 0f), Rgba.FromHex("#3A2E2E"), 10)
        .Ball(0.12f, new Vector3(0.3f, 0.05f, 0.1f), Rgba.FromHex("#FF5A1F"), new Vector3(1f, 0.5f, 1f))
        .Ball(0.1f, new Vector3(-0.25f, 0.05f, 0.25f), Rgba.FromHex("#FF8A3D"), new Vector3(1f, 0.5f, 1f))
        .Ball(0.11f, new Vector3(-0.1f, 0.05f, -0.3f), Rgba.FromHex("#FF5A1F"), new Vector3(1f, 0.5f, 1f))
        .Ball(0.09f, new Vector3(0.2f, 0.05f, -0.25f), Rgba.FromHex("#FFB347"), new Vector3(1f, 0.5f, 1f))
        .Build("hot coals"));

    private static readonly Lazy<Mesh> PostMesh = new(() => new PropMesh()
        .Cylinder(0.35f, 0.12f, new Vector3(0f, 0.06f, 0f), Rgba.FromHex("#3A3A4A"), 10)
        .Cylinder(0.06f, 0.9f, new Vector3(0f, 0.55f, 0f), Rgba.FromHex("#B0B0C0"), 6)
        .Ball(0.32f, new Vector3(0f, 1.15f, 0f), Rgba.FromHex("#E8413C"), new Vector3(1f, 1.25f, 1f), 8, 5)
        .Build("boxing post"));

    private static readonly Lazy<Mesh> VendingMesh = new(() => new PropMesh()
        .Box(new Vector3(1.1f, 1.9f, 0.8f), new Vector3(0f, 0.95f, 0f), Rgba.FromHex("#3FA7D6"))
        .Box(new Vector3(0.7f, 1.1f, 0.05f), new Vector3(-0.12f, 1.15f, 0.41f), Rgba.FromHex("#D8F3FF"))
        .Box(new Vector3(0.18f, 0.5f, 0.05f), new Vector3(0.38f, 1.2f, 0.41f), PropColors.Yellow)
        .Box(new Vector3(0.6f, 0.16f, 0.05f), new Vector3(-0.12f, 0.3f, 0.41f), Rgba.FromHex("#1E3A5F"))
        .Build("vending machine"));

    private static readonly Lazy<Mesh> CartMesh = new(() => new PropMesh()
        .Box(new Vector3(1.3f, 0.8f, 0.8f), new Vector3(0f, 0.65f, 0f), Rgba.FromHex("#FFF1D6"))
        .Box(new Vector3(1.34f, 0.12f, 0.84f), new Vector3(0f, 1.1f, 0f), Rgba.FromHex("#FF6F91"))
        .LyingCylinder(0.22f, 0.1f, new Vector3(0.45f, 0.22f, 0.42f), Rgba.FromHex("#3A3A4A"), 90f)
        .LyingCylinder(0.22f, 0.1f, new Vector3(-0.45f, 0.22f, 0.42f), Rgba.FromHex("#3A3A4A"), 90f)
        .Cylinder(0.04f, 0.7f, new Vector3(0f, 1.5f, 0f), Rgba.FromHex("#B0B0C0"), 6)
        .Build("cart"));

    private static readonly Lazy<Mesh> FanMesh = new(() => new PropMesh()
        .Cylinder(0.08f, 0.1f, Vector3.Zero, Rgba.FromHex("#3A3A4A"), 6)
        .Box(new Vector3(0.9f, 0.03f, 0.16f), Vector3.Zero, Rgba.FromHex("#FFFFFF"))
        .Box(new Vector3(0.16f, 0.03f, 0.9f), Vector3.Zero, Rgba.FromHex("#FFFFFF"))
        .Build("fan"));

    private static readonly Lazy<Mesh> ParasolMesh = new(() => new PropMesh()
        .Cone(0.9f, 0.35f, new Vector3(0f, 0.1f, 0f), Rgba.FromHex("#FF6F91"), 8)
        .Cone(0.5f, 0.2f, new Vector3(0.25f, 0.16f, 0f), Rgba.FromHex("#FFFFFF"), 8)
        .Build("parasol"));

    private static readonly Lazy<Mesh> SignMesh = new(() => new PropMesh()
        .Box(new Vector3(0.9f, 0.4f, 0.06f), Vector3.Zero, PropColors.Yellow)
        .Box(new Vector3(0.7f, 0.12f, 0.08f), Vector3.Zero, Rgba.FromHex("#E8413C"))
        .Build("popcorn sign"));

    /// <summary>A pickup floating a little off the ground, turning; the pet collects it by bumping into it.</summary>
    private static SceneObject Pickup(Transform root, string name, string tag, Vector3 at, Mesh mesh)
    {
        var pickup = PropObjects.Create(name, root, at);
        pickup.Tag = tag;
        PropObjects.Solid(pickup, new Vector3(0.45f, 0.5f, 0.45f), new Vector3(0f, 0.25f, 0f));
        var look = new SceneObject("Look", pickup.Transform);
        PropObjects.Show(look, mesh, Glow, isStatic: false);
        var turn = look.AddComponent<EffectFlicker>();
        turn.SpinSpeed = 90f;
        turn.WobbleAmount = 0.06f;
        turn.WobbleRate = 1.2f;
        return pickup;
    }

    /// <summary>Hot coals spilled from a barbecue: flat, so the pet walks onto them, with flames that keep burning.</summary>
    private static SceneObject Coals(Transform root, Vector3 at)
    {
        var coals = PropObjects.Create("HotCoals", root, at);
        coals.Tag = DogCollisionDetectionScript.FireTag;
        coals.Transform.LocalScale = new Vector3(1.5f, 1f, 1.5f);
        PropObjects.Show(coals, CoalsMesh.Value, Glow);
        PropObjects.Solid(coals, new Vector3(1.5f, 0.04f, 1.5f), new Vector3(0f, 0.02f, 0f));
        PlayEffects.Flames(coals.Transform, new Vector3(0.15f, 0f, 0.05f), 0.8f).SetActive(true);
        PlayEffects.Flames(coals.Transform, new Vector3(-0.3f, 0f, -0.2f), 0.6f).SetActive(true);
        return coals;
    }

    private static SceneObject BoxingPost(Transform root, Vector3 at)
    {
        var post = PropObjects.Standing("BoxingPost", root, at, 0f, PostMesh.Value, new Vector3(0.6f, 1.4f, 0.6f));
        post.Tag = DogCollisionDetectionScript.HitBackTag;
        return post;
    }

    private static DogObjectInteractionScript Appliance(Transform root, string name, Vector3 at, float yaw, Mesh body, Vector3 partAt, Mesh part)
    {
        var appliance = PropObjects.Standing(name, root, at, yaw, body, new Vector3(1.3f, 1.9f, 0.9f));
        appliance.Tag = DogCollisionDetectionScript.InteractableTag;
        appliance.AddComponent<AudioSource>();
        var turning = new SceneObject(name + " turning part", appliance.Transform);
        turning.Transform.LocalPosition = partAt;
        var renderer = PropObjects.Show(turning, part, PropMaterials.Painted, isStatic: false);
        var light = PlayEffects.Hearts(appliance.Transform, new Vector3(0f, 2.3f, 0f));
        light.SetActive(true);
        var machine = appliance.AddComponent<DogObjectInteractionScript>();
        machine.InteractObject = turning;
        machine.MS = renderer;
        machine.speed = 1.5f;
        machine.AfterInteractionSpeed = 24f;
        machine.ChangeMaterial = [PropMaterials.Painted, HaywireRed, HaywireBlue];
        machine.ActivateObjects = [PlayEffects.Sparks(appliance.Transform, new Vector3(0f, 1.6f, 0.5f), 1.4f), PlayEffects.Puffs(appliance.Transform, new Vector3(0f, 2.2f, 0f))];
        machine.DeactivateObjects = [light];
        machine.ElectricBox = PlaySounds.ElectricBuzz;
        machine.Scream = PlaySounds.Scream;
        return machine;
    }
}
