/*
 * Places 43 smashable props in and around the house and sorts them into one list per kind. Build
 * fills the lists first, then hands each list to SmashPoints.Attach with a caption and a value.
 * NeighbourHouseLevels and NeighbourHouseQuests draw their targets from these lists, so adding or
 * removing a spot changes how many targets they can offer. Many spots depend on furniture and
 * walls placed by NeighbourHouseEnvironment, and nothing here follows if those move.
 */
using System.Numerics;
using PetGame.Content.Homes;
using PetGame.Content.Levels;
using PetGame.Content.Props;
using PetGame.Platform.Scenes;

namespace PetGame.Content.NeighbourHouse;

/// <summary>
/// The neighbours' breakable things, by kind, at fixed spots: vases, cushions, table lamps,
/// picture frames, flower pots, cardboard boxes and crates (single-stage); plate stacks, book
/// piles, tins and the garage's crate stacks (multi-stage).
/// </summary>
public sealed class NeighbourHouseBreakables
{
    /// <summary>
    /// Private, so an instance comes only from Build and its lists are already filled when a caller
    /// gets it.
    /// </summary>
    private NeighbourHouseBreakables()
    {
    }

    public List<BreakableProp> Vases { get; } = [];
    public List<BreakableProp> Pillows { get; } = [];
    public List<BreakableProp> TableLamps { get; } = [];
    public List<BreakableProp> Frames { get; } = [];
    public List<BreakableProp> FlowerPots { get; } = [];
    public List<BreakableProp> Boxes { get; } = [];
    public List<BreakableProp> Crates { get; } = [];
    public List<BreakableProp> PlateStacks { get; } = [];
    public List<BreakableProp> BookPiles { get; } = [];
    public List<BreakableProp> Tins { get; } = [];
    public List<BreakableProp> CrateStacks { get; } = [];

    /// <summary>
    /// Concat is lazy: the lists are walked afresh on each enumeration, so a prop added to one of
    /// them later shows up too. A new kind must be added to this chain, or the clean-up quest that
    /// uses All will miss it.
    /// </summary>
    public IEnumerable<BreakableProp> All => Vases.Concat(Pillows).Concat(TableLamps).Concat(Frames).Concat(FlowerPots).Concat(Boxes).Concat(Crates)
        .Concat(PlateStacks).Concat(BookPiles).Concat(Tins).Concat(CrateStacks);

    public static NeighbourHouseBreakables Build(Transform parent)
    {
        var props = new NeighbourHouseBreakables();
        BreakableProp.BuildAt(props.Vases, [new(-9.8f, 0f, 11.5f), new(-3.3f, 0f, 11.6f), new(-11.5f, 0f, 0.6f), new(-1.5f, 0f, 0.5f), new(-10.6f, 0f, -9f), new(0.8f, 0f, -9.2f)], (at, k) => VaseProp.Build(parent, at, k * 50f, k + 2));
        // Order matters here: the first cushion level takes only the first four entries, which lie
        // in the lounge, while the last two lie in the bedroom.
        BreakableProp.BuildAt(props.Pillows, [new(-9f, 0f, 7.2f), new(-7.1f, 0f, 7.3f), new(-8.6f, 0f, 9.6f), new(-5.6f, 0f, 9.2f), new(0.2f, 0f, 9f), new(4.6f, 0f, 8f)], (at, k) => PillowProp.Build(parent, at, k * 35f, k + 1));
        // The heights rest the lamps on furniture: the first on the coffee table, the other two at
        // 0.5 on the nightstands at x 1.1 and 3.9.
        BreakableProp.BuildAt(props.TableLamps, [new(-8.3f, LivingRoomFurniture.CoffeeTableTop, 8.3f), new(1.1f, 0.5f, 11.5f), new(3.9f, 0.5f, 11.5f)], (at, k) => TableLampProp.Build(parent, at, 0f, k + 5));
        // Each yaw turns a frame away from its wall: 0 at the south wall, 90 at the west wall (x
        // -11.6), 180 at the north wall (z 11.6).
        BreakableProp.BuildAt(props.Frames, [new(-5f, 0f, 0.45f), new(-11.6f, 0f, 5.6f), new(0f, 0f, 11.6f)], (at, k) => PictureFrameProp.Build(parent, at, k switch { 1 => 90f, 2 => 180f, _ => 0f }, k + 3));
        BreakableProp.BuildAt(props.FlowerPots, [new(3f, 0f, 0.45f), new(6.6f, 0f, 7.6f), new(11.5f, 0f, 10.3f), new(-11.3f, 0f, -1f), new(3.5f, 0f, -0.8f), new(-1.5f, 0f, -9.5f), new(4.2f, 0f, -5f)], (at, k) => FlowerPotProp.Build(parent, at, k * 40f, k + 1));
        BreakableProp.BuildAt(props.Boxes, [new(9.5f, 0f, 8.2f), new(6.7f, 0f, 0.8f), new(11.4f, 0f, 0.7f), new(11.4f, 0f, 1.6f), new(6.7f, 0f, 5.2f)], (at, k) => ParcelProp.Build(parent, at, k * 27f, k + 4));
        BreakableProp.BuildAt(props.Crates, [new(7f, 0f, 6.4f), new(10.4f, 0f, 0.8f), new(13f, 0f, -4f)], (at, k) => CrateProp.Build(parent, at, k * 31f));
        BreakableProp.BuildAt(props.PlateStacks, [new(0f, 0f, 6.5f), new(5.6f, 0f, 1.5f), new(3.8f, 0f, 2.4f)], (at, k) => PlateStackProp.Build(parent, at, 0f, k + 3));
        BreakableProp.BuildAt(props.BookPiles, [new(-4.6f, 0f, 6.4f), new(-10.5f, 0f, 10.6f), new(5.4f, 0f, 7.6f)], (at, k) => BookPileProp.Build(parent, at, k * 40f, k + 1));
        BreakableProp.BuildAt(props.Tins, [new(5.2f, 0f, 5f), new(7f, 0f, 1.8f)], (at, k) => CanPyramidProp.Build(parent, at, 90f, k + 2));
        BreakableProp.BuildAt(props.CrateStacks, [new(11.2f, 0f, 3.4f), new(13f, 0f, -1.5f)], (at, k) => CrateStackProp.Build(parent, at, k * 90f));

        // Attach takes a whole list, so these calls come after the lists are filled. The
        // multi-stage kinds carry 20 or 25, the others 10 or 15.
        SmashPoints.Attach(props.Vases, "VASE", 15);
        SmashPoints.Attach(props.Pillows, "CUSHION", 10);
        SmashPoints.Attach(props.TableLamps, "TABLE LAMP", 15);
        SmashPoints.Attach(props.Frames, "PICTURE FRAME", 15);
        SmashPoints.Attach(props.FlowerPots, "FLOWER POT", 10);
        SmashPoints.Attach(props.Boxes, "CARDBOARD BOX", 10);
        SmashPoints.Attach(props.Crates, "CRATE", 10);
        SmashPoints.Attach(props.PlateStacks, "PLATE STACK", 25);
        SmashPoints.Attach(props.BookPiles, "BOOK PILE", 20);
        SmashPoints.Attach(props.Tins, "TINS", 25);
        SmashPoints.Attach(props.CrateStacks, "CRATE STACK", 25);
        return props;
    }
}
