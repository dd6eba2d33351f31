/*
 * Checks how StaticCells.Split groups static mesh parts into cells. Each cell is an array of
 * indices into the parts given, so the tests use those indices to look up bounds, triangles and
 * vertices again. A mixed park tests all the limits together, and the smaller cases test distance
 * alone and vertex count alone.
 */
using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Tests.Rendering;

public class StaticCellsTests
{
    private static readonly Mesh Cube = MeshFactory.Box(1f, 1f, 1f);

    /// <summary>
    /// A park's worth of static parts: a 40 m grid of crates, one lawn under all of it, a dense
    /// pile of round bushes at one spot (more triangles than one cell holds) and a far-off shed.
    /// </summary>
    private static MeshPart[] Park()
    {
        var parts = new List<MeshPart> { new(MeshFactory.Plane(120f, 120f), Matrix4x4.Identity) };
        for (var x = 0; x < 20; x++)
        {
            for (var z = 0; z < 20; z++)
            {
                parts.Add(new MeshPart(Cube, Matrix4x4.CreateTranslation((x * 2f) - 20f, 0.5f, (z * 2f) - 20f)));
            }
        }

        var bush = MeshFactory.Sphere(0.5f, 24, 12);
        for (var i = 0; i < 12; i++)
        {
            // The twelve bushes span only 1.1 units, so distance gives little reason to part them
            // and the triangle limit has to do it.
            parts.Add(new MeshPart(bush, Matrix4x4.CreateTranslation(5f + (i * 0.1f), 0.5f, 5f)));
        }

        parts.Add(new MeshPart(MeshFactory.Box(4f, 3f, 4f), Matrix4x4.CreateTranslation(55f, 1.5f, 55f)));
        return [.. parts];
    }

    [Fact]
    public void Split_EveryPartLandsInExactlyOneCell_AndEachCellKeepsToItsLimits()
    {
        var parts = Park();

        var cells = StaticCells.Split(parts);

        // Joined and sorted, the indices must be exactly 0 to Length - 1. A lost part leaves a gap
        // and a part put in two cells shows up twice.
        Assert.Equal(Enumerable.Range(0, parts.Length), cells.SelectMany(c => c).Order());
        Assert.True(cells.Count > 4, $"a 40 m grid should be cut into several cells, got {cells.Count}");
        foreach (var cell in cells)
        {
            // Indices rise within a cell, so the last entry, c[^1] below, is also the highest.
            Assert.Equal(cell.Order(), cell);
            // The span is measured between the world centres of the parts, not their outer edges.
            // The lawn is 120 units wide but adds just one point.
            var centers = cell.Select(i => parts[i].Mesh.Bounds.Transformed(parts[i].Transform).Center).ToArray();
            var span = centers.Aggregate(Vector3.Max) - centers.Aggregate(Vector3.Min);
            var triangles = cell.Sum(i => parts[i].Mesh.TriangleCount);
            // A cell of one part is exempt, because a part is not cut up and may by itself exceed
            // a limit.
            Assert.True(cell.Length == 1 || (MathF.Max(span.X, MathF.Max(span.Y, span.Z)) <= StaticCells.MaxSpan && triangles <= StaticCells.MaxTriangles),
                $"a cell of {cell.Length} parts spans {span} with {triangles} triangles");
        }

        // Cells come in the order of their last part, so the cell holding the last layer given comes last.
        Assert.Equal(cells.Select(c => c[^1]).Order(), cells.Select(c => c[^1]));
    }

    /// <summary>
    /// No parts give no cells, not one empty cell. In the last row the gap from 1 to 30 separates
    /// two pairs, while neighbours one unit apart stay together.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0)]
    [InlineData(new[] { 0f }, 1)]
    [InlineData(new[] { 0f, 1f, 2f }, 1)]
    [InlineData(new[] { 0f, 30f }, 2)]
    [InlineData(new[] { 0f, 1f, 30f, 31f }, 2)]
    public void Split_PartsAlongALine_AreCutOnlyWhereTheyLieFarApart(float[] xs, int expectedCells)
    {
        var parts = xs.Select(x => new MeshPart(Cube, Matrix4x4.CreateTranslation(x, 0f, 0f))).ToArray();

        Assert.Equal(expectedCells, StaticCells.Split(parts).Count);
    }

    [Fact]
    public void Split_PartsAtOneSpotThatOverflowAMesh_AreHalvedUntilEachCellFits()
    {
        var rock = MeshFactory.Sphere(1f, 64, 40);
        // The division rounds down, so one more rock would already overflow a mesh, and three make
        // it certain. With a limit of 10 and 3 vertices per rock, 3 + 3 = 6 rocks need 18.
        var count = (Mesh.MaxVertices / rock.VertexCount) + 3;
        // All copies share one mesh and one place, so no cut by position can separate them.
        var parts = Enumerable.Repeat(new MeshPart(rock, Matrix4x4.Identity), count).ToArray();

        var cells = StaticCells.Split(parts);

        Assert.True(cells.Count >= 2);
        Assert.All(cells, cell => Assert.True(cell.Length * rock.VertexCount <= Mesh.MaxVertices));
        Assert.Equal(count, cells.Sum(c => c.Length));
    }
}
