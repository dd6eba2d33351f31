namespace PetGame.Desktop.Advertising;

/// <summary>What the desktop stand-in shows over the game.</summary>
public enum AdOverlayKind
{
    None,

    /// <summary>A full-screen card with a close button.</summary>
    Interstitial,

    /// <summary>A video countdown with a skip button.</summary>
    RewardedVideo,
}
