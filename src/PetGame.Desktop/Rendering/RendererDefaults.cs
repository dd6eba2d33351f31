namespace PetGame.Desktop.Rendering;

/// <summary>
/// The drawing settings that suit the GL renderer when the player has stored none: a software
/// rasteriser (a machine without a GPU driver, every CI run) pays for each pixel on the CPU,
/// so it gets no edge smoothing and low shadows; a GPU gets both at their best.
/// </summary>
internal sealed record RendererDefaults(string Renderer, bool IsSoftware)
{
    /// <summary>Names in GL_RENDERER that mean the CPU rasterises (Mesa's llvmpipe and softpipe, SwiftShader, generic software ones).</summary>
    private static readonly string[] SoftwareMarkers = ["llvmpipe", "softpipe", "swiftshader", "software"];

    public bool EdgeSmoothing => !IsSoftware;

    public ShadowQuality Shadows => IsSoftware ? ShadowQuality.Low : ShadowQuality.High;

    public static RendererDefaults For(string renderer) =>
        new(renderer, SoftwareMarkers.Any(marker => renderer.Contains(marker, StringComparison.OrdinalIgnoreCase)));
}
