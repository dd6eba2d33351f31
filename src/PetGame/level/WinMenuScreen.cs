using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Ui;
using PetGame.Progress;
using PetGame.Rewards;

namespace PetGame.Level;

/// <summary>
/// The win dialog: counts the level's coins and bones (shown as biscuits) up, shows the score,
/// and can double the winnings once.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The scene content names both the reward button's operation and the request it makes.")]
public sealed class WinMenuScreen : Component
{
    /// <summary>The win screen of the current scene; the latest one to start wins.</summary>
    public static WinMenuScreen? ins;

    /// <summary>Real seconds after a doubling video before the next one is fetched.</summary>
    private const float NextVideoDelaySeconds = 5f;

    public Text? CoinText;

    public Text? BiscuitText;

    public Text? ScoreText;

    /// <summary>The doubling offer's button: unlocked while the dialog is shown, locked once the winnings were doubled.</summary>
    public Button? rewardButton;

    private readonly CountUpCounter coinCounter = new(1.5f, 0.01f, 1f);

    private readonly CountUpCounter boneCounter;

    private int cointTotal;

    private int biscutTotal;

    /// <summary>False once the doubled winnings were granted; it stops the bone counter.</summary>
    private bool breakcheck = true;

    public WinMenuScreen() => boneCounter = new CountUpCounter(1.5f, 0.1f, 1f) { KeepCounting = () => breakcheck };

    /// <summary>Opens the count-up of <paramref name="cointT"/> coins and <paramref name="biscutT"/> bones, and shows the score.</summary>
    public void StartDialog(int cointT, int biscutT, int Score)
    {
        cointTotal = cointT;
        biscutTotal = biscutT;
        coinCounter.Label = CoinText;
        coinCounter.Total = cointT;
        boneCounter.Label = BiscuitText;
        boneCounter.Total = biscutT;
        StartSequence(CountUpCounter.CountBoth(this, coinCounter, boneCounter));
        boneCounter.Show(boneCounter.Shown);
        coinCounter.Show(coinCounter.Shown);
        if (ScoreText is not null)
        {
            ScoreText.Value = Score.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Credits twice the level's coins and bones on top of what the win already credited, and
    /// shows the doubled amounts. Granted once per win: a repeated reward report adds nothing.
    /// </summary>
    public void Get2xReward()
    {
        if (!breakcheck)
        {
            return;
        }

        if (CoinsManagerScript._instance is { IsAlive: true } wallet)
        {
            wallet.CoinValueChange(2 * cointTotal);
            wallet.BoneValueChange(2 * biscutTotal);
        }

        breakcheck = false;
        if (rewardButton is not null)
        {
            rewardButton.Interactable = false;
        }

        Show(CoinText, 2 * cointTotal);
        ScaleLabel(BiscuitText, 0.5f, 0.3f);
        ScaleLabel(CoinText, 0.5f, 0.3f);
        ScaleLabel(CoinText, 1f, 0.5f);
        ScaleLabel(BiscuitText, 1f, 0.5f);
        Show(BiscuitText, 2 * biscutTotal);
    }

    /// <summary>The doubling button: asks for the doubling video, then locks itself until the dialog opens again.</summary>
    public void ShowRewardedVideo()
    {
        showRewardedVideo();
        Engine.Log.Error("Reward Show");
        SetRewardButton(false);
    }

    public void showRewardedVideo() => RewardDispatcher.ShowRewarded(RewardDispatcher.DoubledWinnings);

    /// <summary>Called by the reward dispatcher for a doubling video watched to the end.</summary>
    public void CompleteMethod(bool completed)
    {
        Engine.Log.Info("Closed rewarded from:  -> Completed " + completed.ToString(CultureInfo.InvariantCulture));
        if (completed)
        {
            adResumeOnVideoComplete();
        }
    }

    /// <summary>The doubling grant: the button locks and the doubled winnings are credited.</summary>
    public void adResumeOnVideoComplete()
    {
        SetRewardButton(false);
        Get2xReward();
    }

    public void VideoAdLoaded() => SetRewardButton(true);

    /// <summary>A new doubling video is being fetched: the button waits locked (the ad service reports when one is there).</summary>
    public void RequestRewardedVideo()
    {
        SetRewardButton(false);
        StartSequence(WaitForTheVideo());
    }

    /// <summary>Fetches the next doubling video a little after the last one ended.</summary>
    public IEnumerator LoadNextRewardedVideo()
    {
        yield return new WaitRealSeconds(NextVideoDelaySeconds);
        RequestRewardedVideo();
    }

    /// <summary>Scene wiring of the ad service's set-up; the game's ad service needs none.</summary>
    public void initializeRewardedVideo()
    {
    }

    /// <summary>Scene wiring of a request for an ad unit; the game's ad service serves every unit without one.</summary>
    public void requestRewardedVideo(string adUnitID)
    {
    }

    protected override void OnStarted() => ins = this;

    protected override void OnActivated() => SetRewardButton(true);

    protected override void OnDeactivated() => SetRewardButton(false);

    private static IEnumerator WaitForTheVideo()
    {
        yield return new WaitRealSeconds(1f);
    }

    private static void Show(Text? label, int value)
    {
        if (label is not null)
        {
            label.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void ScaleLabel(Text? label, float scale, float seconds)
    {
        if (label is not null)
        {
            Engine.Tweens.Scale(label.Transform, scale, seconds).SetRealTime();
        }
    }

    private void SetRewardButton(bool interactable)
    {
        if (rewardButton is not null)
        {
            rewardButton.Interactable = interactable;
        }
    }
}
