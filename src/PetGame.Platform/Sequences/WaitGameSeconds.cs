using PetGame.Platform.Timing;

namespace PetGame.Platform.Sequences;

/// <summary>Waits for seconds of game time: it stands still at time scale 0.</summary>
public sealed class WaitGameSeconds(float seconds) : Wait
{
    public float Seconds { get; set; } = seconds;

    internal override void Begin(Sequence sequence, FrameTime time) => sequence.ResumeAtGameTime = time.Time + Seconds;

    internal override bool IsOver(Sequence sequence, FrameTime time) => time.Time >= sequence.ResumeAtGameTime - 1e-6;
}
