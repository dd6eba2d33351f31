using System.Numerics;
using PetGame.Content.Props;
using PetGame.Pet;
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
    /// <summary>The solid box every park appliance stands in, in metres.</summary>
    private static readonly Vector3 ApplianceBox = new(1.3f, 1.9f, 0.9f);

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
            hazards.Biscuits.Add(PickupProp.Biscuit(root, at));
        }

        foreach (var at in new[] { new Vector3(6f, 0f, -6f), new Vector3(-14f, 0f, 8f) })
        {
            hazards.Bolts.Add(PickupProp.BoostBolt(root, at));
        }

        // The coals smoulder on the lawn north of the west path, off the first level's way from its start to the kiosk.
        hazards.Fires.Add(HotCoalsProp.Build(root, new Vector3(-6.5f, 0f, 5.5f)));
        hazards.HitBack.Add(BoxingPostProp.Build(root, new Vector3(-3f, 0f, -16f)));
        hazards.HitBack.Add(BoxingPostProp.Build(root, new Vector3(9f, 0f, 12f)));
        hazards.Appliances.Add(ApplianceProp.Build(root, "VendingMachine", new Vector3(-15.5f, 0f, 2.5f), 90f, VendingMesh.Value, ApplianceBox, new Vector3(0f, 2.05f, 0f), FanMesh.Value));
        hazards.Appliances.Add(ApplianceProp.Build(root, "IceCreamCart", new Vector3(4f, 0f, -8.5f), 0f, CartMesh.Value, ApplianceBox, new Vector3(0f, 1.9f, 0f), ParasolMesh.Value));
        hazards.Appliances.Add(ApplianceProp.Build(root, "PopcornCart", new Vector3(12f, 0f, 14f), 200f, CartMesh.Value, ApplianceBox, new Vector3(0f, 1.7f, 0f), SignMesh.Value));
        return hazards;
    }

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
}
