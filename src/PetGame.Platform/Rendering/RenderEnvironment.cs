namespace PetGame.Platform.Rendering;

/// <summary>
/// Scene-wide look: the ambient fill (what shadowed sides get), distance fog, the sky gradient
/// and the sun. Fog distances are metres from the eye; fog should match the horizon so far
/// things melt into the sky. A value, so the engine can hand one to every frame without
/// allocating.
/// </summary>
public readonly record struct RenderEnvironment
{
    public RenderEnvironment()
    {
    }

    public Rgba Ambient { get; init; } = Rgba.FromBytes(150, 160, 185);
    public Rgba FogColor { get; init; } = Rgba.FromBytes(200, 226, 245);
    public float FogStart { get; init; } = 30f;
    public float FogEnd { get; init; } = 110f;
    public Rgba SkyTop { get; init; } = Rgba.FromBytes(84, 156, 235);
    public Rgba SkyHorizon { get; init; } = Rgba.FromBytes(200, 226, 245);
    public SunLight Sun { get; init; } = SunLight.Default;

    /// <summary>Half the side of the square around the view that receives sun shadows (metres).</summary>
    public float ShadowDistance { get; init; } = 15f;

    public static RenderEnvironment Default { get; } = new();
}
