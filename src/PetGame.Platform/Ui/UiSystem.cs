using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Ui;

/// <summary>
/// The UI of the loaded scene: the window size, the layout of every canvas in draw order,
/// and the pointers (mouse and touches) that press the widgets. At the start of each frame,
/// before the touch input is latched, it lays the UI out and hands the pointers' presses,
/// drags and releases to the topmost widget under them, so a joystick moved this frame is
/// read this frame. Later siblings and children draw on top and are hit first; inactive
/// objects and disabled graphics neither draw nor hit.
/// </summary>
public sealed class UiSystem : IInputSystem
{
    /// <summary>The mouse's pointer id; touches use 1 and up.</summary>
    public const int MousePointer = 0;

    private readonly Engine engine;
    private readonly List<UiNode> nodes = [];
    private readonly List<UiPointer> pointers = [];
    private readonly List<(SceneObject Root, int SortOrder)> roots = [];

    internal UiSystem(Engine engine) => this.engine = engine;

    /// <summary>The window's drawable size in pixels (the renderer's screen size, which the host sets every frame).</summary>
    public Vector2 ScreenSize
    {
        get => engine.Rendering.ScreenSize;
        set => engine.Rendering.ScreenSize = value;
    }

    /// <summary>The last layout, in draw order (first drawn first). Valid until the next <see cref="Layout"/>.</summary>
    public IReadOnlyList<UiNode> Nodes => nodes;

    /// <summary>
    /// A world point on the screen through the main camera: x and y in pixels (origin top-left,
    /// y down) and z the depth in front of the camera (negative behind it). With no camera every
    /// point reads as behind it.
    /// </summary>
    public Vector3 WorldToScreen(Vector3 worldPoint) =>
        engine.Rendering.MainCamera is { } camera ? camera.WorldToScreenPoint(worldPoint) : new Vector3(0f, 0f, -1f);

    /// <summary>Says where a pointer is and whether it is down. A press shorter than a frame still counts.</summary>
    public void SetPointer(int id, Vector2 position, bool down)
    {
        var pointer = Pointer(id);
        pointer.Position = position;
        if (down && !pointer.Wanted)
        {
            pointer.PressPending = true;
        }

        pointer.Wanted = down;
    }

    public void PointerDown(Vector2 position, int id = MousePointer) => SetPointer(id, position, true);

    public void MovePointer(Vector2 position, int id = MousePointer) => SetPointer(id, position, Pointer(id).Wanted);

    public void PointerUp(int id = MousePointer) => SetPointer(id, Pointer(id).Position, false);

    /// <summary>A press and release at <paramref name="position"/>: down in the next frame, up (and clicked) in the one after.</summary>
    public void Tap(Vector2 position, int id = MousePointer)
    {
        SetPointer(id, position, true);
        SetPointer(id, position, false);
    }

    /// <summary>Taps the centre of an element as a player would; whatever is on top there takes it.</summary>
    public void Tap(SceneObject element, int id = MousePointer) =>
        Tap((element.GetComponent<UiRect>() ?? throw new ArgumentException($"'{element.Name}' has no UiRect.", nameof(element))).ScreenRect.Center, id);

    /// <summary>Lays out every active canvas of the loaded scene into <see cref="Nodes"/>.</summary>
    public void Layout()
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

    /// <summary>The widget that a press at <paramref name="point"/> reaches, or null when it hits nothing that reacts.</summary>
    public UiWidget? HitTest(Vector2 point)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (node.BlocksPointer && node.Screen.Contains(point) && CatchesPointer(node.Rect.SceneObject))
            {
                var widget = ReactingWidget(node.Rect.SceneObject);
                return node.Interactable && widget is { Interactable: true } ? widget : null;
            }
        }

        return null;
    }

    /// <summary>True when a press at <paramref name="point"/> lands on the UI (reacting or not), so the game should not take it.</summary>
    public bool IsOverUi(Vector2 point)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            if (nodes[i].BlocksPointer && nodes[i].Screen.Contains(point) && CatchesPointer(nodes[i].Rect.SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    public void BeginFrame()
    {
        Layout();
        foreach (var pointer in pointers)
        {
            Dispatch(pointer);
        }
    }

    /// <summary>Lets go of a widget that is going away, as if every pointer on it was lifted (no click).</summary>
    internal void Forget(UiWidget widget)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.Captured == widget)
            {
                pointer.Captured = null;
                widget.PointerUp(pointer.Event);
            }

            if (pointer.Hovered == widget)
            {
                pointer.Hovered = null;
            }
        }
    }

    private void Dispatch(UiPointer pointer)
    {
        var wasDown = pointer.Down;
        pointer.Down = pointer.Wanted || pointer.PressPending;
        pointer.PressPending = false;

        if (pointer.Down && !wasDown)
        {
            pointer.PressPosition = pointer.Position;
            pointer.LastPosition = pointer.Position;
            pointer.Captured = HitTest(pointer.Position);
            pointer.Captured?.PointerDown(pointer.Event);
        }
        else if (pointer.Down && pointer.Captured is { } held)
        {
            if (held.Interactable)
            {
                held.PointerDrag(pointer.Event);
            }
            else
            {
                pointer.Captured = null;
                held.PointerUp(pointer.Event);
            }
        }
        else if (!pointer.Down && wasDown && pointer.Captured is { } released)
        {
            pointer.Captured = null;
            released.PointerUp(pointer.Event);
            if (HitTest(pointer.Position) == released)
            {
                released.PointerClick(pointer.Event);
            }
        }

        UpdateHover(pointer);
        pointer.LastPosition = pointer.Position;
    }

    private void UpdateHover(UiPointer pointer)
    {
        // Only the mouse hovers; a finger that is up is nowhere.
        var hovered = pointer.Id == MousePointer ? HitTest(pointer.Position) : null;
        if (pointer.Down && pointer.Captured is not null)
        {
            hovered = pointer.Captured;
        }

        if (hovered == pointer.Hovered)
        {
            return;
        }

        if (pointer.Hovered is { } old)
        {
            old.IsHovered = false;
        }

        pointer.Hovered = hovered;
        if (hovered is not null)
        {
            hovered.IsHovered = true;
        }
    }

    private void FindUiRoots(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (sceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas)
        {
            roots.Add((sceneObject, canvas.SortOrder));
            return;
        }

        if (sceneObject.GetComponent<UiRect>() is not null)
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

    private static bool CatchesPointer(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsActiveAndEnabled && (component is UiWidget || component is Graphic { RaycastTarget: true }))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first live widget on the object or above it: presses on a label or icon reach their button.</summary>
    private static UiWidget? ReactingWidget(SceneObject sceneObject)
    {
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UiWidget>() is { IsActiveAndEnabled: true } widget)
            {
                return widget;
            }

            if (t.SceneObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }

        return null;
    }

    private UiPointer Pointer(int id)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.Id == id)
            {
                return pointer;
            }
        }

        var added = new UiPointer(id);
        pointers.Add(added);
        return added;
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
