namespace PetGame.Bench;

/// <summary>Runs one benchmark by name and prints its result as the last line.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "";
        var options = args.Length > 1 ? args[1..] : [];
        var result = mode switch
        {
            "engine" => EngineBenchmark.Run(),
            "prefs" => PreferenceFlushBenchmark.Run(),
            "render" => RenderBenchmark.Run(options),
            "ui" => UiBenchmark.Run(options),
            "hud" => HudModelBenchmark.Run(),
            "physics" => PhysicsBenchmark.Run(options),
            "parkshots" when options.Length == 1 => ParkScreenshots.Save(options[0]),
            "level" => LevelBenchmark.Run(options),
            "menus" => MenuRoundTripBenchmark.Run(),
            "overlays" => OverlayBenchmark.Run(options),
            "soak" => SoakBenchmark.Run(options),
            _ => null,
        };

        if (result is null)
        {
            // Each mode lists its own options in its file's summary, so this line changes only with the modes.
            Console.Error.WriteLine("usage: PetGame.Bench engine|prefs|render|ui|hud|physics|parkshots|level|menus|overlays|soak [options of the mode]");
            return 2;
        }

        Console.WriteLine(result);
        return 0;
    }
}
