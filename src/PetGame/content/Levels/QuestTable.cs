using PetGame.Progress;

namespace PetGame.Content.Levels;

/// <summary>
/// The side quests of one environment: a list for each level by level number and one for free
/// roam. <see cref="KeyPrefix"/> names the environment in the stored keys ("Park" gives
/// "ParkLevel0Quest0" for the first quest of level 0).
/// </summary>
public sealed record QuestTable(string KeyPrefix, IReadOnlyList<IReadOnlyList<QuestDefinition>> Levels, IReadOnlyList<QuestDefinition> FreeRoam)
{
    public string LevelPrefix(int level) => PreferenceKeys.LevelQuestPrefix(KeyPrefix, level);

    public string FreeRoamPrefix => PreferenceKeys.FreeRoamQuestPrefix(KeyPrefix);
}
