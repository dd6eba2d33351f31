/*
 * Covers the log from three sides: delivery to several sinks, the text of a line, and the file log
 * made by Create. CapturingLogSink records entries in memory for comparison, while the file tests
 * write in a temporary directory and read the result back. The failure tests show that a broken
 * sink or an unusable path neither throws into the caller nor stops the remaining output.
 */
using PetGame.Platform.Logging;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Logging;

public sealed class DiagnosticLogTests
{
    [Fact]
    public void InfoAndError_ReachEverySinkInOrderWithTheirLevel()
    {
        var first = new CapturingLogSink();
        var second = new CapturingLogSink();
        var log = new DiagnosticLog(first, second);

        log.Info("TUTORIAL ENDED");
        log.Error("Reward Show");

        LogEntry[] expected = [new(LogLevel.Info, "TUTORIAL ENDED"), new(LogLevel.Error, "Reward Show")];
        Assert.Equal(expected, first.Entries);
        Assert.Equal(expected, second.Entries);
    }

    [Theory]
    [InlineData(LogLevel.Info, "2026-12-23T02:10:05.250Z INFO Count for Bin is 3")]
    [InlineData(LogLevel.Error, "2026-12-23T02:10:05.250Z ERROR Count for Bin is 3")]
    public void Format_Line_CarriesUtcTimeLevelAndMessage(LogLevel level, string expected)
    {
        var time = new DateTime(2026, 12, 23, 2, 10, 5, 250, DateTimeKind.Utc);

        Assert.Equal(expected, TextWriterLogSink.Format(time, level, "Count for Bin is 3"));
    }

    [Fact]
    public void Create_WithFile_AppendsEveryLineAndCreatesTheDirectory()
    {
        using var dir = new TempDirectory();
        // The "logs" folder does not exist yet, so opening the file succeeds only if Create makes
        // the folder first.
        var path = Path.Combine(dir.Path, "logs", "run.log");
        // The first log is disposed before the second opens the same path, which imitates two runs
        // and ensures that the first line is on disk.
        using (var log = DiagnosticLog.Create(path))
        {
            log.Info("first run");
        }

        using (var log = DiagnosticLog.Create(path))
        {
            log.Error("second run");
        }

        var lines = File.ReadAllLines(path);
        // Two lines prove that the second run appended; truncating the file on opening would leave
        // one.
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("INFO first run", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("ERROR second run", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Create_FileCannotBeOpened_ReportsOnStandardErrorAndKeepsLogging()
    {
        using var dir = new TempDirectory();
        // An ordinary file used as a folder in the path makes opening fail without depending on
        // access rights.
        var blocker = dir.File("a-file");
        File.WriteAllText(blocker, "");
        var standardError = Console.Error;
        var captured = new StringWriter();
        // Console.Error is shared by the whole process, so the finally block puts the old writer
        // back even when the test throws.
        Console.SetError(captured);
        try
        {
            using var log = DiagnosticLog.Create(Path.Combine(blocker, "run.log"));
            log.Info("still here");
        }
        finally
        {
            Console.SetError(standardError);
        }

        var text = captured.ToString();
        Assert.Contains("ERROR Cannot open log file", text, StringComparison.Ordinal);
        Assert.Contains("INFO still here", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("closed writer")]
    [InlineData("faulty sink")]
    public void Write_SinkFails_IsDroppedAndTheOthersKeepReceiving(string failure)
    {
        var closed = new StringWriter();
        closed.Dispose();
        // Two kinds of failure are tried: a disposed StringWriter throws ObjectDisposedException
        // from inside the text sink, and FaultySink throws from Write itself.
        ILogSink failing = failure == "closed writer" ? new TextWriterLogSink(closed) : new FaultySink();
        var capture = new CapturingLogSink();
        // The failing sink comes first, so an exception that escaped it would keep the message
        // from the capturing sink.
        var log = new DiagnosticLog(failing, capture);

        log.Info("one");
        // A second message shows that the log still works after the first failure.
        log.Info("two");

        Assert.Equal(["one", "two"], capture.Messages(LogLevel.Info));
    }

    private sealed class FaultySink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new InvalidOperationException("sink bug");
    }
}
