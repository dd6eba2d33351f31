using System.Numerics;
using PetGame.Content.Levels;

namespace PetGame.Content.DogHouse;

/// <summary>
/// The Dog House's five levels, from the puppies' play corner to chaos in the whole daycare: more
/// rows and bigger numbers as the level number grows, with dogs to catch and keepers to knock
/// over; level 2 is an agility round against the clock.
/// </summary>
public static class DogHouseLevels
{
    /// <summary>Free roam starts in the middle of the yard, facing the building.</summary>
    public static readonly Vector3 FreeRoamSpawn = DogHouseLayout.Yard;

    public static IReadOnlyList<LevelDefinition> Build(DogHouseEnvironment yard, DogHouseBreakables props, DogHouseLife life) =>
    [
        new(
            "THE PUPPIES WANT TO PLAY!\nSMASH 3 TOY BOXES AND CATCH 2 DOGS.",
            new Vector3(-4f, 0.05f, -2f),
            0f,
            [
                ObjectiveRowDefinition.Smash("ToyBoxes", "SMASH 3 TOY BOXES", props.ToyBoxes.Take(4), 3),
                ObjectiveRowDefinition.Knock("Dogs", "CATCH 2 DOGS", life.Dogs, 2),
            ]),
        new(
            "DINNER TIME AT THE KENNELS!\nKNOCK OVER 4 KENNEL BOWLS AND SNIFF 3 KENNELS.",
            new Vector3(-10f, 0.05f, -3f),
            -90f,
            [
                ObjectiveRowDefinition.Smash("KennelBowls", "KNOCK OVER 4 KENNEL BOWLS", props.KennelBowls.Take(5), 4),
                ObjectiveRowDefinition.Touch("Kennels", "SNIFF 3 KENNELS", yard.Kennels, 3),
            ]),
        new(
            "AGILITY RACE!\nBEAT THE CLOCK: VISIT 4 STATIONS IN 90 SECONDS (A-FRAME, SEESAW, TYRE JUMP, POOL, GRILL).",
            new Vector3(0f, 0.05f, -6f),
            0f,
            [],
            new TimedObjectiveDefinition("Player", yard.Stations, 4, 90)),
        new(
            "THE KEEPERS ARE TOO STRICT!\nKNOCK OVER 3 KEEPERS, SMASH 3 BISCUIT JARS AND TOPPLE 2 TOWERS OF TINS.",
            new Vector3(5f, 0.05f, 6f),
            180f,
            [
                ObjectiveRowDefinition.Knock("Keepers", "KNOCK OVER 3 KEEPERS", life.People, 3),
                ObjectiveRowDefinition.Smash("BiscuitJars", "SMASH 3 BISCUIT JARS", props.BiscuitJars, 3),
                ObjectiveRowDefinition.Smash("Tins", "TOPPLE 2 TOWERS OF TINS", props.Tins, 2),
            ]),
        new(
            "DOGGY DAYCARE CHAOS!\nSMASH 5 KENNEL BOWLS, TOPPLE 3 TOY TOWERS, CATCH 3 DOGS AND CRUSH 4 PARCELS.",
            DogHouseLayout.Yard,
            0f,
            [
                ObjectiveRowDefinition.Smash("KennelBowls", "SMASH 5 KENNEL BOWLS", props.KennelBowls, 5),
                ObjectiveRowDefinition.Smash("Towers", "TOPPLE 3 TOY TOWERS", props.Towers, 3),
                ObjectiveRowDefinition.Knock("Dogs", "CATCH 3 DOGS", life.Dogs, 3),
                ObjectiveRowDefinition.Smash("Parcels", "CRUSH 4 PARCELS", props.Parcels, 4),
            ]),
    ];
}
