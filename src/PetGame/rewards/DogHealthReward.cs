using PetGame.Pet;

namespace PetGame.Rewards;

/// <summary>The out-of-energy popup's offer: a video refills the pet to 150 of 150; declining loses the level.</summary>
public sealed class DogHealthReward : RewardOffer
{
    /// <summary>The offer the dispatcher grants for reward number 1; the latest to become active wins.</summary>
    public static DogHealthReward? ins;

    public DogHealthHandler? OOH;

    protected override int RewardNumber => RewardDispatcher.Energy;

    /// <summary>The popup's decline button.</summary>
    public void CancelReward() => OOH?.CancelReward();

    public void RewardedSetter(DogHealthHandler ooh) => OOH = ooh;

    protected override void Grant() => OOH?.ResetRewardHealth();

    protected override void OnActivated()
    {
        ins = this;
        SetButton(true);
    }

    protected override void OnDeactivated() => SetButton(false);
}
