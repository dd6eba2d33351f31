using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>
/// The sun's view for the shadow map: a fixed orientation along the sunlight and a square of
/// fixed size around a focus point, moved only in whole shadow-map texels so shadow edges stay
/// still while the camera moves.
/// </summary>
public static class ShadowFrustum
{
    /// <param name="sunTravel">Direction the sunlight travels (from the sun towards the ground).</param>
    /// <param name="focus">World point the shadowed square is centred on (metres).</param>
    /// <param name="radius">Half the side of the shadowed square (metres).</param>
    /// <param name="resolution">Shadow map side in texels.</param>
    /// <param name="depthReach">How far above and below the focus casters and receivers are kept (metres).</param>
    public static Matrix4x4 ViewProjection(Vector3 sunTravel, Vector3 focus, float radius, int resolution, float depthReach = 60f)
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
}
