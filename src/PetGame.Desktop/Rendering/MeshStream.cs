using System.Numerics;
using Raylib_cs;
using PlatformMesh = PetGame.Platform.Rendering.Mesh;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// One GPU mesh refilled every frame with small meshes already moved into world space and
/// painted, drawn with a single call. Its buffers are allocated once at full size; a fill
/// uploads only the part it wrote.
/// </summary>
internal sealed class MeshStream : IDisposable
{
    /// <summary>Vertices one stream holds: a busy Park view's people and props fit in two or three.</summary>
    public const int VertexCapacity = 16384;

    /// <summary>Indices one stream holds (three a vertex: room for meshes whose faces share their corners).</summary>
    public const int IndexCapacity = VertexCapacity * 3;

    /// <summary>The one instance a stream is drawn with: its vertices are in world space already.</summary>
    private static readonly Matrix4x4[] Placed = [Matrix4x4.Identity];

    private Mesh gpu;

    public MeshStream()
    {
        gpu = new Mesh(VertexCapacity, IndexCapacity / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocIndices();
        Raylib.UploadMesh(ref gpu, true);
    }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public bool HasRoomFor(PlatformMesh mesh) =>
        VertexCount + mesh.VertexCount <= VertexCapacity && IndexCount + mesh.Indices.Length <= IndexCapacity;

    /// <summary>
    /// Appends <paramref name="mesh"/> placed by <paramref name="world"/> (row-vector convention).
    /// With <paramref name="surface"/> false only positions are written (a depth pass reads nothing else).
    /// </summary>
    public void Append(PlatformMesh mesh, in Matrix4x4 world, Color tint, bool surface)
    {
        var first = VertexCount;
        var positions = gpu.VerticesAs<Vector3>().Slice(first, mesh.VertexCount);
        var source = mesh.Positions;
        for (var i = 0; i < source.Length; i++)
        {
            positions[i] = Vector3.Transform(source[i], world);
        }

        if (surface)
        {
            AppendSurface(mesh, world, tint, first);
        }

        var indices = gpu.IndicesAs<ushort>().Slice(IndexCount, mesh.Indices.Length);
        var meshIndices = mesh.Indices;
        for (var i = 0; i < meshIndices.Length; i++)
        {
            indices[i] = (ushort)(meshIndices[i] + first);
        }

        VertexCount += mesh.VertexCount;
        IndexCount += meshIndices.Length;
    }

    /// <summary>Uploads what was appended and draws it with <paramref name="material"/>; the stream is then empty.</summary>
    public unsafe void Draw(Material material, bool surface)
    {
        if (IndexCount == 0)
        {
            return;
        }

        Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexVertices, gpu.Vertices, VertexCount * sizeof(Vector3), 0);
        if (surface)
        {
            Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexNormals, gpu.Normals, VertexCount * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexColors, gpu.Colors, VertexCount * sizeof(Color), 0);
        }

        Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexIndices, gpu.Indices, IndexCount * sizeof(ushort), 0);
        var filled = gpu;
        filled.VertexCount = VertexCount;
        filled.TriangleCount = IndexCount / 3;
        Raylib.DrawMeshInstanced(filled, material, Placed, 1);
        VertexCount = 0;
        IndexCount = 0;
    }

    public void Dispose() => Raylib.UnloadMesh(gpu);

    /// <summary>
    /// Normals turned as the lit shader turns them for an instance (divided by the squared axis
    /// scales, then by the matrix, so a squashed prop keeps its normals square to its faces) and
    /// colours painted with the material's.
    /// </summary>
    private void AppendSurface(PlatformMesh mesh, in Matrix4x4 world, Color tint, int first)
    {
        var inverseScale2 = Vector3.One / Vector3.Max(
            new Vector3(
                new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
                new Vector3(world.M21, world.M22, world.M23).LengthSquared(),
                new Vector3(world.M31, world.M32, world.M33).LengthSquared()),
            new Vector3(1e-8f));
        var normals = gpu.NormalsAs<Vector3>().Slice(first, mesh.VertexCount);
        var sourceNormals = mesh.Normals;
        for (var i = 0; i < sourceNormals.Length; i++)
        {
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(sourceNormals[i] * inverseScale2, world));
        }

        var colors = gpu.ColorsAs<Color>().Slice(first, mesh.VertexCount);
        if (!mesh.HasColors)
        {
            colors.Fill(tint);
            return;
        }

        var sourceColors = mesh.Colors;
        for (var i = 0; i < sourceColors.Length; i++)
        {
            var own = RaylibConvert.ToColor(sourceColors[i]);
            colors[i] = new Color(Scale(own.R, tint.R), Scale(own.G, tint.G), Scale(own.B, tint.B), Scale(own.A, tint.A));
        }
    }

    private static byte Scale(byte a, byte b) => (byte)(((a * b) + 127) / 255);
}
