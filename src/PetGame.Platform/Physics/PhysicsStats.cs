namespace PetGame.Platform.Physics;

/// <summary>Running totals of the physics steps, for benchmarks and the run summary. Reset by <see cref="Reset"/>.</summary>
public sealed class PhysicsStats
{
    public long Steps { get; internal set; }

    /// <summary>Seconds spent in our steps: syncing poses, Jitter's solve and finding contacts.</summary>
    public double StepSeconds { get; internal set; }

    /// <summary>The part of <see cref="StepSeconds"/> inside Jitter's own step.</summary>
    public double SolverSeconds { get; internal set; }

    /// <summary>Managed bytes our own code allocated in the steps, on the main thread.</summary>
    public long LayerAllocatedBytes { get; internal set; }

    /// <summary>Managed bytes Jitter's step allocated on the main thread (new contacts can need new arbiters).</summary>
    public long SolverAllocatedBytes { get; internal set; }

    public void Reset()
    {
        Steps = 0;
        StepSeconds = 0;
        SolverSeconds = 0;
        LayerAllocatedBytes = 0;
        SolverAllocatedBytes = 0;
    }
}
