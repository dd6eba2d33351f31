using System.Numerics;
using PetGame.Desktop.Ui;
using PetGame.Platform.Hosting;
using Raylib_cs;

namespace PetGame.Tests.Testing;

/// <summary>Opens a window of the given size, draws the engine's UI in it twice over black and reads what it shows.</summary>
internal static class UiWindow
{
    public static Color[] Render(Engine engine, int width, int height, Action? beforeDraw = null)
    {
        using var window = TestWindow.Open(width, height, "ui renderer test");
        engine.Ui.ScreenSize = new Vector2(width, height);
        beforeDraw?.Invoke();
        using var renderer = new UiRenderer();
        for (var i = 0; i < 2; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            renderer.Draw(engine);
            Raylib.EndDrawing();
        }

        return ScreenPixels.Read(width, height);
    }
}
