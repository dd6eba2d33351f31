using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>
/// One piece of a combined mesh: a mesh, where it sits in the combined mesh's space (row-vector
/// convention, as System.Numerics builds it), and an optional colour painted onto its vertices.
/// </summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Rgba? Color = null);
