using System.Collections;
using System.Globalization;
using System.Numerics;
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Characters;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Level;

/// <summary>
/// The level controller of a play scene: level or free roam, the selected pet, the level's
/// dialogs, the win with its random reward and the unlock of the next level, the two ways of
/// losing, and the ways out (restart, main menu, level panel).
/// </summary>
public sealed class GameManagerScript : Component
{
    private const int MainMenuScene = 1;
    private const int ParkScene = 2;

    /// <summary>Real seconds between the win and its dialog (the win particles play meanwhile).</summary>
    private const float WinDialogDelaySeconds = 2.5f;

    /// <summary>The level controller of the current play scene; the latest one created wins.</summary>
    public static GameManagerScript? ins;

    public Transform? PauseMenu;

    /// <summary>The level's objective dialog (with an <see cref="ObjectiveMenuHandler"/>).</summary>
    public Transform? ObjectiveMenu;

    public Transform? WinDialog;

    /// <summary>The time-out lose dialog.</summary>
    public Transform? LooseDialog;

    /// <summary>The out-of-energy lose dialog.</summary>
    public Transform? LooseDialogLowEnergy;

    /// <summary>The level-mode content; the selected level's root inside it is switched on by <see cref="LevelManagerGamePlayScript"/>.</summary>
    public Transform? LevelHolder;

    public Transform? ModeObjectiveDialog;

    public Transform? PauseObjectiveDialog;

    /// <summary>
    /// One entry per pet index ("BirdSelect_User"), in catalogue order: the pet's model, or null
    /// for a pet the scene did not build (a play scene builds only the selected one).
    /// </summary>
    public List<Transform?> Dogs = [];

    /// <summary>The follow camera; it follows the selected pet.</summary>
    public OrbitCamera? Cam;

    public Transform? LoadingScreen;

    /// <summary>Where the pet starts in free roam.</summary>
    public Transform? DogModeSpawnPoint;

    public UILevelObjectiveManager? UILOM;

    /// <summary>Shown in free roam to reopen the objective dialog.</summary>
    public Transform? ObjectiveButton;

    /// <summary>What the free-roam dialog and the pause menu say in a free-roam run, where no objectives hub writes a text.</summary>
    public string FreeRoamObjectiveText = "Roam as you like: smash things, grab them with your tongue and find food when you get hungry.";

    /// <summary>True until the level has been won; a second win is ignored.</summary>
    public bool wincheck = true;

    /// <summary>The score label read when the level is lost.</summary>
    public Text? PointText;

    /// <summary>Food of the scene, each with a <see cref="FoodIndecatorsScript"/>.</summary>
    public List<Transform> FoodObjects = [];

    /// <summary>Templates of the food pointers: the marker over the food and the arrow at the screen edge.</summary>
    public Transform? OnScreenEnemyIndecators;

    public Transform? OffScreenEnemyIndecators;

    /// <summary>UI parent of the pointers this controller makes.</summary>
    public Transform? parentOfIndicators;

    /// <summary>Whether the food pointers are switched on.</summary>
    private bool indecatorcheck;

    /// <summary>Offer popups of the scene (out of energy, out of time): while one is up the player is not playing.</summary>
    public List<Transform> Popups = [];

    /// <summary>True once the level was lost.</summary>
    private bool lost;

    /// <summary>True once the objective card handed the controls to the player.</summary>
    private bool playBegun;

    /// <summary>The objectives hub whose dialog is open.</summary>
    private LevelObjectiveManager? temp;

    /// <summary>True once the level was won or lost: clocks that could still end it (energy, countdown) stop.</summary>
    public bool LevelOver => !wincheck || lost;

    /// <summary>
    /// True while the player is playing: from the objective card's start (or close) on, until the
    /// level is won or lost, and never while the objective card, the pause menu, an offer popup,
    /// a result dialog or a full-screen ad is up. The pet's energy and the level's countdown run only then.
    /// </summary>
    public bool IsPlaying => playBegun && !LevelOver && !IsUp(PauseMenu) && !CardUp;

    /// <summary>
    /// True while a card other than the pause menu is up: the objective card, an offer popup, a
    /// result dialog or a full-screen ad. The pause menu does not open over one.
    /// </summary>
    public bool CardUp => Engine.Ads.IsShowingFullScreen
        || IsUp(ObjectiveMenu) || IsUp(ModeObjectiveDialog)
        || IsUp(WinDialog) || IsUp(LooseDialog) || IsUp(LooseDialogLowEnergy) || Popups.Exists(IsUp);

    /// <summary>The registered level controller when it belongs to the loaded scene, else null.</summary>
    public static GameManagerScript? Live => IsLive(ins) ? ins : null;

    /// <summary>The selected pet's model (the follow camera's target from now on), or null when the list has no model for the selected index.</summary>
    public Transform? GetPlayerDogSelected()
    {
        var index = GameConstantsPicker.getBirdSelect();
        var pet = index < Dogs.Count ? Dogs[index] : null;
        if (Cam is not null)
        {
            Cam.Target = pet;
        }

        return pet;
    }

