/*
 * Walks through the main menu as a player would and checks panels, camera, adverts, outside links,
 * quitting, training and the menu pet. Each test builds a MenuHost, which loads scene 1, then
 * presses objects by name or calls QZ_MainMenuScript directly, and steps the host so that presses,
 * camera glides and scene loads can take effect. The selected mode and the current screen are
 * static, so they outlive a single host. Starting preferences have to be passed in before the
 * scene loads.
 */
using System.Numerics;
using PetGame.Content;
using PetGame.Menus;
using PetGame.Platform.Advertising;
using PetGame.Platform.Logging;

namespace PetGame.Tests.Menus;

public sealed class MainMenuTests
{
    [Fact]
    public void Start_FreshInstall_ShowsTheTitleOnlyWithModeZero()
    {
        // A static value survives from one menu to the next. Planting a 2 here shows that starting
        // the menu resets it.
        QZ_MainMenuScript.modeSelected = 2;
        using var menu = new MenuHost();

        Assert.Equal(0, QZ_MainMenuScript.modeSelected);
        Assert.True(menu.Menu.IntroMenu!.ActiveSelf);
        Assert.False(menu.Menu.MainMenu!.ActiveSelf);
        Assert.False(menu.Menu.LevelMenu!.ActiveSelf);
        Assert.Equal("intro", QZ_MainMenuScript.CurrentScreen);
    }

    [Fact]
    public void Start_BackFromALevelForLevelSelection_OpensTheLevelPanelAndClearsTheRequest()
    {
        using var menu = new MenuHost(before: prefs => prefs.SetInt("JumpToLevelScreen", 1));

        Assert.True(menu.Menu.LevelMenu!.ActiveSelf);
        Assert.False(menu.Menu.IntroMenu!.ActiveSelf);
        Assert.Equal(1, QZ_MainMenuScript.modeSelected);
        // The request has to be used up, or the next start would skip the title again.
        Assert.Equal(0, menu.Prefs.GetInt("JumpToLevelScreen"));

        // The camera still glides to the title anchor.
        menu.Host.Step(130);
        Assert.True(Vector3.Distance(menu.Menu.CameraObj!.Position, menu.Menu.IntroMenuPoint!.Position) < 0.01f);
    }

    [Fact]
    public void Shop_EachOpening_AsksForOneInterstitial()
    {
        using var menu = new MenuHost();
        menu.Tap("Start");
        // Counted after Start, because leaving the title already asks for an interstitial of its
        // own.
        var before = menu.Host.Ads.Count(AdRequestKind.Interstitial);

        menu.Tap("Shop");
        Assert.True(menu.Menu.StoreMenu!.ActiveSelf);
        Assert.Equal(before + 1, menu.Host.Ads.Count(AdRequestKind.Interstitial));

        menu.Menu.CloseStore();
        // The second opening calls the methods directly, so the request must come from opening the
        // store and not from the button.
        menu.Menu.OpenStore();
        menu.Host.Step();
        Assert.Equal(before + 2, menu.Host.Ads.Count(AdRequestKind.Interstitial));
    }

    [Fact]
    public void Road_TitleToModeMenuToBothPanels_SwitchesPanelsModesAndAsksForTheTwoInterstitials()
    {
        using var menu = new MenuHost(allEnvironments: true);

        menu.Tap("Start");
        Assert.True(menu.Menu.MainMenu!.ActiveSelf);
        Assert.False(menu.Menu.IntroMenu!.ActiveSelf);
        Assert.Equal(1, menu.Host.Ads.Count(AdRequestKind.Interstitial));
        Assert.Equal(1, menu.Host.Engine.Audio.Silent!.PlayCount("Button click"));

        menu.Tap("Play");
        Assert.True(menu.Menu.ModeMenu!.ActiveSelf);
        Assert.False(menu.Menu.MainMenu.ActiveSelf);

        menu.Tap("Levels");
        Assert.True(menu.Menu.LevelMenu!.ActiveSelf);
        Assert.Equal(1, QZ_MainMenuScript.modeSelected);

        // The banner belongs to the level panel: it is up while the panel is shown and must be
        // gone once the mode menu returns.
        Assert.True(menu.Host.Ads.IsBannerShown(PetGame.Platform.Advertising.BannerCorner.BottomLeft));
        menu.Menu.ModeSelect();
        Assert.False(menu.Menu.LevelMenu.ActiveSelf);
        Assert.False(menu.Host.Ads.IsBannerShown(PetGame.Platform.Advertising.BannerCorner.BottomLeft));
        menu.Tap("Free roam");
        Assert.True(menu.Menu.FreeRoam!.ActiveSelf);
        Assert.Equal(2, QZ_MainMenuScript.modeSelected);
        // The total of two is one from Start and one from opening free roam. Play, Levels and the
        // return to the mode menu add none.
        Assert.Equal(2, menu.Host.Ads.Count(AdRequestKind.Interstitial));

        menu.Menu.ModeSelect();
        menu.Menu.OriginalSelect();
        Assert.True(menu.Menu.MainMenu.ActiveSelf);
        Assert.True(menu.Menu.PlayButton!.ActiveSelf);
        Assert.False(menu.Menu.ModeMenu.ActiveSelf);
    }

