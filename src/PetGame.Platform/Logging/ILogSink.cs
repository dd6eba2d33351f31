namespace PetGame.Platform.Logging;

/// <summary>
/// Somewhere diagnostic lines go. <see cref="DiagnosticLog"/> calls a sink under its own
/// lock, so a sink never sees two lines at once.
/// </summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
