using PetGame.Menus;

namespace PetGame.Rewards;

/// <summary>
/// The pet store's video offer, shown for a pet that is not owned: a video watched to the end
/// unlocks the pet on show (lent: the reset of rewarded unlocks takes it back later). The
/// button stays locked after a press until the offer is shown again for another pet.
/// </summary>
public sealed class RewardedVideoOpenDog : RewardOffer
{
    /// <summary>The offer the dispatcher grants for reward number 5; the latest to become active wins.</summary>
    public static RewardedVideoOpenDog? ins;

    /// <summary>The pet store.</summary>
    public characterStoreManager? DAMS;

    protected override int RewardNumber => RewardDispatcher.PetUnlock;

    protected override void Grant() => DAMS?.BuyAfterVideoReward();

    protected override void OnActivated()
    {
        ins = this;
        SetButton(true);
    }

    protected override void OnDeactivated() => SetButton(false);
}
