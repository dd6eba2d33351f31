using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>
/// The box around the bounding spheres of one draw's instances, gathered while they are culled:
/// it tells which point lights can reach the draw and whether moving shadows can fall on it, so
/// the lit shader does that work per pixel only where it can change the picture.
/// </summary>
public struct DrawBounds
{
    private Vector3 min;
    private Vector3 max;

    public DrawBounds()
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
    }

    public readonly bool IsEmpty => min.X > max.X;

    public void Add(Vector3 center, float radius)
    {
        min = Vector3.Min(min, center - new Vector3(radius));
        max = Vector3.Max(max, center + new Vector3(radius));
    }

    /// <summary>A point light adds nothing at or past its range: true when some point of the box lies nearer.</summary>
    public readonly bool Reaches(in PointLightSource light)
    {
        if (IsEmpty)
        {
            return false;
        }

        var nearest = Vector3.Clamp(light.Position, min, max);
        return Vector3.DistanceSquared(nearest, light.Position) < light.Range * light.Range;
    }

    /// <summary>
    /// True when the box, seen from the sun through <paramref name="box"/>, overlaps
    /// <paramref name="area"/> (map units: min u, min v, max u, max v) widened by
    /// <paramref name="margin"/> map units: only there can that map's casters shadow it.
    /// </summary>
    public readonly bool Overlaps(in ShadowBox box, Vector4 area, float margin)
    {
        if (IsEmpty || area.X > area.Z || area.Y > area.W)
        {
            return false;
        }

        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), box.ViewProjection);
            var uv = (new Vector2(clip.X, clip.Y) * 0.5f) + new Vector2(0.5f);
            low = Vector2.Min(low, uv);
            high = Vector2.Max(high, uv);
        }

        return low.X < area.Z + margin && high.X > area.X - margin && low.Y < area.W + margin && high.Y > area.Y - margin;
    }
}
