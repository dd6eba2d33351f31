/*
 * Turns a sprite name into raylib shape calls, so the UI needs no image files for its shapes and
 * icons. Draw sorts the names: plain shapes go straight to raylib or the panel helpers, and the
 * rest go to Icon, which composes them through an IconPen centred on the rectangle. UiRenderer
 * also calls RoundedRect and SoftShadow directly for buttons, bars and overlay panels. Nothing is
 * kept between calls except constant colours, so the result depends on the arguments alone, and
 * the order of calls decides what covers what. Calls must come while raylib is drawing a frame or
 * painting into a texture.
 */
using PetGame.Platform.Rendering;
using PetGame.Platform.Ui;
using Raylib_cs;

namespace PetGame.Desktop.Ui;

/// <summary>
/// Draws the procedural sprites from shapes. Shapes (rectangles, panels, circles, rings) fill
/// their rectangle; icons fit a square in it and turn with the element. Coloured icons (coin,
/// biscuit, heart, star, tongue, lock) keep their own colours under the tint, as a sprite would;
/// the others are drawn in the tint colour.
/// </summary>
internal static class SpritePainter
{
    /// <summary>Corner radius of panels and buttons in canvas units.</summary>
    public const float CornerRadius = 18f;

    /// <summary>How far a soft shadow reaches out from its shape, in canvas units.</summary>
    private const float ShadowSpread = 10f;

    /// <summary>
    /// Own colours of the coloured icons. They reach the screen through Tinted, so a white opaque
    /// tint shows them exactly as listed and a darker or fainter tint dims or fades them.
    /// </summary>
    private static readonly Color CoinRim = Rgb(0xD9, 0x96, 0x12);
    private static readonly Color CoinFace = Rgb(0xFF, 0xC5, 0x31);
    private static readonly Color CoinInner = Rgb(0xFF, 0xDB, 0x6E);
    private static readonly Color BiscuitBody = Rgb(0xB9, 0x77, 0x3D);
    private static readonly Color BiscuitLight = Rgb(0xD9, 0x9A, 0x5B);
    private static readonly Color BiscuitDot = Rgb(0x85, 0x4E, 0x22);
    private static readonly Color HeartRed = Rgb(0xFF, 0x4F, 0x6D);
    private static readonly Color HeartLight = Rgb(0xFF, 0x9A, 0xAE);
    private static readonly Color StarGold = Rgb(0xFF, 0xCC, 0x2E);
    private static readonly Color StarLight = Rgb(0xFF, 0xE7, 0x8A);
    private static readonly Color TonguePink = Rgb(0xFF, 0x7A, 0x9C);
    private static readonly Color TongueLine = Rgb(0xD9, 0x4C, 0x74);
    private static readonly Color LockSteel = Rgb(0xA7, 0xB0, 0xC2);
    private static readonly Color LockBody = Rgb(0xF2, 0xB6, 0x32);
    private static readonly Color LockHole = Rgb(0x6E, 0x4F, 0x10);

    /// <summary>
    /// Scale converts canvas units to pixels and matters only for corner radii and shadows; the
    /// rotation reaches only the icons, so plain shapes ignore it.
    /// </summary>
    public static void Draw(string sprite, ScreenRect rect, Rgba tint, float scale, float rotationDegrees)
    {
        switch (sprite)
        {
            case Sprites.Rect:
                Raylib.DrawRectangleRec(Rectangle(rect), Tinted(Color.White, tint));
                return;
            case Sprites.Panel:
                Panel(rect, tint, scale);
                return;
            case Sprites.Circle:
                Raylib.DrawCircleV(rect.Center, MathF.Min(rect.Width, rect.Height) / 2f, Tinted(Color.White, tint));
                return;
            // The hole is 0.78 of the outer radius, the same share UiRenderer.DrawRadial uses for
            // a partly filled ring. Change both together, or the ring's thickness jumps when its
            // fill reaches 1.
            case Sprites.Ring:
                var outer = MathF.Min(rect.Width, rect.Height) / 2f;
                Raylib.DrawRing(rect.Center, outer * 0.78f, outer, 0f, 360f, 48, Tinted(Color.White, tint));
                return;
        }

        // A name missing from Sprites.All falls back to a rounded rectangle, so a mistyped sprite
        // still shows as a box. A name that is in the set but has no case here or in Icon draws
        // nothing, so a new icon needs both.
        if (!Sprites.All.Contains(sprite) || sprite == Sprites.RoundedRect)
        {
            RoundedRect(rect, Tinted(Color.White, tint), scale);
            return;
        }

        // The smaller side decides the icon's size: an 80 by 50 rectangle gives a 50-pixel square
        // in its middle, and the pen gets 25 as its half side.
        var side = MathF.Min(rect.Width, rect.Height);
        Icon(sprite, new IconPen(rect.Center, side / 2f, rotationDegrees), tint);
    }

