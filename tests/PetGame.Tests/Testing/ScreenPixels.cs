using Raylib_cs;

namespace PetGame.Tests.Testing;

/// <summary>What the open window shows now, as colours row by row from the top-left.</summary>
internal static class ScreenPixels
{
    public static Color[] Read(int width, int height)
    {
        var image = Raylib.LoadImageFromScreen();
        var pixels = new Color[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = Raylib.GetImageColor(image, i % width, i / width);
        }

        Raylib.UnloadImage(image);
        return pixels;
    }
}
