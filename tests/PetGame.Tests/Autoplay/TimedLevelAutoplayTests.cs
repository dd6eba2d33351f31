using PetGame.Progress;
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Content.Park;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Advertising;
using PetGame.Platform.Hosting;

namespace PetGame.Tests.Autoplay;

public sealed class TimedLevelAutoplayTests : IDisposable
{
    /// <summary>The Park's picnic level is the one against the clock.</summary>
    private const int TimedLevel = 2;

    private readonly HeadlessHost host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 7 });

    public TimedLevelAutoplayTests()
    {
        RunRecord.Reset();

        // A level started from the level panel: no free-roam mode left over from another test.
        PetGame.Menus.QZ_MainMenuScript.modeSelected = 1;

        // The menu mode is process-wide: a free-roam run in an earlier test must not make this level free roam.
        QZ_MainMenuScript.modeSelected = 0;
        GameScenes.Install(host.Engine);
        host.Engine.Preferences.SetInt("DogPlayerFirstPay", 1);
        host.Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 0);
        host.Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, TimedLevel);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void IdleBot_TimedLevel_DeclinesMoreTimeAndLosesOnTimeWithFiveCoins()
    {
        var player = Start(idle: true);

        Assert.True(host.StepUntil(() => player.Finished, 6000), "the idle bot never answered the lose dialog");

        Assert.Equal(RunRecord.LostTime, RunRecord.Result);
        Assert.Equal(5, host.Engine.Preferences.GetInt("QZ_CoinStore"));
        Assert.Equal(0, host.Ads.Count(AdRequestKind.RewardedVideo));
        Assert.Contains(host.Ads.Requests, r => r.Kind == AdRequestKind.Interstitial);
    }

    [Fact]
    public void Bot_TimedLevel_TouchesTheTablesBeforeTheClockRunsOut()
    {
        var player = Start(idle: false);

        Assert.True(host.StepUntil(() => player.Finished, 4000), "the bot did not finish the timed level");

        Assert.Equal(RunRecord.Won, RunRecord.Result);
        Assert.Equal(1, host.Engine.Preferences.GetInt("ParkLevelLock3"));
    }

    private AutoplayPlayer Start(bool idle)
    {
        var player = AutoplayPlayer.Install(host.Engine, idle);
        host.LoadScene(ParkScene.BuildIndex);
        return player;
    }
}
