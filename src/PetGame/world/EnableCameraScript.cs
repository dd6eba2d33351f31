using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>A camera swap: when this component becomes active it switches one object on and another off.</summary>
public sealed class EnableCameraScript : Component
{
    public SceneObject? EnableObject;

    public SceneObject? DisableObject;

    protected override void OnActivated()
    {
        EnableObject?.SetActive(true);
        DisableObject?.SetActive(false);
    }
}
