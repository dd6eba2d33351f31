/*
 * Keeps started sequences in one list and advances them by polling. Start runs a sequence up to
 * its first yield before returning; from then on RunFrame asks IsWaitOver about it once a frame
 * and calls Resume when the wait has ended. Ending is only a flag on the sequence: StopAll, a
 * failure or the iterator's end sets it, and the sweep closing RunFrame drops the entry and lowers
 * its owner's count.
 */
using System.Collections;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Sequences;

/// <summary>Runs every timed sequence once a frame, after the frame updates.</summary>
internal sealed class SequenceScheduler
{
    private static readonly Predicate<Sequence> IsFinished = s => s.IsDone;

    private readonly List<Sequence> running = [];
    private readonly Engine engine;

    public SequenceScheduler(Engine engine) => this.engine = engine;

    public int RunningCount => running.Count;

    public Sequence Start(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            engine.ReportError($"A timed sequence of {owner.GetType().Name} on '{owner.SceneObject.Name}' was not started: its object is inactive.");
            sequence.Stop();
            return sequence;
        }

        // Listed and counted before the first step, so a StopAll made from inside that step
        // already finds the sequence.
        running.Add(sequence);
        owner.RunningSequences++;
        Resume(sequence);
        return sequence;
    }

    public void StopAll(Component owner)
    {
        if (owner.RunningSequences == 0)
        {
            return;
        }

        // Only flags are set here, so the list keeps its order and length even when this is called
        // from within RunFrame's loop.
        foreach (var sequence in running)
        {
            if (sequence.Owner == owner)
            {
                sequence.Stop();
            }
        }
    }

    /// <summary>Resumes each sequence whose wait is over; sequences started during this pass wait for the next frame.</summary>
    public void RunFrame()
    {
        var count = running.Count;
        var frame = engine.Time.FrameCount;
        for (var i = 0; i < count; i++)
        {
            var sequence = running[i];
            // The frame check comes before IsWaitOver because WaitSecondsWhile adds frame time
            // whenever it is asked; a sequence begun this frame must not count this frame.
            if (sequence.IsDone || sequence.LastResumedFrame == frame || !IsWaitOver(sequence))
            {
                continue;
            }

            Resume(sequence);
        }

        var removed = 0;
        foreach (var sequence in running)
        {
            if (sequence.IsDone)
            {
                sequence.Owner.RunningSequences--;
                removed++;
            }
        }

        if (removed > 0)
        {
            running.RemoveAll(IsFinished);
        }
    }

    private bool IsWaitOver(Sequence sequence)
    {
        if (sequence.AwaitedSequence is { } awaited)
        {
            if (!awaited.IsDone)
            {
                return false;
            }

            // Left in place, the finished sequence would make the next yielded Wait look over at
            // once.
            sequence.AwaitedSequence = null;
            return true;
        }

        return sequence.PendingWait is not { } wait || wait.IsOver(sequence, engine.Time);
    }

    private void Resume(Sequence sequence)
    {
        sequence.LastResumedFrame = engine.Time.FrameCount;
        // Cleared so that a following yield of null resumes next frame instead of being held to
        // the old wait.
        sequence.PendingWait = null;
        object? yielded;
        try
        {
            if (!sequence.MoveNext(out yielded))
            {
                return;
            }
        }
        catch (Exception error) when (engine.Contain(sequence.Owner, "timed sequence", error))
        {
            // A throwing iterator never reaches its own end, so it is marked done here for the
            // sweep to remove.
            sequence.Stop();
            return;
        }

        switch (yielded)
        {
            case Wait wait:
                sequence.PendingWait = wait;
                // Fixes the end from the current clock: two game seconds yielded at 10.0 end at
                // 12.0.
                wait.Begin(sequence, engine.Time);
                break;
            case Sequence other:
                sequence.AwaitedSequence = other;
                break;
            default:
                // null (or anything else) waits for the next frame.
                break;
        }
    }
}
