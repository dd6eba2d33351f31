using PetGame.Platform.Preferences;

namespace PetGame.Desktop.Hosting;

/// <summary>What the command line writes to the store before the first scene loads.</summary>
internal static class StartupPreferences
{
    public static void Apply(CommandLineOptions options, PreferenceStore prefs)
    {
        if (options.Level is { } level)
        {
            prefs.SetInt("GameModeSelect", 0);
            prefs.SetInt("KT_levelSelected", level);
        }
        else if (options.FreeRoam)
        {
            prefs.SetInt("GameModeSelect", 1);
        }
    }
}
