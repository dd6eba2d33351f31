using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>
/// One of the sun's shadow views: the view-projection into the map, the longer side of the
/// shadowed rectangle and its depth along the sunlight (both metres), from which the renderer
/// works out texel sizes and depth biases.
/// </summary>
public readonly record struct ShadowBox(Matrix4x4 ViewProjection, float Side, float Depth);
