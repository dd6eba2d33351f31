using PetGame.Platform.Scenes;

namespace PetGame.Guidance;

/// <summary>Marks the object that holds the tutorial's pieces; it has no behaviour of its own.</summary>
public sealed class DogTutorialHelper : Component
{
}
