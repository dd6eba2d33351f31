/*
 * Plays the consent scene headless, from the first launch's dialog to the main menu, scene 1.
 * Launch builds a host, installs the scenes and loads scene 0, in that order. Both launches of a
 * test share one preference store, so the second finds the answer saved by the first.
 */
using PetGame.Content;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;

namespace PetGame.Tests.Content;

public sealed class ConsentSceneTests : IDisposable
{
    private readonly MemoryPreferenceBackend stored = new();
    private HeadlessHost host;

    public ConsentSceneTests() => host = Launch();

    public void Dispose() => host.Dispose();

    private HeadlessHost Launch()
    {
        var launched = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = stored });
        GameScenes.Install(launched.Engine);
        launched.LoadScene(0);
        return launched;
    }

    [Fact]
    public void FirstLaunch_TappingYesOnTheDialogLoadsTheMainMenu()
    {
        host.Step(2);
        var yes = host.Find("Yes")!;
        Assert.True(yes.ActiveInHierarchy);

        host.Ui.Tap(yes);

        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == 1, 400));
        Assert.Equal(1, host.Engine.Preferences.GetInt("userConsent"));
        Assert.Equal(true, host.Ads.Consent);
    }

    [Fact]
    public void LaterLaunch_GoesStraightThroughTheLoadingScreen()
    {
        host.Step(2);
        host.Ui.Tap(host.Find("Yes")!);
        host.StepUntil(() => host.Scene.BuildIndex == 1, 400);
        // The first host is closed before its field is reused, because Dispose reaches only the
        // latest one.
        host.Dispose();

        host = Launch();
        host.Step(2);
        // With consent stored, the dialog's background stays hidden and nothing is tapped.
        Assert.False(host.Find("Background")!.ActiveSelf);
        Assert.True(host.StepUntil(() => host.Find("LoadingScreen") is { ActiveSelf: true }, 120));
        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == 1, 60));
    }
}
