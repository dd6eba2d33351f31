using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Physics;

/// <summary>
/// One Jitter body in the world and the scene object it follows: a <see cref="PhysicsBody"/>'s
/// object, or an object whose colliders have no body above them (static).
/// It watches its transform, so that the world looks at it only in the steps after something
/// moved it, changed its settings or pushed it.
/// </summary>
internal sealed class PhysicsObject : ITransformWatcher
{
    public PhysicsObject(PhysicsWorld world, SceneObject owner, PhysicsBody? body, RigidBody rigid)
    {
        World = world;
        Owner = owner;
        Transform = owner.Transform;
        Body = body;
        Rigid = rigid;
        Depth = DepthOf(owner.Transform);
    }

    public PhysicsWorld World { get; }

    public SceneObject Owner { get; }

    /// <summary>The owner's transform, kept at hand: the steps read it for every body.</summary>
    public Transform Transform { get; }

    /// <summary>The body component, or null for static colliders.</summary>
    public PhysicsBody? Body { get; }

    public RigidBody Rigid { get; }

    public List<Collider> Colliders { get; } = [];

    /// <summary>Depth in the hierarchy: parents write their pose before their children.</summary>
    public int Depth { get; }

    /// <summary>The place in the world's list of records (depth first, then joining order); the steps visit records in this order.</summary>
    public long Order { get; set; }

    /// <summary>Whether it still belongs to the world (a record left in a queue after it left is passed over).</summary>
    public bool InWorld { get; set; } = true;

    /// <summary>Waiting in the world's queue of records the next pose pull looks at.</summary>
    public bool PullQueued { get; set; }

    /// <summary>Waiting in the world's queue of records whose body settings may have changed.</summary>
    public bool SettingsQueued { get; set; }

    /// <summary>Whether it is in the world's list of dynamic records, the ones the pose push visits.</summary>
    public bool ListedDynamic { get; set; }

    ITransformWatcher? ITransformWatcher.NextWatcher { get; set; }

    void ITransformWatcher.TransformMoved() => World.QueuePull(this);

    /// <summary>The pose last exchanged with the transform; a different transform pose means game code moved it.</summary>
    public Vector3 LastPosition { get; private set; }

    public Quaternion LastRotation { get; private set; }

    /// <summary>The transform's pose version when the pose was last exchanged: the same number means the same pose.</summary>
    public int SeenPoseVersion { get; private set; }

    /// <summary>Whether the transform's pose may differ from the one last exchanged (cheap: no parent walk).</summary>
    public bool TransformMayHaveMoved => Transform.PoseVersion != SeenPoseVersion;

    /// <summary>Remembers the transform's pose as exchanged with the body now.</summary>
    public void SeeTransformPose() => SeeTransformPose(Transform.Position, Transform.Rotation);

    /// <summary>Remembers the transform's pose, just read as <paramref name="position"/> and <paramref name="rotation"/>.</summary>
    public void SeeTransformPose(Vector3 position, Quaternion rotation)
    {
        LastPosition = position;
        LastRotation = rotation;
        SeenPoseVersion = Transform.PoseVersion;
    }

    /// <summary>The body's shapes may stand elsewhere than at the last trigger pass (see PhysicsWorld.MarkMoved).</summary>
    public bool MovedSinceTriggerPass { get; set; }

    /// <summary>Kinematic only: the body stood at its transform with no velocity after the last step's pull.</summary>
    public bool KinematicAtRest { get; set; }

    /// <summary>The body's kinematic switch as last applied: it follows its transform (read by the pull without touching the component).</summary>
    public bool MovesKinematically { get; private set; }

    /// <summary>A force waits on the body component for the next pull.</summary>
    public bool ForcePending { get; set; }

    public bool IsStatic => Body is null;

    public bool IsKinematic => Body is { IsKinematic: true };

    public bool IsDynamic => Body is { IsKinematic: false };

    /// <summary>
    /// Brings the Jitter body in line with the body component's fields, changing only what
    /// changed since the last call. Returns true when the collision switch changed, so that the
    /// colliders must be rebuilt.
    /// </summary>
    public bool ApplySettings()
    {
        if (Body is not { } body)
        {
            return false;
        }

        if (hasApplied && applied.Matches(body))
        {
            return false;
        }

        var settings = new BodySettings(body);
        var old = applied;
        applied = settings;
        if (old.Kinematic != settings.Kinematic || !hasApplied)
        {
            ApplyMotion();
        }
        else if (old.Mass != settings.Mass || old.FreezeRotation != settings.FreezeRotation)
        {
            ApplyMass();
        }

        if (old.Gravity != settings.Gravity || !hasApplied)
        {
            Rigid.AffectedByGravity = settings.Gravity;
            Rigid.SetActivationState(true);
        }

        Rigid.Friction = MathF.Max(0f, settings.Friction);
        Rigid.Damping = (Math.Clamp(settings.Drag / 60f, 0f, 1f), Math.Clamp(settings.AngularDrag / 60f, 0f, 1f));
        var collisionsChanged = hasApplied && old.DetectCollisions != settings.DetectCollisions;
        hasApplied = true;
        return collisionsChanged;
    }

    private BodySettings applied;
    private bool hasApplied;

    /// <summary>The body component's fields as last applied.</summary>
    private readonly record struct BodySettings(bool Kinematic, bool Gravity, bool DetectCollisions, bool FreezeRotation, float Mass, float Friction, float Drag, float AngularDrag)
    {
        public BodySettings(PhysicsBody body)
            : this(body.IsKinematic, body.UseGravity, body.DetectCollisions, body.FreezeRotation, body.EffectiveMass, body.Friction, body.Drag, body.AngularDrag)
        {
        }

        /// <summary>Whether the body's fields are still these (checked every step, so field by field).</summary>
        public bool Matches(PhysicsBody body) =>
            body.IsKinematic == Kinematic && body.UseGravity == Gravity && body.DetectCollisions == DetectCollisions
            && body.FreezeRotation == FreezeRotation && body.EffectiveMass == Mass && body.Friction == Friction
            && body.Drag == Drag && body.AngularDrag == AngularDrag;
    }

    public void ApplyMotion()
    {
        // Not at rest any more: the next pull must look at it.
        KinematicAtRest = false;
        MovesKinematically = Body is { IsKinematic: true };
        World.MotionApplied(this);
        if (Body is not { } body)
        {
            Rigid.MotionType = MotionType.Static;
            return;
        }

        Rigid.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.IsKinematic)
        {
            Rigid.Velocity = JVector.Zero;
            Rigid.AngularVelocity = JVector.Zero;
        }
        else
        {
            ApplyMass();
        }

        Rigid.SetActivationState(true);
    }

    public void ApplyMass()
    {
        if (Body is not { } body || body.IsKinematic)
        {
            return;
        }

        if (body.FreezeRotation)
        {
            Rigid.SetMassInertia(JSymmetricMatrix.Zero, 1f / body.EffectiveMass, true);
        }
        else if (Rigid.Shapes.Count > 0)
        {
            Rigid.SetMassInertia(body.EffectiveMass);
        }
        else
        {
            // No shape to measure: the inertia of a solid ball of 0.5 m radius.
            var i = 0.4f * body.EffectiveMass * 0.25f;
            var inertia = new JSymmetricMatrix(i, 0, 0, i, 0, i);
            Rigid.SetMassInertia(inertia, body.EffectiveMass, false);
        }
    }

    private static int DepthOf(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }

        return depth;
    }
}
