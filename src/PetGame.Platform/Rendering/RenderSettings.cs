using PetGame.Platform.Scenes;

namespace PetGame.Platform.Rendering;

/// <summary>
/// The scene's look, put on one object of the scene: ambient fill, fog, sky colours and which
/// light is the sun. Without one the defaults of <see cref="RenderEnvironment"/> hold.
/// </summary>
public sealed class RenderSettings : Component
{
    public Rgba AmbientColor = RenderEnvironment.Default.Ambient;
    public Rgba FogColor = RenderEnvironment.Default.FogColor;

    /// <summary>Distances from the camera in metres where fog starts and where it hides everything.</summary>
    public float FogStart = RenderEnvironment.Default.FogStart;
    public float FogEnd = RenderEnvironment.Default.FogEnd;

    public Rgba SkyTopColor = RenderEnvironment.Default.SkyTop;
    public Rgba SkyHorizonColor = RenderEnvironment.Default.SkyHorizon;

    /// <summary>The directional light used as the sun; when unset, the first active directional light.</summary>
    public Light? Sun;

    /// <summary>Half the side of the square around the view in which the sun casts shadows (metres).</summary>
    public float ShadowDistance = RenderEnvironment.Default.ShadowDistance;

    protected override void OnActivated() => Engine.Rendering.Add(this);

    protected override void OnDeactivated() => Engine.Rendering.Remove(this);
}
