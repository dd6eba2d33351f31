using System.Runtime.InteropServices;
using Raylib_cs;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// The few GL 1.x calls raylib does not expose, looked up in the system GL library (every one
/// exports them) and called on the context raylib's window made current: depth comparison with
/// linear filtering for the shadow map (a 2x2 filtered lit share per lookup), and polygon
/// offset for the shadow pass, and the renderer's name.
/// </summary>
internal static unsafe class SystemGl
{
    private const uint Texture2D = 0x0DE1;
    private const uint TextureMagFilter = 0x2800;
    private const uint TextureMinFilter = 0x2801;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const uint PolygonOffsetFill = 0x8037;
    private const uint Renderer = 0x1F01;
    private const int Linear = 0x2601;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;

    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    private static readonly nint Library = Load();

    /// <summary>False when no system GL library could be found; the renderer then goes without shadows.</summary>
    public static bool IsAvailable => Library != 0;

    public static void EnableDepthCompare(uint textureId)
    {
        var texParameter = (delegate* unmanaged<uint, uint, int, void>)Export("glTexParameteri");
        Rlgl.EnableTexture(textureId);
        texParameter(Texture2D, TextureCompareMode, CompareRefToTexture);
        texParameter(Texture2D, TextureCompareFunc, LessOrEqual);
        texParameter(Texture2D, TextureMinFilter, Linear);
        texParameter(Texture2D, TextureMagFilter, Linear);
        Rlgl.DisableTexture();
    }

    /// <summary>
    /// Pushes the depth written by the next draws back by <paramref name="slopeFactor"/> times the
    /// surface's depth slope plus <paramref name="units"/> depth steps: a slope-scaled bias that
    /// keeps surfaces from shadowing themselves. Zero for both turns it off.
    /// </summary>
    public static void PolygonOffset(float slopeFactor, float units)
    {
        Rlgl.DrawRenderBatchActive();
        if (slopeFactor == 0f && units == 0f)
        {
            ((delegate* unmanaged<uint, void>)Export("glDisable"))(PolygonOffsetFill);
            return;
        }

        ((delegate* unmanaged<uint, void>)Export("glEnable"))(PolygonOffsetFill);
        ((delegate* unmanaged<float, float, void>)Export("glPolygonOffset"))(slopeFactor, units);
    }

    /// <summary>The current context's GL_RENDERER string ("llvmpipe (LLVM 15.0.6, 256 bits)", a GPU's name), or "" when unknown.</summary>
    public static string RendererName()
    {
        if (!IsAvailable)
        {
            return "";
        }

        var name = ((delegate* unmanaged<uint, byte*>)Export("glGetString"))(Renderer);
        return name is null ? "" : Marshal.PtrToStringUTF8((nint)name) ?? "";
    }

    /// <summary>Waits until the GL has finished every command given so far: a timer read after it counts the pixels too.</summary>
    public static void Finish() => ((delegate* unmanaged<void>)Export("glFinish"))();

    private static nint Load()
    {
        foreach (var name in Libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library))
            {
                return library;
            }
        }

        return 0;
    }

    private static nint Export(string name) => NativeLibrary.GetExport(Library, name);
}
