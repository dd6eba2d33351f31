/*
 * Checks the cap that wraps an advertising service and decides whether an interstitial request
 * reaches it. Two tests drive the wrapper with a clock they set by hand, so session time moves
 * only when the variable does. The third plays the menu in a headless host and lets stepped frames
 * supply the time.
 */
using PetGame.Desktop;
using PetGame.Desktop.Advertising;
using PetGame.Desktop.Hosting;
using PetGame.Menus;
using PetGame.Platform.Advertising;
using PetGame.Platform.Hosting;

namespace PetGame.Tests.Advertising;

/// <summary>Interstitials are capped as a mediation layer caps them: none in a session's first minute, then at most one every two minutes.</summary>
public sealed class InterstitialCapTests
{
    /// <summary>
    /// Both limits are inclusive: 60 s is allowed, and after a showing at 60 s the next is refused
    /// at 179.9 s and allowed at 180 s. In the last row the gap runs from the showing at 300 s, so
    /// 420 s passes.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 30, 59.9 }, new[] { false, false, false })]
    [InlineData(new[] { 60.0, 61, 179.9, 180 }, new[] { true, false, false, true })]
    [InlineData(new[] { 75.0, 300, 300.5, 420 }, new[] { true, true, false, true })]
    public void ShowInterstitial_AtSessionSeconds_ShowsOnlyOutsideTheCap(double[] askedAt, bool[] shown)
    {
        var now = 0.0;
        var service = new HeadlessAdvertisingService();
        var capped = new CappedAdvertisingService(service, () => now);

        // The clock is set before each request, and ToArray runs the lazy query once, in order.
        var answers = askedAt.Select(t =>
        {
            now = t;
            return capped.ShowInterstitial();
        }).ToArray();

        Assert.Equal(shown, answers);
        Assert.Equal(shown.Count(s => s), service.Count(AdRequestKind.Interstitial));
    }

    [Fact]
    public void ShowInterstitial_DeclinedBehindAVideo_KeepsTheSlotAndLeavesVideosUncapped()
    {
        var now = 70.0;
        var ads = new DesktopAdvertisingService(videoSeconds: 30f);
        var capped = new CappedAdvertisingService(ads, () => now);

        // At 70 s the first minute is over, so the refusal comes from the video on screen.
        capped.ShowRewardedVideo();
        Assert.False(capped.ShowInterstitial());
        Assert.Equal(AdOverlayKind.RewardedVideo, ads.Current);
        ads.Skip();

        // Just one second later the request succeeds, so the declined one did not start the
        // two-minute wait.
        now = 71;
        Assert.True(capped.ShowInterstitial());
        capped.ShowRewardedVideo();
        Assert.Equal(AdOverlayKind.RewardedVideo, ads.Current);
        ads.Skip();
    }

    [Fact]
    public void GameRun_MenuScreensThatAskForInterstitials_ShowOneAfterTheFirstMinuteAndStayUsable()
    {
        using var host = HeadlessHost.Create();
        RunStart.Prepare(host.Engine, new CommandLineOptions());
        host.LoadScene(1);
        host.Step();
        var menu = host.FindComponent<QZ_MainMenuScript>()!;

        host.Ui.Tap(host.Find("Start")!);
        host.Step(2);
        menu.OpenStore();
        host.Step();
        Assert.True(menu.StoreMenu!.ActiveInHierarchy);
        Assert.Equal(0, host.Ads.Count(AdRequestKind.Interstitial));

        // 61 seconds at 60 steps a second, enough to leave the first minute.
        host.Step(61 * 60);
        // The three rounds take three frames, far less than two minutes, so just one interstitial
        // gets through.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            menu.CloseStore();
            menu.OpenStore();
            host.Step();
            Assert.True(menu.StoreMenu.ActiveInHierarchy);
        }

        Assert.Equal(1, host.Ads.Count(AdRequestKind.Interstitial));
    }
}
