/*
 * Builds the side quests as one table: a group per level, in the order of NeighbourHouseLevels,
 * then a separate group for free roam. Each quest pairs a key, a caption, a target number and a
 * short label with the objects that count towards it. Those objects come from the environment, the
 * breakables and the hazards, so all three must be built first.
 */
using PetGame.Content.Levels;
using PetGame.Content.Props;

namespace PetGame.Content.NeighbourHouse;

/// <summary>
/// The Neighbour House's side quests, three a level and four for free roam; targets above what
/// one play offers add up over several plays.
/// </summary>
public static class NeighbourHouseQuests
{
    /// <summary>
    /// Breakables go through BreakableProp.Roots, while furniture, plants and biscuits are passed
    /// as they are. Keys such as Biscuits recur across groups but are unique within each one. Some
    /// targets exceed what the map holds: 10 biscuits in free roam against 5 placed, 6 boxes
    /// against 5, 4 crate stacks against 2; these need more than one play. The clean-up quest
    /// counts any 10 of the breakables, whatever their kind. The number in a caption repeats the
    /// target, so change both together.
    /// </summary>
    public static QuestTable Build(NeighbourHouseEnvironment house, NeighbourHouseBreakables props, HazardSet hazards) => new(
        "NeighbourHouse",
        [
            [
                QuestDefinition.HeadButt("Pots", "HEAD-BUTT 2 FLOWER POTS", 2, "FLOWER POT", BreakableProp.Roots(props.FlowerPots)),
                QuestDefinition.Touch("Hedges", "SNIFF 2 HEDGES", 2, "HEDGE", house.Hedges),
                QuestDefinition.Destroy("Biscuits", "EAT 2 BISCUITS", 2, "BISCUIT", hazards.Biscuits),
                QuestDefinition.Touch("Plants", "SNIFF 2 HOUSE PLANTS", 2, "HOUSE PLANT", house.Plants),
            ],
            [
                QuestDefinition.HeadButt("Crates", "HEAD-BUTT 2 CRATES", 2, "CRATE", BreakableProp.Roots(props.Crates)),
                QuestDefinition.HeadButt("Tins", "TOPPLE THE PAINT TINS", 1, "TINS", BreakableProp.Roots(props.Tins)),
                QuestDefinition.Touch("Chairs", "SNIFF 3 KITCHEN CHAIRS", 3, "CHAIR", house.Chairs),
            ],
            [
                QuestDefinition.Destroy("Biscuits", "EAT 4 BISCUITS", 4, "BISCUIT", hazards.Biscuits),
                QuestDefinition.HeadButt("Frames", "HEAD-BUTT 2 PICTURE FRAMES", 2, "PICTURE FRAME", BreakableProp.Roots(props.Frames)),
                QuestDefinition.Touch("Sofas", "NAP ON 2 SOFAS", 2, "SOFA", house.Sofas),
            ],
            [
                QuestDefinition.HeadButt("Books", "TOPPLE 3 BOOK PILES", 3, "BOOK PILE", BreakableProp.Roots(props.BookPiles)),
                QuestDefinition.HeadButt("Lamps", "HEAD-BUTT 2 TABLE LAMPS", 2, "TABLE LAMP", BreakableProp.Roots(props.TableLamps)),
                QuestDefinition.Touch("Trees", "SNIFF 3 TREES", 3, "TREE", house.Trees),
            ],
            [
                QuestDefinition.Destroy("Cleared", "CLEAR AWAY 10 BROKEN THINGS", 10, "TIDY!", BreakableProp.Roots(props.All)),
                QuestDefinition.HeadButt("Boxes", "CRUSH 6 CARDBOARD BOXES", 6, "CARDBOARD BOX", BreakableProp.Roots(props.Boxes)),
                QuestDefinition.Touch("Loungers", "SNIFF 3 DECK CHAIRS", 3, "LOUNGER", house.Loungers),
            ],
        ],
        [
            QuestDefinition.HeadButt("Vases", "SMASH 6 VASES", 6, "VASE", BreakableProp.Roots(props.Vases)),
            QuestDefinition.Destroy("Biscuits", "EAT 10 BISCUITS", 10, "BISCUIT", hazards.Biscuits),
            QuestDefinition.Touch("Landmarks", "VISIT 6 FAVOURITE PLACES", 6, "FAVOURITE PLACE", house.Landmarks),
            QuestDefinition.HeadButt("Stacks", "TOPPLE 4 CRATE STACKS", 4, "CRATE STACK", BreakableProp.Roots(props.CrateStacks)),
        ]);
}
