/*
 * Runs the preference store against files that were edited by hand, hold values of the wrong type
 * or are not regular files, and checks what is read, what is logged and whether a .damaged- copy
 * is kept. A theory row goes through Make, which puts the file or device in place, then
 * OpenWithin, which opens it under a time limit, then Read and Value, which compare settings as
 * text. The log sink is shared by the stores a test opens, so lines logged by a second opening are
 * told apart by position. xUnit builds a new instance for each row, so sink and directory start
 * empty.
 */
using System.Diagnostics;
using System.Text.Json;
using PetGame.Platform.Logging;
using PetGame.Platform.Preferences;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Preferences;

/// <summary>Preference files as a player or a hostile command line may leave them.</summary>
public sealed class PreferenceFileTests : IDisposable
{
    // Stand-ins for files that are not plain text.
    private const string Fifo = "<pipe>";
    /// <summary>
    /// The leading '&lt;' is how the theory tells special files from plain text, so a new constant
    /// of this kind must start with it and a text row must not.
    /// </summary>
    private const string NullDevice = "<null device>";
    private const string ZeroDevice = "<zero device>";
    private const string Oversized = "<oversized file>";

    private readonly CapturingLogSink logged = new();
    private readonly DiagnosticLog log;
    private readonly TempDirectory dir = new();

