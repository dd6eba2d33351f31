using PetGame.Desktop.Hosting;

namespace PetGame.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var parsed = CommandLineOptions.Parse(args);
        if (!parsed.IsValid)
        {
            Console.Error.WriteLine(parsed.Error);
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }

        var options = parsed.Options!;
        return options.Headless
            ? HeadlessRunner.Run(options, Console.Out)
            : WindowRunner.Run(options, Console.Out);
    }
}
