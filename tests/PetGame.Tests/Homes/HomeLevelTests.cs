/*
 * Runs the homes' levels from start to result, and follows the menu's taps into them. The bot
 * tests write mode, level and lock preferences first, install the scenes and the bot, load a home
 * and step until RunRecord holds a result or the frames are used up. The menu tests start from
 * chosen preferences and tap their way to a level, then check which scene, level and mode were
 * loaded. RunRecord and QZ_MainMenuScript.modeSelected are static and outlive a host, so they are
 * reset or set where a test depends on them.
 */
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Content.DogHouse;
using PetGame.Content.FarmHouse;
using PetGame.Content.NeighbourHouse;
using PetGame.Content.OwnerHouse;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;
using PetGame.Progress;

namespace PetGame.Tests.Homes;

/// <summary>The homes' five levels played by the bot (the owner's and the neighbours' houses, the farm, the dog daycare), free roam in them, and the menu's way in.</summary>
public sealed class HomeLevelTests
{
    /// <summary>Scene, chapter in the level panel, level.</summary>
    public static TheoryData<int, int, int> Levels
    {
        // Gives 20 cases, five levels for each of four homes. The chapter number picks the lock
        // keys and is separate from the scene's build index: the Owner House is scene 3 but
        // chapter 1.
        get
        {
            var data = new TheoryData<int, int, int>();
            for (var level = 0; level < 5; level++)
            {
                data.Add(OwnerHouseScene.BuildIndex, 1, level);
                data.Add(FarmHouseScene.BuildIndex, 2, level);
                data.Add(NeighbourHouseScene.BuildIndex, 3, level);
                data.Add(DogHouseScene.BuildIndex, 4, level);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Bot_OpenLevel_WinsItAndOpensTheNext(int scene, int chapter, int level)
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 11 });
        // Without this, a result left by an earlier test would end the wait below on its first
        // check.
        RunRecord.Reset();
        QZ_MainMenuScript.modeSelected = 0;
        GameScenes.Install(host.Engine);
        var prefs = host.Engine.Preferences;
        // Marks the tutorial as already played. All these preferences are written before LoadScene
        // so that the level finds them when it starts.
        prefs.SetInt(PreferenceKeys.DogPlayerFirstPay, 1);
        prefs.SetInt(PreferenceKeys.LevelLock(chapter, level), 1);
        prefs.SetInt(PreferenceKeys.GameModeSelect, 0);
        prefs.SetInt(PreferenceKeys.LevelSelected, level);
        var player = AutoplayPlayer.Install(host.Engine, idle: false, answersResult: false);
        host.LoadScene(scene);

        // Waits for any result, not just a win, so a lost level fails at the next assertion
        // instead of using up all 12000 frames (200 seconds at sixty a second).
        Assert.True(host.StepUntil(() => RunRecord.Result != RunRecord.None, 12000), $"scene {scene} level {level} did not end");

        Assert.Equal(RunRecord.Won, RunRecord.Result);
        // Levels count from 0, so winning the last one, 4, must still write the lock key for index
        // 5.
        Assert.Equal(1, prefs.GetInt(PreferenceKeys.LevelLock(chapter, level + 1)));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Bot_FreeRoam_RoamsWithoutObjectives(int scene)
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 5 });
        RunRecord.Reset();
        GameScenes.Install(host.Engine);
        // Free roam is set in two places, the static mode as 2 and the stored GameModeSelect as 1;
        // level play uses 0 in both.
        QZ_MainMenuScript.modeSelected = 2;
        host.Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 1);
        AutoplayPlayer.Install(host.Engine, idle: false);
        host.LoadScene(scene);
        host.Step(600);

        var level = GameManagerScript.Live!;
        // In free roam the holder of the levels is off and the objectives list has no entries, so
        // there is nothing to win and the result stays None after 600 frames.
        Assert.False(level.LevelHolder!.SceneObject.ActiveSelf);
        Assert.Equal(0, level.UILOM!.Transform.ChildCount);
        Assert.Equal(RunRecord.None, RunRecord.Result);
        Assert.True(host.Find("Joystick")!.ActiveInHierarchy);
    }

    /// <summary>
    /// Walks the whole way in from an empty store: the question in scene 0, the main menu in scene
    /// 1, the chapter, then the level. Each StepUntil waits for a scene or button that the next tap
    /// needs.
    /// </summary>
    [Fact]
    public void FreshFile_OwnerHouseChapterAndLevelOneTapped_LoadsSceneThreeLevelZero()
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = new MemoryPreferenceBackend() });
        RunRecord.Reset();
        GameScenes.Install(host.Engine);
        host.LoadScene(0);
        Assert.True(host.StepUntil(() => host.Find("Yes") is { ActiveInHierarchy: true }, 300));
        host.Ui.Tap(host.Find("Yes")!);
        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == 1, 900), "the main menu did not load");
        host.Step(30);
        var menu = host.FindComponent<QZ_MainMenuScript>()!;
        menu.ModeSelect();
        menu.LevelSelect();
        host.Step(30);

        host.Ui.Tap(host.Find("Chapter Owner House")!);
        host.Step(5);
        var levels = host.FindComponent<LevelManagerScript>()!;
        // On an empty store the first level must already be open, otherwise the tap below would
        // lead nowhere.
        Assert.True(MenuEntry.IsOpen(levels.OwnerHouseLevelButtons[0]));
        host.Ui.Tap(levels.OwnerHouseLevelButtons[0].GetChild(0).SceneObject);

        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == OwnerHouseScene.BuildIndex, 900), "the Owner House did not load");
        // The keys are written as plain text here, so renaming a stored key, which would lose
        // players' saved choices, fails the test.
        Assert.Equal(0, host.Engine.Preferences.GetInt("KT_levelSelected"));
        Assert.Equal(0, host.Engine.Preferences.GetInt("GameModeSelect"));
        host.Step(2);
        Assert.True(GameManagerScript.Live!.LevelHolder!.Find("Level0")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void FarmHouseLevelTwoOpen_ChapterAndLevelTwoTapped_LoadsSceneFourWithLevelTwoInLevelMode()
    {
        var stored = new MemoryPreferenceBackend();
        using var host = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = stored });
        RunRecord.Reset();
        GameScenes.Install(host.Engine);
        // Consent is stored up front, so the test can begin at the main menu, scene 1, without the
        // question in scene 0.
        host.Engine.Preferences.SetInt("userConsent", 1);
        // Chapter 2, level index 2, which is the third entry. Only this lock is opened, so entry 3
        // must still be closed below.
        host.Engine.Preferences.SetInt(PreferenceKeys.LevelLock(2, 2), 1);
        // Starts from the free roam value, so the 0 checked at the end proves that choosing a
        // level switched the mode back.
        host.Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 1);
        host.LoadScene(1);
        host.Step(30);
        var menu = host.FindComponent<QZ_MainMenuScript>()!;
        menu.ModeSelect();
        menu.LevelSelect();
        host.Step(30);

        host.Ui.Tap(host.Find("Chapter Farm House")!);
        host.Step(5);
        var levels = host.FindComponent<LevelManagerScript>()!;
        Assert.True(MenuEntry.IsOpen(levels.FarmHouseLevelButtons[2]));
        Assert.False(MenuEntry.IsOpen(levels.FarmHouseLevelButtons[3]));
        host.Ui.Tap(levels.FarmHouseLevelButtons[2].GetChild(0).SceneObject);

        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == FarmHouseScene.BuildIndex, 900), "the Farm House did not load");
        Assert.Equal(2, host.Engine.Preferences.GetInt("KT_levelSelected"));
        Assert.Equal(0, host.Engine.Preferences.GetInt("GameModeSelect"));
        host.Step(2);
        var holder = GameManagerScript.Live!.LevelHolder!;
        Assert.True(holder.SceneObject.ActiveSelf);
        // Comparing the whole list of active children proves that Level2 is on and that its
        // sibling levels are off.
        Assert.Equal(["Level2"], Enumerable.Range(0, holder.ChildCount).Select(holder.GetChild).Where(l => l.SceneObject.ActiveSelf).Select(l => l.SceneObject.Name));
    }
}
