/*
 * Runs the autoplay bot from the menus into the Park level, where the other route of loading the
 * level directly is not taken. Each test prepares the stored preferences, installs the bot, loads
 * the opening or menu scene and steps until scene 2 is reached. The stored values and menu state
 * then show which mode, level and reward the bot chose. The first test carries on through the win
 * and back to the level panel.
 */
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;

namespace PetGame.Tests.Autoplay;

public sealed class MenuAutoplayTests : IDisposable
{
    /// <summary>
    /// The memory backend starts empty, which is what makes the first test a fresh installation.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 7, MemoryPreferences = new MemoryPreferenceBackend() });

    public MenuAutoplayTests() => GameScenes.Install(host.Engine);

    public void Dispose() => host.Dispose();

    [Fact]
    public void FreshInstall_BotGoesThroughTheMenusWinsParkLevelZeroAndEndsBackInTheLevelPanel()
    {
        AutoplayPlayer.Install(host.Engine, idle: false);
        host.LoadScene(0);

        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == 2, 1500), "the bot did not get through the menus");
        Assert.Equal(0, host.Engine.Preferences.GetInt("KT_levelSelected"));
        Assert.Equal(0, host.Engine.Preferences.GetInt("GameModeSelect"));
        // The static menu mode is one higher than the stored GameModeSelect in both tests here:
        // stored 0 goes with 1, and stored 1 (free roam) with 2.
        Assert.Equal(1, QZ_MainMenuScript.modeSelected);

        Assert.True(host.StepUntil(() => host.Engine.Application.QuitRequested, 9000), "the run did not end");

        Assert.Equal(RunRecord.Won, RunRecord.Result);
        Assert.Equal(1, host.Scene.BuildIndex);
        Assert.Equal("level", QZ_MainMenuScript.CurrentScreen);
        Assert.Equal(1, QZ_MainMenuScript.modeSelected);
        Assert.Equal(0, host.Engine.Preferences.GetInt("JumpToLevelScreen"));
        // Gives the level panel one more frame before its buttons are read. Index 1 is the level
        // opened by winning level 0.
        host.Step();
        Assert.True(MenuEntry.IsOpen(host.FindComponent<LevelManagerScript>()!.ParkLevelButtons[1]));
    }

    [Fact]
    public void FreeRoamAskedFor_BotStartsDestinationZeroInFreeRoam()
    {
        // The stored mode is how free roam is requested; it has to be set before the bot starts
        // choosing in the menu.
        host.Engine.Preferences.SetInt("GameModeSelect", 1);
        AutoplayPlayer.Install(host.Engine, idle: false);
        host.LoadScene(1);

        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == 2, 1500));

        Assert.Equal(1, host.Engine.Preferences.GetInt("GameModeSelect"));
        Assert.Equal(2, QZ_MainMenuScript.modeSelected);
        host.Step(60);
        var level = GameManagerScript.Live!;
        // Free roam has no objectives: the level holder is hidden and the objective list stays
        // empty, while the joystick is still shown so the pet can be moved.
        Assert.False(level.LevelHolder!.SceneObject.ActiveSelf);
        Assert.Equal(0, level.UILOM!.Transform.ChildCount);
        Assert.True(host.Find("Joystick")!.ActiveInHierarchy);
    }

    [Fact]
    public void DailyRewardWaiting_BotWaitsForTheDialogCollectsTheSlotAndGoesOnToTheLevel()
    {
        // Slots 0 and 1 are marked as claimed and the record stands at 3, so the slot waiting is
        // index 2. Collecting it sets its claim flag, moves the record to 4 and pays 200 coins.
        host.Engine.Preferences.SetInt(PetGame.Progress.PreferenceKeys.UserRewardRecord, 3);
        host.Engine.Preferences.SetInt(PetGame.Progress.PreferenceKeys.UserRewardRecordClaim(0), 1);
        host.Engine.Preferences.SetInt(PetGame.Progress.PreferenceKeys.UserRewardRecordClaim(1), 1);
        AutoplayPlayer.Install(host.Engine, idle: false);
        host.LoadScene(1);

        // The limit is 300 frames higher than in the tests above, since the reward dialog comes
        // first.
        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == 2, 1800), "the bot did not get through the menus");

        Assert.Equal(1, host.Engine.Preferences.GetInt(PetGame.Progress.PreferenceKeys.UserRewardRecordClaim(2)));
        Assert.Equal(4, host.Engine.Preferences.GetInt(PetGame.Progress.PreferenceKeys.UserRewardRecord));
        Assert.Equal(200, host.Engine.Preferences.GetInt(PetGame.Progress.PreferenceKeys.CoinStore));
    }
}
