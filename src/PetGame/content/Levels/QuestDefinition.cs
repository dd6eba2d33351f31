using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>
/// One side quest of a level, one line in an environment's quest table: what it asks, how many
/// events it needs, and the things whose events count. Quests sharing an identifier and a kind
/// share their sources, so one event counts for each of them.
/// </summary>
/// <param name="Thing">The name the score hub shows when one of the things counts.</param>
/// <param name="Points">Score points each counted thing is worth.</param>
public sealed record QuestDefinition(QuestKind Kind, string QuestID, string Details, int Count, string Thing, IReadOnlyList<SceneObject> Things, int Points = 10)
{
    public static QuestDefinition HeadButt(string id, string details, int count, string thing, IReadOnlyList<SceneObject> things) =>
        new(QuestKind.HeadButt, id, details, count, thing, things);

    public static QuestDefinition Touch(string id, string details, int count, string thing, IReadOnlyList<SceneObject> things) =>
        new(QuestKind.Touch, id, details, count, thing, things);

    public static QuestDefinition Destroy(string id, string details, int count, string thing, IReadOnlyList<SceneObject> things) =>
        new(QuestKind.Destroy, id, details, count, thing, things);
}
