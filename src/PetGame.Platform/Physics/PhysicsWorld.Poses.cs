using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.LinearMath;

namespace PetGame.Platform.Physics;

// Poses between transforms and bodies. Most records rest: the pull visits only the records in
// its queue (moved by game code, coasting kinematic bodies, a force waiting, just joined or
// switched), and the push only the dynamic ones.
public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body that jumps farther than this in one step is teleported instead of swept (metres).</summary>
    private const float KinematicTeleportDistance = 2f;

    private readonly List<PhysicsObject> pullQueue = [];
    private readonly List<PhysicsObject> coasting = [];

    /// <summary>The dynamic records, in the records' order (parents first).</summary>
    private readonly List<PhysicsObject> dynamics = [];

    /// <summary>The next pull looks at the record: its transform moved, it was switched or pushed.</summary>
    internal void QueuePull(PhysicsObject record)
    {
        if (!record.PullQueued)
        {
            record.PullQueued = true;
            pullQueue.Add(record);
        }
    }

    /// <summary>The record's motion was set from its body (or as static): the pull looks at it, and the push's list follows.</summary>
    internal void MotionApplied(PhysicsObject record)
    {
        QueuePull(record);
        var dynamic = record.IsDynamic;
        if (dynamic == record.ListedDynamic)
        {
            return;
        }

        record.ListedDynamic = dynamic;
        if (!dynamic)
        {
            dynamics.Remove(record);
            return;
        }

        var i = dynamics.Count;
        while (i > 0 && dynamics[i - 1].Order > record.Order)
        {
            i--;
        }

        dynamics.Insert(i, record);
    }

    /// <summary>
    /// Transforms into bodies. Kinematic bodies get the velocity that carries them to their
    /// transform within the step, so that they push what lies in their way; one that stands at
    /// its transform with no velocity and was not moved is left alone (most props of a scene).
    /// Static and dynamic bodies whose transform game code changed are moved there at once.
    /// </summary>
    private void PullPoses(float dt)
    {
        // In the order they were queued: each record's pull stands alone, and sorting the moving
        // limbs every step would cost more than the pull of the resting props it saves.
        foreach (var record in CollectionsMarshal.AsSpan(pullQueue))
        {
            record.PullQueued = false;
            if (record.InWorld)
            {
                Pull(record, dt);
            }
        }

        pullQueue.Clear();

        // A kinematic body still moving gets looked at again next step, moved or not.
        foreach (var record in coasting)
        {
            QueuePull(record);
        }

        coasting.Clear();
    }

    private void Pull(PhysicsObject record, float dt)
    {
        var rigid = record.Rigid;
        if (!record.TransformMayHaveMoved && (!record.IsKinematic || record.KinematicAtRest))
        {
            // Nothing moved it since the last exchange, and a kinematic one is not still
            // coasting (at rest means its last pull left it no speed, and nothing else gives
            // a kinematic body any).
            ApplyPendingForce(record, dt);
            return;
        }

        var transform = record.Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        if (record.IsKinematic)
        {
            Vector3 current = rigid.Position;
            Quaternion turn = rigid.Orientation;
            if (Vector3.DistanceSquared(current, position) > KinematicTeleportDistance * KinematicTeleportDistance)
            {
                rigid.Position = position;
                rigid.Orientation = rotation;
                rigid.Velocity = JVector.Zero;
                rigid.AngularVelocity = JVector.Zero;
            }
            else if (rigid.IsActive)
            {
                // Awake already: the velocities go straight into the body's data, without the
                // setters' wake-up bookkeeping (the bulk of the cost for animated limbs).
                ref var data = ref rigid.Data;
                data.Velocity = (position - current) / dt;
                data.AngularVelocity = AngularVelocityBetween(turn, rotation, dt);
            }
            else
            {
                rigid.Velocity = (position - current) / dt;
                rigid.AngularVelocity = AngularVelocityBetween(turn, rotation, dt);
            }

            var moved = position != current || rotation != turn;
            if (moved)
            {
                rigid.SetActivationState(true);
            }

            record.KinematicAtRest = !moved;
            if (moved)
            {
                coasting.Add(record);
            }

            MarkMoved(record);
        }
        else if (position != record.LastPosition || rotation != record.LastRotation)
        {
            rigid.Position = position;
            rigid.Orientation = rotation;
            MarkMoved(record);
            if (record.IsDynamic)
            {
                rigid.SetActivationState(true);
            }
        }

        record.SeeTransformPose(position, rotation);
        ApplyPendingForce(record, dt);
    }

    private static void ApplyPendingForce(PhysicsObject record, float dt)
    {
        if (record.Body is { PendingForce: var force } body && force != Vector3.Zero)
        {
            // Jitter would apply an added force one step late; as an impulse it acts in this step.
            JVector impulse = force * dt;
            record.Rigid.ApplyImpulse(impulse);
            body.PendingForce = Vector3.Zero;
        }
    }

    /// <summary>Dynamic bodies into their transforms, parents first; sleeping bodies have not moved and are skipped.</summary>
    private void PushPoses()
    {
        var awake = 0;
        foreach (var record in dynamics)
        {
            if (!record.IsDynamic || !record.Rigid.IsActive)
            {
                continue;
            }

            awake++;
            MarkMoved(record);
            var transform = record.Transform;
            transform.Position = record.Rigid.Position;
            transform.Rotation = record.Rigid.Orientation;

            // Read back: a child's world pose goes through its parent's transform and may round.
            record.SeeTransformPose();
        }

        AwakeDynamicBodies = awake;
    }

    /// <summary>The world-axis angular velocity (rad/s) that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    internal static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f)
        {
            delta = -delta;
        }

        var sinHalf = new Vector3(delta.X, delta.Y, delta.Z).Length();
        if (sinHalf < 1e-6f)
        {
            return Vector3.Zero;
        }

        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }
}
