using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>Scene wiring on the burst that celebrates a finished objective row: each time it shows, the owner reacts.</summary>
public sealed class OwnerCheersRow : Component
{
    protected override void OnActivated() => GameCharacterManager.Live?.ActivateObjectiveAchieveBehaviour();
}
