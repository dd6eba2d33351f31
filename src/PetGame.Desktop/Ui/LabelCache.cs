using System.Numerics;
using Raylib_cs;

namespace PetGame.Desktop.Ui;

/// <summary>
/// Lines of text kept as pictures: a label with an outline is five passes over its glyphs and
/// one more for a shadow, which a software renderer pays for pixel by pixel every frame. A
/// line drawn the same (text, size, colours, outline, shadow) on two frames in a row is drawn
/// once into a texture and from then on put on screen as one picture; a line that changes
/// every frame (a count running up) is drawn as it is. The picture is kept at full strength
/// and faded as it is put down, so a label fading in or out stays one picture. Pictures
/// unused for <see cref="UnusedFramesBeforeFree"/> frames are freed. Needs an open window.
/// </summary>
internal sealed class LabelCache : IDisposable
{
    public const int UnusedFramesBeforeFree = 120;

    // GL blend factors: pictures are drawn with premultiplied colour and true coverage.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<LabelLook, Picture> entries = [];
    private readonly List<LabelLook> stale = [];
    private long frame;

    public int Count => entries.Count;

    /// <summary>Call once a frame, before the first label: frees the pictures that went unused too long.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeFree != 0)
        {
            return;
        }

        foreach (var (look, entry) in entries)
        {
            if (frame - entry.LastUsed > UnusedFramesBeforeFree)
            {
                stale.Add(look);
            }
        }

        foreach (var look in stale)
        {
            Free(entries[look]);
            entries.Remove(look);
        }

        stale.Clear();
    }

    /// <summary>
    /// The picture of a line that looks like <paramref name="look"/>: painted already, or made
    /// blank now (<see cref="Picture.IsPainted"/> false: paint it between <see cref="BeginPaint"/>
    /// and <see cref="EndPaint"/>) for a line seen on the frame before too; null for a line the
    /// caller must draw itself this frame.
    /// </summary>
    public Picture? Find(in LabelLook look)
    {
        if (!entries.TryGetValue(look, out var picture))
        {
            entries.Add(look, new Picture { LastUsed = frame });
            return null;
        }

        var seenLastFrame = picture.LastUsed >= frame - 1;
        picture.LastUsed = frame;
        return picture.IsPainted || seenLastFrame ? picture : null;
    }

    /// <summary>
    /// Makes the blank picture <paramref name="size"/> pixels plus <paramref name="reach"/> on
    /// every side (outline and shadow) and starts painting into it; draw the line with its
    /// top-left at (reach, reach) at full strength.
    /// </summary>
    public static void BeginPaint(Picture picture, Vector2 size, float reach)
    {
        var texture = Raylib.LoadRenderTexture((int)MathF.Ceiling(size.X + (2f * reach)), (int)MathF.Ceiling(size.Y + (2f * reach)));
        picture.Texture = texture;
        picture.Reach = reach;
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour is stored multiplied by coverage, and coverage adds up as on screen.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void EndPaint()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Puts the painted picture down with the line's top-left at <paramref name="position"/> (whole pixels), faded by <paramref name="fade"/> (0 to 1).</summary>
    public static void Put(Picture picture, Vector2 position, float fade)
    {
        var texture = picture.Texture!.Value.Texture;
        var alpha = (byte)Math.Clamp(MathF.Round(fade * 255f), 0f, 255f);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures come out upside down: the source rectangle flips them back.
        Raylib.DrawTextureRec(texture, new Rectangle(0f, 0f, texture.Width, -texture.Height), position - new Vector2(picture.Reach), new Color(alpha, alpha, alpha, alpha));
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Free(entry);
        }

        entries.Clear();
    }

    private static void Free(Picture picture)
    {
        if (picture.Texture is { } texture)
        {
            Raylib.UnloadRenderTexture(texture);
        }
    }

    /// <summary>One line's picture and when it was last asked for.</summary>
    public sealed class Picture
    {
        public RenderTexture2D? Texture;
        public float Reach;
        public long LastUsed;

        public bool IsPainted => Texture is not null;
    }
}
