using PetGame.Platform.Scenes;

namespace PetGame.Level;

/// <summary>A marker that level content may put on objective objects; it has no behaviour.</summary>
public sealed class LevelObjectiveObjectHandle : Component
{
}
