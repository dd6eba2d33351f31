/*
 * Drives the free roam panel of the real main menu in a headless host and checks which
 * destinations are open, what a press stores and loads, and how often an interstitial is
 * requested. FreeRoamPanel builds the menu, opens the panel and steps once, so a test starts with
 * the panel already up. Starting preferences must go in through its callback, because MenuHost
 * runs that before it loads the menu scene.
 */
using PetGame.Menus;
using PetGame.Platform.Advertising;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Menus;

public sealed class FreeRoamTests
{
    /// <summary>
    /// The second child has to be switched off as well, so the test also fails when an entry's
    /// state and what it displays disagree.
    /// </summary>
    private static bool Open(Transform entry) => MenuEntry.IsOpen(entry) && !entry.GetChild(1).SceneObject.ActiveSelf;

    private static MenuHost FreeRoamPanel(bool parkOnly = false, Action<PetGame.Platform.Preferences.PreferenceStore>? before = null)
    {
        var menu = new MenuHost(!parkOnly, before, parkOnly: parkOnly);
        menu.Menu.FreeRoamSelect();
        menu.Host.Step();
        return menu;
    }

    [Fact]
    public void FreshInstall_DestinationsZeroToTwoOpen_ThreeAndFourLocked()
    {
        using var menu = FreeRoamPanel();

        Assert.Equal([1, 1, 1, 0, 0], Enumerable.Range(0, 5).Select(n => menu.Prefs.GetInt("KT_FreeROpen" + n)));
        Assert.Equal([true, true, true, false, false], menu.FreeRoam.ModeButtons.Select(Open));
    }

    [Fact]
    public void DestinationWithoutScene_KeepsItsLock()
    {
        using var menu = FreeRoamPanel(parkOnly: true);

        Assert.Equal([true, false, false, false, false], menu.FreeRoam.ModeButtons.Select(Open));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void KeyOtherThanOne_CountsAsLocked(int stored)
    {
        using var menu = FreeRoamPanel(before: prefs => prefs.SetInt("KT_FreeROpen3", stored));

        Assert.False(Open(menu.FreeRoam.ModeButtons[3]));
    }

    [Fact]
    public void DestinationZero_Pressed_WritesFreeRoamModeAndLoadsThePark()
    {
        using var menu = FreeRoamPanel();
        // Going through the level panel first sets modeSelected to 1, so the 2 expected below
        // comes from reopening free roam.
        menu.Menu.LevelSelect();
        menu.Host.Step();
        menu.Menu.FreeRoamSelect();
        menu.Host.Step();

        menu.Host.Ui.Tap(menu.FreeRoam.ModeButtons[0].GetChild(0).SceneObject);
        menu.Host.Step(2);

        Assert.Equal(1, menu.Prefs.GetInt("GameModeSelect"));
        Assert.True(menu.Host.StepUntil(() => menu.Host.Scene.BuildIndex == 2, 60));
        Assert.Equal(2, QZ_MainMenuScript.modeSelected);
        Assert.False(menu.Host.Ads.IsBannerShown(BannerCorner.BottomLeft));
    }

    [Fact]
    public void Panel_EveryOpening_AsksForOneInterstitial()
    {
        using var menu = FreeRoamPanel();
        menu.Menu.ModeSelect();
        menu.Menu.FreeRoamSelect();
        menu.Host.Step();

        // One request comes from the opening inside FreeRoamPanel and one from the reopening here.
        Assert.Equal(2, menu.Host.Ads.Count(AdRequestKind.Interstitial));
    }
}
