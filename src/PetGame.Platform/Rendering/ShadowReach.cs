using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>
/// Which casters can throw a shadow into the camera's view: a caster's bounding sphere, swept
/// along the sunlight until it has passed the lowest receiver, has to reach into the view volume.
/// Casters beside or behind the camera whose shadows fall outside the picture fail the test, so
/// the shadow pass can leave them out without changing what is seen.
/// </summary>
public readonly struct ShadowReach
{
    private readonly Frustum view;
    private readonly Vector3 sunTravel;
    private readonly float floorY;
    private readonly float maxLength;

    /// <param name="view">The camera's view volume.</param>
    /// <param name="sunTravel">Direction the sunlight travels (from the sun towards the ground).</param>
    /// <param name="floorY">Height of the lowest surface a shadow can land on (metres).</param>
    /// <param name="maxLength">The longest sweep along the sunlight (metres), for a low sun or no floor.</param>
    public ShadowReach(Frustum view, Vector3 sunTravel, float floorY, float maxLength)
    {
        this.view = view;
        this.sunTravel = Vector3.Normalize(sunTravel);
        this.floorY = floorY;
        this.maxLength = maxLength;
    }

    /// <summary>No limit: every caster passes (the static map, drawn once, holds them all).</summary>
    public static ShadowReach Anywhere => default;

    /// <summary>True when a caster with this bounding sphere may shadow something in the view.</summary>
    public bool Reaches(Vector3 center, float radius)
    {
        // Metres the light drops per metre it travels; the sweep ends once the sphere's top is below the floor.
        var fall = -sunTravel.Y;
        var length = fall > 1e-3f ? Math.Clamp((center.Y + radius - floorY) / fall, 0f, maxLength) : maxLength;
        return view.IntersectsSwept(center, center + (sunTravel * length), radius);
    }
}
