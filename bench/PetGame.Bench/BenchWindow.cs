using Raylib_cs;

namespace PetGame.Bench;

/// <summary>
/// The window a drawing benchmark runs in: quiet raylib logging, no frame cap, closed on
/// dispose. Declare it before the renderers so they release their GPU resources while it is
/// still open.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    public BenchWindow(int width, int height, string title, ConfigFlags flags = 0)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (flags != 0)
        {
            Raylib.SetConfigFlags(flags);
        }

        Raylib.InitWindow(width, height, title);
        Raylib.SetTargetFPS(0);
    }

    public void Dispose() => Raylib.CloseWindow();
}
