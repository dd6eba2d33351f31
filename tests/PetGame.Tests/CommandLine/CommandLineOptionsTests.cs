/*
 * Checks how CommandLineOptions.Parse turns arguments into options or a refusal, and that the
 * usage text names the options. Two tables drive the parser tests: one pairs a line with the
 * options it must give, the other with part of the error it must cause. Both go through Split,
 * which stands in for the shell. A result holds either options and no error, or an error and no
 * options.
 */
using PetGame.Desktop;

namespace PetGame.Tests.CommandLine;

public sealed class CommandLineOptionsTests
{
    /// <summary>
    /// Rows list only the options that differ from the defaults, so the long row can pass "--scene
    /// 0" and leave Scene out. A negative seed wider than 32 bits is accepted as a value although
    /// it starts with a dash. A date without a time means noon, and "--help" lifts the rule that a
    /// headless run needs "--frames".
    /// </summary>
    public static TheoryData<string, CommandLineOptions> ValidLines => new()
    {
        { "", new CommandLineOptions() },
        { "--scene 7", new CommandLineOptions { Scene = 7 } },
        { "--scene 2 --level 4", new CommandLineOptions { Scene = 2, Level = 4 } },
        { "--scene 3 --free-roam", new CommandLineOptions { Scene = 3, FreeRoam = true } },
        { "--level 0", new CommandLineOptions { Level = 0 } },
        { "--prefs /tmp/p.json --log run.log", new CommandLineOptions { PrefsPath = "/tmp/p.json", LogPath = "run.log" } },
        { "--seed -12345678901", new CommandLineOptions { Seed = -12345678901 } },
        { "--headless --frames 600 --autoplay", new CommandLineOptions { Headless = true, Frames = 600, Autoplay = AutoplayMode.Play } },
        { "--autoplay-idle --frames 1", new CommandLineOptions { Autoplay = AutoplayMode.Idle, Frames = 1 } },
        { "--screenshot out/last.png", new CommandLineOptions { ScreenshotPath = "out/last.png" } },
        {
            "--log l --screenshot s --autoplay --frames 9 --seed 0 --prefs p --free-roam --scene 0",
            new CommandLineOptions { LogPath = "l", ScreenshotPath = "s", Autoplay = AutoplayMode.Play, Frames = 9, Seed = 0, PrefsPath = "p", FreeRoam = true }
        },
        { "--headless --autoplay-idle", new CommandLineOptions { Headless = true, Autoplay = AutoplayMode.Idle } },
        { "--headless --monkey --seed 3 --frames 20000", new CommandLineOptions { Headless = true, Autoplay = AutoplayMode.Monkey, Seed = 3, Frames = 20000 } },
        { "--help", new CommandLineOptions { Help = true } },
        { "--date 2027-01-02", new CommandLineOptions { Date = new DateTime(2027, 1, 2, 12, 0, 0, DateTimeKind.Local) } },
        { "--date 2028-02-29T07:45", new CommandLineOptions { Date = new DateTime(2028, 2, 29, 7, 45, 0, DateTimeKind.Local) } },
        { "--headless --help", new CommandLineOptions { Headless = true, Help = true } },
    };

    [Theory]
    [MemberData(nameof(ValidLines))]
    public void Parse_ValidLine_GivesTheOptions(string line, CommandLineOptions expected)
    {
        var result = CommandLineOptions.Parse(Split(line));

        Assert.Null(result.Error);
        // This compares a freshly parsed object with one built in the table, so it relies on
        // CommandLineOptions having value equality. An option left out of that equality would go
        // untested here.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// The reason need only be part of the error, so one row per rule spells out the full message
    /// and its neighbours only the telling piece. Exclusion messages name the options in a fixed
    /// order, whichever was typed first. A value must be its own argument, so "--scene=1" is
    /// unknown, and "--prefs --headless" does not take the next option as a path. A frame count too
    /// large for an int gets the same message as zero. 2027-02-29 fails because 2027 is no leap
    /// year, while the valid table accepts 2028-02-29.
    /// </summary>
    [Theory]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--scene 8", "--scene needs a whole number from 0 to 7, got \"8\"")]
    [InlineData("--scene -1", "from 0 to 7")]
    [InlineData("--scene two", "got \"two\"")]
    [InlineData("--scene 1.5", "got \"1.5\"")]
    [InlineData("--level 5", "--level needs a whole number from 0 to 4")]
    [InlineData("--level 2 --free-roam", "--level and --free-roam exclude each other")]
    [InlineData("--free-roam --level 2", "exclude each other")]
    [InlineData("--autoplay --autoplay-idle", "--autoplay and --autoplay-idle exclude each other")]
    [InlineData("--monkey --autoplay --frames 5", "--autoplay and --monkey exclude each other")]
    [InlineData("--headless", "a headless run needs --frames N")]
    [InlineData("--headless --monkey", "a headless run needs --frames N")]
    [InlineData("--monkey --frames 50", "--monkey runs headless only")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--frames 0", "--frames needs a whole number at least 1")]
    [InlineData("--frames -5", "at least 1")]
    [InlineData("--frames 99999999999", "at least 1")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed 0x10", "--seed needs a whole number")]
    [InlineData("--prefs", "--prefs needs a value")]
    [InlineData("--prefs --headless", "--prefs needs a value")]
    [InlineData("--log", "--log needs a value")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--scene 1 --scene 2", "--scene is given twice")]
    [InlineData("--headless --headless", "--headless is given twice")]
    [InlineData("--fullscreen", "unknown argument \"--fullscreen\"")]
    [InlineData("--date", "--date needs a value")]
    [InlineData("--date 2027-13-01", "--date needs a local date YYYY-MM-DD or YYYY-MM-DDTHH:MM, got \"2027-13-01\"")]
    [InlineData("--date 2027-02-29", "got \"2027-02-29\"")]
    [InlineData("--date 2027-1-2", "got \"2027-1-2\"")]
    [InlineData("--date 2027-01-02T25:00", "got \"2027-01-02T25:00\"")]
    [InlineData("--date tomorrow", "got \"tomorrow\"")]
    [InlineData("--scene=1", "unknown argument")]
    [InlineData("scene", "unknown argument")]
    public void Parse_BadLine_IsRefusedWithAReason(string line, string reason)
    {
        var result = CommandLineOptions.Parse(Split(line));

        Assert.False(result.IsValid);
        // No half-filled options may come back with an error, so a caller cannot start a run from
        // a refused line.
        Assert.Null(result.Options);
        Assert.Contains(reason, result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Parse_EmptyValue_IsRefused()
    {
        // The array is passed directly because Split drops empty entries and could not produce an
        // empty argument.
        var result = CommandLineOptions.Parse(["--prefs", ""]);

        Assert.Equal("--prefs needs a value", result.Error);
    }

    [Fact]
    public void Usage_NamesEveryOption()
    {
        // The placeholders are part of the match, so renaming one in the usage text, such as PATH,
        // fails this test too.
        string[] options = ["--scene N", "--level L", "--free-roam", "--prefs PATH", "--seed S", "--headless", "--frames N", "--autoplay", "--autoplay-idle", "--monkey", "--screenshot PATH", "--log PATH", "--help"];

        Assert.StartsWith("usage: PetGame.Desktop ", CommandLineOptions.Usage, StringComparison.Ordinal);
        Assert.All(options, o => Assert.Contains(o, CommandLineOptions.Usage, StringComparison.Ordinal));
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all, which the first valid row needs.
    /// There is no quoting, so a table line cannot hold a value with a space in it.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
