namespace PetGame.Platform.Advertising;

/// <summary>
/// The advertising service: interstitials, rewarded videos, banners and the player's consent.
/// Every call returns at once; the game never waits for an ad. Besides the reward report of a
/// rewarded video it learns only whether a full-screen ad covers it now, so that its clocks can
/// stand still meanwhile.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>Number of box-banner positions; valid positions are 0 to this minus 1.</summary>
    const int BoxBannerPositions = 8;

    /// <summary>
    /// Raised when the player watched a rewarded video to the end, and only then (a skipped,
    /// failed or declined video raises nothing). It may be raised on a worker thread: a
    /// subscriber hands it to the main loop before touching game state.
    /// </summary>
    event Action? RewardEarned;

    /// <summary>True while a full-screen ad (an interstitial or a rewarded video) covers the game.</summary>
    bool IsShowingFullScreen { get; }

    /// <summary>
    /// Shows a full-screen interstitial when one is ready; otherwise nothing happens. Returns
    /// whether one was shown; the game never waits for it, so a caller carries on either way.
    /// </summary>
    bool ShowInterstitial();

    /// <summary>
    /// Shows a rewarded video when one is ready; otherwise nothing is shown and nothing is
    /// reported. A new request replaces one still running.
    /// </summary>
    void ShowRewardedVideo();

    void ShowBanner(BannerCorner corner);

    void HideBanner(BannerCorner corner);

    /// <summary>Shows the box banner at <paramref name="position"/> 0 to 7; another position is ignored.</summary>
    void ShowBoxBanner(int position);

    void HideBoxBanner();

    /// <summary>Passes the player's answer about personalised advertising.</summary>
    void SetConsent(bool granted);
}
