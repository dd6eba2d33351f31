using System.Collections;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Sequences;

/// <summary>
/// One running timed sequence: an iterator owned by a component, resumed by the engine once
/// its current wait is over. Yield <c>null</c> for the next frame, a <see cref="Wait"/>, or
/// another <see cref="Sequence"/> to wait for it to finish.
/// </summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> stack = new();

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>True once the iterator ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal double ResumeAtGameTime { get; set; }

    internal double ResumeAtRealTime { get; set; }

    /// <summary>Seconds a <see cref="WaitSecondsWhile"/> has counted so far.</summary>
    internal double CountedSeconds { get; set; }

    internal Wait? PendingWait { get; set; }

    internal Sequence? AwaitedSequence { get; set; }

    internal long LastResumedFrame { get; set; } = -1;

    public void Stop() => IsDone = true;

    /// <summary>Advances the iterator to its next wait; returns the value it yielded.</summary>
    internal bool MoveNext(out object? yielded)
    {
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (top.MoveNext())
            {
                if (top.Current is IEnumerator nested)
                {
                    // A nested iterator runs inside this sequence, step by step.
                    stack.Push(nested);
                    continue;
                }

                yielded = top.Current;
                return true;
            }

            stack.Pop();
        }

        IsDone = true;
        yielded = null;
        return false;
    }
}
