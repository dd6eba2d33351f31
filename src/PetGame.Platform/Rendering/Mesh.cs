using System.Numerics;
using System.Runtime.CompilerServices;

namespace PetGame.Platform.Rendering;

/// <summary>
/// Triangle mesh in local space (metres): positions, outward unit normals, optional per-vertex
/// colours, and counter-clockwise triangles (seen from outside). Immutable once built, so a
/// renderer can upload it once and cache it by reference.
/// </summary>
public sealed class Mesh
{
    /// <summary>Renderers index vertices with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Rgba[]? colors;
    private readonly ushort[] indices;

    public Mesh(Vector3[] positions, Vector3[] normals, int[] indices, Rgba[]? colors = null, string name = "mesh")
        : this(positions, normals, indices, colors, name, copyArrays: true)
    {
    }

    /// <summary>For builders that hand over arrays nothing else holds: the mesh keeps them instead of copying.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal Mesh(Vector3[] positions, Vector3[] normals, int[] indices, Rgba[]? colors, string name, bool copyArrays)
    {
        if (normals.Length != positions.Length)
        {
            throw new ArgumentException($"{normals.Length} normals for {positions.Length} positions.", nameof(normals));
        }

        if (colors is not null && colors.Length != positions.Length)
        {
            throw new ArgumentException($"{colors.Length} colours for {positions.Length} positions.", nameof(colors));
        }

        if (positions.Length > MaxVertices)
        {
            throw new ArgumentException($"{positions.Length} vertices exceed the limit of {MaxVertices}.", nameof(positions));
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"{indices.Length} indices do not make whole triangles.", nameof(indices));
        }

        this.indices = new ushort[indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)positions.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), $"Index {indices[i]} is outside 0..{positions.Length - 1}.");
            }

            this.indices[i] = (ushort)indices[i];
        }

        this.positions = copyArrays ? (Vector3[])positions.Clone() : positions;
        this.normals = copyArrays ? (Vector3[])normals.Clone() : normals;
        this.colors = copyArrays ? (Rgba[]?)colors?.Clone() : colors;
        Name = name;
        Bounds = BoundingBox.Around(this.positions);
        BoundingRadius = Bounds.Size.Length() * 0.5f;
    }

    public string Name { get; }
    public ReadOnlySpan<Vector3> Positions => positions;
    public ReadOnlySpan<Vector3> Normals => normals;
    public bool HasColors => colors is not null;

    /// <summary>Per-vertex colours (multiplied with the material colour); empty when the mesh has none.</summary>
    public ReadOnlySpan<Rgba> Colors => colors;

    public ReadOnlySpan<ushort> Indices => indices;
    public int VertexCount => positions.Length;
    public int TriangleCount => indices.Length / 3;
    public BoundingBox Bounds { get; }

    /// <summary>Radius of the sphere around <see cref="Bounds"/> (metres), kept because culling asks for it for every instance every frame.</summary>
    internal float BoundingRadius { get; }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