    /// <summary>The selected pet placed at <paramref name="point"/> (when given) and switched on; null when there is none.</summary>
    public Transform? PlaceSelectedPet(Transform? point)
    {
        var pet = GetPlayerDogSelected();
        if (pet is not null)
        {
            if (point is not null)
            {
                pet.Position = point.Position;
                pet.Rotation = point.Rotation;
            }

            pet.SceneObject.SetActive(true);
            RunRecord.RecordPet(GameConstantsPicker.getBirdSelect());
            RunRecord.Outfit = pet.SceneObject.GetComponent<GameplayDogAccessoriesHandler>()?.Worn;
        }

        return pet;
    }

    /// <summary>Puts the objective text into the pause menu's and the free-roam objective dialogs.</summary>
    public void SetLevelObjectiveDialogs(string Detail)
    {
        HandlerOf(PauseObjectiveDialog)?.ObjectSetter(this, Detail);
        HandlerOf(ModeObjectiveDialog)?.ObjectSetter(this, Detail);
    }

    /// <summary>Opens the level's objective dialog for <paramref name="OOH"/>, with the controls hidden.</summary>
    public void ActivateObjectiveDialog(string Detail, LevelObjectiveManager? OOH)
    {
        temp = OOH;
        HandlerOf(ObjectiveMenu)?.ObjectSetter(this, Detail);
        ObjectiveMenu?.SceneObject.SetActive(true);
        ItemInteractManager.Live?.DeActivateGameUI();
    }

    /// <summary>The objective dialog's start button: the objectives start.</summary>
    public void ObjectCallBackStart()
    {
        ObjectiveMenu?.SceneObject.SetActive(false);
        temp?.ObjectCallBackStart();
        ItemInteractManager.Live?.ActivateGameUI();
        playBegun = true;
    }

    /// <summary>
    /// The objective dialog's close button starts the objectives as its start button does:
    /// closed without them, the level played on with nothing counting and could never be won.
    /// </summary>
    public void ObjectiveCancel() => ObjectCallBackStart();

    /// <summary>Closes the pause menu; the pause menu never changes the time scale.</summary>
    public void UnPause()
    {
        ItemInteractManager.Live?.ActivateGameUI();
        PauseMenu?.SceneObject.SetActive(false);
    }

    /// <summary>The level is won: once only, an interstitial, the controls hidden, the win sequence.</summary>
    public void GameWinCall()
    {
        if (!wincheck)
        {
            return;
        }

        Engine.Ads.ShowInterstitial();
        ItemInteractManager.Live?.DeActivateGameUI();
        StartSequence(WinSequence());
        wincheck = false;
    }

    /// <summary>Lost on time: 5 coins credited, the time-out dialog counting to 10.</summary>
    public void GameLooseCall()
    {
        Engine.Ads.ShowInterstitial();
        Lose(LooseDialog, 5, RunRecord.LostTime);
    }

    /// <summary>Lost for want of energy: 10 coins credited, no interstitial.</summary>
    public void GameLooseCallLooseDialogLowEnergy() => Lose(LooseDialogLowEnergy, 10, RunRecord.LostEnergy);

    /// <summary>Winning level n of the scene's environment unlocks level n + 1 of it, for good.</summary>
    public void OpenLevel()
    {
        var level = SelectedLevel;
        var scene = SceneObject.Scene.BuildIndex;
        Engine.Log.Error(scene.ToString(CultureInfo.InvariantCulture) + "Level Open " + level.ToString(CultureInfo.InvariantCulture));
        if (scene < ParkScene || scene >= ParkScene + PreferenceKeys.LevelLockFamilies.Count)
        {
            return;
        }

        Engine.Preferences.SetInt(PreferenceKeys.LevelLock(scene - ParkScene, level + 1), 1);

        // The next level is earned now: if a video had only lent it, the loan's marker goes, or
        // the next start of the game would take the won level back.
        var lent = PreferenceKeys.LevelLockAds(scene - ParkScene, level + 1);
        if (Engine.Preferences.GetInt(lent) == 1)
        {
            Engine.Preferences.SetInt(lent, 0);
        }

        if (scene == ParkScene)
        {
            Engine.Preferences.SetInt(PreferenceKeys.PlayerClearLevel, 1);
        }
    }

    public void RestartLevl()
    {
        Leave(SceneObject.Scene.BuildIndex);
        Engine.Ads.ShowInterstitial();
    }

    public void JumpToMainMenu()
    {
        Leave(MainMenuScene);
        Engine.Ads.ShowInterstitial();
    }

    /// <summary>Back to the main menu, which then opens straight on the level panel.</summary>
    public void JumpToMainLevlSelection()
    {
        Engine.Preferences.DeleteKey(PreferenceKeys.LastObjective);
        Engine.Preferences.SetInt(PreferenceKeys.JumpToLevelScreen, 1);
        Load(MainMenuScene);
    }

    /// <summary>Switches every food pointer on or off; acts only when the state changes.</summary>
    public void ActivateFoodPointers(bool a)
    {
        if (a == indecatorcheck)
        {
            return;
        }

        indecatorcheck = a;
        foreach (var food in FoodObjects)
        {
            food?.SceneObject.GetComponent<FoodIndecatorsScript>()?.ActivateIndicators(a);
        }
    }