    public PreferenceFileTests()
    {
        log = new DiagnosticLog(logged);
    }

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// file: the file's text, or a stand-in for a special file; kept: what the store reads
    /// afterwards ("type:key=value", ';' between); lines: problems logged, reading the coin
    /// balance as an int included; copy: whether the original is kept as a .damaged- copy.
    /// </summary>
    public static TheoryData<string, string, string, int, bool> Files => new()
    {
        { "string in the int group", """{"int":{"QZ_CoinStore":5000,"KT_levelSelected":"two"}}""", "int:QZ_CoinStore=5000", 1, true },
        { "float in the int group", """{"int":{"QZ_CoinStore":5000,"KT_levelSelected":1.5}}""", "int:QZ_CoinStore=5000", 1, true },
        { "bool in the int group", """{"int":{"QZ_CoinStore":5000,"userConsent":true}}""", "int:QZ_CoinStore=5000", 1, true },
        { "object in the int group", """{"int":{"QZ_CoinStore":5000,"a":{"b":1}}}""", "int:QZ_CoinStore=5000", 1, true },
        { "too large for an int", """{"int":{"QZ_CoinStore":5000,"QZ_BoneStore":99999999999}}""", "int:QZ_CoinStore=5000", 1, true },
        { "bool in the float group", """{"float":{"HJGameSoundStore":0.5,"HJGameMusicStore":true},"int":{"QZ_CoinStore":5000}}""", "float:HJGameSoundStore=0.5;int:QZ_CoinStore=5000", 1, true },
        { "number in the string group", """{"string":{"Bird2State":"1","Bird3State":1}}""", "string:Bird2State=1", 1, true },
        { "null in the string group", """{"string":{"Bird2State":"1","Bird3State":null}}""", "string:Bird2State=1", 1, true },
        { "a group that is no object", """{"int":[1],"string":{"Bird2State":"1"}}""", "string:Bird2State=1", 1, true },
        { "byte-order mark", "\uFEFF" + """{"int":{"QZ_CoinStore":5000}}""", "int:QZ_CoinStore=5000", 0, false },
        { "comments", "{ // my coins\n\"int\":{\"QZ_CoinStore\":5000 /* edited */}}", "int:QZ_CoinStore=5000", 0, false },
        { "trailing commas", """{"int":{"QZ_CoinStore":5000,},}""", "int:QZ_CoinStore=5000", 0, false },
        { "a setting outside the groups", """{"DesktopVsyncOff":1,"int":{"QZ_CoinStore":5000}}""", "int:DesktopVsyncOff=1;int:QZ_CoinStore=5000", 0, false },
        { "an int in the string group", """{"string":{"QZ_CoinStore":"5000"}}""", "string:QZ_CoinStore=5000", 1, false },
        { "a group given twice", """{"int":{"QZ_CoinStore":5000},"int":{"QZ_BoneStore":7}}""", "int:QZ_CoinStore=5000;int:QZ_BoneStore=7", 1, true },
        { "a key in two groups", """{"int":{"QZ_CoinStore":1},"int":{"QZ_CoinStore":5000}}""", "int:QZ_CoinStore=5000", 2, true },
        { "a pipe", Fifo, "", 1, false },
        { "the null device", NullDevice, "", 1, false },
        { "the zero device", ZeroDevice, "", 1, false },
        { "a file of several megabytes", Oversized, "", 1, false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Open_File_KeepsEveryGoodValueAndLogsEachBadOne(string name, string file, string kept, int lines, bool copy)
    {
        var path = Make(file);
        // Taken before the store opens the file, so that the check after the flush can show a
        // special file was left as it was.
        var before = Describe(path);

        var store = OpenWithin(path, TimeSpan.FromSeconds(10));
        // The result is dropped. The call is made because reading a balance held under another
        // type can log a line, which the row's count includes, as where the coins are the string
        // "5000".
        store.GetInt("QZ_CoinStore");

        // One line for each problem, and one naming the copy when one is kept.
        Assert.True(lines + (copy ? 1 : 0) == logged.Messages(LogLevel.Error).Count, name + ": " + string.Join(" | ", logged.Messages(LogLevel.Error)));
        // An empty kept gives no entries, so the rows for pipes, devices and the oversized file
        // skip this loop. "float:HJGameSoundStore=0.5;int:QZ_CoinStore=5000" gives two passes.
        foreach (var value in kept.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            Assert.Equal(Value(value), Read(store, value));
        }

        var copies = Directory.GetFiles(dir.Path, "*.damaged-*");
        Assert.Equal(copy ? 1 : 0, copies.Length);
        if (copy)
        {
            // Nothing has been flushed yet, so the original is still at its path and can be
            // compared byte for byte with the copy.
            Assert.Equal(File.ReadAllBytes(path), File.ReadAllBytes(copies[0]));
        }

        // The next save writes the cleaned file, so the copy is made once, not on every start;
        // a file the game must not touch stays as it was.
        store.Flush();
        if (file.StartsWith('<'))
        {
            Assert.Equal(before, Describe(path));
            return;
        }

        // The sink still holds the lines of the first opening; skipping this many leaves those of
        // the second.
        var seen = logged.Messages(LogLevel.Error).Count;
        var reopened = PreferenceStore.OpenFile(path, log);
        // A line that names the path would mean the saved file was found bad again.
        Assert.DoesNotContain(logged.Messages(LogLevel.Error).Skip(seen), line => line.Contains(path, StringComparison.Ordinal));
        Assert.Equal(copies.Length, Directory.GetFiles(dir.Path, "*.damaged-*").Length);
        foreach (var value in kept.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            Assert.Equal(Value(value), Read(reopened, value));
        }
    }

    /// <summary>
    /// Members that are neither a group nor a readable setting, here an object with a nested array
    /// and a bool, must survive a load, a change and a save. A bare number would not do for this
    /// test, because the store takes one as an int setting, as the DesktopVsyncOff row shows.
    /// </summary>
    [Fact]
    public void Save_MembersTheGameDoesNotKnow_AreWrittenBack()
    {
        var path = dir.File("prefs.json");
        File.WriteAllText(path, """{"note":{"by":"me","when":[2026,12]},"flag":true,"int":{"QZ_CoinStore":5}}""");

        var store = PreferenceStore.OpenFile(path, log);
        // The value has to differ from the stored 5, since a flush without a change writes
        // nothing.
        store.SetInt("QZ_CoinStore", 6);
        store.Flush();

        using var saved = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal("me", saved.RootElement.GetProperty("note").GetProperty("by").GetString());
        Assert.True(saved.RootElement.GetProperty("flag").GetBoolean());
        Assert.Equal(6, saved.RootElement.GetProperty("int").GetProperty("QZ_CoinStore").GetInt32());
        Assert.Empty(logged.Entries);
    }

    /// <summary>
    /// Returns the path to open, which lies outside the temporary directory when a system device
    /// has to be used.
    /// </summary>
    private string Make(string file)
    {
        var path = dir.File("prefs.json");
        switch (file)
        {
            case Fifo:
                Run("mkfifo", path);
                return path;
            case NullDevice:
                // A device node of our own: an unmended store would rename it, and it must never be the system's.
                return Run("mknod", path, "c", "1", "3") ? path : "/dev/null";
            // Creating a device node needs rights that an ordinary account lacks; Run then returns
            // false and the system's device is opened. It yields bytes without end, so a reader
            // with no limit would not finish.
            case ZeroDevice:
                return Run("mknod", path, "c", "1", "5") ? path : "/dev/zero";
            case Oversized:
                // The JSON around the x's adds 19 bytes, so the file is just over MaxBytes. It is
                // otherwise well formed, which leaves its size as the reason to refuse it.
                File.WriteAllText(path, "{\"string\":{\"a\":\"" + new string('x', PreferenceFileCheck.MaxBytes) + "\"}}");
                return path;
            default:
                File.WriteAllText(path, file);
                return path;
        }
    }

    // Opening must finish: an unmended store waits for ever on a pipe.
    private PreferenceStore OpenWithin(string path, TimeSpan limit)
    {
        // Opening runs on another thread so that a blocked open fails the assertion instead of
        // hanging the test run. An exception from OpenFile comes out of Wait.
        var open = Task.Run(() => PreferenceStore.OpenFile(path, log));
        Assert.True(open.Wait(limit), "opening " + path + " did not finish");
        return open.Result;
    }

    /// <summary>
    /// Returns whether the command ended with exit code 0. Arguments are passed as a list, so a
    /// path with spaces needs no quoting, and redirecting the error stream keeps an expected mknod
    /// failure out of the test output.
    /// </summary>
    private static bool Run(string command, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(command, args) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>
    /// Sums up a file as text for a before and after comparison: a file that was renamed away reads
    /// as "missing", and one with other content usually shows another length.
    /// </summary>
    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? info.Length + " bytes, " + info.UnixFileMode : "missing";
    }

    /// <summary>
    /// Takes what follows the first '=': "int:QZ_CoinStore=5000" gives "5000".
    /// </summary>
    private static string Value(string typed) => typed[(typed.IndexOf('=', StringComparison.Ordinal) + 1)..];

    /// <summary>
    /// Reads the setting named by "type:key=value" through the getter of its type. For
    /// "int:QZ_CoinStore=5000" the type ends at index 3, so the key starts at 4 and runs to the
    /// '='. Numbers are formatted with the invariant culture, or 0.5 would read "0,5" on some
    /// machines; a type other than int or float is read as a string.
    /// </summary>
    private static string Read(PreferenceStore store, string typed)
    {
        var type = typed[..typed.IndexOf(':', StringComparison.Ordinal)];
        var key = typed[(type.Length + 1)..typed.IndexOf('=', StringComparison.Ordinal)];
        return type switch
        {
            "int" => store.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "float" => store.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => store.GetString(key),
        };
    }
}
