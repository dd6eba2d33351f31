/*
 * Checks the geometry that the mesh builders produce: winding, normals, watertightness, size,
 * colours and rejected input. Build turns a shape name into a mesh, and the two closed-surface
 * tests run over the whole ClosedShapes list, so a name added there also needs a case in Build.
 * The remaining tests make their own meshes to pin down one rule each, mostly about how combining
 * parts treats normals and colours.
 */
using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Tests.Rendering;

public class MeshFactoryTests
{
    public static TheoryData<string> ClosedShapes => ["box", "sphere", "capsule", "cylinder", "cone", "combined", "mirrored"];

    /// <summary>
    /// The combined parts sit at (3, 0, 0) and (-3, 1, 0), and the winding test repeats those
    /// centres, so move them in both places. The mirrored cone has a negative scale, which reverses
    /// handedness: its triangles face outwards only if combining also swaps their winding.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshFactory.Box(1f, 2f, 3f),
        "sphere" => MeshFactory.Sphere(0.5f, 10, 6),
        "capsule" => MeshFactory.Capsule(0.4f, 2f),
        "cylinder" => MeshFactory.Cylinder(0.5f, 1.5f),
        "cone" => MeshFactory.Cone(0.5f, 1f, 7),
        "combined" => MeshFactory.Combine(
        [
            new MeshPart(MeshFactory.Box(1f, 1f, 1f), Matrix4x4.CreateScale(2f, 0.5f, 1f) * Matrix4x4.CreateTranslation(3f, 0f, 0f)),
            new MeshPart(MeshFactory.Sphere(0.5f), Matrix4x4.CreateRotationX(0.7f) * Matrix4x4.CreateTranslation(-3f, 1f, 0f), Rgba.FromHex("#FF0000")),
        ]),
        "mirrored" => MeshFactory.Combine([new MeshPart(MeshFactory.Cone(0.5f, 1f), Matrix4x4.CreateScale(-1f, 1f, 1f))]),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShape_EveryTriangle_FacesOutwardAndAgreesWithItsNormals(string shape)
    {
        var mesh = Build(shape);
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[indices[t]], mesh.Positions[indices[t + 1]], mesh.Positions[indices[t + 2]]);
            var faceNormal = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area, so a near-zero value means
            // corners that coincide or lie in line. Such a triangle has no usable direction for
            // the checks below.
            Assert.True(faceNormal.Length() > 1e-7f, $"{shape}: triangle {t / 3} is degenerate");
            // Every primitive is convex, so outward means away from the centre of the part it belongs to.
            var centroid = (a + b + c) / 3f;
            // The two combined parts lie on opposite sides of x = 0, so the sign of the centroid's
            // X tells which part the triangle came from.
            var partCenter = shape == "combined" ? new Vector3(centroid.X > 0 ? 3f : -3f, centroid.X > 0 ? 0f : 1f, 0f) : Vector3.Zero;
            Assert.True(Vector3.Dot(faceNormal, centroid - partCenter) > 0f, $"{shape}: triangle {t / 3} winds inwards");
            for (var k = 0; k < 3; k++)
            {
                var normal = mesh.Normals[indices[t + k]];
                Assert.InRange(normal.Length(), 0.999f, 1.001f);
                // Smooth normals lean away from the flat face, so they only have to stay within
                // about 78 degrees of it (cosine 0.2).
                Assert.True(Vector3.Dot(normal, Vector3.Normalize(faceNormal)) > 0.2f, $"{shape}: vertex normal disagrees with triangle {t / 3}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShape_EveryEdge_IsSharedByExactlyTwoTrianglesInOppositeDirections(string shape)
    {
        var mesh = Build(shape);
        // Counts each edge by direction. In a closed surface with consistent winding, neighbouring
        // triangles walk their common edge in opposite directions, so (from, to) and (to, from)
        // each occur once.
        var directed = new Dictionary<(Vector3, Vector3), int>();
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                // Vertices are split where normals differ, so edges are matched by rounded position.
                var from = Round(mesh.Positions[indices[t + k]]);
                // The modulo closes the triangle: corner 2 is followed by corner 0.
                var to = Round(mesh.Positions[indices[t + ((k + 1) % 3)]]);
                directed[(from, to)] = directed.GetValueOrDefault((from, to)) + 1;
            }
        }

        foreach (var ((from, to), count) in directed)
        {
            // A count of 2 would mean a repeated triangle or a neighbour wound the wrong way
            // round.
            Assert.Equal(1, count);
            Assert.True(directed.ContainsKey((to, from)), $"{shape}: edge {from}->{to} has no twin, the surface has a hole");
        }
    }

