/*
 * Checks that the default preferences file lies under XDG_CONFIG_HOME when that is an absolute
 * path, and under .config in HOME when it is unset, empty or relative; the lookup is passed in, so
 * the machine's own variables play no part.
 */
using PetGame.Platform.Preferences;

namespace PetGame.Tests.Preferences;

public sealed class PreferencePathsTests
{
    [Theory]
    [InlineData("/xdg", "/home/p", "/xdg/petgame/prefs.json")]
    [InlineData(null, "/home/p", "/home/p/.config/petgame/prefs.json")]
    [InlineData("", "/home/p", "/home/p/.config/petgame/prefs.json")]
    [InlineData("relative/dir", "/home/p", "/home/p/.config/petgame/prefs.json")]
    public void DefaultFile_Environment_PicksConfigHome(string? xdgConfigHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdgConfigHome, ["HOME"] = home };

        Assert.Equal(expected, PreferencePaths.DefaultFile(name => environment.GetValueOrDefault(name)));
    }
}
