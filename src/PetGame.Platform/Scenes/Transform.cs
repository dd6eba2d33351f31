using System.Numerics;

namespace PetGame.Platform.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are
/// computed from the parent chain when first read after a change and kept until this transform
/// or one above it changes again. Axes are right-handed with +Y up and
/// <see cref="Forward"/> along local +Z; <see cref="Right"/> is the right-hand side as seen
/// from behind the object.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world values as last computed; a dirty flag means a change above or here since then.
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool poseDirty = true;

    // Whether the world matrix is the world scale followed by the world rotation (no skew):
    // true while every transform above scales evenly.
    private bool scalesThenTurns;
    private bool matrixDirty = true;

    // Told of every pose version change (the physics' bodies and colliders); most transforms have none.
    private ITransformWatcher? firstWatcher;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>
    /// Changes whenever the world pose may have changed (this transform, an ancestor, or the
    /// parent itself): a reader that saw the same number before can skip reading the pose again.
    /// </summary>
    internal int PoseVersion { get; private set; }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkMoved();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (pitch x, yaw y, roll z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get
        {
            UpdatePose();
            return worldPosition;
        }

        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            UpdatePose();
            return worldRotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 Euler
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>Scale in world space, ignoring any skew that rotated parents introduce.</summary>
    public Vector3 LossyScale
    {
        get
        {
            UpdatePose();
            return worldScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(-Vector3.UnitX, Rotation);

    /// <summary>Row-vector matrix (as System.Numerics uses) from local to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (matrixDirty)
            {
                var local = Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                matrixDirty = false;
            }

            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 localPoint)
    {
        var point = Vector3.Transform(localPoint * localScale, localRotation) + localPosition;
        return Parent is null ? point : Parent.TransformPoint(point);
    }

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var point = Parent is null ? worldPoint : Parent.InverseTransformPoint(worldPoint);
        var unrotated = Vector3.Transform(point - localPosition, Quaternion.Inverse(localRotation));
        return SafeDivide(unrotated, localScale);
    }

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Turns the object so that <see cref="Forward"/> points at the target.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = LookRotation(Vector3.Normalize(forward), worldUp);
    }

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var left = Vector3.Cross(up, forward);
        if (left.LengthSquared() < 1e-10f)
        {
            // Looking straight along the up axis: any perpendicular will do.
            left = Vector3.Cross(MathF.Abs(forward.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, forward);
        }

        left = Vector3.Normalize(left);
        var trueUp = Vector3.Cross(forward, left);
        var basis = new Matrix4x4(
            left.X, left.Y, left.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Rotates by Euler angles in degrees, in local space.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * EulerAngles.ToQuaternion(eulerDegrees);

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Moves this transform under a new parent (or to the root), keeping its world pose by default.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
            }
        }

        var keptPosition = Position;
        var keptRotation = Rotation;
        var keptScale = LossyScale;

        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        MarkMoved();
        SceneObject.OnParentChanged();

        if (keepWorldPose)
        {
            Position = keptPosition;
            Rotation = keptRotation;
            LocalScale = parent is null ? keptScale : SafeDivide(keptScale, parent.LossyScale);
        }
    }

    /// <summary>The direct child with the given name, or null.</summary>
    public Transform? Find(string childName)
    {
        foreach (var child in children)
        {
            if (child.SceneObject.Name == childName)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first descendant (depth first) with the given name, or null.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

    internal int IndexOfChild(Transform child) => children.IndexOf(child);

    /// <summary>From now on <paramref name="watcher"/> hears each change of <see cref="PoseVersion"/>.</summary>
    internal void Watch(ITransformWatcher watcher)
    {
        watcher.NextWatcher = firstWatcher;
        firstWatcher = watcher;
    }

    internal void Unwatch(ITransformWatcher watcher)
    {
        if (firstWatcher == watcher)
        {
            firstWatcher = watcher.NextWatcher;
            watcher.NextWatcher = null;
            return;
        }

        for (var before = firstWatcher; before is not null; before = before.NextWatcher)
        {
            if (before.NextWatcher == watcher)
            {
                before.NextWatcher = watcher.NextWatcher;
                watcher.NextWatcher = null;
                return;
            }
        }
    }

    /// <summary>
    /// Marks the world values of this transform and everything below it as out of date. A
    /// transform that is dirty already has a dirty subtree (reading a pose cleans the chain above
    /// it, never below), so the walk stops there and moving a parent twice costs little.
    /// </summary>
    private void MarkMoved()
    {
        if (poseDirty && matrixDirty)
        {
            return;
        }

        poseDirty = true;
        matrixDirty = true;
        PoseVersion++;
        for (var watcher = firstWatcher; watcher is not null; watcher = watcher.NextWatcher)
        {
            watcher.TransformMoved();
        }

        foreach (var child in children)
        {
            child.MarkMoved();
        }
    }

    private void UpdatePose()
    {
        if (!poseDirty)
        {
            return;
        }

        if (Parent is not { } parent)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
            scalesThenTurns = true;
        }
        else
        {
            parent.UpdatePose();

            // Most chains scale evenly: the parent's kept pose places the child with one turn.
            // Uneven scales under a turn skew, and only the parent's matrix carries that.
            worldPosition = parent.scalesThenTurns
                ? parent.worldPosition + Vector3.Transform(localPosition * parent.worldScale, parent.worldRotation)
                : Vector3.Transform(localPosition, parent.LocalToWorld);
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            worldScale = parent.worldScale * localScale;
            scalesThenTurns = parent.scalesThenTurns && parent.worldScale.X == parent.worldScale.Y && parent.worldScale.Y == parent.worldScale.Z;
        }

        poseDirty = false;
    }

    private static Vector3 SafeDivide(Vector3 value, Vector3 by) => new(
        by.X == 0 ? 0 : value.X / by.X,
        by.Y == 0 ? 0 : value.Y / by.Y,
        by.Z == 0 ? 0 : value.Z / by.Z);
}
