using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace PetGame.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> queryCandidates = [];
    private readonly Jitter2.Collision.DynamicTree.RayCastFilterPre rayPre;
    private PhysicsBody? rayIgnore;
    private bool rayStaticOnly;

    /// <summary>
    /// The first solid collider along a ray (triggers are not hit). <paramref name="direction"/>
    /// need not be unit length; <paramref name="maxDistance"/> is in metres. Colliders of
    /// <paramref name="ignore"/> are passed through (a camera's own target, a character's capsule).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, PhysicsBody? ignore = null) =>
        Raycast(origin, direction, maxDistance, out hit, ignore, false);

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, PhysicsBody? ignore, bool staticOnly)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || maxDistance <= 0f)
        {
            return false;
        }

        PrepareQuery();
        var unit = Vector3.Normalize(direction);
        rayIgnore = ignore;
        rayStaticOnly = staticOnly;
        var found = world.DynamicTree.RayCast(origin, unit, maxDistance, rayPre, null, out var proxy, out var normal, out var lambda);
        rayIgnore = null;
        if (!found || proxy is not RigidBodyShape shape || !shapeOwners.TryGetValue(shape.ShapeId, out var collider))
        {
            return false;
        }

        hit = new RaycastHit(collider, origin + unit * lambda, normal, lambda);
        return true;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every solid collider that overlaps the
    /// sphere, each once, and returns how many.
    /// </summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results) => OverlapSphere(centre, radius, results, false);

    internal int OverlapSphere(Vector3 centre, float radius, List<Collider> results, bool staticOnly)
    {
        results.Clear();
        if (radius <= 0f)
        {
            return 0;
        }

        PrepareQuery();
        var sphere = SupportPrimitives.CreateSphere(radius);
        JVector c = centre;
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        queryCandidates.Clear();
        world.DynamicTree.Query(queryCandidates, box);
        var identity = JQuaternion.Identity;
        foreach (var proxy in queryCandidates)
        {
            if (proxy is not RigidBodyShape shape
                || !shapeOwners.TryGetValue(shape.ShapeId, out var collider)
                || (staticOnly && !collider.Owner!.IsStatic)
                || results.Contains(collider))
            {
                continue;
            }

            var rigid = shape.RigidBody;
            var orientation = rigid.Orientation;
            var position = rigid.Position;
            if (NarrowPhase.Overlap(sphere, shape, identity, orientation, c, position))
            {
                results.Add(collider);
            }
        }

        if (!staticOnly)
        {
            AddNonColliding(sphere, c, results);
        }

        return results.Count;
    }

    /// <summary>
    /// True when the bounding box of some solid static collider meets the box from
    /// <paramref name="min"/> to <paramref name="max"/>: a cheap test that rules out every static
    /// overlap inside the box at once (a walkable grid's bake asks it for each open cell).
    /// </summary>
    internal bool AnyStaticNear(Vector3 min, Vector3 max)
    {
        PrepareQuery();
        queryCandidates.Clear();
        world.DynamicTree.Query(queryCandidates, new JBoundingBox(min, max));
        foreach (var proxy in queryCandidates)
        {
            if (proxy is RigidBodyShape shape && shapeOwners.TryGetValue(shape.ShapeId, out var collider) && collider.Owner!.IsStatic)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Bodies that collide with nothing (a limp pet, a ragdoll at rest) keep no shapes in the
    /// tree, yet a query still finds their solid colliders, as a blast must reach a body lying
    /// down. Their shapes are made afresh for the test; there are few such bodies and few queries.
    /// </summary>
    private void AddNonColliding(in SupportPrimitives.Sphere sphere, JVector centre, List<Collider> results)
    {
        var identity = JQuaternion.Identity;
        foreach (var record in objects)
        {
            if (record.Body is not { DetectCollisions: false })
            {
                continue;
            }

            foreach (var collider in record.Colliders)
            {
                if (collider.IsTrigger || !collider.IsActiveAndEnabled || results.Contains(collider))
                {
                    continue;
                }

                shapeScratch.Clear();
                collider.CreateShapes(collider.Transform.LossyScale, shapeScratch);
                JQuaternion orientation = collider.Transform.Rotation;
                JVector position = collider.Transform.Position;
                foreach (var shape in shapeScratch)
                {
                    if (NarrowPhase.Overlap(sphere, shape, identity, orientation, centre, position))
                    {
                        results.Add(collider);
                        break;
                    }
                }
            }
        }
    }

    /// <summary>The box around every static collider, or false when there is none.</summary>
    internal bool TryGetStaticBounds(out Vector3 min, out Vector3 max)
    {
        PrepareQuery();
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        var any = false;
        foreach (var record in staticRecords.Values)
        {
            foreach (var shape in record.Rigid.Shapes)
            {
                var box = shape.WorldBoundingBox;
                min = Vector3.Min(min, box.Min);
                max = Vector3.Max(max, box.Max);
                any = true;
            }
        }

        return any;
    }

    /// <summary>
    /// A fingerprint of where the static colliders stand (each shape's kind and world box, in any
    /// order, as the records' order follows what was loaded before): two loads of the same place
    /// give the same number, any moved, added or removed static collider a different one.
    /// </summary>
    internal int StaticLayout()
    {
        PrepareQuery();
        var count = 0;
        var sum = 0;
        foreach (var record in staticRecords.Values)
        {
            foreach (var shape in record.Rigid.Shapes)
            {
                var box = shape.WorldBoundingBox;
                count++;
                sum = unchecked(sum + HashCode.Combine(shape.GetType(), (Vector3)box.Min, (Vector3)box.Max));
            }
        }

        return HashCode.Combine(count, sum);
    }

    private bool AcceptProxy(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape
        && shapeOwners.TryGetValue(shape.ShapeId, out var collider)
        && (rayIgnore is null || collider.AttachedBody != rayIgnore)
        && (!rayStaticOnly || collider.Owner!.IsStatic);
}
