/*
 * Places the daycare's pickups, toys and dangers under the given root and sorts them into a
 * HazardSet, whose biscuits DogHouseQuests later counts. Build runs once through fixed positions
 * and takes the meshes of the three machines from the lazy fields below it. Each machine has two
 * meshes, a body and a smaller part modelled round its own origin, which ApplianceProp receives
 * with the offset where the part belongs. The meshes are made on first use and shared by later
 * calls, while the props are created anew on every call.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using static PetGame.Content.DogHouse.DogHousePalette;

namespace PetGame.Content.DogHouse;

/// <summary>
/// What the pet picks up, catches and runs into at the daycare besides its food: biscuits, boost
/// bolts, balls, a teddy and a chewed slipper for the tongue, a gas canister by the grill that
/// blows up, the grill's spilt coals, the yard gate and the kennel-run gate that hit back, and
/// three machines that go haywire (the ball launcher, the dog-wash tub with its shower head, the
/// dog dryer).
/// </summary>
public static class DogHouseHazards
{
    /// <summary>
    /// Each call adds a full new group of props under the root, so a second call on the same root
    /// would double them.
    /// </summary>
    public static HazardSet Build(Transform root)
    {
        var hazards = new HazardSet();
        foreach (var at in new[] { new Vector3(2f, 0f, -2f), new Vector3(-8f, 0f, -3f), new Vector3(12f, 0f, -3f), new Vector3(-15f, 0f, 9f), new Vector3(5f, 0f, -13.5f) })
        {
            // Five biscuits are laid out in all, fewer than the ten that the free-roam quest asks
            // for.
            hazards.Biscuits.Add(PickupProp.Biscuit(root, at));
        }

        foreach (var at in new[] { new Vector3(-3f, 0f, -9f), new Vector3(15f, 0f, 3f) })
        {
            hazards.Bolts.Add(PickupProp.BoostBolt(root, at));
        }

        hazards.Toys.Add(TongueToyProp.Ball(root, new Vector3(-5f, 0f, -1f), 0));
        hazards.Toys.Add(TongueToyProp.Ball(root, new Vector3(8f, 0f, -3f), 2));
        hazards.Toys.Add(TongueToyProp.Ball(root, new Vector3(2f, 0f, 4f), 4));
        hazards.Toys.Add(TongueToyProp.TeddyBear(root, new Vector3(-4.5f, 0f, 4.5f), 160f));
        hazards.Toys.Add(TongueToyProp.Slipper(root, new Vector3(16f, 0f, -1f), 30f, 5));
        // The canister goes into the scene but not into the returned set, so code that works from
        // the set does not see it.
        ExplosiveProps.GasCanister(root, new Vector3(17.6f, 0f, 9.4f), 0f);

        hazards.Fires.Add(HotCoalsProp.Build(root, new Vector3(14.6f, 0f, 6.6f)));
        // This gate stands across the paved path at x = 0, a little inside the south fence. The
        // next one is turned a quarter and stands in line with the kennel path, north of its end.
        hazards.HitBack.Add(SwingingGateProp.Build(root, new Vector3(0f, 0f, -16.8f), 0f, AgilityBlue));
        hazards.HitBack.Add(SwingingGateProp.Build(root, new Vector3(-16.8f, 0f, 9.5f), 90f, Trim));
        // After the body mesh come the size of the solid, the offset of the second mesh and that
        // mesh. The balls sit at 0.95, just above the funnel, which ends near 0.85.
        hazards.Appliances.Add(ApplianceProp.Build(root, "BallLauncher", new Vector3(6f, 0f, -2f), -30f, LauncherMesh.Value, new Vector3(0.7f, 0.8f, 0.7f), new Vector3(0f, 0.95f, 0f), HopperMesh.Value));
        hazards.Appliances.Add(ApplianceProp.Build(root, "DogWash", new Vector3(13f, 0f, 14f), 180f, TubMesh.Value, new Vector3(1.6f, 0.9f, 0.9f), new Vector3(0.5f, 1.9f, 0f), ShowerMesh.Value));
        hazards.Appliances.Add(ApplianceProp.Build(root, "DogDryer", new Vector3(-10.5f, 0f, 9.6f), 180f, DryerMesh.Value, new Vector3(0.7f, 1.1f, 0.8f), new Vector3(0f, 1.25f, 0f), FanMesh.Value));
        return hazards;
    }

    /// <summary>
    /// Lazy puts off building the mesh until Value is first read and then keeps the result. The
    /// barrel points along +z, so the machine's turn in Build also aims it.
    /// </summary>
    private static readonly Lazy<Mesh> LauncherMesh = new(() => new PropMesh()
        .Box(new Vector3(0.7f, 0.6f, 0.7f), new Vector3(0f, 0.3f, 0f), PropColors.Orange)
        .Cone(0.3f, 0.25f, new Vector3(0f, 0.72f, 0f), PropColors.Orange.Scale(0.9f), 8)
        .LyingCylinder(0.1f, 0.3f, new Vector3(0f, 0.35f, 0.4f), PropColors.DarkMetal, 90f, 8)
        .Box(new Vector3(0.3f, 0.1f, 0.02f), new Vector3(0f, 0.45f, 0.36f), PropColors.Yellow)
        .Build("ball launcher"));

    /// <summary>
    /// The balls are grouped round the origin, not at the funnel's height; the offset in Build
    /// lifts them there.
    /// </summary>
    private static readonly Lazy<Mesh> HopperMesh = new(() => new PropMesh()
        .Ball(0.09f, new Vector3(0.12f, 0f, 0f), PropColors.Yellow, null, 5, 3)
        .Ball(0.09f, new Vector3(-0.12f, 0f, 0.04f), PropColors.LightLeaf, null, 5, 3)
        .Ball(0.09f, new Vector3(0f, 0.02f, -0.12f), PropColors.Yellow, null, 5, 3)
        .Build("launcher balls"));

    /// <summary>
    /// The tub is a closed box with its top at 0.9, and the water slab rises to 0.905 so that it
    /// shows above the white.
    /// </summary>
    private static readonly Lazy<Mesh> TubMesh = new(() => new PropMesh()
        .Box(new Vector3(1.6f, 0.7f, 0.9f), new Vector3(0f, 0.55f, 0f), PropColors.White)
        .Box(new Vector3(1.4f, 0.05f, 0.7f), new Vector3(0f, 0.88f, 0f), PropColors.Water)
        .Box(new Vector3(0.12f, 0.2f, 0.8f), new Vector3(-0.7f, 0.1f, 0f), PropColors.DarkMetal)
        .Box(new Vector3(0.12f, 0.2f, 0.8f), new Vector3(0.7f, 0.1f, 0f), PropColors.DarkMetal)
        .Cylinder(0.04f, 1.1f, new Vector3(0.5f, 1.4f, -0.35f), PropColors.DarkMetal, 5)
        .Ball(0.12f, new Vector3(0.3f, 0.95f, 0.1f), PropColors.Foam, new Vector3(1.4f, 0.6f, 1f), 5, 3)
        .Ball(0.1f, new Vector3(-0.3f, 0.95f, -0.1f), PropColors.Foam, new Vector3(1.4f, 0.6f, 1f), 5, 3)
        .Build("dog wash tub"));

    /// <summary>
    /// Its offset of (0.5, 1.9, 0) in Build brings the head close to the top of the tub's pipe,
    /// which stands at x = 0.5 and ends at 1.95.
    /// </summary>
    private static readonly Lazy<Mesh> ShowerMesh = new(() => new PropMesh()
        .Cylinder(0.14f, 0.08f, Vector3.Zero, PropColors.DarkMetal, 8)
        .Box(new Vector3(0.5f, 0.04f, 0.06f), new Vector3(0.2f, 0.02f, 0f), Trim)
        .Build("shower head"));

    /// <summary>
    /// The outlet and panel are on the +z side; the half turn in Build faces them south, away from
    /// the building.
    /// </summary>
    private static readonly Lazy<Mesh> DryerMesh = new(() => new PropMesh()
        .Box(new Vector3(0.7f, 1f, 0.8f), new Vector3(0f, 0.5f, 0f), Trim)
        .LyingCylinder(0.25f, 0.08f, new Vector3(0f, 0.6f, 0.4f), PropColors.White, 90f, 10)
        .LyingCylinder(0.12f, 0.1f, new Vector3(0f, 0.6f, 0.42f), PropColors.DarkMetal, 90f, 8)
        .Box(new Vector3(0.5f, 0.12f, 0.02f), new Vector3(0f, 0.88f, 0.41f), PropColors.Yellow)
        .Build("dog dryer"));

    /// <summary>
    /// Two crossed blades share the hub's centre at the origin, so a turn about the upright axis
    /// keeps the fan in place.
    /// </summary>
    private static readonly Lazy<Mesh> FanMesh = new(() => new PropMesh()
        .Cylinder(0.06f, 0.1f, Vector3.Zero, PropColors.DarkMetal, 6)
        .Box(new Vector3(0.6f, 0.03f, 0.12f), Vector3.Zero, PropColors.White)
        .Box(new Vector3(0.12f, 0.03f, 0.6f), Vector3.Zero, PropColors.White)
        .Build("dryer fan"));
}
