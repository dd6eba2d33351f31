/*
 * Places the breakable props of the dog house level and sorts them by kind. Build is the way in:
 * it makes an instance, fills one list per kind from fixed floor positions, then hands each filled
 * list to SmashPoints with a label and a number of points. The props are built under the parent
 * given by the caller, and the finished instance is returned for lookup by kind or, through All,
 * as one sequence.
 */
using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Content.Props;
using PetGame.Platform.Scenes;

namespace PetGame.Content.DogHouse;

/// <summary>
/// The daycare's breakable things, by kind, at fixed spots: kennel bowls before the kennels and
/// the building, toy boxes in the play corner, biscuit jars, flower pots and delivery parcels
/// (single-stage); toy-block towers, towers of dog-food tins and crate stacks (multi-stage).
/// </summary>
public sealed class DogHouseBreakables
{
    /// <summary>
    /// Private, so that code outside gets an instance only from Build, after the lists have been
    /// filled.
    /// </summary>
    private DogHouseBreakables()
    {
    }

    public List<BreakableProp> KennelBowls { get; } = [];
    public List<BreakableProp> ToyBoxes { get; } = [];
    public List<BreakableProp> BiscuitJars { get; } = [];
    public List<BreakableProp> FlowerPots { get; } = [];
    public List<BreakableProp> Parcels { get; } = [];
    public List<BreakableProp> Towers { get; } = [];
    public List<BreakableProp> Tins { get; } = [];
    public List<BreakableProp> CrateStacks { get; } = [];

    /// <summary>
    /// The chain is lazy: each enumeration walks the lists afresh, in this order, and sees their
    /// contents at that moment. A new kind has to be joined on here too, or callers of All will
    /// miss it.
    /// </summary>
    public IEnumerable<BreakableProp> All => KennelBowls.Concat(ToyBoxes).Concat(BiscuitJars).Concat(FlowerPots).Concat(Parcels).Concat(Towers).Concat(Tins).Concat(CrateStacks);

    public static DogHouseBreakables Build(Transform parent)
    {
        var props = new DogHouseBreakables();
        // The first five bowls stand in a line at x = -15.6, 4.5 apart in z; the other three share
        // z = 9.6.
        BreakableProp.BuildAt(props.KennelBowls, [new(-15.6f, 0f, -12f), new(-15.6f, 0f, -7.5f), new(-15.6f, 0f, -3f), new(-15.6f, 0f, 1.5f), new(-15.6f, 0f, 6f), new(-4f, 0f, 9.6f), new(2.8f, 0f, 9.6f), new(5.5f, 0f, 9.6f)], (at, k) => KennelBowlProp.Build(parent, at, 90f, k));
        BreakableProp.BuildAt(props.ToyBoxes, [new(-9f, 0f, 5.5f), new(-3f, 0f, 5.5f), new(-6f, 0f, 1f), new(-9f, 0f, 1.5f), new(12f, 0f, -14f), new(-14f, 0f, -15f)], (at, k) => ToyBoxProp.Build(parent, at, k * 30f, k));
        BreakableProp.BuildAt(props.BiscuitJars, [new(9f, 0f, 10.2f), new(17.5f, 0f, -12.5f), new(-10f, 0f, -16.2f), new(18.5f, 0f, -3f), new(13.5f, 0f, 11.6f), new(-13f, 0f, 7.5f), new(7.5f, 0f, 0.5f)], (at, k) => BiscuitJarProp.Build(parent, at, k * 45f));
        BreakableProp.BuildAt(props.FlowerPots, [new(-12.6f, 0f, 10.4f), new(8.3f, 0f, 12.5f), new(-12.3f, 0f, 12.8f), new(15f, 0f, 16.8f), new(18.5f, 0f, -16.5f)], (at, k) => FlowerPotProp.Build(parent, at, k * 40f, k + 3));
        // The first three parcels form a tight group: two lie 0.6 apart in x, and the third sits
        // midway at 10.8, 0.6 further along z.
        BreakableProp.BuildAt(props.Parcels, [new(10.5f, 0f, 13f), new(11.1f, 0f, 13f), new(10.8f, 0f, 13.6f), new(6f, 0f, -17.5f), new(6.6f, 0f, -17.5f), new(-7f, 0f, -17.5f)], (at, k) => ParcelProp.Build(parent, at, k * 15f, k + 1));
        BreakableProp.BuildAt(props.Towers, [new(-6f, 0f, 3.5f), new(16f, 0f, -10f), new(-12f, 0f, -12f), new(6f, 0f, -12f)], (at, k) => BlockTowerProp.Build(parent, at, k * 40f, k));
        BreakableProp.BuildAt(props.Tins, [new(-14.5f, 0f, 12.5f), new(17.5f, 0f, 12.5f), new(-10f, 0f, -5f), new(12.5f, 0f, -7f)], (at, k) => CanPyramidProp.Build(parent, at, k * 90f, k + 1));
        BreakableProp.BuildAt(props.CrateStacks, [new(-15f, 0f, -17.2f), new(16.5f, 0f, 16.8f)], (at, _) => CrateStackProp.Build(parent, at, 0f));

        // Attaching comes after all the building because each call takes a whole list. The
        // multi-stage kinds get 25, the single-stage ones 10 or 15.
        SmashPoints.Attach(props.KennelBowls, "KENNEL BOWL", 10);
        SmashPoints.Attach(props.ToyBoxes, "TOY BOX", 15);
        SmashPoints.Attach(props.BiscuitJars, "BISCUIT JAR", 15);
        SmashPoints.Attach(props.FlowerPots, "FLOWER POT", 10);
        SmashPoints.Attach(props.Parcels, "PARCEL", 10);
        SmashPoints.Attach(props.Towers, "TOY TOWER", 25);
        SmashPoints.Attach(props.Tins, "TOWER OF TINS", 25);
        SmashPoints.Attach(props.CrateStacks, "CRATE STACK", 25);
        return props;
    }
}
