using System.Collections;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Progress;

namespace PetGame.Guidance;

/// <summary>
/// The scene's message hub: every message is a fresh copy of a template made under this
/// object, so several can be on screen at once. Text messages appear after a short wait of
/// real time, so they show also while the game is paused; calls neither queue nor merge.
/// </summary>
public sealed class NotificationManager : Component
{
    /// <summary>Real seconds between a text message's call and its copy appearing.</summary>
    public const float TextDelaySeconds = 1f;

    /// <summary>Real seconds between the level-objective notice's call and its copy appearing.</summary>
    public const float ObjectiveNoticeDelaySeconds = 0.3f;

    /// <summary>Game seconds the reward popup stays before it is destroyed.</summary>
    public const float RewardPopupSeconds = 6f;

    /// <summary>The scene's manager; the first live one wins.</summary>
    public static NotificationManager? _instance;

    public SceneObject? NotificationObj;

    public SceneObject? MessageToUser;

    public SceneObject? MessageToUserMini;

    public SceneObject? LevelObjectNotification;

    public SceneObject? RewardHolder;

    /// <summary>The registered manager when it belongs to the loaded scene, else null.</summary>
    public static NotificationManager? Live => IsLive(_instance) ? _instance : null;

    /// <summary>A word or two ("JUMP", "Bone Power").</summary>
    public void GiveMessageToUserMini(string MessageToUserText) => StartSequence(GiveMessageToUserMiniAfter(MessageToUserText));

    /// <summary>The large message ("Hit Hard", "Energy Out").</summary>
    public void GiveMessageToUser(string MessageToUserText) => StartSequence(GiveMessageToUserAfter(MessageToUserText));

    /// <summary>The notification (a completed quest's text).</summary>
    public void MessageToUsertification(string NotificationText) => StartSequence(GiveNotificationAfter(NotificationText));

    /// <summary>The level-objective notice: a picture without text.</summary>
    public void GiveLevelObjectiveToUserMini() => StartSequence(GiveLevelObjectiveToUserMiniAfter());

    /// <summary>The reward popup, only once the tutorial has been played; it goes 6 s later.</summary>
    public void ActivateRewardPopup()
    {
        if (Engine.Preferences.GetInt(PreferenceKeys.DogPlayerFirstPay) != 1 || RewardHolder is null)
        {
            return;
        }

        var popup = SceneObject.Instantiate(RewardHolder, Transform);
        popup.SetActive(true);
        SceneObject.Destroy(popup, RewardPopupSeconds);
    }

    protected override void OnCreated()
    {
        if (!IsLive(_instance))
        {
            _instance = this;
        }
    }

    private IEnumerator GiveMessageToUserMiniAfter(string text) => ShowText(MessageToUserMini, text);

    private IEnumerator GiveMessageToUserAfter(string text) => ShowText(MessageToUser, text);

    private IEnumerator GiveNotificationAfter(string text) => ShowText(NotificationObj, text);

    private IEnumerator GiveLevelObjectiveToUserMiniAfter()
    {
        yield return new WaitRealSeconds(ObjectiveNoticeDelaySeconds);
        if (LevelObjectNotification is not null)
        {
            SceneObject.Instantiate(LevelObjectNotification, Transform).SetActive(true);
        }
    }

    private IEnumerator ShowText(SceneObject? template, string text)
    {
        yield return new WaitRealSeconds(TextDelaySeconds);
        if (template is null)
        {
            yield break;
        }

        var copy = SceneObject.Instantiate(template, Transform);
        copy.GetComponent<NotificationHandlerUIObject>()?.ActivateTab(text);
        copy.SetActive(true);
    }
}
