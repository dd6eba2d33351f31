using PetGame.Platform.Timing;

namespace PetGame.Platform.Sequences;

/// <summary>
/// Waits for seconds that pass while a condition holds: frames in which it does not hold are
/// not counted, so a clock built on it stands still while the game is, say, behind a dialog.
/// Counts game time (standing still at time scale 0) or, with <paramref name="realTime"/>, real time.
/// The condition is read once a frame.
/// </summary>
public sealed class WaitSecondsWhile(float seconds, Func<bool> counting, bool realTime = false) : Wait
{
    public float Seconds { get; set; } = seconds;

    internal override void Begin(Sequence sequence, FrameTime time) => sequence.CountedSeconds = 0d;

    internal override bool IsOver(Sequence sequence, FrameTime time)
    {
        if (counting())
        {
            sequence.CountedSeconds += realTime ? time.UnscaledDeltaTime : time.DeltaTime;
        }

        return sequence.CountedSeconds >= Seconds - 1e-6;
    }
}
