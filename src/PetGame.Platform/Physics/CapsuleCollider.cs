using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PetGame.Platform.Physics;

/// <summary>
/// A capsule collider: <see cref="Height"/> is the full length including both caps, in metres,
/// along the local axis <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;

    public float Height = 2f;

    public int Direction = 1;

    private protected override (Vector4 Numbers, object? Data) SizeKey() => (new Vector4(Radius, Height, Direction, 0f), null);

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        var s = Vector3.Abs(scale);
        var (along, across, turn) = Direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)),
            2 => (s.Z, MathF.Max(s.X, s.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
            _ => (s.Y, MathF.Max(s.X, s.Z), Quaternion.Identity),
        };
        var r = MathF.Max(0.001f, Radius * across);
        var length = MathF.Max(0f, Height * along - 2f * r);
        into.Add(Place(new CapsuleShape(r, length), scale, turn));
    }
}
