using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>A billboard: every frame its forward axis points at the main camera.</summary>
public sealed class ObjectCameraLookAt : Component
{
    /// <summary>Destroys this object (for animation events and scene wiring).</summary>
    public void DestroyFunctionCall() => SceneObject.Destroy(SceneObject);

    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Transform.LookAt(camera.Transform.Position);
        }
    }
}
