using System.Globalization;
using PetGame.Platform.Preferences;
using PetGame.Progress;

namespace PetGame.Desktop;

/// <summary>The options of one run, read from the command line.</summary>
public sealed record CommandLineOptions
{
    public const string Usage =
        "usage: PetGame.Desktop [--scene N] [--level L | --free-roam] [--prefs PATH] [--seed S] " +
        "[--headless] [--frames N] [--autoplay | --autoplay-idle | --monkey] [--date YYYY-MM-DD[THH:MM]] [--screenshot PATH] [--log PATH] [--help]";

    // Build indices of the scenes, and levels within one environment.
    private const int LastScene = 7;

    /// <summary>Build index of the first scene, 0 to 7.</summary>
    public int Scene { get; init; }

    /// <summary>Level 0 to 4 to play, written to the store before the first scene; null when not given.</summary>
    public int? Level { get; init; }

    /// <summary>Start in free roam (written to the store before the first scene).</summary>
    public bool FreeRoam { get; init; }

    /// <summary>Preference file to use instead of the default one.</summary>
    public string? PrefsPath { get; init; }

    /// <summary>Seed of the random numbers; null lets the run pick one.</summary>
    public long? Seed { get; init; }

    /// <summary>No window or audio; fixed 1/60 s frames as fast as possible.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames (at least 1); null runs until quit.</summary>
    public int? Frames { get; init; }

    public AutoplayMode Autoplay { get; init; }

    /// <summary>Where to write the last frame as PNG.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A file that receives the diagnostic log besides standard error.</summary>
    public string? LogPath { get; init; }

    /// <summary>Print the usage and exit (<c>--help</c>).</summary>
    public bool Help { get; init; }

    /// <summary>The device clock's local date and time at the start of the run (noon when only a date is given); null keeps the machine's clock.</summary>
    public DateTime? Date { get; init; }

    /// <summary>
    /// Reads the whole command line. Every option may be given once; a value is the next
    /// argument and may not itself start with "--". Unknown options, missing or malformed
    /// values, values out of range and exclusive options together are refused with a message.
    /// </summary>
    public static CommandLineParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        var seen = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!seen.Add(name))
            {
                return Refuse(name + " is given twice");
            }

            string? error = null;
            switch (name)
            {
                case "--scene":
                    options = options with { Scene = ReadInt(args, ref i, 0, LastScene, ref error) };
                    break;
                case "--level":
                    options = options with { Level = ReadInt(args, ref i, 0, SelectedLevel.Last, ref error) };
                    break;
                case "--free-roam":
                    options = options with { FreeRoam = true };
                    break;
                case "--prefs":
                    options = options with { PrefsPath = ReadValue(args, ref i, ref error) };
                    break;
                case "--seed":
                    options = options with { Seed = ReadSeed(args, ref i, ref error) };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--frames":
                    options = options with { Frames = ReadInt(args, ref i, 1, int.MaxValue, ref error) };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = AutoplayMode.Play };
                    break;
                case "--autoplay-idle":
                    options = options with { Autoplay = AutoplayMode.Idle };
                    break;
                case "--monkey":
                    options = options with { Autoplay = AutoplayMode.Monkey };
                    break;
                case "--help":
                    options = options with { Help = true };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = ReadValue(args, ref i, ref error) };
                    break;
                case "--log":
                    options = options with { LogPath = ReadValue(args, ref i, ref error) };
                    break;
                case "--date":
                    options = options with { Date = ReadDate(args, ref i, ref error) };
                    break;
                default:
                    return Refuse("unknown argument \"" + name + "\"");
            }

            if (error is not null)
            {
                return Refuse(error);
            }
        }

        if (seen.Contains("--level") && options.FreeRoam)
        {
            return Refuse("--level and --free-roam exclude each other");
        }

        string[] bots = ["--autoplay", "--autoplay-idle", "--monkey"];
        if (bots.Count(seen.Contains) > 1)
        {
            return Refuse(string.Join(" and ", bots.Where(seen.Contains)) + " exclude each other");
        }

        // The monkey taps everything, the outside links too: it plays only where they open nothing.
        if (options.Autoplay == AutoplayMode.Monkey && !options.Headless)
        {
            return Refuse("--monkey runs headless only: add --headless");
        }

        if (options.Headless && options.ScreenshotPath is not null)
        {
            return Refuse("--screenshot needs a window: it cannot be used with --headless");
        }

        // Nothing else ends a headless run: without a limit or a bot that finishes, it would never stop.
        if (options.Headless && options.Frames is null && options.Autoplay is AutoplayMode.Off or AutoplayMode.Monkey && !options.Help)
        {
            return Refuse("a headless run needs --frames N, or --autoplay or --autoplay-idle to end it");
        }

        return new CommandLineParseResult(options, null);
    }

    /// <summary>
    /// Null when the files named on the command line can be used, else why not: the preference
    /// file must be missing or a regular file of modest size, and the screenshot a .png file in
    /// an existing folder.
    /// </summary>
    public string? PathProblem()
    {
        if (PrefsPath is not null && PreferenceFileCheck.Problem(Path.GetFullPath(PrefsPath)) is { } prefsProblem)
        {
            return "--prefs: " + prefsProblem;
        }

        if (ScreenshotPath is null)
        {
            return null;
        }

        var screenshot = Path.GetFullPath(ScreenshotPath);
        if (!string.Equals(Path.GetExtension(screenshot), ".png", StringComparison.OrdinalIgnoreCase))
        {
            return "--screenshot writes a PNG image: the path must end in .png, got \"" + ScreenshotPath + "\"";
        }

        if (Directory.Exists(screenshot))
        {
            return "--screenshot: " + screenshot + " is a folder";
        }

        var folder = Path.GetDirectoryName(screenshot);
        return folder is null || Directory.Exists(folder) ? null : "--screenshot: the folder " + folder + " does not exist";
    }

    private static CommandLineParseResult Refuse(string error) => new(null, error);

    // The value after the option at args[i]; moves i onto it.
    private static string ReadValue(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        var name = args[i];
        if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = name + " needs a value";
            return "";
        }

        i++;
        return args[i];
    }

    private static int ReadInt(IReadOnlyList<string> args, ref int i, int min, int max, ref string? error)
    {
        var name = args[i];
        var text = ReadValue(args, ref i, ref error);
        if (error is not null)
        {
            return 0;
        }

        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
        {
            return value;
        }

        var range = max == int.MaxValue ? "at least " + min : "from " + min + " to " + max;
        error = name + " needs a whole number " + range + ", got \"" + text + "\"";
        return 0;
    }

    private static DateTime? ReadDate(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        var text = ReadValue(args, ref i, ref error);
        if (error is not null)
        {
            return null;
        }

        if (DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
        {
            return DateTime.SpecifyKind(day.AddHours(12), DateTimeKind.Local);
        }

        if (DateTime.TryParseExact(text, "yyyy-MM-dd'T'HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment))
        {
            return DateTime.SpecifyKind(moment, DateTimeKind.Local);
        }

        error = "--date needs a local date YYYY-MM-DD or YYYY-MM-DDTHH:MM, got \"" + text + "\"";
        return null;
    }

    private static long? ReadSeed(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        var text = ReadValue(args, ref i, ref error);
        if (error is not null)
        {
            return null;
        }

        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }

        error = "--seed needs a whole number, got \"" + text + "\"";
        return null;
    }
}
