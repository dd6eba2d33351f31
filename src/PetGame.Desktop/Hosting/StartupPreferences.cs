using PetGame.Level;
using PetGame.Platform.Preferences;

namespace PetGame.Desktop.Hosting;

/// <summary>What the command line writes to the store before the first scene loads.</summary>
internal static class StartupPreferences
{
    public static void Apply(CommandLineOptions options, PreferenceStore prefs)
    {
        if (options.Level is { } level)
        {
            prefs.SetInt(GameManagerScript.GameModeKey, 0);
            prefs.SetInt(GameManagerScript.LevelKey, level);
        }
        else if (options.FreeRoam)
        {
            prefs.SetInt(GameManagerScript.GameModeKey, 1);
        }
    }
}
