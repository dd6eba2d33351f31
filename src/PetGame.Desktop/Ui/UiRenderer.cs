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

    /// <summary>
    /// A group is kept as one picture only where its elements cover at least this share of the
    /// picture: a HUD's corners would otherwise make a whole-screen picture of mostly nothing,
    /// which costs a software renderer as much as a whole-screen fill.
    /// </summary>
    private const float MinPictureCover = 0.5f;

    /// <summary>A canvas of the default reference size, kept for the overlays that scale like one.</summary>
    private static readonly Canvas DefaultCanvas = new();

    private readonly UiFont font;
    private readonly LabelCache labels = new();
    private readonly PanelPictures panels = new();
    private readonly PetPortraits portraits = new();

    /// <summary>This frame's elements in draw order, their looks and the pixels each may touch.</summary>
    private readonly List<NodeLook> looks = [];
    private readonly List<ScreenRect> inks = [];

    /// <summary>The same, then the overlays drawn since (see <see cref="DrawHeld"/>).</summary>
    private readonly List<ScreenRect> drawn = [];

    /// <summary>Wrapped lines per label; entries go with their labels.</summary>
    private readonly ConditionalWeakTable<UiRect, WrappedText> wrapCache = [];

    private Vector2 screenSize;

    public UiRenderer(Action<string>? log = null) => font = new UiFont(log);

    /// <summary>The font file in use, or "raylib default".</summary>
    public string FontSource => font.Source;

    /// <summary>False: panels and overlays are drawn piece by piece every frame (to compare the two ways in a test or a benchmark).</summary>
    public bool KeepsPictures { get; set; } = true;

    /// <summary>The pixels each element of this frame's UI may have touched, in draw order (empty for one that drew nothing), then each overlay part drawn since; from the last modal overlay on only.</summary>
    public IReadOnlyList<ScreenRect> Drawn => drawn;

    /// <summary>Panels kept as pictures now, and how many of them hold a texture.</summary>
    public (int Kept, int Painted) PanelCount => (panels.Count, panels.Painted);

    /// <summary>Pixels in the panels' textures (four bytes each).</summary>
    public long PanelPixels => panels.PaintedPixels;

    /// <summary>Lays the UI out for the current window (the next frame's pointers and keys use the same layout) and draws it.</summary>
    public void Draw(Engine engine)
    {
        labels.BeginFrame();
        panels.BeginFrame();
        engine.Ui.EnsureLayout();
        screenSize = engine.Ui.ScreenSize;
        looks.Clear();
        inks.Clear();
        foreach (var node in engine.Ui.Nodes)
        {
            var look = NodeLook.Of(node);
            looks.Add(look);
            inks.Add(Ink(look));
        }

        drawn.Clear();
        drawn.AddRange(inks);
        DrawRange(0, looks.Count);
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

    /// <summary>
    /// Draws part of an overlay (one drawn outside the scene's UI) that <paramref name="paint"/>
    /// draws from <paramref name="look"/> alone, inside <paramref name="bounds"/> (pixels): from its
    /// picture while the look stays the same (see <see cref="PanelPictures"/>), else piece by piece.
    /// </summary>
    /// <param name="modal">The overlay takes the mouse and the keys: the UI under it no longer counts as <see cref="Drawn"/>.</param>
    public void DrawHeld<TLook>(string key, TLook look, Vector2 screen, ScreenRect bounds, Action<UiRenderer, TLook> paint, bool modal = false)
        where TLook : IEquatable<TLook>
    {
        var pixels = WholePixels(bounds.X, bounds.Y, bounds.Right, bounds.Bottom, screen);
        if (modal)
        {
            drawn.Clear();
        }

        drawn.Add(pixels);
        if (!KeepsPictures || Picture.IsPainting || pixels.Width <= 0f || panels.Find(key, look, screen) is not { } picture)
        {
            paint(this, look);
            return;
        }

        if (picture.BeginPaintOver(pixels))
        {
            paint(this, look);
            Picture.EndPaint();
        }

        picture.Put(Vector2.Zero, 1f);
    }

    /// <summary>Text with its top-left at <paramref name="position"/>, in pixels.</summary>
    public void DrawText(string text, Vector2 position, float size, Rgba color, bool outline = false, bool shadow = false) =>
        DrawLine(text, position, size, color, outline ? new Rgba(0.12f, 0.1f, 0.16f, 0.9f) : (Rgba?)null, shadow);

    public Vector2 MeasureText(string text, float size) => font.Measure(text, size);

    public void Dispose()
    {
        labels.Dispose();
        panels.Dispose();
        portraits.Dispose();
        font.Dispose();
    }

    /// <summary>
    /// Draws the elements <paramref name="start"/> to <paramref name="end"/> in order, each group
    /// that holds still from its picture (see <see cref="PanelPictures"/>), the rest piece by piece.
    /// </summary>
    private void DrawRange(int start, int end)
    {
        var i = start;
        while (i < end)
        {
            var groupEnd = GroupEnd(i);
            if (KeepsPictures && !Picture.IsPainting && KeepsPicture(i, groupEnd, out var bounds) && panels.Find(looks, i, groupEnd, screenSize) is { } picture)
            {
                if (picture.BeginPaintOver(bounds))
                {
                    DrawRange(i, groupEnd);
                    Picture.EndPaint();
                }

                picture.Put(Vector2.Zero, 1f);
                i = groupEnd;
                continue;
            }

            DrawLook(looks[i]);
            i++;
        }
    }

    /// <summary>One past the last element drawn inside element <paramref name="index"/> (its children and theirs).</summary>
    private int GroupEnd(int index)
    {
        var depth = looks[index].Depth;
        var end = index + 1;
        while (end < looks.Count && looks[end].Depth > depth)
        {
            end++;
        }

        return end;
    }

    /// <summary>
    /// Whether elements <paramref name="start"/> to <paramref name="end"/> are worth one picture:
    /// a group, or a single element drawn from several shapes (a plain label has its own picture,
    /// a flat rectangle is one fill already), that covers enough of its picture and shows no pet
    /// portrait yet to be rendered. <paramref name="bounds"/>: the picture's whole pixels on screen.
    /// </summary>
    private bool KeepsPicture(int start, int end, out ScreenRect bounds)
    {
        bounds = default;
        var first = looks[start];
        if (end - start == 1 && (first.Image is null || first.Image.Value.Sprite == Sprites.Rect) && first.Bar is null && first.Slider is null && first.Stick is null)
        {
            return false;
        }

        var left = float.MaxValue;
        var top = float.MaxValue;
        var right = float.MinValue;
        var bottom = float.MinValue;
        var covered = 0f;
        for (var i = start; i < end; i++)
        {
            if (looks[i].Image?.Portrait is { } pet && !portraits.IsRendered(pet))
            {
                return false;
            }

            var ink = inks[i];
            if (ink.Width <= 0f || ink.Height <= 0f)
            {
                continue;
            }

            left = MathF.Min(left, ink.X);
            top = MathF.Min(top, ink.Y);
            right = MathF.Max(right, ink.Right);
            bottom = MathF.Max(bottom, ink.Bottom);
            covered += ink.Width * ink.Height;
        }

        if (right <= left || bottom <= top)
        {
            return false;
        }

        bounds = new ScreenRect(left, top, right - left, bottom - top);
        return covered >= MinPictureCover * bounds.Width * bounds.Height;
    }

    /// <summary>
    /// The whole pixels on screen that drawing <paramref name="look"/> may touch: its box, with room
    /// for soft shadows, a button's lip and hover rim, a slider's handle, an icon turning, and text
    /// spilling out; empty when it draws nothing.
    /// </summary>
    private ScreenRect Ink(in NodeLook look)
    {
        if (!look.DrawsAnything)
        {
            return default;
        }

        var scale = look.Scale;
        var box = look.Screen;
        var left = box.X;
        var top = box.Y;
        var right = box.Right;
        var bottom = box.Bottom;
        if (look.Image is { } image)
        {
            var rect = image.Rect;
            // Soft shadows spread up to 10 units and drop up to 10.5 more; a turned icon reaches out of its square.
            var spread = 12f * scale;
            var turn = image.Roll != 0f ? MathF.Min(rect.Width, rect.Height) * 0.25f : 0f;
            left = MathF.Min(left, rect.X - spread - turn);
            top = MathF.Min(top, rect.Y - spread - turn);
            right = MathF.Max(right, rect.Right + spread + turn);
            bottom = MathF.Max(bottom, rect.Bottom + (2f * spread) + turn);
        }

        if (look.Slider is not null || look.Stick is not null)
        {
            var reach = (box.Height * 0.1f) + (6f * scale);
            left -= reach;
            top -= reach;
            right += reach;
            bottom += reach;
        }

        if (look.Text is { } text)
        {
            var label = LayOut(text, look.Rect, box, scale);
            var reach = OutlineWidth(label.Size) + ShadowDrop(label.Size) + 1f;
            for (var i = 0; i < label.Wrapped.Lines.Count; i++)
            {
                var line = label.Line(i);
                left = MathF.Min(left, line.X - reach);
                top = MathF.Min(top, line.Y - reach);
                right = MathF.Max(right, line.X + (label.Wrapped.Widths[i] * label.Shrink) + reach);
                bottom = MathF.Max(bottom, line.Y + label.Size + reach);
            }
        }

        return WholePixels(left, top, right, bottom, screenSize);
    }

    /// <summary>Whole pixels around a rectangle, a pixel more all round for edges that round outwards, and never off the screen; empty if nothing is left.</summary>
    private static ScreenRect WholePixels(float left, float top, float right, float bottom, Vector2 screen)
    {
        left = MathF.Max(0f, MathF.Floor(left) - 1f);
        top = MathF.Max(0f, MathF.Floor(top) - 1f);
        right = MathF.Min(screen.X, MathF.Ceiling(right) + 1f);
        bottom = MathF.Min(screen.Y, MathF.Ceiling(bottom) + 1f);
        return right > left && bottom > top ? new ScreenRect(left, top, right - left, bottom - top) : default;
    }

    private void DrawLook(in NodeLook look)
    {
        var scale = look.Scale;
        if (look.Image is { } image)
        {
            DrawImage(image, scale);
        }

        if (look.Bar is { } bar)
        {
            DrawBar(look.Screen, bar.Value, bar.Track, bar.Fill, scale);
        }

        if (look.Slider is { } slider)
        {
            DrawSlider(slider, look.Screen, scale);
        }

        if (look.Stick is { } stick)
        {
            DrawJoystick(stick, look.Screen, scale);
        }

        if (look.Text is { } text)
        {
            DrawLabel(text, look.Rect, look.Screen, scale);
        }
    }

    private void DrawImage(in ImageLook image, float scale)
    {
        var rect = image.Rect;
        var tint = image.Tint;
        if (image.Portrait is { } pet)
        {
            portraits.Draw(pet, rect, tint);
            return;
        }

        if (image.OnButton && image.Sprite is Sprites.RoundedRect or Sprites.Circle)
        {
            DrawButtonFace(image.Sprite, rect, tint, scale, image.Look);
            return;
        }

        var fill = image.Fill;
        if (fill <= 0f)
        {
            return;
        }

        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            DrawRadial(image, rect, fill, tint);
            return;
        }

        var clipped = image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical && fill < 1f;
        if (clipped)
        {
            var part = FillPart(rect, fill, image.FillMethod, image.FillFlipped);
            Picture.BeginScissor((int)MathF.Floor(part.X), (int)MathF.Floor(part.Y), (int)MathF.Ceiling(part.Width), (int)MathF.Ceiling(part.Height));
        }

        SpritePainter.Draw(image.Sprite, rect, tint, scale, image.Roll);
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

    private static void DrawRadial(in ImageLook image, ScreenRect rect, float fill, Rgba tint)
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
        Picture.BeginScissor((int)inner.X, (int)inner.Y, (int)MathF.Ceiling(inner.Width * value), (int)MathF.Ceiling(inner.Height));
        SpritePainter.RoundedRect(inner, RaylibConvert.ToColor(fill), scale);
        var shine = new ScreenRect(inner.X + inset, inner.Y + (inner.Height * 0.18f), inner.Width - (2f * inset), inner.Height * 0.22f);
        SpritePainter.RoundedRect(shine, new Color(255, 255, 255, (int)(70 * fill.A)), scale);
        Raylib.EndScissorMode();
    }

    private static void DrawSlider(in SliderLook slider, ScreenRect rect, float scale)
    {
        var trackHeight = rect.Height * 0.36f;
        var handleRadius = rect.Height * 0.5f;
        var track = new ScreenRect(rect.X + handleRadius, rect.Center.Y - (trackHeight / 2f), rect.Width - (2f * handleRadius), trackHeight);
        DrawBar(track, slider.Value, slider.Track, slider.Fill, scale);

        var handle = new Vector2(track.X + (track.Width * slider.Value), rect.Center.Y);
        var grow = slider.Pressed ? 1.08f : 1f;
        Raylib.DrawCircleV(handle + new Vector2(0f, 3f * scale), handleRadius * grow, Faded(new Color(20, 16, 40, 60), slider.Alpha));
        Raylib.DrawCircleV(handle, handleRadius * grow, RaylibConvert.ToColor(slider.Handle));
        Raylib.DrawRing(handle, handleRadius * grow * 0.55f, handleRadius * grow * 0.7f, 0f, 360f, 32, RaylibConvert.ToColor(slider.Fill));
    }

    private static void DrawJoystick(in StickLook stick, ScreenRect rect, float scale)
    {
        var alpha = stick.Alpha;
        var radius = MathF.Min(rect.Width, rect.Height) / 2f;
        var centre = rect.Center;
        Raylib.DrawCircleV(centre, radius, RaylibConvert.ToColor(NodeLook.Faded(UiPalette.ControlBase, alpha)));
        Raylib.DrawRing(centre, radius - (3f * scale), radius, 0f, 360f, 48, Faded(new Color(255, 255, 255, 130), alpha));
        var knobRadius = radius * 0.42f;
        var knob = centre + (stick.Knob * (radius - knobRadius));
        Raylib.DrawCircleV(knob + new Vector2(0f, 4f * scale), knobRadius, Faded(new Color(20, 16, 40, 70), alpha));
        Raylib.DrawCircleV(knob, knobRadius, Faded(new Color(255, 255, 255, stick.Pressed ? 240 : 205), alpha));
        Raylib.DrawRing(knob, knobRadius * 0.55f, knobRadius * 0.7f, 0f, 360f, 32, Faded(new Color(47, 155, 255, 150), alpha));
    }

    private void DrawLabel(in TextLook text, UiRect key, ScreenRect rect, float scale)
    {
        var label = LayOut(text, key, rect, scale);
        for (var i = 0; i < label.Wrapped.Lines.Count; i++)
        {
            DrawLine(label.Wrapped.Lines[i], label.Line(i), label.Size, text.Color, text.Outline, text.Shadow);
        }
    }

    /// <summary>Where a label's lines go in its box: wrapped to its width and shrunk (down to half size) where it would still spill out.</summary>
    private LabelLayout LayOut(in TextLook text, UiRect key, ScreenRect rect, float scale)
    {
        var size = MathF.Max(1f, text.FontSize * scale);
        var wrapped = Wrap(text, key, size, rect.Width);
        var lines = wrapped.Lines;
        var lineHeight = size * 1.15f;
        var block = new Vector2(wrapped.Widest, lines.Count == 1 ? size : lineHeight * lines.Count);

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
        block *= shrink;
        var (column, row) = Placement(text.Alignment);
        var top = rect.Y + ((rect.Height - block.Y) * row);
        return new LabelLayout(wrapped, rect, size * shrink, lineHeight * shrink, shrink, top, column);
    }

    /// <summary>The label's lines broken at spaces to fit its box, kept until its text, size or box width changes.</summary>
    private WrappedText Wrap(in TextLook text, UiRect key, float size, float width)
    {
        var wrapped = wrapCache.GetOrCreateValue(key);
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
        if (fade > NodeLook.MinVisibleAlpha)
        {
            var full = color with { A = 1f };
            Rgba? fullOutline = outline is { } ring ? ring with { A = Math.Clamp(ring.A / fade, 0f, 1f) } : null;
            var look = new LabelLook(text, size, RaylibConvert.ToColor(full), fullOutline is { } o ? RaylibConvert.ToColor(o) : null, shadow);
            if (labels.Find(look) is { } picture)
            {
                if (!picture.IsPainted)
                {
                    if (Picture.IsPainting)
                    {
                        // Inside a panel being painted: drawn as it is, into the panel's picture.
                        PaintLine(text, position, size, color, outline, shadow);
                        return;
                    }

                    var reach = OutlineWidth(size) + ShadowDrop(size) + 1f;
                    var measured = font.Measure(text, size);
                    var corner = new Vector2(-reach);
                    picture.BeginPaint((int)MathF.Ceiling(measured.X + (2f * reach)), (int)MathF.Ceiling(measured.Y + (2f * reach)), corner, corner);
                    PaintLine(text, Vector2.Zero, size, full, fullOutline, shadow);
                    Picture.EndPaint();
                }

                picture.Put(position, fade);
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

    private static Color Faded(Color color, float alpha) => new(color.R, color.G, color.B, (byte)(color.A * Math.Clamp(alpha, 0f, 1f)));

    /// <summary>A label's lines placed in its box: <see cref="Line"/> is each line's top-left in pixels.</summary>
    private readonly record struct LabelLayout(WrappedText Wrapped, ScreenRect Box, float Size, float LineHeight, float Shrink, float Top, float Column)
    {
        public Vector2 Line(int index) =>
            new(Box.X + ((Box.Width - (Wrapped.Widths[index] * Shrink)) * Column), Top + (index * LineHeight));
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
