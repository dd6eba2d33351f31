using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace PetGame.Platform.Physics;

/// <summary>
/// A triangle-mesh collider for static scenery (floors, stairs, rooms). Set the triangles with
/// <see cref="SetTriangles"/>: vertices in the object's local frame, three indices a triangle.
/// On an object with a dynamic body it still collides, but only as a static surface would.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];
    private int[] indices = [];

    /// <summary>Vertices in the object's local frame; set with <see cref="SetTriangles"/> (assign new arrays to change them).</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set => Set(ref vertices, value);
    }

    /// <summary>Three vertex indices a triangle.</summary>
    public int[] Indices
    {
        get => indices;
        set => Set(ref indices, value);
    }

    public int TriangleCount => Indices.Length / 3;

    public void SetTriangles(IReadOnlyList<Vector3> meshVertices, IReadOnlyList<int> triangleIndices)
    {
        if (triangleIndices.Count % 3 != 0)
        {
            throw new ArgumentException("Triangle indices come in threes.", nameof(triangleIndices));
        }

        foreach (var i in triangleIndices)
        {
            if ((uint)i >= (uint)meshVertices.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(triangleIndices), i, "Index outside the vertex list.");
            }
        }

        Vertices = [.. meshVertices];
        Indices = [.. triangleIndices];
    }

    private protected override Vector4 SizeKey() => default;

    private protected override (Vector3[]? Vertices, int[]? Indices) TriangleArrays => (Vertices, Indices);

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        if (Indices.Length == 0 || Indices.Any(i => (uint)i >= (uint)Vertices.Length) || Indices.Length % 3 != 0)
        {
            return;
        }

        var scaled = new JVector[Vertices.Length];
        for (var i = 0; i < Vertices.Length; i++)
        {
            scaled[i] = (Vertices[i] + Center) * scale;
        }

        var mesh = new TriangleMesh(scaled, Indices);
        into.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
