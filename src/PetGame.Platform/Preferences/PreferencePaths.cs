namespace PetGame.Platform.Preferences;

/// <summary>Where the preference file lives when no path is given on the command line.</summary>
public static class PreferencePaths
{
    /// <summary>
    /// <c>$XDG_CONFIG_HOME/petgame/prefs.json</c>, or <c>~/.config/petgame/prefs.json</c> when
    /// that variable is unset, empty or relative (a relative value is ignored, as the XDG
    /// base-directory rules ask).
    /// </summary>
    public static string DefaultFile(Func<string, string?> environment)
    {
        var configHome = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(configHome) || !Path.IsPathRooted(configHome))
        {
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home))
            {
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            }

            configHome = Path.Combine(home, ".config");
        }

        return Path.Combine(configHome, "petgame", "prefs.json");
    }

    /// <summary>The default file for this process's environment.</summary>
    public static string DefaultFile() => DefaultFile(Environment.GetEnvironmentVariable);
}
