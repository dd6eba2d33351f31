namespace PetGame.Platform.Logging;

/// <summary>
/// Keeps every line in memory, for tests and headless runs that read back what was logged.
/// Safe to read while another thread logs.
/// </summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<LogEntry> entries = [];

    public void Write(LogLevel level, string message)
    {
        lock (entries)
        {
            entries.Add(new LogEntry(level, message));
        }
    }

    /// <summary>A copy of the lines so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
            {
                return [.. entries];
            }
        }
    }

    /// <summary>The messages so far at one level, oldest first.</summary>
    public IReadOnlyList<string> Messages(LogLevel level) =>
        [.. Entries.Where(e => e.Level == level).Select(e => e.Message)];

    public void Clear()
    {
        lock (entries)
        {
            entries.Clear();
        }
    }
}
