namespace PetGame.Platform.Sequences;

/// <summary>
/// What a timed sequence waits for. Wait objects may be kept and yielded again: the end of
/// the wait is taken at the moment it is yielded.
/// </summary>
public abstract class Wait
{
    internal abstract void Begin(Sequence sequence, Timing.FrameTime time);

    internal abstract bool IsOver(Sequence sequence, Timing.FrameTime time);
}