    /// <summary>A rounded rectangle with the game's corner radius (smaller on small rectangles).</summary>
    public static void RoundedRect(ScreenRect rect, Color color, float scale)
    {
        var side = MathF.Min(rect.Width, rect.Height);
        // An empty or negative rectangle draws nothing; this also keeps the division by side below
        // away from zero.
        if (side <= 0f)
        {
            return;
        }

        // raylib takes roundness as a share of half the smaller side, not as a radius. At scale 1
        // a side of 100 gives radius 18 and roundness 0.36; a side of 20 caps the radius at 10,
        // giving roundness 1 and fully round ends.
        var radius = MathF.Min(CornerRadius * scale, side / 2f);
        Raylib.DrawRectangleRounded(Rectangle(rect), 2f * radius / side, 12, color);
    }

    /// <summary>
    /// A soft drop shadow under a rounded shape: three widening, fading layers, each shifted
    /// down by most of its growth so the shadow falls below the shape rather than ringing it.
    /// Three layers read as soft as more would; each one is a blended fill of the whole shape,
    /// which a software renderer pays for pixel by pixel.
    /// </summary>
    public static void SoftShadow(ScreenRect rect, float scale, float strength = 1f)
    {
        const int layers = 3;
        // Strength scales the alpha of each layer, at most 26 of 255. Where all three overlap they
        // add up to roughly 28 percent dark.
        var color = new Color(30, 20, 50, (int)(26 * Math.Clamp(strength, 0f, 1f)));
        for (var i = layers; i >= 1; i--)
        {
            var grow = i * (ShadowSpread / layers) * scale;
            // For the widest layer at scale 1, grow is 10 and drop is 10.5, so its top lies 0.5
            // below the shape's top and its bottom 20.5 below the shape's bottom. UiRenderer.Ink
            // reserves 12 units at the sides and 24 below for this; a larger spread or drop must
            // stay within that, or kept pictures cut the shadow off.
            var drop = (2f * scale) + (grow * 0.85f);
            var shadow = new ScreenRect(rect.X - grow, rect.Y - grow + drop, rect.Width + (2f * grow), rect.Height + (2f * grow));
            RoundedRect(shadow, color, scale);
        }
    }

    /// <summary>The rectangle a shape and its <see cref="SoftShadow"/> cover together.</summary>
    public static ScreenRect WithShadow(ScreenRect rect, float scale)
    {
        var spread = ShadowSpread * scale;
        // Repeats the drop of SoftShadow's widest layer, so the two formulas must change together.
        // The top stays at rect.Y because that layer's drop exceeds its growth and no shadow shows
        // above the shape.
        var drop = (2f * scale) + (spread * 0.85f);
        return new ScreenRect(rect.X - spread, rect.Y, rect.Width + (2f * spread), rect.Height + spread + drop);
    }

    /// <summary>
    /// Multiplies channel by channel, so white becomes the tint itself. The clamp keeps each
    /// product within a byte, and the cast drops the fraction: 197 at a tint of 0.5 gives 98.
    /// </summary>
    public static Color Tinted(Color color, Rgba tint) => new(
        (byte)(color.R * Math.Clamp(tint.R, 0f, 1f)),
        (byte)(color.G * Math.Clamp(tint.G, 0f, 1f)),
        (byte)(color.B * Math.Clamp(tint.B, 0f, 1f)),
        (byte)(color.A * Math.Clamp(tint.A, 0f, 1f)));

