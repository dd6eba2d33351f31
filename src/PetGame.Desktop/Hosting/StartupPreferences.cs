using PetGame.Level;
using PetGame.Platform.Preferences;
using PetGame.Progress;

namespace PetGame.Desktop.Hosting;

/// <summary>What the command line writes to the store before the first scene loads.</summary>
internal static class StartupPreferences
{
    public static void Apply(CommandLineOptions options, PreferenceStore prefs)
    {
        if (options.Level is { } level)
        {
            prefs.SetInt(PreferenceKeys.GameModeSelect, 0);
            prefs.SetInt(PreferenceKeys.LevelSelected, level);
        }
        else if (options.FreeRoam)
        {
            prefs.SetInt(PreferenceKeys.GameModeSelect, 1);
        }
    }
}
