namespace PetGame.Platform.Advertising;

/// <summary>
/// The frequency cap an ad mediation layer puts on interstitials, in front of the service every
/// call site reaches: none in the first <see cref="SessionGraceSeconds"/> of a session, and none
/// within <see cref="MinimumIntervalSeconds"/> of the last one shown. A held-back request shows
/// nothing and reports "not shown", as a service without an ad ready does; everything else goes
/// straight through.
/// </summary>
public sealed class CappedAdvertisingService(IAdvertisingService service, Func<double> sessionSeconds) : IAdvertisingService
{
    /// <summary>Seconds from the start of a session before the first interstitial may show.</summary>
    public const double SessionGraceSeconds = 60;

    /// <summary>Seconds that must pass after an interstitial was shown before the next one may show.</summary>
    public const double MinimumIntervalSeconds = 120;

    private double lastShown = double.NegativeInfinity;

    public event Action? RewardEarned
    {
        add => service.RewardEarned += value;
        remove => service.RewardEarned -= value;
    }

    public bool IsShowingFullScreen => service.IsShowingFullScreen;

    public bool ShowInterstitial()
    {
        var now = sessionSeconds();
        if (now < SessionGraceSeconds || now - lastShown < MinimumIntervalSeconds || !service.ShowInterstitial())
        {
            return false;
        }

        lastShown = now;
        return true;
    }

    public void ShowRewardedVideo() => service.ShowRewardedVideo();

    public void ShowBanner(BannerCorner corner) => service.ShowBanner(corner);

    public void HideBanner(BannerCorner corner) => service.HideBanner(corner);

    public void ShowBoxBanner(int position) => service.ShowBoxBanner(position);

    public void HideBoxBanner() => service.HideBoxBanner();

    public void SetConsent(bool granted) => service.SetConsent(granted);
}
