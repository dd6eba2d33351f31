using PetGame.Platform.Timing;

namespace PetGame.Platform.Sequences;

/// <summary>Waits for seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Seconds { get; set; } = seconds;

    internal override void Begin(Sequence sequence, FrameTime time) => sequence.ResumeAtRealTime = time.RealTime + Seconds;

    internal override bool IsOver(Sequence sequence, FrameTime time) => time.RealTime >= sequence.ResumeAtRealTime - 1e-6;
}
