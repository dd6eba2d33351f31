using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Ui;

/// <summary>
/// Builds the game's UI in one style: rounded panels with a soft shadow, bold outlined text,
/// the accent colour for primary buttons. Positions and sizes are canvas units of the
/// 1280x720 reference, y down; an anchor of (0.5, 0.5) pins an element to its parent's centre.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>A screen-space canvas; a higher sort order draws on top.</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var root = new SceneObject(name);
        root.AddComponent<UiRect>();
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>An empty element pinned to <paramref name="anchor"/> of its parent (pivot at the same fraction).</summary>
    public static UiRect Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.SetAnchor(anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>An empty element filling its parent, inset on every side.</summary>
    public static UiRect Fill(Transform parent, string name, float inset = 0f)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.StretchToParent(inset);
        return rect;
    }

    /// <summary>A flat colour filling its parent (a dimmer behind a dialog, a backdrop).</summary>
    public static Image Backdrop(Transform parent, string name, Rgba color)
    {
        var image = Fill(parent, name).SceneObject.AddComponent<Image>();
        image.Sprite = Sprites.Rect;
        image.Color = color;
        return image;
    }

    /// <summary>A rounded panel with a soft shadow.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Rgba? color = null)
    {
        var image = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = Sprites.Panel;
        image.Color = color ?? UiPalette.Panel;
        return image;
    }

    /// <summary>A text label; its box is <paramref name="size"/> and the text is aligned inside it.</summary>
    public static Text Label(
        Transform parent,
        string name,
        string value,
        float fontSize,
        Vector2 anchor,
        Vector2 position,
        Vector2 size,
        Rgba? color = null,
        TextAlignment alignment = TextAlignment.Center,
        bool outline = true)
    {
        var text = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Rgba.White;
        text.Alignment = alignment;
        text.Outline = outline;
        return text;
    }

    /// <summary>An icon drawn from shapes (see <see cref="Sprites"/>).</summary>
    public static Image Icon(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Rgba color)
    {
        var image = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A rounded button with a caption; primary buttons wear the accent colour.</summary>
    public static Button Button(
        Transform parent,
        string name,
        string caption,
        Vector2 anchor,
        Vector2 position,
        Vector2 size,
        Action onClick,
        bool primary = true)
    {
        var rect = Rect(parent, name, anchor, position, size);
        var face = rect.SceneObject.AddComponent<Image>();
        face.Sprite = Sprites.RoundedRect;
        face.Color = primary ? UiPalette.Accent : UiPalette.Secondary;
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.Add(onClick);
        var label = Label(rect.Transform, name + " caption", caption, MathF.Min(34f, size.Y * 0.48f), Centre, Vector2.Zero, size,
            primary ? Rgba.White : UiPalette.Ink, outline: primary);
        label.RaycastTarget = false;
        return button;
    }

    /// <summary>A bar whose fill shows 0 to 1 from left to right, on a darker track.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Rgba fillColor)
    {
        var track = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();
        track.Sprite = Sprites.RoundedRect;
        track.Color = new Rgba(0.15f, 0.14f, 0.2f, 0.55f);
        var fill = Fill(track.Transform, name + " fill", 4f).SceneObject.AddComponent<Image>();
        fill.Sprite = Sprites.RoundedRect;
        fill.Color = fillColor;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }
}
