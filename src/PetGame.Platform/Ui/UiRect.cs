using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Ui;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle (or the canvas). Units are
/// canvas units, origin top-left, y down. The anchors are fractions of the parent rectangle
/// (0,0 its top-left, 1,1 its bottom-right); equal anchors pin the element to a point, spread
/// anchors stretch it. <see cref="SizeDelta"/> is the size beyond the anchor box (the whole
/// size when the anchors meet). <see cref="AnchoredPosition"/> is where the pivot sits relative
/// to the anchor point and lives in the transform's local x and y, so a move tween of the
/// local position slides the element; the transform's local scale scales it about its pivot,
/// children included.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);

    public Vector2 AnchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the element that <see cref="AnchoredPosition"/> places and scaling keeps fixed (0,0 top-left).</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>The pivot's offset from the anchor point; a view of the transform's local x and y (copies take it with the transform).</summary>
    [NotCopied]
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The element's size in canvas units as laid out now.</summary>
    public Vector2 Size => ComputeSpace().Size;

    /// <summary>The element's rectangle in screen pixels as laid out now.</summary>
    public ScreenRect ScreenRect => ComputeSpace().ScreenRect;

    /// <summary>The pivot in screen pixels; setting it moves the element there (a marker over a world point).</summary>
    [NotCopied]
    public Vector2 ScreenPosition
    {
        get
        {
            var parent = ParentSpace();
            return parent.ToScreen(AnchorReference(parent) + AnchoredPosition);
        }

        set
        {
            var parent = ParentSpace();
            AnchoredPosition = parent.ToLocal(value) - AnchorReference(parent);
        }
    }

    /// <summary>Pins the element to one point of its parent, with the pivot at the same fraction of itself.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
    }

    /// <summary>Fills the parent rectangle, inset by <paramref name="inset"/> canvas units on every side.</summary>
    public void StretchToParent(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        SizeDelta = new Vector2(-2f * inset);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Lays the element out in its parent's space and returns the space its children use.</summary>
    internal UiSpace Layout(UiSpace parent)
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            return CanvasSpace(canvas);
        }

        var anchorMin = parent.Min + (AnchorMin * parent.Size);
        var anchorMax = parent.Min + (AnchorMax * parent.Size);
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotPoint = AnchorReference(parent) + AnchoredPosition;
        var min = pivotPoint - (size * Pivot);

        // Scaling about the pivot: the pivot stays where it is, everything else moves towards it.
        var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var origin = parent.Origin + (parent.Scale * (Vector2.One - scale) * pivotPoint);
        return new UiSpace(min, size, origin, parent.Scale * scale);
    }

    internal UiSpace ComputeSpace() => Layout(ParentSpace());

    /// <summary>The space of the nearest ancestor rectangle or canvas; the unscaled screen when there is none.</summary>
    internal UiSpace ParentSpace()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UiRect>() is { } rect)
            {
                return rect.ComputeSpace();
            }

            if (t.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                return CanvasSpace(canvas);
            }
        }

        return UiSpace.Screen(Engine.Current.Ui.ScreenSize, 1f);
    }

    internal static UiSpace CanvasSpace(Canvas canvas)
    {
        var screen = Engine.Current.Ui.ScreenSize;
        return UiSpace.Screen(screen, canvas.ScaleFor(screen));
    }

    private Vector2 AnchorReference(UiSpace parent)
    {
        var anchorMin = parent.Min + (AnchorMin * parent.Size);
        var anchorMax = parent.Min + (AnchorMax * parent.Size);
        return anchorMin + ((anchorMax - anchorMin) * Pivot);
    }
}
