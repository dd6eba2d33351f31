/*
 * Plays the level rules of GameManagerScript through LevelFixture: winning, losing, leaving,
 * unlocking, pausing and setting up the scene. A test usually stores preferences first, loads a
 * scene and steps it once so that it has started, then calls the controller and lets game time
 * pass before reading coins, dialogs, ads and saved keys. The order matters, since the stored
 * level, pet and mode are picked up during loading. RunRecord, QZ_MainMenuScript.modeSelected and
 * GameManagerScript.ins are static, so they are not held by the fixture object.
 */
using PetGame.Progress;
using System.Numerics;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Advertising;

namespace PetGame.Tests.Level;

public sealed class GameManagerScriptTests
{
    /// <summary>
    /// Key names without their level number, one for each play scene from 2 to 6.
    /// </summary>
    private static readonly string[] UnlockPrefixes =
        ["ParkLevelLock", "OwnerHouseLock", "FarmHouseLock", "NeighBourHouseLevelLock", "DogHouseLevelLock"];

    [Theory]
    [InlineData(2, 2, "ParkLevelLock3", true)]
    [InlineData(3, 0, "OwnerHouseLock1", false)]
    [InlineData(4, 2, "FarmHouseLock3", false)]
    [InlineData(5, 1, "NeighBourHouseLevelLock2", false)]
    [InlineData(6, 4, "DogHouseLevelLock5", false)]
    public void GameWinCall_InEachEnvironment_WritesTheNextLevelsLockKey(int scene, int level, string key, bool clearsPark)
    {
        using var f = new LevelFixture().LaterPlay();
        var s = f.Load(scene, level);
        f.Host.Step();

        s.Controller.GameWinCall();
        f.Host.Step();

        // Levels count from 0 and the key written is that of the following level: winning level 2
        // in scene 2 sets ParkLevelLock3. Only scene 2 also writes PlayerClearLevel.
        Assert.Equal(1, f.Prefs.GetInt(key));
        Assert.Equal(clearsPark, f.Prefs.HasKey(PreferenceKeys.PlayerClearLevel));
        Assert.Contains(scene + "Level Open " + level, f.Host.LogLines.Messages(Platform.Logging.LogLevel.Error));
    }

    /// <summary>A level a video only lent is locked again at the next start, unless the player has won their way to it since.</summary>
    [Theory]
    [InlineData(2, 0, "ParkLevelLock1")]
    [InlineData(3, 1, "OwnerHouseLock2")]
    [InlineData(4, 3, "FarmHouseLock4")]
    [InlineData(5, 0, "NeighBourHouseLevelLock1")]
    [InlineData(6, 2, "DogHouseLevelLock3")]
    public void GameWinCall_OnTheLevelBeforeALentOne_KeepsItOpenAfterTheLoansAreTakenBack(int scene, int level, string key)
    {
        using var f = new LevelFixture().LaterPlay();
        // Puts Ads before the last character, so ParkLevelLock1 becomes ParkLevelLockAds1. This
        // relies on the level number having a single digit.
        var lentMarker = key.Insert(key.Length - 1, "Ads");
        // Both the lock key and its loan marker are set before the win, as they would be for a
        // level lent by a video.
        f.Prefs.SetInt(key, 1);
        f.Prefs.SetInt(lentMarker, 1);
        var s = f.Load(scene, level);
        f.Host.Step();

        s.Controller.GameWinCall();
        f.Host.Step();
        // The resetter takes back loans when it starts. The unlock stays at 1 only because the win
        // has already dropped the marker to 0, so the win must come first.
        new Platform.Scenes.SceneObject("Resetter").AddComponent<PlayerPreffResetter>();
        f.Host.Step();

        Assert.Equal((1, 0), (f.Prefs.GetInt(key), f.Prefs.GetInt(lentMarker)));
    }

    [Theory]
    [InlineData(1, 0)] // not a play scene
    [InlineData(7, 2)]
    public void OpenLevel_OutsidePlayScenes_UnlocksNothing(int scene, int level)
    {
        using var f = new LevelFixture().LaterPlay();
        var s = f.Load(scene, level);

        s.Controller.OpenLevel();

        foreach (var prefix in UnlockPrefixes)
        {
            // Winning levels 0 to 4 writes numbers 1 to 5, so 0 to 6 covers those and one more on
            // each side.
            for (var n = 0; n <= 6; n++)
            {
                Assert.False(f.Prefs.HasKey(prefix + n), prefix + n);
            }
        }

        Assert.False(f.Prefs.HasKey(PreferenceKeys.PlayerClearLevel));
    }

