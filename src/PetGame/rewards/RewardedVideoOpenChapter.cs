using PetGame.Menus;
using PetGame.Platform.Scenes;

namespace PetGame.Rewards;

/// <summary>
/// The offer on a locked chapter of the level panel: a rewarded video watched to the end opens
/// the chapter and its first level as a rewarded unlock.
/// </summary>
public sealed class RewardedVideoOpenChapter : RewardOffer
{
    /// <summary>The offer last pressed: the one the dispatcher grants when the chapter reward arrives.</summary>
    public static RewardedVideoOpenChapter? ins;

    public LevelManagerScript? LMS;

    /// <summary>The chapter 0 to 4 this offer opens.</summary>
    public int StateOfMode;

    /// <summary>The level panel's chapter entries (child 0 the button, child 1 the lock overlay).</summary>
    public List<Transform> ModeButtons = [];

    public List<RewardedVideoOpenChapter> RVLO = [];

    protected override int RewardNumber => RewardDispatcher.ChapterUnlock;

    protected override void OnActivated() => SetButton(true);

    protected override void OnDeactivated() => SetButton(false);

    public override void ShowRewardedVideo()
    {
        ins = this;
        base.ShowRewardedVideo();
    }

    protected override void Grant()
    {
        if (StateOfMode >= 0 && StateOfMode < ModeButtons.Count)
        {
            MenuEntry.Open(ModeButtons[StateOfMode]);
        }

        LMS?.OpenSelectedLevel(StateOfMode, 0);
        foreach (var offer in RVLO)
        {
            offer.RequestRewardedVideo();
        }

        Engine.Log.Error("Reward Complete Fun");
    }
}
