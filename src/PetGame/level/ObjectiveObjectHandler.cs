using System.Collections;
using System.Globalization;
using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Ui;
using PetGame.Rewards;

namespace PetGame.Level;

/// <summary>
/// A timed objective: touch <see cref="ObjectiveCount"/> of the objective objects with the
/// tagged thing before the countdown runs out. The countdown runs on real time, one tick a
/// second, so it goes on while the game is paused; only its ticks are heard. At time-out the
/// popup offers more time for a rewarded video; declining loses the level. The objective
/// dialog's start button starts the objective and the countdown together.
/// </summary>
public sealed class ObjectiveObjectHandler : Component
{
    /// <summary>Seconds on the clock after the extra-time grant.</summary>
    public const int ExtraSeconds = 60;

    /// <summary>Real seconds from the start of the level to the target pointers and the objective dialog.</summary>
    public const float MissionDelaySeconds = 3.5f;

    /// <summary>Real seconds between the start button and the objects being armed.</summary>
    public const float ArmDelaySeconds = 2f;

    /// <summary>The tag that counts when it touches an objective object.</summary>
    public string tagCheck = PetModelBuilder.PlayerTag;

    public List<Transform> ObjectiveObjects = [];

    public GameManagerScript? GMS;

    public string ObjectiveDetail = "";

    /// <summary>Contacts needed to win.</summary>
    public int ObjectiveCount = 1;

    /// <summary>Seconds on the clock when the objective starts.</summary>
    public int TimeinSeconds = 60;

    /// <summary>Screen offset in pixels handed to every target pointer.</summary>
    public Vector3 ObjectOffset;

    public Transform? PlayerDogPoint;

    /// <summary>Kept for the scene content; nothing reads it.</summary>
    public Transform? CharacterSpawnPoint;

    /// <summary>A pickup that can no longer be collected once the objective starts.</summary>
    public Transform? TimeCoin;

    /// <summary>The time-out popup with its <see cref="LevelTimerRewarded"/> offer.</summary>
    public Transform? RewardedPopup;

    /// <summary>The progress counter ("2 / 5"); its parent shows when the objective starts.</summary>
    public Text? CounterText;

    public Transform? OnScreenTargetIndecators;

    public Transform? OffScreenTargetIndecators;

    public Transform? parentOfIndicators;

    private int tempCount;

    private float tempCounter;

    private Transform? tempTran;

    private Sequence? countdown;

    private bool armed;

    /// <summary>Seconds left on the clock.</summary>
    public float SecondsLeft => tempCounter;

    public int Count => tempCount;

    /// <summary>True while the clock is running.</summary>
    public bool IsCounting => countdown is { IsDone: false };

    /// <summary>One contact counted by an objective object.</summary>
    public void LevelObjectiveHebahourCallBack()
    {
        tempCount++;
        if (tempCount >= ObjectiveCount)
        {
            GMS?.GameWinCall();
        }

        ShowCount();
    }

    /// <summary>Arms the objective objects (once), takes the time pickup away and shows the counter.</summary>
    public void ObjectCallBackStart()
    {
        if (armed)
        {
            return;
        }

        armed = true;
        foreach (var item in ObjectiveObjects)
        {
            item.SceneObject.AddComponent<LevelObjectiveBehaviour>().ObjectSetter(this, tagCheck);
        }

        if (TimeCoin?.SceneObject.GetComponent<BoxCollider>() is { } coinCollider)
        {
            coinCollider.Enabled = false;
        }

        if (TimeCoin?.SceneObject.GetComponent<MeshRenderer>() is { } coinRenderer)
        {
            coinRenderer.Enabled = false;
        }

        CounterText?.Transform.Parent?.SceneObject.SetActive(true);
        ShowCount();
    }

    /// <summary>The start button of the objective dialog: the objects are armed 2 s later and the clock starts now.</summary>
    public void BeginTimedObjective()
    {
        StartSequence(StartObjective());
        StartCountdown();
    }

    /// <summary>The extra-time grant: 60 s on the clock, the popup gone, the clock running.</summary>
    public void ResetTimer()
    {
        tempCounter = ExtraSeconds;
        RewardedPopup?.SceneObject.SetActive(false);
        StartCountdown();
    }

    /// <summary>The player declined more time: the popup goes and the level is lost.</summary>
    public void LevelFailCall()
    {
        RewardedPopup?.SceneObject.SetActive(false);
        GMS?.GameLooseCall();
    }

    /// <summary>A dialog button may be wired here; it only waits.</summary>
    public void ObjectCallBackCancel() => StartSequence(WaitRealTime(2f));

    /// <summary>A pointer pair over every objective object, leading the pet to it.</summary>
    public void CreateTargetPointers()
    {
        if (OnScreenTargetIndecators is null || OffScreenTargetIndecators is null)
        {
            return;
        }

        TargetPointers.Create(ObjectiveObjects, OnScreenTargetIndecators, OffScreenTargetIndecators, parentOfIndicators, tempTran, ObjectOffset);
    }

    protected override void OnStarted()
    {
        tempCounter = TimeinSeconds;
        GMS ??= GameManagerScript.Live;
        tempTran = GMS?.PlaceSelectedPet(PlayerDogPoint);

        GMS?.SetLevelObjectiveDialogs(ObjectiveDetail);
        StartSequence(MissionSequence());
    }

    private static IEnumerator WaitRealTime(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
    }

    private void ShowCount()
    {
        if (CounterText is not null)
        {
            CounterText.Value = tempCount.ToString(CultureInfo.InvariantCulture) + " / " + ObjectiveCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>One clock at a time: a second start must not tick twice a second.</summary>
    private void StartCountdown()
    {
        if (!IsCounting)
        {
            countdown = StartSequence(Countdown());
        }
    }

    /// <summary>The pointers, then the objective dialog, whose start button starts the objective and the clock.</summary>
    private IEnumerator MissionSequence()
    {
        yield return new WaitRealSeconds(MissionDelaySeconds);
        CreateTargetPointers();
        if (GMS?.ObjectiveMenu?.SceneObject.GetComponent<ObjectiveMenuHandler>() is { } dialog)
        {
            dialog.OOH = this;
            GMS.ActivateObjectiveDialog(ObjectiveDetail, null);
        }
    }

    private IEnumerator StartObjective()
    {
        yield return new WaitRealSeconds(ArmDelaySeconds);
        ObjectCallBackStart();
    }

    /// <summary>Ticks once a real second; past zero the time-out popup opens. A level already won or lost stops the clock.</summary>
    /// <summary>The clock runs on real time (also in slow motion), but only while the player plays.</summary>
    private bool Counting() => GMS is not { } controller || controller.IsPlaying;

    private IEnumerator Countdown()
    {
        var second = new WaitSecondsWhile(1f, Counting, realTime: true);
        while (true)
        {
            yield return second;
            if (GMS is { LevelOver: true })
            {
                yield break;
            }

            tempCounter -= 1f;
            if (tempCounter < 0f)
            {
                break;
            }

            ItemInteractManager.Live?.PlayClockTick();
        }

        if (RewardedPopup is not null)
        {
            RewardedPopup.SceneObject.SetActive(true);
            RewardedPopup.SceneObject.GetComponent<LevelTimerRewarded>()?.RewardedSetter(this);
        }
    }
}
