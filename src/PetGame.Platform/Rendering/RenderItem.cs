using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>One mesh to draw with a material at a world transform (row-vector convention).</summary>
public readonly record struct RenderItem(Mesh Mesh, Material Material, Matrix4x4 World);
