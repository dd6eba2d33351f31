namespace PetGame.Platform.Logging;

/// <summary>How serious a diagnostic line is.</summary>
public enum LogLevel
{
    Info,
    Error,
}
