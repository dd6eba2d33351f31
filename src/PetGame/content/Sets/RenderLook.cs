/*
 * Holds the values that SetPieces.LightAndCamera copies into a scene's sun and render settings.
 * Properties can be set only while a look is being created, so a shared one such as Indoor can't
 * be altered by a scene; a variant is made with a "with" expression.
 */
using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Content.Sets;

/// <summary>The light, fog and sky of one environment.</summary>
public sealed record RenderLook
{
    /// <summary>Warm indoor light through a window, for the home rooms and menus.</summary>
    public static readonly RenderLook Indoor = new()
    {
        SunDirection = Vector3.Normalize(new Vector3(-0.45f, -0.8f, 0.35f)),
        SunColor = Rgba.FromHex("#FFE7C4"),
        SunIntensity = 1.05f,
        Ambient = Rgba.FromHex("#8C8497"),
        Fog = Rgba.FromHex("#F3E2CF"),
        FogStart = 18f,
        FogEnd = 60f,
        SkyTop = Rgba.FromHex("#F6D6B8"),
        SkyHorizon = Rgba.FromHex("#FCEBDD"),
        ShadowDistance = 12f,
    };

    /// <summary>
    /// Points the way the light travels, so a negative y shines downwards. The default has length
    /// one, but a value given by a caller is stored as it is.
    /// </summary>
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));

    public Rgba SunColor { get; init; } = Rgba.White;

    public float SunIntensity { get; init; } = 1f;

    /// <summary>
    /// From here on, a property left out takes the renderer's own default.
    /// </summary>
    public Rgba Ambient { get; init; } = RenderEnvironment.Default.Ambient;

    public Rgba Fog { get; init; } = RenderEnvironment.Default.FogColor;

    public float FogStart { get; init; } = RenderEnvironment.Default.FogStart;

    public float FogEnd { get; init; } = RenderEnvironment.Default.FogEnd;

    public Rgba SkyTop { get; init; } = RenderEnvironment.Default.SkyTop;

    public Rgba SkyHorizon { get; init; } = RenderEnvironment.Default.SkyHorizon;

    public float ShadowDistance { get; init; } = RenderEnvironment.Default.ShadowDistance;
}
