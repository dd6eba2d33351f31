/*
 * Turns the finished park into its quest table: five lists in level order, then one for free roam.
 * The scenery, breakables and hazards must already be built, because the quests hold the scene
 * objects those builders made. ParkScene hands the table to the play rig and then adds a plaza
 * tour to the quest list at index 1, so moving the fountain's level here means checking that index
 * too.
 */
using PetGame.Content.Levels;
using PetGame.Content.Props;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Park;

/// <summary>
/// The Park's side quests, three or four a level and four for free roam. A quest is one line:
/// its kind, identifier, text, target, the name the score shows, and its things. Targets above
/// what one play offers add up over several plays.
/// </summary>
public static class ParkQuests
{
    /// <summary>
    /// The number in a quest's text and its target are separate arguments and must change together,
    /// as in "EAT 3 BISCUITS" with 3. An identifier is unique only within its list: "Trees" is a
    /// sniffing quest in the first level and a head-butting one in the fourth. Breakables pass
    /// through Roots to give their scene objects, while park scenery is handed over as it is.
    /// </summary>
    public static QuestTable Build(ParkEnvironment park, ParkBreakables props, ParkHazards hazards) => new(
        "Park",
        [
            [
                QuestDefinition.HeadButt("Crates", "HEAD-BUTT 2 CRATES", 2, "CRATE", BreakableProp.Roots(props.Crates)),
                QuestDefinition.HeadButt("Cones", "HEAD-BUTT 3 TRAFFIC CONES", 3, "TRAFFIC CONE", BreakableProp.Roots(props.Cones)),
                QuestDefinition.Touch("Trees", "SNIFF 5 TREES", 5, "TREE", park.Trees),
                QuestDefinition.Destroy("Biscuits", "EAT 3 BISCUITS", 3, "BISCUIT", hazards.Biscuits),
            ],
            [
                QuestDefinition.Touch("Fountain", "VISIT THE FOUNTAIN", 1, "FOUNTAIN", Things(park.Fountain)),
                QuestDefinition.HeadButt("Pots", "HEAD-BUTT 5 FLOWER POTS", 5, "FLOWER POT", BreakableProp.Roots(props.FlowerPots)),
                QuestDefinition.HeadButt("Parcels", "HEAD-BUTT 4 PARCELS", 4, "PARCEL", BreakableProp.Roots(props.Parcels)),
                QuestDefinition.HeadButt("Lamps", "HEAD-BUTT 3 LAMPS", 3, "LAMP", park.Lamps),
            ],
            [
                QuestDefinition.Touch("Tables", "VISIT 5 PICNIC TABLES", 5, "PICNIC TABLE", park.PicnicTables),
                QuestDefinition.Destroy("Biscuits", "EAT 5 BISCUITS", 5, "BISCUIT", hazards.Biscuits),
                QuestDefinition.HeadButt("Bins", "HEAD-BUTT 3 BINS", 3, "BIN", park.Bins),
            ],
            [
                QuestDefinition.HeadButt("Stacks", "TOPPLE 2 CRATE STACKS", 2, "CRATE STACK", BreakableProp.Roots(props.Stacks)),
                QuestDefinition.Touch("Benches", "REST ON 6 BENCHES", 6, "BENCH", park.Benches),
                QuestDefinition.HeadButt("Trees", "HEAD-BUTT 8 TREES", 8, "TREE", park.Trees),
            ],
            [
                QuestDefinition.HeadButt("Pots", "HEAD-BUTT 10 FLOWER POTS", 10, "FLOWER POT", BreakableProp.Roots(props.FlowerPots)),
                QuestDefinition.Destroy("Cleared", "CLEAR AWAY 8 BROKEN THINGS", 8, "TIDY!", BreakableProp.Roots(props.All)),
                QuestDefinition.Touch("Lamps", "VISIT 10 LAMPS", 10, "LAMP", park.Lamps),
            ],
        ],
        [
            QuestDefinition.HeadButt("Crates", "HEAD-BUTT 10 CRATES", 10, "CRATE", BreakableProp.Roots(props.Crates)),
            QuestDefinition.Destroy("Biscuits", "EAT 10 BISCUITS", 10, "BISCUIT", hazards.Biscuits),
            QuestDefinition.Touch("Fountain", "VISIT THE FOUNTAIN", 1, "FOUNTAIN", Things(park.Fountain)),
            QuestDefinition.HeadButt("Towers", "TOPPLE 5 TOY TOWERS", 5, "TOY TOWER", BreakableProp.Roots(props.Towers)),
        ]);

    /// <summary>
    /// Wraps a single optional object as the list a quest expects. Without a fountain the list is
    /// empty, so the quest stays in the table but has nothing to visit.
    /// </summary>
    private static List<SceneObject> Things(SceneObject? thing) => thing is null ? [] : [thing];
}
