using PetGame.Level;
using PetGame.Platform.Scenes;

namespace PetGame.Guidance;

/// <summary>What the quest sources share: the hit marker they leave where the pet struck.</summary>
internal static class QuestSources
{
    /// <summary>A copy of one of the score hub's hit markers, shown at <paramref name="at"/>.</summary>
    public static void MarkHit(Transform at)
    {
        if (ItemInteractManager.Live?.GetHitPoint() is { } marker)
        {
            marker.Transform.Position = at.Position;
            marker.SetActive(true);
        }
    }
}
