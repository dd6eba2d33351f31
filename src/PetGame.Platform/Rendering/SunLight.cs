using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>The one directional light: the direction its light travels, its colour and strength (1 = full), and whether it casts shadows.</summary>
public readonly record struct SunLight(Vector3 Direction, Rgba Color, float Intensity, bool CastsShadows)
{
    /// <summary>Warm late-morning sun from behind the viewer's left shoulder.</summary>
    public static SunLight Default => new(Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f)), Rgba.FromBytes(255, 244, 224), 1.05f, true);
}
