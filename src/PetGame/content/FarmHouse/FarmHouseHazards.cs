/*
 * Places the farm's pickups, toys and dangers under one parent Transform and gathers nearly all of
 * them in a HazardSet, sorted by how they act. Build is the single entry point: it hands fixed
 * floor positions to the prop factories and files each result in the matching list. FarmHouseScene
 * calls it before FarmHouseQuests, whose biscuit quests watch the same objects the set holds. The
 * machine meshes are Lazy fields, made when Build first reads their Value and then reused by later
 * calls, so a mesh edit at run time would show in each farm built afterwards.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using static PetGame.Content.FarmHouse.FarmHousePalette;

namespace PetGame.Content.FarmHouse;

/// <summary>
/// What the pet picks up, catches and runs into on the farm besides its food: biscuits, boost
/// bolts, buckets and balls for the tongue, a gas canister that blows up, the bonfire by the
/// fields, two five-bar gates that hit back, and three machines that go haywire (the tractor with
/// its beacon, the water pump by the pond with its wheel, the milking machine in the barn).
/// </summary>
public static class FarmHouseHazards
{
    /// <summary>
    /// Each call makes a new set and new props under root, so calling it twice on one root would
    /// double everything. Positions are literals in the axes of FarmHouseLayout (x east, z north, y
    /// 0 at the ground) and are not derived from it, so moving the pond or the barn there leaves
    /// these props where they are.
    /// </summary>
    public static HazardSet Build(Transform root)
    {
        var hazards = new HazardSet();
        // Five biscuits lie about, enough for the quests that ask for 2 and 4 in one visit; the
        // free roam target of 10 is more than this list holds. Keep at least four here, or the
        // level quest no longer fits in one play.
        foreach (var at in new[] { new Vector3(-2f, 0f, 3f), new Vector3(12f, 0f, -3f), new Vector3(-14f, 0f, 6f), new Vector3(4f, 0f, -12f), new Vector3(18f, 0f, 10f) })
        {
            hazards.Biscuits.Add(PickupProp.Biscuit(root, at));
        }

        foreach (var at in new[] { new Vector3(-4f, 0f, -14f), new Vector3(22f, 0f, -8f) })
        {
            hazards.Bolts.Add(PickupProp.BoostBolt(root, at));
        }

        // Buckets and balls come from different factories but share the Toys list, so whatever
        // reads it must handle both kinds.
        hazards.Toys.Add(ToyProps.Bucket(root, new Vector3(-2f, 0f, -4f), 2));
        hazards.Toys.Add(ToyProps.Bucket(root, new Vector3(10f, 0f, 4f), 4));
        hazards.Toys.Add(ToyProps.Bucket(root, new Vector3(-12f, 0f, 10f), 1));
        hazards.Toys.Add(TongueToyProp.Ball(root, new Vector3(3f, 0f, 2f), 0));
        hazards.Toys.Add(TongueToyProp.Ball(root, new Vector3(-8f, 0f, -12f), 3));
        // The canister is only parented to root and goes into no list, so code that walks the
        // returned set does not meet it.
        ExplosiveProps.GasCanister(root, new Vector3(-22f, 0f, -7f), 30f);

        hazards.Fires.Add(BonfireProp.Build(root, new Vector3(-4.5f, 0f, -6.5f)));
        hazards.HitBack.Add(SwingingGateProp.Build(root, new Vector3(25f, 0f, 5f), 0f, GatePaint));
        hazards.HitBack.Add(SwingingGateProp.Build(root, new Vector3(-20f, 0f, 4f), 0f, GatePaint));
        // The arguments after the body mesh are a box size, the offset of the moving part and that
        // part's own mesh. The cab roof tops out at 2.1 + 0.05 = 2.15 m, so the beacon's offset of
        // 2.35 m holds it above the roof; a taller cab needs a larger offset.
        hazards.Appliances.Add(ApplianceProp.Build(root, "Tractor", new Vector3(5f, 0f, -5f), 30f, TractorMesh.Value, new Vector3(1.8f, 2.1f, 3f), new Vector3(0f, 2.35f, -0.4f), BeaconMesh.Value));
        // The pump is 6.5 m west and 4 m north of the pond's centre, about 7.6 m away, which
        // leaves some 3 m of dry ground beyond the 4.5 m radius.
        hazards.Appliances.Add(ApplianceProp.Build(root, "WaterPump", new Vector3(11.5f, 0f, -14f), 60f, PumpMesh.Value, new Vector3(0.8f, 1.3f, 0.8f), new Vector3(0f, 1.45f, 0f), WheelMesh.Value));
        // The machine has to stay inside the barn: with its centre at x 21.2, a box 1 m wide
        // reaches x 21.7 at most, short of the east edge at 22.
        hazards.Appliances.Add(ApplianceProp.Build(root, "MilkingMachine", new Vector3(21.2f, 0f, 14.5f), -90f, MilkerMesh.Value, new Vector3(1f, 1.3f, 0.8f), new Vector3(0f, 1.45f, 0f), RotorMesh.Value));
        return hazards;
    }

    /// <summary>
    /// The front points to +z, with the bonnet ahead and the cab behind. Each wheel's centre height
    /// equals its radius (0.75 m rear, 0.42 m front), so all four touch the ground; change the two
    /// together. The yellow hubs are 0.02 m longer than the tyres they sit in, so they show 0.01 m
    /// on either side instead of vanishing inside.
    /// </summary>
    private static readonly Lazy<Mesh> TractorMesh = new(() => new PropMesh()
        .Box(new Vector3(1.1f, 0.8f, 1.6f), new Vector3(0f, 1f, 0.7f), Tractor)
        .Box(new Vector3(1.16f, 0.1f, 1.66f), new Vector3(0f, 1.42f, 0.7f), Tractor.Scale(0.85f))
        .Box(new Vector3(1.2f, 1.1f, 1.1f), new Vector3(0f, 1.5f, -0.6f), Tractor)
        .Box(new Vector3(1.1f, 0.7f, 1f), new Vector3(0f, 1.7f, -0.6f), Rgba.FromHex("#BFE3F2"))
        .Box(new Vector3(1.3f, 0.1f, 1.3f), new Vector3(0f, 2.1f, -0.6f), Tractor.Scale(0.85f))
        .Cylinder(0.06f, 0.8f, new Vector3(0.35f, 1.8f, 1.2f), PropColors.DarkMetal, 6)
        .Box(new Vector3(0.9f, 0.3f, 0.1f), new Vector3(0f, 0.9f, 1.52f), PropColors.DarkMetal)
        .LyingCylinder(0.75f, 0.4f, new Vector3(-0.8f, 0.75f, -0.7f), Rgba.FromHex("#2A2A2E"), 0f, 10)
        .LyingCylinder(0.75f, 0.4f, new Vector3(0.8f, 0.75f, -0.7f), Rgba.FromHex("#2A2A2E"), 0f, 10)
        .LyingCylinder(0.4f, 0.42f, new Vector3(-0.8f, 0.75f, -0.7f), PropColors.Yellow, 0f, 8)
        .LyingCylinder(0.4f, 0.42f, new Vector3(0.8f, 0.75f, -0.7f), PropColors.Yellow, 0f, 8)
        .LyingCylinder(0.42f, 0.3f, new Vector3(-0.65f, 0.42f, 1.1f), Rgba.FromHex("#2A2A2E"), 0f, 8)
        .LyingCylinder(0.42f, 0.3f, new Vector3(0.65f, 0.42f, 1.1f), Rgba.FromHex("#2A2A2E"), 0f, 8)
        .LyingCylinder(0.22f, 0.32f, new Vector3(-0.65f, 0.42f, 1.1f), PropColors.Yellow, 0f, 6)
        .LyingCylinder(0.22f, 0.32f, new Vector3(0.65f, 0.42f, 1.1f), PropColors.Yellow, 0f, 6)
        .Build("tractor"));

    /// <summary>
    /// Modelled round its own origin, because the offset given in Build puts it on the tractor. The
    /// bar is 0.34 m long against a drum 0.28 m across, so its ends stick out 0.03 m.
    /// </summary>
    private static readonly Lazy<Mesh> BeaconMesh = new(() => new PropMesh()
        .Cylinder(0.14f, 0.16f, Vector3.Zero, PropColors.Orange, 6)
        .Box(new Vector3(0.34f, 0.06f, 0.06f), new Vector3(0f, 0.02f, 0f), PropColors.Yellow)
        .Build("beacon"));

    /// <summary>
    /// The column is centred at 0.8 m and 1.1 m tall, so it ends at 1.35 m, just under the wheel's
    /// offset of 1.45 m in Build. Raise one and the other must follow.
    /// </summary>
    private static readonly Lazy<Mesh> PumpMesh = new(() => new PropMesh()
        .Box(new Vector3(0.8f, 0.25f, 0.8f), new Vector3(0f, 0.12f, 0f), PropColors.DarkStone)
        .Cylinder(0.18f, 1.1f, new Vector3(0f, 0.8f, 0f), Rgba.FromHex("#3E6AA8"), 8)
        .Box(new Vector3(0.5f, 0.1f, 0.1f), new Vector3(0f, 0.85f, 0.3f), Rgba.FromHex("#3E6AA8"))
        .TiltedBox(new Vector3(0.06f, 0.06f, 0.7f), new Vector3(0f, 1.25f, -0.25f), PropColors.DarkMetal, 0f, -20f)
        .Cylinder(0.2f, 0.06f, new Vector3(0f, 0.3f, 0.45f), PropColors.Water, 8)
        .Build("water pump"));

    /// <summary>
    /// The crossed bars are 0.07 m thick against the disc's 0.05 m, so they stand 0.01 m proud of
    /// both faces; at equal thickness they would share the disc's surfaces.
    /// </summary>
    private static readonly Lazy<Mesh> WheelMesh = new(() => new PropMesh()
        .Cylinder(0.35f, 0.05f, Vector3.Zero, PropColors.Red, 10)
        .Box(new Vector3(0.68f, 0.07f, 0.07f), Vector3.Zero, PropColors.DarkMetal)
        .Box(new Vector3(0.07f, 0.07f, 0.68f), Vector3.Zero, PropColors.DarkMetal)
        .Build("pump wheel"));

    /// <summary>
    /// The body spans 0.1 to 1.0 m in height, and the can (1.2 ± 0.2) and the pipe (1.15 ± 0.15)
    /// both start exactly at its top. The blue panel straddles the front face at z 0.35, so only
    /// its outer 0.035 m shows.
    /// </summary>
    private static readonly Lazy<Mesh> MilkerMesh = new(() => new PropMesh()
        .Box(new Vector3(0.9f, 0.9f, 0.7f), new Vector3(0f, 0.55f, 0f), PropColors.White)
        .Box(new Vector3(0.5f, 0.35f, 0.05f), new Vector3(0f, 0.75f, 0.36f), Rgba.FromHex("#5AB0E0"))
        .Cylinder(0.22f, 0.4f, new Vector3(0.25f, 1.2f, 0f), Rgba.FromHex("#C9D1D8"), 8)
        .Cylinder(0.05f, 0.3f, new Vector3(-0.25f, 1.15f, 0f), PropColors.DarkMetal, 6)
        .LyingCylinder(0.1f, 0.1f, new Vector3(-0.3f, 0.12f, 0.3f), PropColors.DarkMetal)
        .LyingCylinder(0.1f, 0.1f, new Vector3(0.3f, 0.12f, 0.3f), PropColors.DarkMetal)
        .Build("milking machine"));

    /// <summary>
    /// The blades' top, 0.04 + 0.02 = 0.06 m, is level with the hub's top, half of its 0.12 m
    /// height.
    /// </summary>
    private static readonly Lazy<Mesh> RotorMesh = new(() => new PropMesh()
        .Cylinder(0.08f, 0.12f, Vector3.Zero, PropColors.DarkMetal, 6)
        .Box(new Vector3(0.5f, 0.04f, 0.08f), new Vector3(0f, 0.04f, 0f), PropColors.Blue)
        .Box(new Vector3(0.08f, 0.04f, 0.5f), new Vector3(0f, 0.04f, 0f), PropColors.Blue)
        .Build("milker rotor"));
}
