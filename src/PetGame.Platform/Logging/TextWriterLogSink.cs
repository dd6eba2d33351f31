using System.Globalization;
using PetGame.Platform.Clock;

namespace PetGame.Platform.Logging;

/// <summary>
/// Writes each line as "2026-12-23T02:10:00.123Z INFO message" to a text writer (standard
/// error or a log file) and flushes it at once, so a crash loses no line.
/// </summary>
public sealed class TextWriterLogSink : ILogSink, IDisposable
{
    private readonly TextWriter writer;
    private readonly bool ownsWriter;

    public TextWriterLogSink(TextWriter writer, bool ownsWriter = false)
    {
        this.writer = writer;
        this.ownsWriter = ownsWriter;
    }

    public void Write(LogLevel level, string message)
    {
        writer.WriteLine(Format(SystemDeviceClock.UtcNow, level, message));
        writer.Flush();
    }

    public static string Format(DateTime utc, LogLevel level, string message)
    {
        var levelText = level == LogLevel.Error ? "ERROR" : "INFO";
        return utc.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture) + " " + levelText + " " + message;
    }

    public void Dispose()
    {
        if (ownsWriter)
        {
            writer.Dispose();
        }
    }
}
