using System.Numerics;

namespace PetGame.Platform.Physics;

/// <summary>Scene queries on the running engine's physics world (nothing is found outside an engine).</summary>
public static class Physics
{
    /// <inheritdoc cref="PhysicsWorld.Raycast(Vector3, Vector3, float, out RaycastHit, PhysicsBody?)"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, PhysicsBody? ignore = null)
    {
        hit = default;
        return PhysicsWorld.Find() is { } world && world.Raycast(origin, direction, maxDistance, out hit, ignore);
    }

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere(Vector3, float, List{Collider})"/>
    public static int OverlapSphere(Vector3 centre, float radius, List<Collider> results)
    {
        if (PhysicsWorld.Find() is { } world)
        {
            return world.OverlapSphere(centre, radius, results);
        }

        results.Clear();
        return 0;
    }
}
