using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>A point light in world space: colour, strength (1 = full), and the range in metres at which it fades to nothing.</summary>
public readonly record struct PointLightSource(Vector3 Position, Rgba Color, float Intensity, float Range);
