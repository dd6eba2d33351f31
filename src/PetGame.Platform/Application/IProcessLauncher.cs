using System.Diagnostics;

namespace PetGame.Platform.Application;

/// <summary>Starts outside programs; tests and headless runs record instead of launching.</summary>
public interface IProcessLauncher
{
    /// <summary>Starts the program; throws when it cannot be started.</summary>
    void Start(ProcessStartInfo startInfo);
}
