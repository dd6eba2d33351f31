using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>
/// Every opaque instance of one mesh with one material (and one shadow-casting and static choice)
/// this frame: drawn in one instanced call.
/// </summary>
public sealed class RenderBatch
{
    private readonly List<Matrix4x4> transforms = [];

    internal RenderBatch(Mesh mesh, Material material, bool castsShadows, bool isStatic)
    {
        Mesh = mesh;
        Material = material;
        CastsShadows = castsShadows;
        IsStatic = isStatic;
    }

    public Mesh Mesh { get; }
    public Material Material { get; }
    public bool CastsShadows { get; }

    /// <summary>True for the scene's baked static meshes, which never move: their shadows are drawn once, not every frame.</summary>
    public bool IsStatic { get; }
    public int Count => transforms.Count;

    /// <summary>World transforms in row-vector convention, valid until the frame is cleared.</summary>
    public ReadOnlySpan<Matrix4x4> Transforms => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(transforms);

    internal void Add(Matrix4x4 world) => transforms.Add(world);

    internal void Clear() => transforms.Clear();
}
