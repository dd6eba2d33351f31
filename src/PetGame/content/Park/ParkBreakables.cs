/*
 * Builds the park's smashable props from fixed tables of spots and returns them grouped by kind.
 * Build walks one table per kind, adds each prop to the matching list in table order, and then
 * passes every finished list to SmashPoints with a label and a score. The constructor is private,
 * so callers only get an instance through Build, with its lists filled. ParkLevels picks goals
 * from these lists, partly by position, and ParkLife tags the cones and parcels for grabbing, so
 * the order and length of the tables matter beyond this class.
 */
using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Content.Props;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Park;

/// <summary>
/// The park's breakable props, by kind, at fixed spots: crates by the kiosks and the loop
/// corners, flower pots round the plaza and the loop benches, traffic cones on the paths,
/// parcels on the picnic lawn (single-stage); toy-block towers, can pyramids and crate stacks
/// on the lawns (multi-stage).
/// </summary>
public sealed class ParkBreakables
{
    /// <summary>
    /// Order matters: the first level takes the first three crates as its targets, and these stand
    /// about 3 m from the kiosk at (-17, -4.5). Add new spots at the end.
    /// </summary>
    public static readonly Vector3[] CrateSpots =
    [
        new(-19.9f, 0f, -3.4f), new(-19.9f, 0f, -5.4f), new(-14.1f, 0f, -5.8f),
        new(6.9f, 0f, 33.6f), new(7.4f, 0f, 29.6f), new(2.2f, 0f, 33.8f),
        new(25.4f, 0f, 25.4f), new(-25.4f, 0f, 25.4f), new(-25.4f, 0f, -25.4f), new(25.4f, 0f, -25.4f),
    ];

    /// <summary>
    /// The first four pots stand off the plaza's corners, about 12 m from the fountain, and are the
    /// ones the plaza level counts. The last level asks for 6 of the whole table, so it needs at
    /// least that many.
    /// </summary>
    public static readonly Vector3[] FlowerPotSpots =
    [
        new(8.5f, 0f, 8.5f), new(-8.5f, 0f, 8.5f), new(-8.5f, 0f, -8.5f), new(8.5f, 0f, -8.5f),
        new(8f, 0f, 25.6f), new(-8f, 0f, 25.6f), new(8f, 0f, -25.6f), new(-8f, 0f, -25.6f),
    ];

    public static readonly Vector3[] ConeSpots =
    [
        new(16f, 0f, -1f), new(-24f, 0f, 1f), new(1f, 0f, -17f), new(-1f, 0f, 24f), new(28f, 0f, 10f), new(-28f, 0f, -10f),
    ];

    public static readonly Vector3[] ParcelSpots =
    [
        new(17.5f, 0f, 11.5f), new(11.5f, 0f, 17.5f), new(22.8f, 0f, 17f), new(17f, 0f, 22.8f), new(23f, 0f, 12f), new(11.6f, 0f, 11.6f),
    ];

    public static readonly Vector3[] TowerSpots = [new(-12f, 0f, 12f), new(12f, 0f, -12f), new(-20f, 0f, -16f), new(22f, 0f, 6f), new(-6f, 0f, 19f)];
    public static readonly Vector3[] PyramidSpots = [new(6f, 0f, -22f), new(-22f, 0f, 6f), new(-14f, 0f, -10f), new(34f, 0f, -12f), new(-34f, 0f, 14f)];
    /// <summary>
    /// The first stack must stay by the western kiosk, because the first level adds Stacks[0] to
    /// its crate targets.
    /// </summary>
    public static readonly Vector3[] StackSpots = [new(-21.2f, 0f, -1.8f), new(8.6f, 0f, 27.6f), new(33f, 0f, 33f), new(-33f, 0f, -33f)];

    private ParkBreakables()
    {
    }

    public List<BreakableProp> Crates { get; } = [];
    public List<BreakableProp> FlowerPots { get; } = [];
    public List<BreakableProp> Cones { get; } = [];
    public List<BreakableProp> Parcels { get; } = [];
    public List<BreakableProp> Towers { get; } = [];
    public List<BreakableProp> Pyramids { get; } = [];
    public List<BreakableProp> Stacks { get; } = [];

    /// <summary>
    /// Concat is lazy, so each enumeration reads the seven lists afresh, kind by kind.
    /// </summary>
    public IEnumerable<BreakableProp> All => Crates.Concat(FlowerPots).Concat(Cones).Concat(Parcels).Concat(Towers).Concat(Pyramids).Concat(Stacks);

    /// <summary>Every spot a breakable takes (trees keep away from them).</summary>
    public static IReadOnlyList<Vector3> Spots =>
        [.. CrateSpots, .. FlowerPotSpots, .. ConeSpots, .. ParcelSpots, .. TowerSpots, .. PyramidSpots, .. StackSpots];

    public static ParkBreakables Build(Transform parent)
    {
        var props = new ParkBreakables();
        for (var k = 0; k < CrateSpots.Length; k++)
        {
            // The turn comes from the index, 0 to 207 degrees over ten crates, so neighbours
            // differ yet every run looks alike.
            props.Crates.Add(CrateProp.Build(parent, CrateSpots[k], k * 23f));
        }

        for (var k = 0; k < FlowerPotSpots.Length; k++)
        {
            props.FlowerPots.Add(FlowerPotProp.Build(parent, FlowerPotSpots[k], k * 40f, k));
        }

        for (var k = 0; k < ConeSpots.Length; k++)
        {
            props.Cones.Add(TrafficConeProp.Build(parent, ConeSpots[k], k * 15f));
        }

        for (var k = 0; k < ParcelSpots.Length; k++)
        {
            props.Parcels.Add(ParcelProp.Build(parent, ParcelSpots[k], k * 31f, k));
        }

        for (var k = 0; k < TowerSpots.Length; k++)
        {
            props.Towers.Add(BlockTowerProp.Build(parent, TowerSpots[k], k * 50f, k));
        }

        for (var k = 0; k < PyramidSpots.Length; k++)
        {
            props.Pyramids.Add(CanPyramidProp.Build(parent, PyramidSpots[k], k * 70f, k));
        }

        for (var k = 0; k < StackSpots.Length; k++)
        {
            props.Stacks.Add(CrateStackProp.Build(parent, StackSpots[k], k * 90f));
        }

        // Scores are attached only after the loops, when each list already holds all of its props.
        SmashPoints.Attach(props.Crates, "CRATE", 10);
        SmashPoints.Attach(props.FlowerPots, "FLOWER POT", 10);
        SmashPoints.Attach(props.Cones, "TRAFFIC CONE", 10);
        SmashPoints.Attach(props.Parcels, "PARCEL", 15);
        SmashPoints.Attach(props.Towers, "TOY TOWER", 25);
        SmashPoints.Attach(props.Pyramids, "CAN PYRAMID", 25);
        SmashPoints.Attach(props.Stacks, "CRATE STACK", 25);
        return props;
    }
}
