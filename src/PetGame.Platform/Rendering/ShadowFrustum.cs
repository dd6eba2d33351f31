using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>
/// The sun's views for the shadow maps, at a fixed orientation along the sunlight: a square of
/// fixed size around a focus point for what moves, moved only in whole shadow-map texels so
/// shadow edges stay still while the camera moves; and a box around all the static casters of a
/// scene, for the map drawn once per scene.
/// </summary>
public static class ShadowFrustum
{
    /// <summary>How far above and below the focus the moving square keeps casters and receivers (metres).</summary>
    public const float DefaultDepthReach = 60f;

    /// <summary>
    /// Receivers can lie this much farther along the sunlight than the lowest static caster
    /// (ground under a raised deck) and still be shadowed by it (metres).
    /// </summary>
    private const float ReceiverReach = 30f;

    /// <param name="sunTravel">Direction the sunlight travels (from the sun towards the ground).</param>
    /// <param name="focus">World point the shadowed square is centred on (metres).</param>
    /// <param name="radius">Half the side of the shadowed square (metres).</param>
    /// <param name="resolution">Shadow map side in texels.</param>
    /// <param name="depthReach">How far above and below the focus casters and receivers are kept (metres).</param>
    public static Matrix4x4 ViewProjection(Vector3 sunTravel, Vector3 focus, float radius, int resolution, float depthReach = DefaultDepthReach)
    {
        var direction = Vector3.Normalize(sunTravel);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, direction, up);
        var center = Vector3.Transform(focus, view);
        var texel = 2f * radius / resolution;
        var x = MathF.Round(center.X / texel) * texel;
        var y = MathF.Round(center.Y / texel) * texel;
        var ortho = Projection.Orthographic(x - radius, x + radius, y - radius, y + radius, -center.Z - depthReach, -center.Z + depthReach);
        return view * ortho;
    }

    /// <summary>
    /// The sun's view of every point of <paramref name="casters"/> (world box, metres), widened by
    /// <paramref name="margin"/> metres on each side and cut to at most <paramref name="maxSide"/>
    /// metres a side around the box's centre (a far-off skyline must not blur the play area's shadows).
    /// </summary>
    public static ShadowBox Enclosing(Vector3 sunTravel, BoundingBox casters, float margin = 1f, float maxSide = 160f)
    {
        var direction = Vector3.Normalize(sunTravel);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, direction, up);
        var inLight = casters.Transformed(view);
        var center = inLight.Center;
        var halfX = MathF.Min((inLight.Size.X * 0.5f) + margin, maxSide * 0.5f);
        var halfY = MathF.Min((inLight.Size.Y * 0.5f) + margin, maxSide * 0.5f);
        // Light-space z grows towards the sun: the near plane is above the highest caster, the far
        // plane below the lowest one with room for receivers beneath it.
        var near = -inLight.Max.Z - margin;
        var far = -inLight.Min.Z + margin + ReceiverReach;
        var ortho = Projection.Orthographic(center.X - halfX, center.X + halfX, center.Y - halfY, center.Y + halfY, near, far);
        return new ShadowBox(view * ortho, 2f * MathF.Max(halfX, halfY), far - near);
    }
}
