namespace PetGame.Tests.Testing;

/// <summary>
/// A test that opens a real raylib window: skipped with a message when there is no X display.
/// scripts/test.sh runs the suite under xvfb-run so these run there.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No DISPLAY: window tests need an X server (run them under xvfb-run, as scripts/test.sh does).";
        }
    }
}
