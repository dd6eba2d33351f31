using System.Runtime.InteropServices;
using Raylib_cs;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// The one texture setting raylib does not expose: depth comparison with linear filtering, so
/// a shadow-map lookup returns a 2x2 filtered lit share in one tap. Calls glTexParameteri (a GL
/// 1.0 entry point every system GL library exports) on the context raylib's window made current.
/// </summary>
internal static unsafe class GlTextures
{
    private const uint Texture2D = 0x0DE1;
    private const uint TextureMagFilter = 0x2800;
    private const uint TextureMinFilter = 0x2801;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int Linear = 0x2601;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;

    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    /// <summary>False when no system GL library could be found; the caller then goes without shadows.</summary>
    public static bool TryEnableDepthCompare(uint textureId)
    {
        var texParameter = FindTexParameter();
        if (texParameter is null)
        {
            return false;
        }

        Rlgl.EnableTexture(textureId);
        texParameter(Texture2D, TextureCompareMode, CompareRefToTexture);
        texParameter(Texture2D, TextureCompareFunc, LessOrEqual);
        texParameter(Texture2D, TextureMinFilter, Linear);
        texParameter(Texture2D, TextureMagFilter, Linear);
        Rlgl.DisableTexture();
        return true;
    }

    private static delegate* unmanaged<uint, uint, int, void> FindTexParameter()
    {
        foreach (var name in Libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glTexParameteri", out var address))
            {
                return (delegate* unmanaged<uint, uint, int, void>)address;
            }
        }

        return null;
    }
}
