using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>Scene wiring on a pet: when the pet is placed in play, the selected owner comes out at <see cref="Spawn"/> and follows it.</summary>
public sealed class OwnerJoinsPet : Component
{
    public Transform? Spawn;

    protected override void OnActivated()
    {
        if (Spawn is not null)
        {
            GameCharacterManager.Live?.SetCharacter(Spawn, SceneObject);
        }
    }
}
