using System.Diagnostics;

namespace PetGame.Platform.Application;

/// <summary>Really starts the program and lets it run on its own.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public void Start(ProcessStartInfo startInfo)
    {
        using var process = Process.Start(startInfo);
    }
}
