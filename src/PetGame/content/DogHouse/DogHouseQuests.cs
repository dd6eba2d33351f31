/*
 * Defines the side quests as one table, tying each quest to objects that the environment,
 * breakables and hazards have already placed. It only pairs keys, texts and targets with those
 * lists.
 */
using PetGame.Content.Levels;
using PetGame.Content.Props;

namespace PetGame.Content.DogHouse;

/// <summary>
/// The Dog House's side quests, three a level and four for free roam; targets above what one play
/// offers add up over several plays.
/// </summary>
public static class DogHouseQuests
{
    /// <summary>
    /// The outer list has one group per level, in the order of DogHouseLevels, and the last list is
    /// for free roam. Touch is used for things that stay standing, HeadButt for breakables, and
    /// Destroy for biscuits and for clearing away broken things; breakables go through
    /// BreakableProp.Roots first. The number in a quest's text is typed separately from its target,
    /// so change both together. Check targets against what is placed: four water bowls, three
    /// benches, five trees, kennels, stations and biscuits. Ten biscuits therefore take more than
    /// one play, while four water bowls need every bowl in the yard.
    /// </summary>
    public static QuestTable Build(DogHouseEnvironment yard, DogHouseBreakables props, HazardSet hazards) => new(
        "DogHouse",
        [
            [
                QuestDefinition.Touch("WaterBowls", "LAP FROM 2 WATER BOWLS", 2, "WATER BOWL", yard.WaterBowls),
                QuestDefinition.HeadButt("Pots", "HEAD-BUTT 2 FLOWER POTS", 2, "FLOWER POT", BreakableProp.Roots(props.FlowerPots)),
                QuestDefinition.Destroy("Biscuits", "EAT 2 BISCUITS", 2, "BISCUIT", hazards.Biscuits),
            ],
            [
                QuestDefinition.HeadButt("Parcels", "CRUSH 2 PARCELS", 2, "PARCEL", BreakableProp.Roots(props.Parcels)),
                QuestDefinition.Touch("Benches", "REST ON 2 BENCHES", 2, "BENCH", yard.Benches),
                QuestDefinition.HeadButt("Jars", "SMASH 2 BISCUIT JARS", 2, "BISCUIT JAR", BreakableProp.Roots(props.BiscuitJars)),
            ],
            [
                QuestDefinition.Destroy("Biscuits", "EAT 4 BISCUITS", 4, "BISCUIT", hazards.Biscuits),
                QuestDefinition.HeadButt("Towers", "TOPPLE 2 TOY TOWERS", 2, "TOY TOWER", BreakableProp.Roots(props.Towers)),
                QuestDefinition.Touch("Trees", "SNIFF 3 TREES", 3, "TREE", yard.Trees),
            ],
            [
                QuestDefinition.HeadButt("Boxes", "SMASH 3 TOY BOXES", 3, "TOY BOX", BreakableProp.Roots(props.ToyBoxes)),
                QuestDefinition.HeadButt("Stacks", "TOPPLE 2 CRATE STACKS", 2, "CRATE STACK", BreakableProp.Roots(props.CrateStacks)),
                QuestDefinition.Touch("Kennels", "SNIFF 4 KENNELS", 4, "KENNEL", yard.Kennels),
            ],
            [
                QuestDefinition.Destroy("Cleared", "CLEAR AWAY 10 BROKEN THINGS", 10, "TIDY!", BreakableProp.Roots(props.All)),
                QuestDefinition.HeadButt("Bowls", "SMASH 8 KENNEL BOWLS", 8, "KENNEL BOWL", BreakableProp.Roots(props.KennelBowls)),
                QuestDefinition.Touch("WaterBowls", "LAP FROM 4 WATER BOWLS", 4, "WATER BOWL", yard.WaterBowls),
            ],
        ],
        [
            QuestDefinition.HeadButt("Boxes", "SMASH 6 TOY BOXES", 6, "TOY BOX", BreakableProp.Roots(props.ToyBoxes)),
            QuestDefinition.Destroy("Biscuits", "EAT 10 BISCUITS", 10, "BISCUIT", hazards.Biscuits),
            QuestDefinition.Touch("Stations", "VISIT 5 AGILITY STATIONS", 5, "STATION", yard.Stations),
            QuestDefinition.HeadButt("Tins", "TOPPLE 4 TOWERS OF TINS", 4, "TOWER OF TINS", BreakableProp.Roots(props.Tins)),
        ]);
}
