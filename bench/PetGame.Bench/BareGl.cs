using System.Runtime.InteropServices;

namespace PetGame.Bench;

/// <summary>The few GL calls the bare raylib loop needs beyond raylib, straight from the system GL library.</summary>
internal static partial class BareGl
{
    public const uint Texture2D = 0x0DE1;
    public const uint TextureMagFilter = 0x2800;
    public const uint TextureMinFilter = 0x2801;
    public const uint TextureCompareMode = 0x884C;
    public const uint TextureCompareFunc = 0x884D;
    public const uint PolygonOffsetFill = 0x8037;
    public const int Linear = 0x2601;
    public const int CompareRefToTexture = 0x884E;
    public const int LessOrEqual = 0x0203;

    private const string Library = "libGL.so.1";

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    public static partial void TexParameter(uint target, uint name, int value);

    [LibraryImport(Library, EntryPoint = "glEnable")]
    public static partial void Enable(uint capability);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    public static partial void Disable(uint capability);

    [LibraryImport(Library, EntryPoint = "glPolygonOffset")]
    public static partial void PolygonOffset(float factor, float units);

    /// <summary>Waits until every GL command so far is done: both loops stop their clocks after it, so the pixels count.</summary>
    [LibraryImport(Library, EntryPoint = "glFinish")]
    public static partial void Finish();
}
