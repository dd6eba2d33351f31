namespace PetGame.Platform.Advertising;

/// <summary>The screen corners a banner can stand in.</summary>
public enum BannerCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
