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
            "level" => LevelBenchmark.Run(),
            "menus" => MenuRoundTripBenchmark.Run(),
            _ => null,
        };

        if (result is null)
        {
            Console.Error.WriteLine("usage: PetGame.Bench engine|prefs|render|ui|physics|level|menus [--frames N] [--screenshot PATH] [--no-shadows] [--shadow-size N] [--msaa] [--no-ui] [--size WxH] [--keys] [--interactive]");
            return 2;
        }

        Console.WriteLine(result);
        return 0;
    }
}
