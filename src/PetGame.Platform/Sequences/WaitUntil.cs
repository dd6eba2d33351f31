using PetGame.Platform.Timing;

namespace PetGame.Platform.Sequences;

/// <summary>Waits until a condition holds; it is checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override void Begin(Sequence sequence, FrameTime time)
    {
    }

    internal override bool IsOver(Sequence sequence, FrameTime time) => condition();
}
