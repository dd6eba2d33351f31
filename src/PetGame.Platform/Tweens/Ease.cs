namespace PetGame.Platform.Tweens;

/// <summary>The curve a tween follows from start (0) to end (1).</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InOutSine,

    /// <summary>Overshoots a little and settles: pops in.</summary>
    OutBack,
    OutBounce,
}