    public static Rectangle Rectangle(ScreenRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static void Panel(ScreenRect rect, Rgba tint, float scale)
    {
        // The tint's alpha is also the shadow's strength, so a fading panel takes its shadow with
        // it.
        SoftShadow(rect, scale, tint.A);
        RoundedRect(rect, Tinted(Color.White, tint), scale);
    }

    /// <summary>
    /// Coordinates are shares of the half side around the centre, running from about -1 to 1 with y
    /// downwards; angles are in degrees, with 90 pointing down. Later shapes cover earlier ones, so
    /// the order within a case matters.
    /// </summary>
    private static void Icon(string sprite, IconPen pen, Rgba tint)
    {
        var plain = Tinted(Color.White, tint);
        switch (sprite)
        {
            case Sprites.Arrow:
                pen.Triangle(new(0f, -0.92f), new(-0.78f, -0.05f), new(0.78f, -0.05f), plain);
                pen.Quad(new(-0.3f, -0.1f), new(0.3f, -0.1f), new(0.3f, 0.88f), new(-0.3f, 0.88f), plain);
                break;
            // The face sits 0.04 above the rim's centre, which leaves the rim 0.07 thick at the
            // top and 0.15 at the bottom, like a coin seen with some depth.
            case Sprites.Coin:
                pen.Circle(0f, 0f, 0.95f, Tinted(CoinRim, tint));
                pen.Circle(0f, -0.04f, 0.84f, Tinted(CoinFace, tint));
                pen.Circle(0f, -0.04f, 0.58f, Tinted(CoinInner, tint));
                pen.Star(5, 0.4f, 0.17f, 0f, -0.04f, Tinted(CoinRim, tint));
                pen.Arc(0f, -0.04f, 0.66f, 0.76f, 200f, 250f, Tinted(new Color(255, 255, 255, 170), tint));
                break;
            // The lighter bone is thinner and lies on the darker one, which remains visible as an
            // outline.
            case Sprites.Biscuit:
                Bone(pen, Tinted(BiscuitBody, tint), 1f);
                Bone(pen, Tinted(BiscuitLight, tint), 0.72f);
                pen.Circle(-0.28f, -0.05f, 0.07f, Tinted(BiscuitDot, tint));
                pen.Circle(0.05f, 0.08f, 0.07f, Tinted(BiscuitDot, tint));
                pen.Circle(0.32f, -0.06f, 0.07f, Tinted(BiscuitDot, tint));
                break;
            case Sprites.Heart:
                Heart(pen, 1f, Tinted(HeartRed, tint));
                pen.Circle(-0.42f, -0.38f, 0.16f, Tinted(HeartLight, tint));
                break;
            // The legs start at -0.2, just above the arc's ends at -0.18, and run to 0.05, below
            // the body's top edge at -0.05. These overlaps hide the seams, provided the body is
            // drawn after the shackle.
            case Sprites.Lock:
                pen.Arc(0f, -0.18f, 0.32f, 0.52f, 180f, 360f, Tinted(LockSteel, tint));
                pen.Quad(new(-0.52f, -0.2f), new(-0.32f, -0.2f), new(-0.32f, 0.05f), new(-0.52f, 0.05f), Tinted(LockSteel, tint));
                pen.Quad(new(0.32f, -0.2f), new(0.52f, -0.2f), new(0.52f, 0.05f), new(0.32f, 0.05f), Tinted(LockSteel, tint));
                pen.Box(-0.78f, -0.05f, 0.78f, 0.92f, 0.35f, Tinted(LockBody, tint));
                pen.Circle(0f, 0.34f, 0.16f, Tinted(LockHole, tint));
                pen.Triangle(new(0f, 0.36f), new(-0.11f, 0.68f), new(0.11f, 0.68f), Tinted(LockHole, tint));
                break;
            case Sprites.Star:
                pen.Star(5, 1f, 0.46f, 0f, 0.06f, Tinted(StarGold, tint));
                pen.Star(5, 0.5f, 0.23f, 0f, 0.06f, Tinted(StarLight, tint));
                break;
            case Sprites.Pause:
                pen.Box(-0.62f, -0.75f, -0.16f, 0.75f, 0.6f, plain);
                pen.Box(0.16f, -0.75f, 0.62f, 0.75f, 0.6f, plain);
                break;
            case Sprites.Play:
                pen.Triangle(new(-0.5f, -0.8f), new(0.8f, 0f), new(-0.5f, 0.8f), plain);
                break;
            // The circle's radius equals the box's half width, so the sides run smoothly into a
            // round tip.
            case Sprites.Tongue:
                pen.Box(-0.52f, -0.9f, 0.52f, 0.45f, 0.3f, Tinted(TonguePink, tint));
                pen.Circle(0f, 0.35f, 0.52f, Tinted(TonguePink, tint));
                pen.Line(new(0f, -0.45f), new(0f, 0.3f), 0.1f, Tinted(TongueLine, tint));
                break;
            case Sprites.Paw:
                pen.Circle(0f, 0.38f, 0.46f, plain);
                pen.Circle(-0.3f, 0.5f, 0.3f, plain);
                pen.Circle(0.3f, 0.5f, 0.3f, plain);
                pen.Circle(-0.72f, -0.12f, 0.22f, plain);
                pen.Circle(-0.28f, -0.58f, 0.24f, plain);
                pen.Circle(0.28f, -0.58f, 0.24f, plain);
                pen.Circle(0.72f, -0.12f, 0.22f, plain);
                break;
            case Sprites.Claw:
                // Three slashes: a cat's swipe.
                pen.Line(new(-0.62f, -0.55f), new(-0.22f, 0.62f), 0.2f, plain);
                pen.Line(new(-0.12f, -0.7f), new(0.28f, 0.5f), 0.2f, plain);
                pen.Line(new(0.36f, -0.55f), new(0.76f, 0.62f), 0.2f, plain);
                break;
            // The sweep from 150 to 390 degrees passes over the top and leaves a 120-degree gap
            // centred on 90, straight down.
            case Sprites.Hoof:
                // A horseshoe open at the bottom.
                pen.Arc(0f, 0.08f, 0.42f, 0.8f, 150f, 390f, plain);
                break;
            case Sprites.Clock:
                pen.Arc(0f, 0f, 0.76f, 0.95f, 0f, 360f, plain);
                pen.Line(new(0f, 0f), new(0f, -0.55f), 0.14f, plain);
                pen.Line(new(0f, 0f), new(0.4f, 0.18f), 0.14f, plain);
                break;
            // The second triangle is the first turned half a turn about the centre; the quad fills
            // the slanted band between them, from -0.12 to 0.12.
            case Sprites.Bolt:
                pen.Triangle(new(0.25f, -0.95f), new(-0.55f, 0.12f), new(0.05f, 0.12f), plain);
                pen.Triangle(new(-0.25f, 0.95f), new(0.55f, -0.12f), new(-0.05f, -0.12f), plain);
                pen.Quad(new(-0.05f, -0.12f), new(0.55f, -0.12f), new(0.05f, 0.12f), new(-0.55f, 0.12f), plain);
                break;
            case Sprites.Check:
                pen.Line(new(-0.62f, 0.02f), new(-0.18f, 0.5f), 0.26f, plain);
                pen.Line(new(-0.18f, 0.5f), new(0.66f, -0.5f), 0.26f, plain);
                break;
            case Sprites.Cross:
                pen.Line(new(-0.55f, -0.55f), new(0.55f, 0.55f), 0.26f, plain);
                pen.Line(new(0.55f, -0.55f), new(-0.55f, 0.55f), 0.26f, plain);
                break;
            case Sprites.Hand:
                pen.Box(-0.55f, -0.05f, 0.5f, 0.9f, 0.5f, plain);
                for (var i = 0; i < 4; i++)
                {
                    // Fingers stand at -0.45, -0.17, 0.11 and 0.39. With a width of 0.2 the outer
                    // ones line up with the palm's sides, and the middle two reach higher.
                    var x = -0.45f + (i * 0.28f);
                    pen.Line(new(x, -0.05f), new(x, i is 1 or 2 ? -0.8f : -0.62f), 0.2f, plain);
                }

                pen.Line(new(0.42f, 0.35f), new(0.82f, -0.08f), 0.22f, plain);
                break;
            case Sprites.SadFace:
                pen.Arc(0f, 0f, 0.8f, 0.96f, 0f, 360f, plain);
                pen.Circle(-0.32f, -0.22f, 0.12f, plain);
                pen.Circle(0.32f, -0.22f, 0.12f, plain);
                // This is the upper part of a circle centred low on the face, so the mouth's ends
                // hang below its middle and it reads as a frown.
                pen.Arc(0f, 0.62f, 0.3f, 0.42f, 215f, 325f, plain);
                break;
        }
    }

    /// <summary>A dog biscuit: a bar with two round knobs at each end, shrunk by <paramref name="size"/>.</summary>
    private static void Bone(IconPen pen, Color color, float size)
    {
        // Size thins only the bar and the knobs; the knob centres and the bar's length stay put.
        // At 0.72 a knob's radius falls from 0.27 to about 0.19, leaving an even rim around it.
        var knob = 0.27f * size;
        var end = 0.66f;
        pen.Quad(new(-end, -0.2f * size), new(end, -0.2f * size), new(end, 0.2f * size), new(-end, 0.2f * size), color);
        pen.Circle(-end, -0.2f, knob, color);
        pen.Circle(-end, 0.2f, knob, color);
        pen.Circle(end, -0.2f, knob, color);
        pen.Circle(end, 0.2f, knob, color);
    }

    private static void Heart(IconPen pen, float size, Color color)
    {
        // The lobes overlap at the centre line, as 0.44 is less than their radius of 0.5, and
        // reach below the triangle's top edge there, so no gap shows. The triangle's upper corners
        // at 0.9 end just inside the lobes' outer edges.
        pen.Circle(-0.44f * size, -0.3f * size, 0.5f * size, color);
        pen.Circle(0.44f * size, -0.3f * size, 0.5f * size, color);
        pen.Triangle(new(-0.9f * size, -0.12f * size), new(0.9f * size, -0.12f * size), new(0f, 0.88f * size), color);
    }

    /// <summary>
    /// The cast keeps all four arguments bytes, so the call picks the byte constructor of Color
    /// over the int one.
    /// </summary>
    private static Color Rgb(byte r, byte g, byte b) => new(r, g, b, (byte)255);
}
