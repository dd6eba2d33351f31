using PetGame.Platform.Preferences;
using PetGame.Progress;
using Raylib_cs;

namespace PetGame.Desktop.Hosting;

/// <summary>
/// Keeps the window as the preference file says, checked every frame so a change from the
/// settings screen (or F11) applies at once: borderless fullscreen and vsync. The window opens
/// windowed; edge smoothing is chosen when it opens.
/// </summary>
internal sealed class DisplaySettings
{
    private bool fullscreen;
    private bool? vsync;

    /// <summary>F11: the fullscreen setting flips, and the next <see cref="Apply"/> follows it.</summary>
    public static void ToggleFullscreen(PreferenceStore prefs) =>
        prefs.SetInt(PreferenceKeys.DesktopFullscreen, prefs.GetInt(PreferenceKeys.DesktopFullscreen) == 1 ? 0 : 1);

    /// <param name="vsyncAtOpen">Whether the window opened with vsync on.</param>
    public DisplaySettings(bool vsyncAtOpen) => vsync = vsyncAtOpen;

    public void Apply(PreferenceStore prefs)
    {
        var wantFullscreen = prefs.GetInt(PreferenceKeys.DesktopFullscreen) == 1;
        if (wantFullscreen != fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
            fullscreen = wantFullscreen;
        }

        var wantVsync = prefs.GetInt(PreferenceKeys.DesktopVsyncOff) != 1;
        if (wantVsync != vsync)
        {
            if (wantVsync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }

            vsync = wantVsync;
        }
    }
}
