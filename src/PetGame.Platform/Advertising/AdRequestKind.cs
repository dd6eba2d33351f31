namespace PetGame.Platform.Advertising;

/// <summary>What the game asked the advertising service for.</summary>
public enum AdRequestKind
{
    Interstitial,
    RewardedVideo,
    ShowBanner,
    HideBanner,
    ShowBoxBanner,
    HideBoxBanner,
    Consent,
}
