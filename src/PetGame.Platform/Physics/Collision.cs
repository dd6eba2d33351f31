using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Physics;

/// <summary>
/// One collision contact as the receiving object sees it: what it touched and where.
/// A value type so that delivering contacts allocates nothing.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The object that carries the other collider.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The body the other collider moves with, or null for a static collider.</summary>
    public PhysicsBody? Body => Collider.AttachedBody;

    /// <summary>First contact point, in world space, on the surfaces (at Begin; the last known one at End).</summary>
    public Vector3 Point { get; }

    /// <summary>Unit contact normal pointing from the other collider towards the receiver.</summary>
    public Vector3 Normal { get; }

    /// <summary>Velocity of the other body relative to the receiver's, in m/s.</summary>
    public Vector3 RelativeVelocity { get; }
}
