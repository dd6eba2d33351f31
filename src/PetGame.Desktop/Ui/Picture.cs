using System.Numerics;
using PetGame.Platform.Ui;
using Raylib_cs;

namespace PetGame.Desktop.Ui;

/// <summary>
/// Something drawn once into a texture and from then on put on screen as one quad: a line of
/// text, or a panel with everything on it. The texture holds colour multiplied by coverage, so
/// putting it down blends exactly as drawing its pieces one over another would. Pictures are
/// painted one at a time: painting is not nested (a label on a panel being painted is drawn
/// into the panel as it is). Needs an open window.
/// </summary>
internal class Picture
{
    // GL blend factors: pictures are drawn with premultiplied colour and true coverage.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    public RenderTexture2D? Texture;

    /// <summary>Where the texture's top-left corner sits from the point the picture is put at, in pixels.</summary>
    public Vector2 Offset;

    /// <summary>The frame the picture was last asked for (see <see cref="PictureCache{TKey, TPicture}"/>).</summary>
    public long LastUsed;

    public bool IsPainted => Texture is not null;

    /// <summary>True between <see cref="BeginPaint"/> and <see cref="EndPaint"/>.</summary>
    public static bool IsPainting { get; private set; }

    /// <summary>The screen point drawn at the painted texture's top-left.</summary>
    private static Vector2 paintOrigin;

    /// <summary>
    /// Starts painting into a blank texture of <paramref name="width"/> by <paramref name="height"/>
    /// pixels whose top-left corner is <paramref name="offset"/> from the point it will be put at.
    /// Draw in screen pixels as if <paramref name="origin"/> were the top-left of the screen.
    /// </summary>
    public void BeginPaint(int width, int height, Vector2 offset, Vector2 origin)
    {
        if (Texture is { } old && (old.Texture.Width != width || old.Texture.Height != height))
        {
            Free();
        }

        var texture = Texture ?? Raylib.LoadRenderTexture(width, height);
        Texture = texture;
        Offset = offset;
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.PushMatrix();
        Rlgl.Translatef(-origin.X, -origin.Y, 0f);
        // Colour is stored multiplied by coverage, and coverage adds up as on screen.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        paintOrigin = origin;
        IsPainting = true;
    }

    /// <summary>
    /// Starts painting a blank picture of the whole screen pixels <paramref name="pixels"/>, drawn
    /// in screen pixels and put back at the screen's top-left; false if it is painted already.
    /// </summary>
    public bool BeginPaintOver(ScreenRect pixels)
    {
        if (IsPainted)
        {
            return false;
        }

        var corner = pixels.Position;
        BeginPaint((int)pixels.Width, (int)pixels.Height, corner, corner);
        return true;
    }

    public static void EndPaint()
    {
        IsPainting = false;
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
    }

    /// <summary>Puts the painted picture down at <paramref name="position"/> (whole pixels), faded by <paramref name="fade"/> (0 to 1).</summary>
    public void Put(Vector2 position, float fade)
    {
        var texture = Texture!.Value.Texture;
        var alpha = (byte)Math.Clamp(MathF.Round(fade * 255f), 0f, 255f);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures come out upside down: the source rectangle flips them back.
        Raylib.DrawTextureRec(texture, new Rectangle(0f, 0f, texture.Width, -texture.Height), position + Offset, new Color(alpha, alpha, alpha, alpha));
        // Put down inside a picture being painted, the painting's own blending goes on.
        Raylib.BeginBlendMode(IsPainting ? BlendMode.CustomSeparate : BlendMode.Alpha);
    }

    /// <summary>Clips drawing to a rectangle given in screen pixels, on screen or in the picture being painted.</summary>
    public static void BeginScissor(int x, int y, int width, int height)
    {
        var shift = IsPainting ? paintOrigin : Vector2.Zero;
        Raylib.BeginScissorMode(x - (int)shift.X, y - (int)shift.Y, width, height);
    }

    /// <summary>Frees the texture; the picture is blank again.</summary>
    public void Free()
    {
        if (Texture is { } texture)
        {
            Raylib.UnloadRenderTexture(texture);
            Texture = null;
        }
    }
}
