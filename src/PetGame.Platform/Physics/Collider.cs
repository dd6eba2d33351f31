using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Physics;

/// <summary>
/// The solid (or, as a trigger, sensing) shape of a scene object. A collider moves with
/// the nearest <see cref="PhysicsBody"/> on its own object or an ancestor; without one it is
/// static. A trigger pushes nothing and reports overlaps through <c>OnTriggerBegin</c>.
/// Enabling or disabling the component adds or removes the shape. The settings are read-write
/// properties (copies of a template get them); a write, or a change of the object's scale, has
/// the shape rebuilt before the next step or query if what it depends on changed.
/// </summary>
public abstract class Collider : Component, ITransformWatcher
{
    private static int nextId;
    private bool isTrigger;
    private Vector3 center;

    /// <summary>A trigger pushes nothing and reports overlaps instead of collisions.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => Set(ref isTrigger, value);
    }

    /// <summary>Offset of the shape's centre in the object's local frame, in metres (before scale).</summary>
    public Vector3 Center
    {
        get => center;
        set => Set(ref center, value);
    }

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

    /// <summary>The triggers around it as last found, while it moves (see <see cref="Physics.TriggersNear"/>).</summary>
    internal TriggersNear TriggersNear;

    /// <summary>Waiting in the world's queue of colliders whose settings or scale may have changed.</summary>
    internal bool SettingsQueued { get; set; }

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public PhysicsBody? AttachedBody => Owner?.Body;

    /// <summary>The fields the shape depends on, as they are now.</summary>
    internal ShapeSettings Settings
    {
        get
        {
            var (vertices, indices) = TriangleArrays;
            return new(IsTrigger, Center, Transform.LossyScale, SizeKey(), vertices, indices);
        }
    }

    /// <summary>Whether a field the shapes depend on differs from what they were built from (field by field, allocating nothing).</summary>
    internal bool SettingsChanged()
    {
        var built = Built;
        if (IsTrigger != built.IsTrigger || Center != built.Center || Transform.LossyScale != built.Scale || SizeKey() != built.Size)
        {
            return true;
        }

        var (vertices, indices) = TriangleArrays;
        return !ReferenceEquals(vertices, built.Vertices) || !ReferenceEquals(indices, built.Indices);
    }

    /// <summary>The kind's own size fields.</summary>
    private protected abstract Vector4 SizeKey();

    /// <summary>A mesh's arrays (compared by reference: new arrays mean new triangles); none for the other kinds.</summary>
    private protected virtual (Vector3[]? Vertices, int[]? Indices) TriangleArrays => (null, null);

    /// <summary>Writes a setting and tells the world, which rebuilds the shape before the next step or query if it changed.</summary>
    private protected void Set<T>(ref T setting, T value)
    {
        setting = value;
        Owner?.World.QueueSettings(this);
    }

    ITransformWatcher? ITransformWatcher.NextWatcher { get; set; }

    /// <summary>A new scale reaches the shape this way; a trigger that moved is tested again.</summary>
    void ITransformWatcher.TransformMoved()
    {
        if (Owner is { } owner)
        {
            owner.World.QueueSettings(this);
            if (Trigger is { } proxy)
            {
                owner.World.QueueTrigger(proxy);
            }
        }
    }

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
