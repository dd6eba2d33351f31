using PetGame.Platform.Preferences;
using PetGame.Progress;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// The drawing settings in force: what the player stored in the preferences, else what suits
/// the renderer. Read afresh each time, so a setting changed during play applies on the next
/// frame (edge smoothing, fixed when the window opens, on the next start).
/// </summary>
internal sealed class GraphicsSettings(PreferenceStore preferences, RendererDefaults defaults)
{
    public RendererDefaults Defaults { get; } = defaults;

    public bool EdgeSmoothing => StoredEdgeSmoothing(preferences) ?? Defaults.EdgeSmoothing;

    public ShadowQuality Shadows =>
        preferences.HasKey(PreferenceKeys.DesktopShadowQuality) && preferences.GetInt(PreferenceKeys.DesktopShadowQuality) is var stored
            && Enum.IsDefined((ShadowQuality)stored)
            ? (ShadowQuality)stored
            : Defaults.Shadows;

    /// <summary>The player's stored edge-smoothing choice, or null when there is none.</summary>
    public static bool? StoredEdgeSmoothing(PreferenceStore preferences) =>
        preferences.HasKey(PreferenceKeys.DesktopMsaaOff) ? preferences.GetInt(PreferenceKeys.DesktopMsaaOff) != 1 : null;
}
