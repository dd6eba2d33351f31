using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PetGame.Platform.Physics;

/// <summary>A box collider; <see cref="Size"/> is the full edge lengths in metres.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    private protected override (Vector4 Numbers, object? Data) SizeKey() => (new Vector4(Size, 0f), null);

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        var s = Vector3.Max(Vector3.Abs(Size * scale), new Vector3(0.001f));
        into.Add(Place(new BoxShape(s.X, s.Y, s.Z), scale, Quaternion.Identity));
    }
}
