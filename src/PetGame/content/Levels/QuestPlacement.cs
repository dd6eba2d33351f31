using PetGame.Guidance;
using PetGame.Level;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>
/// Puts a quest list into a scene: the quest manager on the content root it belongs to (a
/// level's root, or the free-roam root), and on every thing of every quest the event source of
/// the quest's kind, pointing at that manager. A thing that only stands in the way gets a
/// sense (<see cref="TouchSense"/>) so the pet's touch reaches its source.
/// </summary>
public static class QuestPlacement
{
    public static LevelQuestManager Place(SceneObject contentRoot, string keyPrefix, IReadOnlyList<QuestDefinition> quests, QuestListPanel list)
    {
        var manager = contentRoot.AddComponent<LevelQuestManager>();
        manager.QuestStoreString = keyPrefix;
        manager.QuestTabRowObject = list.RowTemplate;
        manager.TabInstantiateTo = list.Rows;
        var placed = new HashSet<(SceneObject, QuestKind, string)>();
        foreach (var quest in quests)
        {
            manager.LevelQuest.Add(new QuestTab { QuestDetails = quest.Details, QuestID = quest.QuestID, Count = quest.Count });
            foreach (var thing in quest.Things)
            {
                // Quests that share an identifier share one source per thing, so an event counts once for each of them.
                if (placed.Add((thing, quest.Kind, quest.QuestID)))
                {
                    AddSource(thing, quest, manager);
                }
            }
        }

        return manager;
    }

    private static void AddSource(SceneObject thing, QuestDefinition quest, LevelQuestManager manager)
    {
        switch (quest.Kind)
        {
            case QuestKind.HeadButt:
                TouchSense.Ensure(thing);
                var butt = thing.AddComponent<LevelQuestBehaviour>();
                (butt.NameOfObject, butt.QuestID, butt.ItemPoint, butt.questType, butt.LQMReference) = (quest.Thing, quest.QuestID, quest.Points, QuestType.DogHeadAttack, manager);
                break;
            case QuestKind.Touch:
                TouchSense.Ensure(thing);
                var touch = thing.AddComponent<LevelQuestTouchBehaviour>();
                (touch.NameOfObject, touch.QuestID, touch.ItemPoint, touch.Tag, touch.LQMReference) = (quest.Thing, quest.QuestID, quest.Points, "Player", manager);
                break;
            case QuestKind.Destroy:
                var gone = thing.AddComponent<LevelQuestDestroyBehaviour>();
                (gone.NameOfObject, gone.QuestID, gone.ItemPoint, gone.LQMReference) = (quest.Thing, quest.QuestID, quest.Points, manager);
                break;
        }
    }

    /// <summary>
    /// A round of <paramref name="parts"/> scored as one thing once the pet has bumped every part
    /// while <paramref name="manager"/>'s level is played: each part marks its hit, and the
    /// thing's <see cref="ObjectCompleteBehaviour"/> scores <paramref name="name"/> for <paramref name="points"/>.
    /// </summary>
    public static ObjectCompleteBehaviour Round(SceneObject thing, IReadOnlyList<SceneObject> parts, string name, int points, LevelQuestManager manager)
    {
        var complete = thing.AddComponent<ObjectCompleteBehaviour>();
        (complete.NameOfObject, complete.ItemPoint, complete.NumberOfTotalObjects) = (name, points, parts.Count);
        foreach (var part in parts)
        {
            var hit = part.AddComponent<LevelQuestTagBehaviour>();
            (hit.tagCheck, hit.LQMReference, hit.OCB) = ("Player", manager, complete);
        }

        return complete;
    }
}
