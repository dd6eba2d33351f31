using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Autoplay;

public sealed class MenuAutoplayTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = new MemoryPreferenceBackend() });
    private readonly AutoplayBot bot;

    public MenuAutoplayTests()
    {
        GameScenes.Install(host.Engine);
        bot = AutoplayBot.Install(host.Engine, idle: false);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void FreshInstall_BotGoesFromConsentThroughTheMenusIntoParkLevelZero()
    {
        host.LoadScene(0);

        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == 2, 1500));
        host.Step();

        Assert.Equal(1, host.Engine.Preferences.GetInt("userConsent"));
        Assert.Equal(0, host.Engine.Preferences.GetInt("KT_levelSelected"));
        Assert.Equal(0, host.Engine.Preferences.GetInt("GameModeSelect"));
        Assert.Equal(1, QZ_MainMenuScript.modeSelected);
        Assert.True(bot.HasPlayed);
    }

    [Fact]
    public void FreeRoamAskedFor_BotStartsDestinationZero()
    {
        host.Engine.Preferences.SetInt("GameModeSelect", 1);
        host.LoadScene(1);

        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == 2, 1500));

        Assert.Equal(1, host.Engine.Preferences.GetInt("GameModeSelect"));
        Assert.Equal(2, QZ_MainMenuScript.modeSelected);
    }

    [Fact]
    public void BackInTheLevelPanelAfterALevel_EndsTheRun()
    {
        host.LoadScene(2);
        host.Step();
        host.Engine.Preferences.SetInt("JumpToLevelScreen", 1);
        host.LoadScene(1);

        Assert.True(host.StepUntil(() => bot.Finished, 200));

        Assert.True(host.Engine.Application.QuitRequested);
        Assert.Equal("level", QZ_MainMenuScript.CurrentScreen);
        Assert.Equal(0, host.Engine.Preferences.GetInt("JumpToLevelScreen"));
    }
}
