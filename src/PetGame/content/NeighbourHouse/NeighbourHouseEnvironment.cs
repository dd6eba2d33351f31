/*
 * Builds the fixed part of the map under one root object and keeps the pieces that objectives
 * need. Build creates the root, sets the daylight, then runs one Add method per area; each places
 * its pieces at hand-set coordinates and appends the ones worth naming to the public lists.
 * NeighbourHouseLevels and NeighbourHouseQuests read those lists, so Build has to finish before
 * they run. Only AddRooms uses the shell; the other methods parent their pieces straight to Root.
 * Bare names such as Deck, Wardrobe or Cushion are colours imported from NeighbourHousePalette.
 */
using System.Numerics;
using PetGame.Content.Homes;
using PetGame.Content.Props;
using PetGame.Platform.Scenes;
using static PetGame.Content.NeighbourHouse.NeighbourHousePalette;

namespace PetGame.Content.NeighbourHouse;

/// <summary>
/// The neighbours' house without its breakables: the rooms with wide openings and big windows,
/// the furniture of each room, the garage with the family car, the deck with the pool, the lawn
/// and the driveway, the lamps, the sun and the sky. The things a level can name are kept in lists.
/// </summary>
public sealed class NeighbourHouseEnvironment
{
    private readonly HouseShell shell;

    /// <summary>
    /// The shell gets the same root as the furniture, plus the wall height and the wall and frame
    /// colours used for the whole house.
    /// </summary>
    private NeighbourHouseEnvironment(Transform root)
    {
        Root = root;
        shell = new HouseShell(root, NeighbourHouseLayout.WallHeight, Wall, Frame);
    }

    public Transform Root { get; }
    /// <summary>
    /// The lists start empty and are filled only by the Add methods during Build. The list
    /// references are fixed, but their contents stay open to callers.
    /// </summary>
    public List<SceneObject> Sofas { get; } = [];
    public List<SceneObject> Loungers { get; } = [];
    public List<SceneObject> Plants { get; } = [];
    public List<SceneObject> Chairs { get; } = [];
    public List<SceneObject> FloorLamps { get; } = [];
    public List<SceneObject> Hedges { get; } = [];
    public List<SceneObject> Trees { get; } = [];

    /// <summary>The places a dash round the house visits: sofa, dining table, bed, bath, car and parasol table.</summary>
    public List<SceneObject> Landmarks { get; } = [];
    public List<SceneObject> FoodBowls { get; } = [];

    public static NeighbourHouseEnvironment Build()
    {
        var house = new NeighbourHouseEnvironment(new SceneObject("Environment").Transform);
        HomeLighting.Daylight(house.Root, Sunlight, Ambient, SkyTop, SkyHorizon, 55f, 25f);
        // The call order sets the order of lists filled from several rooms: Landmarks runs sofa,
        // dining table, bed, bath, car, parasol table, and FoodBowls runs lounge, kitchen, deck.
        house.AddRooms();
        house.AddLounge();
        house.AddKitchen();
        house.AddBedroom();
        house.AddBathroom();
        house.AddGarage();
        house.AddOutside();
        return house;
    }

    private void AddRooms()
    {
        // Floors are given as west, south, east and north edges. The five rooms tile x -12..12 and
        // z 0..12 with no gap or overlap, so moving one edge means moving its neighbour's edge and
        // the wall between them. The deck has no ceiling because it is open to the sky.
        shell.Floor("Lounge floor", -12f, 0f, -2f, 12f, 0f, LoungeFloor);
        shell.Floor("Kitchen floor", -2f, 0f, 6f, 7f, 0f, KitchenFloor);
        shell.Floor("Bedroom floor", -2f, 7f, 6f, 12f, 0f, BedroomFloor);
        shell.Floor("Bathroom floor", 6f, 7f, 12f, 12f, 0f, BathroomFloor);
        shell.Floor("Garage floor", 6f, 0f, 12f, 7f, 0f, GarageFloor);
        shell.Floor("Deck", -12f, -9.5f, 4f, 0f, 0f, Deck, ceiling: false);

        // Outer walls: a wide glass door onto the deck, the kitchen door, the garage door standing open.
        shell.Wall(new Vector3(-12f, 0f, 0f), new Vector3(12f, 0f, 0f), new Doorway(5f, 3f), new Doorway(16.5f, 1.6f), new Doorway(21f, 4f));
        // A Doorway holds the distance of its middle from the wall's first point, then its width.
        // On the south wall, which starts at x -12, 21 gives x 9 and a width of 4 opens x 7..11,
        // in line with the driveway.
        shell.Wall(new Vector3(-12f, 0f, 12f), new Vector3(12f, 0f, 12f));
        shell.Wall(new Vector3(-12f, 0f, 0f), new Vector3(-12f, 0f, 12f));
        shell.Wall(new Vector3(12f, 0f, 0f), new Vector3(12f, 0f, 12f));

        // Inside: lounge | kitchen and bedroom, kitchen | bedroom, the east rooms | garage and bathroom.
        shell.Wall(new Vector3(-2f, 0f, 0f), new Vector3(-2f, 0f, 12f), new Doorway(3.5f, 3f), new Doorway(9.5f, 1.8f));
        // One wall serves two pairs of rooms. Its only doorway, at x -0.8, joins the kitchen and
        // the bedroom; the stretch between garage and bathroom stays closed.
        shell.Wall(new Vector3(-2f, 0f, 7f), new Vector3(12f, 0f, 7f), new Doorway(1.2f, 1.6f));
        // The doorway at z 3.5 joins kitchen and garage, the one at z 9.5 bedroom and bathroom.
        // The latter is the only way into the bathroom.
        shell.Wall(new Vector3(6f, 0f, 0f), new Vector3(6f, 0f, 12f), new Doorway(3.5f, 1.6f), new Doorway(9.5f, 1.6f));

        // Window positions are middles, set by hand to clear the doorways: the first spans x
        // -11.2..-9.2, while the deck door opens x -8.5..-5.5. At a middle height of 1.5 and 1.8
        // tall, the glass reaches from 0.6 to 2.4, inside the 3 metre wall.
        foreach (var (x, width) in new[] { (-10.2f, 2f), (-3.8f, 2f), (1f, 2.4f) })
        {
            shell.Window(new Vector3(x, 1.5f, 0f), alongX: true, width, 1.8f);
        }

        foreach (var x in new[] { -9f, -5f, 2.5f, 9f })
        {
            shell.Window(new Vector3(x, 1.6f, 12f), alongX: true, 2.4f, 1.6f);
        }

        shell.Window(new Vector3(-12f, 1.5f, 3.4f), alongX: false, 2.4f, 1.8f);
        shell.Window(new Vector3(-12f, 1.5f, 9.5f), alongX: false, 2.4f, 1.8f);
        shell.Window(new Vector3(12f, 1.7f, 9.5f), alongX: false, 1.4f, 1f);
        shell.Window(new Vector3(12f, 1.8f, 3.5f), alongX: false, 2f, 0.8f);
    }

