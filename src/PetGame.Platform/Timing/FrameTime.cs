namespace PetGame.Platform.Timing;

/// <summary>
/// The one clock of a run, advanced by the host once per frame. Game time follows the time
/// scale (and stands still at 0); real time does not.
/// </summary>
public sealed class FrameTime
{
    private float timeScale = 1f;

    /// <summary>Length of one physics step, in seconds of game time.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Seconds of game time the current frame covers (real frame time × time scale).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of real time the current frame covers.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since the run started.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real time since the run started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Number of frames begun so far; 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Speed of game time relative to real time; 0 pauses game time and physics.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void BeginFrame(float realDeltaSeconds)
    {
        if (realDeltaSeconds < 0f || float.IsNaN(realDeltaSeconds))
        {
            realDeltaSeconds = 0f;
        }

        // A long stall (a debugger, a slow load) must not fast-forward the game by seconds.
        UnscaledDeltaTime = MathF.Min(realDeltaSeconds, 0.25f);
        DeltaTime = UnscaledDeltaTime * timeScale;
        RealTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}
