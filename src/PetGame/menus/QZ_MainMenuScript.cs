using PetGame.Content;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>
/// The main menu's screen graph: every step tweens the one menu camera to the screen's anchor
/// and switches the panels on and off; the menu mode that play scenes read; the jump straight
/// to the level panel when a level was left for level selection; the outside links; quitting;
/// and the start of the training scene.
/// </summary>
public sealed class QZ_MainMenuScript : Component
{
    private const int TrainingScene = 7;

    /// <summary>
    /// The menu mode, kept for the whole process and never saved: 0 whenever the main menu
    /// starts, 1 after the level panel was opened, 2 after the free-roam panel was opened.
    /// Play scenes treat 2 as a free-roam run.
    /// </summary>
    public static int modeSelected;

    public Transform? CameraObj;

    public Transform? IntroMenuPoint;
    public Transform? OriginalPointCamera;
    public Transform? DogPointCamera;
    public Transform? DogAccessoriesCamera;
    public Transform? CharacterPointCamera;
    public Transform? CharacterAccessoriesCamera;
    public Transform? ModePointCamera;
    public Transform? LevelPointCamera;
    public Transform? FreeRoamCamera;

    public SceneObject? IntroMenu;
    public SceneObject? MainMenu;
    public SceneObject? ModeMenu;
    public SceneObject? LevelMenu;
    public SceneObject? FreeRoam;
    public SceneObject? StoreMenu;
    public SceneObject? DailyRewardMenu;
    public SceneObject? LoadingScreen;

    public SceneObject? DogLeftRight;
    public SceneObject? DogStats;
    public SceneObject? DogAssessories;
    public SceneObject? CharacterLeftRight;
    public SceneObject? CharacterAccessories;
    public SceneObject? CharDogSelectButtons;

    public SceneObject? PlayButton;
    public SceneObject? ExitButton;

    /// <summary>The screen last switched to, for the run summary and the autoplay bot.</summary>
    public static string CurrentScreen { get; private set; } = "";

    /// <summary>The main menu of the loaded scene, or null outside it.</summary>
    public static QZ_MainMenuScript? Live { get; private set; }

    protected override void OnCreated() => Live = this;

    protected override void OnDestroyed()
    {
        if (Live == this)
        {
            Live = null;
        }
    }

    protected override void OnStarted()
    {
        modeSelected = 0;
        CurrentScreen = "intro";
        if (Engine.Preferences.GetInt(PreferenceKeys.JumpToLevelScreen) == 1)
        {
            Engine.Preferences.SetInt(PreferenceKeys.JumpToLevelScreen, 0);
            LevelSelect();
        }

        IntroMenuSelect();
    }

    public void IntroMenuSelect() => MoveAndTurn(IntroMenuPoint, 1.5f, 2f);

    public void JumpToIntroMenu()
    {
        IntroMenuSelect();
        Switch("intro", shown: [IntroMenu], hidden: [MainMenu]);
    }

    public void MainMenuFunction()
    {
        MoveAndTurn(OriginalPointCamera, 1.5f, 2f);
        IntroMenu?.SetActive(false);
        Engine.Ads.ShowInterstitial();
        MainMenu?.SetActive(true);
        CurrentScreen = "main";
    }

    public void OriginalSelect()
    {
        PutOwnersAway();
        MoveAndTurn(OriginalPointCamera, 1f, 1f);
        Switch("main", shown: [MainMenu, PlayButton, ExitButton], hidden: [DogAssessories, DogLeftRight, CharacterLeftRight, DogStats, ModeMenu]);
    }

    public void DogSelect()
    {
        MoveAndTurn(DogPointCamera, 1f, 1f);
        Switch("pet-store", shown: [DogLeftRight, DogStats, CharDogSelectButtons],
            hidden: [DogAssessories, CharacterAccessories, CharacterLeftRight, PlayButton, ExitButton]);
    }