    [Theory]
    [InlineData("main")]
    [InlineData("mode")]
    [InlineData("level")]
    [InlineData("free-roam")]
    public void ScreenChange_CameraGlidesToTheScreensAnchor(string screen)
    {
        using var menu = new MenuHost(allEnvironments: true);
        var script = menu.Menu;
        // The cast in the first arm gives the tuple an Action, to which the method groups of the
        // other arms convert. The last arm catches any other name, so a new screen needs its own
        // arm, or it would open free roam and fail the name check below.
        var (go, anchor) = screen switch
        {
            "main" => ((Action)script.MainMenuFunction, script.OriginalPointCamera!),
            "mode" => (script.ModeSelect, script.ModePointCamera!),
            "level" => (script.LevelSelect, script.LevelPointCamera!),
            _ => (script.FreeRoamSelect, script.FreeRoamCamera!),
        };

        go();
        menu.Host.Step(30);
        // Still being away from the anchor after 30 steps proves a glide and not a jump; after 130
        // steps the camera must have arrived.
        Assert.True(Vector3.Distance(script.CameraObj!.Position, anchor.Position) > 0.05f);
        menu.Host.Step(100);

        Assert.True(Vector3.Distance(script.CameraObj.Position, anchor.Position) < 0.01f);
        Assert.Equal(screen, QZ_MainMenuScript.CurrentScreen);
    }

    [Fact]
    public void MainMenu_ShopAndDailyReward_ShowTheirButtonsAndTheShopOpensAndCloses()
    {
        using var menu = new MenuHost();
        menu.Tap("Start");

        Assert.True(menu.Object("Shop").ActiveInHierarchy);
        Assert.True(menu.Object("Daily reward").ActiveSelf);
        menu.Tap("Shop");
        Assert.True(menu.Menu.StoreMenu!.ActiveSelf);
        menu.Tap("Close");
        Assert.False(menu.Menu.StoreMenu.ActiveSelf);
    }

    /// <summary>
    /// The addresses are constants, as attribute arguments must be. The test reads the host's log
    /// for the opened address, so no browser is involved.
    /// </summary>
    [Theory]
    [InlineData("Rate us", OutsideLinks.StorePage)]
    [InlineData("More games", OutsideLinks.DeveloperPage)]
    [InlineData("Privacy", OutsideLinks.PrivacyPolicy)]
    public void OutsideLink_Pressed_OpensItsSettingsAddress(string button, string address)
    {
        using var menu = new MenuHost();
        menu.Tap("Start");

        menu.Tap(button);

        Assert.Contains("Opened " + address, menu.Host.LogLines.Messages(LogLevel.Info));
    }

    [Fact]
    public void Quit_PressedThenConfirmed_AsksTheApplicationToQuit_CancelStays()
    {
        using var menu = new MenuHost();
        menu.Tap("Start");
        var dialog = menu.Object("Quit dialog");

        menu.Tap("Quit");
        Assert.True(dialog.ActiveSelf);
        // The button is searched for inside the dialog, so one with the same name elsewhere in the
        // menu cannot be pressed by mistake.
        menu.Host.Ui.Tap(dialog.Transform.FindDeep(PetGame.Content.Ui.ConfirmDialog.NoName)!.SceneObject);
        menu.Host.Step(2);
        Assert.False(dialog.ActiveSelf);
        Assert.False(menu.Host.Engine.Application.QuitRequested);

        // The same dialog is opened a second time, which also shows that cancelling leaves it
        // usable.
        menu.Tap("Quit");
        menu.Host.Ui.Tap(dialog.Transform.FindDeep(PetGame.Content.Ui.ConfirmDialog.YesName)!.SceneObject);
        menu.Host.Step(2);

        Assert.True(menu.Host.Engine.Application.QuitRequested);
    }

    [Fact]
    public void Training_CardAfterAClearedParkLevel_OpensTheTrainingStageAndItsBackButtonReturnsToTheMenu()
    {
        // Training stays locked unless this key is 1, and a locked card could not be pressed
        // below.
        using var menu = new MenuHost(before: prefs => prefs.SetInt("PlayerClearLevel", 1));
        menu.Tap("Start");
        menu.Tap("Play");

        menu.Tap("Training");
        Assert.True(menu.Menu.LoadingScreen!.ActiveSelf);
        Assert.True(menu.Host.StepUntil(() => menu.Host.Scene.BuildIndex == 7, 30), "the training stage did not load");

        menu.Host.Step(10);
        menu.Tap("Back");
        Assert.True(menu.Host.StepUntil(() => menu.Host.Scene.BuildIndex == 1, 30), "the main menu did not load");
        menu.Host.Step();
        // Coming back starts the menu at its title, not at the mode menu the player left from.
        Assert.Equal("intro", QZ_MainMenuScript.CurrentScreen);
    }

