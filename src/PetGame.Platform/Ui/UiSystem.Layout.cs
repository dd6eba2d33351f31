using PetGame.Platform.Scenes;

namespace PetGame.Platform.Ui;

// Layout: the canvases of the loaded scene in draw order, each element placed in pixels.
public sealed partial class UiSystem
{
    /// <summary>Lays out every active canvas of the loaded scene into <see cref="Nodes"/>, now.</summary>
    public void Layout()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        LayOut();
        layoutHolds = true;
        laidOutSize = ScreenSize;
        laidOutVersion = Canvases.Version;
        Stats.Layouts++;
        Stats.LayoutSeconds += System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    /// <summary>
    /// Lays the UI out unless the last layout still shows the screen as it is. A frame lays it
    /// out once, when it is drawn, and the next frame's keys and pointers use that same layout
    /// (what the player saw); a fresh one comes after anything that can move, show or hide an
    /// element: the frame's updates, a widget pressed, dragged or clicked, another screen size,
    /// an element shown, hidden or moved to another parent.
    /// </summary>
    public void EnsureLayout()
    {
        if (!layoutHolds || laidOutSize != ScreenSize || laidOutVersion != Canvases.Version)
        {
            Layout();
        }
    }

    /// <summary>Something may have moved, shown or hidden an element: the next <see cref="EnsureLayout"/> lays the UI out again.</summary>
    internal void LayoutMayHaveChanged() => layoutHolds = false;

    private void LayOut()
    {
        nodes.Clear();
        roots.Clear();
        // By index: a foreach over the list's interface would box an enumerator every frame.
        var found = Canvases.RootsInSceneOrder(engine.Scenes.ActiveScene);
        for (var i = 0; i < found.Count; i++)
        {
            roots.Add((found[i].Root, found[i].Canvas?.SortOrder ?? 0));
        }

        // Stable by sort order: equal orders keep scene order.
        for (var i = 1; i < roots.Count; i++)
        {
            var item = roots[i];
            var j = i - 1;
            while (j >= 0 && roots[j].SortOrder > item.SortOrder)
            {
                roots[j + 1] = roots[j];
                j--;
            }

            roots[j + 1] = item;
        }

        foreach (var (root, _) in roots)
        {
            var canvas = root.GetComponent<Canvas>();
            if (canvas is null)
            {
                AddTree(root, UiSpace.Screen(ScreenSize, 1f), GroupState.Open, 0);
                continue;
            }

            var space = UiRect.CanvasSpace(canvas);
            var group = GroupState.Open.Enter(root);
            if (root.GetComponent<UiRect>() is { } canvasRect)
            {
                nodes.Add(group.Node(canvasRect, space, -1));
            }

            AddChildren(root, space, group, 0);
        }
    }

    private void AddTree(SceneObject sceneObject, UiSpace parent, GroupState parentGroup, int depth)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        var space = parent;
        var group = parentGroup.Enter(sceneObject);
        if (sceneObject.GetComponent<UiRect>() is { } rect)
        {
            space = rect.Layout(parent);
            nodes.Add(group.Node(rect, space, depth));
        }

        AddChildren(sceneObject, space, group, depth + 1);
    }

    private void AddChildren(SceneObject sceneObject, UiSpace space, GroupState group, int depth)
    {
        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            AddTree(transform.GetChild(i).SceneObject, space, group, depth);
        }
    }

    /// <summary>The fade and pointer settings of the groups around an element.</summary>
    private readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksPointer)
    {
        public static GroupState Open => new(1f, true, true);

        public GroupState Enter(SceneObject sceneObject) =>
            sceneObject.GetComponent<UiGroup>() is { IsActiveAndEnabled: true } group
                ? new GroupState(Alpha * Math.Clamp(group.Alpha, 0f, 1f), Interactable && group.Interactable, BlocksPointer && group.BlocksPointer)
                : this;

        public UiNode Node(UiRect rect, UiSpace space, int depth) =>
            new(rect, space.ScreenRect, space.Scale, depth, Alpha, Interactable, BlocksPointer);
    }
}
