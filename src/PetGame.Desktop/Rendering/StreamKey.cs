using PetGame.Platform.Rendering;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// What one streamed draw sets for all its pixels: the depth pass, or the lit pass with its
/// glow, the point lights that reach it (a bit each) and whether moving shadows can fall on it.
/// </summary>
internal readonly record struct StreamKey(bool Depth, Rgba Glow, int PointMask, bool MovingShadows);
