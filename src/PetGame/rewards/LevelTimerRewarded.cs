using PetGame.Level;

namespace PetGame.Rewards;

/// <summary>The time-out popup's offer: a video puts 60 s back on the clock; declining loses the level.</summary>
public sealed class LevelTimerRewarded : RewardOffer
{
    /// <summary>The offer the dispatcher grants for the extra-time number; the latest to become active wins.</summary>
    public static LevelTimerRewarded? ins;

    public ObjectiveObjectHandler? OOH;

    protected override int RewardNumber => RewardDispatcher.ExtraTime;

    /// <summary>The popup's decline button.</summary>
    public void CancelReward() => OOH?.LevelFailCall();

    public void RewardedSetter(ObjectiveObjectHandler ooh) => OOH = ooh;

    protected override void Grant() => OOH?.ResetTimer();

    protected override void OnActivated()
    {
        ins = this;
        SetButton(true);
    }

    protected override void OnDeactivated() => SetButton(false);
}
