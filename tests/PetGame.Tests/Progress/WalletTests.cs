/*
 * Tests the coin and bone balances kept by CoinsManagerScript: their limits, storage, labels,
 * sound and the reward for a watched video. The constructor installs the reward dispatcher and
 * builds a first scene with a wallet and three labels, and the tests then change balances directly
 * or through the headless ad service. The current wallet is held in a static field, so it is
 * shared across scenes and has to be cleared after each test.
 */
using PetGame.Platform.Audio;
using PetGame.Platform.Hosting;
using PetGame.Platform.Logging;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;
using PetGame.Rewards;

namespace PetGame.Tests.Progress;

public sealed class WalletTests : IDisposable
{
    private static readonly AudioClip Chime = new("coin", [0.1f, 0.2f]);
    private readonly HeadlessHost host = HeadlessHost.Create();
    private CoinsManagerScript wallet = null!;
    private Text first = null!;
    private Text second = null!;
    private Text bones = null!;

    /// <summary>
    /// The dispatcher is installed once on the engine and serves later scenes too, while BuildScene
    /// can be called again to replace the wallet and its labels.
    /// </summary>
    public WalletTests()
    {
        RewardDispatcher.Install(host.Engine);
        BuildScene("Menu");
    }

    public void Dispose()
    {
        // The static reference would otherwise carry a wallet of the disposed host into the next
        // test.
        CoinsManagerScript._instance = null;
        host.Dispose();
    }

    private SilentAudioBackend Audio => host.Engine.Audio.Silent!;

    /// <summary>
    /// Points the wallet and label fields at the objects of the newest scene, so a test that needs
    /// the previous ones must keep its own reference first.
    /// </summary>
    private void BuildScene(string name) => host.BuildScene(_ =>
    {
        var hub = new SceneObject(name + " wallet");
        hub.AddComponent<AudioSource>();
        wallet = hub.AddComponent<CoinsManagerScript>();
        first = new SceneObject("Coins 1").AddComponent<Text>();
        second = new SceneObject("Coins 2").AddComponent<Text>();
        bones = new SceneObject("Bones").AddComponent<Text>();
        wallet.CoinTextObjects = [first, second];
        wallet.BoneTextObjects = [bones];
        wallet.CoinSound = Chime;
    }, name);

    [Fact]
    public void FreshInstall_ShowsZeroEverywhere()
    {
        host.Step();

        Assert.Equal(["0", "0", "0"], new[] { first.Value, second.Value, bones.Value });
    }

    [Fact]
    public void CoinValueChange_UpdatesBothLabelsStoresAndChimesOnce()
    {
        host.Step();
        wallet.CoinValueChange(5);
        host.Step();

        Assert.Equal(["5", "5"], new[] { first.Value, second.Value });
        Assert.Equal(5, host.Engine.Preferences.GetInt("QZ_CoinStore"));
        // Two labels change but the sound plays once, so it belongs to the balance change and not
        // to each label.
        Assert.Equal(1, Audio.PlayCount("coin"));
    }

    /// <summary>
    /// The sum must not wrap: 2,147,483,600 + 150 is above int.MaxValue and stops there. A negative
    /// stored balance counts as zero before the change is added, so -500 and 20 give 20, not 0.
    /// </summary>
    [Theory]
    [InlineData(100, -300, 0)]
    [InlineData(2_147_483_600, 150, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-500, 20, 20)]
    [InlineData(0, int.MinValue, 0)]
    public void BalanceChange_StaysBetweenZeroAndTheLargestInt(int stored, int change, int expected)
    {
        host.Engine.Preferences.SetInt("QZ_CoinStore", stored);
        host.Engine.Preferences.SetInt("QZ_BoneStore", stored);

        wallet.CoinValueChange(change);
        wallet.BoneValueChange(change);

        Assert.Equal(expected, wallet.GetCoin());
        Assert.Equal(expected, wallet.GetBone());
        // No frame has run since the change, so the label must be written within the call itself.
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), first.Value);
    }

    [Fact]
    public void NegativeStoredBalance_ReadsZeroWithOneLogLine()
    {
        host.Engine.Preferences.SetInt("QZ_CoinStore", -40);

        host.Step();
        // Reads the bad balance again after the frame has already done so; the single log line
        // below shows that repeated reads do not repeat the error.
        wallet.UpdateAllCoinText();

        Assert.Equal(0, wallet.GetCoin());
        Assert.Equal("0", first.Value);
        Assert.Single(host.LogLines.Messages(LogLevel.Error), line => line.Contains("QZ_CoinStore", StringComparison.Ordinal));
    }

    [Fact]
    public void CoinUpdate_KeepsSubscribedLabelCurrentWhileShown()
    {
        var label = new SceneObject("Follower");
        var text = label.AddComponent<Text>();
        label.AddComponent<coinTextManager>();
        host.Step();

        wallet.CoinValueChange(7);
        Assert.Equal("7", text.Value);

        // Hiding the label ends its subscription. The balance goes on to 10 while the text stays
        // at 7, and the empty subscriber list proves that nothing is left holding on to the hidden
        // label.
        label.SetActive(false);
        wallet.CoinValueChange(3);
        Assert.Equal("7", text.Value);
        Assert.Equal(0, CoinsManagerScript.CoinUpdate.Count);
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 0)]
    public void FreeCoinsReward_GrantsExactlyHundredOnlyWhenCompleted(bool completed, int expected)
    {
        // The bones label is borrowed as the text that the reward writes to, so the 100 it shows
        // is the coin balance.
        wallet.Coinstext = bones;
        wallet.CompleteMethod(completed);

        Assert.Equal(expected, wallet.GetCoin());
        if (completed)
        {
            Assert.Equal("100", bones.Value);
        }
    }

    [Fact]
    public async Task FreeCoinsVideo_FinishedOnWorkerThread_GrantsOnMainLoopOnly()
    {
        host.Step();
        wallet.showrewardedVideoFreeCoins();
        Assert.Equal(0, host.Engine.Preferences.GetInt("RewardKey"));

        Assert.True(await host.Ads.FinishRewardedVideoOnWorkerThread());
        // The video has ended on another thread, yet the balance may change only inside a step of
        // the main loop.
        Assert.Equal(0, wallet.GetCoin());

        host.Step();
        Assert.Equal(100, wallet.GetCoin());
        // Further frames must not pay the same reward again.
        host.Step(10);
        Assert.Equal(100, wallet.GetCoin());
    }

    [Fact]
    public void SkippedFreeCoinsVideo_GrantsNothing()
    {
        wallet.showrewardedVideoFreeCoins();
        host.Ads.SkipRewardedVideo();
        host.Step(5);

        Assert.Equal(0, wallet.GetCoin());
    }

    [Fact]
    public void AnotherScene_TakesOverTheWalletAndItsLabels()
    {
        // BuildScene overwrites the wallet field, so the old wallet is kept here to check that it
        // died with its scene.
        var menuWallet = wallet;
        BuildScene("Park");
        host.Step();

        CoinsManagerScript._instance!.CoinValueChange(9);

        Assert.False(menuWallet.IsAlive);
        Assert.Same(wallet, CoinsManagerScript._instance);
        Assert.Equal("9", first.Value);
    }
}
