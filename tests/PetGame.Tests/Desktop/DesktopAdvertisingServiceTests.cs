using PetGame.Desktop.Advertising;

namespace PetGame.Tests.Desktop;

public sealed class DesktopAdvertisingServiceTests
{
    private const float Video = 0.15f;

    /// <summary>Long enough that a test thread held up on a busy machine still sees the ad up right after asking.</summary>
    private const float LongAd = 1f;

    [Fact]
    public void RewardedVideo_RunToTheEnd_ReportsOnceFromAWorkerThreadAndCloses()
    {
        var ads = new DesktopAdvertisingService(LongAd);
        var reports = new List<int>();
        ads.RewardEarned += () => { lock (reports) { reports.Add(Environment.CurrentManagedThreadId); } };

        ads.ShowRewardedVideo();
        Assert.Equal(AdOverlayKind.RewardedVideo, ads.Current);
        Assert.Equal(1, ads.SecondsLeft);
        // The test thread waits blocked, standing in for the main loop: an await here would hand
        // it back to the pool, where it could run the worker itself and make the ids match.
        Assert.True(SpinWait.SpinUntil(() => ads.Current == AdOverlayKind.None, TimeSpan.FromSeconds(10)));
        Thread.Sleep(50);

        lock (reports)
        {
            Assert.Single(reports);
            Assert.NotEqual(Environment.CurrentManagedThreadId, reports[0]);
        }
    }

    [Fact]
    public async Task RewardedVideo_SkippedOrReplaced_ReportsNothingForIt()
    {
        var ads = new DesktopAdvertisingService(Video);
        var reports = 0;
        ads.RewardEarned += () => Interlocked.Increment(ref reports);

        ads.ShowRewardedVideo();
        ads.Skip();
        Assert.Equal(AdOverlayKind.None, ads.Current);
        ads.ShowRewardedVideo();
        ads.ShowRewardedVideo();
        await WaitFor(() => Volatile.Read(ref reports) > 0);
        await Task.Delay(TimeSpan.FromSeconds(Video * 2));

        Assert.Equal(1, Volatile.Read(ref reports));
    }

    [Fact]
    public async Task Interstitial_ClosesByItsButtonOrByItselfAndNeverCoversAVideo()
    {
        var ads = new DesktopAdvertisingService(videoSeconds: 30f, interstitialSeconds: LongAd);
        ads.ShowInterstitial();
        Assert.Equal(AdOverlayKind.Interstitial, ads.Current);
        ads.Close();
        Assert.Equal(AdOverlayKind.None, ads.Current);

        ads.ShowInterstitial();
        await WaitFor(() => ads.Current == AdOverlayKind.None);
        ads.ShowRewardedVideo();
        ads.ShowInterstitial();
        Assert.Equal(AdOverlayKind.RewardedVideo, ads.Current);
        Assert.Equal(30, ads.SecondsLeft);
        ads.Skip();
    }

    private static async Task WaitFor(Func<bool> condition)
    {
        for (var i = 0; i < 1000 && !condition(); i++)
        {
            await Task.Delay(10);
        }

        Assert.True(condition());
    }
}
