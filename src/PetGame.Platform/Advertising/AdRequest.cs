namespace PetGame.Platform.Advertising;

/// <summary>
/// One call the game made on the advertising service. <see cref="Corner"/> is set for corner
/// banners, <see cref="BoxPosition"/> for a shown box banner, <see cref="Consent"/> for consent.
/// </summary>
public readonly record struct AdRequest(
    AdRequestKind Kind,
    BannerCorner? Corner = null,
    int? BoxPosition = null,
    bool? Consent = null);
