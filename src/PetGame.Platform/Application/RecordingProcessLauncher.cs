using System.Diagnostics;

namespace PetGame.Platform.Application;

/// <summary>
/// Launches nothing and keeps what would have been started: a headless run never opens a
/// browser, and tests read back the exact program and arguments.
/// </summary>
public sealed class RecordingProcessLauncher : IProcessLauncher
{
    private readonly List<ProcessStartInfo> started = [];

    public IReadOnlyList<ProcessStartInfo> Started => started;

    /// <summary>A desktop without an opener program: every start fails as the system's launcher would.</summary>
    public bool NoOpener { get; init; }

    public void Start(ProcessStartInfo startInfo)
    {
        if (NoOpener)
        {
            throw new System.ComponentModel.Win32Exception(2, "No such file or directory");
        }

        started.Add(startInfo);
    }
}
