/*
 * Checks how ApplicationService records a quit request and decides which addresses to hand to an
 * external opener. The constructor wires each test's service to a recording launcher and a
 * captured log, so the tests judge it by what it started and what it logged. An accepted address
 * leaves one start request, and a refused one leaves an error entry and no start. A launcher that
 * throws covers the case where the opener itself cannot run.
 */
using System.ComponentModel;
using System.Diagnostics;
using PetGame.Platform.Application;
using PetGame.Platform.Logging;

namespace PetGame.Tests.Application;

public sealed class ApplicationServiceTests
{
    private readonly CapturingLogSink logged = new();
    private readonly RecordingProcessLauncher launcher = new();
    private readonly ApplicationService application;

    public ApplicationServiceTests()
    {
        application = new ApplicationService(launcher, new DiagnosticLog(logged));
    }

    [Fact]
    public void Quit_Called_RaisesTheFlagTheHostReads()
    {
        Assert.False(application.QuitRequested);

        application.Quit();

        Assert.True(application.QuitRequested);
    }

    /// <summary>
    /// The second value is the address in normalized form: scheme and host in lower case, an empty
    /// path as "/", a space as %20 and a backtick as %60.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("HTTPS://Example.com/a?b=c&d=e", "https://example.com/a?b=c&d=e")]
    [InlineData("https://example.com/a b;rm -rf ~", "https://example.com/a%20b;rm%20-rf%20~")]
    [InlineData("https://example.com/$(reboot)`id`", "https://example.com/$(reboot)%60id%60")]
    public void OpenUrl_WebAddress_StartsTheOpenerWithOneArgumentAndNoShell(string address, string expectedArgument)
    {
        Assert.True(application.OpenUrl(address));

        var started = Assert.Single(launcher.Started);
        Assert.Equal("xdg-open", started.FileName);
        Assert.False(started.UseShellExecute);
        // Process refuses to start when both Arguments and ArgumentList are filled, so the address
        // must be in the list alone.
        Assert.Equal("", started.Arguments);
        Assert.Equal([expectedArgument], started.ArgumentList);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("example.com/privacy")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=com.example.pet")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("--help")]
    [InlineData("https://")]
    public void OpenUrl_AnythingButAWebAddress_IsRefusedWithALogLine(string? address)
    {
        Assert.False(application.OpenUrl(address));

        Assert.Empty(launcher.Started);
        Assert.Single(logged.Messages(LogLevel.Error));
    }

    [Fact]
    public void OpenUrl_OpenerMissing_LogsAndReturnsFalse()
    {
        var failing = new ApplicationService(new FailingLauncher(), new DiagnosticLog(logged));

        Assert.False(failing.OpenUrl("https://example.com/"));

        Assert.Contains("no such program", Assert.Single(logged.Messages(LogLevel.Error)), StringComparison.Ordinal);
    }

    private sealed class FailingLauncher : IProcessLauncher
    {
        /// <summary>
        /// Process.Start reports a missing executable with this exception type, so the test passes
        /// only if OpenUrl turns it into a log entry and false.
        /// </summary>
        public void Start(ProcessStartInfo startInfo) => throw new Win32Exception(2, "no such program");
    }
}
