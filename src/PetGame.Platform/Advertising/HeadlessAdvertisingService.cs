namespace PetGame.Platform.Advertising;

/// <summary>
/// The advertising service of headless runs and tests: it shows nothing, records every call,
/// keeps which banners would be up, and holds a requested rewarded video "playing" until the
/// test finishes it (reward reported, on this thread or a worker thread) or skips it (nothing
/// reported). Safe to drive from several threads.
/// </summary>
public sealed class HeadlessAdvertisingService : IAdvertisingService
{
    private readonly object gate = new();
    private readonly List<AdRequest> requests = [];
    private readonly HashSet<BannerCorner> shownBanners = [];
    private int? boxBannerPosition;
    private bool? consent;
    private bool videoPlaying;
    private bool videoReady = true;

    public event Action? RewardEarned;

    /// <summary>
    /// Whether a rewarded video is available (default true). When false a request is still
    /// recorded but declined: nothing plays and nothing can be finished.
    /// </summary>
    public bool RewardedVideoReady
    {
        get { lock (gate) { return videoReady; } }
        set { lock (gate) { videoReady = value; } }
    }

    /// <summary>True while a requested rewarded video waits to be finished or skipped.</summary>
    public bool IsRewardedVideoPlaying
    {
        get { lock (gate) { return videoPlaying; } }
    }

    /// <summary>Only a rewarded video waiting to be finished covers the game here: interstitials are over at once.</summary>
    public bool IsShowingFullScreen => IsRewardedVideoPlaying;

    /// <summary>The consent last passed, or null when none was.</summary>
    public bool? Consent
    {
        get { lock (gate) { return consent; } }
    }

    /// <summary>The box banner's position while it is shown, else null.</summary>
    public int? BoxBannerPosition
    {
        get { lock (gate) { return boxBannerPosition; } }
    }

    /// <summary>Every call so far, oldest first.</summary>
    public IReadOnlyList<AdRequest> Requests
    {
        get { lock (gate) { return [.. requests]; } }
    }

    public int Count(AdRequestKind kind)
    {
        lock (gate)
        {
            return requests.Count(r => r.Kind == kind);
        }
    }

    public bool IsBannerShown(BannerCorner corner)
    {
        lock (gate)
        {
            return shownBanners.Contains(corner);
        }
    }

    /// <summary>Records the request; the interstitial is over at once.</summary>
    public bool ShowInterstitial()
    {
        Record(new AdRequest(AdRequestKind.Interstitial));
        return true;
    }

    public void ShowRewardedVideo() => Record(new AdRequest(AdRequestKind.RewardedVideo), () => videoPlaying = videoReady);

    public void ShowBanner(BannerCorner corner) =>
        Record(new AdRequest(AdRequestKind.ShowBanner, Corner: corner), () => shownBanners.Add(corner));

    public void HideBanner(BannerCorner corner) =>
        Record(new AdRequest(AdRequestKind.HideBanner, Corner: corner), () => shownBanners.Remove(corner));

    public void ShowBoxBanner(int position) =>
        Record(new AdRequest(AdRequestKind.ShowBoxBanner, BoxPosition: position), () =>
        {
            if (position >= 0 && position < IAdvertisingService.BoxBannerPositions)
            {
                boxBannerPosition = position;
            }
        });

    public void HideBoxBanner() => Record(new AdRequest(AdRequestKind.HideBoxBanner), () => boxBannerPosition = null);

    public void SetConsent(bool granted) => Record(new AdRequest(AdRequestKind.Consent, Consent: granted), () => consent = granted);

    /// <summary>
    /// The player watches the playing video to the end: reports the reward on the calling
    /// thread. Returns false, reporting nothing, when no video is playing.
    /// </summary>
    public bool FinishRewardedVideo()
    {
        if (!EndVideo())
        {
            return false;
        }

        RewardEarned?.Invoke();
        return true;
    }

    /// <summary>
    /// As <see cref="FinishRewardedVideo"/>, but the report comes from a worker thread of its
    /// own, as a real service's callback would. The task ends after the report.
    /// </summary>
    public Task<bool> FinishRewardedVideoOnWorkerThread() =>
        Task.Factory.StartNew(FinishRewardedVideo, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>The player skips or closes the playing video: nothing is reported. False when none was playing.</summary>
    public bool SkipRewardedVideo() => EndVideo();

    private bool EndVideo()
    {
        lock (gate)
        {
            var wasPlaying = videoPlaying;
            videoPlaying = false;
            return wasPlaying;
        }
    }

    // Records the call and applies its effect on the service's state as one step.
    private void Record(AdRequest request, Action? apply = null)
    {
        lock (gate)
        {
            requests.Add(request);
            apply?.Invoke();
        }
    }
}
