using PetGame.Autoplay;
using PetGame.Platform.Hosting;

namespace PetGame.Desktop.Hosting;

/// <summary>Starts the built-in player bot when the command line asks for it.</summary>
internal static class AutoplayHook
{
    public static void Install(Engine engine, CommandLineOptions options)
    {
        if (options.Autoplay == AutoplayMode.Monkey)
        {
            MonkeyPlayer.Install(engine, options.Seed ?? 0);
        }
        else if (options.Autoplay != AutoplayMode.Off)
        {
            AutoplayPlayer.Install(engine, idle: options.Autoplay == AutoplayMode.Idle);
        }
    }
}
