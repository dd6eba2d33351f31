/*
 * Places the owner's 47 breakable props and keeps them in one list per kind. Build creates the
 * empty set, fills the lists through BreakableProp.BuildAt from fixed spots and a factory for each
 * kind, then attaches the smash points and returns the set. OwnerHouseLevels and OwnerHouseQuests
 * read the lists afterwards, so the number of spots here limits what one play can offer them. Some
 * spots rest on furniture placed by OwnerHouseEnvironment, and the two have to move together.
 */
using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Content.Props;
using PetGame.Platform.Scenes;

namespace PetGame.Content.OwnerHouse;

/// <summary>
/// The owner's breakable things, by kind, at fixed spots: vases, floor cushions, table lamps,
/// picture frames, cardboard boxes and flower pots (single-stage); plate stacks, book piles, toy
/// towers, pantry tins and the garden shed's crates (multi-stage). The loft's toys are upstairs.
/// </summary>
public sealed class OwnerHouseBreakables
{
    private const float Loft = OwnerHouseLayout.LoftFloor;

    private OwnerHouseBreakables()
    {
    }

    public List<BreakableProp> Vases { get; } = [];
    public List<BreakableProp> Pillows { get; } = [];
    public List<BreakableProp> TableLamps { get; } = [];
    public List<BreakableProp> Frames { get; } = [];
    public List<BreakableProp> Boxes { get; } = [];
    public List<BreakableProp> FlowerPots { get; } = [];
    public List<BreakableProp> Crates { get; } = [];
    public List<BreakableProp> PlateStacks { get; } = [];
    public List<BreakableProp> BookPiles { get; } = [];
    public List<BreakableProp> Towers { get; } = [];
    public List<BreakableProp> Tins { get; } = [];
    public List<BreakableProp> CrateStacks { get; } = [];

    /// <summary>
    /// Chains the lists lazily, so each enumeration reads their current contents. A new kind has to
    /// be added here too, or the free-for-all clearing quest, which draws on this sequence, won't
    /// count it.
    /// </summary>
    public IEnumerable<BreakableProp> All => Vases.Concat(Pillows).Concat(TableLamps).Concat(Frames).Concat(Boxes).Concat(FlowerPots).Concat(Crates)
        .Concat(PlateStacks).Concat(BookPiles).Concat(Towers).Concat(Tins).Concat(CrateStacks);

