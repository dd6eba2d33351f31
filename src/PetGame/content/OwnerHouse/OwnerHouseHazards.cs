using System.Numerics;
using PetGame.Content.Homes;
using PetGame.Content.Props;
using PetGame.Platform.Scenes;

namespace PetGame.Content.OwnerHouse;

/// <summary>
/// What the pet picks up, catches and runs into in the owner's home besides its food: biscuits,
/// boost bolts, toys the tongue drags (balls, slippers, teddy bears), the hot stove, a punch
/// post in the garden that hits back, and four appliances that go haywire (the television, the
/// fridge, the washing machine and the robot vacuum).
/// </summary>
public static class OwnerHouseHazards
{
    private const float Loft = OwnerHouseLayout.LoftFloor;

    public static HazardSet Build(Transform root)
    {
        var hazards = new HazardSet();
        foreach (var at in new[] { new Vector3(-2.2f, 0f, 6.2f), new Vector3(7f, 0f, 5.8f), new Vector3(6.5f, 0f, 10.8f), new Vector3(-7f, 0f, -6f), new Vector3(0f, 0f, 11.2f) })
        {
            hazards.Biscuits.Add(PickupProp.Biscuit(root, at));
        }

        foreach (var at in new[] { new Vector3(2f, 0f, -4f), new Vector3(-6.5f, 0f, 9.6f) })
        {
            hazards.Bolts.Add(PickupProp.BoostBolt(root, at));
        }

        hazards.Toys.Add(TongueToyProp.Ball(root, new Vector3(-4.5f, 0f, -5f), 0));
        hazards.Toys.Add(TongueToyProp.Ball(root, new Vector3(6.5f, 0f, 1.8f), 2));
        hazards.Toys.Add(TongueToyProp.Ball(root, new Vector3(-12f, Loft, 11f), 4));
        hazards.Toys.Add(TongueToyProp.Slipper(root, new Vector3(-7.5f, 0f, 9.4f), 30f, 3));
        hazards.Toys.Add(TongueToyProp.Slipper(root, new Vector3(-1.8f, 0f, 11.6f), -20f, 3));
        hazards.Toys.Add(TongueToyProp.TeddyBear(root, new Vector3(1.2f, 0f, 10.4f), 160f));
        hazards.Toys.Add(TongueToyProp.TeddyBear(root, new Vector3(-13f, Loft, 12f), 200f));

        hazards.Fires.Add(KitchenFurniture.Stove(root, new Vector3(9.65f, 0f, 1f), -90f));
        hazards.HitBack.Add(BoxingPostProp.Build(root, new Vector3(-0.5f, 0f, -10.3f)));
        hazards.Appliances.Add(HomeAppliances.Television(root, new Vector3(-4f, 0f, 0.45f), 0f));
        hazards.Appliances.Add(HomeAppliances.Fridge(root, new Vector3(9.55f, 0f, 7.35f), -90f));
        hazards.Appliances.Add(HomeAppliances.WashingMachine(root, new Vector3(9.55f, 0f, 9.2f), -90f));
        hazards.Appliances.Add(HomeAppliances.RobotVacuum(root, new Vector3(-5.5f, 0f, 10.2f), 0f));
        return hazards;
    }
}
