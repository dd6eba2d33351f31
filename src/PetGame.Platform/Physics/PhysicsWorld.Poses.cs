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

    private readonly List<PhysicsObject> pullQueue = new(QueueCapacity);
    private readonly List<PhysicsObject> coasting = new(QueueCapacity);

    /// <summary>The dynamic records, in the records' order (parents first).</summary>
    private readonly List<PhysicsObject> dynamics = new(QueueCapacity);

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
        var kinematic = record.MovesKinematically;
        if (!record.TransformMayHaveMoved && (!kinematic || record.KinematicAtRest))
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
        if (kinematic)
        {
            PullKinematic(record, position, rotation, dt);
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

    /// <summary>A kinematic body gets the velocities that carry it to its transform's pose within the step.</summary>
    private void PullKinematic(PhysicsObject record, Vector3 position, Quaternion rotation, float dt)
    {
        var rigid = record.Rigid;
        ref var data = ref rigid.Data;
        Vector3 current = data.Position;
        Quaternion turn = data.Orientation;
        var moved = position != current || rotation != turn;
        if (Vector3.DistanceSquared(current, position) > KinematicTeleportDistance * KinematicTeleportDistance)
        {
            rigid.Position = position;
            rigid.Orientation = rotation;
            rigid.Velocity = JVector.Zero;
            rigid.AngularVelocity = JVector.Zero;
            rigid.SetActivationState(true);
        }
        else
        {
            var linear = (position - current) / dt;
            var angular = AngularVelocityBetween(turn, rotation, dt);
            if (data.IsActive)
            {
                // Awake already: the velocities go straight into the body's data, without the
                // setters' wake-up bookkeeping (the bulk of the cost for animated limbs). A
                // kinematic body rests only once both are zero, so one that keeps some speed
                // stays awake without being told.
                data.Velocity = linear;
                data.AngularVelocity = angular;
                if (moved && linear == Vector3.Zero && angular == Vector3.Zero)
                {
                    rigid.SetActivationState(true);
                }
            }
            else
            {
                rigid.Velocity = linear;
                rigid.AngularVelocity = angular;
                if (moved)
                {
                    rigid.SetActivationState(true);
                }
            }
        }

        record.KinematicAtRest = !moved;
        if (moved)
        {
            coasting.Add(record);
        }

        MarkMoved(record);
    }

    private static void ApplyPendingForce(PhysicsObject record, float dt)
    {
        if (!record.ForcePending)
        {
            return;
        }

        record.ForcePending = false;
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

    /// <summary>
    /// The world-axis angular velocity (rad/s) that turns <paramref name="from"/> into <paramref name="to"/>
    /// in <paramref name="dt"/>: the turn's axis times its angle over the time. The turn's quaternion
    /// need not be unit length (the angle and axis do not depend on its length), and a step's turn
    /// is small, so the angle comes from a short series instead of an arc tangent, an animated limb a step.
    /// </summary>
    internal static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0f)
        {
            delta = -delta;
        }

        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sin2 = axis.LengthSquared(); // squared sine of half the angle, times the squared length
        var cos = delta.W;
        if (sin2 < 1e-12f * (sin2 + (cos * cos)))
        {
            return Vector3.Zero;
        }

        // angle / |axis| = 2 atan(t) / (t cos), where t = |axis| / cos is the half angle's tangent.
        float anglePerSine;
        var t2 = cos > 0f ? sin2 / (cos * cos) : float.PositiveInfinity;
        if (t2 < SeriesTangentSquared)
        {
            // atan(t) / t = 1 - t²/3 + t⁴/5 - t⁶/7 + ...; beyond t⁶ the terms fall under a float's precision here.
            anglePerSine = 2f / cos * (1f - (t2 * ((1f / 3f) - (t2 * ((1f / 5f) - (t2 * (1f / 7f)))))));
        }
        else
        {
            var sin = MathF.Sqrt(sin2);
            anglePerSine = 2f * MathF.Atan2(sin, cos) / sin;
        }

        return axis * (anglePerSine / dt);
    }

    /// <summary>Up to this squared half-angle tangent (a turn of about 5.7°) the series gives the angle to a float's precision.</summary>
    private const float SeriesTangentSquared = 0.0025f;
}
