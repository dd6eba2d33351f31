/*
 * Defines the house's levels as data: an intro text, a start position and yaw, and objective rows
 * or a timed objective. Build ties each row to objects already made by NeighbourHouseEnvironment
 * and NeighbourHouseBreakables, and to the people passed in. A level's place in the list is its
 * number, so the dash sits at index 2, and NeighbourHouseQuests lists its groups in the same
 * order.
 */
using System.Numerics;
using PetGame.Content.Levels;
using PetGame.World;

namespace PetGame.Content.NeighbourHouse;

/// <summary>
/// The Neighbour House's five levels, from cushions by the pool to a party in every room: more
/// rows and bigger numbers as the level number grows; level 2 is a dash round the house and the
/// garden against the clock before the neighbours' guests pull up.
/// </summary>
public static class NeighbourHouseLevels
{
    /// <summary>Free roam starts in the lounge.</summary>
    public static readonly Vector3 FreeRoamSpawn = NeighbourHouseLayout.Lounge;

    /// <summary>
    /// Each target must be within reach of the list behind it. Some leave no spare: the 2 crate
    /// stacks, 3 plate stacks, 2 floor lamps and 2 tins are all that exist, and the last level
    /// needs at least 3 people. Targets are repeated in the row caption and the intro text, so
    /// change all three together. The dash has no rows; its timed objective asks for 4 of the 6
    /// landmarks within 80 seconds.
    /// </summary>
    public static IReadOnlyList<LevelDefinition> Build(NeighbourHouseEnvironment house, NeighbourHouseBreakables props, IReadOnlyList<AgentBehaviourScript> people) =>
    [
        new(
            "THE NEIGHBOURS LEFT THE BACK DOOR OPEN!\nBURST 3 CUSHIONS AND SNIFF 2 DECK CHAIRS.",
            new Vector3(-1f, 0.05f, -2f),
            -90f,
            [
                ObjectiveRowDefinition.Smash("Pillows", "BURST 3 CUSHIONS", props.Pillows.Take(4), 3),
                ObjectiveRowDefinition.Touch("Loungers", "SNIFF 2 DECK CHAIRS", house.Loungers, 2),
            ]),
        new(
            "THE GARAGE IS FULL OF JUNK!\nCRUSH 3 CARDBOARD BOXES AND TOPPLE 2 CRATE STACKS.",
            new Vector3(9f, 0.05f, -3f),
            0f,
            [
                ObjectiveRowDefinition.Smash("Boxes", "CRUSH 3 CARDBOARD BOXES", props.Boxes, 3),
                ObjectiveRowDefinition.Smash("CrateStacks", "TOPPLE 2 CRATE STACKS", props.CrateStacks, 2),
            ]),
        new(
            "THE NEIGHBOURS' GUESTS ARE ARRIVING!\nBEAT THE CLOCK: VISIT 4 PLACES IN 80 SECONDS (SOFA, TABLE, BED, BATH, CAR, PARASOL).",
            new Vector3(-5f, 0.05f, 5f),
            90f,
            [],
            new TimedObjectiveDefinition("Player", house.Landmarks, 4, 80)),
        new(
            "SO MUCH FINE CHINA!\nSMASH 3 PLATE STACKS AND 3 VASES, VISIT 2 FLOOR LAMPS AND KNOCK OVER A NEIGHBOUR.",
            new Vector3(3.2f, 0.05f, 2.6f),
            -90f,
            [
                ObjectiveRowDefinition.Smash("PlateStacks", "SMASH 3 PLATE STACKS", props.PlateStacks, 3),
                ObjectiveRowDefinition.Smash("Vases", "SMASH 3 VASES", props.Vases, 3),
                ObjectiveRowDefinition.Touch("FloorLamps", "VISIT 2 FLOOR LAMPS", house.FloorLamps, 2),
                ObjectiveRowDefinition.Knock("People", "KNOCK OVER 1 NEIGHBOUR", people, 1),
            ]),
        new(
            "POOL PARTY CHAOS!\nBURST 5 CUSHIONS, TOPPLE 2 TINS, SMASH 4 FLOWER POTS AND KNOCK OVER 3 NEIGHBOURS.",
            new Vector3(-5f, 0.05f, -1.5f),
            0f,
            [
                ObjectiveRowDefinition.Smash("Pillows", "BURST 5 CUSHIONS", props.Pillows, 5),
                ObjectiveRowDefinition.Smash("Tins", "TOPPLE 2 TINS", props.Tins, 2),
                ObjectiveRowDefinition.Smash("FlowerPots", "SMASH 4 FLOWER POTS", props.FlowerPots, 4),
                ObjectiveRowDefinition.Knock("People", "KNOCK OVER 3 NEIGHBOURS", people, 3),
            ]),
    ];
}
