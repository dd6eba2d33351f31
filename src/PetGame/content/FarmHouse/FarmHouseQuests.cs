/*
 * Ties the farm's side quests to the objects that count towards them. Build takes the environment,
 * the breakables and the hazards, so these must exist before it runs, and it returns one
 * QuestTable that FarmHouseScene passes to the play rig. Quests refer to the very objects placed
 * in the scene, not to kinds of object.
 */
using PetGame.Content.Levels;
using PetGame.Content.Props;

namespace PetGame.Content.FarmHouse;

/// <summary>
/// The Farm House's side quests, three a level and four for free roam; targets above what one
/// play offers add up over several plays.
/// </summary>
public static class FarmHouseQuests
{
    /// <summary>
    /// The first list holds one inner list per level, in the order of FarmHouseLevels.Build, so the
    /// third (biscuits, pumpkins, trees) belongs to the feeding round; the second list is free
    /// roam. Breakables go through BreakableProp.Roots, while biscuits and places are passed as
    /// they are. Keys such as "Biscuits" and "Pumpkins" recur with other targets, so a key names
    /// one quest only within its own list. FarmHouseHazards lays out five biscuits: the targets of
    /// 2 and 4 fit in one play, the 10 does not.
    /// </summary>
    public static QuestTable Build(FarmHouseEnvironment farm, FarmHouseBreakables props, HazardSet hazards) => new(
        "FarmHouse",
        [
            [
                QuestDefinition.HeadButt("Pumpkins", "HEAD-BUTT 2 PUMPKINS", 2, "PUMPKIN", BreakableProp.Roots(props.Pumpkins)),
                QuestDefinition.Touch("Coop", "VISIT THE HEN COOP", 1, "HEN COOP", [farm.HenCoop]),
                QuestDefinition.Destroy("Biscuits", "EAT 2 BISCUITS", 2, "BISCUIT", hazards.Biscuits),
            ],
            [
                QuestDefinition.HeadButt("Crates", "HEAD-BUTT 2 CRATES", 2, "CRATE", BreakableProp.Roots(props.Crates)),
                QuestDefinition.Touch("Trough", "DRINK AT THE TROUGH", 1, "TROUGH", [farm.Trough]),
                QuestDefinition.HeadButt("Pots", "HEAD-BUTT 2 FLOWER POTS", 2, "FLOWER POT", BreakableProp.Roots(props.FlowerPots)),
            ],
            [
                QuestDefinition.Destroy("Biscuits", "EAT 4 BISCUITS", 4, "BISCUIT", hazards.Biscuits),
                QuestDefinition.HeadButt("Pumpkins", "HEAD-BUTT 3 PUMPKINS", 3, "PUMPKIN", BreakableProp.Roots(props.Pumpkins)),
                QuestDefinition.Touch("Trees", "SNIFF 3 TREES", 3, "TREE", farm.Trees),
            ],
            [
                QuestDefinition.HeadButt("Stacks", "TOPPLE 2 CRATE STACKS", 2, "CRATE STACK", BreakableProp.Roots(props.CrateStacks)),
                QuestDefinition.HeadButt("MilkCans", "KNOCK OVER 4 MILK CANS", 4, "MILK CAN", BreakableProp.Roots(props.MilkCans)),
                QuestDefinition.Touch("Landmarks", "VISIT 3 FARM PLACES", 3, "FARM PLACE", farm.Landmarks),
            ],
            [
                QuestDefinition.Destroy("Cleared", "CLEAR AWAY 10 BROKEN THINGS", 10, "TIDY!", BreakableProp.Roots(props.All)),
                QuestDefinition.HeadButt("Cans", "SMASH 4 WATERING CANS", 4, "WATERING CAN", BreakableProp.Roots(props.WateringCans)),
                QuestDefinition.Touch("Trees", "SNIFF 6 TREES", 6, "TREE", farm.Trees),
            ],
        ],
        [
            QuestDefinition.HeadButt("Pumpkins", "SMASH 8 PUMPKINS", 8, "PUMPKIN", BreakableProp.Roots(props.Pumpkins)),
            QuestDefinition.Destroy("Biscuits", "EAT 10 BISCUITS", 10, "BISCUIT", hazards.Biscuits),
            QuestDefinition.Touch("Landmarks", "VISIT 5 FARM PLACES", 5, "FARM PLACE", farm.Landmarks),
            QuestDefinition.HeadButt("Bales", "BURST 6 HAY BALES", 6, "HAY BALE", BreakableProp.Roots(props.HayBales)),
        ]);
}
