using System.Collections;
using System.Diagnostics;
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.Bench;

/// <summary>
/// 1,000 objects, each with two components that do a little work every frame and one timed
/// sequence that sends a named message on each pulse: the cost of the engine's frame loop per
/// component update and its allocations.
/// </summary>
internal static class EngineBenchmark
{
    private const int ObjectCount = 1000;
    private const int WarmupFrames = 300;

    /// <summary>
    /// Wall-clock seconds of warm-up at least: the runtime recompiles hot code only after a quiet
    /// spell (about 0.1 s without new compilations), so a frame-count warm-up alone can measure
    /// code that is still unoptimised.
    /// </summary>
    private const double WarmupSeconds = 1.5;
    private const int MeasuredFrames = 3000;

    public static string Run()
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { RethrowComponentErrors = true });
        host.BuildScene(_ =>
        {
            for (var i = 0; i < ObjectCount; i++)
            {
                var o = new SceneObject($"Prop {i}");
                o.Transform.LocalPosition = new Vector3(i % 40, 0, i / 40);
                o.AddComponent<Spinner>();
                o.AddComponent<Counter>();
            }
        }, "Engine benchmark");

        var warmupStarted = Stopwatch.GetTimestamp();
        do
        {
            host.Step(WarmupFrames);
        }
        while (Stopwatch.GetElapsedTime(warmupStarted).TotalSeconds < WarmupSeconds);

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        host.Step(MeasuredFrames);
        var elapsed = Stopwatch.GetElapsedTime(started);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        var updates = (double)MeasuredFrames * ObjectCount * 2;
        var nsPerUpdate = elapsed.TotalNanoseconds / updates;
        var bytesPerFrame = allocated / (double)MeasuredFrames;
        return FormattableString.Invariant($"engine ns_per_component_update={nsPerUpdate:F1} bytes_per_frame={bytesPerFrame:F1}");
    }

    /// <summary>Turns its object a little every frame.</summary>
    private sealed class Spinner : Component
    {
        protected override void OnUpdate() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
    }

    /// <summary>Counts frames and runs a timed sequence that pulses twice a second, each pulse a named message to its object.</summary>
    private sealed class Counter : Component
    {
        private readonly WaitGameSeconds pulse = new(0.5f);
        private long frames;
        private int pulses;

        protected override void OnStarted() => StartSequence(Pulse());

        protected override void OnUpdate() => frames += pulses & 1;

        private void Pulsed() => pulses++;

        private IEnumerator Pulse()
        {
            while (true)
            {
                yield return pulse;
                SendUpwards(nameof(Pulsed));
            }
        }
    }
}
