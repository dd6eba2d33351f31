using PetGame.Menus;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Rewards;

/// <summary>
/// The offer on a locked free-roam destination: a rewarded video watched to the end opens the
/// destination; destinations 3 and 4 are marked as lent, so the reset of rewarded unlocks
/// locks them again.
/// </summary>
public sealed class RewardedVideoFreeRoamOpen : RewardOffer
{
    /// <summary>The offer last pressed: the one the dispatcher grants when the destination reward arrives.</summary>
    public static RewardedVideoFreeRoamOpen? ins;

    /// <summary>The destination 0 to 4 this offer opens.</summary>
    public int StateOfMode;

    /// <summary>The free-roam panel's destination entries (child 0 the button, child 1 the lock overlay).</summary>
    public List<Transform> ModeButtons = [];

    protected override int RewardNumber => RewardDispatcher.FreeRoamUnlock;

    protected override void OnActivated() => SetButton(true);

    protected override void OnDeactivated() => SetButton(false);

    public override void ShowRewardedVideo()
    {
        ins = this;
        base.ShowRewardedVideo();
    }

    protected override void Grant()
    {
        if (StateOfMode is < 0 or >= FreeRoamMenuManager.Destinations)
        {
            return;
        }

        if (StateOfMode < ModeButtons.Count)
        {
            MenuEntry.Open(ModeButtons[StateOfMode]);
        }

        var prefs = Engine.Preferences;
        prefs.SetInt(PreferenceKeys.FreeRoamOpen(StateOfMode), 1);
        if (StateOfMode >= 3)
        {
            prefs.SetInt(PreferenceKeys.FreeRoamOpenAds(StateOfMode), 1);
        }

        Engine.Log.Error("Reward Complete Fun");
    }
}
