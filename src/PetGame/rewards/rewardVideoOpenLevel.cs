using System.Collections;
using PetGame.Menus;
using PetGame.Platform.Sequences;

namespace PetGame.Rewards;

/// <summary>
/// The offer on a locked level of the level panel: a rewarded video watched to the end opens
/// that level as a rewarded unlock. The offer the player pressed is the one granted, whichever
/// offer was shown last.
/// </summary>
public sealed class rewardVideoOpenLevel : RewardOffer
{
    /// <summary>The registered offer: the one the dispatcher grants when the level-unlock reward arrives.</summary>
    public static rewardVideoOpenLevel? ins;

    public LevelManagerScript? LMS;
    public int chapter;
    public int level;

    /// <summary>The level panel's other level offers.</summary>
    public List<rewardVideoOpenLevel> RVLO = [];

    protected override int RewardNumber => RewardDispatcher.LevelUnlock;

    protected override void OnActivated()
    {
        ins = this;
        SetButton(true);
    }

    protected override void OnDeactivated() => SetButton(false);

    public override void ShowRewardedVideo()
    {
        // The pressed offer takes the registration: the reward must open the level the player chose.
        ins = this;
        RewardDispatcher.LevelToUnlock = level;
        base.ShowRewardedVideo();
    }

    /// <summary>The dispatcher's call: opens level <paramref name="LevelNum"/> of this offer's chapter.</summary>
    public void CompleteMethod(bool completed, int LevelNum)
    {
        Engine.Log.Info("Closed rewarded from:  -> Completed " + (completed ? "True" : "False"));
        if (completed)
        {
            LMS?.OpenSelectedLevel(chapter, LevelNum);
        }
    }

    public override void RequestRewardedVideo()
    {
        SetButton(false);
        StartIfShown(PollForVideo());
    }

    /// <summary>The desktop advertising service keeps no video queue to ask, so none counts as loaded in advance.</summary>
    public static bool rewardedAvailable() => false;

    protected override void Grant()
    {
        LMS?.OpenSelectedLevel(chapter, level);
        foreach (var offer in RVLO)
        {
            offer.RequestRewardedVideo();
        }

        Engine.Log.Error("Reward Complete Fun");
    }

    /// <summary>Polls once a second of real time while the offer is shown; the button opens when a video is loaded.</summary>
    private IEnumerator PollForVideo()
    {
        while (true)
        {
            yield return WaitForVideoAdLoad();
            if (rewardedAvailable())
            {
                VideoAdLoaded();
                yield break;
            }
        }
    }
}
