using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>A sign that turns to face the main camera about the vertical axis only, staying upright.</summary>
public sealed class ObjectCameraLookAtInYdirection : Component
{
    /// <summary>The camera position of the last frame.</summary>
    public Vector3 a;

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        a = camera.Transform.Position;
        var own = Transform.Position;
        if (new Vector2(a.X - own.X, a.Z - own.Z).LengthSquared() > 1e-6f)
        {
            Transform.LookAt(new Vector3(a.X, own.Y, a.Z));
        }
    }
}
