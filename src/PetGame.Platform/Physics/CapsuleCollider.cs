/*
 * Builds a capsule from radius, full height and axis, whose setters queue a check that compares
 * SizeKey before any rebuild.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PetGame.Platform.Physics;

/// <summary>
/// A capsule collider: <see cref="Height"/> is the full length including both caps, in metres,
/// along the local axis <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => Set(ref height, value);
    }

    public int Direction
    {
        get => direction;
        set => Set(ref direction, value);
    }

    private protected override Vector4 SizeKey() => new(Radius, Height, Direction, 0f);

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        var s = Vector3.Abs(scale);
        // The shape is made along Y, so X and Z capsules get a quarter turn; any other value
        // counts as Y. The larger cross scale keeps the section round.
        var (along, across, turn) = Direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)),
            2 => (s.Z, MathF.Max(s.X, s.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
            _ => (s.Y, MathF.Max(s.X, s.Z), Quaternion.Identity),
        };
        var r = MathF.Max(0.001f, Radius * across);
        // Length is the straight part only: the defaults at scale 1 give 2 - 2 * 0.5 = 1, and a
        // height under two radii gives 0, a sphere.
        var length = MathF.Max(0f, Height * along - 2f * r);
        into.Add(Place(new CapsuleShape(r, length), scale, turn));
    }
}
