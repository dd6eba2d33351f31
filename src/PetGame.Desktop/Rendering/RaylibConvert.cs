using System.Numerics;
using Raylib_cs;
using PetGame.Platform.Rendering;

namespace PetGame.Desktop.Rendering;

/// <summary>Crossings between our render model and raylib's types.</summary>
internal static class RaylibConvert
{
    public static Color ToColor(Rgba rgba)
    {
        var (r, g, b, a) = rgba.ToBytes();
        return new Color(r, g, b, a);
    }

    public static Vector3 ToVector(Rgba rgba) => new(rgba.R, rgba.G, rgba.B);

    /// <summary>
    /// System.Numerics matrices are row-vector (translation in M41..M43); raylib reads the same
    /// memory as column-vector, so every matrix handed over is transposed.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