    public static OwnerHouseBreakables Build(Transform parent)
    {
        var props = new OwnerHouseBreakables();
        BreakableProp.BuildAt(props.Vases, [new(-3.2f, 0f, 7.5f), new(-6.4f, 0f, 7.5f), new(8.7f, 0f, 0.6f), new(3.4f, 0f, 10.3f), new(-7.8f, 0f, 11.5f)], (at, k) => VaseProp.Build(parent, at, k * 40f, k));
        // The loft's pillow stays last of the eight: OwnerHouseLevels takes the first 4 and the
        // first 7, which keeps its pillow targets on the ground floor.
        BreakableProp.BuildAt(props.Pillows, [new(-6f, 0f, 3.4f), new(-3.6f, 0f, 3.3f), new(-5.6f, 0f, 2.2f), new(-1.6f, 0f, 10.2f), new(3.2f, 0f, 9.6f), new(8f, 0f, 10.2f), new(-5f, 0f, 11.4f), new(-13.5f, Loft, 10.2f)], (at, k) => PillowProp.Build(parent, at, k * 25f, k));
        // These stand on furniture: the first on the coffee table, the other two at y = 0.5 over
        // the bedroom's nightstands, whose x and z they repeat.
        BreakableProp.BuildAt(props.TableLamps, [new(-5.2f, LivingRoomTop, 4.8f), new(-0.8f, 0.5f, 13.5f), new(1.8f, 0.5f, 13.5f)], (at, k) => TableLampProp.Build(parent, at, 0f, k + 3));
        // The yaw follows from z: the frame by the front wall at z = 0.45 gets 0 degrees, the one
        // by the back wall at z = 13.6 gets 180.
        BreakableProp.BuildAt(props.Frames, [new(-6.6f, 0f, 0.45f), new(-1.8f, 0f, 13.6f), new(-8f, 0f, 8.45f)], (at, k) => PictureFrameProp.Build(parent, at, at.Z > 8f ? 180f : 0f, k));
        BreakableProp.BuildAt(props.Boxes, [new(0.7f, 0f, 6.2f), new(3.3f, 0f, 0.6f), new(5.2f, 0f, 10.8f), new(-9.3f, 0f, 10.5f), new(-9.4f, 0f, 11.6f), new(-11.2f, Loft, 9.8f)], (at, k) => ParcelProp.Build(parent, at, k * 31f, k));
        BreakableProp.BuildAt(props.FlowerPots, [new(4.1f, 0f, 0.6f), new(4.6f, 0f, 9f), new(9.5f, 0f, 12.1f), new(-12f, 0f, -4f), new(-2f, 0f, -2.2f), new(6f, 0f, -3.6f), new(8.5f, 0f, -1f)], (at, k) => FlowerPotProp.Build(parent, at, k * 40f, k));
        BreakableProp.BuildAt(props.Crates, [new(10f, 0f, -8f), new(8.4f, 0f, -11f)], (at, k) => CrateProp.Build(parent, at, k * 23f));
        BreakableProp.BuildAt(props.PlateStacks, [new(1f, 0f, 7.2f), new(8.6f, 0f, 7.3f), new(6.8f, 0f, 0.6f)], (at, k) => PlateStackProp.Build(parent, at, 0f, k * 2));
        BreakableProp.BuildAt(props.BookPiles, [new(-9.3f, 0f, 3.4f), new(3.3f, 0f, 13.4f), new(-4f, 0f, 8.7f)], (at, k) => BookPileProp.Build(parent, at, k * 30f, k * 3));
        // Three towers at ground level come before the loft's two, because level 5 takes the first
        // three as its targets.
        BreakableProp.BuildAt(props.Towers, [new(-2.2f, 0f, 4.2f), new(-2.2f, 0f, 9f), new(-11f, 0f, -8f), new(-12f, Loft, 12.5f), new(-15f, Loft, 9.2f)], (at, k) => BlockTowerProp.Build(parent, at, k * 50f, k));
        BreakableProp.BuildAt(props.Tins, [new(1.2f, 0f, 1.6f)], (at, k) => CanPyramidProp.Build(parent, at, 90f, k));
        BreakableProp.BuildAt(props.CrateStacks, [new(9f, 0f, -10f)], (at, _) => CrateStackProp.Build(parent, at, 0f));

        // Attaching comes after the building; a call placed before its BuildAt would be handed an
        // empty list. The labels match those OwnerHouseQuests gives the same kinds.
        SmashPoints.Attach(props.Vases, "VASE", 15);
        SmashPoints.Attach(props.Pillows, "PILLOW", 10);
        SmashPoints.Attach(props.TableLamps, "TABLE LAMP", 15);
        SmashPoints.Attach(props.Frames, "PICTURE FRAME", 15);
        SmashPoints.Attach(props.Boxes, "CARDBOARD BOX", 10);
        SmashPoints.Attach(props.FlowerPots, "FLOWER POT", 10);
        SmashPoints.Attach(props.Crates, "CRATE", 10);
        SmashPoints.Attach(props.PlateStacks, "PLATE STACK", 25);
        SmashPoints.Attach(props.BookPiles, "BOOK PILE", 20);
        SmashPoints.Attach(props.Towers, "TOY TOWER", 25);
        SmashPoints.Attach(props.Tins, "PANTRY TINS", 25);
        SmashPoints.Attach(props.CrateStacks, "CRATE STACK", 25);
        return props;
    }

    /// <summary>The coffee table's top, where the living room's lamp stands.</summary>
    private const float LivingRoomTop = Homes.LivingRoomFurniture.CoffeeTableTop;
}
