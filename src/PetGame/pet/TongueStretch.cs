using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>
/// The strip of tongue between the mouth and the tip: after every frame it points at
/// <see cref="Tip"/> and stretches its length (its mesh is one metre long along +Z) to reach
/// it, so the tongue stays one piece however far the tip flies out.
/// </summary>
public sealed class TongueStretch : Component
{
    public Transform? Tip;

    /// <summary>Shorter than this (metres) the strip is folded away inside the mouth.</summary>
    public float MinLength = 0.005f;

    protected override void OnLateUpdate()
    {
        if (Tip is null || !Tip.SceneObject.IsAlive)
        {
            return;
        }

        var toTip = Tip.Position - Transform.Position;
        var length = toTip.Length();
        if (length < MinLength)
        {
            Transform.LocalScale = new Vector3(1f, 1f, MinLength);
            return;
        }

        Transform.LookAt(Tip.Position, Transform.Parent?.Up ?? Vector3.UnitY);
        Transform.LocalScale = new Vector3(1f, 1f, length);
    }
}
