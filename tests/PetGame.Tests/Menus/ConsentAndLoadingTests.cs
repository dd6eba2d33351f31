/*
 * Follows a launch from the consent question through the loading bar to the menu. Each launch
 * builds a headless host over one shared preference store, so an answer given in one launch is
 * found by the next. BuildConsentScene wires a minimal scene by hand and refills the fields, which
 * therefore refer to the latest launch. The tests count steps at sixty to the second to check the
 * delays.
 */
using PetGame.Menus;
using PetGame.Platform.Advertising;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Menus;

public sealed class ConsentAndLoadingTests : IDisposable
{
    /// <summary>
    /// Outlives each host, which is what makes Relaunch behave like starting the game again with
    /// saved data.
    /// </summary>
    private readonly MemoryPreferenceBackend stored = new();
    private HeadlessHost host;
    private UserConsentManager consent = null!;
    private SceneObject dialog = null!;
    private SceneObject background = null!;
    private SceneObject privacyButton = null!;
    private Image bar = null!;

    public ConsentAndLoadingTests() => host = Launch();

    public void Dispose() => host.Dispose();

    /// <summary>Starts the game on the consent scene, as a launch with the stored preferences would.</summary>
    private HeadlessHost Launch(int buildIndex = 0)
    {
        var launched = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = stored });
        // The consent scene can be registered under another index to test how the same component
        // behaves when it is not the first scene. Index 1 is taken by the menu.
        launched.Engine.Registry.Register(buildIndex, "Consent", _ => BuildConsentScene());
        launched.Engine.Registry.Register(1, "Menu", _ => new SceneObject("Main menu"));
        launched.LoadScene(buildIndex);
        return launched;
    }

    private void Relaunch(int buildIndex = 0)
    {
        // The old host is closed before the new one reads the shared store.
        host.Dispose();
        host = Launch(buildIndex);
    }

    private void BuildConsentScene()
    {
        background = new SceneObject("Background");
        // Dialog background and privacy button start hidden, so finding one active proves that the
        // consent component showed it.
        background.SetActive(false);
        dialog = new SceneObject("Dialog", background.Transform);
        privacyButton = new SceneObject("Privacy button");
        privacyButton.SetActive(false);
        var loading = new SceneObject("Loading screen");
        var loader = loading.AddComponent<LoadingScreenAsyncScript>();
        bar = new SceneObject("Bar", loading.Transform).AddComponent<Image>();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        loader.fillImage = bar;
        // The loading screen is switched off once its loader is wired, so loading can wait until
        // the consent component activates it.
        loading.SetActive(false);

        consent = new SceneObject("Consent").AddComponent<UserConsentManager>();
        consent.privacypolicy = dialog;
        consent.Background = background;
        consent.PrivacyButton = privacyButton;
        consent.loadingScreen = loading.Transform;
    }

    private bool MenuLoaded => host.Scene.BuildIndex == 1;

    [Fact]
    public void FirstLaunch_ShowsDialogAndYesLoadsMenuTwoSecondsLater()
    {
        host.Step();
        Assert.True(background.ActiveInHierarchy);
        Assert.True(dialog.ActiveInHierarchy);

        consent.OnClickYes();

        Assert.Equal(1, host.Engine.Preferences.GetInt("userConsent"));
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(true, host.Ads.Consent);
        // 119 steps are one short of two seconds, so the loading screen must still be hidden; the
        // menu then has 20 more steps to arrive.
        host.Step(119);
        Assert.False(consent.loadingScreen!.SceneObject.ActiveSelf);
        Assert.True(host.StepUntil(() => MenuLoaded, 20));
    }

    [Fact]
    public void LaterLaunch_SkipsDialogAndShowsLoadingAfterOneSecond()
    {
        host.Step();
        consent.OnClickYes();
        host.Step(200);
        Assert.True(MenuLoaded);

        Relaunch();
        host.Step();
        Assert.False(background.ActiveSelf);
        host.Step(60);
        Assert.True(consent.loadingScreen!.SceneObject.ActiveSelf);
        Assert.True(host.StepUntil(() => MenuLoaded, 20));
        // The new host counts its own ad requests, so zero means that the stored answer was used
        // without passing consent on again.
        Assert.Equal(0, host.Ads.Count(AdRequestKind.Consent));
    }

    [Fact]
    public void OpeningPrivacyPolicy_StoresAnswerButKeepsDialogUp()
    {
        host.Step();
        consent.openprivacy();
        // Five seconds is well beyond the two-second delay after "yes", so a load started by this
        // button would have shown up.
        host.Step(300);

        Assert.Equal(1, host.Engine.Preferences.GetInt("userConsent"));
        Assert.True(dialog.ActiveInHierarchy);
        Assert.False(MenuLoaded);
    }

    [Fact]
    public void OtherScene_ShowsOnlyThePrivacyButton()
    {
        Relaunch(buildIndex: 3);
        host.Step(120);

        Assert.True(privacyButton.ActiveSelf);
        Assert.False(background.ActiveSelf);
        Assert.Equal(3, host.Scene.BuildIndex);
    }

    [Fact]
    public void LoadingBar_FillsWithProgressOverNineTenthsAndReachesTheMenu()
    {
        // Saving the answer directly skips the dialog, so the run goes straight to loading.
        stored.Save(new PreferenceSnapshot { Ints = { ["userConsent"] = 1 } });
        Relaunch();
        var fills = new List<float>();
        host.StepUntil(() =>
        {
            // The bar is destroyed when the menu replaces the scene. That last sample counts as
            // full, which keeps the reading valid and the list in order.
            fills.Add(bar.IsAlive ? bar.FillAmount : 1f);
            return MenuLoaded;
        }, 200);

        Assert.True(MenuLoaded);
        // Comparing the list with its sorted copy proves that the bar does not move backwards;
        // equal neighbours are allowed.
        Assert.Equal(fills.Order(), fills);
        // Without this check, a bar that jumped straight from 0 to 1 would pass.
        Assert.Contains(fills, f => f > 0f && f < 1f);
    }
}
