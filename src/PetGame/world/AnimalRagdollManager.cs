using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>Marks the group of an animal's physics bones; it has no behaviour of its own.</summary>
public sealed class AnimalRagdollManager : Component
{
}