    /// <summary>A pointer pair for each food, pointing the selected pet to it; all start switched off.</summary>
    public void CreateFoodPointers()
    {
        if (OnScreenEnemyIndecators is null || OffScreenEnemyIndecators is null)
        {
            return;
        }

        var pet = GetPlayerDogSelected();
        foreach (var food in FoodObjects)
        {
            if (food?.SceneObject.GetComponent<FoodIndecatorsScript>() is not { } pointer)
            {
                continue;
            }

            pointer.PointFrom(OnScreenEnemyIndecators.SceneObject, OffScreenEnemyIndecators.SceneObject, parentOfIndicators, pet?.SceneObject, 1f, 1f);
            pointer.ActivateIndicators(false);
            pointer.Enabled = true;
        }
    }

    /// <summary>Starts the speed boost of the selected pet.</summary>
    public void ActivateBoost() => GetPlayerDogSelected()?.SceneObject.GetComponent<FastPowerupPetHandler>()?.ActivateBoost();

    public void UILevelObjectSpawn(string N, string D, int C) => UILOM?.SpawnRow(N, D, C);

    public void UILevelObjectChangeRowValue(string N, int C) => UILOM?.ChangeRowValue(N, C);

    protected override void OnCreated()
    {
        ins = this;
        if (Engine.Preferences.GetInt(PreferenceKeys.GameModeSelect) != 0)
        {
            StartFreeRoam();
        }
        else
        {
            LevelHolder?.SceneObject.SetActive(true);
        }

        CreateFoodPointers();
    }

    private static bool IsUp(Transform? dialog) => dialog is not null && dialog.SceneObject.ActiveInHierarchy;

    private static ObjectiveMenuHandler? HandlerOf(Transform? dialog) => dialog?.SceneObject.GetComponent<ObjectiveMenuHandler>();

    private static int ParseScore(Text? label) =>
        label is not null && int.TryParse(label.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var score) ? score : 0;

    private static int SelectedLevel => Progress.SelectedLevel.Read(Engine.Preferences);

    /// <summary>Free roam: the pet at its spawn point, the free-roam dialog, the controls and the objective button.</summary>
    private void StartFreeRoam()
    {
        PlaceSelectedPet(DogModeSpawnPoint);

        // No hub sets the dialogs' text in free roam: the controller does, which also hands them
        // the controller their start and close buttons report to.
        SetLevelObjectiveDialogs(FreeRoamObjectiveText);
        ModeObjectiveDialog?.SceneObject.SetActive(true);
        ItemInteractManager.Live?.ActivateGameUI();
        ObjectiveButton?.SceneObject.SetActive(true);
    }

    /// <summary>Runs on real time, so it goes on while the time scale is 0.</summary>
    private IEnumerator WinSequence()
    {
        ItemInteractManager.Live?.ActivateWinParticles();
        OpenLevel();
        yield return new WaitRealSeconds(WinDialogDelaySeconds);
        WinDialog?.SceneObject.SetActive(true);
        var bones = Engine.Random.Range(0, 2);
        var coins = Engine.Random.Range(140, 170);
        if (CoinsManagerScript._instance is { IsAlive: true } wallet)
        {
            wallet.BoneValueChange(bones);
            wallet.CoinValueChange(coins);
        }

        WinDialog?.SceneObject.GetComponent<WinMenuScreen>()?.StartDialog(coins, bones, ParseScore(ItemInteractManager.Live?.ScoreText));
        RunRecord.Record(RunRecord.Won, SelectedLevel);
    }

    private void Lose(Transform? dialog, int coinsCredited, string result)
    {
        lost = true;
        ItemInteractManager.Live?.DeActivateGameUI();

        // The lose card takes the pause card's place: paused while the pet falls after the energy
        // offer was declined, the pause card stayed up around the lose card with a Resume that did nothing.
        PauseMenu?.SceneObject.SetActive(false);
        if (CoinsManagerScript._instance is { IsAlive: true } wallet)
        {
            wallet.CoinValueChange(coinsCredited);
        }

        dialog?.SceneObject.SetActive(true);

        // Both lose dialogs count their coins up to 10, whatever was credited.
        dialog?.SceneObject.GetComponent<LooseMenuScreen>()?.StartDialog(10, 0, ParseScore(PointText));
        RunRecord.Record(result, SelectedLevel);
    }

    /// <summary>Forgets the last objective touched and loads <paramref name="buildIndex"/> behind the loading screen.</summary>
    private void Leave(int buildIndex)
    {
        Engine.Preferences.DeleteKey(PreferenceKeys.LastObjective);
        Load(buildIndex);
    }

    private void Load(int buildIndex)
    {
        var loader = LoadingScreen?.SceneObject.GetComponent<LoadingScreenAsyncScript>();
        if (loader is null)
        {
            // Without a loading screen the player must still get out of the level.
            Engine.Scenes.LoadScene(buildIndex);
            return;
        }

        LoadingScreen!.SceneObject.SetActive(true);
        loader.StartLoading(buildIndex);
    }
}
