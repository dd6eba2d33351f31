using PetGame.Content;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Tests.Progress;

/// <summary>The README's testing example, kept here word for word so the README stays true.</summary>
public sealed class ReadmeExampleTests : IDisposable
{
    public void Dispose() => CoinsManagerScript._instance = null;

    [Fact]
    public void ReadmeExample_FreeCoinsVideoWatchedToTheEnd_Grants100Coins()
    {
        using var host = HeadlessHost.Create();            // in-memory preferences, manual clock, headless ads
        GameScenes.Install(host.Engine);                   // the game's scenes and its reward dispatch
        CoinsManagerScript wallet = null!;
        host.BuildScene(_ => wallet = new SceneObject("Wallet").AddComponent<CoinsManagerScript>());
        host.Step();                                       // one 1/60 s frame: created, started, updated
        wallet.showrewardedVideoFreeCoins();               // asks the ad service for a rewarded video
        host.Ads.FinishRewardedVideo();                    // the player watched it to the end
        host.Step();                                       // the reward is granted on the main loop
        Assert.Equal(100, host.Engine.Preferences.GetInt("QZ_CoinStore"));
    }
}
