using System.Numerics;
using System.Runtime.CompilerServices;

namespace PetGame.Platform.Rendering;

/// <summary>
/// Low-poly primitives centred on the origin with +Y up, sizes in metres, and a way to bake
/// several of them into one mesh (a bin from a cylinder and a lid, a table from five boxes).
/// Every closed shape has outward normals and counter-clockwise triangles seen from outside.
/// </summary>
public static class MeshFactory
{
    public const int DefaultSegments = 12;

    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var builder = new MeshBuilder();
        builder.AddQuad(new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z));
        builder.AddQuad(new Vector3(-h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0));
        builder.AddQuad(new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0));
        builder.AddQuad(new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z));
        builder.AddQuad(new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0));
        builder.AddQuad(new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0));
        return builder.Build("box");
    }

    public static Mesh Box(float width, float height, float depth) => Box(new Vector3(width, height, depth));

    /// <summary>Smooth sphere from <paramref name="rings"/> bands of latitude and <paramref name="segments"/> of longitude.</summary>
    public static Mesh Sphere(float radius, int segments = DefaultSegments, int rings = 8)
    {
        RequireSegments(segments, 3);
        RequireSegments(rings, 2);
        var profile = new ProfileRing[rings + 1];
        for (var k = 0; k <= rings; k++)
        {
            profile[k] = SphereRing(radius, -MathF.PI / 2f + (MathF.PI * k / rings), 0f);
        }

        var builder = new MeshBuilder();
        builder.AddLathe(profile, segments);
        return builder.Build("sphere");
    }

    /// <summary>
    /// Capsule along Y, <paramref name="height"/> from tip to tip (at least the diameter), with
    /// <paramref name="capRings"/> bands of latitude in each half-sphere.
    /// </summary>
    public static Mesh Capsule(float radius, float height, int segments = DefaultSegments, int capRings = 4)
    {
        RequireSegments(segments, 3);
        RequireSegments(capRings, 1);
        var halfStraight = MathF.Max(0f, (height * 0.5f) - radius);
        var profile = new List<ProfileRing>();
        for (var k = 0; k <= capRings; k++)
        {
            profile.Add(SphereRing(radius, -MathF.PI / 2f + (MathF.PI / 2f * k / capRings), -halfStraight));
        }

        for (var k = halfStraight > 0f ? 0 : 1; k <= capRings; k++)
        {
            profile.Add(SphereRing(radius, MathF.PI / 2f * k / capRings, halfStraight));
        }

        var builder = new MeshBuilder();
        builder.AddLathe(profile.ToArray(), segments);
        return builder.Build("capsule");
    }

    /// <summary>Cylinder along Y with smooth sides and flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = DefaultSegments)
    {
        RequireSegments(segments, 3);
        var h = height * 0.5f;
        var builder = new MeshBuilder();
        builder.AddLathe([new ProfileRing(radius, -h, 1f, 0f), new ProfileRing(radius, h, 1f, 0f)], segments);
        builder.AddDisc(radius, h, facingUp: true, segments);
        builder.AddDisc(radius, -h, facingUp: false, segments);
        return builder.Build("cylinder");
    }

    /// <summary>Cone along Y: base disc at -height/2, apex at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = DefaultSegments)
    {
        RequireSegments(segments, 3);
        var h = height * 0.5f;
        // The side's outward normal in the radial/up plane is perpendicular to the slant (-radius, height).
        var slant = Vector2.Normalize(new Vector2(height, radius));
        var builder = new MeshBuilder();
        builder.AddLathe([new ProfileRing(radius, -h, slant.X, slant.Y), new ProfileRing(0f, h, slant.X, slant.Y)], segments);
        builder.AddDisc(radius, -h, facingUp: false, segments);
        return builder.Build("cone");
    }

    /// <summary>Flat rectangle in the XZ plane facing +Y (one-sided: ground, floors, table tops).</summary>
    public static Mesh Plane(float width, float depth)
    {
        var builder = new MeshBuilder();
        builder.AddQuad(Vector3.Zero, new Vector3(0, 0, depth * 0.5f), new Vector3(width * 0.5f, 0, 0));
        return builder.Build("plane");
    }

    /// <summary>
    /// Bakes <paramref name="parts"/> into one mesh in the parts' common space. Normals follow each
    /// transform (non-uniform scale included), mirrored parts keep their outward winding, and when
    /// any part carries colour the result has vertex colours (white where a part has none).
    /// </summary>
    public static Mesh Combine(IEnumerable<MeshPart> parts, string name = "combined")
    {
        var list = parts as IReadOnlyList<MeshPart> ?? [.. parts];
        var vertices = 0;
        var indices = 0;
        foreach (var part in list)
        {
            vertices += part.Mesh.VertexCount;
            indices += part.Mesh.Indices.Length;
        }

        var builder = new MeshBuilder(vertices, indices);
        foreach (var part in list)
        {
            if (part.Color is not null || part.Mesh.HasColors)
            {
                builder.MarkColored();
            }

            AppendPart(builder, part);
        }

        return builder.Build(name);
    }

    // Baking runs a few times a scene, too rarely for the JIT to tier it up on its own, and a
    // room's worth of vertices through unoptimised code stalls a frame for over 10 ms.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AppendPart(MeshBuilder builder, MeshPart part)
    {
        var mesh = part.Mesh;
        var normalMatrix = NormalMatrix(part.Transform);
        var mirrored = part.Transform.GetDeterminant() < 0f;
        var tint = part.Color ?? Rgba.White;
        var first = builder.VertexCount;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var color = mesh.HasColors ? Multiply(mesh.Colors[i], tint) : tint;
            builder.AddVertex(
                Vector3.Transform(mesh.Positions[i], part.Transform),
                Vector3.TransformNormal(mesh.Normals[i], normalMatrix),
                color);
        }

        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            if (mirrored)
            {
                builder.AddTriangle(first + indices[t], first + indices[t + 2], first + indices[t + 1]);
            }
            else
            {
                builder.AddTriangle(first + indices[t], first + indices[t + 1], first + indices[t + 2]);
            }
        }
    }

    /// <summary>Inverse transpose of the transform: keeps normals perpendicular to scaled surfaces.</summary>
    private static Matrix4x4 NormalMatrix(Matrix4x4 transform) =>
        Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;

    private static Rgba Multiply(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static ProfileRing SphereRing(float radius, float latitude, float yOffset)
    {
        var (sin, cos) = MathF.SinCos(latitude);
        // Rounding keeps the poles exact points instead of a ring of radius 1e-8.
        var ringRadius = MathF.Abs(cos) < 1e-6f ? 0f : radius * cos;
        return new ProfileRing(ringRadius, (radius * sin) + yOffset, cos, sin);
    }

    private static void RequireSegments(int value, int minimum)
    {
        if (value < minimum)
        {
            throw new ArgumentOutOfRangeException(nameof(value), $"At least {minimum} segments are needed, got {value}.");
        }
    }
}
