using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>
/// The six planes of a view volume taken from a view-projection matrix (row-vector convention,
/// clip depth -1..1), for skipping what cannot be seen. Normals point inwards.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane left;
    private readonly Plane right;
    private readonly Plane bottom;
    private readonly Plane top;
    private readonly Plane near;
    private readonly Plane far;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // With row vectors, clip = v * M, so each clip coordinate is a column of M.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Make(w + x);
        right = Make(w - x);
        bottom = Make(w + y);
        top = Make(w - y);
        near = Make(w + z);
        far = Make(w - z);
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool Intersects(Vector3 center, float radius) =>
        Inside(left, center, radius) && Inside(right, center, radius) && Inside(bottom, center, radius)
        && Inside(top, center, radius) && Inside(near, center, radius) && Inside(far, center, radius);

    /// <summary>
    /// False only when a sphere moved from <paramref name="from"/> to <paramref name="to"/> stays
    /// wholly outside one of the planes all the way (a cautious test: it may pass a sweep that
    /// slips past a corner).
    /// </summary>
    public bool IntersectsSwept(Vector3 from, Vector3 to, float radius) =>
        (Inside(left, from, radius) || Inside(left, to, radius)) && (Inside(right, from, radius) || Inside(right, to, radius))
        && (Inside(bottom, from, radius) || Inside(bottom, to, radius)) && (Inside(top, from, radius) || Inside(top, to, radius))
        && (Inside(near, from, radius) || Inside(near, to, radius)) && (Inside(far, from, radius) || Inside(far, to, radius));

    /// <summary>The world-space bounding sphere of <paramref name="mesh"/> placed by <paramref name="world"/>.</summary>
    public static (Vector3 Center, float Radius) BoundingSphere(Mesh mesh, Matrix4x4 world)
    {
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        return (Vector3.Transform(mesh.Bounds.Center, world), mesh.BoundingRadius * scale);
    }

    private static bool Inside(Plane plane, Vector3 center, float radius) => Plane.DotCoordinate(plane, center) >= -radius;

    private static Plane Make(Vector4 coefficients)
    {
        var normalLength = new Vector3(coefficients.X, coefficients.Y, coefficients.Z).Length();
        return new Plane(coefficients.X / normalLength, coefficients.Y / normalLength, coefficients.Z / normalLength, coefficients.W / normalLength);
    }
}
