using System.Diagnostics;
using PetGame.Platform.Advertising;

namespace PetGame.Desktop.Advertising;

/// <summary>
/// The desktop stand-in for the advertising service. An interstitial is a full-screen card that
/// stays until the player closes it, as a real one does: a card vanishing by itself would let the
/// click aimed at its button land on what lies beneath. Only when nobody is there to close it
/// (the bot plays) does it close by itself after <see cref="InterstitialSeconds"/>. A rewarded video is a countdown of <see cref="VideoSeconds"/> with a skip button. A video
/// that runs to the end reports the reward from a worker thread, as a real network's callback
/// would; a skipped video, or one replaced by a newer request, reports nothing. The window
/// draws the overlay from <see cref="Current"/> and feeds the player's clicks back in.
/// </summary>
public sealed class DesktopAdvertisingService : IAdvertisingService
{
    private readonly object gate = new();
    private readonly HashSet<BannerCorner> banners = [];
    private readonly Func<double> realSeconds;
    private CancellationTokenSource? video;
    private AdOverlayKind current;
    private int? boxBanner;
    private double shownAt;

    /// <param name="interstitialSeconds">Real seconds after which an interstitial closes by itself; null keeps it up until closed.</param>
    /// <param name="realSeconds">Seconds of real time, rising (a stopwatch unless a test gives its own clock).</param>
    public DesktopAdvertisingService(float videoSeconds = 5f, float? interstitialSeconds = null, Func<double>? realSeconds = null)
    {
        VideoSeconds = videoSeconds;
        InterstitialSeconds = interstitialSeconds;
        if (realSeconds is null)
        {
            var watch = Stopwatch.StartNew();
            realSeconds = () => watch.Elapsed.TotalSeconds;
        }

        this.realSeconds = realSeconds;
    }

    public event Action? RewardEarned;

    /// <summary>Real seconds a rewarded video runs before it counts as watched.</summary>
    public float VideoSeconds { get; }

    /// <summary>Real seconds after which an interstitial closes by itself, or null: it stays until closed.</summary>
    public float? InterstitialSeconds { get; }

    public bool? Consent { get; private set; }

    public AdOverlayKind Current
    {
        get
        {
            lock (gate)
            {
                if (current == AdOverlayKind.Interstitial && realSeconds() - shownAt >= InterstitialSeconds)
                {
                    current = AdOverlayKind.None;
                }

                return current;
            }
        }
    }

    public bool IsShowingFullScreen => Current != AdOverlayKind.None;

    /// <summary>Whole seconds left on the video's countdown (0 when none plays).</summary>
    public int SecondsLeft
    {
        get
        {
            lock (gate)
            {
                return current == AdOverlayKind.RewardedVideo
                    ? Math.Max(0, (int)Math.Ceiling(VideoSeconds - (realSeconds() - shownAt)))
                    : 0;
            }
        }
    }

    /// <summary>The banners up now (corners), for the window to draw.</summary>
    public IReadOnlyCollection<BannerCorner> Banners
    {
        get { lock (gate) { return [.. banners]; } }
    }

    public int? BoxBanner
    {
        get { lock (gate) { return boxBanner; } }
    }

    public bool ShowInterstitial()
    {
        lock (gate)
        {
            // A video on screen is not interrupted by an interstitial.
            if (current == AdOverlayKind.RewardedVideo)
            {
                return false;
            }

            Show(AdOverlayKind.Interstitial);
            return true;
        }
    }

    public void ShowRewardedVideo()
    {
        CancellationToken token;
        lock (gate)
        {
            video?.Cancel();
            video = new CancellationTokenSource();
            token = video.Token;
            Show(AdOverlayKind.RewardedVideo);
        }

        _ = Task.Run(() => PlayVideo(token), CancellationToken.None);
    }

    /// <summary>The card's close button.</summary>
    public void Close()
    {
        lock (gate)
        {
            if (current == AdOverlayKind.Interstitial)
            {
                current = AdOverlayKind.None;
            }
        }
    }

    /// <summary>The video's skip button: the video ends and nothing is reported.</summary>
    public void Skip()
    {
        lock (gate)
        {
            video?.Cancel();
            video = null;
            if (current == AdOverlayKind.RewardedVideo)
            {
                current = AdOverlayKind.None;
            }
        }
    }

    public void ShowBanner(BannerCorner corner)
    {
        lock (gate)
        {
            banners.Add(corner);
        }
    }

    public void HideBanner(BannerCorner corner)
    {
        lock (gate)
        {
            banners.Remove(corner);
        }
    }

    public void ShowBoxBanner(int position)
    {
        lock (gate)
        {
            if (position >= 0 && position < IAdvertisingService.BoxBannerPositions)
            {
                boxBanner = position;
            }
        }
    }

    public void HideBoxBanner()
    {
        lock (gate)
        {
            boxBanner = null;
        }
    }

    public void SetConsent(bool granted) => Consent = granted;

    private void Show(AdOverlayKind kind)
    {
        current = kind;
        shownAt = realSeconds();
    }

    /// <summary>Runs on a worker thread: waits out the countdown, then reports unless skipped or replaced meanwhile.</summary>
    private async Task PlayVideo(CancellationToken token)
    {
        try
        {
            await Task.Delay(TimeSpan.FromSeconds(VideoSeconds), token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        lock (gate)
        {
            if (token.IsCancellationRequested)
            {
                return;
            }

            video = null;
            current = AdOverlayKind.None;

            // Reported under the lock, so a newer request cannot slip in between the end of
            // this video and its report.
            RewardEarned?.Invoke();
        }
    }
}
