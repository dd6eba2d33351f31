using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Physics;

// Which bodies and colliders take part: components joining and leaving, the world records
// (Jitter bodies and shapes) built for them, and their changed settings applied before a step
// or a query. Settings announce their writes, so only what was written is looked at.
public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsObject> settingsQueue = new(QueueCapacity);
    private readonly List<Collider> colliderQueue = new(QueueCapacity);

    /// <summary>Visits records as the list of records holds them: parents first, then in joining order.</summary>
    private static readonly Comparison<PhysicsObject> RecordOrder = (x, y) => x.Order.CompareTo(y.Order);

    private long nextRecordNumber;

    /// <summary>The body's settings were written: the next step or query compares them with what it applied.</summary>
    internal void QueueSettings(PhysicsObject record)
    {
        if (!record.SettingsQueued)
        {
            record.SettingsQueued = true;
            settingsQueue.Add(record);
        }
    }

    /// <summary>The collider's settings were written or its object moved: the next step or query compares them with what its shapes were built from.</summary>
    internal void QueueSettings(Collider collider)
    {
        if (!collider.SettingsQueued)
        {
            collider.SettingsQueued = true;
            colliderQueue.Add(collider);
        }
    }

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
        Forget(record);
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
            collider.Transform.Watch(collider);
            dirty = true;
        }
    }

    internal void Remove(Collider collider)
    {
        if (colliders.Remove(collider))
        {
            collider.Transform.Unwatch(collider);
            rebuild.Remove(collider);
            Detach(collider);
            DispatchOutsideStep();
        }
    }

    /// <summary>
    /// Applies the body settings written since the last pass and marks colliders whose fields
    /// (or scale) changed for a rebuild. Runs before every step and before every query.
    /// </summary>
    private void SyncSettings()
    {
        var records = CollectionsMarshal.AsSpan(settingsQueue);
        records.Sort(RecordOrder);
        foreach (var record in records)
        {
            record.SettingsQueued = false;
            if (record.InWorld && record.ApplySettings())
            {
                foreach (var collider in record.Colliders)
                {
                    rebuild.Add(collider);
                }

                dirty = true;
            }
        }

        settingsQueue.Clear();
        foreach (var collider in colliderQueue)
        {
            collider.SettingsQueued = false;
            if (collider.Owner is not null && collider.SettingsChanged())
            {
                rebuild.Add(collider);
                dirty = true;
            }
        }

        colliderQueue.Clear();
    }

    /// <summary>Settings and pending changes, brought up to date for a query.</summary>
    private void PrepareQuery()
    {
        SyncSettings();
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
        var record = new PhysicsObject(this, body.SceneObject, body, rigid);
        var transform = body.Transform;
        rigid.Position = transform.Position;
        rigid.Orientation = transform.Rotation;
        record.SeeTransformPose();
        body.Record = record;
        bodyRecords[body] = record;
        Insert(record);
        record.ForcePending = body.PendingForce != Vector3.Zero;
        record.ApplySettings();
        if (!body.IsKinematic)
        {
            var (linear, angular) = body.PendingVelocity;
            rigid.Velocity = linear;
            rigid.AngularVelocity = angular;
        }
    }

    /// <summary>
    /// Keeps <see cref="objects"/> ordered by hierarchy depth (stable for equal depths), and gives
    /// the record its place in that order so that the queues visit records in it too. The record
    /// watches its transform from now on.
    /// </summary>
    private void Insert(PhysicsObject record)
    {
        var i = objects.Count;
        while (i > 0 && objects[i - 1].Depth > record.Depth)
        {
            i--;
        }

        objects.Insert(i, record);
        record.Order = ((long)record.Depth << 40) | nextRecordNumber++;
        record.Transform.Watch(record);
    }

    /// <summary>A record leaves: it stops watching its transform, and the queues pass it over.</summary>
    private void Forget(PhysicsObject record)
    {
        record.InWorld = false;
        record.Transform.Unwatch(record);
        if (record.ListedDynamic)
        {
            dynamics.Remove(record);
            record.ListedDynamic = false;
        }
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
            statics = new PhysicsObject(this, owner, null, rigid);
            rigid.Position = owner.Transform.Position;
            rigid.Orientation = owner.Transform.Rotation;
            statics.SeeTransformPose();
            staticRecords[owner] = statics;
            Insert(statics);
            statics.ApplyMotion();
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
                Forget(record);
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
