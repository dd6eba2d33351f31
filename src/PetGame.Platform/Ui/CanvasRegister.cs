using PetGame.Platform.Scenes;

namespace PetGame.Platform.Ui;

/// <summary>
/// The objects of the scene that carry a canvas or a UI rectangle, so that finding the UI's
/// roots never walks the rest of the scene (props, people, the level). A root is the first
/// such object on its branch: an active object with an enabled canvas or a rectangle, and none
/// above it; everything below a root is laid out as part of it. Objects join when they get such
/// a component and leave when they are destroyed (also when their scene is unloaded); the roots
/// are found again only after something that can change them: an object of the register shown
/// or hidden, a canvas switched on or off, any object moved to another parent.
/// </summary>
internal sealed class CanvasRegister
{
    private readonly UiStats stats;
    private readonly HashSet<SceneObject> members = [];
    private readonly List<(SceneObject Root, Canvas? Canvas)> inSceneOrder = [];
    private int version;
    private int foundVersion = -1;
    private Scene? foundScene;

    /// <summary>Changes whenever the roots may have changed; a layout made at one version holds only for it.</summary>
    public int Version => version;

    public CanvasRegister(UiStats stats) => this.stats = stats;

    public void Join(SceneObject sceneObject)
    {
        members.Add(sceneObject);
        version++;
    }

    public void Leave(SceneObject sceneObject)
    {
        members.Remove(sceneObject);
        version++;
    }

    public void Changed() => version++;

    /// <summary>
    /// The UI roots of <paramref name="scene"/> in scene order (depth first, as its objects
    /// are listed), each with its canvas when that canvas is on.
    /// </summary>
    public IReadOnlyList<(SceneObject Root, Canvas? Canvas)> RootsInSceneOrder(Scene scene)
    {
        if (foundVersion != version || foundScene != scene)
        {
            Find(scene);
            foundVersion = version;
            foundScene = scene;
        }

        return inSceneOrder;
    }

    /// <summary>
    /// True when the object starts a branch of UI: an enabled canvas (handed out), or a
    /// rectangle (a rectangle outside any canvas is laid out on the bare screen).
    /// </summary>
    public static bool IsRootKind(SceneObject sceneObject, out Canvas? canvas)
    {
        // Exact type tests over the list by index: a foreach over the list's interface would box an enumerator.
        Canvas? first = null;
        var hasRect = false;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            if (component is Canvas found)
            {
                first ??= found;
            }
            else if (component is UiRect)
            {
                hasRect = true;
            }
        }

        canvas = first is { IsActiveAndEnabled: true } ? first : null;
        return canvas is not null || hasRect;
    }

    private void Find(Scene scene)
    {
        stats.RootSearches++;
        inSceneOrder.Clear();
        foreach (var member in members)
        {
            if (member.Scene == scene && member.ActiveInHierarchy && IsRootKind(member, out var canvas) && !HasRootAbove(member))
            {
                inSceneOrder.Add((member, canvas));
            }
        }

        // Few roots, found again seldom: an insertion sort, allocation-free.
        for (var i = 1; i < inSceneOrder.Count; i++)
        {
            var item = inSceneOrder[i];
            var j = i - 1;
            while (j >= 0 && CompareSceneOrder(inSceneOrder[j].Root, item.Root, scene) > 0)
            {
                inSceneOrder[j + 1] = inSceneOrder[j];
                j--;
            }

            inSceneOrder[j + 1] = item;
        }
    }

    private bool HasRootAbove(SceneObject sceneObject)
    {
        for (var t = sceneObject.Transform.Parent; t is not null; t = t.Parent)
        {
            if (members.Contains(t.SceneObject) && IsRootKind(t.SceneObject, out _))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where two objects come in a depth-first walk of the scene: negative when <paramref name="a"/> comes first.</summary>
    private static int CompareSceneOrder(SceneObject a, SceneObject b, Scene scene)
    {
        var depthA = Depth(a.Transform);
        var depthB = Depth(b.Transform);
        var ta = a.Transform;
        var tb = b.Transform;
        for (; depthA > depthB; depthA--)
        {
            ta = ta.Parent!;
        }

        for (; depthB > depthA; depthB--)
        {
            tb = tb.Parent!;
        }

        if (ta == tb)
        {
            // One is above the other: the one above comes first.
            return Depth(a.Transform) - Depth(b.Transform);
        }

        while (ta.Parent != tb.Parent)
        {
            ta = ta.Parent!;
            tb = tb.Parent!;
        }

        return SiblingIndex(ta, scene) - SiblingIndex(tb, scene);
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }

        return depth;
    }

    private static int SiblingIndex(Transform transform, Scene scene)
    {
        if (transform.Parent is { } parent)
        {
            return parent.IndexOfChild(transform);
        }

        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] == transform.SceneObject)
            {
                return i;
            }
        }

        return -1;
    }
}
