/*
 * Builds a scaled box; Set queues each size write and SizeKey lets the base class see whether a
 * rebuild is due.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PetGame.Platform.Physics;

/// <summary>A box collider; <see cref="Size"/> is the full edge lengths in metres.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set => Set(ref size, value);
    }

    private protected override Vector4 SizeKey() => new(Size, 0f);

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        // Mirrored scales lose their sign, and a zero edge becomes 1 mm thick.
        var s = Vector3.Max(Vector3.Abs(Size * scale), new Vector3(0.001f));
        into.Add(Place(new BoxShape(s.X, s.Y, s.Z), scale, Quaternion.Identity));
    }
}
