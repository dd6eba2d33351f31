using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PetGame.Platform.Physics;

/// <summary>A sphere collider; the radius is in metres, scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    private protected override Vector4 SizeKey() => new(Radius, 0f, 0f, 0f);

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        var s = Vector3.Abs(scale);
        into.Add(Place(new SphereShape(MathF.Max(0.001f, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)))), scale, Quaternion.Identity));
    }
}
