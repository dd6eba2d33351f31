/*
 * Pins down when component callbacks run: order within a frame, activation, disabling,
 * destruction, and what happens when a callback throws. Tests build a scene through the headless
 * host, advance it with host.Step, and compare the entries that RecordingComponent wrote to the
 * shared EventLog with an exact or filtered list. Components added through the Add helper get
 * their log and label directly, while those made during a frame reach the log through the static
 * RuntimeLog, which the constructor sets and Dispose clears. The private components at the end
 * read a field, spawn an object or throw at a chosen moment.
 */
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly EventLog log = new();

    public LifecycleTests() => RecordingComponent.RuntimeLog = log;

    public void Dispose()
    {
        // The field is static and outlives this instance, so leaving it set would send entries
        // from later tests into this test's log.
        RecordingComponent.RuntimeLog = null;
        host.Dispose();
    }

    /// <summary>
    /// Log and label are assigned after AddComponent returns. That is early enough inside a scene
    /// builder, because OnCreated is held back until the builder has finished; during a running
    /// frame it would be too late for the created entry.
    /// </summary>
    private RecordingComponent Add(SceneObject target, string label)
    {
        var component = target.AddComponent<RecordingComponent>();
        component.Log = log;
        component.Label = label;
        return component;
    }

    [Fact]
    public void SceneBuild_SeveralObjects_CallsRunInDocumentedOrder()
    {
        host.BuildScene(_ =>
        {
            var a = new SceneObject("A");
            Add(a, "a1");
            Add(a, "a2");
            var b = new SceneObject("B", a.Transform);
            Add(b, "b1");
        });
        host.Step();
        host.Step();

        // Created and active come as a pair per component, parent before child, whereas start,
        // update and late each finish for all three components before the next phase begins. The
        // second step repeats only update and late, since start runs once.
        Assert.Equal(
            [
                "a1:created", "a1:active", "a2:created", "a2:active", "b1:created", "b1:active",
                "a1:start", "a2:start", "b1:start",
                "a1:update", "a2:update", "b1:update",
                "a1:late", "a2:late", "b1:late",
                "a1:update", "a2:update", "b1:update",
                "a1:late", "a2:late", "b1:late",
            ],
            log.Entries);
    }

    [Fact]
    public void SceneBuild_CreatedCall_SeesFieldsTheBuilderSetAfterAdding()
    {
        var seen = "";
        host.BuildScene(_ =>
        {
            var probe = new SceneObject("Probe").AddComponent<FieldProbe>();
            // The callback and Value are both set after AddComponent, so seen changes only if
            // OnCreated waits for the builder to end.
            probe.OnCreatedSeen = value => seen = value;
            probe.Value = "set by builder";
        });

        Assert.Equal("set by builder", seen);
    }

    [Fact]
    public void AddComponent_DuringUpdate_StartsBeforeItsFirstUpdateOnNextFrame()
    {
        // The new component never gets a label or a log of its own, which is why its entries have
        // an empty prefix and arrive through RuntimeLog.
        host.BuildScene(_ => new SceneObject("Spawner").AddComponent<Spawner>().Make = o => o.AddComponent<RecordingComponent>());

        host.Step();
        // Outside a scene builder, created and active run at once within AddComponent, but start,
        // update and late wait for the next frame even though this one is still running.
        Assert.Equal([":created", ":active"], log.Entries);

        host.Step();
        Assert.Equal([":created", ":active", ":start", ":update", ":late"], log.Entries);
    }

    [Fact]
    public void InactiveObject_CreatedButNotStarted_StartsWhenActivatedLater()
    {
        SceneObject? sleeper = null;
        host.BuildScene(_ =>
        {
            sleeper = new SceneObject("Sleeper");
            Add(sleeper, "s");
            sleeper.SetActive(false);
        });
        host.Step(3);
        // Being inactive holds back active and start but not created, so three frames leave a
        // single entry.
        Assert.Equal(["s:created"], log.Entries);

        sleeper!.SetActive(true);
        host.Step();
        Assert.Equal(["s:created", "s:active", "s:start", "s:update", "s:late"], log.Entries);
    }

    [Fact]
    public void DeactivatingParent_StopsChildFrameCallsAndCallsInactiveOnce()
    {
        SceneObject? parent = null;
        RecordingComponent? child = null;
        host.BuildScene(_ =>
        {
            parent = new SceneObject("Parent");
            child = Add(new SceneObject("Child", parent.Transform), "c");
        });
        host.Step();

        parent!.SetActive(false);
        // The repeated call changes nothing, and the single inactive entry below shows that the
        // child is told only about a real change.
        parent.SetActive(false);
        var updatesBefore = child!.Updates;
        host.Step(5);

        Assert.Equal(updatesBefore, child.Updates);
        Assert.Single(log.Matching(":inactive"));
        Assert.False(child.IsActiveAndEnabled);

        parent.SetActive(true);
        host.Step();
        // One step after reactivation adds exactly one update, so the five frames spent inactive
        // are not made up for.
        Assert.Equal(updatesBefore + 1, child.Updates);
        // Start belongs to the component's whole life: becoming active again does not bring a
        // second one.
        Assert.Single(log.Matching(":start"));
    }

    [Fact]
    public void DisabledComponent_StopsFrameCallsWhileObjectStaysActive()
    {
        RecordingComponent? first = null;
        RecordingComponent? second = null;
        host.BuildScene(_ =>
        {
            var both = new SceneObject("Both");
            first = Add(both, "first");
            second = Add(both, "second");
        });
        host.Step();

        first!.Enabled = false;
        host.Step(3);

        Assert.Equal(1, first.Updates);
        // One step before the disabling and three after it give 4 updates, while the disabled
        // sibling stays at the 1 it had.
        Assert.Equal(4, second!.Updates);
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.Equal(["first:inactive"], log.Matching(":inactive"));
    }

    [Fact]
    public void Destroy_CallsInactiveThenDestroyedAndMarksNotAlive()
    {
        RecordingComponent? target = null;
        host.BuildScene(_ => target = Add(new SceneObject("Doomed"), "d"));
        host.Step();
        // Drops the created, start and frame entries so that the comparison below covers the
        // destruction alone.
        log.Clear();

        SceneObject.Destroy(target!.SceneObject);
        host.Step();

        Assert.Equal(["d:inactive", "d:destroyed"], log.Entries);
        Assert.False(target.IsAlive);
        Assert.Empty(host.Scene.RootObjects);
    }

    /// <summary>
    /// The delay counts game time. At 1/60 s per frame, scale 1 needs 2 * 60 = 120 frames for 2 s,
    /// and scale 0.5 needs 1 / 0.5 * 60 = 120 frames for 1 s. Checking at 119 and at 120 pins the
    /// exact frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 119, 120)]
    [InlineData(0.5f, 1f, 119, 120)]
    public void Destroy_AfterDelay_HappensAfterThatMuchGameTime(float timeScale, float delay, int framesStillAlive, int framesGone)
    {
        SceneObject? doomed = null;
        host.BuildScene(_ => doomed = new SceneObject("Doomed"));
        host.Engine.Time.TimeScale = timeScale;

        SceneObject.Destroy(doomed, delay);
        host.Step(framesStillAlive);
        Assert.True(doomed!.IsAlive);
        host.Step(framesGone - framesStillAlive);
        Assert.False(doomed.IsAlive);
    }

    [Fact]
    public void ComponentError_InAHeadlessGameRun_IsLoggedAndTheFrameGoesOn()
    {
        // Capturing has to begin before the scene runs, otherwise the first errors would be
        // missed.
        var errors = ContainedErrors.Capture(host.Engine);
        RecordingComponent? after = null;
        host.BuildScene(_ =>
        {
            new SceneObject("Broken").AddComponent<Thrower>();
            after = Add(new SceneObject("After"), "after");
        });

        host.Step(2);

        Assert.Equal(2, after!.Updates);
        // Thrower fails in both frames, so a component that threw once is still called in the next
        // frame, and After gets its update both times.
        Assert.Equal(2, errors.Count);
        Assert.Contains("Thrower on 'Broken' failed in update", errors[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Each case makes one callback throw. The first two fail while the scene is loading, the last
    /// two while it is being replaced, and one assertion set covers all four.
    /// </summary>
    [Theory]
    [InlineData("created")]
    [InlineData("activated")]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void LifecycleError_DuringSceneLoadAndUnload_IsLoggedAndTheRestOfTheSceneCarriesOn(string phase)
    {
        var errors = ContainedErrors.Capture(host.Engine);
        SceneObject? broken = null;
        host.BuildScene(_ =>
        {
            broken = new SceneObject("Broken");
            broken.AddComponent<LifecycleThrower>().FailIn = phase;
            // A sibling on the same object shows that an error does not cut off the remaining
            // components of that object, and After shows the same for other objects.
            Add(broken, "sibling");
            Add(new SceneObject("After"), "after");
        });
        host.Step();
        // Building an empty scene unloads the previous one, which is what triggers deactivated and
        // destroyed.
        host.BuildScene(_ => { });
        host.Step();

        Assert.False(broken!.IsAlive);
        Assert.Equal(2, log.Matching(":created").Count());
        // LifecycleThrower writes no entries, so 2 stands for sibling and After. Their updates
        // come from the first step only, as the second one runs after the unload.
        Assert.Equal(2, log.Matching(":update").Count());
        Assert.Equal(2, log.Matching(":destroyed").Count());
        var error = Assert.Single(errors);
        Assert.Contains($"LifecycleThrower on 'Broken' failed in {phase}", error, StringComparison.Ordinal);
    }

    private sealed class FieldProbe : Component
    {
        public string Value = "";
        public Action<string>? OnCreatedSeen;

        protected override void OnCreated() => OnCreatedSeen?.Invoke(Value);
    }

    private sealed class Spawner : Component
    {
        public Action<SceneObject>? Make;
        /// <summary>
        /// Limits spawning to the first update; otherwise the second step would add another object
        /// and more entries to the expected list.
        /// </summary>
        private bool spawned;

        protected override void OnUpdate()
        {
            if (!spawned)
            {
                spawned = true;
                Make?.Invoke(new SceneObject("Spawned"));
            }
        }
    }

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    private sealed class LifecycleThrower : Component
    {
        public string FailIn = "";

        protected override void OnCreated() => FailWhen("created");

        protected override void OnActivated() => FailWhen("activated");

        protected override void OnDeactivated() => FailWhen("deactivated");

        protected override void OnDestroyed() => FailWhen("destroyed");

        /// <summary>
        /// Throws only in the phase named by FailIn. The builder sets that after AddComponent,
        /// which works for "created" too because OnCreated is deferred until the builder ends.
        /// </summary>
        private void FailWhen(string phase)
        {
            if (phase == FailIn)
            {
                throw new InvalidOperationException("boom");
            }
        }
    }
}
