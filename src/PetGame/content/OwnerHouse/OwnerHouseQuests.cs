/*
 * Ties the side quests of the Owner House to the objects that count towards them. Build takes the
 * finished environment, breakables and hazards, so all three have to be built first, and returns
 * one table: a list per level in level order, then the free roam list. Furniture is counted by
 * touch, breakables by head-butt, and biscuits and cleared props by being destroyed.
 */
using PetGame.Content.Levels;
using PetGame.Content.Props;

namespace PetGame.Content.OwnerHouse;

/// <summary>
/// The Owner House's side quests, three or four a level and four for free roam; targets above
/// what one play offers add up over several plays.
/// </summary>
public static class OwnerHouseQuests
{
    /// <summary>
    /// The position of an inner list decides its level, so reordering the lists moves quests
    /// between levels. Targets should be checked against what is placed. Six plate stacks against
    /// the 3 in the house takes at least two plays, as does eating 10 biscuits with 5 laid out.
    /// Eight pillows is the full set, including the loft's, and 4 toy towers needs at least one
    /// from the loft, as three stand at ground level.
    /// </summary>
    public static QuestTable Build(OwnerHouseEnvironment house, OwnerHouseBreakables props, HazardSet hazards) => new(
        "OwnerHouse",
        [
            [
                QuestDefinition.HeadButt("Boxes", "HEAD-BUTT 2 CARDBOARD BOXES", 2, "CARDBOARD BOX", BreakableProp.Roots(props.Boxes)),
                QuestDefinition.Touch("Sofa", "NAP ON THE SOFA", 1, "SOFA", house.Sofas),
                QuestDefinition.Destroy("Biscuits", "EAT 2 BISCUITS", 2, "BISCUIT", hazards.Biscuits),
            ],
            [
                QuestDefinition.HeadButt("Tins", "TOPPLE THE PANTRY TINS", 1, "PANTRY TINS", BreakableProp.Roots(props.Tins)),
                QuestDefinition.HeadButt("Vases", "HEAD-BUTT 2 VASES", 2, "VASE", BreakableProp.Roots(props.Vases)),
                QuestDefinition.Touch("Plants", "SNIFF 3 HOUSE PLANTS", 3, "HOUSE PLANT", house.Plants),
            ],
            [
                QuestDefinition.Touch("Beds", "JUMP ON 2 BEDS", 2, "BED", house.Beds),
                QuestDefinition.Destroy("Biscuits", "EAT 4 BISCUITS", 4, "BISCUIT", hazards.Biscuits),
                QuestDefinition.HeadButt("Lamps", "HEAD-BUTT 2 TABLE LAMPS", 2, "TABLE LAMP", BreakableProp.Roots(props.TableLamps)),
            ],
            [
                QuestDefinition.HeadButt("Pots", "HEAD-BUTT 4 FLOWER POTS", 4, "FLOWER POT", BreakableProp.Roots(props.FlowerPots)),
                QuestDefinition.Touch("Shelves", "READ 3 BOOKSHELVES", 3, "BOOKSHELF", house.Bookshelves),
                QuestDefinition.HeadButt("Crates", "HEAD-BUTT 2 GARDEN CRATES", 2, "CRATE", BreakableProp.Roots(props.Crates)),
            ],
            [
                QuestDefinition.HeadButt("Plates", "SMASH 6 PLATE STACKS", 6, "PLATE STACK", BreakableProp.Roots(props.PlateStacks)),
                QuestDefinition.Destroy("Cleared", "CLEAR AWAY 10 BROKEN THINGS", 10, "TIDY!", BreakableProp.Roots(props.All)),
                QuestDefinition.Touch("Trees", "SNIFF 4 GARDEN TREES", 4, "TREE", house.Trees),
                QuestDefinition.Touch("Armchairs", "NAP IN 2 ARMCHAIRS", 2, "ARMCHAIR", house.Armchairs),
            ],
        ],
        [
            QuestDefinition.HeadButt("Pillows", "BURST 8 PILLOWS", 8, "PILLOW", BreakableProp.Roots(props.Pillows)),
            QuestDefinition.Destroy("Biscuits", "EAT 10 BISCUITS", 10, "BISCUIT", hazards.Biscuits),
            QuestDefinition.Touch("Lamps", "VISIT 2 FLOOR LAMPS", 2, "FLOOR LAMP", house.FloorLamps),
            QuestDefinition.HeadButt("Towers", "TOPPLE 4 TOY TOWERS", 4, "TOY TOWER", BreakableProp.Roots(props.Towers)),
        ]);
}
