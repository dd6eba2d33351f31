using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Park;

/// <summary>
/// The Park's five levels, from a warm-up by the snack kiosk to a tour of the whole park:
/// each asks to touch some things and smash others, with more rows and bigger numbers as
/// the level number grows, and some ask to knock people over or catch ducks; the picnic
/// (level 2) is a race against the clock.
/// </summary>
public static class ParkLevels
{
    /// <summary>Free roam starts on the south path, looking at the fountain.</summary>
    public static readonly Vector3 FreeRoamSpawn = new(0f, 0.05f, -15f);

    public static IReadOnlyList<LevelDefinition> Build(ParkEnvironment park, ParkBreakables props, ParkLife life) =>
    [
        new(
            "THE SNACK KIOSK HAS A DELIVERY!\nSMASH 2 CRATES AND BUMP INTO 2 LAMPS.",
            new Vector3(-9f, 0.05f, -1.2f),
            -90f,
            [
                // The crate stack by the kiosk is crates too: toppled, it counts as one.
                ObjectiveRowDefinition.Smash("Crates", "SMASH 2 CRATES", props.Crates.Take(3).Append(props.Stacks[0]), 2),
                ObjectiveRowDefinition.Touch("Lamps", "TOUCH 2 LAMPS", [park.Lamps[1], park.Lamps[5]], 2),
            ]),
        new(
            "THE FOUNTAIN PLAZA LOOKS TOO TIDY.\nSMASH 3 FLOWER POTS, VISIT 3 BENCHES AND KNOCK OVER 2 PEOPLE.",
            new Vector3(0f, 0.05f, -13f),
            0f,
            [
                ObjectiveRowDefinition.Smash("FlowerPots", "SMASH 3 FLOWER POTS", props.FlowerPots.Take(4), 3),
                ObjectiveRowDefinition.Touch("Benches", "TOUCH 3 BENCHES", park.Benches.Take(8).ToList(), 3),
                ObjectiveRowDefinition.Knock("People", "KNOCK OVER 2 PEOPLE", life.People, 2),
            ]),
        new(
            "THE PICNIC STARTS IN A MINUTE!\nBEAT THE CLOCK: CHECK 3 PICNIC TABLES IN 60 SECONDS.",
            new Vector3(13f, 0.05f, 6f),
            20f,
            [],
            new TimedObjectiveDefinition("Player", park.PicnicTables, 3, 60)),
        new(
            "THE WHOLE PARK IS TOO NEAT!\nSMASH 4 CRATES, TOPPLE 2 TOY TOWERS, TOUCH 4 LAMPS AND CATCH 2 DUCKS.",
            new Vector3(0f, 0.05f, -20f),
            0f,
            [
                ObjectiveRowDefinition.Smash("Crates", "SMASH 4 CRATES", props.Crates, 4),
                ObjectiveRowDefinition.Smash("Towers", "TOPPLE 2 TOY TOWERS", props.Towers, 2),
                ObjectiveRowDefinition.Touch("Lamps", "TOUCH 4 LAMPS", park.Lamps, 4),
                ObjectiveRowDefinition.Knock("Ducks", "CATCH 2 DUCKS", life.Ducks, 2),
            ],
            Extras: life.Fireworks),
        new(
            "CHAOS IN THE PARK!\nSMASH 6 FLOWER POTS, TOPPLE 3 CAN PYRAMIDS, VISIT 5 BINS AND KNOCK OVER 3 PEOPLE.",
            new Vector3(-6f, 0.05f, 13f),
            180f,
            [
                ObjectiveRowDefinition.Smash("FlowerPots", "SMASH 6 FLOWER POTS", props.FlowerPots, 6),
                ObjectiveRowDefinition.Smash("Pyramids", "TOPPLE 3 CAN PYRAMIDS", props.Pyramids, 3),
                ObjectiveRowDefinition.Touch("Bins", "TOUCH 5 BINS", park.Bins, 5),
                ObjectiveRowDefinition.Knock("People", "KNOCK OVER 3 PEOPLE", life.People, 3),
            ],
            Extras: life.Fireworks),
    ];
}
