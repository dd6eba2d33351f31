using System.Numerics;
using PetGame.Content.Levels;

namespace PetGame.Content.FarmHouse;

/// <summary>
/// The Farm House's five levels, from the hen coop to chaos on the whole farm: more rows and
/// bigger numbers as the level number grows, some asking to catch the animals or knock the farm
/// people over; level 2 is a feeding round of the farm against the clock.
/// </summary>
public static class FarmHouseLevels
{
    /// <summary>Free roam starts in the middle of the farmyard, facing the barn.</summary>
    public static readonly Vector3 FreeRoamSpawn = FarmHouseLayout.Yard;

    public static IReadOnlyList<LevelDefinition> Build(FarmHouseEnvironment farm, FarmHouseBreakables props, FarmHouseLife life) =>
    [
        new(
            "THE HENS ARE OUT OF THEIR COOP!\nSMASH 3 EGG CRATES AND CATCH 2 HENS.",
            new Vector3(-3f, 0.05f, -1f),
            -20f,
            [
                ObjectiveRowDefinition.Smash("EggCrates", "SMASH 3 EGG CRATES", props.EggCrates.Take(4), 3),
                ObjectiveRowDefinition.Knock("Hens", "CATCH 2 HENS", life.Hens, 2),
            ]),
        new(
            "MILKING TIME IN THE BARN!\nBURST 3 HAY BALES, KNOCK OVER 3 MILK CANS AND KNOCK OVER 2 PEOPLE.",
            new Vector3(15f, 0.05f, 8f),
            0f,
            [
                ObjectiveRowDefinition.Smash("HayBales", "BURST 3 HAY BALES", props.HayBales.Take(4), 3),
                ObjectiveRowDefinition.Smash("MilkCans", "KNOCK OVER 3 MILK CANS", props.MilkCans.Take(5), 3),
                ObjectiveRowDefinition.Knock("People", "KNOCK OVER 2 PEOPLE", life.People, 2),
            ]),
        new(
            "FEEDING TIME!\nBEAT THE CLOCK: VISIT 4 PLACES IN 90 SECONDS (HEN COOP, TROUGH, SCARECROW, WELL, WATER TOWER).",
            FarmHouseLayout.Yard,
            0f,
            [],
            new TimedObjectiveDefinition("Player", farm.Landmarks, 4, 90)),
        new(
            "HARVEST DAY!\nSMASH 5 PUMPKINS, SMASH 3 WATERING CANS, CATCH 2 PIGS AND SNIFF THE SCARECROW.",
            new Vector3(0f, 0.05f, -10f),
            180f,
            [
                ObjectiveRowDefinition.Smash("Pumpkins", "SMASH 5 PUMPKINS", props.Pumpkins, 5),
                ObjectiveRowDefinition.Smash("WateringCans", "SMASH 3 WATERING CANS", props.WateringCans, 3),
                ObjectiveRowDefinition.Knock("Pigs", "CATCH 2 PIGS", life.Pigs, 2),
                ObjectiveRowDefinition.Touch("Scarecrow", "SNIFF THE SCARECROW", [farm.Scarecrow], 1),
            ]),
        new(
            "CHAOS ON THE FARM!\nBURST 5 HAY BALES, SMASH 5 EGG CRATES, CATCH 2 SHEEP AND KNOCK OVER 3 PEOPLE.",
            new Vector3(6f, 0.05f, 4f),
            0f,
            [
                ObjectiveRowDefinition.Smash("HayBales", "BURST 5 HAY BALES", props.HayBales, 5),
                ObjectiveRowDefinition.Smash("EggCrates", "SMASH 5 EGG CRATES", props.EggCrates, 5),
                ObjectiveRowDefinition.Knock("Sheep", "CATCH 2 SHEEP", life.Sheep, 2),
                ObjectiveRowDefinition.Knock("People", "KNOCK OVER 3 PEOPLE", life.People, 3),
            ]),
    ];
}
