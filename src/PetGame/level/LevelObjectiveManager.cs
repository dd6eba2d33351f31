using System.Collections;
using System.Globalization;
using System.Numerics;
using PetGame.Guidance;
using PetGame.Pet;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Progress;

namespace PetGame.Level;

/// <summary>
/// The objectives hub of one level: places the pet, opens the objective dialog, arms the
/// objective objects when the player starts, counts the contacts they report, keeps the HUD
/// rows current and declares the level won when every row is complete.
/// </summary>
public sealed class LevelObjectiveManager : Component
{
    /// <summary>Set once the tutorial has run (or was not needed): later levels skip it.</summary>

    /// <summary>The registered hub; the first live one to start wins.</summary>
    public static LevelObjectiveManager? instance;

    public GameManagerScript? GMS;

    /// <summary>The level's objective text, shown in the objective dialogs.</summary>
    public string ObjectiveDetail = "";

    public List<InteractionItems> Items = [];

    /// <summary>Where the pet starts in this level.</summary>
    public Transform? PlayerDogPoint;

    /// <summary>A pickup that can no longer be collected once the objectives start.</summary>
    public Transform? TimeCoin;

    /// <summary>Templates of the target pointers (marker over an objective object, arrow at the screen edge) and their UI parent.</summary>
    public Transform? OnScreenTargetIndecators;

    public Transform? OffScreenTargetIndecators;

    public Transform? parentOfIndicators;

    /// <summary>Screen offset in pixels of the markers over the objects.</summary>
    public Vector3 ObjectOffset;

    private Transform? tempTran;

    private bool armed;

    /// <summary>The registered hub when it belongs to the loaded scene, else null.</summary>
    public static LevelObjectiveManager? Live => IsLive(instance) ? instance : null;

    /// <summary>The pet in play.</summary>
    public Transform? GetLevelDog() => tempTran;

    /// <summary>The dialog's start button: arms the objective objects and adds the HUD rows, once.</summary>
    public void ObjectCallBackStart()
    {
        if (armed)
        {
            return;
        }

        armed = true;
        var hub = ItemInteractManager.Live;
        hub?.ActivateGameUI();
        hub?.ActivateLevelDilaog();
        foreach (var row in Items)
        {
            foreach (var item in row.InteractItems)
            {
                if (item is not null)
                {
                    item.SceneObject.AddComponent<LevelObjectiveItemsHandler>().ObjectSetter(this, row.Name, row.DetectionTag);
                }
            }

            GMS?.UILOM?.SpawnRow(row.Name, row.TaskDetail, row.TargetNumber);
            if (OnScreenTargetIndecators is not null && OffScreenTargetIndecators is not null)
            {
                TargetPointers.Create(row.InteractItems, OnScreenTargetIndecators, OffScreenTargetIndecators, parentOfIndicators, tempTran, ObjectOffset);
            }
        }

        if (TimeCoin?.SceneObject.GetComponent<BoxCollider>() is { } coinCollider)
        {
            coinCollider.Enabled = false;
        }

        if (TimeCoin?.SceneObject.GetComponent<MeshRenderer>() is { } coinRenderer)
        {
            coinRenderer.Enabled = false;
        }
    }

    /// <summary>
    /// Counts one contact for every incomplete row named <paramref name="PName"/>, then checks
    /// the win: every report checks, also one that matches no row.
    /// </summary>
    public void LevelObjectiveHebahourCallBack(string PName)
    {
        var complete = 0;
        foreach (var row in Items)
        {
            if (row.Name == PName && !row.Complete)
            {
                if (row.count < row.TargetNumber - 1)
                {
                    row.count++;
                    Engine.Log.Error("Count for " + row.Name + " is " + row.count.ToString(CultureInfo.InvariantCulture));
                }
                else
                {
                    row.Complete = true;
                    row.count++;
                    tempTran?.SceneObject.GetComponent<DogParticleHandler>()?.SpwanLevelObjectParticle();
                    foreach (var item in row.InteractItems)
                    {
                        TargetPointers.SwitchOff(item);
                    }
                }

                GMS?.UILOM?.ChangeRowValue(PName, row.count);
            }

            if (row.Complete)
            {
                complete++;
            }
        }

        if (complete >= Items.Count)
        {
            GMS?.GameWinCall();
        }
    }

    /// <summary>The tutorial has ended: the objective dialog follows.</summary>
    public void StartLevelAfterTutorial() => StartSequence(MissionSequence());

    /// <summary>Sets the dialog texts, shows the controls and the panel, and arms the objectives 1.5 s later.</summary>
    public IEnumerator StartMissionAfterObjective()
    {
        GMS?.SetLevelObjectiveDialogs(ObjectiveDetail);
        var hub = ItemInteractManager.Live;
        hub?.ActivateGameUI();
        hub?.ActivateLevelDilaog();
        yield return new WaitRealSeconds(1.5f);
        ObjectCallBackStart();
    }

    /// <summary>A dialog button may be wired here; it does nothing.</summary>
    public void ObjectCallBackCancel()
    {
    }

    /// <summary>A dialog button may be wired here; it does nothing.</summary>
    public void ObjectiveCallBackStart()
    {
    }

    protected override void OnStarted()
    {
        if (!IsLive(instance))
        {
            instance = this;
        }

        if (GMS is null && GameManagerScript.Live is { } controller)
        {
            GMS = controller;
        }

        tempTran = GMS?.PlaceSelectedPet(PlayerDogPoint);

        StartSequence(Engine.Preferences.GetInt(PreferenceKeys.DogPlayerFirstPay) != 0 ? MissionSequence() : TutorialSequence());
    }

    /// <summary>The first level ever played: the tutorial comes 6 s in, with the controls hidden.</summary>
    private IEnumerator TutorialSequence()
    {
        yield return new WaitRealSeconds(6f);
        ItemInteractManager.Live?.DeActivateGameUI();
        if (GetComponent<LevelObjectiveTutorialLevel>() is { } tutorial)
        {
            // The tutorial hands back through StartLevelAfterTutorial when it ends.
            tutorial.Enabled = true;
        }
        else
        {
            StartLevelAfterTutorial();
        }
    }

    /// <summary>Opens the objective dialog 5 s after the start of a later level, 2 s after the tutorial of the first.</summary>
    private IEnumerator MissionSequence()
    {
        if (Engine.Preferences.GetInt(PreferenceKeys.DogPlayerFirstPay) != 0)
        {
            yield return new WaitRealSeconds(4f);
        }
        else
        {
            Engine.Preferences.SetInt(PreferenceKeys.DogPlayerFirstPay, 1);
            yield return new WaitRealSeconds(1f);
        }

        GMS?.SetLevelObjectiveDialogs(ObjectiveDetail);
        yield return new WaitRealSeconds(1f);
        GMS?.ActivateObjectiveDialog(ObjectiveDetail, this);
    }
}
