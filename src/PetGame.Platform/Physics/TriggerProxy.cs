using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Physics;

/// <summary>
/// A trigger collider as the world tests it: its shape, the pose and box it was last tested
/// at, and its leaf in the tree of triggers, through which moving bodies find the resting
/// triggers they reach.
/// </summary>
internal sealed class TriggerProxy(Collider collider, RigidBodyShape shape) : IDynamicTreeProxy
{
    public Collider Collider { get; } = collider;

    /// <summary>The trigger's own transform, kept at hand: every step asks whether it moved.</summary>
    private readonly Transform transform = collider.Transform;

    /// <summary>The trigger's shape in its own object's frame.</summary>
    public RigidBodyShape Shape { get; } = shape;

    /// <summary>The world pose of the trigger's object at its last test.</summary>
    public JVector Position { get; private set; }

    public JQuaternion Orientation { get; private set; }

    /// <summary>The world box of the shape at its last test.</summary>
    public JBoundingBox Box { get; private set; }

    /// <summary>The transform's pose version at the last test; another number means the trigger may have moved.</summary>
    public int PoseVersion { get; private set; }

    /// <summary>Whether it was tested at all since it joined (and so has a leaf in the tree).</summary>
    public bool Placed { get; private set; }

    /// <summary>The step in which it was last tested against everything around it.</summary>
    public long TestedStep { get; private set; } = -1;

    public bool HasMoved => !Placed || PoseVersion != transform.PoseVersion;

    /// <summary>Waiting in the world's queue of triggers that may have moved.</summary>
    public bool Queued { get; set; }

    /// <summary>Takes the trigger's pose now, for a test against everything around it in step <paramref name="step"/>.</summary>
    public void Place(long step)
    {
        Position = transform.Position;
        Orientation = transform.Rotation;
        PoseVersion = transform.PoseVersion;
        Shape.CalculateBoundingBox(Orientation, Position, out var box);
        Box = box;
        Placed = true;
        TestedStep = step;
    }

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => Box;
}
