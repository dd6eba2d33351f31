using Raylib_cs;
using PlatformMesh = PetGame.Platform.Rendering.Mesh;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// GPU copies of our meshes, uploaded the first time each is drawn. Meshes are immutable, so a
/// copy never goes stale; copies of meshes a new scene no longer uses are freed by <see cref="Trim"/>.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<PlatformMesh, Mesh> uploaded = new(ReferenceEqualityComparer.Instance);

    public int Count => uploaded.Count;

    public Mesh Get(PlatformMesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = Upload(mesh);
            uploaded.Add(mesh, gpu);
        }

        return gpu;
    }

    /// <summary>Frees every GPU copy whose mesh is not in <paramref name="inUse"/> (call on a scene change).</summary>
    public void Trim(IReadOnlySet<PlatformMesh> inUse)
    {
        foreach (var mesh in uploaded.Keys.Where(m => !inUse.Contains(m)).ToList())
        {
            Raylib.UnloadMesh(uploaded[mesh]);
            uploaded.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values)
        {
            Raylib.UnloadMesh(gpu);
        }

        uploaded.Clear();
    }

    private static unsafe Mesh Upload(PlatformMesh source)
    {
        var mesh = new Mesh(source.VertexCount, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<System.Numerics.Vector3>();
        var normals = mesh.NormalsAs<System.Numerics.Vector3>();
        var colors = mesh.ColorsAs<Color>();
        source.Positions.CopyTo(positions);
        source.Normals.CopyTo(normals);
        // Colours always go up (white when the mesh has none) so the shader never reads an unset attribute.
        for (var i = 0; i < source.VertexCount; i++)
        {
            colors[i] = source.HasColors ? RaylibConvert.ToColor(source.Colors[i]) : Color.White;
        }

        source.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
