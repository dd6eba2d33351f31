using PetGame.Level;

namespace PetGame.Rewards;

/// <summary>
/// The boost offer in a level: a video buys the pet's 17-s speed boost. Its button is usable
/// once a level: pressing locks it, and nothing opens it again.
/// </summary>
public sealed class powerUpboostRewarded : RewardOffer
{
    /// <summary>The offer the dispatcher grants for reward number 2; the latest to start wins.</summary>
    public static powerUpboostRewarded? ins;

    public GameManagerScript? GMS;

    protected override int RewardNumber => RewardDispatcher.SpeedBoost;

    public override void ShowRewardedVideo()
    {
        Engine.Log.Error("Yehhhhhhhhhhhhhhh Reward   Call");
        base.ShowRewardedVideo();
    }

    /// <summary>The boost at once, without a video.</summary>
    public void Get2xReward() => GMS?.ActivateBoost();

    /// <summary>Waits for a video to load without locking the button.</summary>
    public override void RequestRewardedVideo() => StartIfShown(WaitForVideoAdLoad());

    protected override void Grant()
    {
        SetButton(false);
        GMS?.ActivateBoost();
        StartIfShown(WaitForVideoAdLoad());
    }

    protected override void OnStarted() => ins = this;

    protected override void OnActivated() => StartIfShown(WaitForVideoAdLoad());
}