    [Theory]
    [InlineData("box", 1f, 2f, 3f)]
    [InlineData("sphere", 1f, 1f, 1f)]
    [InlineData("capsule", 0.8f, 2f, 0.8f)]
    [InlineData("cylinder", 1f, 1.5f, 1f)]
    [InlineData("cone", 1f, 1f, 1f)]
    public void Primitive_Bounds_MatchRequestedSizeAroundOrigin(string shape, float width, float height, float depth)
    {
        var bounds = Build(shape).Bounds;

        Assert.Equal(height, bounds.Size.Y, 3);
        // Round shapes are polygons, so their width may fall short of the diameter. A seven-sided
        // ring of radius 0.5 with a corner on the axis spans 0.5 + 0.5*cos(180/7 degrees), about
        // 0.95. Height has no such slack.
        Assert.InRange(bounds.Size.X, width * 0.95f, width + 0.001f);
        Assert.InRange(bounds.Size.Z, depth * 0.95f, depth + 0.001f);
        Assert.Equal(0f, bounds.Center.Y, 3);
    }

    [Fact]
    public void Plane_FacesUpWithCounterClockwiseTriangles()
    {
        var plane = MeshFactory.Plane(4f, 2f);
        var i = plane.Indices;

        for (var t = 0; t < i.Length; t += 3)
        {
            // With counter-clockwise corners seen from above, the cross product of the two edges
            // leaving the first corner points to +Y.
            var n = Vector3.Cross(plane.Positions[i[t + 1]] - plane.Positions[i[t]], plane.Positions[i[t + 2]] - plane.Positions[i[t]]);
            Assert.True(n.Y > 0f);
        }

        Assert.All(plane.Normals.ToArray(), n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(new Vector3(4f, 0f, 2f), plane.Bounds.Size);
    }

    [Fact]
    public void Combine_ScaledPart_KeepsNormalsPerpendicularToTheStretchedSurface()
    {
        // A sphere squashed to a disc: its normals must tilt towards the flat faces, not stay radial.
        var squashed = MeshFactory.Combine([new MeshPart(MeshFactory.Sphere(1f, 12, 8), Matrix4x4.CreateScale(4f, 1f, 4f))]);

        for (var i = 0; i < squashed.VertexCount; i++)
        {
            // The true normal of the ellipsoid x²/16 + y² + z²/16 = 1 at a point on it.
            var p = squashed.Positions[i];
            // Stretching by 4 must divide the normal's X and Z by 4. A sphere normal (0.707,
            // 0.707, 0) sits at p = (2.83, 0.707, 0), which gives (0.177, 0.707, 0), or (0.243,
            // 0.970, 0) at unit length; scaling the normal like a position would give (0.970,
            // 0.243, 0).
            var expected = Vector3.Normalize(new Vector3(p.X / 16f, p.Y, p.Z / 16f));
            Assert.True(Vector3.Dot(expected, squashed.Normals[i]) > 0.999f, $"vertex {i} normal {squashed.Normals[i]} should be {expected}");
        }
    }

    [Fact]
    public void Combine_PartSquashedFlat_KeepsFiniteUnitNormals()
    {
        // A zero scale makes the matrix singular, so it has no inverse to carry normals through. A
        // NaN normal would fail the length check below.
        var flat = MeshFactory.Combine([new MeshPart(MeshFactory.Sphere(1f), Matrix4x4.CreateScale(1f, 0f, 1f))]);

        Assert.All(flat.Normals.ToArray(), n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void Combine_PaintsColoredPartsAndLeavesOthersWhite()
    {
        var red = Rgba.FromHex("#FF0000");
        var box = MeshFactory.Box(1f, 1f, 1f);
        var combined = MeshFactory.Combine([new MeshPart(box, Matrix4x4.Identity), new MeshPart(box, Matrix4x4.CreateTranslation(2, 0, 0), red)]);

        Assert.True(combined.HasColors);
        Assert.Equal(box.VertexCount * 2, combined.VertexCount);
        // Vertices keep the order of the parts, so the first half belongs to the unpainted box.
        // Once one part has a colour the whole mesh carries colours, and the unpainted part is
        // filled with white.
        Assert.All(combined.Colors[..box.VertexCount].ToArray(), c => Assert.Equal(Rgba.White, c));
        Assert.All(combined.Colors[box.VertexCount..].ToArray(), c => Assert.Equal(red, c));
    }

    [Fact]
    public void Mesh_IndexOutsideVertices_IsRejected()
    {
        // Three vertices allow indices 0 to 2. Positions and normals match in number, so the index
        // is the only thing wrong, and the message has to name it.
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() =>
            new Mesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 3]));
        Assert.Contains("Index 3", ex.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void Sphere_TooFewSegments_IsRejected(int segments)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshFactory.Sphere(1f, segments));
    }

    /// <summary>
    /// Four decimals absorb the float noise between split vertices that stand at the same place, so
    /// they compare equal as dictionary keys.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
