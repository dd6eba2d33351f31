using System.Numerics;

namespace PetGame.Platform.Physics;

/// <summary>What a ray cast hit first.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public PhysicsBody? Body => Collider.AttachedBody;
}
