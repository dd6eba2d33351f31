/*
 * Builds the fixed part of the owner's home under one root object and remembers the furniture that
 * levels and quests aim at. Build makes the instance, sets the daylight, then runs the Add
 * methods, which share the root and the HouseShell that makes floors, walls, windows and stairs.
 * As they place furniture they fill the public lists, which OwnerHouseLevels and OwnerHouseQuests
 * read later. The order matters for Beds, since AddBedroom takes its first entry as a landmark.
 * Props from OwnerHouseBreakables and OwnerHouseHazards are set to fit round these pieces by
 * matching coordinates, with nothing in code to tie them.
 */
using System.Numerics;
using PetGame.Content.Homes;
using PetGame.Content.Props;
using PetGame.Platform.Scenes;
using static PetGame.Content.OwnerHouse.OwnerHousePalette;

namespace PetGame.Content.OwnerHouse;

/// <summary>
/// The owner's home without its breakables: the rooms with their doorways and windows, the
/// furniture of each room, the stairs up to the loft playroom, the lamps, the garden round the
/// front, the sun and the sky. The furniture a level can name is kept in lists.
/// </summary>
public sealed class OwnerHouseEnvironment
{
    private readonly HouseShell shell;

    private OwnerHouseEnvironment(Transform root)
    {
        Root = root;
        // One wall height serves both storeys: ground floor walls rise from 0 to 2.9, upper ones
        // from 3 to 5.9.
        shell = new HouseShell(root, OwnerHouseLayout.WallHeight, Plaster, Trim);
    }

    public Transform Root { get; }
    public List<SceneObject> Sofas { get; } = [];
    public List<SceneObject> Armchairs { get; } = [];
    /// <summary>
    /// Four plants in the end: two in the living room, one in the kitchen, one in the hall. Level 1
    /// asks for 2 of them and a quest for 3.
    /// </summary>
    public List<SceneObject> Plants { get; } = [];
    public List<SceneObject> Chairs { get; } = [];
    public List<SceneObject> Beds { get; } = [];
    public List<SceneObject> FloorLamps { get; } = [];
    /// <summary>
    /// Ends with three, two in the living room and one in the loft, so the quest to read 3
    /// bookshelves sends the pet upstairs.
    /// </summary>
    public List<SceneObject> Bookshelves { get; } = [];
    public List<SceneObject> Nightstands { get; } = [];
    public List<SceneObject> Trees { get; } = [];

    /// <summary>The big pieces a tidy-up visit touches: sofa, dining table, bed, bath, wardrobe and garden bench.</summary>
    public List<SceneObject> Landmarks { get; } = [];
    public List<SceneObject> FoodBowls { get; } = [];

    /// <summary>
    /// Returns a house whose lists are already filled. AddBedroom has to run before AddHallAndLoft,
    /// or Beds[0] would be the loft's single bed and the timed level would send the pet there.
    /// </summary>
    public static OwnerHouseEnvironment Build()
    {
        var house = new OwnerHouseEnvironment(new SceneObject("Environment").Transform);
        HomeLighting.Daylight(house.Root, Sunlight, Ambient, SkyTop, SkyHorizon);
        house.AddRooms();
        house.AddLivingRoom();
        house.AddKitchen();
        house.AddBedroom();
        house.AddBathroom();
        house.AddHallAndLoft();
        house.AddGarden();
        return house;
    }

    /// <summary>
    /// A Doorway's first number is its distance along the wall from the wall's first point. The
    /// front wall starts at x = -10, so 1.6 puts the front door at x = -8.4 and 15.4 puts the back
    /// door at x = 5.4. Swapping a wall's two points would move its doors.
    /// </summary>
    private void AddRooms()
    {
        shell.Floor("Living room floor", -10f, 0f, 0f, 8f, 0f, LivingFloor);
        shell.Floor("Kitchen floor", 0f, 0f, 10f, 8f, 0f, KitchenFloor);
        shell.Floor("Bedroom floor", -3f, 8f, 4f, 14f, 0f, BedroomFloor);
        shell.Floor("Bathroom floor", 4f, 8f, 10f, 14f, 0f, BathroomFloor);
        // The hall is open through both storeys, so its ceiling lies at 3 + 2.9 = 5.9, level with
        // the top of the upper walls.
        shell.Floor("Hall floor", -10f, 8f, -3f, 14f, 0f, HallFloor, ceilingHeight: OwnerHouseLayout.LoftFloor + OwnerHouseLayout.WallHeight);

        // Outer walls: the front door into the living room, the back door into the kitchen.
        shell.Wall(new Vector3(-10f, 0f, 0f), new Vector3(10f, 0f, 0f), new Doorway(1.6f), new Doorway(15.4f));
        shell.Wall(new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 14f));
        shell.Wall(new Vector3(-10f, 0f, 14f), new Vector3(10f, 0f, 14f));
        // Stops at z = 8; from there to z = 14 AddHallAndLoft builds the wall between the hall and
        // the store room.
        shell.Wall(new Vector3(-10f, 0f, 0f), new Vector3(-10f, 0f, 8f));

