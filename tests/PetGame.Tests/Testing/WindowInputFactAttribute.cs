namespace PetGame.Tests.Testing;

/// <summary>
/// A test that opens a real window and drives it with real keys through xdotool: skipped with a
/// message without an X display or without xdotool (scripts/test.sh installs both).
/// </summary>
public sealed class WindowInputFactAttribute : FactAttribute
{
    public WindowInputFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No DISPLAY: window tests need an X server (run them under xvfb-run, as scripts/test.sh does).";
        }
        else if (!XdoTool.IsInstalled)
        {
            Skip = "No xdotool: the window input test presses real keys with it (scripts/test.sh installs it).";
        }
    }
}