    // A hand-edited level number plays level 0, so winning it opens level 1 and the record says level 0.
    [Theory]
    [InlineData(-3)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void StoredLevelOutOfRange_PlaysWinsAndRecordsAsLevelZero(int stored)
    {
        using var f = new LevelFixture().LaterPlay();
        var s = f.Load(2, stored);
        f.Host.Step();

        s.Controller.GameWinCall();
        // Three seconds outlast the wait of about 2.5 seconds before the win is paid out and its
        // dialog opens.
        f.Seconds(3f);

        Assert.True(s.Hubs[0].SceneObject.ActiveSelf);
        Assert.Equal(1, f.Prefs.GetInt("ParkLevelLock1"));
        Assert.Equal(RunRecord.Won, RunRecord.Result);
        Assert.Equal(0, RunRecord.Level);
        Assert.Contains("2Level Open 0", f.Host.LogLines.Messages(Platform.Logging.LogLevel.Error));
    }

    [Fact]
    public void WinSequence_ManyWins_RewardsAlways140To169CoinsAnd0Or1Bone()
    {
        // The fixed seed makes the 300 draws repeat from run to run, so the checks that both 140
        // and 169 turn up cannot fail by chance.
        using var f = new LevelFixture(seed: 7).LaterPlay();
        var s = f.Load();
        f.Host.Step();
        var coinsSeen = new HashSet<int>();
        var bonesSeen = new HashSet<int>();

        for (var win = 0; win < 300; win++)
        {
            // Coins and bones pile up over the loop, so each reward is measured as the difference
            // from the totals just before the win.
            var (coins, bones) = (s.Coins, s.Bones);
            // A win leaves this flag false, so it is put back by hand before the next one in the
            // same scene.
            s.Controller.wincheck = true;
            s.Controller.GameWinCall();
            f.Seconds(2.5f, 0.25f);
            coinsSeen.Add(s.Coins - coins);
            bonesSeen.Add(s.Bones - bones);
            s.Win.SceneObject.SetActive(false);
        }

        Assert.All(coinsSeen, c => Assert.InRange(c, 140, 169));
        Assert.Contains(140, coinsSeen);
        Assert.Contains(169, coinsSeen);
        // The set holds distinct values, so this asks for both outcomes to occur and for nothing
        // else.
        Assert.Equal([0, 1], bonesSeen.Order());
    }

    [Fact]
    public void GameWinCall_TwoCompletionsInOneFrame_OneInterstitialOneDialogOneReward()
    {
        using var f = new LevelFixture().LaterPlay();
        var s = f.Load();
        // Two objects but a target of 1, so a single hit already completes the row and the second
        // callback below is a repeat completion.
        s.AddRow(0, "Bin", target: 1, objects: 2, tag: "DogHeadAttack");
        f.Host.Step();
        s.Hubs[0].ObjectCallBackStart();
        var handlers = s.Hubs[0].Items[0].InteractItems.Select(t => t!.SceneObject.GetComponent<LevelObjectiveItemsHandler>()!).ToList();

        // The level is completed once through an item's handler and once straight through the hub,
        // with no step in between. The reward, dialog and ad must still come only once.
        handlers[0].AttackAfterTongue("DogHeadAttack");
        s.Hubs[0].LevelObjectiveHebahourCallBack("Bin");
        Assert.False(s.Controller.wincheck);
        Assert.False(s.ControlsShown);
        Assert.False(s.Win.SceneObject.ActiveSelf);

        // 2.45 seconds is just short of the delay and the further 0.1 just past it, which pins the
        // dialog and the coins to about 2.5 seconds.
        f.Seconds(2.45f);
        Assert.False(s.Win.SceneObject.ActiveSelf);
        Assert.Equal(0, s.Coins);
        f.Seconds(0.1f);

        Assert.Equal(1, f.Host.Ads.Count(AdRequestKind.Interstitial));
        Assert.True(s.Win.SceneObject.ActiveSelf);
        Assert.True(s.ScoreHub.WinParticles!.SceneObject.ActiveSelf);
        Assert.InRange(s.Coins, 140, 169);
        Assert.InRange(s.Bones, 0, 1);
        Assert.Equal(RunRecord.Won, RunRecord.Result);
    }

    [Fact]
    public void WinSequence_AtTimeScaleZero_StillOpensTheDialog()
    {
        using var f = new LevelFixture().LaterPlay();
        var s = f.Load();
        f.Host.Step();
        // With game time stopped, a wait measured in scaled time would never end, so the win
        // sequence has to run on unscaled time.
        f.Host.Engine.Time.TimeScale = 0f;

        s.Controller.GameWinCall();
        f.Seconds(2.6f);

        Assert.True(s.Win.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 5, 1, RunRecord.LostTime)]
    [InlineData(true, 10, 0, RunRecord.LostEnergy)]
    public void Losing_OnTimeOrEnergy_CreditsCoinsAndCountsTheDialogToTen(bool outOfEnergy, int credited, int interstitials, string result)
    {
        using var f = new LevelFixture().LaterPlay();
        var s = f.Load(level: 3);
        f.Host.Step();
        // A score unlike any of the other numbers, so finding 37 in the dialog shows that it was
        // copied from this label.
        s.Controller.PointText!.Value = "37";

        if (outOfEnergy)
        {
            s.Controller.GameLooseCallLooseDialogLowEnergy();
        }
        else
        {
            s.Controller.GameLooseCall();
        }

        var dialog = outOfEnergy ? s.LoseEnergy : s.LoseTime;
        var other = outOfEnergy ? s.LoseTime : s.LoseEnergy;
        // Long enough for the dialog's coin figure to finish counting up.
        f.Seconds(4f);

        Assert.Equal(credited, s.Coins);
        Assert.Equal(interstitials, f.Host.Ads.Count(AdRequestKind.Interstitial));
        Assert.True(dialog.SceneObject.ActiveSelf);
        Assert.False(other.SceneObject.ActiveSelf);
        // The dialog counts to 10 for either loss, while the coins credited are 5 on time and 10
        // on energy, so the two are checked separately.
        Assert.Equal("10", dialog.CoinText!.Value);
        Assert.Equal("0", dialog.BiscuitText!.Value);
        Assert.Equal("37", dialog.PointText!.Value);
        Assert.False(s.ControlsShown);
        Assert.True(s.Controller.wincheck);
        Assert.Equal((result, 3), (RunRecord.Result, RunRecord.Level));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter, which C# does not allow with a
    /// less visible type.
    /// </summary>
    public enum WayOut
    {
        Restart,
        MainMenu,
        LevelPanel,
    }

    [Theory]
    [InlineData(WayOut.Restart, 3, 1, 0)]
    [InlineData(WayOut.MainMenu, 1, 1, 0)]
    [InlineData(WayOut.LevelPanel, 1, 0, 1)]
    public void LeavingTheLevel_ForgetsTheObjectiveAndLoadsBehindTheLoadingScreen(WayOut way, int scene, int interstitials, int jumpToLevels)
    {
        using var f = new LevelFixture().LaterPlay();
        var s = f.Load(buildIndex: 3);
        f.Host.Step();
        f.Prefs.SetString(PreferenceKeys.LastObjective, "Bin");
        // Held before leaving, since the controller goes away with its scene; the wait below uses
        // this object's death as the sign that the new scene has replaced the old.
        var loading = s.Controller.LoadingScreen!.SceneObject;

        Action leave = way switch
        {
            WayOut.Restart => s.Controller.RestartLevl,
            WayOut.MainMenu => s.Controller.JumpToMainMenu,
            _ => s.Controller.JumpToMainLevlSelection,
        };
        leave();

        // No step has run yet, so the loading screen, the cleared objective, the ad and the level
        // panel flag must all take effect within the call itself.
        Assert.True(loading.ActiveSelf);
        Assert.False(f.Prefs.HasKey(PreferenceKeys.LastObjective));
        Assert.Equal(interstitials, f.Host.Ads.Count(AdRequestKind.Interstitial));
        Assert.Equal(jumpToLevels, f.Prefs.GetInt(PreferenceKeys.JumpToLevelScreen));
        Assert.True(f.Host.StepUntil(() => !loading.IsAlive, 20));
        // Both menu routes end in scene 1 and differ in the JumpToLevelScreen flag, while a
        // restart comes back to scene 3.
        Assert.Equal(scene, f.Host.Scene.BuildIndex);
    }

    [Fact]
    public void Creation_InFreeRoam_PlacesThePetAtTheSpawnPointWithControlsShown()
    {
        using var f = new LevelFixture();
        f.Prefs.SetInt(PreferenceKeys.GameModeSelect, 1);
        f.Prefs.SetInt("BirdSelect_User", 2);

        var s = f.Load();

        var pet = s.Pets[2];
        Assert.True(pet.ActiveSelf);
        // The pet is chosen by its stored index, 2 here, and both the spawn position and the
        // camera target must follow that choice.
        Assert.Equal(new Vector3(5, 0, 7), pet.Transform.Position);
        Assert.Same(pet.Transform, s.Controller.Cam!.Target);
        Assert.False(s.Pets[0].ActiveSelf);
        Assert.True(s.ControlsShown);
        Assert.True(s.Controller.ModeObjectiveDialog!.SceneObject.ActiveSelf);
        Assert.True(s.Controller.ObjectiveButton!.SceneObject.ActiveSelf);
        Assert.False(s.Controller.LevelHolder!.SceneObject.ActiveSelf);
        Assert.False(s.Hubs[0].SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Creation_InAFreeRoamRun_HidesTheObjectiveRowsAndTheDialogParts()
    {
        using var f = new LevelFixture();
        f.Prefs.SetInt(PreferenceKeys.GameModeSelect, 1);
        // Set before loading because the rows must already be hidden when Load returns, without a
        // step.
        QZ_MainMenuScript.modeSelected = 2;

        var s = f.Load();
        Assert.False(s.Rows.SceneObject.ActiveSelf);
        // The dialog's own parts are hidden only once the scene has run a frame.
        f.Host.Step();

        var dialog = s.Controller.ModeObjectiveDialog!.SceneObject.GetComponent<ObjectiveMenuHandler>()!;
        Assert.False(dialog.objective1!.ActiveSelf);
        Assert.False(dialog.objective2!.ActiveSelf);
        Assert.False(dialog.objective3!.ActiveSelf);
        s.ScoreHub.ActivateLevelDilaog();
        Assert.False(s.ScoreHub.LevelObjectDialog!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(null, 0)] // key missing
    [InlineData(9, 0)]    // out of the list
    public void LevelContentSelector_ActivatesOnlyTheSelectedLevel(int? stored, int expected)
    {
        using var f = new LevelFixture().LaterPlay();

        var s = f.Load(level: stored);

        for (var i = 0; i < LevelScene.LevelCount; i++)
        {
            // Checked in the hierarchy and for each level, so a second active level fails too. A
            // missing key and the out-of-range 9 both fall back to level 0.
            Assert.Equal(i == expected, s.Hubs[i].SceneObject.ActiveInHierarchy);
        }

        Assert.True(s.Rows.SceneObject.ActiveSelf);
        Assert.Same(s.Controller, GameManagerScript.ins);
    }

    /// <summary>Either button of the objective card starts the level: closed with its X, the rows never counted and the level could not be won.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ObjectiveDialog_StartOrClose_ClosesItShowsTheControlsAndStartsTheObjectives(bool start)
    {
        using var f = new LevelFixture().LaterPlay();
        var s = f.Load();
        s.AddRow(0, "Bin", target: 2);
        // The objective card opens by itself after a delay, and 5.1 seconds is enough to have it
        // up with the controls hidden.
        f.Seconds(5.1f);
        Assert.True(s.ObjectiveMenu.ActiveSelf);
        Assert.False(s.ControlsShown);
        var dialog = s.ObjectiveMenu.GetComponent<ObjectiveMenuHandler>()!;

        if (start)
        {
            dialog.StartObjective();
        }
        else
        {
            dialog.ObjectiveCancel();
        }

        Assert.False(s.ObjectiveMenu.ActiveSelf);
        Assert.True(s.ControlsShown);
        // A counted row and a handler on its item show that the objectives were started, which
        // closing the card alone would not prove.
        Assert.Single(s.Rows.LQTList);
        Assert.NotNull(s.Hubs[0].Items[0].InteractItems[0]!.SceneObject.GetComponent<LevelObjectiveItemsHandler>());
    }

    [Fact]
    public void ActivateBoost_StartsTheSelectedPetsSpeedBoost()
    {
        using var f = new LevelFixture().LaterPlay();
        f.Prefs.SetInt("BirdSelect_User", 1);
        var s = f.Load();
        // Added after loading but before the step, so the component gets to start before the boost
        // is asked for.
        var boost = s.Pets[1].AddComponent<FastPowerupPetHandler>();
        f.Host.Step();

        s.Controller.ActivateBoost();

        Assert.False(boost.check);
        Assert.Same(s.Pets[1].Transform, s.Controller.Cam!.Target);
    }

    [Fact]
    public void UnPause_ClosesThePauseMenuAndShowsTheControls()
    {
        using var f = new LevelFixture().LaterPlay();
        var s = f.Load();
        var pause = s.Controller.PauseMenu!.SceneObject;
        pause.SetActive(true);
        // The paused state is set up by hand, with the menu open and the controls hidden, so that
        // UnPause has both to undo.
        s.ScoreHub.DeActivateGameUI();

        s.Controller.UnPause();

        Assert.False(pause.ActiveSelf);
        Assert.True(s.ControlsShown);
        Assert.Equal(1f, f.Host.Engine.Time.TimeScale);
    }
}
