using System.Numerics;
using System.Runtime.CompilerServices;
using PetGame.Desktop.Rendering;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Ui;
using PetGame.Platform.Ui.Controls;
using Raylib_cs;
using Image = PetGame.Platform.Ui.Image;

namespace PetGame.Desktop.Ui;

/// <summary>
/// Draws the UI of the running engine's scene over the 3D frame: every active canvas in draw
/// order (later siblings and children on top), scaled to the window. Create it after the window
/// opens; call <see cref="Draw"/> between BeginDrawing and EndDrawing, after the 3D scene.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    /// <summary>Height of a button's darker bottom lip, in canvas units: the toy-button look.</summary>
    private const float ButtonLip = 5f;

    /// <summary>An on-screen control under a finger lights up in the accent colour.</summary>
    private static readonly Rgba WidgetPressedGlow = UiPalette.Accent.WithAlpha(0.8f);
    private static readonly Rgba WidgetDisabledTint = new(0.62f, 0.62f, 0.66f, 0.6f);

    /// <summary>Below this alpha nothing is drawn (an element faded out).</summary>
    private const float MinVisibleAlpha = 0.003f;

    /// <summary>Below this many pixels per canvas unit an element is too small to see.</summary>
    private const float MinVisibleScale = 0.001f;

    /// <summary>A canvas of the default reference size, kept for the overlays that scale like one.</summary>
    private static readonly Canvas DefaultCanvas = new();

    private readonly UiFont font;
    private readonly LabelCache labels = new();
    private readonly PetPortraits portraits = new();

    /// <summary>Wrapped lines per label; entries go with their labels.</summary>
    private readonly ConditionalWeakTable<Text, WrappedText> wrapCache = [];

    public UiRenderer(Action<string>? log = null) => font = new UiFont(log);

    /// <summary>The font file in use, or "raylib default".</summary>
    public string FontSource => font.Source;

    /// <summary>Lays the UI out for the current window (the next frame's pointers and keys use the same layout) and draws it.</summary>
    public void Draw(Engine engine)
    {
        labels.BeginFrame();
        engine.Ui.EnsureLayout();
        foreach (var node in engine.Ui.Nodes)
        {
            DrawNode(node);
        }

        DrawFocus(engine.UiNavigator.FocusedRect, engine.Ui.Nodes.Count > 0 ? engine.Ui.Nodes[0].Scale.Y : 1f, engine.Time.RealTime);
    }

    /// <summary>A pulsing gold ring around the button that the keyboard or pad has focused.</summary>
    private static void DrawFocus(ScreenRect? focused, float scale, double realTime)
    {
        if (focused is not { } rect)
        {
            return;
        }

        var grow = (4f + (2f * MathF.Sin((float)realTime * 6f))) * scale;
        var ring = new ScreenRect(rect.X - grow, rect.Y - grow, rect.Width + (2f * grow), rect.Height + (2f * grow));
        var side = MathF.Min(ring.Width, ring.Height);
        Raylib.DrawRectangleRoundedLinesEx(SpritePainter.Rectangle(ring), MathF.Min(1f, 36f * scale / side), 12, 4f * scale, RaylibConvert.ToColor(UiPalette.Gold));
    }

    /// <summary>Pixels per canvas unit of a default canvas on this screen: the scale of the overlays drawn outside the scene's UI.</summary>
    public static float OverlayScale(Vector2 screenSize) => DefaultCanvas.ScaleFor(screenSize);

    /// <summary>A rounded panel with the soft shadow (the bindings overlay, ad cards).</summary>
    public static void DrawPanel(ScreenRect rect, Rgba color, float scale)
    {
        SpritePainter.SoftShadow(rect, scale, color.A);
        SpritePainter.RoundedRect(rect, RaylibConvert.ToColor(color), scale);
    }

    /// <summary>Text with its top-left at <paramref name="position"/>, in pixels.</summary>
    public void DrawText(string text, Vector2 position, float size, Rgba color, bool outline = false, bool shadow = false) =>
        DrawLine(text, position, size, color, outline ? new Rgba(0.12f, 0.1f, 0.16f, 0.9f) : (Rgba?)null, shadow);

    public Vector2 MeasureText(string text, float size) => font.Measure(text, size);

    public void Dispose()
    {
        labels.Dispose();
        portraits.Dispose();
        font.Dispose();
    }

    private void DrawNode(UiNode node)
    {
        // Faded out, or scaled down to nothing (a control shrinking away): nothing to draw.
        var alpha = node.Alpha;
        if (alpha <= MinVisibleAlpha || node.Scale.X <= MinVisibleScale || node.Scale.Y <= MinVisibleScale)
        {
            return;
        }

        var sceneObject = node.Rect.SceneObject;
        var scale = node.Scale.Y;
        if (sceneObject.GetComponent<Image>() is { IsActiveAndEnabled: true } image)
        {
            DrawImage(image, node, sceneObject.GetComponent<UiWidget>());
        }

        if (sceneObject.GetComponent<ProgressBar>() is { IsActiveAndEnabled: true } bar)
        {
            DrawBar(node.Screen, bar.VisibleValue, Faded(bar.TrackColor, alpha), Faded(bar.Color, alpha), scale);
        }

        if (sceneObject.GetComponent<Slider>() is { IsActiveAndEnabled: true } slider)
        {
            DrawSlider(slider, node.Screen, scale, alpha);
        }

        if (sceneObject.GetComponent<Joystick>() is { IsActiveAndEnabled: true } stick)
        {
            DrawJoystick(stick, node.Screen, scale, alpha);
        }

        if (sceneObject.GetComponent<Text>() is { IsActiveAndEnabled: true } text && !string.IsNullOrEmpty(text.Value))
        {
            DrawLabel(text, node.Screen, scale, alpha);
        }
    }

    private void DrawImage(Image image, UiNode node, UiWidget? widget)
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
            return;
        }

        var rect = node.Screen;
        if (image.PreserveAspect)
        {
            var side = MathF.Min(rect.Width, rect.Height);
            rect = new ScreenRect(rect.Center.X - (side / 2f), rect.Center.Y - (side / 2f), side, side);
        }

        if (Sprites.PetPortraitIndex(image.Sprite) is { } pet)
        {
            portraits.Draw(pet, rect, tint);
            return;
        }

        var scale = node.Scale.Y;
        if (widget is Button && image.Sprite is Sprites.RoundedRect or Sprites.Circle)
        {
            DrawButtonFace(image.Sprite, rect, tint, scale, look);
            return;
        }

        var fill = image.VisibleFill;
        if (fill <= 0f)
        {
            return;
        }

        var rotation = Roll(node.Rect);
        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            DrawRadial(image, rect, fill, tint);
            return;
        }

        var clipped = image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical && fill < 1f;
        if (clipped)
        {
            var part = FillPart(rect, fill, image.FillMethod, image.FillFlipped);
            Raylib.BeginScissorMode((int)MathF.Floor(part.X), (int)MathF.Floor(part.Y), (int)MathF.Ceiling(part.Width), (int)MathF.Ceiling(part.Height));
        }

        SpritePainter.Draw(image.Sprite, rect, tint, scale, rotation);
        if (clipped)
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>A push button: a darker lip below the face, the face sinking onto it while pressed, a light rim on hover.</summary>
    private static void DrawButtonFace(string sprite, ScreenRect rect, Rgba tint, float scale, ButtonLook look)
    {
        var lip = ButtonLip * scale;
        var sink = look == ButtonLook.Pressed ? lip * 0.7f : 0f;
        var face = RaylibConvert.ToColor(tint);
        var lipColour = RaylibConvert.ToColor(new Rgba(tint.R * 0.7f, tint.G * 0.68f, tint.B * 0.72f, tint.A));
        var faceRect = new ScreenRect(rect.X, rect.Y + sink, rect.Width, rect.Height - lip);
        var lipRect = new ScreenRect(rect.X, rect.Y + lip, rect.Width, rect.Height - lip);
        if (sprite == Sprites.Circle)
        {
            var radius = (MathF.Min(rect.Width, rect.Height) - lip) / 2f;
            var centre = new Vector2(rect.Center.X, rect.Y + radius);
            Raylib.DrawCircleV(centre + new Vector2(0f, lip + (3f * scale)), radius, new Color(20, 16, 40, (int)(40 * tint.A)));
            Raylib.DrawCircleV(centre + new Vector2(0f, lip), radius, lipColour);
            Raylib.DrawCircleV(centre + new Vector2(0f, sink), radius, face);
            if (look == ButtonLook.Hover)
            {
                Raylib.DrawRing(centre, radius - (3f * scale), radius, 0f, 360f, 48, new Color(255, 255, 255, 150));
            }

            return;
        }

        SpritePainter.SoftShadow(lipRect, scale, 0.8f * tint.A);
        SpritePainter.RoundedRect(lipRect, lipColour, scale);
        SpritePainter.RoundedRect(faceRect, face, scale);
        if (look == ButtonLook.Hover)
        {
            var side = MathF.Min(faceRect.Width, faceRect.Height);
            var radius = MathF.Min(SpritePainter.CornerRadius * scale, side / 2f);
            Raylib.DrawRectangleRoundedLinesEx(SpritePainter.Rectangle(faceRect), 2f * radius / side, 12, 3f * scale, new Color(255, 255, 255, 160));
        }
    }

    private static void DrawRadial(Image image, ScreenRect rect, float fill, Rgba tint)
    {
        var colour = RaylibConvert.ToColor(tint);
        var radius = MathF.Min(rect.Width, rect.Height) / 2f;
        var sweep = 360f * fill * (image.FillFlipped ? -1f : 1f);
        var inner = image.Sprite == Sprites.Ring ? radius * 0.78f : 0f;
        Raylib.DrawRing(rect.Center, inner, radius, -90f, -90f + sweep, 48, colour);
    }

    private static ScreenRect FillPart(ScreenRect rect, float fill, FillMethod method, bool flipped)
    {
        if (method == FillMethod.Horizontal)
        {
            var width = rect.Width * fill;
            return new ScreenRect(flipped ? rect.Right - width : rect.X, rect.Y, width, rect.Height);
        }

        var height = rect.Height * fill;
        return new ScreenRect(rect.X, flipped ? rect.Y : rect.Bottom - height, rect.Width, height);
    }

    private static void DrawBar(ScreenRect rect, float value, Rgba track, Rgba fill, float scale)
    {
        SpritePainter.RoundedRect(rect, RaylibConvert.ToColor(track), scale);
        if (value <= 0f)
        {
            return;
        }

        // The fill is the whole rounded bar cut to its length, so its right end stays square
        // while it grows and rounds off only when full.
        var inset = MathF.Max(2f, 3f * scale);
        var inner = new ScreenRect(rect.X + inset, rect.Y + inset, rect.Width - (2f * inset), rect.Height - (2f * inset));
        Raylib.BeginScissorMode((int)inner.X, (int)inner.Y, (int)MathF.Ceiling(inner.Width * value), (int)MathF.Ceiling(inner.Height));
        SpritePainter.RoundedRect(inner, RaylibConvert.ToColor(fill), scale);
        var shine = new ScreenRect(inner.X + inset, inner.Y + (inner.Height * 0.18f), inner.Width - (2f * inset), inner.Height * 0.22f);
        SpritePainter.RoundedRect(shine, new Color(255, 255, 255, (int)(70 * fill.A)), scale);
        Raylib.EndScissorMode();
    }

    private static void DrawSlider(Slider slider, ScreenRect rect, float scale, float alpha)
    {
        var trackHeight = rect.Height * 0.36f;
        var handleRadius = rect.Height * 0.5f;
        var track = new ScreenRect(rect.X + handleRadius, rect.Center.Y - (trackHeight / 2f), rect.Width - (2f * handleRadius), trackHeight);
        var disabled = !slider.Interactable;
        var fill = Faded(disabled ? Tint(slider.FillColor, WidgetDisabledTint) : slider.FillColor, alpha);
        DrawBar(track, slider.NormalizedValue, Faded(slider.TrackColor, alpha), fill, scale);

        var handle = new Vector2(track.X + (track.Width * slider.NormalizedValue), rect.Center.Y);
        var grow = slider.IsPressed ? 1.08f : 1f;
        Raylib.DrawCircleV(handle + new Vector2(0f, 3f * scale), handleRadius * grow, Faded(new Color(20, 16, 40, 60), alpha));
        Raylib.DrawCircleV(handle, handleRadius * grow, RaylibConvert.ToColor(Faded(disabled ? Tint(slider.HandleColor, WidgetDisabledTint) : slider.HandleColor, alpha)));
        Raylib.DrawRing(handle, handleRadius * grow * 0.55f, handleRadius * grow * 0.7f, 0f, 360f, 32, RaylibConvert.ToColor(fill));
    }

    private static void DrawJoystick(Joystick stick, ScreenRect rect, float scale, float alpha)
    {
        var radius = MathF.Min(rect.Width, rect.Height) / 2f;
        var centre = rect.Center;
        Raylib.DrawCircleV(centre, radius, RaylibConvert.ToColor(Faded(UiPalette.ControlBase, alpha)));
        Raylib.DrawRing(centre, radius - (3f * scale), radius, 0f, 360f, 48, Faded(new Color(255, 255, 255, 130), alpha));
        var knobRadius = radius * 0.42f;
        var knob = centre + (stick.KnobOffset * (radius - knobRadius));
        Raylib.DrawCircleV(knob + new Vector2(0f, 4f * scale), knobRadius, Faded(new Color(20, 16, 40, 70), alpha));
        Raylib.DrawCircleV(knob, knobRadius, Faded(new Color(255, 255, 255, stick.IsPressed ? 240 : 205), alpha));
        Raylib.DrawRing(knob, knobRadius * 0.55f, knobRadius * 0.7f, 0f, 360f, 32, Faded(new Color(47, 155, 255, 150), alpha));
    }

    private void DrawLabel(Text text, ScreenRect rect, float scale, float alpha)
    {
        var size = MathF.Max(1f, text.FontSize * scale);
        var wrapped = Wrap(text, size, rect.Width);
        var lines = wrapped.Lines;
        var lineHeight = size * 1.15f;
        var block = new Vector2(wrapped.Widest, lines.Count == 1 ? size : lineHeight * lines.Count);

        // Text that would still spill out of its box shrinks to fit (down to half size) instead.
        var shrink = 1f;
        if (block.X > rect.Width && rect.Width > 0f)
        {
            shrink = rect.Width / block.X;
        }

        if (lines.Count > 1 && block.Y > rect.Height && rect.Height > 0f)
        {
            shrink = MathF.Min(shrink, rect.Height / block.Y);
        }

        // Measured widths grow in step with the size (letter spacing too), so they scale with it.
        shrink = MathF.Max(0.5f, shrink);
        size *= shrink;
        lineHeight *= shrink;
        block *= shrink;

        var (column, row) = Placement(text.Alignment);
        var top = rect.Y + ((rect.Height - block.Y) * row);
        var color = Faded(text.Color, alpha);
        Rgba? outline = text.Outline ? text.OutlineColor with { A = text.OutlineColor.A * color.A } : null;
        for (var i = 0; i < lines.Count; i++)
        {
            var left = rect.X + ((rect.Width - (wrapped.Widths[i] * shrink)) * column);
            DrawLine(lines[i], new Vector2(left, top + (i * lineHeight)), size, color, outline, text.Shadow);
        }
    }

    /// <summary>The label's lines broken at spaces to fit its box, kept until its text, size or box width changes.</summary>
    private WrappedText Wrap(Text text, float size, float width)
    {
        var wrapped = wrapCache.GetOrCreateValue(text);
        if (wrapped.Value == text.Value && wrapped.Size == size && wrapped.Width == width)
        {
            return wrapped;
        }

        wrapped.Value = text.Value;
        wrapped.Size = size;
        wrapped.Width = width;
        wrapped.Lines.Clear();
        foreach (var paragraph in text.Value.Split('\n'))
        {
            if (width <= 0f || !text.Wrap || font.Measure(paragraph, size).X <= width)
            {
                wrapped.Lines.Add(paragraph);
                continue;
            }

            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && font.Measure(candidate, size).X > width)
                {
                    wrapped.Lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }

            wrapped.Lines.Add(line);
        }

        wrapped.Widths.Clear();
        wrapped.Widest = 0f;
        foreach (var line in wrapped.Lines)
        {
            var lineWidth = font.Measure(line, size).X;
            wrapped.Widths.Add(lineWidth);
            wrapped.Widest = MathF.Max(wrapped.Widest, lineWidth);
        }

        return wrapped;
    }

    /// <summary>A line of text from its cached picture when it has one (see <see cref="LabelCache"/>), else drawn glyph by glyph.</summary>
    private void DrawLine(string text, Vector2 position, float size, Rgba color, Rgba? outline, bool shadow)
    {
        position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        var fade = color.A;
        if (fade > MinVisibleAlpha)
        {
            var full = color with { A = 1f };
            Rgba? fullOutline = outline is { } ring ? ring with { A = Math.Clamp(ring.A / fade, 0f, 1f) } : null;
            var look = new LabelLook(text, size, RaylibConvert.ToColor(full), fullOutline is { } o ? RaylibConvert.ToColor(o) : null, shadow);
            if (labels.Find(look) is { } picture)
            {
                if (!picture.IsPainted)
                {
                    var reach = OutlineWidth(size) + ShadowDrop(size) + 1f;
                    LabelCache.BeginPaint(picture, font.Measure(text, size), reach);
                    PaintLine(text, new Vector2(reach), size, full, fullOutline, shadow);
                    LabelCache.EndPaint();
                }

                LabelCache.Put(picture, position, fade);
                return;
            }
        }

        PaintLine(text, position, size, color, outline, shadow);
    }

    private static float OutlineWidth(float size) => MathF.Max(1f, MathF.Round(size * 0.06f));

    private static float ShadowDrop(float size) => MathF.Ceiling(MathF.Max(1f, size * 0.08f));

    private void PaintLine(string text, Vector2 position, float size, Rgba color, Rgba? outline, bool shadow)
    {
        if (shadow)
        {
            font.Draw(text, position + new Vector2(0f, MathF.Max(1f, size * 0.08f)), size, new Color(20, 16, 40, (int)(110 * color.A)));
        }

        if (outline is { } ring)
        {
            var t = OutlineWidth(size);
            var ringColour = RaylibConvert.ToColor(ring);
            // Four diagonal copies ring the letters as well as eight would, at half the fill.
            for (var corner = 0; corner < 4; corner++)
            {
                var offset = new Vector2(corner % 2 == 0 ? -t : t, corner < 2 ? -t : t);
                font.Draw(text, position + offset, size, ringColour);
            }
        }

        font.Draw(text, position, size, RaylibConvert.ToColor(color));
    }

    /// <summary>Fractions of the free space left of and above the text for an alignment.</summary>
    private static (float Column, float Row) Placement(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0f, 0f),
        TextAlignment.Top => (0.5f, 0f),
        TextAlignment.TopRight => (1f, 0f),
        TextAlignment.Left => (0f, 0.5f),
        TextAlignment.Right => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 1f),
        TextAlignment.Bottom => (0.5f, 1f),
        TextAlignment.BottomRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };

    /// <summary>The element's turn in the screen plane, in degrees clockwise.</summary>
    private static float Roll(UiRect rect)
    {
        var rotation = rect.Transform.Rotation;
        return rotation.IsIdentity ? 0f : rect.Transform.Euler.Z;
    }

    private static Rgba Faded(Rgba color, float alpha) => color with { A = color.A * alpha };

    private static Color Faded(Color color, float alpha) => new(color.R, color.G, color.B, (byte)(color.A * Math.Clamp(alpha, 0f, 1f)));

    private static Rgba Tint(Rgba color, Rgba tint) => new(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A);

    /// <summary>
    /// A button's face: its image's colour under the button's tint. One that cannot be pressed is
    /// drained to a light grey first, so a locked button never looks as live as an open one.
    /// </summary>
    internal static Rgba ButtonFace(Rgba color, Button button)
    {
        if (button.Look == ButtonLook.Disabled)
        {
            var light = 0.6f + (0.4f * ((0.3f * color.R) + (0.59f * color.G) + (0.11f * color.B)));
            color = new Rgba(light, light, light, color.A);
        }

        return Tint(color, button.Tint);
    }

    /// <summary>A label's text broken into lines for one size and box width, with each line's width in pixels.</summary>
    private sealed class WrappedText
    {
        public string? Value;
        public float Size;
        public float Width;
        public float Widest;

        public List<string> Lines { get; } = [];

        public List<float> Widths { get; } = [];
    }
}
