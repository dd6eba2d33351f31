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

    public void Start(ProcessStartInfo startInfo) => started.Add(startInfo);
}
