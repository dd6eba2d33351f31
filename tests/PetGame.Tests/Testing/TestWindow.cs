using Raylib_cs;

namespace PetGame.Tests.Testing;

/// <summary>
/// A raylib window for one window test, closed when disposed. A virtual X server starts over
/// when its last window closes, and a window opened at that moment finds no display: the open is
/// tried again a few times before the test fails.
/// </summary>
internal sealed class TestWindow : IDisposable
{
    private const int Attempts = 10;
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(200);

    private TestWindow()
    {
    }

    public static TestWindow Open(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            Raylib.InitWindow(width, height, title);
            if (Raylib.IsWindowReady())
            {
                return new TestWindow();
            }

            Thread.Sleep(RetryDelay);
        }

        throw new InvalidOperationException("No window could be opened on DISPLAY " + Environment.GetEnvironmentVariable("DISPLAY"));
    }

    public void Dispose() => Raylib.CloseWindow();
}
