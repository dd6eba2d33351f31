using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>
/// Cuts one material's static parts into cells of parts that lie close together, each baked into
/// a mesh of its own: the renderer then leaves out the cells outside the view, lights each with
/// only the lamps that reach it and looks up moving shadows only where they can fall. A cell is
/// halved at the middle part along its longest side until its parts' centres lie within
/// <see cref="MaxSpan"/> and it holds at most <see cref="MaxTriangles"/> triangles; one part is
/// never cut, so a big lawn stays whole in the cell of the parts around its centre.
/// </summary>
internal static class StaticCells
{
    /// <summary>Metres between the centres of a cell's parts, about a room.</summary>
    public const float MaxSpan = 10f;

    /// <summary>Triangles of one cell: past this, a cell out of view is worth leaving out.</summary>
    public const int MaxTriangles = 2048;

    /// <summary>
    /// The cells, each a list of indices into <paramref name="parts"/> in their given order; the
    /// cells come in the order of their last part, so for parts given top layer first the cell
    /// that holds the lowest layer comes last.
    /// </summary>
    public static List<int[]> Split(IReadOnlyList<MeshPart> parts)
    {
        var centers = new Vector3[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            centers[i] = parts[i].Mesh.Bounds.Transformed(parts[i].Transform).Center;
        }

        var cells = new List<int[]>();
        if (parts.Count > 0)
        {
            Split(parts, centers, [.. Enumerable.Range(0, parts.Count)], cells);
        }

        cells.Sort((a, b) => a[^1].CompareTo(b[^1]));
        return cells;
    }

    private static void Split(IReadOnlyList<MeshPart> parts, Vector3[] centers, int[] members, List<int[]> cells)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        long triangles = 0;
        long vertices = 0;
        foreach (var i in members)
        {
            min = Vector3.Min(min, centers[i]);
            max = Vector3.Max(max, centers[i]);
            triangles += parts[i].Mesh.TriangleCount;
            vertices += parts[i].Mesh.VertexCount;
        }

        var span = max - min;
        var longest = MathF.Max(span.X, MathF.Max(span.Y, span.Z));
        var fits = vertices <= Mesh.MaxVertices;
        if (members.Length == 1 || (fits && ((longest <= MaxSpan && triangles <= MaxTriangles) || longest == 0f)))
        {
            cells.Add(members);
            return;
        }

        var axis = span.X >= span.Y && span.X >= span.Z ? 0 : span.Y >= span.Z ? 1 : 2;
        // Parts all at one centre that overflow a mesh's vertices are halved in their given order.
        var ordered = longest == 0f ? members : [.. members.OrderBy(i => centers[i][axis])];
        var half = ordered.Length / 2;
        Split(parts, centers, Sorted(ordered[..half]), cells);
        Split(parts, centers, Sorted(ordered[half..]), cells);
    }

    private static int[] Sorted(int[] members)
    {
        Array.Sort(members);
        return members;
    }
}
