/*
 * Checks how operations called by name travel through a three-level tree, and how delayed calls
 * follow game time. Root carries one receiver, leaf two and middle none, which is where the
 * expected counts of 3 and 1 come from. Each `Receiver` logs what it was called with in `Heard`,
 * and the tests compare those logs with the delivery counts that `Messages` returns.
 */
using PetGame.Platform.Hosting;
using PetGame.Platform.Messaging;
using PetGame.Platform.Scenes;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Messaging;

public sealed class MessageTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private SceneObject root = null!;
    private SceneObject middle = null!;
    private SceneObject leaf = null!;

    public MessageTests() => host.BuildScene(_ =>
    {
        root = new SceneObject("Root");
        middle = new SceneObject("Middle", root.Transform);
        leaf = new SceneObject("Leaf", middle.Transform);
        root.AddComponent<Receiver>();
        leaf.AddComponent<Receiver>();
        leaf.AddComponent<Receiver>();
    });

    public void Dispose() => host.Dispose();

    private static IEnumerable<string> Heard(SceneObject o) => o.GetComponents<Receiver>().SelectMany(r => r.Heard);

    [Fact]
    public void SendUpwards_ReachesObjectAndAncestorsWithArgument()
    {
        var delivered = Messages.SendUpwards(leaf, "Hear", "DogHeadAttack");

        // Two receivers on the leaf plus one on the root; the middle object has none, yet the
        // message climbs past it.
        Assert.Equal(3, delivered);
        Assert.Equal(["Hear:DogHeadAttack", "Hear:DogHeadAttack"], Heard(leaf));
        Assert.Equal(["Hear:DogHeadAttack"], Heard(root));
    }

    [Fact]
    public void Broadcast_ReachesDescendantsOnlyAndSkipsInactiveOnes()
    {
        Messages.Broadcast(middle, "Ping");
        Assert.Equal(["Ping", "Ping"], Heard(leaf));
        Assert.Empty(Heard(root));

        leaf.SetActive(false);
        // With the leaf inactive only the root's own receiver counts. Its log holds a single
        // entry, since the earlier broadcast began at the middle object, below it.
        Assert.Equal(1, Messages.Broadcast(root, "Ping"));
        Assert.Equal(["Ping"], Heard(root));
    }

    [Theory]
    [InlineData("NoSuchOperation")]
    [InlineData("TakesAnInt")]
    public void MessageWithoutReceiver_IsIgnored(string operation)
    {
        // `TakesAnInt` exists, but neither a string nor a missing argument fits its int parameter,
        // so it counts as no receiver, just like an unknown name.
        Assert.Equal(0, Messages.SendUpwards(leaf, operation, "x"));
        Assert.Equal(0, Messages.Broadcast(root, operation));
    }

    [Fact]
    public void CallLater_RunsAfterGameTimeAndNotWhileTimeStandsStill()
    {
        var receiver = root.GetComponent<Receiver>()!;
        receiver.CallLater("Ping", 1f);
        host.Engine.Time.TimeScale = 0f;
        // Twice the frames that suffice for the call once time runs again, so a delay counted in
        // frames or real time would show up here.
        host.Step(120);
        Assert.Empty(receiver.Heard);

        host.Engine.Time.TimeScale = 1f;
        host.Step(60);
        Assert.Equal(["Ping"], receiver.Heard);
    }

    [Fact]
    public void CancelCallLater_DropsEveryPendingCallOfThatOperationOnly()
    {
        var receiver = root.GetComponent<Receiver>()!;
        var other = leaf.GetComponent<Receiver>()!;
        receiver.CallLater("Ping", 0.5f);
        receiver.CallLater("Hear", 0.75f);
        receiver.CallLater("Ping", 1f);
        other.CallLater("Ping", 0.5f);

        // Drops both pending Ping calls of this receiver, at 0.5 and 1 second, but neither its
        // Hear call nor the Ping of the other receiver.
        receiver.CancelCallLater("Ping");
        host.Step(90);

        // `CallLater` passes no text, so nothing follows the colon.
        Assert.Equal(["Hear:"], receiver.Heard);
        Assert.Equal(["Ping"], other.Heard);
    }

    [Fact]
    public void CallLater_OnDestroyedComponent_IsDropped()
    {
        var receiver = root.GetComponent<Receiver>()!;
        receiver.CallLater("Ping", 0.5f);
        SceneObject.Destroy(root);
        host.Step(60);
        Assert.Empty(receiver.Heard);
    }

    [Theory]
    [InlineData("Fail")]
    [InlineData("FailWithCount")]
    public void Broadcast_ReceiverThrows_IsLoggedWithItsOwnErrorAndTheOthersStillHear(string operation)
    {
        var errors = ContainedErrors.Capture(host.Engine);

        // A receiver that throws still counts as reached, hence 3 deliveries and 3 logged errors.
        Assert.Equal(3, Messages.Broadcast(root, operation, "x"));

        Assert.Equal(3, errors.Count);
        Assert.All(errors, e => Assert.Contains($"failed in {operation}: System.InvalidOperationException: x", e, StringComparison.Ordinal));
        // Both operations leave the same entry, because `FailWithCount` goes through `Fail`, which
        // logs before it throws.
        Assert.Equal(["Fail:x", "Fail:x"], Heard(leaf));
    }

    [Fact]
    public void Invoke_RethrowingEngine_RaisesTheOperationsOwnException()
    {
        var receiver = root.GetComponent<Receiver>()!;

        // `Assert.Throws` accepts only the exact type, so an exception wrapped by reflection would
        // fail here.
        Assert.Throws<InvalidOperationException>(() => Messages.Invoke(receiver, "Fail", "x"));
        Assert.Throws<InvalidOperationException>(() => Messages.Invoke(receiver, "FailWithCount", "x"));
    }

    private sealed class Receiver : Component
    {
        public List<string> Heard { get; } = [];

        public void Hear(string what) => Heard.Add($"Hear:{what}");

        public void TakesAnInt(int value) => Heard.Add($"int {value}");

        /// <summary>
        /// Private on purpose of the tests: operations are found by name even when they are not
        /// public.
        /// </summary>
        private void Ping() => Heard.Add("Ping");

        private void Fail(string what)
        {
            Heard.Add($"Fail:{what}");
            throw new InvalidOperationException(what);
        }

        // An operation with a result is still called; its result is dropped.
        private int FailWithCount(string what)
        {
            Fail(what);
            return Heard.Count;
        }
    }
}
