using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>
/// The part of a shadow map that its casters cover, in map coordinates (0 to 1 across the map:
/// min u, min v, max u, max v). Seen from the sun a caster's shadow lies exactly under its own
/// outline, so a receiver outside this rectangle cannot be shadowed by anything in the map: it
/// skips the lookup, and the map outside it need not even be cleared.
/// </summary>
public static class ShadowFootprint
{
    /// <summary>A rectangle that holds nothing (min above max).</summary>
    public static readonly Vector4 Empty = new(1f, 1f, 0f, 0f);

    /// <summary>The whole map.</summary>
    public static readonly Vector4 Whole = new(0f, 0f, 1f, 1f);

    /// <param name="statics">Which casters: the baked static ones or the others.</param>
    /// <param name="margin">Added on every side (map units), for the filter's reach and the receivers' offset.</param>
    /// <param name="reach">Leaves out the casters whose shadows cannot reach the view, as the shadow pass does (by default none).</param>
    public static Vector4 Of(RenderFrame frame, in ShadowBox box, bool statics, float margin, in ShadowReach reach = default)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var batch in frame.OpaqueBatches)
        {
            if (!batch.CastsShadows || batch.IsStatic != statics)
            {
                continue;
            }

            foreach (var world in batch.Transforms)
            {
                var (center, radius) = Frustum.BoundingSphere(batch.Mesh, world);
                if (!reach.Reaches(center, radius))
                {
                    continue;
                }

                var clip = Vector4.Transform(new Vector4(center, 1f), box.ViewProjection);
                var uv = (new Vector2(clip.X, clip.Y) * 0.5f) + new Vector2(0.5f);
                var spread = (radius / box.Side) + margin;
                min = Vector2.Min(min, uv - new Vector2(spread));
                max = Vector2.Max(max, uv + new Vector2(spread));
            }
        }

        min = Vector2.Max(min, Vector2.Zero);
        max = Vector2.Min(max, Vector2.One);
        return min.X < max.X && min.Y < max.Y ? new Vector4(min, max.X, max.Y) : Empty;
    }
}
