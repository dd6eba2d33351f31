using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Physics;

/// <summary>
/// Makes its object a simulated body. Dynamic bodies are moved by the physics step and write
/// their pose to the transform after each step; kinematic bodies follow the transform (and
/// push what they move into) and ignore forces and gravity. The colliders of the object and of
/// its descendants (down to the next body) form the body's shape.
/// </summary>
public sealed class PhysicsBody : Component
{
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private bool isKinematic;
    private bool useGravity = true;
    private bool detectCollisions = true;
    private bool freezeRotation;
    private float mass = 1f;
    private float friction = 0.5f;
    private float drag;
    private float angularDrag = 0.05f;

    // The settings tell the world when they are written, so that a body whose settings stay
    // as they are costs nothing in a step's settings pass.

    /// <summary>Follows its transform and ignores forces and gravity.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set => Set(ref isKinematic, value);
    }

    public bool UseGravity
    {
        get => useGravity;
        set => Set(ref useGravity, value);
    }

    /// <summary>When false the body's colliders neither touch nor are found by queries.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set => Set(ref detectCollisions, value);
    }

    /// <summary>Keeps the body upright: contacts and forces never turn it (characters).</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set => Set(ref freezeRotation, value);
    }

    /// <summary>Mass in kilograms (at least 0.001).</summary>
    public float Mass
    {
        get => mass;
        set => Set(ref mass, value);
    }

    /// <summary>Surface friction, 0 (ice) to about 1.</summary>
    public float Friction
    {
        get => friction;
        set => Set(ref friction, value);
    }

    /// <summary>Air drag: the fraction of its speed, per second, the body loses (0 = none).</summary>
    public float Drag
    {
        get => drag;
        set => Set(ref drag, value);
    }

    /// <summary>The fraction of its spin, per second, the body loses; a little keeps tumbling objects from spinning for ever.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => Set(ref angularDrag, value);
    }

    /// <summary>The world record while the body takes part in physics.</summary>
    internal PhysicsObject? Record;

    private RigidBody? Rigid => Record?.Rigid;

    /// <summary>Linear velocity in m/s. Kinematic bodies report the velocity their transform moved them at.</summary>
    public Vector3 Velocity
    {
        get => Rigid is { } rigid ? rigid.Velocity : velocity;
        set
        {
            velocity = value;
            if (Rigid is { } rigid && !IsKinematic)
            {
                rigid.Velocity = value;
                rigid.SetActivationState(true);
            }
        }
    }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Rigid is { } rigid ? rigid.AngularVelocity : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Rigid is { } rigid && !IsKinematic)
            {
                rigid.AngularVelocity = value;
                rigid.SetActivationState(true);
            }
        }
    }

    /// <summary>World position of the body (its object's position).</summary>
    [NotCopied]
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public bool IsSleeping => Rigid is { } rigid && !rigid.IsActive;

    /// <summary>
    /// Adds a force, acceleration, impulse or velocity change; kinematic bodies ignore all of them.
    /// A body switched on or copied this frame enters the world at the next step and gets it there.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                AddPendingForce(force);
                break;
            case ForceMode.Acceleration:
                AddPendingForce(force * EffectiveMass);
                break;
            case ForceMode.Impulse:
                ChangeVelocity(force / EffectiveMass);
                break;
            case ForceMode.VelocityChange:
                ChangeVelocity(force);
                break;
        }

        Rigid?.SetActivationState(true);
    }

    /// <summary>
    /// A blast at <paramref name="centre"/>: pushes along the direction from the centre, shifted
    /// down by <paramref name="upwardsModifier"/> metres, towards the body, with the full
    /// <paramref name="strength"/> at the centre fading linearly to nothing at <paramref name="radius"/>
    /// (measured from the unshifted centre). Outside the radius nothing happens; a radius of 0 or
    /// less reaches everywhere at full strength.
    /// </summary>
    public void AddExplosionForce(float strength, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var position = Transform.Position;
        var distance = Vector3.Distance(position, centre);
        if (radius > 0f && distance > radius)
        {
            return;
        }

        var from = centre - new Vector3(0f, upwardsModifier, 0f);
        var direction = position - from;
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        AddForce(direction * (strength * falloff), mode);
    }

    protected override void OnActivated() => PhysicsWorld.Find()?.Add(this);

    protected override void OnDeactivated() => PhysicsWorld.Find()?.Remove(this);

    /// <summary>The mass in use (never below 1 g).</summary>
    internal float EffectiveMass => MathF.Max(0.001f, Mass);

    /// <summary>Force (N) to act over the next step; the world turns it into an impulse of force × step.</summary>
    internal Vector3 PendingForce { get; set; }

    /// <summary>The velocities kept while the body was outside the world.</summary>
    internal (Vector3 Linear, Vector3 Angular) PendingVelocity => (velocity, angularVelocity);

    /// <summary>A force for the next step; the world's next pull hands it to the body (on entering, if outside).</summary>
    private void AddPendingForce(Vector3 force)
    {
        PendingForce += force;
        if (Record is { } record)
        {
            record.ForcePending = true;
            record.World.QueuePull(record);
        }
    }

    /// <summary>Writes a setting and tells the world, which applies what changed before the next step or query.</summary>
    private void Set<T>(ref T setting, T value)
    {
        setting = value;
        if (Record is { } record)
        {
            record.World.QueueSettings(record);
        }
    }

    /// <summary>An instant change of velocity; outside the world it is kept until the body enters.</summary>
    private void ChangeVelocity(Vector3 change)
    {
        if (Rigid is { } rigid)
        {
            rigid.Velocity += (JVector)change;
        }
        else
        {
            velocity += change;
        }
    }

    /// <summary>Remembers the current velocities so that a body leaving the world keeps its momentum.</summary>
    internal void KeepVelocity(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }
}
