using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace PetGame.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<SpringJoint> springs = [];
    private readonly List<CharacterJoint> joints = [];
    private readonly Dictionary<CharacterJoint, JointConstraints> built = [];
    private readonly JointedPairFilter jointFilter = new();

    internal void Add(SpringJoint spring)
    {
        if (!springs.Contains(spring))
        {
            springs.Add(spring);
        }
    }

    internal void Remove(SpringJoint spring) => springs.Remove(spring);

    internal void Add(CharacterJoint joint)
    {
        if (!joints.Contains(joint))
        {
            joints.Add(joint);
            dirty = true;
        }
    }

    internal void Remove(CharacterJoint joint)
    {
        joints.Remove(joint);
        Unbuild(joint);
    }

    /// <summary>Springs act at their anchors as the impulse of their force over the coming step.</summary>
    private void ApplySprings(float dt)
    {
        foreach (var spring in springs)
        {
            spring.ConfigureConnectedAnchor();
            var own = BodyOf(spring.SceneObject.GetComponent<PhysicsBody>());
            var other = BodyOf(spring.ConnectedBody);
            var a = spring.WorldAnchor;
            var b = spring.ConnectedWorldAnchor;
            var offset = b - a;
            var distance = offset.Length();
            if (distance < 1e-6f || (own is null && other is null))
            {
                continue;
            }

            var axis = offset / distance;
            var stretch = distance > spring.MaxDistance ? distance - spring.MaxDistance
                : distance < spring.MinDistance ? distance - spring.MinDistance : 0f;
            var separating = Vector3.Dot(PointVelocity(other, b) - PointVelocity(own, a), axis);
            JVector impulse = axis * ((spring.Spring * stretch + spring.Damper * separating) * dt);
            if (impulse.LengthSquared() < 1e-14f)
            {
                continue;
            }

            if (own is { } ownRecord)
            {
                JVector at = a;
                ownRecord.Rigid.ApplyImpulse(impulse, at);
            }

            if (other is { } otherRecord)
            {
                JVector at = b;
                var back = -impulse;
                otherRecord.Rigid.ApplyImpulse(back, at);
            }
        }
    }

    private static PhysicsObject? BodyOf(PhysicsBody? body) => body is { Record: { IsDynamic: true } record } ? record : null;

    private static Vector3 PointVelocity(PhysicsObject? record, Vector3 point)
    {
        if (record is null)
        {
            return Vector3.Zero;
        }

        Vector3 position = record.Rigid.Position;
        Vector3 linear = record.Rigid.Velocity;
        Vector3 angular = record.Rigid.AngularVelocity;
        return linear + Vector3.Cross(angular, point - position);
    }

    /// <summary>Builds the constraints of every joint whose two bodies are in the world.</summary>
    private void ResolveJoints()
    {
        foreach (var joint in joints)
        {
            var own = joint.SceneObject.GetComponent<PhysicsBody>()?.Record;
            var other = joint.ConnectedBody?.Record;
            if (built.TryGetValue(joint, out var existing) && (existing.Own != own || existing.Other != other))
            {
                Unbuild(joint);
            }

            if (own is null || other is null || own == other || built.ContainsKey(joint))
            {
                continue;
            }

            var anchor = joint.Transform.TransformPoint(joint.Anchor);
            var axis = Vector3.Normalize(joint.Transform.TransformDirection(joint.Axis));
            JVector jAnchor = anchor;
            JVector jAxis = axis;
            var socket = world.CreateConstraint<BallSocket>(own.Rigid, other.Rigid);
            socket.Initialize(jAnchor);
            var cone = world.CreateConstraint<ConeLimit>(own.Rigid, other.Rigid);
            cone.Initialize(jAxis, AngularLimit.FromDegree(0f, joint.SwingLimit));
            var twist = world.CreateConstraint<TwistAngle>(own.Rigid, other.Rigid);
            twist.Initialize(jAxis, jAxis, AngularLimit.FromDegree(joint.TwistMin, joint.TwistMax));
            built[joint] = new JointConstraints(own, other, socket, cone, twist);
            JointedPairFilter.Join(own, other);
        }
    }

    private void Unbuild(CharacterJoint joint)
    {
        if (!built.Remove(joint, out var c))
        {
            return;
        }

        if (c.Socket.IsValid)
        {
            world.Remove(c.Socket);
        }

        if (c.Cone.IsValid)
        {
            world.Remove(c.Cone);
        }

        if (c.Twist.IsValid)
        {
            world.Remove(c.Twist);
        }

        JointedPairFilter.Part(c.Own, c.Other);
    }

    /// <summary>Drops the joints of a body that leaves; Jitter removes their constraints with the body.</summary>
    private void RemoveJointsOf(PhysicsObject record)
    {
        foreach (var joint in joints)
        {
            if (built.TryGetValue(joint, out var c) && (c.Own == record || c.Other == record))
            {
                Unbuild(joint);
                dirty = true;
            }
        }
    }

    private sealed record JointConstraints(PhysicsObject Own, PhysicsObject Other, BallSocket Socket, ConeLimit Cone, TwistAngle Twist);

    /// <summary>
    /// Keeps jointed bodies from colliding with each other. Runs on the solver's threads for every
    /// pair of overlapping boxes, before their shapes are tested, so a jointed pair costs no contact
    /// test; the partner lists it reads change only between steps. A body's partners (one entry a
    /// joint) live in its Jitter tag, which stays empty for a body without joints, so the common
    /// pair costs one field read. As a pair filter it leaves Jitter's own contact filter in place
    /// (which smooths contacts on the inner edges of mesh colliders); as a contact filter it made
    /// Jitter's contact tests a tenth slower in a crowded step.
    /// </summary>
    private sealed class JointedPairFilter : IBroadPhaseFilter
    {
        public static void Join(PhysicsObject a, PhysicsObject b)
        {
            PartnersOf(a.Rigid).Add(b.Rigid);
            PartnersOf(b.Rigid).Add(a.Rigid);
        }

        public static void Part(PhysicsObject a, PhysicsObject b)
        {
            Forget(a.Rigid, b.Rigid);
            Forget(b.Rigid, a.Rigid);
        }

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is not RigidBodyShape { RigidBody.Tag: List<RigidBody> partners }
            || proxyB is not RigidBodyShape shapeB
            || !partners.Contains(shapeB.RigidBody);

        private static List<RigidBody> PartnersOf(RigidBody body)
        {
            if (body.Tag is not List<RigidBody> partners)
            {
                partners = [];
                body.Tag = partners;
            }

            return partners;
        }

        private static void Forget(RigidBody body, RigidBody partner)
        {
            if (body.Tag is List<RigidBody> partners && partners.Remove(partner) && partners.Count == 0)
            {
                body.Tag = null;
            }
        }
    }
}
