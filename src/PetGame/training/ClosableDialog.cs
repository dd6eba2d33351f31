using PetGame.Platform.Scenes;

namespace PetGame.Training;

/// <summary>A dialog copy that its own close button takes away again.</summary>
public sealed class ClosableDialog : Component
{
    public void Close() => SceneObject.Destroy(SceneObject);
}
