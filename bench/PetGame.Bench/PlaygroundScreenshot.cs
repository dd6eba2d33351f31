using System.Globalization;
using PetGame.Content;
using PetGame.Desktop.Rendering;
using PetGame.Platform.Hosting;
using Raylib_cs;

namespace PetGame.Bench;

/// <summary>Draws the physics playground in a 1280x720 window for a few seconds of its script and saves the last frame.</summary>
internal static class PlaygroundScreenshot
{
    private const int Frames = 150;

    public static string Save(string path)
    {
        using var window = new BenchWindow(1280, 720, "physics playground");
        using var host = HeadlessHost.Create();
        host.BuildScene(_ => PhysicsPlayground.Build(crates: 200, animals: 5, seed: 1));
        using var view = new SceneView();
        for (var f = 0; f < Frames; f++)
        {
            host.Step();
            Raylib.BeginDrawing();
            view.Draw(host.Engine);
            Raylib.EndDrawing();
        }

        ScreenCapture.Save(Path.GetFullPath(path));
        return string.Create(CultureInfo.InvariantCulture, $"physics screenshot={Path.GetFullPath(path)} frames={Frames}");
    }
}
