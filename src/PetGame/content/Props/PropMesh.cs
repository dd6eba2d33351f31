using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Content.Props;

/// <summary>
/// Builds one vertex-coloured mesh from a few coloured primitives (sizes and positions in metres,
/// +Y up, origin at the prop's foot). Props are chunky and low-poly: round things default to
/// eight sides, because the software renderer pays for every triangle.
/// </summary>
public sealed class PropMesh
{
    private const int RoundSides = 8;
    private static readonly Dictionary<(string Kind, int Sides, int Rings), Mesh> UnitShapes = [];
    private readonly List<MeshPart> parts = [];

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="center"/>, turned about Y by <paramref name="yawDegrees"/>.</summary>
    public PropMesh Box(Vector3 size, Vector3 center, Rgba color, float yawDegrees = 0f) =>
        Add(Unit("box", 0, 0), Matrix4x4.CreateScale(size) * Turn(yawDegrees, 0f, 0f) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>A box tilted about X then turned about Y (roofs, slanted backs, fallen planks).</summary>
    public PropMesh TiltedBox(Vector3 size, Vector3 center, Rgba color, float yawDegrees, float pitchDegrees, float rollDegrees = 0f) =>
        Add(Unit("box", 0, 0), Matrix4x4.CreateScale(size) * Turn(yawDegrees, pitchDegrees, rollDegrees) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>An upright cylinder of <paramref name="radius"/> and <paramref name="height"/> centred on <paramref name="center"/>.</summary>
    public PropMesh Cylinder(float radius, float height, Vector3 center, Rgba color, int sides = RoundSides) =>
        Add(Unit("cylinder", sides, 0), Matrix4x4.CreateScale(radius, height, radius) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>A cylinder lying along X (logs, rails, can rims seen from the side).</summary>
    public PropMesh LyingCylinder(float radius, float length, Vector3 center, Rgba color, float yawDegrees = 0f, int sides = RoundSides) =>
        Add(
            Unit("cylinder", sides, 0),
            Matrix4x4.CreateScale(radius, length, radius) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Turn(yawDegrees, 0f, 0f) * Matrix4x4.CreateTranslation(center),
            color);

    /// <summary>An upright cone, base radius <paramref name="radius"/>, centred on <paramref name="center"/> (base at center.Y - height/2).</summary>
    public PropMesh Cone(float radius, float height, Vector3 center, Rgba color, int sides = RoundSides) =>
        Add(Unit("cone", sides, 0), Matrix4x4.CreateScale(radius, height, radius) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>A low-poly ball, squashable with <paramref name="scale"/> (leaves, bushes, flower heads).</summary>
    public PropMesh Ball(float radius, Vector3 center, Rgba color, Vector3? scale = null, int sides = 7, int rings = 4) =>
        Add(Unit("sphere", sides, rings), Matrix4x4.CreateScale((scale ?? Vector3.One) * radius) * Matrix4x4.CreateTranslation(center), color);

    public PropMesh Add(Mesh mesh, Matrix4x4 transform, Rgba color)
    {
        parts.Add(new MeshPart(mesh, transform, color));
        return this;
    }

    public Mesh Build(string name) => MeshFactory.Combine(parts, name);

    private static Matrix4x4 Turn(float yawDegrees, float pitchDegrees, float rollDegrees) =>
        Matrix4x4.CreateFromYawPitchRoll(Radians(yawDegrees), Radians(pitchDegrees), Radians(rollDegrees));

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;

    /// <summary>Unit primitives (1 m box, radius-1 height-1 cylinder and cone, radius-1 sphere), built once per shape and side count.</summary>
    private static Mesh Unit(string kind, int sides, int rings)
    {
        lock (UnitShapes)
        {
            if (!UnitShapes.TryGetValue((kind, sides, rings), out var mesh))
            {
                mesh = kind switch
                {
                    "box" => MeshFactory.Box(Vector3.One),
                    "cylinder" => MeshFactory.Cylinder(1f, 1f, sides),
                    "cone" => MeshFactory.Cone(1f, 1f, sides),
                    _ => MeshFactory.Sphere(1f, sides, rings),
                };
                UnitShapes.Add((kind, sides, rings), mesh);
            }

            return mesh;
        }
    }
}