    private void AddLounge()
    {
        var t = Root;
        LivingRoomFurniture.Rug(t, new Vector3(-8f, 0f, 8.3f), 0f, RugGrey, RugSand);
        Sofas.Add(LivingRoomFurniture.Sofa(t, new Vector3(-7f, 0f, 11.4f), 180f, SofaTeal));
        Sofas.Add(LivingRoomFurniture.Sofa(t, new Vector3(-11.4f, 0f, 7.5f), 90f, SofaGrey));
        // Shares its middle with the rug above, and a breakable table lamp is placed on its top by
        // NeighbourHouseBreakables, so move all three together.
        LivingRoomFurniture.CoffeeTable(t, new Vector3(-8f, 0f, 8.3f), 0f);
        LivingRoomFurniture.Bookshelf(t, new Vector3(-4.5f, 0f, 11.7f), 180f);
        FloorLamps.Add(LivingRoomFurniture.FloorLamp(t, new Vector3(-11.4f, 0f, 11.4f), LampLight));
        FloorLamps.Add(LivingRoomFurniture.FloorLamp(t, new Vector3(-2.6f, 0f, 11.4f), LampLight));
        Plants.Add(LivingRoomFurniture.Plant(t, new Vector3(-11.4f, 0f, 4.6f)));
        Plants.Add(LivingRoomFurniture.Plant(t, new Vector3(-3.6f, 0f, 0.6f)));
        LivingRoomFurniture.Rug(t, new Vector3(-6.5f, 0f, 3f), 0f, RugOrange, RugSand, round: true);
        HomeLighting.Lamp(t, new Vector3(-7f, 2.6f, 4f), CoolLight, 8f, 0.6f);
        // Needs the sofas added above, since indexing an empty list throws. Only the first sofa
        // counts as a landmark; both are in Sofas.
        Landmarks.Add(Sofas[0]);
        FoodBowls.Add(FoodBowlProp.Build(t, new Vector3(-4.5f, 0f, 1f)));
    }

    private void AddKitchen()
    {
        var t = Root;
        // NeighbourHouseHazards sets the stove (x 4.6) and the fridge (x 5.45) further along this
        // same wall, so check them before moving or lengthening the counter.
        KitchenFurniture.Counter(t, new Vector3(2.2f, 0f, 6.65f), 180f, 4, Cupboard);
        KitchenFurniture.Counter(t, new Vector3(2.2f, 0f, 4f), 0f, 3, Cupboard);
        Landmarks.Add(KitchenFurniture.DiningTable(t, new Vector3(1.2f, 0f, 1.6f), 0f));
        // Two chairs stand on each long side of the table, 0.7 either way in x and 0.85 in z from
        // its middle (1.2, 1.6). The north pair is turned 180 degrees so that both pairs face the
        // table.
        foreach (var (x, z, yaw) in new[] { (0.5f, 0.75f, 0f), (1.9f, 0.75f, 0f), (0.5f, 2.45f, 180f), (1.9f, 2.45f, 180f) })
        {
            Chairs.Add(KitchenFurniture.Chair(t, new Vector3(x, 0f, z), yaw, SofaTeal));
        }

        HomeLighting.Lamp(t, new Vector3(2f, 2.6f, 3f), LampLight, 8f, 0.8f);
        FoodBowls.Add(FoodBowlProp.Build(t, new Vector3(-1.3f, 0f, 6.2f)));
    }

