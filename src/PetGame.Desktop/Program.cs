/*
 * Parses the command line, answers help requests and bad arguments itself, and otherwise hands
 * over to the headless or the window runner, whose return value becomes the exit code.
 */
using PetGame.Desktop.Hosting;

namespace PetGame.Desktop;

internal static class Program
{
    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>One run from its command line: 0 when it ran (or printed the usage), 2 for a bad argument.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var parsed = CommandLineOptions.Parse(args);
        if (parsed.Options is { Help: true })
        {
            output.WriteLine(CommandLineOptions.Usage);
            return 0;
        }

        // PathProblem is evaluated only when Error is null, so a parse without an error must
        // supply Options. Help has already returned by here, so its paths go unchecked.
        if ((parsed.Error ?? parsed.Options!.PathProblem()) is { } error)
        {
            errors.WriteLine(error);
            errors.WriteLine(CommandLineOptions.Usage);
            return 2;
        }

        var options = parsed.Options!;
        return options.Headless
            ? HeadlessRunner.Run(options, output, errors)
            : WindowRunner.Run(options, output);
    }
}
