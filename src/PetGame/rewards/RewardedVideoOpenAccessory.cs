using PetGame.Menus;

namespace PetGame.Rewards;

/// <summary>
/// The pet accessories store's video offer, shown for an item that is not owned: a video watched
/// to the end unlocks the item on show (lent: the reset of rewarded unlocks takes it back later).
/// The button stays locked after a press until the offer is shown again for another item.
/// </summary>
public sealed class RewardedVideoOpenAccessory : RewardOffer
{
    /// <summary>The offer the dispatcher grants for the accessory unlock; the latest to become active wins.</summary>
    public static RewardedVideoOpenAccessory? ins;

    /// <summary>The pet accessories store.</summary>
    public DogAccessoriesManagerMenuScript? DAMS;

    protected override int RewardNumber => RewardDispatcher.AccessoryUnlock;

    protected override void Grant() => DAMS?.SetRewardedPurchase();

    protected override void OnActivated()
    {
        ins = this;
        SetButton(true);
    }

    protected override void OnDeactivated() => SetButton(false);
}
