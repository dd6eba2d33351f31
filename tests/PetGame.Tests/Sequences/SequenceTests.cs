/*
 * Tests sequences, which are iterators that a component runs across frames: waits in game and real
 * time, nesting, and stopping when their object is deactivated. The constructor builds one scene
 * with a Runner component, and tests start iterators on it and advance the host frame by frame.
 * Results come back through captured variables, mostly a flag set after a wait or a list of frame
 * counts.
 */
using System.Collections;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.Tests.Sequences;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private Runner runner = null!;

    public SequenceTests() => host.BuildScene(_ => runner = new SceneObject("Runner").AddComponent<Runner>());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The callback runs only once the wait is over, so a flag set in it tells on which frame the
    /// sequence resumed.
    /// </summary>
    private static IEnumerator MarkAfter(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    [Theory]
    // time scale, game-time wait (s), frames at 1/60 s until done
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 1f, 120)]
    [InlineData(2f, 1f, 30)]
    public void GameTimeWait_FollowsTimeScale(float timeScale, float seconds, int frames)
    {
        // Each frame adds timeScale / 60 seconds of game time, so 1 s at scale 0.5 takes 1 / (0.5
        // / 60) = 120 frames.
        host.Engine.Time.TimeScale = timeScale;
        var done = false;
        runner.StartSequence(MarkAfter(new WaitGameSeconds(seconds), () => done = true));

        // Stopping one frame short catches a wait that ends too early, and the single step after
        // it one that ends too late.
        host.Step(frames - 1);
        Assert.False(done);
        host.Step();
        Assert.True(done);
    }

    [Fact]
    public void GameTimeWait_AtTimeScaleZero_StandsStillWhileRealTimeWaitRuns()
    {
        host.Engine.Time.TimeScale = 0f;
        var gameDone = false;
        var realDone = false;
        runner.StartSequence(MarkAfter(new WaitGameSeconds(0.5f), () => gameDone = true));
        runner.StartSequence(MarkAfter(new WaitRealSeconds(0.5f), () => realDone = true));

        // Half a real second is about 30 frames, so 600 leaves ample room for the game-time wait
        // to finish if it wrongly advanced.
        host.Step(600);

        Assert.True(realDone);
        Assert.False(gameDone);
    }

    [Fact]
    public void Sequence_RunsToFirstWaitAtOnceAndYieldNullWaitsOneFrame()
    {
        var steps = new List<long>();
        IEnumerator Routine()
        {
            steps.Add(host.Engine.Time.FrameCount);
            yield return null;
            steps.Add(host.Engine.Time.FrameCount);
            yield return null;
            steps.Add(host.Engine.Time.FrameCount);
        }

        var sequence = runner.StartSequence(Routine());
        host.Step(3);

        // The 0 was recorded inside StartSequence, before any step; each yielded null then moves
        // the rest to the following frame.
        Assert.Equal([0L, 1L, 2L], steps);
        Assert.True(sequence.IsDone);
    }

    [Fact]
    public void DeactivatingObject_StopsItsSequencesForGood()
    {
        var ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var first = runner.StartSequence(Forever());
        var second = runner.StartSequence(Forever());
        host.Step(2);
        runner.SceneObject.SetActive(false);
        // Both iterators tick once at the start and once in each of the two steps, so this is 6.
        // Reactivating must not resume them.
        var ticksAtStop = ticks;
        runner.SceneObject.SetActive(true);
        host.Step(5);

        Assert.Equal(ticksAtStop, ticks);
        Assert.True(first.IsDone && second.IsDone);
    }

    [Fact]
    public void StartingOnInactiveObject_DoesNotRun()
    {
        var errors = new List<string>();
        host.Engine.ErrorSink = errors.Add;
        runner.SceneObject.SetActive(false);
        var ran = false;

        // Even a wait of zero seconds does not complete here: the sequence comes back already
        // finished and one error is reported.
        var sequence = runner.StartSequence(MarkAfter(new WaitGameSeconds(0), () => ran = true));
        host.Step(2);

        Assert.False(ran);
        Assert.True(sequence.IsDone);
        Assert.Single(errors);
    }

    [Fact]
    public void SequenceYieldingAnother_WaitsForItAndNestedIteratorsRunInline()
    {
        var order = new List<string>();
        IEnumerator Inner()
        {
            order.Add("inner-begin");
            yield return new WaitGameSeconds(0.1f);
            order.Add("inner-end");
        }

        IEnumerator Outer()
        {
            // A yielded iterator runs as part of the outer sequence, whereas the second form
            // yields a separately started one. Both must hold back the line that follows.
            yield return Inner();
            order.Add("after-nested");
            yield return runner.StartSequence(Inner());
            order.Add("after-awaited");
        }

        runner.StartSequence(Outer());
        // The two waits of 0.1 s take about 6 frames each, well within 30.
        host.Step(30);

        Assert.Equal(["inner-begin", "inner-end", "after-nested", "inner-begin", "inner-end", "after-awaited"], order);
    }

    [Fact]
    public void ReusedWaitObject_TakesItsDeadlineWhenYielded()
    {
        // One wait object serves all three rounds. If its deadline were fixed on construction, the
        // second and third yield would already be over and the marks would not lie 30 frames
        // apart.
        var wait = new WaitGameSeconds(0.5f);
        var marks = new List<long>();
        IEnumerator Pulses()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return wait;
                marks.Add(host.Engine.Time.FrameCount);
            }
        }

        runner.StartSequence(Pulses());
        host.Step(100);

        Assert.Equal([30L, 60L, 90L], marks);
    }

    private sealed class Runner : Component;
}
