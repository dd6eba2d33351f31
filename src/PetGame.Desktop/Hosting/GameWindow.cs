using PetGame.Desktop.Rendering;
using PetGame.Platform.Preferences;
using PetGame.Progress;
using Raylib_cs;

namespace PetGame.Desktop.Hosting;

/// <summary>
/// Opens the game's window: 1280x720, resizable, vsync unless the player turned it off, and
/// 4x edge smoothing as the player stored it or, without a stored choice, as suits the GL
/// renderer. Edge smoothing is fixed when the window is made, and the renderer is known only
/// once it is: without a stored choice the window opens hidden and without edge smoothing, and
/// on a GPU it is made again with edge smoothing before it is shown. (Not the other way round:
/// a virtual X server, where the software renderer runs, starts over when its only window closes,
/// and a window made at that moment finds no display.)
/// </summary>
internal static class GameWindow
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <returns>The drawing settings in force for this run.</returns>
    public static GraphicsSettings Open(PreferenceStore preferences, string title, Action<string> log)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (preferences.GetInt(PreferenceKeys.DesktopVsyncOff) != 1)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        var stored = GraphicsSettings.StoredEdgeSmoothing(preferences);
        Create(flags, stored ?? false, title);
        var defaults = RendererDefaults.For(SystemGl.RendererName());
        if (defaults.IsSoftware)
        {
            log("Software renderer (" + defaults.Renderer + "): edge smoothing off and low shadows unless the preferences say otherwise");
        }

        var settings = new GraphicsSettings(preferences, defaults);
        if (stored is null && settings.EdgeSmoothing)
        {
            Raylib.CloseWindow();
            Create(flags, edgeSmoothing: true, title);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return settings;
    }

    private static void Create(ConfigFlags flags, bool edgeSmoothing, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(edgeSmoothing ? flags | ConfigFlags.Msaa4xHint : flags);
        Raylib.InitWindow(Width, Height, title);
        // The smallest window in which every screen stays readable, also when it stands tall and narrow.
        Raylib.SetWindowMinSize(640, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
    }
}