    public void DogAccessoriesSelect()
    {
        MoveAndTurn(DogAccessoriesCamera, 1f, 1f);
        Switch("pet-accessories", shown: [DogAssessories],
            hidden: [DogLeftRight, CharacterLeftRight, DogStats, PlayButton, ExitButton, CharDogSelectButtons]);
    }

    public void CharacterSelect()
    {
        MoveAndTurn(CharacterPointCamera, 1f, 1f);
        Switch("owner-store", shown: [CharacterLeftRight, CharDogSelectButtons],
            hidden: [CharacterAccessories, DogAssessories, DogLeftRight, DogStats, PlayButton, ExitButton]);
    }

    public void CharacterAccessoriesSelect()
    {
        MoveAndTurn(CharacterAccessoriesCamera, 1f, 1f);
        Switch("owner-accessories", shown: [CharacterAccessories], hidden: [CharacterLeftRight, PlayButton, ExitButton, CharDogSelectButtons]);
    }

    public void ModeSelect()
    {
        MoveAndTurn(ModePointCamera, 1f, 0f);
        Switch("mode", shown: [ModeMenu], hidden: [MainMenu, LevelMenu, ExitButton, PlayButton, FreeRoam]);
    }

    public void LevelSelect()
    {
        modeSelected = 1;
        MoveAndTurn(LevelPointCamera, 1f, 0f);
        Switch("level", shown: [LevelMenu], hidden: [IntroMenu, MainMenu, ModeMenu, ExitButton, PlayButton]);
    }

    public void FreeRoamSelect()
    {
        modeSelected = 2;
        MoveAndTurn(FreeRoamCamera, 1f, 0f);
        Switch("free-roam", shown: [FreeRoam], hidden: [MainMenu, ModeMenu, ExitButton, PlayButton]);
    }

    public void OpenStore() => StoreMenu?.SetActive(true);

    public void CloseStore() => StoreMenu?.SetActive(false);

    public void OpenDailyRewardMenu() => DailyRewardMenu?.SetActive(true);

    public void CloseDailyRewardMenu() => DailyRewardMenu?.SetActive(false);

    /// <summary>The training scene behind the loading screen; nothing happens while that scene is not part of the game.</summary>
    public void JumpToTraining()
    {
        if (!Engine.Registry.IsBuilt(TrainingScene) || LoadingScreen?.GetComponent<LoadingScreenAsyncScript>() is not { } loader)
        {
            return;
        }

        LoadingScreen.SetActive(true);
        loader.StartLoading(TrainingScene);
    }

    public void QuitGame() => Engine.Application.Quit();

    public void OpenMoreApp() => OutsideLinkNotice.Open(OutsideLinks.DeveloperPage);

    public void OpenPrivacyPolicy() => OutsideLinkNotice.Open(OutsideLinks.PrivacyPolicy);

    public void OpenRateUs() => OutsideLinkNotice.Open(OutsideLinks.StorePage);

    /// <summary>Tweens the camera to the anchor's position and, for a turn of more than 0 s, to its rotation.</summary>
    private void MoveAndTurn(Transform? anchor, float moveSeconds, float turnSeconds)
    {
        if (CameraObj is null || anchor is null)
        {
            return;
        }

        Engine.Tweens.Move(CameraObj, anchor.Position, moveSeconds).SetEase(Platform.Tweens.Ease.InOutSine);
        if (turnSeconds > 0f)
        {
            Engine.Tweens.Rotate(CameraObj, anchor.Rotation, turnSeconds).SetEase(Platform.Tweens.Ease.InOutSine);
        }
    }

    /// <summary>Leaving the owner screens for the main menu takes the owner on view away.</summary>
    private void PutOwnersAway() => CharacterLeftRight?.GetComponent<HumanStoreManager>()?.PutOwnersAway();

    private static void Switch(string screen, SceneObject?[] shown, SceneObject?[] hidden)
    {
        foreach (var panel in shown)
        {
            panel?.SetActive(true);
        }

        foreach (var panel in hidden)
        {
            panel?.SetActive(false);
        }

        CurrentScreen = screen;
    }
}
