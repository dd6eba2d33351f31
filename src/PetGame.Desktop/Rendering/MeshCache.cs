using Raylib_cs;
using PlatformMesh = PetGame.Platform.Rendering.Mesh;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// GPU copies of our meshes, uploaded the first time each is drawn. Meshes are immutable, so a
/// copy never goes stale; copies not drawn for <see cref="UnusedFramesBeforeFree"/> frames
/// (meshes of an unloaded scene, re-baked static batches) are freed.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    public const int UnusedFramesBeforeFree = 300;

    private readonly Dictionary<PlatformMesh, Entry> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<PlatformMesh> stale = [];
    private long frame;

    public int Count => uploaded.Count;

    public Mesh Get(PlatformMesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var entry))
        {
            entry = new Entry(Upload(mesh));
            uploaded.Add(mesh, entry);
        }

        entry.LastUsedFrame = frame;
        return entry.Gpu;
    }

    /// <summary>Call once a frame: frees the copies that have gone unused too long.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeFree != 0)
        {
            return;
        }

        foreach (var (mesh, entry) in uploaded)
        {
            if (frame - entry.LastUsedFrame > UnusedFramesBeforeFree)
            {
                stale.Add(mesh);
            }
        }

        foreach (var mesh in stale)
        {
            Raylib.UnloadMesh(uploaded[mesh].Gpu);
            uploaded.Remove(mesh);
        }

        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
        {
            Raylib.UnloadMesh(entry.Gpu);
        }

        uploaded.Clear();
    }

    private static Mesh Upload(PlatformMesh source)
    {
        var mesh = new Mesh(source.VertexCount, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        source.Positions.CopyTo(mesh.VerticesAs<System.Numerics.Vector3>());
        source.Normals.CopyTo(mesh.NormalsAs<System.Numerics.Vector3>());
        // Colours always go up (white when the mesh has none) so the shader never reads an unset attribute.
        var colors = mesh.ColorsAs<Color>();
        for (var i = 0; i < source.VertexCount; i++)
        {
            colors[i] = source.HasColors ? RaylibConvert.ToColor(source.Colors[i]) : Color.White;
        }

        source.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private sealed class Entry(Mesh gpu)
    {
        public Mesh Gpu { get; } = gpu;
        public long LastUsedFrame { get; set; }
    }
}
