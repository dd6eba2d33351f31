/*
 * Creates the farm's breakable props at hand-picked spots and gives each kind its label and points
 * for being smashed. Build is the way in: it fills one list per kind and then attaches the points
 * to the filled lists. Callers can use a single kind through its list or go through them together
 * with All. Spots are in the parent's space at ground height, and they have to be kept in step by
 * hand with the buildings and fields they stand beside.
 */
using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Content.Props;
using PetGame.Platform.Scenes;

namespace PetGame.Content.FarmHouse;

/// <summary>
/// The farm's breakable things, by kind, at fixed spots: pumpkins in their patch, milk cans by the
/// barn and the trough, egg crates round the hen coop, watering cans in the vegetable patch, flower
/// pots by the farmhouse and crates by the tractor (single-stage); hay bales in and round the barn
/// and crate stacks in the yard's corners (multi-stage).
/// </summary>
public sealed class FarmHouseBreakables
{
    /// <summary>
    /// Private so that instances come from Build, with their lists filled and their points
    /// attached.
    /// </summary>
    private FarmHouseBreakables()
    {
    }

    public List<BreakableProp> Pumpkins { get; } = [];
    public List<BreakableProp> MilkCans { get; } = [];
    public List<BreakableProp> EggCrates { get; } = [];
    public List<BreakableProp> WateringCans { get; } = [];
    public List<BreakableProp> FlowerPots { get; } = [];
    public List<BreakableProp> Crates { get; } = [];
    public List<BreakableProp> HayBales { get; } = [];
    public List<BreakableProp> CrateStacks { get; } = [];

    /// <summary>
    /// Joined anew each time it is read through, so it follows changes to the lists. A new kind
    /// must be added here too, or code using All will miss it.
    /// </summary>
    public IEnumerable<BreakableProp> All => Pumpkins.Concat(MilkCans).Concat(EggCrates).Concat(WateringCans).Concat(FlowerPots).Concat(Crates).Concat(HayBales).Concat(CrateStacks);

    public static FarmHouseBreakables Build(Transform parent)
    {
        var props = new FarmHouseBreakables();
        // The first nine spots lie on the soil that FarmFields draws for the patch; the tenth
        // stands alone outside it. The number k varies the angle so that neighbours do not look
        // alike.
        BreakableProp.BuildAt(props.Pumpkins, [new(1.5f, 0f, -16f), new(4.5f, 0f, -16f), new(7f, 0f, -16.5f), new(1.5f, 0f, -19.5f), new(4.5f, 0f, -19.5f), new(7f, 0f, -20f), new(1.5f, 0f, -23f), new(4.5f, 0f, -23f), new(7f, 0f, -23.5f), new(9.5f, 0f, -10f)], (at, k) => PumpkinProp.Build(parent, at, k * 37f));
        BreakableProp.BuildAt(props.MilkCans, [new(8.4f, 0f, 10.9f), new(8.95f, 0f, 10.9f), new(14.5f, 0f, 3.7f), new(14.5f, 0f, 0.3f), new(21.5f, 0f, 16.2f), new(-10.8f, 0f, 14.2f)], (at, k) => MilkCanProp.Build(parent, at, k * 20f));
        BreakableProp.BuildAt(props.EggCrates, [new(-8.5f, 0f, 5f), new(-3.5f, 0f, 5f), new(-6f, 0f, 2.5f), new(-8.5f, 0f, 7.8f), new(-14.5f, 0f, 13.8f), new(2f, 0f, 7f)], (at, k) => EggCrateProp.Build(parent, at, k * 25f));
        BreakableProp.BuildAt(props.WateringCans, [new(-9f, 0f, 17f), new(-9f, 0f, 21f), new(1f, 0f, 18f), new(1f, 0f, 22f), new(-4f, 0f, 25f)], (at, k) => WateringCanProp.Build(parent, at, k * 70f, k));
        BreakableProp.BuildAt(props.FlowerPots, [new(-26f, 0f, 13f), new(-10.5f, 0f, 17.5f), new(-10.5f, 0f, 21.5f), new(-24f, 0f, 11.3f), new(-13f, 0f, 11.3f)], (at, k) => FlowerPotProp.Build(parent, at, k * 40f, k + 1));
        BreakableProp.BuildAt(props.Crates, [new(9f, 0f, -4f), new(3.5f, 0f, -8.5f), new(25.5f, 0f, 17.5f), new(8.5f, 0f, 16f)], (at, k) => CrateProp.Build(parent, at, k * 31f));
        // Bales ignore the number and all get angle 0, which keeps them square to the barn's
        // walls.
        BreakableProp.BuildAt(props.HayBales, [new(10.75f, 0f, 14.2f), new(10.75f, 0f, 16.8f), new(10.75f, 0f, 19.4f), new(21.25f, 0f, 19.5f), new(-15f, 0f, -7.5f), new(-9f, 0f, -7.5f), new(24f, 0f, 10f), new(9.3f, 0f, 24f)], (at, _) => HayBaleProp.Build(parent, at, 0f));
        // Steps of 90 degrees vary the stacks while keeping their sides in line with the yard.
        BreakableProp.BuildAt(props.CrateStacks, [new(4f, 0f, 12.5f), new(-26f, 0f, -8f), new(12f, 0f, -25f)], (at, k) => CrateStackProp.Build(parent, at, k * 90f));

        // Attached after the lists are filled, since a prop added later would get no points from
        // these calls. Multi-stage things give 25, egg crates 15 and the others 10.
        SmashPoints.Attach(props.Pumpkins, "PUMPKIN", 10);
        SmashPoints.Attach(props.MilkCans, "MILK CAN", 10);
        SmashPoints.Attach(props.EggCrates, "EGG CRATE", 15);
        SmashPoints.Attach(props.WateringCans, "WATERING CAN", 10);
        SmashPoints.Attach(props.FlowerPots, "FLOWER POT", 10);
        SmashPoints.Attach(props.Crates, "CRATE", 10);
        SmashPoints.Attach(props.HayBales, "HAY BALE", 25);
        SmashPoints.Attach(props.CrateStacks, "CRATE STACK", 25);
        return props;
    }
}
