using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>Marks the object an owner character follows; it has no behaviour of its own.</summary>
public sealed class GameCharacterFollow : Component
{
}