    private void AddBedroom()
    {
        var t = Root;
        LivingRoomFurniture.Rug(t, new Vector3(2.5f, 0f, 8.6f), 90f, RugOrange, RugSand);
        Landmarks.Add(BedroomFurniture.Bed(t, new Vector3(2.5f, 0f, 10.85f), 180f, Quilt));
        // The nightstands stand 1.4 either side of the bed's middle. Each carries a breakable lamp
        // placed separately at the same x and z.
        BedroomFurniture.Nightstand(t, new Vector3(1.1f, 0f, 11.5f), 180f);
        BedroomFurniture.Nightstand(t, new Vector3(3.9f, 0f, 11.5f), 180f);
        BedroomFurniture.Wardrobe(t, new Vector3(5.6f, 0f, 11.2f), -90f, Wardrobe);
        BedroomFurniture.Desk(t, new Vector3(-1.2f, 0f, 11.55f), 180f);
        HomeLighting.Lamp(t, new Vector3(2.5f, 2.5f, 9f), LampLight, 7f, 0.7f);
    }

    private void AddBathroom()
    {
        var t = Root;
        Landmarks.Add(BathroomFurniture.Bath(t, new Vector3(10.9f, 0f, 11.45f), 0f));
        BathroomFurniture.Toilet(t, new Vector3(7.1f, 0f, 11.55f), 180f);
        BathroomFurniture.Basin(t, new Vector3(8.5f, 0f, 11.65f), 180f);
        HomeLighting.Lamp(t, new Vector3(9f, 2.5f, 9.5f), CoolLight, 6f, 0.6f);
    }

    private void AddGarage()
    {
        var t = Root;
        // Parked at x 9, the middle of both the garage door and the driveway.
        Landmarks.Add(YardFurniture.Car(t, new Vector3(9f, 0f, 4.3f), 0f, CarRed));
        LivingRoomFurniture.Bookshelf(t, new Vector3(11.7f, 0f, 5.5f), -90f);
        HomeLighting.Lamp(t, new Vector3(9f, 2.6f, 3.5f), CoolLight, 7f, 0.7f);
    }

    private void AddOutside()
    {
        var t = Root;
        const float w = NeighbourHouseLayout.PlotWest;
        const float e = NeighbourHouseLayout.PlotEast;
        const float s = NeighbourHouseLayout.PlotSouth;
        HomeGrounds.Build(t, w, s, e, NeighbourHouseLayout.PlotNorth, Lawn, Meadow);
        // The driveway runs from just outside the garage door to the plot's south edge. Its 0.005
        // height keeps it off the y = 0 plane, as surfaces sharing a plane flicker.
        PathProp.Build(t, new Vector3(9f, 0.005f, -0.2f), new Vector3(9f, 0.005f, s), 4f, Driveway, Kerb);
        YardFurniture.Pool(t, NeighbourHouseLayout.PoolAt, NeighbourHouseLayout.PoolWidth, NeighbourHouseLayout.PoolDepth);
        // Loungers are turned towards the pool: -90 for the two on its east side, 90 for the one
        // on its west side.
        Loungers.Add(YardFurniture.Lounger(t, new Vector3(-0.6f, 0f, -4.8f), -90f, Cushion));
        Loungers.Add(YardFurniture.Lounger(t, new Vector3(-0.6f, 0f, -7.2f), -90f, Cushion));
        Loungers.Add(YardFurniture.Lounger(t, new Vector3(-11.2f, 0f, -6f), 90f, SofaTeal));
        Landmarks.Add(YardFurniture.ParasolTable(t, new Vector3(1.8f, 0f, -2.5f)));
        Hedges.Add(YardFurniture.Hedge(t, new Vector3(-9.5f, 0f, -11.6f), 0f, 9f));
        Hedges.Add(YardFurniture.Hedge(t, new Vector3(1f, 0f, -11.6f), 0f, 9f));
        Hedges.Add(YardFurniture.Hedge(t, new Vector3(-14.2f, 0f, -5f), 90f, 8f));
        foreach (var (x, z, pine) in new[] { (12.8f, -5f, false), (12.8f, -10.5f, true), (-13.6f, 1.5f, true), (-13.6f, 12.8f, false), (5.5f, 13f, true) })
        {
            // The yaw comes from x, to vary the trees without a random source: 12.8 gives 140.8
            // degrees. Trees at the same x share a yaw and differ here only by the pine flag.
            Trees.Add(TreeProp.Build(t, new Vector3(x, 0f, z), x * 11f, pine, 0.85f));
        }

        FlowerBedProp.Build(t, new Vector3(5.2f, 0f, -10f), 0f, 1);
        FlowerBedProp.Build(t, new Vector3(-3.8f, 0f, -10.2f), 0f, 4);
        FoodBowls.Add(FoodBowlProp.Build(t, new Vector3(1.5f, 0f, -5.8f)));
    }
}
