/*
 * Turns the banner flags into show calls on the advertising service at activation, and into
 * matching hide calls at deactivation.
 */
using PetGame.Platform.Advertising;
using PetGame.Platform.Scenes;

namespace PetGame.Rewards;

/// <summary>Shows the flagged banners while its screen is shown and hides them when it goes.</summary>
public sealed class BannerPlacement : Component
{
    public bool BottomLeft;
    public bool BottomRight;
    public bool TopLeft;
    public bool TopRight;
    public bool BoxBanner;

    /// <summary>Where the box banner stands, 0 to 7.</summary>
    public int BoxPosition;

    protected override void OnActivated()
    {
        foreach (var corner in FlaggedCorners())
        {
            Engine.Ads.ShowBanner(corner);
        }

        if (BoxBanner)
        {
            Engine.Ads.ShowBoxBanner(BoxPosition);
        }
    }

    /// <summary>
    /// Reads the flags afresh instead of remembering what was shown, so they must not change while
    /// the component is active: a corner cleared in between would get no hide call.
    /// </summary>
    protected override void OnDeactivated()
    {
        foreach (var corner in FlaggedCorners())
        {
            Engine.Ads.HideBanner(corner);
        }

        if (BoxBanner)
        {
            Engine.Ads.HideBoxBanner();
        }
    }

    /// <summary>
    /// Yields the set corners lazily in a fixed order; with BottomLeft and TopRight set, the
    /// caller's loop runs twice, and with none set, not at all.
    /// </summary>
    private IEnumerable<BannerCorner> FlaggedCorners()
    {
        if (BottomLeft)
        {
            yield return BannerCorner.BottomLeft;
        }

        if (BottomRight)
        {
            yield return BannerCorner.BottomRight;
        }

        if (TopLeft)
        {
            yield return BannerCorner.TopLeft;
        }

        if (TopRight)
        {
            yield return BannerCorner.TopRight;
        }
    }
}
