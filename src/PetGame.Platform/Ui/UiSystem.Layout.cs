using PetGame.Platform.Scenes;

namespace PetGame.Platform.Ui;

// Layout: the canvases of the loaded scene in draw order, each element placed in pixels.
public sealed partial class UiSystem
{
    /// <summary>Lays out every active canvas of the loaded scene into <see cref="Nodes"/>.</summary>
    public void Layout()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        LayOut();
        Stats.Layouts++;
        Stats.LayoutSeconds += System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    private void LayOut()
    {
        nodes.Clear();
        roots.Clear();
        var sceneRoots = engine.Scenes.ActiveScene.RootObjects;
        for (var i = 0; i < sceneRoots.Count; i++)
        {
            FindUiRoots(sceneRoots[i]);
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

    private void FindUiRoots(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        // This walk visits every object of the scene, twice a frame: one look through the
        // components with exact type tests instead of two generic lookups, by index (a foreach
        // over the list's interface would box an enumerator for every object).
        Canvas? canvas = null;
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
                canvas ??= found;
            }
            else if (component is UiRect)
            {
                hasRect = true;
            }
        }

        if (canvas is { IsActiveAndEnabled: true })
        {
            roots.Add((sceneObject, canvas.SortOrder));
            return;
        }

        if (hasRect)
        {
            roots.Add((sceneObject, 0));
            return;
        }

        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            FindUiRoots(transform.GetChild(i).SceneObject);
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
