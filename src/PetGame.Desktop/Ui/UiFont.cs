using System.Numerics;
using Raylib_cs;

namespace PetGame.Desktop.Ui;

/// <summary>
/// The one UI font: the bold face fontconfig finds, loaded large and filtered so it scales
/// down cleanly, or raylib's built-in font when there is none. Needs an open window.
/// </summary>
internal sealed class UiFont : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; text is drawn at or below it.</summary>
    private const int AtlasSize = 72;

    private readonly bool owned;

    public UiFont(Action<string>? log = null)
    {
        var path = FontLocator.Find();
        if (path is not null)
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font))
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                // Bilinear within the nearest mip level: smooth small text at about half the
                // sampling cost of trilinear, which a software renderer pays for every glyph.
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                Font = font;
                ShareAtlasWithShapes(font, log);
                owned = true;
                Source = path;
                return;
            }
        }

        log?.Invoke("UI font: no TrueType bold face found through fontconfig; using raylib's built-in font.");
        Font = Raylib.GetFontDefault();
        Source = "raylib default";
    }

    public Font Font { get; }

    /// <summary>
    /// raylib draws shapes with its own white texture, so every switch between a shape and a
    /// letter ends a batch: hundreds of draw calls for a HUD. The generated font atlas holds a
    /// small white block in its bottom-right corner; drawing shapes from it keeps panels, icons
    /// and text in one batch.
    /// </summary>
    private static void ShareAtlasWithShapes(Font font, Action<string>? log)
    {
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            var corner = Raylib.GetImageColor(atlas, atlas.Width - 2, atlas.Height - 2);
            if (corner.R == 255 && corner.G == 255 && corner.B == 255 && corner.A == 255)
            {
                Raylib.SetShapesTexture(font.Texture, new Rectangle(atlas.Width - 2, atlas.Height - 2, 1, 1));
            }
            else
            {
                log?.Invoke("UI font: its atlas has no white corner; shapes keep raylib's own texture.");
            }
        }
        finally
        {
            Raylib.UnloadImage(atlas);
        }
    }

    /// <summary>The font file in use, or "raylib default".</summary>
    public string Source { get; }

    /// <summary>Space between letters for a size, in pixels (bold text reads better a little apart).</summary>
    public static float Spacing(float size) => size * 0.02f;

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    public void Draw(string text, Vector2 position, float size, Color color) =>
        Raylib.DrawTextEx(Font, text, position, size, Spacing(size), color);

    public void Dispose()
    {
        if (owned)
        {
            Raylib.SetShapesTexture(default, default);
            Raylib.UnloadFont(Font);
        }
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x00D7, 0x2605, 0x2713]);
        return [.. list];
    }
}