    /// <summary>
    /// Only the exact value 1 unlocks training; 2 counts as locked, just like 0. The hint must be
    /// visible in precisely the cases where the button cannot be used.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void Training_BeforeAndAfterAParkLevelIsCleared_IsLockedUntilThen(int cleared, bool usable)
    {
        using var menu = new MenuHost(allEnvironments: true, before: prefs => prefs.SetInt("PlayerClearLevel", cleared));
        menu.Tap("Start");
        menu.Tap("Play");

        Assert.Equal(usable, menu.Object("Training").GetComponent<PetGame.Platform.Ui.Button>()!.Interactable);
        Assert.Equal(!usable, menu.Object("Lock hint").ActiveInHierarchy);
    }

    [Fact]
    public void JumpToMainMenu_Started_LoadsTheMainMenuAtOnce()
    {
        using var menu = new MenuHost();
        // The component gets a scene of its own, and two steps must be enough for it to bring
        // scene 1 back.
        menu.Host.BuildScene(_ => new PetGame.Platform.Scenes.SceneObject("Leaving").AddComponent<JumpToMainMenu>());

        menu.Host.Step(2);

        Assert.Equal(1, menu.Host.Scene.BuildIndex);
    }

    [Fact]
    public void MenuPet_Booped_TumblesAsARagdollAndGetsBackUpAtItsRestPlace()
    {
        using var menu = new MenuHost();
        menu.Tap("Start");
        var pet = menu.Host.FindComponent<MainMenuDogAnimationHandler>()!;
        var body = pet.BoneRigidbody[0];
        // Recorded before the boop, since the tumble moves the body. The comparison at the end is
        // exact, so the position has to be restored and not merely approached.
        var rest = pet.defaultBody!.LocalPosition;

        menu.Tap("Boop");
        menu.Host.Step(30);
        // While the pet tumbles, physics moves the bones and the animator is off, so the two do
        // not fight over the pose. Both must be switched back once it is up.
        Assert.False(body.IsKinematic);
        Assert.False(pet.Anim!.Enabled);

        menu.Host.Step(200);
        Assert.True(body.IsKinematic);
        Assert.True(pet.Anim.Enabled);
        Assert.Equal(rest, pet.defaultBody.LocalPosition);
        Assert.False(pet.AnimMain!.GetBool("hit"));
    }

    [Fact]
    public void MenuPet_Fed_EatsOneBoneThatIsGoneAfterwards()
    {
        using var menu = new MenuHost();
        menu.Tap("Start");
        var pet = menu.Host.FindComponent<MainMenuDogAnimationHandler>()!;

        menu.Tap("Feed");
        menu.Host.Step(30);
        // The pattern also fails on null, so this proves that a bone was created and is visible
        // while the pet eats.
        Assert.True(pet.LastBone is { IsAlive: true, ActiveSelf: true });

        menu.Host.Step(200);
        // LastBone keeps its reference after the bone is destroyed, so the test asks whether it is
        // alive and not whether it is null.
        Assert.False(pet.LastBone!.IsAlive);
        Assert.False(pet.AnimMain!.GetBool("feed"));
    }

    [Fact]
    public void KeyboardOrPad_SubmitOnEachScreen_GoesTitleToMainToModeToLevelsIntoTheFirstLevel()
    {
        using var menu = new MenuHost();
        var navigator = menu.Host.Engine.UiNavigator;
        // These are the buttons the focus must land on, one for each screen after the title.
        string[] expected = ["Play", "Levels", "Level 1 button"];

        // The title's single button takes the first Enter at once.
        menu.Host.Step(30);
        navigator.Submit();
        Assert.Equal("Start", navigator.Focused!.Name);
        menu.Host.Step();
        foreach (var name in expected)
        {
            menu.Host.Step(30);
            // From here on a screen takes two submits: the first only puts the focus on its
            // button, the second presses it. The 30 steps before them give the new screen time to
            // come up.
            navigator.Submit();
            Assert.Equal(name, navigator.Focused!.Name);
            navigator.Submit();
            menu.Host.Step();
        }

        Assert.True(menu.Host.StepUntil(() => menu.Host.Scene.BuildIndex == 2, 60));
        // Level numbers are stored from zero, so the button named Level 1 stands for level 0.
        Assert.Equal(0, menu.Prefs.GetInt("KT_levelSelected"));
    }
}
