using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui.Controls;

namespace PetGame.Platform.Ui;

/// <summary>
/// One-line builders of UI elements in the game's style, for scene builders and tests. Each
/// places a new object under <c>parent</c> with a <see cref="UiRect"/> pinned at
/// <c>anchor</c> (a fraction of the parent: 0,0 top-left, 1,1 bottom-right; the pivot takes the
/// same fraction), offset by <c>position</c> canvas units, of <c>size</c> canvas units.
/// </summary>
public static class UiFactory
{
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static UiRect Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.SetAnchor(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An element filling its parent, inset by <paramref name="inset"/> canvas units.</summary>
    public static UiRect Stretch(Transform parent, string name, float inset = 0f)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.StretchToParent(inset);
        return rect;
    }

    public static Image Image(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Rgba? color = null)
    {
        var image = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Rgba.White;
        return image;
    }

    /// <summary>A flat colour filling its parent: a dimmer behind a dialog, a backdrop.</summary>
    public static Image Backdrop(Transform parent, string name, Rgba color)
    {
        var image = Stretch(parent, name).SceneObject.AddComponent<Image>();
        image.Sprite = Sprites.Rect;
        image.Color = color;
        return image;
    }

    /// <summary>An icon drawn from shapes, keeping its proportions inside its box.</summary>
    public static Image Icon(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Rgba? color = null)
    {
        var icon = Image(parent, name, sprite, anchor, position, size, color);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>A rounded track holding an image that fills from left to right with its fill amount (0 to 1).</summary>
    public static Image FillBar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Rgba fillColor)
    {
        var track = Image(parent, name, Sprites.RoundedRect, anchor, position, size, new Rgba(0.15f, 0.14f, 0.2f, 0.55f));
        var fill = Stretch(track.Transform, name + " fill", inset: 4f).SceneObject.AddComponent<Image>();
        fill.Sprite = Sprites.RoundedRect;
        fill.Color = fillColor;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>A rounded card with a soft shadow.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Rgba? color = null) =>
        Image(parent, name, Sprites.Panel, anchor, position, size, color ?? UiPalette.Panel);

    public static Text Label(Transform parent, string name, string value, float fontSize, Vector2 anchor, Vector2 position, Vector2 size, TextAlignment alignment = TextAlignment.Center)
    {
        var text = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>Text on a panel: dark ink, no outline.</summary>
    public static Text InkLabel(Transform parent, string name, string value, float fontSize, Vector2 anchor, Vector2 position, Vector2 size, TextAlignment alignment = TextAlignment.Center)
    {
        var text = Label(parent, name, value, fontSize, anchor, position, size, alignment);
        text.Color = UiPalette.Ink;
        text.Outline = false;
        return text;
    }

    /// <summary>A push button with a centred label; primary buttons wear the accent colour, the others white.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick = null, bool primary = true)
    {
        var face = Image(parent, name, Sprites.RoundedRect, anchor, position, size, primary ? UiPalette.Accent : UiPalette.Secondary);
        var button = face.SceneObject.AddComponent<Button>();
        if (onClick is not null)
        {
            button.OnClick.Add(onClick);
        }

        var text = new SceneObject("Label", face.Transform).AddComponent<Text>();
        var rect = text.SceneObject.AddComponent<UiRect>();
        rect.StretchToParent(inset: 8f);

        // The face stands on a lip a few units tall; the label sits on the face.
        rect.AnchoredPosition = new Vector2(0f, -3f);
        text.Value = label;
        text.FontSize = MathF.Round(size.Y * 0.42f);
        if (!primary)
        {
            text.Color = UiPalette.Ink;
            text.Outline = false;
        }

        return button;
    }

    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float value = 0f, float min = 0f, float max = 1f)
    {
        var slider = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    public static ProgressBar Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float value = 0f, Rgba? color = null)
    {
        var bar = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<ProgressBar>();
        bar.Value = value;
        bar.Color = color ?? UiPalette.Accent;
        return bar;
    }

    /// <summary>The movement stick, a circle of <paramref name="diameter"/> canvas units.</summary>
    public static Joystick Joystick(Transform parent, Vector2 anchor, Vector2 position, float diameter = 220f) =>
        Rect(parent, "Joystick", anchor, position, new Vector2(diameter)).SceneObject.AddComponent<Joystick>();

    /// <summary>The invisible camera drag area, given as anchors spread over the parent (e.g. the right half).</summary>
    public static DragPad DragPad(Transform parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = new SceneObject("CameraPad", parent).AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = Vector2.Zero;
        return rect.SceneObject.AddComponent<DragPad>();
    }

    /// <summary>A round on-screen action button feeding <paramref name="inputName"/>, with an icon.</summary>
    public static TouchButton TouchButton(Transform parent, string inputName, string iconSprite, Vector2 anchor, Vector2 position, float diameter = 120f)
    {
        var circle = Image(parent, inputName + "Button", Sprites.Circle, anchor, position, new Vector2(diameter), UiPalette.ControlBase);
        var icon = Image(circle.Transform, "Icon", iconSprite, new Vector2(0.5f), Vector2.Zero, new Vector2(diameter * 0.56f));
        icon.RaycastTarget = false;
        var button = circle.SceneObject.AddComponent<TouchButton>();
        button.InputName = inputName;
        button.Icon = icon;
        button.IdleSprite = iconSprite;
        return button;
    }
}
