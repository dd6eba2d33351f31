using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Desktop.Advertising;
using PetGame.Desktop.Input;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Park;

/// <summary>A click reaches the topmost thing under the pointer only: a card over the game takes it all.</summary>
public sealed class OverlayClickTests : IDisposable
{
    private readonly ParkRun run = new(level: 1);
    private readonly MouseRouter mouse = new();

    public OverlayClickTests() => run.StartFromTheCard();

    public void Dispose() => run.Dispose();

    private Vector2 Screen => run.Host.Ui.ScreenSize;

    [Fact]
    public void AdCard_CloseClickedAboveReplay_ClosesTheAdAndTheLevelDoesNotRestart()
    {
        var win = run.Controller.WinDialog!.SceneObject;
        run.Controller.GameWinCall();
        Assert.True(run.Host.StepUntil(() => win.ActiveInHierarchy, 300));
        run.Host.Step(60);
        var ads = new DesktopAdvertisingService();
        var card = new AdOverlay(ads);
        ads.ShowInterstitial();
        var close = AdOverlayLayout.For(Screen).Button.Center;
        var replay = win.Transform.FindDeep(DialogButtons.Restart)!.SceneObject.GetComponent<Button>();
        Assert.Same(replay, run.Host.Ui.HitTest(close));

        Click(close, card);

        Assert.False(card.IsShown);
        Assert.True(win.ActiveInHierarchy, "the win dialog went away under the ad's close button");
        Assert.False(run.Controller.LoadingScreen!.SceneObject.ActiveInHierarchy, "the level restarted");
    }

    [Fact]
    public void AdCard_GoneByItselfJustBeforeAClickAboveReplay_TheClickIsSpentAndTheNextOneReachesReplay()
    {
        var win = run.Controller.WinDialog!.SceneObject;
        run.Controller.GameWinCall();
        Assert.True(run.Host.StepUntil(() => win.ActiveInHierarchy, 300));
        run.Host.Step(60);
        var seconds = 0.0;
        var ads = new DesktopAdvertisingService(interstitialSeconds: 4f, realSeconds: () => seconds);
        var card = new AdOverlay(ads);
        ads.ShowInterstitial();
        var close = AdOverlayLayout.For(Screen).Button.Center;
        mouse.Route(run.Host.Ui, close, false, card, Screen, run.Host.Engine.Time.RealTime);
        run.Host.Step();

        // The card closes by itself while the player is reaching for its button.
        seconds = 5.0;
        Assert.False(card.IsShown);
        Click(close, card);
        Assert.True(win.ActiveInHierarchy, "the click aimed at the vanished card closed the win dialog");
        Assert.False(run.Controller.LoadingScreen!.SceneObject.ActiveInHierarchy, "the click aimed at the vanished card restarted the level");

        run.Host.Step(60);
        Click(close, card);
        Assert.False(win.ActiveInHierarchy, "REPLAY did not answer a click a second later");
    }

    [Fact]
    public void KeyCard_ClickedOverThePauseButton_ClosesTheCardAndDoesNotPause()
    {
        var keys = new BindingsOverlay { IsShown = true };
        var pause = run.Hud.Transform.FindDeep(LevelHud.PauseButtonName)!.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;

        Click(pause, keys);

        Assert.False(keys.IsShown);
        Assert.False(run.PauseMenu.ActiveInHierarchy, "the click went through the key card");
    }

    /// <summary>Holds the left button for a few frames and lets go, as the window routes it.</summary>
    private void Click(Vector2 at, IScreenOverlay overlay)
    {
        foreach (var down in new[] { true, true, true, false, false })
        {
            mouse.Route(run.Host.Ui, at, down, overlay.IsShown ? overlay : null, Screen, run.Host.Engine.Time.RealTime);
            run.Host.Step();
        }

        run.Host.Step(3);
    }
}
