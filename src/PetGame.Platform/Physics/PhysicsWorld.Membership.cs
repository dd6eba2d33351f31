using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Physics;

// Which bodies and colliders take part: components joining and leaving, the world records
// (Jitter bodies and shapes) built for them, and their changed settings applied before a step
// or a query.
public sealed partial class PhysicsWorld
{
    internal void Add(PhysicsBody body)
    {
        if (!bodyRecords.ContainsKey(body) && !pendingBodies.Contains(body))
        {
            pendingBodies.Add(body);
            dirty = true;
        }
    }

    internal void Remove(PhysicsBody body)
    {
        pendingBodies.Remove(body);
        if (!bodyRecords.Remove(body, out var record))
        {
            return;
        }

        body.KeepVelocity(record.Rigid.Velocity, record.Rigid.AngularVelocity);
        foreach (var collider in record.Colliders.ToArray())
        {
            Detach(collider);
        }

        RemoveJointsOf(record);
        objects.Remove(record);
        world.Remove(record.Rigid);
        body.Record = null;
        dirty = true;
        DispatchOutsideStep();
    }

    internal void Add(Collider collider)
    {
        if (!colliders.Contains(collider))
        {
            collider.JoinOrder = nextJoinOrder++;
            colliders.Add(collider);
            dirty = true;
        }
    }

    internal void Remove(Collider collider)
    {
        if (colliders.Remove(collider))
        {
            rebuild.Remove(collider);
            Detach(collider);
            DispatchOutsideStep();
        }
    }

    /// <summary>
    /// Applies changed body fields and marks colliders whose fields changed for a rebuild. Runs
    /// before every step and, at most once a frame, before a query.
    /// </summary>
    private void SyncSettings()
    {
        syncedFrame = Engine.IsRunning ? Engine.Current.Time.FrameCount : syncedFrame;
        foreach (var record in objects)
        {
            if (record.ApplySettings())
            {
                foreach (var collider in record.Colliders)
                {
                    rebuild.Add(collider);
                }

                dirty = true;
            }
        }

        foreach (var collider in colliders)
        {
            if (collider.Owner is not null && collider.SettingsChanged())
            {
                rebuild.Add(collider);
                dirty = true;
            }
        }
    }

    /// <summary>Settings and pending changes, brought up to date for a query (settings once a frame).</summary>
    private void PrepareQuery()
    {
        if (!Engine.IsRunning || Engine.Current.Time.FrameCount != syncedFrame)
        {
            SyncSettings();
        }

        Resolve();
    }

    /// <summary>Brings the world up to date with the components added, removed or changed since the last step.</summary>
    internal void Resolve()
    {
        if (!dirty)
        {
            return;
        }

        dirty = false;
        foreach (var body in pendingBodies)
        {
            CreateRecord(body);
        }

        pendingBodies.Clear();
        foreach (var collider in colliders)
        {
            var owner = OwnerFor(collider);
            if (collider.Owner != owner || rebuild.Contains(collider))
            {
                Detach(collider);
                Attach(collider, owner);
            }
        }

        rebuild.Clear();
        RemoveEmptyStatics();
        ResolveJoints();
        DispatchOutsideStep();
    }

    private void CreateRecord(PhysicsBody body)
    {
        var rigid = world.CreateRigidBody();
        var record = new PhysicsObject(body.SceneObject, body, rigid);
        var transform = body.Transform;
        rigid.Position = transform.Position;
        rigid.Orientation = transform.Rotation;
        record.SeeTransformPose();
        body.Record = record;
        bodyRecords[body] = record;
        Insert(record);
        record.ApplySettings();
        if (!body.IsKinematic)
        {
            var (linear, angular) = body.PendingVelocity;
            rigid.Velocity = linear;
            rigid.AngularVelocity = angular;
        }
    }

    /// <summary>Keeps <see cref="objects"/> ordered by hierarchy depth (stable for equal depths).</summary>
    private void Insert(PhysicsObject record)
    {
        var i = objects.Count;
        while (i > 0 && objects[i - 1].Depth > record.Depth)
        {
            i--;
        }

        objects.Insert(i, record);
    }

    /// <summary>The nearest body on the collider's object or above it; else the object's static record.</summary>
    private PhysicsObject OwnerFor(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var body = t.SceneObject.GetComponent<PhysicsBody>();
            if (body is not null && bodyRecords.TryGetValue(body, out var record))
            {
                return record;
            }
        }

        var owner = collider.SceneObject;
        if (!staticRecords.TryGetValue(owner, out var statics))
        {
            var rigid = world.CreateRigidBody();
            statics = new PhysicsObject(owner, null, rigid);
            rigid.Position = owner.Transform.Position;
            rigid.Orientation = owner.Transform.Rotation;
            statics.SeeTransformPose();
            statics.ApplyMotion();
            staticRecords[owner] = statics;
            Insert(statics);
        }

        return statics;
    }

    private void Attach(Collider collider, PhysicsObject owner)
    {
        collider.Owner = owner;
        owner.Colliders.Add(collider);
        collider.Built = collider.Settings;
        var scale = collider.Transform.LossyScale;
        shapeScratch.Clear();
        collider.CreateShapes(scale, shapeScratch);
        if (collider.IsTrigger)
        {
            // Triggers stay out of the solver; the steps test them against the world (see DetectTriggers).
            if (shapeScratch.Count == 1)
            {
                AddTrigger(collider, shapeScratch[0]);
            }

            return;
        }

        if (owner.Body is { DetectCollisions: false })
        {
            return;
        }

        var local = collider.SceneObject != owner.Owner;
        var toOwner = RelativePose(collider.Transform, owner.Owner.Transform);
        foreach (var shape in shapeScratch)
        {
            var placed = local ? new TransformedShape(shape, toOwner.Position, JMatrix.CreateFromQuaternion(toOwner.Rotation)) : shape;
            owner.Rigid.AddShape(placed, MassInertiaUpdateMode.Preserve);
            collider.Shapes.Add(placed);
            shapeOwners[placed.ShapeId] = collider;
        }

        MarkMoved(owner);
        owner.ApplyMass();
    }

    private void Detach(Collider collider)
    {
        if (collider.Owner is not { } owner)
        {
            return;
        }

        EndContactsOf(collider);
        foreach (var shape in collider.Shapes)
        {
            owner.Rigid.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            shapeOwners.Remove(shape.ShapeId);
        }

        collider.Shapes.Clear();
        RemoveTrigger(collider);
        owner.Colliders.Remove(collider);
        collider.Owner = null;
        owner.ApplyMass();
    }

    private void RemoveEmptyStatics()
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var record = objects[i];
            if (record.IsStatic && record.Colliders.Count == 0)
            {
                objects.RemoveAt(i);
                staticRecords.Remove(record.Owner);
                world.Remove(record.Rigid);
            }
        }
    }

    private static (Vector3 Position, Quaternion Rotation) RelativePose(Transform child, Transform owner)
    {
        var inverse = Quaternion.Conjugate(owner.Rotation);
        return (Vector3.Transform(child.Position - owner.Position, inverse), Quaternion.Normalize(inverse * child.Rotation));
    }
}
