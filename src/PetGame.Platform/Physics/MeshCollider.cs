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

    public int TriangleCount => indices.Length / 3;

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

        vertices = [.. meshVertices];
        indices = [.. triangleIndices];
        Rebuild();
    }

    /// <summary>Takes the triangles of a drawing mesh (the mesh's own vertices, in this object's frame).</summary>
    public void SetMesh(Rendering.Mesh mesh)
    {
        var meshIndices = new int[mesh.Indices.Length];
        for (var i = 0; i < meshIndices.Length; i++)
        {
            meshIndices[i] = mesh.Indices[i];
        }

        SetTriangles(mesh.Positions.ToArray(), meshIndices);
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        if (indices.Length == 0)
        {
            return;
        }

        var scaled = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            scaled[i] = (vertices[i] + Center) * scale;
        }

        var mesh = new TriangleMesh(scaled, indices);
        into.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
