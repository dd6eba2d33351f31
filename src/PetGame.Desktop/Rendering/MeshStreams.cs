using PetGame.Platform.Rendering;
using PlatformMesh = PetGame.Platform.Rendering.Mesh;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// Small moving meshes drawn together. A software renderer pays about as much for a draw call as
/// for a thousand triangles, and a busy Park view has two hundred small moving meshes (people's
/// limbs, animals, toys, cans) each in calls of its own. Their instances in view are moved into
/// world space on the CPU instead and appended to one stream a kind of draw (see
/// <see cref="StreamKey"/>), drawn when the pass ends. Every stream is filled once a frame (a
/// full one is drawn at once and the next taken from the pool), so no draw still reads a buffer
/// that is being refilled.
/// </summary>
internal sealed class MeshStreams(Action<StreamKey, MeshStream> draw) : IDisposable
{
    /// <summary>Meshes up to this many vertices are streamed; bigger ones keep their own instanced call, where the shader moves them.</summary>
    public const int MaxStreamedVertices = 512;

    /// <summary>Indices of a streamed mesh at most, so that one always fits an empty stream.</summary>
    public const int MaxStreamedIndices = 8 * MaxStreamedVertices;

    private readonly List<MeshStream> pool = [];
    private readonly List<(StreamKey Key, MeshStream Stream)> open = [];
    private int taken;

    public static bool Streams(PlatformMesh mesh, bool isStatic) =>
        !isStatic && mesh.VertexCount <= MaxStreamedVertices && mesh.Indices.Length <= MaxStreamedIndices;

    /// <summary>The open stream of draws of <paramref name="key"/>, with room for <paramref name="mesh"/>.</summary>
    public MeshStream For(in StreamKey key, PlatformMesh mesh)
    {
        for (var i = 0; i < open.Count; i++)
        {
            if (open[i].Key == key)
            {
                var stream = open[i].Stream;
                if (stream.HasRoomFor(mesh))
                {
                    return stream;
                }

                draw(key, stream);
                open.RemoveAt(i);
                break;
            }
        }

        var fresh = Take();
        open.Add((key, fresh));
        return fresh;
    }

    /// <summary>Draws every open stream: call when a pass ends.</summary>
    public void DrawOpen()
    {
        foreach (var (key, stream) in open)
        {
            draw(key, stream);
        }

        open.Clear();
    }

    /// <summary>Call once a frame, after its last pass: the streams are filled afresh in the next.</summary>
    public void EndFrame() => taken = 0;

    public void Dispose()
    {
        foreach (var stream in pool)
        {
            stream.Dispose();
        }

        pool.Clear();
    }

    private MeshStream Take()
    {
        if (taken == pool.Count)
        {
            pool.Add(new MeshStream());
        }

        return pool[taken++];
    }
}
