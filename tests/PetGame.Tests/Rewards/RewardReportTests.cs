/*
 * Checks that coins are paid once for each video asked for, however often the advertising network
 * reports it finished. The constructor puts a fake network into a headless host, installs the
 * reward dispatcher and builds a scene with a wallet. Each case then asks for a video through the
 * wallet, raises the reports, steps the host and finally compares the coins and the logged errors.
 */
using PetGame.Platform.Advertising;
using PetGame.Platform.Audio;
using PetGame.Platform.Hosting;
using PetGame.Platform.Logging;
using PetGame.Platform.Scenes;
using PetGame.Progress;
using PetGame.Rewards;

namespace PetGame.Tests.Rewards;

/// <summary>An advertising network that reports finished videos as often as it likes.</summary>
public sealed class RewardReportTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly ChattyAdService ads = new();
    private CoinsManagerScript wallet = null!;

    public RewardReportTests()
    {
        // The fake network is put in place first, so the dispatcher is installed on an engine that
        // already has it.
        host.Engine.Ads = ads;
        RewardDispatcher.Install(host.Engine);
        host.BuildScene(_ =>
        {
            var hub = new SceneObject("Wallet");
            // The audio source goes on the same object before the wallet, so it is already there
            // when the wallet is added.
            hub.AddComponent<AudioSource>();
            wallet = hub.AddComponent<CoinsManagerScript>();
        });
        host.Step();
    }

    public void Dispose()
    {
        // The instance is static and outlives the host. Clearing it keeps the next test from
        // finding a wallet of a disposed host.
        CoinsManagerScript._instance = null;
        host.Dispose();
    }

    /// <summary>
    /// A video pays 100 coins. In the last row six reports arrive for two videos: two pay, four are
    /// surplus, yet only two lines are logged, one per video and not one per report.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1)] // a report with nothing asked for
    [InlineData(1, 1, 100, 0)]
    [InlineData(1, 2, 100, 1)] // the network reports the video twice
    [InlineData(1, 10_000, 100, 1)]
    [InlineData(2, 1, 200, 0)] // two videos asked for and watched, one after the other
    [InlineData(2, 3, 200, 2)]
    public void Reports_PayOncePerRequestedVideo(int videos, int reportsPerVideo, int coins, int ignoredLines)
    {
        // With no videos the loop below never runs, so the unrequested reports are raised here.
        if (videos == 0)
        {
            ads.Report(reportsPerVideo);
            host.Step();
        }

        for (var v = 0; v < videos; v++)
        {
            wallet.showrewardedVideoFreeCoins();
            ads.Report(reportsPerVideo);
            host.Step();
        }

        Assert.Equal(coins, wallet.GetCoin());
        // Only error lines that start with "Ignored" count, so other errors do not affect this
        // number.
        Assert.Equal(ignoredLines, host.LogLines.Messages(LogLevel.Error).Count(l => l.StartsWith("Ignored", StringComparison.Ordinal)));
    }

    private sealed class ChattyAdService : IAdvertisingService
    {
        public event Action? RewardEarned;

        public bool IsShowingFullScreen => false;

        public void Report(int times)
        {
            for (var i = 0; i < times; i++)
            {
                // Reports are raised back to back with no host step between them, and with no
                // subscriber nothing happens.
                RewardEarned?.Invoke();
            }
        }

        public bool ShowInterstitial() => false;

        /// <summary>
        /// Asking for a video reports nothing by itself, so the test alone decides how many reports
        /// follow.
        /// </summary>
        public void ShowRewardedVideo()
        {
        }

        public void ShowBanner(BannerCorner corner)
        {
        }

        public void HideBanner(BannerCorner corner)
        {
        }

        public void ShowBoxBanner(int position)
        {
        }

        public void HideBoxBanner()
        {
        }

        public void SetConsent(bool granted)
        {
        }
    }
}
