/*
 * Runs Program.Run inside the test process with string writers in place of the console, then
 * checks the exit code and both streams. xUnit creates the class anew for each case, so each one
 * gets its own temporary folder. The bad-path test fills that folder with unusable files and puts
 * their paths into the line before running it.
 */
using System.Diagnostics;
using PetGame.Content;
using PetGame.Desktop;
using PetGame.Platform.Hosting;
using PetGame.Tests.Testing;

namespace PetGame.Tests.CommandLine;

/// <summary>Paths on the command line that the game cannot use end the run at once with exit code 2.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Names in braces stand for paths known only at run time. The last two rows refuse a mode, not
    /// a path, and must end the same way.
    /// </summary>
    [Theory]
    [InlineData("--prefs {null}", "is not a regular file")]
    [InlineData("--prefs {pipe}", "is not a regular file")]
    [InlineData("--prefs {dir}", "is a folder")]
    [InlineData("--prefs {big}", "more than the")]
    [InlineData("--screenshot {dir}/missing/shot.png", "does not exist")]
    [InlineData("--screenshot {dir}/shot.jpeg", "must end in .png")]
    [InlineData("--screenshot {dir}/shot", "must end in .png")]
    [InlineData("--screenshot {folder.png}", "is a folder")]
    [InlineData("--headless --frames 5 --screenshot {dir}/shot.png", "needs a window")]
    [InlineData("--headless --scene 2", "a headless run needs --frames N")]
    public void Run_UnusablePathOrMode_ExitsWithTwoAndSaysWhy(string line, string reason)
    {
        var pipe = dir.File("pipe");
        // Waiting makes sure the pipe exists before the run. Nothing ever writes to it, so opening
        // it for reading would block; it has to be refused by its file type.
        Process.Start("mkfifo", pipe).WaitForExit();
        var big = dir.File("big.json");
        // Spaces followed by {} are still valid JSON, so only the size, 5,242,882 bytes, can be
        // the reason for refusal.
        File.WriteAllText(big, new string(' ', 5 * 1024 * 1024) + "{}");
        // The folder's name ends in .png, so it passes the extension rule and reaches the folder
        // check.
        Directory.CreateDirectory(dir.File("folder.png"));
        var args = line.Replace("{null}", "/dev/null", StringComparison.Ordinal).Replace("{pipe}", pipe, StringComparison.Ordinal)
            .Replace("{big}", big, StringComparison.Ordinal).Replace("{folder.png}", dir.File("folder.png"), StringComparison.Ordinal)
            .Replace("{dir}", dir.Path, StringComparison.Ordinal).Split(' ');
        using var output = new StringWriter();
        using var errors = new StringWriter();

        var exitCode = Program.Run(args, output, errors);

        Assert.Equal(2, exitCode);
        Assert.Contains(reason, errors.ToString(), StringComparison.Ordinal);
        Assert.Contains(CommandLineOptions.Usage, errors.ToString(), StringComparison.Ordinal);
        Assert.Equal("", output.ToString());
        // A refused run must leave the files it was pointed at alone: the device still exists and
        // the big file keeps its length.
        Assert.True(new FileInfo("/dev/null").Exists);
        Assert.Equal(5 * 1024 * 1024 + 2, new FileInfo(big).Length);
    }

    [Fact]
    public void Run_Help_PrintsTheUsageAndExitsWithZero()
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();

        Assert.Equal(0, Program.Run(["--help"], output, errors));
        Assert.Equal(CommandLineOptions.Usage + Environment.NewLine, output.ToString());
        Assert.Equal("", errors.ToString());
    }
}
