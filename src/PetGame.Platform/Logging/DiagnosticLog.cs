namespace PetGame.Platform.Logging;

/// <summary>
/// The game's diagnostic log: Info and Error lines go to every sink in order. Any thread may
/// log (an advertising report can arrive off the main loop); lines never interleave. A sink
/// that throws is dropped so that logging never takes the game down.
/// </summary>
public sealed class DiagnosticLog : IDisposable
{
    private readonly object gate = new();
    private readonly List<ILogSink> sinks;

    public DiagnosticLog(params ILogSink[] sinks)
    {
        this.sinks = [.. sinks];
    }

    /// <summary>
    /// The log of a run: standard error, plus the file at <paramref name="filePath"/> when one
    /// is given (appended to, directory created). A file that cannot be opened is reported on
    /// standard error and the run goes on without it.
    /// </summary>
    public static DiagnosticLog Create(string? filePath)
    {
        var log = new DiagnosticLog(new TextWriterLogSink(Console.Error));
        if (string.IsNullOrEmpty(filePath))
        {
            return log;
        }

        try
        {
            var fullPath = Path.GetFullPath(filePath);
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.Read);
            log.AddSink(new TextWriterLogSink(new StreamWriter(stream), ownsWriter: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error("Cannot open log file " + filePath + ": " + e.Message + "; logging to standard error only");
        }

        return log;
    }

    public void AddSink(ILogSink sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            var i = 0;
            while (i < sinks.Count)
            {
                try
                {
                    sinks[i].Write(level, message);
                    i++;
                }
                catch (Exception)
                {
                    // A full disk, a closed stream or a faulty sink: stop writing there, keep
                    // the others. Logging is called from the frame loop and from ad workers,
                    // so no sink may take either of them down.
                    sinks.RemoveAt(i);
                }
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                (sink as IDisposable)?.Dispose();
            }

            sinks.Clear();
        }
    }
}
