/*
 * Covers switching between registered scenes: immediate loading through the host, loading deferred
 * to the end of a frame, asynchronous loading with progress, and build indices without a builder
 * or out of range. The constructor registers two scenes that each create a Wallet, whose static
 * Instance shows how a singleton passes from a destroyed scene to the next.
 */
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public SceneLoadingTests()
    {
        host.Engine.Registry.Register(1, "Menu", _ => new SceneObject("MenuWallet").AddComponent<Wallet>());
        host.Engine.Registry.Register(2, "Park", _ => new SceneObject("ParkWallet").AddComponent<Wallet>());
    }

    public void Dispose()
    {
        // Static state outlives the test, so the reference is dropped here.
        Wallet.Instance = null;
        host.Dispose();
    }

    [Fact]
    public void LoadingAnotherScene_OldSingletonReadsAbsentAndNewOneRegisters()
    {
        host.LoadScene(1);
        var menuWallet = Wallet.Instance!;
        host.LoadScene(2);

        Assert.False(menuWallet.IsAlive);
        // Instance still refers to the destroyed menu wallet when the park wallet is created, so
        // it is replaced only because OnCreated tests for a live object.
        Assert.Equal("ParkWallet", Wallet.Instance!.SceneObject.Name);
        Assert.Equal(2, host.Scene.BuildIndex);
        Assert.Null(host.Find("MenuWallet"));
    }

    [Fact]
    public void LoadScene_DuringFrame_HappensAtEndOfThatFrame()
    {
        host.LoadScene(1);
        // Unlike host.LoadScene, this call only queues the change; the index stays 1 until a step
        // completes.
        host.Engine.Scenes.LoadScene(2);
        Assert.Equal(1, host.Scene.BuildIndex);

        host.Step();
        Assert.Equal(2, host.Scene.BuildIndex);
    }

    [Fact]
    public void LoadSceneAsync_ProgressRisesOverFramesToOneAndDone()
    {
        host.LoadScene(1);
        var operation = host.Engine.Scenes.LoadSceneAsync(2);
        var seen = new List<float>();

        Assert.True(host.StepUntil(() =>
        {
            seen.Add(operation.Progress);
            return operation.IsDone;
        }, 30));

        Assert.Equal(1f, operation.Progress);
        Assert.Equal(2, host.Scene.BuildIndex);
        Assert.True(seen.Count >= 3, "progress should be spread over several frames");
        // Compares the samples with their sorted copy, so progress may pause but must not fall.
        Assert.Equal(seen.Order(), seen);
    }

    [Fact]
    public void SceneNotBuiltYet_LoadsEmpty()
    {
        // Index 5 is accepted although no builder was registered for it, and gives a scene without
        // objects.
        var scene = host.LoadScene(5);

        Assert.Empty(scene.RootObjects);
        Assert.Equal(5, scene.BuildIndex);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void LoadScene_OutsideBuildIndices_IsRefused(int index) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Engine.Scenes.LoadScene(index));

    private sealed class Wallet : Component
    {
        public static Wallet? Instance;

        protected override void OnCreated()
        {
            // A plain null check would not do: a destroyed component is still a non-null
            // reference, and the new scene's wallet would never take over.
            if (!IsLive(Instance))
            {
                Instance = this;
            }
        }
    }
}
