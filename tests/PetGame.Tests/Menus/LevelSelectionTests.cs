/*
 * Exercises the level selection panel of the real main menu: which chapters and levels are open,
 * what choosing one stores and loads, how the chapter tabs react, and what a rewarded unlock
 * writes. LevelPanel builds the menu and opens the panel. Locks come from preference keys made of
 * a family name and a level number, but a chapter whose scene is not registered stays locked
 * whatever its key holds. Keys are therefore set before the menu loads, through the callback.
 */
using PetGame.Progress;
using PetGame.Menus;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Menus;

public sealed class LevelSelectionTests
{
    /// <summary>
    /// Requires the entry's own state and its inactive second child to agree, so a level that is
    /// open but still displays its lock fails.
    /// </summary>
    private static bool Open(Transform entry) => MenuEntry.IsOpen(entry) && !entry.GetChild(1).SceneObject.ActiveSelf;

    private static MenuHost LevelPanel(bool parkOnly = false, Action<PetGame.Platform.Preferences.PreferenceStore>? before = null)
    {
        var menu = new MenuHost(!parkOnly, before, parkOnly: parkOnly);
        menu.Menu.LevelSelect();
        menu.Host.Step();
        return menu;
    }

    [Fact]
    public void FreshInstall_FirstThreeChaptersOpenWithLevelZero_LastTwoLocked()
    {
        using var menu = LevelPanel();
        var levels = menu.Levels;

        Assert.Equal([true, true, true, false, false], levels.Chapters.Select(Open));
        for (var c = 0; c < 5; c++)
        {
            // Chapters 0 to 2 open their level 0 only. In chapters 3 and 4 even level 0 is locked,
            // so the comparison expects false there.
            Assert.Equal(c < 3, Open(levels.LevelsOf(c)[0]));
            Assert.All(levels.LevelsOf(c).Skip(1), entry => Assert.False(Open(entry)));
        }
    }

    [Fact]
    public void EnvironmentWithoutScene_StaysLockedThoughItsKeyIsOpen()
    {
        using var menu = LevelPanel(parkOnly: true);

        Assert.True(Open(menu.Levels.Chapters[0]));
        Assert.False(Open(menu.Levels.Chapters[1]));
        // The key is already 1, which shows that the missing scene alone keeps the chapter locked.
        Assert.Equal(1, menu.Prefs.GetInt("OwnerHouseLock0"));
        // Calling the method directly goes round the locked button, and the menu must still stay
        // in scene 1.
        menu.Levels.PlayOwnerHouseLevel(0);
        menu.Host.Step(10);
        Assert.Equal(1, menu.Host.Scene.BuildIndex);
    }

    /// <summary>
    /// The value is compared with exactly 1; testing for non-zero would wrongly open the level for
    /// 2 and -1.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void UnlockKeyValue_OnlyOneOpensTheLevel(int stored, bool open)
    {
        using var menu = LevelPanel(before: prefs => prefs.SetInt("ParkLevelLock3", stored));

        Assert.Equal(open, Open(menu.Levels.ParkLevelButtons[3]));
    }

    [Fact]
    public void OwnerHouseLevelTwo_Pressed_WritesLevelAndModeAndLoadsSceneThree()
    {
        using var menu = LevelPanel(before: prefs => prefs.SetInt("OwnerHouseLock2", 1));
        // Set to 1 beforehand so that the 0 read at the end proves the press wrote the mode.
        menu.Prefs.SetInt("GameModeSelect", 1);

        // The chapter has to be chosen first, since only the chosen chapter's levels are shown and
        // can be tapped.
        menu.Object("Chapter Owner House button").GetComponent<Button>()!.Click();
        menu.Host.Step();
        menu.Host.Ui.Tap(menu.Levels.OwnerHouseLevelButtons[2].GetChild(0).SceneObject);
        menu.Host.Step(2);

        Assert.Equal(2, menu.Prefs.GetInt("KT_levelSelected"));
        Assert.Equal(0, menu.Prefs.GetInt("GameModeSelect"));
        Assert.True(menu.Host.StepUntil(() => menu.Host.Scene.BuildIndex == 3, 30));
    }

    [Fact]
    public void ChapterTabs_Chosen_ShowOnlyThatChaptersLevelsAndMarkTheTab()
    {
        using var menu = LevelPanel();

        menu.Object("Chapter Farm House button").GetComponent<Button>()!.Click();

        Assert.True(menu.Object("Farm House levels").ActiveSelf);
        Assert.False(menu.Object("Park levels").ActiveSelf);
        // The marks are compared by position, so the scene must list the five tab buttons in
        // chapter order and hold no other QZ_ButtonBehaviour. OfType drops the objects that have
        // none.
        var marks = menu.Host.Scene.AllObjects().Select(o => o.GetComponent<QZ_ButtonBehaviour>()).OfType<QZ_ButtonBehaviour>().ToList();
        Assert.Equal([false, false, true, false, false], marks.Select(m => m.IsClicked));
        // The marks change with the click itself, while the tab colours are read only after a
        // step.
        menu.Host.Step();
        var tabs = menu.Object("Level card").GetComponent<TabHighlight>()!.Tabs;
        Assert.Equal([false, false, true, false, false], tabs.Select(t => t.Color == PetGame.Platform.Ui.UiPalette.Accent));
    }

    /// <summary>
    /// Chapter 2 with level 3 must write FarmHouseLock3 and FarmHouseLockAds3: the chapter picks
    /// the family and the level is appended to both names.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "FarmHouseLock3", "FarmHouseLockAds3")]
    [InlineData(4, 0, "DogHouseLevelLock0", "DogHouseLevelLockAds0")]
    public void OpenSelectedLevel_RewardedUnlock_WritesBothKeysAndOpensTheButtonAtOnce(int chapter, int level, string key, string mark)
    {
        using var menu = LevelPanel();

        menu.Levels.OpenSelectedLevel(chapter, level);

        Assert.Equal(1, menu.Prefs.GetInt(key));
        Assert.Equal(1, menu.Prefs.GetInt(mark));
        // Read without a step in between, so the unlock has to refresh the button within the same
        // call.
        Assert.True(Open(menu.Levels.LevelsOf(chapter)[level]));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void OpenSelectedLevel_ChapterOutOfRange_OnlyLogs(int chapter)
    {
        using var menu = LevelPanel();
        menu.Levels.OpenSelectedLevel(chapter, 1);

        // Level 1 is locked in each chapter on a fresh install, so a write to either key of any
        // family would show up here.
        Assert.All(PreferenceKeys.LevelLockFamilies, family => Assert.Equal(0, menu.Prefs.GetInt(family + "Ads1") + menu.Prefs.GetInt(family + "1")));
        // The level number is logged even when the chapter is out of range.
        Assert.Contains("Level to unlock 1", menu.Host.LogLines.Messages(PetGame.Platform.Logging.LogLevel.Info));
    }
}
