/*
 * Checks through a headless host that preference writes are saved at the end of a frame and on
 * shutdown, and that a fixed seed repeats its random numbers. CoinWriter sets the same key on
 * every update, so the number of saves has to follow changes of the value, not calls to SetInt.
 */
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;
using PetGame.Platform.Scenes;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Preferences;

public sealed class PreferenceFlushSystemTests
{
    [Fact]
    public void EndOfFrame_AfterAWrite_SavesOnceAndOnlyThen()
    {
        var memory = new MemoryPreferenceBackend();
        using var host = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = memory });
        host.BuildScene(_ => new SceneObject("Wallet").AddComponent<CoinWriter>());

        host.Step();
        Assert.Equal(1, memory.Saved.Ints["QZ_CoinStore"]);
        Assert.Equal(1, memory.SaveCount);

        // CoinWriter writes 1 again in these three frames, and an equal value must not cause a
        // save.
        host.Step(3);
        Assert.Equal(1, memory.SaveCount);

        host.FindComponent<CoinWriter>()!.Coins = 5;
        host.Step();
        Assert.Equal(5, memory.Saved.Ints["QZ_CoinStore"]);
        Assert.Equal(2, memory.SaveCount);
    }

    [Fact]
    public void Shutdown_UnsavedWrite_IsSavedToTheFile()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        using (var host = HeadlessHost.Create(new HeadlessHostOptions { PreferencesPath = path }))
        {
            // No frame is stepped, so disposing the host is what has to save this.
            host.Engine.Preferences.SetInt("userConsent", 1);
        }

        using var restarted = HeadlessHost.Create(new HeadlessHostOptions { PreferencesPath = path });
        Assert.Equal(1, restarted.Engine.Preferences.GetInt("userConsent"));
    }

    [Fact]
    public void HeadlessHost_SameSeed_GivesTheSameNumbers()
    {
        int[] Draw()
        {
            // A new host for each draw restarts the sequence from the seed.
            using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 77 });
            return [.. Enumerable.Range(0, 8).Select(_ => host.Engine.Random.Range(0, 1000))];
        }

        Assert.Equal(Draw(), Draw());
    }

    private sealed class CoinWriter : Component
    {
        public int Coins = 1;

        protected override void OnUpdate() => Engine.Preferences.SetInt("QZ_CoinStore", Coins);
    }
}
