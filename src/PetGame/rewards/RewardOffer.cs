using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Ui;

namespace PetGame.Rewards;

/// <summary>
/// What every rewarded-video offer shares: one reward button that the offer locks when its
/// video is asked for (so a second press cannot start a second request), the request through
/// the dispatcher, and the grant when the dispatcher reports the video watched to the end.
/// Each offer class says what it grants and when its button opens.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The scene content names both the reward button's operation and the request it makes.")]
public abstract class RewardOffer : Component
{
    /// <summary>Real seconds the load wait lasts before it gives up.</summary>
    public const float LoadWaitSeconds = 1f;

    /// <summary>The button that starts the video.</summary>
    public Button? rewardButton;

    /// <summary>The offer's reward number, stored under "RewardKey" with its request.</summary>
    protected abstract int RewardNumber { get; }

    /// <summary>The reward button: asks for the video, then locks the button.</summary>
    public virtual void ShowRewardedVideo()
    {
        showRewardedVideo();
        Engine.Log.Error("Reward Show");
        SetButton(false);
    }

    public void showRewardedVideo() => RewardDispatcher.ShowRewarded(RewardNumber);

    /// <summary>Called by the dispatcher for a video watched to the end.</summary>
    public void CompleteMethod(bool completed)
    {
        Engine.Log.Info("Closed rewarded from:  -> Completed " + completed.ToString(CultureInfo.InvariantCulture));
        if (completed)
        {
            Grant();
        }
    }

    /// <summary>Grants the reward without the log line.</summary>
    public void adResumeOnVideoComplete() => Grant();

    /// <summary>Locks the button and waits a second for a video to load.</summary>
    public virtual void RequestRewardedVideo()
    {
        SetButton(false);
        StartIfShown(WaitForVideoAdLoad());
    }

    public void VideoAdLoaded() => SetButton(true);

    /// <summary>The reward itself.</summary>
    protected abstract void Grant();

    protected void SetButton(bool interactable)
    {
        if (rewardButton is not null)
        {
            rewardButton.Interactable = interactable;
        }
    }

    /// <summary>
    /// Starts an offer's waiting steps. A hidden offer (a sibling of the one just granted) cannot
    /// run a timed sequence and waits for nothing: it asks again when it is shown.
    /// </summary>
    protected void StartIfShown(IEnumerator steps)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartSequence(steps);
        }
    }

    protected static IEnumerator WaitForVideoAdLoad()
    {
        yield return new WaitRealSeconds(LoadWaitSeconds);
    }
}
