using Raylib_cs;

namespace PetGame.Desktop.Rendering;

/// <summary>Writes what is on screen now to an image file (PNG by extension). raylib's TakeScreenshot drops the directory part of a path, hence this.</summary>
internal static class ScreenCapture
{
    public static void Save(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, fullPath))
            {
                throw new IOException($"Could not write the screenshot to {fullPath}.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
