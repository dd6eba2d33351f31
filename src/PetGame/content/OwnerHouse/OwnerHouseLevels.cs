using System.Numerics;
using PetGame.Content.Levels;
using PetGame.World;

namespace PetGame.Content.OwnerHouse;

/// <summary>
/// The Owner House's five levels, from a cushion fight in the living room to a party in every
/// room: more rows and bigger numbers as the level number grows; level 2 is a dash round the
/// rooms against the clock before the guests arrive.
/// </summary>
public static class OwnerHouseLevels
{
    /// <summary>Free roam starts in the living room, looking at the sofa.</summary>
    public static readonly Vector3 FreeRoamSpawn = OwnerHouseLayout.LivingRoom;

    public static IReadOnlyList<LevelDefinition> Build(OwnerHouseEnvironment house, OwnerHouseBreakables props, IReadOnlyList<AgentBehaviourScript> people) =>
    [
        new(
            "NOBODY IS WATCHING!\nBURST 3 PILLOWS AND SNIFF 2 HOUSE PLANTS.",
            new Vector3(-7.4f, 0.05f, 2.6f),
            90f,
            [
                ObjectiveRowDefinition.Smash("Pillows", "BURST 3 PILLOWS", props.Pillows.Take(4), 3),
                ObjectiveRowDefinition.Touch("Plants", "SNIFF 2 HOUSE PLANTS", house.Plants, 2),
            ]),
        new(
            "DINNER IS LATE AGAIN...\nSMASH 2 PLATE STACKS AND BUMP 3 KITCHEN CHAIRS.",
            new Vector3(2.2f, 0.05f, 2.4f),
            60f,
            [
                ObjectiveRowDefinition.Smash("PlateStacks", "SMASH 2 PLATE STACKS", props.PlateStacks, 2),
                ObjectiveRowDefinition.Touch("Chairs", "BUMP 3 KITCHEN CHAIRS", house.Chairs, 3),
            ]),
        new(
            "THE GUESTS ARE ON THE WAY!\nBEAT THE CLOCK: VISIT 4 ROOMS IN 90 SECONDS (SOFA, TABLE, BED, BATH, BENCH).",
            new Vector3(-2f, 0.05f, 3.8f),
            90f,
            [],
            new TimedObjectiveDefinition("Player", house.Landmarks, 4, 90)),
        new(
            "THE HOUSE IS FAR TOO TIDY!\nTOPPLE 2 BOOK PILES, SMASH 3 VASES, VISIT 2 NIGHTSTANDS AND KNOCK OVER 1 OF THE FAMILY.",
            new Vector3(-5f, 0.05f, 9.6f),
            90f,
            [
                ObjectiveRowDefinition.Smash("BookPiles", "TOPPLE 2 BOOK PILES", props.BookPiles, 2),
                ObjectiveRowDefinition.Smash("Vases", "SMASH 3 VASES", props.Vases, 3),
                ObjectiveRowDefinition.Touch("Nightstands", "VISIT 2 NIGHTSTANDS", house.Nightstands, 2),
                ObjectiveRowDefinition.Knock("People", "KNOCK OVER 1 PERSON", people, 1),
            ]),
        new(
            "PARTY TIME IN THE HOUSE!\nBURST 5 PILLOWS, SMASH 3 PICTURE FRAMES, TOPPLE 2 TOY TOWERS AND KNOCK OVER 2 PEOPLE.",
            new Vector3(-5f, 0.05f, 2.4f),
            0f,
            [
                ObjectiveRowDefinition.Smash("Pillows", "BURST 5 PILLOWS", props.Pillows.Take(7), 5),
                ObjectiveRowDefinition.Smash("Frames", "SMASH 3 PICTURE FRAMES", props.Frames, 3),
                ObjectiveRowDefinition.Smash("Towers", "TOPPLE 2 TOY TOWERS", props.Towers.Take(3), 2),
                ObjectiveRowDefinition.Knock("People", "KNOCK OVER 2 PEOPLE", people, 2),
            ]),
    ];
}
