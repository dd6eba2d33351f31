/*
 * Checks an advertising service that logs requests and leaves it to its caller to end a rewarded
 * video, by finishing or skipping it. xUnit builds the class anew for each test case, so each
 * starts with its own service and a zero reward count. The constructor subscribes that counter to
 * the reward event, and the tests compare it with the service's return values and state.
 */
using PetGame.Platform.Advertising;

namespace PetGame.Tests.Advertising;

public sealed class HeadlessAdvertisingServiceTests
{
    private readonly HeadlessAdvertisingService ads = new();
    private int rewards;

    public HeadlessAdvertisingServiceTests()
    {
        // Interlocked because the event can also be raised on a worker thread, as one test below
        // makes it do.
        ads.RewardEarned += () => Interlocked.Increment(ref rewards);
    }

    [Fact]
    public void Requests_EveryCall_IsRecordedInOrder()
    {
        IAdvertisingService service = ads;
        service.SetConsent(true);
        service.ShowInterstitial();
        service.ShowBanner(BannerCorner.BottomLeft);
        service.ShowBoxBanner(3);
        service.HideBanner(BannerCorner.BottomLeft);
        service.HideBoxBanner();
        service.ShowRewardedVideo();

        AdRequest[] expected =
        [
            new(AdRequestKind.Consent, Consent: true),
            new(AdRequestKind.Interstitial),
            new(AdRequestKind.ShowBanner, Corner: BannerCorner.BottomLeft),
            new(AdRequestKind.ShowBoxBanner, BoxPosition: 3),
            new(AdRequestKind.HideBanner, Corner: BannerCorner.BottomLeft),
            new(AdRequestKind.HideBoxBanner),
            new(AdRequestKind.RewardedVideo),
        ];
        // Compares element by element, so the order counts, and so do the fields a request leaves
        // at their defaults.
        Assert.Equal(expected, ads.Requests);
        Assert.True(ads.Consent);
        Assert.Equal(1, ads.Count(AdRequestKind.Interstitial));
    }

    [Fact]
    public void FinishRewardedVideo_Playing_ReportsOnceThenNothingIsPlaying()
    {
        ads.ShowRewardedVideo();

        Assert.True(ads.IsRewardedVideoPlaying);
        Assert.True(ads.FinishRewardedVideo());
        // The first finish ended the video, so the second returns false and the count stays at 1.
        Assert.False(ads.FinishRewardedVideo());
        Assert.Equal(1, rewards);
        Assert.False(ads.IsRewardedVideoPlaying);
    }

    [Fact]
    public void SkipRewardedVideo_Playing_ReportsNothing()
    {
        ads.ShowRewardedVideo();

        Assert.True(ads.SkipRewardedVideo());
        Assert.False(ads.FinishRewardedVideo());
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void ShowRewardedVideo_NoneReady_IsRecordedButDeclined()
    {
        ads.RewardedVideoReady = false;

        ads.ShowRewardedVideo();

        // The log counts what was asked for, so a declined video still appears in it.
        Assert.Equal(1, ads.Count(AdRequestKind.RewardedVideo));
        Assert.False(ads.IsRewardedVideoPlaying);
        Assert.False(ads.FinishRewardedVideo());
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void ShowRewardedVideo_RequestedTwice_OneVideoCanBeFinished()
    {
        ads.ShowRewardedVideo();
        ads.ShowRewardedVideo();

        // The second request does not queue another video: the first finish pays, the second finds
        // nothing playing.
        ads.FinishRewardedVideo();
        ads.FinishRewardedVideo();

        Assert.Equal(1, rewards);
    }

    [Fact]
    public async Task FinishRewardedVideoOnWorkerThread_Playing_ReportsFromAnotherThread()
    {
        var testThread = Environment.CurrentManagedThreadId;
        // Starts as the test's own thread, so the last assertion also fails if no report arrives.
        var reportThread = testThread;
        ads.RewardEarned += () => reportThread = Environment.CurrentManagedThreadId;
        ads.ShowRewardedVideo();

        Assert.True(await ads.FinishRewardedVideoOnWorkerThread());

        Assert.Equal(1, rewards);
        Assert.NotEqual(testThread, reportThread);
    }

    /// <summary>
    /// 0 and 7 are the ends of the accepted range; 8 and -1 lie just outside and leave the position
    /// null.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    [InlineData(8, null)]
    [InlineData(-1, null)]
    public void ShowBoxBanner_Position_ShownOnlyForZeroToSeven(int position, int? shown)
    {
        ads.ShowBoxBanner(position);

        Assert.Equal(shown, ads.BoxBannerPosition);
    }

    [Fact]
    public void Banners_ShownAndHidden_TrackEachCorner()
    {
        ads.ShowBanner(BannerCorner.TopLeft);
        ads.ShowBanner(BannerCorner.BottomRight);
        ads.HideBanner(BannerCorner.TopLeft);

        Assert.False(ads.IsBannerShown(BannerCorner.TopLeft));
        Assert.True(ads.IsBannerShown(BannerCorner.BottomRight));
        Assert.False(ads.IsBannerShown(BannerCorner.TopRight));
    }
}
