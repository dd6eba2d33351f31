/*
 * Lets the autoplay bot play Park levels on a headless host and checks the outcome through
 * RunRecord, stored preferences, log lines and played sounds. StartPark stores the mode and level,
 * installs the bot and loads the scene; the tests then step frames until a condition holds or a
 * frame limit runs out. The cases cover a first win with the tutorial, an idle loss, eating when
 * energy is low and claiming a quest reward mid-level. Static state outlives a test, so the
 * constructor resets it first.
 */
using PetGame.Progress;
using System.Numerics;
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Content.Park;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Hosting;

namespace PetGame.Tests.Autoplay;

public sealed class AutoplayPlayerTests : IDisposable
{
    /// <summary>
    /// The fixed seed keeps the runs repeatable, which the frame limits and coin amounts below rely
    /// on.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 7 });

    public AutoplayPlayerTests()
    {
        // RunRecord is static, so a result from an earlier test would otherwise still be there.
        RunRecord.Reset();

        // The menu mode is process-wide: a free-roam run in an earlier test must not make this level free roam.
        QZ_MainMenuScript.modeSelected = 0;
        GameScenes.Install(host.Engine);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Bot_FreshInstallationParkLevelZero_FinishesTheTutorialWinsAndAnswersTheWinDialog()
    {
        var player = StartPark(level: 0, idle: false);

        Assert.True(host.StepUntil(() => player.Finished, 6000), "the bot did not get through level 0");
        // The asserts look at the menu scene that follows the win, so the host runs a little
        // longer after the bot has finished.
        host.Step(30);

        var prefs = host.Engine.Preferences;
        Assert.Equal(RunRecord.Won, RunRecord.Result);
        Assert.True(host.Engine.Application.QuitRequested);
        Assert.Contains(host.LogLines.Entries, e => e.Message == "TUTORIAL ENDED");
        Assert.Equal(1, prefs.GetInt("DogPlayerFirstPay"));
        Assert.Equal(1, prefs.GetInt("ParkLevelLock1"));
        Assert.Equal(1, prefs.GetInt("PlayerClearLevel"));
        Assert.InRange(prefs.GetInt("QZ_CoinStore"), 140, 169 + 60);
        // The way to the level panel: the main menu took the request and opened on that panel.
        Assert.Equal(1, host.Scene.BuildIndex);
        Assert.Equal("level", PetGame.Menus.QZ_MainMenuScript.CurrentScreen);
        Assert.Equal(0, prefs.GetInt("JumpToLevelScreen"));
        Assert.True(host.Engine.Audio.Silent!.PlayCount("Break") >= 1, "no break was heard");
        Assert.Equal(1, host.Engine.Audio.Silent.PlayCount("Win fanfare"));
    }

    [Fact]
    public void IdleBot_TutorialDone_NeverMovesThePetDeclinesTheEnergyOfferAndLeavesTheLostLevel()
    {
        // The tutorial run above leaves this key at 1, so setting it beforehand starts the level
        // with the tutorial already done.
        host.Engine.Preferences.SetInt("DogPlayerFirstPay", 1);
        var player = StartPark(level: 1, idle: true);
        // The handler component on the first objective's item shows that the objectives have
        // begun. The null-conditional chain lets the condition be polled while the level is still
        // being set up.
        Assert.True(host.StepUntil(() => LevelObjectiveManager.Live?.Items[0].InteractItems[0]?.SceneObject.GetComponent<LevelObjectiveItemsHandler>() is not null, 900),
            "the idle bot never started the objectives");
        var pet = LevelObjectiveManager.Live!.GetLevelDog()!;
        var start = pet.Position;
        host.Step(300);
        // The small allowance lets the pet settle physically without counting as a walk.
        Assert.True(Vector3.Distance(start, pet.Position) < 0.2f, $"the idle pet moved from {start} to {pet.Position}");

        // Almost out of energy: the popup comes within seconds instead of a minute and a half.
        pet.SceneObject.GetComponent<DogHealthHandler>()!.health = 2f;
        Assert.True(host.StepUntil(() => player.Finished, 1200), "the idle bot never answered the lose dialog");

        Assert.Equal(RunRecord.LostEnergy, RunRecord.Result);
        // Winning level 0 sets ParkLevelLock1; losing level 1 must leave the next key unset. The
        // 10 coins are what this loss pays.
        Assert.Equal(0, host.Engine.Preferences.GetInt("ParkLevelLock2"));
        Assert.Equal(10, host.Engine.Preferences.GetInt("QZ_CoinStore"));
    }

    [Fact]
    public void Bot_EnergyLow_WalksToFoodAndEatsBeforeGoingOn()
    {
        host.Engine.Preferences.SetInt("DogPlayerFirstPay", 1);
        StartPark(level: 1, idle: false);
        // Both conditions are needed before energy is changed: the pet must exist, and the move
        // control must be on screen for the bot to steer it.
        Assert.True(host.StepUntil(() => host.Input.IsControlShown("HorizontalMove") && LevelObjectiveManager.Live?.GetLevelDog() is not null, 900));
        var energy = LevelObjectiveManager.Live!.GetLevelDog()!.SceneObject.GetComponent<DogHealthHandler>()!;
        energy.health = 20f;

        // Energy was set to 20, so passing 40 takes a meal.
        Assert.True(host.StepUntil(() => energy.health > 40f, 1200), $"the bot did not eat (energy {energy.health})");
    }

    [Fact]
    public void Bot_QuestRewardWaiting_PausesClaimsItResumesAndStillWins()
    {
        var prefs = host.Engine.Preferences;
        prefs.SetInt("DogPlayerFirstPay", 1);
        // Progress of 99 makes the quest count as completed once the level runs. Its "rd" key then
        // moves from 1, reward earned, to 2, reward claimed.
        prefs.SetInt("ParkLevel1Quest2", 99);
        var player = StartPark(level: 1, idle: false);
        Assert.True(host.StepUntil(() => prefs.GetInt("ParkLevel1Quest2rd") == 1, 600), "the completed quest never earned its reward");

        Assert.True(host.StepUntil(() => prefs.GetInt("ParkLevel1Quest2rd") == 2, 1200), "the bot never claimed the waiting reward");
        // The reward is either 50 coins or 2 bones, and both stores were empty before, so exact
        // totals can be compared.
        Assert.True(prefs.GetInt("QZ_CoinStore") == 50 || prefs.GetInt("QZ_BoneStore") == 2);
        Assert.True(host.StepUntil(() => player.Finished, 8000), "the bot did not get back to its level after claiming");

        Assert.Equal(RunRecord.Won, RunRecord.Result);
        // Still 2 after the win: finishing the level does not offer the claimed reward again.
        Assert.Equal(2, prefs.GetInt("ParkLevel1Quest2rd"));
        Assert.Equal(4, RunRecord.Quests!.Value.Total);
        Assert.InRange(RunRecord.Quests.Value.Complete, 1, 4);
    }

    /// <summary>
    /// The preferences are stored and the bot installed before the scene loads, so the level starts
    /// with the right choice and the bot is present from its first frame.
    /// </summary>
    private AutoplayPlayer StartPark(int level, bool idle)
    {
        host.Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 0);
        host.Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, level);
        var player = AutoplayPlayer.Install(host.Engine, idle);
        host.LoadScene(ParkScene.BuildIndex);
        return player;
    }
}
