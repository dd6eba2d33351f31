using System.Runtime.InteropServices;
using Raylib_cs;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// The one texture setting raylib does not expose: depth comparison with linear filtering, so
/// a shadow-map lookup returns a 2x2 filtered lit share in one tap. Calls the system GL library
/// that raylib's window already loaded, on the same current context.
/// </summary>
internal static partial class GlTextures
{
    private const uint Texture2D = 0x0DE1;
    private const uint TextureMagFilter = 0x2800;
    private const uint TextureMinFilter = 0x2801;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int Linear = 0x2601;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;

    public static void EnableDepthCompare(uint textureId)
    {
        Rlgl.EnableTexture(textureId);
        TexParameter(Texture2D, TextureCompareMode, CompareRefToTexture);
        TexParameter(Texture2D, TextureCompareFunc, LessOrEqual);
        TexParameter(Texture2D, TextureMinFilter, Linear);
        TexParameter(Texture2D, TextureMagFilter, Linear);
        Rlgl.DisableTexture();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(uint target, uint name, int value);
}
