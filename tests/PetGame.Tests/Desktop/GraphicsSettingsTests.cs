/*
 * Checks how edge smoothing and shadow quality are decided. The renderer's name gives the
 * defaults, with software renderers getting the cheaper ones, and a valid stored preference
 * overrides them. Settings are read from the preference store as it stands, so a later change
 * there shows without building the settings again.
 */
using PetGame.Desktop.Rendering;
using PetGame.Platform.Logging;
using PetGame.Platform.Preferences;
using PetGame.Progress;

namespace PetGame.Tests.Desktop;

public class GraphicsSettingsTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Defaults_SoftwareRenderer_TurnEdgeSmoothingOffAndShadowsLow(string renderer, bool software)
    {
        var defaults = RendererDefaults.For(renderer);

        Assert.Equal(software, defaults.IsSoftware);
        Assert.Equal(!software, defaults.EdgeSmoothing);
        Assert.Equal(software ? ShadowQuality.Low : ShadowQuality.High, defaults.Shadows);
    }

    /// <summary>
    /// A null leaves the key unset. Shadow values 7 and -1 name no quality, so the software
    /// renderer's default, 1 (Low), applies instead.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, 1)]
    [InlineData(0, 2, false, 2)]
    [InlineData(1, 0, true, 0)]
    [InlineData(null, 7, true, 1)]
    [InlineData(null, -1, true, 1)]
    public void Settings_StoredChoice_WinsOverTheRenderersDefaults(int? msaaOff, int? shadows, bool software, int expectedShadows)
    {
        using var log = new DiagnosticLog();
        var preferences = PreferenceStore.InMemory(log);
        if (msaaOff is { } off)
        {
            preferences.SetInt(PreferenceKeys.DesktopMsaaOff, off);
        }

        if (shadows is { } quality)
        {
            preferences.SetInt(PreferenceKeys.DesktopShadowQuality, quality);
        }

        var settings = new GraphicsSettings(preferences, RendererDefaults.For(software ? "llvmpipe" : "Radeon"));

        // The stored key says "off", so its sense is inverted: 1 disables smoothing and 0 keeps it
        // on. With nothing stored, only a hardware renderer smooths edges.
        Assert.Equal(msaaOff is { } stored ? stored != 1 : !software, settings.EdgeSmoothing);
        Assert.Equal((ShadowQuality)expectedShadows, settings.Shadows);
    }

    [Fact]
    public void Settings_ShadowQualityChangedDuringPlay_AppliesAtOnce()
    {
        using var log = new DiagnosticLog();
        var preferences = PreferenceStore.InMemory(log);
        var settings = new GraphicsSettings(preferences, RendererDefaults.For("llvmpipe"));

        // The store is changed after the settings were built; a value copied at construction would
        // still read Low here.
        preferences.SetInt(PreferenceKeys.DesktopShadowQuality, (int)ShadowQuality.High);

        Assert.Equal(ShadowQuality.High, settings.Shadows);
    }
}
