using System.ComponentModel;
using System.Diagnostics;
using PetGame.Platform.Logging;

namespace PetGame.Platform.Application;

/// <summary>
/// The application's own controls: asking to quit (the host reads the flag and ends the run
/// after the frame) and opening an outside web address in the desktop's browser.
/// </summary>
public sealed class ApplicationService
{
    private readonly IProcessLauncher launcher;
    private readonly DiagnosticLog log;
    private volatile bool quitRequested;

    public ApplicationService(IProcessLauncher launcher, DiagnosticLog log)
    {
        this.launcher = launcher;
        this.log = log;
    }

    /// <summary>True once <see cref="Quit"/> was called.</summary>
    public bool QuitRequested => quitRequested;

    /// <summary>Asks the host to end the run; the current frame still finishes.</summary>
    public void Quit() => quitRequested = true;

    /// <summary>Takes back a quit asked for this frame, as a player who starts the game again at once would (the monkey plays on).</summary>
    public void CancelQuit() => quitRequested = false;

    /// <summary>
    /// Opens <paramref name="address"/> (a settings value such as the privacy-policy page) in
    /// the desktop's browser. Only an absolute http or https address is opened; it goes to the
    /// opener as one argument, never through a shell. Anything else is refused with a log
    /// line. Returns true when the opener was started.
    /// </summary>
    public bool OpenUrl(string? address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            log.Error("Refused to open \"" + address + "\": only absolute http or https addresses are opened");
            return false;
        }

        var startInfo = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        startInfo.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            launcher.Start(startInfo);
            log.Info("Opened " + uri.AbsoluteUri);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Error("Cannot open " + uri.AbsoluteUri + " with " + startInfo.FileName + ": " + e.Message);
            return false;
        }
    }

    private static bool IsWebAddress(string? address, out Uri uri)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(parsed.Host))
        {
            uri = parsed;
            return true;
        }

        uri = null!;
        return false;
    }

    // The desktop's own "open this address" program.
    private static string OpenerProgram()
    {
        if (OperatingSystem.IsMacOS())
        {
            return "open";
        }

        return OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
    }
}
