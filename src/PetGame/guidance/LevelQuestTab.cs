using System.Globalization;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Guidance;

/// <summary>
/// One row of the quest list: the quest's text, a progress bar with its count, the completed
/// tick and the claim button of its reward (50 coins or 2 biscuits).
/// </summary>
public sealed class LevelQuestTab : Component
{
    /// <summary>Reward state stored under the quest's key + "rd": 0 not earned, 1 earned, 2 claimed.</summary>
    public const string RewardSuffix = PreferenceKeys.QuestRewardSuffix;

    public const int Earned = 1;
    public const int Claimed = 2;

    /// <summary>The label showing the quest's text.</summary>
    public new Text? Name;
    public SceneObject? Tick;
    public Image? Filler;
    public Text? Count;
    public SceneObject? Reward;

    /// <summary>The quest's key (prefix + index), kept for claiming.</summary>
    private string temp = "";

    public void SetDetails(string t, bool check, int count, int totalcount, string rewardstring)
    {
        if (Name is not null)
        {
            Name.Value = t;
        }

        Tick?.SetActive(check);
        ShowProgress(count, totalcount);
        Reward?.SetActive(RewardState(rewardstring) == Earned);
        temp = rewardstring;
    }

    /// <summary>The quest is complete: tick, full bar, and its reward earned unless it was earned before.</summary>
    public void CompleteFun(string rewardstring)
    {
        Tick?.SetActive(true);
        if (RewardState(rewardstring) == 0)
        {
            Engine.Preferences.SetInt(rewardstring + RewardSuffix, Earned);
            Reward?.SetActive(true);
        }

        temp = rewardstring;
        if (Filler is not null)
        {
            Filler.FillAmount = 1f;
        }
    }

    /// <summary>New progress after an event; <paramref name="check"/> is not read.</summary>
    public void SetDetailNew(bool check, float count, float totalcount) => ShowProgress(count, totalcount);

    /// <summary>The claim button: the reward once, then the button goes.</summary>
    public void claimReward()
    {
        if (temp.Length == 0 || RewardState(temp) != Earned)
        {
            // A second tap in the same frame, or a row never filled: nothing more to pay.
            return;
        }

        Engine.Preferences.SetInt(temp + RewardSuffix, Claimed);
        Reward?.SetActive(false);
        if (CoinsManagerScript._instance is not { IsAlive: true } wallet)
        {
            return;
        }

        if (Engine.Random.Range(0, 2) == 1)
        {
            wallet.BoneValueChange(2);
        }
        else
        {
            wallet.CoinValueChange(50);
        }
    }

    private static int RewardState(string key) => Engine.Preferences.GetInt(key + RewardSuffix);

    private void ShowProgress(float count, float totalcount)
    {
        if (Filler is not null)
        {
            Filler.FillAmount = totalcount == 0f ? 0f : Math.Clamp(count / totalcount, 0f, 1f);
        }

        if (Count is not null)
        {
            Count.Value = count.ToString("0", CultureInfo.InvariantCulture) + " / " + totalcount.ToString("0", CultureInfo.InvariantCulture);
        }
    }
}
