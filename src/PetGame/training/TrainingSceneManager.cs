using System.Collections;
using PetGame.Guidance;
using PetGame.Menus;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Training;

/// <summary>
/// The training stage: eight command buttons that make the pet perform while the owner
/// gestures beside it. A press shows the command's mini message, starts the owner's gesture
/// (and for most commands the pet's move), locks all eight buttons and runs the command's timed
/// sequence, which ends by opening them again; so one command runs at a time. The buttons stay
/// locked for the first 4 s of the scene. Every wait is game time: at time scale 0 the buttons
/// stay locked. Feeding costs one bone; with none left it shows the no-bones dialog instead.
/// </summary>
public sealed class TrainingSceneManager : Component
{
    public const int MainMenuScene = 1;

    public Button? RollOverButton;
    public Button? FeedButton;
    public Button? PetButton;
    public Button? playDeadButton;
    public Button? JumpButton;
    public Button? HitButton;
    public Button? BarkButton;

    /// <summary>The eighth button, locked and unlocked with the seven above; the scene binds it to sit.</summary>
    public Button? button1;

    public TrainingDogManager? DogAnim;
    public TrainingCharacterManager? CharacterAnim;

    /// <summary>The inactive loading screen that carries the scene loader.</summary>
    public SceneObject? LoadingScreen;

    /// <summary>The no-bones dialog; each copy is made under the template's own parent.</summary>
    public SceneObject? NotEnoughBonesDIalog;

    private MainMenuDogAnimationHandler? Pet => DogAnim?.DogAnim;

    private TrainingCharacterAnimHandler? Owner => CharacterAnim?.CharAnim;

    public void PlayJump()
    {
        Pet?.PlayJump();
        Owner?.SurprisedButtonCheck();
        AllButtonDeactive();
        Say("JUMP");
        StartSequence(DeactivateJump());
    }

    public void PlayDead()
    {
        Pet?.PlayDead();
        Say("PLAY DEAD");
        Owner?.PointingForwardButtonCheck();
        AllButtonDeactive();
        StartSequence(DeactivateDead());
    }

    public void PlaySit()
    {
        Say("SIT");
        Owner?.PointingForwardButtonCheck();
        AllButtonDeactive();
        StartSequence(DeactivateSit());
    }

    public void PlayRollOver()
    {
        Say("ROLL OVER");
        Pet?.PlayRollOver();
        Owner?.PointingForwardButtonCheck();
        AllButtonDeactive();
        StartSequence(DeactivateRollOver());
    }

    /// <summary>The scold command.</summary>
    public void AttackButtonCheck()
    {
        Say("BAD CAT");
        Pet?.CommandHitDog();
        Owner?.WavingButtonCheck();
        AllButtonDeactive();
        StartSequence(DeactivateAttack());
    }

    public void BarkButtonCheck()
    {
        Say("BARK");
        Owner?.ScaredButtonCheck();
        AllButtonDeactive();
        StartSequence(DeactivateBark());
    }

    public void FeedButtonCheck()
    {
        var wallet = CoinsManagerScript._instance;
        if (!IsLive(wallet) || wallet!.GetBone() <= 0)
        {
            ShowNoBones();
            return;
        }

        wallet.BoneValueChange(-1);
        Say("HAVE A BONE");
        Owner?.ThrowButtonCheck();
        AllButtonDeactive();
        StartSequence(DeactivateFeed());
    }

    public void PetButtonCheck()
    {
        Say("GOOD CAT");
        Pet?.setallPetOn();
        AllButtonDeactive();
        StartSequence(DeactivatePet());
    }

    public void JumpToMainMenu()
    {
        if (LoadingScreen is null)
        {
            return;
        }

        LoadingScreen.SetActive(true);
        LoadingScreen.GetComponent<LoadingScreenAsyncScript>()?.StartLoading(MainMenuScene);
    }

    public void AllButtonDeactive() => SetAllInteractable(false);

    public void AllButtonactive() => SetAllInteractable(true);

    protected override void OnStarted() => StartSequence(StartCustom());

    /// <summary>No command in the first 4 s of game time: both managers have their handlers by then.</summary>
    private IEnumerator StartCustom()
    {
        AllButtonDeactive();
        yield return new WaitGameSeconds(1f);
        AllButtonDeactive();
        yield return new WaitGameSeconds(3f);
        AllButtonactive();
    }

    private IEnumerator DeactivateJump() => UnlockAfter(2.5f);

    private IEnumerator DeactivateDead() => UnlockAfter(4.5f);

    private IEnumerator DeactivateRollOver() => UnlockAfter(2.5f);

    private IEnumerator DeactivateAttack() => UnlockAfter(5f);

    private IEnumerator DeactivateSit()
    {
        yield return new WaitGameSeconds(1f);
        Pet?.setallSitOn();
        yield return new WaitGameSeconds(3f);
        Pet?.setallSitOff();
        AllButtonactive();
    }

    private IEnumerator DeactivateBark()
    {
        yield return new WaitGameSeconds(1f);
        Pet?.AttackButtonCheck();
        yield return new WaitGameSeconds(3f);
        AllButtonactive();
    }

    /// <summary>The owner throws at the press; the bone lands at the pet 2 s later and is eaten.</summary>
    private IEnumerator DeactivateFeed()
    {
        yield return new WaitGameSeconds(2f);
        Pet?.setallFeedOn();
        yield return new WaitGameSeconds(4f);
        Pet?.setallFeedOff();
        AllButtonactive();
    }

    /// <summary>The pet takes its pet pose at the press; the owner's hand comes 0.5 s later.</summary>
    private IEnumerator DeactivatePet()
    {
        yield return new WaitGameSeconds(0.5f);
        Owner?.Petting2ButtonCheck();
        yield return new WaitGameSeconds(6f);
        Pet?.setallPetOff();
        AllButtonactive();
    }

    private IEnumerator UnlockAfter(float seconds)
    {
        yield return new WaitGameSeconds(seconds);
        AllButtonactive();
    }

    private static void Say(string text) => NotificationManager.Live?.GiveMessageToUserMini(text);

    private void ShowNoBones()
    {
        if (NotEnoughBonesDIalog is null)
        {
            return;
        }

        SceneObject.Instantiate(NotEnoughBonesDIalog, NotEnoughBonesDIalog.Transform.Parent).SetActive(true);
    }

    private void SetAllInteractable(bool interactable)
    {
        foreach (var button in new[] { RollOverButton, FeedButton, PetButton, playDeadButton, JumpButton, HitButton, BarkButton, button1 })
        {
            if (button is not null)
            {
                button.Interactable = interactable;
            }
        }
    }
}
