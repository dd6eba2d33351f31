using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Physics;

/// <summary>
/// The solid (or, as a trigger, sensing) shape of a scene object. A collider moves with
/// the nearest <see cref="PhysicsBody"/> on its own object or an ancestor; without one it is
/// static. A trigger pushes nothing and reports overlaps through <c>OnTriggerBegin</c>.
/// Enabling or disabling the component adds or removes the shape. The settings are plain fields
/// (copies of a template get them); changed fields rebuild the shape before the next step or query.
/// </summary>
public abstract class Collider : Component
{
    private static int nextId;

    /// <summary>A trigger pushes nothing and reports overlaps instead of collisions.</summary>
    public bool IsTrigger;

    /// <summary>Offset of the shape's centre in the object's local frame, in metres (before scale).</summary>
    public Vector3 Center;

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    /// <summary>The world record this collider's shapes belong to while it takes part in physics.</summary>
    internal PhysicsObject? Owner { get; set; }

    /// <summary>Shapes added to the owner's body (empty for a trigger).</summary>
    internal List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>A trigger's shape and test state while it takes part in physics (see <see cref="TriggerProxy"/>).</summary>
    internal TriggerProxy? Trigger { get; set; }

    /// <summary>When it joined the world relative to the other colliders: trigger reports of one step come in this order.</summary>
    internal int JoinOrder { get; set; }

    /// <summary>The settings the current shapes were built from; different fields mean a rebuild.</summary>
    internal ShapeSettings Built { get; set; }

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public PhysicsBody? AttachedBody => Owner?.Body;

    /// <summary>The fields the shape depends on, as they are now.</summary>
    internal ShapeSettings Settings => new(IsTrigger, Center, Transform.LossyScale, SizeKey());

    /// <summary>Whether a field the shapes depend on differs from what they were built from (checked every step, so field by field).</summary>
    internal bool SettingsChanged()
    {
        var built = Built;
        if (IsTrigger != built.IsTrigger || Center != built.Center || Transform.LossyScale != built.Scale)
        {
            return true;
        }

        var (numbers, data) = SizeKey();
        return numbers != built.Size.Numbers || !Equals(data, built.Size.Data);
    }

    /// <summary>The kind's own size fields (and, for meshes, the triangle arrays).</summary>
    private protected abstract (Vector4 Numbers, object? Data) SizeKey();

    protected override void OnActivated() => PhysicsWorld.Find()?.Add(this);

    protected override void OnDeactivated() => PhysicsWorld.Find()?.Remove(this);

    /// <summary>Creates the shapes in the object's local frame, scaled by <paramref name="scale"/>, centre offset included.</summary>
    internal abstract void CreateShapes(Vector3 scale, List<RigidBodyShape> into);

    /// <summary>Wraps a shape centred on the origin so that it sits at the scaled centre offset, turned by <paramref name="turn"/>.</summary>
    internal RigidBodyShape Place(RigidBodyShape shape, Vector3 scale, Quaternion turn)
    {
        var offset = Center * scale;
        if (offset == Vector3.Zero && turn == Quaternion.Identity)
        {
            return shape;
        }

        JQuaternion q = turn;
        return new TransformedShape(shape, offset, JMatrix.CreateFromQuaternion(q));
    }
}
