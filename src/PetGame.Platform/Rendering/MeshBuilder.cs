using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>Grows vertex and triangle lists for <see cref="MeshFactory"/>; triangles are counter-clockwise seen from outside.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions;
    private readonly List<Vector3> normals;
    private readonly List<Rgba> colors;
    private readonly List<int> indices;
    private bool hasColors;

    /// <summary>Room for the given counts up front, so a big bake does not regrow its lists again and again.</summary>
    public MeshBuilder(int vertexCapacity = 0, int indexCapacity = 0)
    {
        positions = new(vertexCapacity);
        normals = new(vertexCapacity);
        colors = new(vertexCapacity);
        indices = new(indexCapacity);
    }

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Rgba color)
    {
        positions.Add(position);
        // A part squashed flat can leave a zero normal; up is a harmless stand-in for NaN.
        normals.Add(normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY);
        colors.Add(color);
        return positions.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal) => AddVertex(position, normal, Rgba.White);

    public void MarkColored() => hasColors = true;

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat rectangle centred on <paramref name="center"/>; <paramref name="u"/> x <paramref name="v"/> is its outward normal, their lengths its half sizes.</summary>
    public void AddQuad(Vector3 center, Vector3 u, Vector3 v)
    {
        var normal = Vector3.Cross(u, v);
        var first = AddVertex(center - u - v, normal);
        AddVertex(center + u - v, normal);
        AddVertex(center + u + v, normal);
        AddVertex(center - u + v, normal);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>
    /// A surface of revolution around the Y axis through <paramref name="profile"/>, listed bottom
    /// to top. A ring of radius 0 becomes a point (pole or apex) that the neighbouring ring fans into.
    /// </summary>
    public void AddLathe(ReadOnlySpan<ProfileRing> profile, int segments)
    {
        var step = MathF.Tau / segments;
        var previousStart = -1;
        var previousIsPoint = false;
        for (var ring = 0; ring < profile.Length; ring++)
        {
            var p = profile[ring];
            var isPoint = p.Radius <= 0f;
            var start = VertexCount;
            for (var j = 0; j < segments; j++)
            {
                // A point ring takes the angle halfway along each segment so its normals face that segment.
                var angle = (j + (isPoint ? 0.5f : 0f)) * step;
                var (sin, cos) = MathF.SinCos(angle);
                AddVertex(
                    new Vector3(p.Radius * cos, p.Y, p.Radius * sin),
                    new Vector3(p.NormalRadial * cos, p.NormalY, p.NormalRadial * sin));
            }

            if (ring > 0)
            {
                ConnectRings(previousStart, previousIsPoint, start, isPoint, segments);
            }

            previousStart = start;
            previousIsPoint = isPoint;
        }
    }

    /// <summary>A flat disc of <paramref name="radius"/> at height <paramref name="y"/>, facing up or down.</summary>
    public void AddDisc(float radius, float y, bool facingUp, int segments)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        var center = AddVertex(new Vector3(0f, y, 0f), normal);
        var step = MathF.Tau / segments;
        for (var j = 0; j < segments; j++)
        {
            var (sin, cos) = MathF.SinCos(j * step);
            AddVertex(new Vector3(radius * cos, y, radius * sin), normal);
        }

        for (var j = 0; j < segments; j++)
        {
            var a = center + 1 + j;
            var b = center + 1 + ((j + 1) % segments);
            if (facingUp)
            {
                AddTriangle(center, b, a);
            }
            else
            {
                AddTriangle(center, a, b);
            }
        }
    }

    public Mesh Build(string name) => new([.. positions], [.. normals], [.. indices], hasColors ? [.. colors] : null, name, copyArrays: false);

    private void ConnectRings(int lower, bool lowerIsPoint, int upper, bool upperIsPoint, int segments)
    {
        for (var j = 0; j < segments; j++)
        {
            var next = (j + 1) % segments;
            var a = lower + j;
            var b = lower + next;
            var c = upper + next;
            var d = upper + j;
            if (upperIsPoint)
            {
                AddTriangle(a, d, b);
            }
            else if (lowerIsPoint)
            {
                AddTriangle(a, d, c);
            }
            else
            {
                AddTriangle(a, d, b);
                AddTriangle(b, d, c);
            }
        }
    }
}
