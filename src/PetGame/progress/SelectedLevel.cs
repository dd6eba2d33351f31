using PetGame.Platform.Preferences;

namespace PetGame.Progress;

/// <summary>
/// The level number within an environment that the menus chose for the next play. Everyone
/// reads it here, so a stored number outside 0 to 4 (a hand-edited file) is level 0 for the
/// content, the win's unlock and the run summary alike, never level 0 in one place and -3 in another.
/// </summary>
public static class SelectedLevel
{
    /// <summary>Levels in each environment.</summary>
    public const int Count = 5;

    public const int Last = Count - 1;

    /// <summary>The stored level number 0 to 4; anything else reads 0 and is logged once.</summary>
    public static int Read(PreferenceStore prefs) => prefs.GetIntInRange(PreferenceKeys.LevelSelected, 0, Last);
}
