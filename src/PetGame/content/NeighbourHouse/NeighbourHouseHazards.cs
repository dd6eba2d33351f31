using System.Numerics;
using PetGame.Content.Homes;
using PetGame.Content.Props;
using PetGame.Platform.Scenes;

namespace PetGame.Content.NeighbourHouse;

/// <summary>
/// What the pet picks up, catches and runs into at the neighbours' besides its food: biscuits,
/// boost bolts, beach balls, slippers and a teddy bear for the tongue, the hot stove and the
/// barbecue's spilt coals, a punch bag in the garage that hits back, and five appliances that go
/// haywire (the television, the jukebox, the fridge, the washing machine and the robot vacuum).
/// </summary>
public static class NeighbourHouseHazards
{
    public static HazardSet Build(Transform root)
    {
        var hazards = new HazardSet();
        foreach (var at in new[] { new Vector3(-4.2f, 0f, 4.5f), new Vector3(3f, 0f, 5.3f), new Vector3(8f, 0f, 9.8f), new Vector3(-4f, 0f, -10.5f), new Vector3(10.5f, 0f, -8f) })
        {
            hazards.Biscuits.Add(PickupProp.Biscuit(root, at));
        }

        foreach (var at in new[] { new Vector3(-0.5f, 0f, -1.5f), new Vector3(0.5f, 0f, 8.2f) })
        {
            hazards.Bolts.Add(PickupProp.BoostBolt(root, at));
        }

        hazards.Toys.Add(TongueToyProp.Ball(root, new Vector3(-2f, 0f, -2.8f), 1));
        hazards.Toys.Add(TongueToyProp.Ball(root, new Vector3(-10f, 0f, -2f), 5));
        hazards.Toys.Add(TongueToyProp.Ball(root, new Vector3(9f, 0f, -4f), 3));
        hazards.Toys.Add(TongueToyProp.Slipper(root, new Vector3(3f, 0f, 8.2f), 40f, 6));
        hazards.Toys.Add(TongueToyProp.Slipper(root, new Vector3(-5.5f, 0f, 3f), -30f, 6));
        hazards.Toys.Add(TongueToyProp.TeddyBear(root, new Vector3(4.8f, 0f, 9f), 200f));

        hazards.Fires.Add(KitchenFurniture.Stove(root, new Vector3(4.6f, 0f, 6.65f), 180f));
        hazards.Fires.Add(HotCoalsProp.Build(root, new Vector3(2.5f, 0f, -8f)));
        hazards.HitBack.Add(BoxingPostProp.Build(root, new Vector3(10.8f, 0f, 6.5f)));
        hazards.Appliances.Add(HomeAppliances.Television(root, new Vector3(-2.4f, 0f, 6.5f), -90f));
        hazards.Appliances.Add(HomeAppliances.Jukebox(root, new Vector3(-11.45f, 0f, 2.2f), 90f));
        hazards.Appliances.Add(HomeAppliances.Fridge(root, new Vector3(5.45f, 0f, 6.55f), 180f));
        hazards.Appliances.Add(HomeAppliances.WashingMachine(root, new Vector3(11.6f, 0f, 7.7f), -90f));
        hazards.Appliances.Add(HomeAppliances.RobotVacuum(root, new Vector3(-6.5f, 0f, 5.5f), 0f));
        return hazards;
    }
}
