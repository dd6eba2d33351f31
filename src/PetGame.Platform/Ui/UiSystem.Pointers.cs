using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Ui;

// Pointers: where the mouse and the touches are, and which widget each press reaches.
public sealed partial class UiSystem
{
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

    /// <summary>The widget that a press at <paramref name="point"/> reaches, or null when it hits nothing that reacts.</summary>
    public UiWidget? HitTest(Vector2 point)
    {
        if (TopNodeAt(point) is not { } node)
        {
            return null;
        }

        var widget = ReactingWidget(node.Rect.SceneObject);
        return node.Interactable && widget is { Interactable: true } ? widget : null;
    }

    /// <summary>A hit test on the layout as the screen is now: a widget's handler may have changed it since.</summary>
    private UiWidget? FreshHitTest(Vector2 point)
    {
        EnsureLayout();
        return HitTest(point);
    }

    /// <summary>True when a press at <paramref name="point"/> lands on the UI (reacting or not), so the game should not take it.</summary>
    public bool IsOverUi(Vector2 point) => TopNodeAt(point) is not null;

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
            pointer.Captured = FreshHitTest(pointer.Position);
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
            if (FreshHitTest(pointer.Position) == released)
            {
                released.PointerClick(pointer.Event);
            }
        }

        UpdateHover(pointer);
        pointer.LastPosition = pointer.Position;
    }

    private void UpdateHover(UiPointer pointer)
    {
        // A held widget stays hovered; otherwise only the mouse hovers (a finger that is up is nowhere).
        var hovered = pointer.Down && pointer.Captured is not null ? pointer.Captured
            : pointer.Id == MousePointer ? FreshHitTest(pointer.Position)
            : null;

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

    /// <summary>The topmost laid-out element under <paramref name="point"/> that catches the pointer, or null.</summary>
    private UiNode? TopNodeAt(Vector2 point)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (node.BlocksPointer && node.Screen.Contains(point) && CatchesPointer(node.Rect.SceneObject))
            {
                return node;
            }
        }

        return null;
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

        // Kept in id order, the mouse first: its hover is settled before any finger's drag handler
        // can change the layout, so a finger held on the stick does not cost a second layout a frame.
        var added = new UiPointer(id);
        var at = 0;
        while (at < pointers.Count && pointers[at].Id < id)
        {
            at++;
        }

        pointers.Insert(at, added);
        return added;
    }
}