        // Inside: living | kitchen, front rooms | back rooms (hall, bedroom, bathroom), hall | bedroom, bedroom | bathroom.
        shell.Wall(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 8f), new Doorway(4.5f, 2.6f));
        // Measured from x = -10, the three doorways fall at x = -6.8 for the hall, 2.4 for the
        // bedroom and 7.2 for the bathroom.
        shell.Wall(new Vector3(-10f, 0f, 8f), new Vector3(10f, 0f, 8f), new Doorway(3.2f, 2f), new Doorway(12.4f, 2f), new Doorway(17.2f, 2f));
        shell.Wall(new Vector3(-3f, 0f, 8f), new Vector3(-3f, 0f, 14f), new Doorway(2.6f, 2f));
        shell.Wall(new Vector3(4f, 0f, 8f), new Vector3(4f, 0f, 14f));

        // These x values keep clear of the doors at x = -8.4 and 5.4 in the same wall.
        foreach (var x in new[] { -6.3f, -1.6f, 2.5f, 8f })
        {
            shell.Window(new Vector3(x, 1.5f, 0f), alongX: true);
        }

        foreach (var x in new[] { -6.5f, 0.5f, 8.9f })
        {
            shell.Window(new Vector3(x, 1.5f, 14f), alongX: true);
        }

        shell.Window(new Vector3(10f, 1.5f, 4f), alongX: false, 2.2f);
        shell.Window(new Vector3(10f, 1.5f, 11f), alongX: false);
        shell.Window(new Vector3(-10f, 1.5f, 4.5f), alongX: false);
    }

    private void AddLivingRoom()
    {
        var t = Root;
        LivingRoomFurniture.Rug(t, new Vector3(-4.8f, 0f, 4.6f), 0f, RugRed, RugCream);
        Sofas.Add(LivingRoomFurniture.Sofa(t, new Vector3(-4.8f, 0f, 7.2f), 180f, SofaBlue));
        Armchairs.Add(LivingRoomFurniture.Armchair(t, new Vector3(-8.4f, 0f, 4.8f), 90f, ArmchairMustard));
        Armchairs.Add(LivingRoomFurniture.Armchair(t, new Vector3(-1.5f, 0f, 7.35f), 180f, ArmchairMustard));
        // A breakable lamp stands on this table at x = -5.2, z = 4.8, so moving the table means
        // moving the lamp's spot too.
        LivingRoomFurniture.CoffeeTable(t, new Vector3(-4.8f, 0f, 4.8f), 0f);
        Bookshelves.Add(LivingRoomFurniture.Bookshelf(t, new Vector3(-9.75f, 0f, 7f), 90f));
        Bookshelves.Add(LivingRoomFurniture.Bookshelf(t, new Vector3(-0.35f, 0f, 1.6f), -90f));
        FloorLamps.Add(LivingRoomFurniture.FloorLamp(t, new Vector3(-8.9f, 0f, 7.4f), LampLight));
        FloorLamps.Add(LivingRoomFurniture.FloorLamp(t, new Vector3(-0.45f, 0f, 7.45f), LampLight));
        Plants.Add(LivingRoomFurniture.Plant(t, new Vector3(-9.4f, 0f, 2.6f)));
        Plants.Add(LivingRoomFurniture.Plant(t, new Vector3(-2.6f, 0f, 0.6f)));
        // Needs the sofa added above; with an empty list the index would throw.
        Landmarks.Add(Sofas[0]);
        FoodBowls.Add(FoodBowlProp.Build(t, new Vector3(-7.8f, 0f, 1.6f)));
    }

    private void AddKitchen()
    {
        var t = Root;
        // The counter's run along the east wall sits between two appliances from
        // OwnerHouseHazards: the stove at z = 1 and the fridge at z = 7.35.
        KitchenFurniture.Counter(t, new Vector3(9.65f, 0f, 4.2f), -90f, 6, CupboardSage);
        KitchenFurniture.Counter(t, new Vector3(4.8f, 0f, 7.65f), 180f, 3, CupboardSage);
        var table = KitchenFurniture.DiningTable(t, new Vector3(4.6f, 0f, 3.6f), 0f);
        Landmarks.Add(table);
        // Two chairs a side, 0.7 either way along x and 1 either way along z from the table's
        // centre at (4.6, 3.6). Yaw 0 on the south side and 180 on the north turn the rows to face
        // each other.
        foreach (var (x, z, yaw) in new[] { (3.9f, 2.6f, 0f), (5.3f, 2.6f, 0f), (3.9f, 4.6f, 180f), (5.3f, 4.6f, 180f) })
        {
            Chairs.Add(KitchenFurniture.Chair(t, new Vector3(x, 0f, z), yaw, PropColors.Wood));
        }

        Plants.Add(LivingRoomFurniture.Plant(t, new Vector3(0.6f, 0f, 0.6f)));
        HomeLighting.Lamp(t, new Vector3(4.6f, 2.5f, 3.6f), LampLight, 8f, 0.8f);
        LivingRoomFurniture.Rug(t, new Vector3(4.6f, 0f, 3.6f), 0f, RugTeal, RugCream, round: true);
        FoodBowls.Add(FoodBowlProp.Build(t, new Vector3(1.2f, 0f, 4.2f)));
    }

    private void AddBedroom()
    {
        var t = Root;
        LivingRoomFurniture.Rug(t, new Vector3(0.5f, 0f, 10.6f), 90f, QuiltSky, RugCream);
        Beds.Add(BedroomFurniture.Bed(t, new Vector3(0.5f, 0f, 12.85f), 180f, QuiltRose));
        // The nightstands stand 1.3 either side of the bed's middle at x = 0.5. Two breakable
        // table lamps use the same x and z, so the pairs have to move together.
        Nightstands.Add(BedroomFurniture.Nightstand(t, new Vector3(-0.8f, 0f, 13.5f), 180f));
        Nightstands.Add(BedroomFurniture.Nightstand(t, new Vector3(1.8f, 0f, 13.5f), 180f));
        BedroomFurniture.Wardrobe(t, new Vector3(3.6f, 0f, 11.8f), -90f, Trim);
        BedroomFurniture.Desk(t, new Vector3(-2.55f, 0f, 12.9f), 90f);
        HomeLighting.Lamp(t, new Vector3(0.5f, 2.4f, 11f), LampLight, 7f, 0.7f);
        // This is the bedroom's double bed, as no other bed has been added yet.
        Landmarks.Add(Beds[0]);
    }

    private void AddBathroom()
    {
        var t = Root;
        Landmarks.Add(BathroomFurniture.Bath(t, new Vector3(8.9f, 0f, 13.5f), 0f));
        BathroomFurniture.Toilet(t, new Vector3(5f, 0f, 13.55f), 180f);
        BathroomFurniture.Basin(t, new Vector3(6.6f, 0f, 13.65f), 180f);
        LivingRoomFurniture.Rug(t, new Vector3(7f, 0f, 11f), 0f, RugTeal, Trim, round: true);
        HomeLighting.Lamp(t, new Vector3(7f, 2.4f, 11f), Trim, 6f, 0.6f);
    }

    private void AddHallAndLoft()
    {
        var t = Root;
        const float loft = OwnerHouseLayout.LoftFloor;
        // The stairs climb west along the hall's north wall to a landing at the loft's door.
        shell.Stairs(new Vector3(-4.2f, 0f, 13.15f), new Vector3(-9f, loft, 13.15f), 1.5f, PropColors.PaleWood, HallFloor);
        // Fills the last metre between the stairs' top at x = -9 and the loft wall at x = -10. It
        // has no ceiling of its own, since the hall's already covers it.
        shell.Floor("Landing", -10f, 12.4f, -9f, 13.9f, loft, HallFloor, ceiling: false);
        // A closed block fills the space under the loft; its top ends 0.12 below the loft's floor
        // level.
        shell.Block("Store room", -16f, 8f, -10f, 14f, loft - 0.12f, Outside);
        shell.Floor("Loft floor", -16f, 8f, -10f, 14f, loft, LoftFloor);

        // The hall is two storeys high (its upper walls stand over doorways, so they are drawn
        // only); the loft's walls stand on the store room.
        var up = new Vector3(0f, loft, 0f);
        shell.Wall(new Vector3(-10f, 0f, 8f), new Vector3(-10f, 0f, 14f));
        // The doorway's centre falls at z = 8 + 5.15 = 13.15, the line the stairs climb along.
        // Move the stairs and this number has to follow.
        shell.Wall(new Vector3(-10f, 0f, 8f) + up, new Vector3(-10f, 0f, 14f) + up, new Doorway(5.15f, 1.4f));
        shell.Wall(new Vector3(-10f, 0f, 8f) + up, new Vector3(-3f, 0f, 8f) + up, solid: false);
        shell.Wall(new Vector3(-3f, 0f, 8f) + up, new Vector3(-3f, 0f, 14f) + up, solid: false);
        shell.Wall(new Vector3(-10f, 0f, 14f) + up, new Vector3(-3f, 0f, 14f) + up);
        shell.Wall(new Vector3(-16f, 0f, 8f) + up, new Vector3(-10f, 0f, 8f) + up);
        shell.Wall(new Vector3(-16f, 0f, 14f) + up, new Vector3(-10f, 0f, 14f) + up);
        shell.Wall(new Vector3(-16f, 0f, 8f) + up, new Vector3(-16f, 0f, 14f) + up);
        shell.Window(new Vector3(-13f, loft + 1.5f, 8f), alongX: true);
        shell.Window(new Vector3(-16f, loft + 1.5f, 11f), alongX: false);
        shell.Window(new Vector3(-6.5f, loft + 1.6f, 14f), alongX: true);

        LivingRoomFurniture.Rug(t, new Vector3(-6.5f, 0f, 10.2f), 0f, RugRed, RugCream, round: true);
        Plants.Add(LivingRoomFurniture.Plant(t, new Vector3(-9.5f, 0f, 8.6f)));
        HomeLighting.Lamp(t, new Vector3(-6.5f, 2.6f, 10.5f), LampLight, 7f, 0.7f);

        LivingRoomFurniture.Rug(t, new Vector3(-13f, loft, 11f), 0f, QuiltSky, QuiltRose, round: true);
        // The second bed in the list, which the quest to jump on 2 beds needs.
        Beds.Add(BedroomFurniture.Bed(t, new Vector3(-14.9f, loft, 12.85f), 180f, QuiltSky, isDouble: false));
        Bookshelves.Add(LivingRoomFurniture.Bookshelf(t, new Vector3(-11f, loft, 8.35f), 0f));
        HomeLighting.Lamp(t, new Vector3(-13f, loft + 2.4f, 11f), LampLight, 7f, 0.8f);
    }

    private void AddGarden()
    {
        var t = Root;
        const float w = OwnerHouseLayout.GardenWest;
        const float e = OwnerHouseLayout.GardenEast;
        const float s = OwnerHouseLayout.GardenSouth;
        HomeGrounds.Build(t, w, s, e, OwnerHouseLayout.GardenNorth, Lawn, Meadow);
        var patio = PropObjects.Create("Patio", t, new Vector3(2f, 0f, -1.5f));
        // The slab is 0.04 thick and centred at y = -0.01, so its top shows just 0.01 above the
        // ground. It covers x -2..6 and z -3..0, in front of the back door.
        PropObjects.Show(patio, new PropMesh().Box(new Vector3(8f, 0.04f, 3f), new Vector3(0f, -0.01f, 0f), Patio).Build("patio"), castShadows: false);
        // Runs from the front door's x = -8.4 straight to the garden's south edge, raised 0.005 to
        // lie just over the lawn.
        PathProp.Build(t, new Vector3(-8.4f, 0.005f, -0.2f), new Vector3(-8.4f, 0.005f, s), 1.6f, Patio, PropColors.DarkStone);
        // The turn comes from x, for example 9.5 * 13 = 123.5 degrees, which varies the trees
        // without random numbers and keeps the garden the same in each play.
        foreach (var (x, z, pine) in new[] { (-13.5f, -9.5f, false), (-13.5f, -2f, true), (9.5f, -9.5f, false), (11f, -5f, true), (-13.5f, 5f, false), (3f, -10f, true) })
        {
            Trees.Add(TreeProp.Build(t, new Vector3(x, 0f, z), x * 13f, pine, 0.9f));
        }

        // Places three beds 4.5 apart, at x = -3.5, 1 and 5.5.
        for (var k = 0; k < 3; k++)
        {
            FlowerBedProp.Build(t, new Vector3(-3.5f + (k * 4.5f), 0f, -7.5f), 0f, k * 2);
        }

        // The fifth and last landmark, after the sofa, dining table, bed and bath; the timed level
        // asks for 4 of them.
        var bench = BenchProp.Build(t, new Vector3(-4f, 0f, -10.8f), 0f);
        Landmarks.Add(bench);
        FoodBowls.Add(FoodBowlProp.Build(t, new Vector3(-6.4f, 0f, -3f)));
    }
}
