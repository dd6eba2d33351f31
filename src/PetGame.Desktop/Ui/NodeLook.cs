using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Ui;
using PetGame.Platform.Ui.Controls;

namespace PetGame.Desktop.Ui;

/// <summary>
/// Everything that decides how one laid-out element is drawn, read from its components at the
/// start of the frame; the renderer draws from this alone. Two equal looks draw the same
/// pixels, which is what lets a panel whose elements all look as they did be put on screen from
/// its picture (see <see cref="PanelPictures"/>). Parts the element has not, or that are faded
/// out, are null.
/// </summary>
internal readonly record struct NodeLook(UiRect Rect, int Depth, ScreenRect Screen, float Scale, ImageLook? Image, BarLook? Bar, SliderLook? Slider, StickLook? Stick, TextLook? Text)
{
    /// <summary>Below this alpha nothing is drawn (an element faded out).</summary>
    public const float MinVisibleAlpha = 0.003f;

    /// <summary>Below this many pixels per canvas unit an element is too small to see.</summary>
    private const float MinVisibleScale = 0.001f;

    /// <summary>An on-screen control under a finger lights up in the accent colour.</summary>
    private static readonly Rgba WidgetPressedGlow = UiPalette.Accent.WithAlpha(0.8f);

    public static readonly Rgba WidgetDisabledTint = new(0.62f, 0.62f, 0.66f, 0.6f);

    public bool DrawsAnything => Image is not null || Bar is not null || Slider is not null || Stick is not null || Text is not null;

    public static NodeLook Of(in UiNode node)
    {
        var sceneObject = node.Rect.SceneObject;
        var look = new NodeLook(node.Rect, node.Depth, node.Screen, node.Scale.Y, null, null, null, null, null);

        // Faded out, or scaled down to nothing (a control shrinking away): nothing to draw.
        var alpha = node.Alpha;
        if (alpha <= MinVisibleAlpha || node.Scale.X <= MinVisibleScale || node.Scale.Y <= MinVisibleScale)
        {
            return look;
        }

        var image = sceneObject.GetComponent<Image>() is { IsActiveAndEnabled: true } i ? ImageOf(i, node, sceneObject.GetComponent<UiWidget>()) : null;
        var bar = sceneObject.GetComponent<ProgressBar>() is { IsActiveAndEnabled: true } b
            ? new BarLook(b.VisibleValue, Faded(b.TrackColor, alpha), Faded(b.Color, alpha))
            : (BarLook?)null;
        var slider = sceneObject.GetComponent<Slider>() is { IsActiveAndEnabled: true } s ? SliderOf(s, alpha) : (SliderLook?)null;
        var stick = sceneObject.GetComponent<Joystick>() is { IsActiveAndEnabled: true } j ? new StickLook(j.KnobOffset, j.IsPressed, alpha) : (StickLook?)null;
        var text = sceneObject.GetComponent<Text>() is { IsActiveAndEnabled: true } t && !string.IsNullOrEmpty(t.Value) ? TextOf(t, alpha) : (TextLook?)null;
        return look with { Image = image, Bar = bar, Slider = slider, Stick = stick, Text = text };
    }

    /// <summary>
    /// A button's face: its image's colour under the button's tint. One that cannot be pressed is
    /// drained to a light grey first, so a locked button never looks as live as an open one.
    /// </summary>
    public static Rgba ButtonFace(Rgba color, Button button)
    {
        if (button.Look == ButtonLook.Disabled)
        {
            var light = 0.6f + (0.4f * ((0.3f * color.R) + (0.59f * color.G) + (0.11f * color.B)));
            color = new Rgba(light, light, light, color.A);
        }

        return Tint(color, button.Tint);
    }

    public static Rgba Tint(Rgba color, Rgba tint) => new(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A);

    public static Rgba Faded(Rgba color, float alpha) => color with { A = color.A * alpha };

    private static ImageLook? ImageOf(Image image, in UiNode node, UiWidget? widget)
    {
        var tint = Faded(image.Color, node.Alpha);
        var look = ButtonLook.Normal;
        if (widget is Button button)
        {
            look = button.Look;
            tint = ButtonFace(tint, button);
        }
        else if (widget is not null and not Joystick)
        {
            look = !widget.Interactable ? ButtonLook.Disabled : widget.IsPressed ? ButtonLook.Pressed : ButtonLook.Normal;
            tint = look switch
            {
                ButtonLook.Disabled => Tint(tint, WidgetDisabledTint),
                ButtonLook.Pressed => tint.Lerp(WidgetPressedGlow, 0.7f),
                _ => tint,
            };
        }

        if (tint.A <= MinVisibleAlpha)
        {
            return null;
        }

        var rect = node.Screen;
        if (image.PreserveAspect)
        {
            var side = MathF.Min(rect.Width, rect.Height);
            rect = new ScreenRect(rect.Center.X - (side / 2f), rect.Center.Y - (side / 2f), side, side);
        }

        var rotation = node.Rect.Transform.Rotation;
        var roll = rotation.IsIdentity ? 0f : node.Rect.Transform.Euler.Z;
        return new ImageLook(image.Sprite, rect, tint, look, widget is Button, Sprites.PetPortraitIndex(image.Sprite), image.FillMethod, image.VisibleFill, image.FillFlipped, roll);
    }

    private static SliderLook SliderOf(Slider slider, float alpha)
    {
        var disabled = !slider.Interactable;
        var fill = Faded(disabled ? Tint(slider.FillColor, WidgetDisabledTint) : slider.FillColor, alpha);
        var handle = Faded(disabled ? Tint(slider.HandleColor, WidgetDisabledTint) : slider.HandleColor, alpha);
        return new SliderLook(slider.NormalizedValue, Faded(slider.TrackColor, alpha), fill, handle, slider.IsPressed, alpha);
    }

    private static TextLook TextOf(Text text, float alpha)
    {
        var color = Faded(text.Color, alpha);
        Rgba? outline = text.Outline ? text.OutlineColor with { A = text.OutlineColor.A * color.A } : null;
        return new TextLook(text.Value, text.FontSize, color, outline, text.Shadow, text.Alignment, text.Wrap);
    }
}

/// <summary>An image as drawn: its sprite in its box (squared when it keeps its aspect), the final tint, and the button state it shows.</summary>
/// <param name="Portrait">The pet whose portrait it shows, or null.</param>
/// <param name="Roll">The turn in the screen plane, in degrees clockwise.</param>
internal readonly record struct ImageLook(string Sprite, ScreenRect Rect, Rgba Tint, ButtonLook Look, bool OnButton, int? Portrait, FillMethod FillMethod, float Fill, bool FillFlipped, float Roll);

/// <summary>A progress bar's shown value (0 to 1) and its faded colours.</summary>
internal readonly record struct BarLook(float Value, Rgba Track, Rgba Fill);

/// <summary>A slider's value (0 to 1), its faded colours and whether its handle is held.</summary>
internal readonly record struct SliderLook(float Value, Rgba Track, Rgba Fill, Rgba Handle, bool Pressed, float Alpha);

/// <summary>A joystick's knob offset (unit circle), whether it is held, and its fade.</summary>
internal readonly record struct StickLook(Vector2 Knob, bool Pressed, float Alpha);

/// <summary>A label's text and style, its colours faded.</summary>
internal readonly record struct TextLook(string Value, float FontSize, Rgba Color, Rgba? Outline, bool Shadow, TextAlignment Alignment, bool Wrap);
