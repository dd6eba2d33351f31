using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using PetGame.Content;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Bench;

/// <summary>
/// Cost of a frame of the physics playground through our layer (500 crates, 10 wandering animals,
/// the scripted character and the ragdoll, one fixed step a frame) against the same scene stepped
/// directly in a Jitter world in the same run: the same crates and blocks, and every other body
/// (character, animals, limbs) replayed as a kinematic body along the path it took in our run, so
/// the crates are pushed about alike. Same solver settings and threads; sleeping off on both sides
/// so every crate costs every step. A step is compared with a step: ours is our whole fixed step
/// (poses in, Jitter's solve, poses out, contacts), bare is Jitter's step alone, and the bare loop
/// idles between steps for as long as the rest of our frame took (Jitter's worker threads wake more
/// slowly after a pause, so back-to-back steps would flatter the bare side). Three alternating
/// rounds, best of each (the first warms the JIT). Above the result it prints the Park-like case
/// (<see cref="ParkPhysicsCase"/>): our layer's share of a step in real play.
/// Options: --frames N (measured frames), --screenshot PATH (opens a window and saves a frame),
/// --park (the real Park with its people and animals instead, see <see cref="ParkLifePhysics"/>).
/// </summary>
internal static class PhysicsBenchmark
{
    private const int Crates = 500;
    private const int Animals = 10;
    private const int WarmupFrames = 120;
    private const int Rounds = 3;
    private const float Step = 1f / 60f;

    public static string? Run(string[] args)
    {
        var frames = 600;
        var park = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length:
                    frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    return PlaygroundScreenshot.Save(args[++i]);
                case "--park":
                    park = true;
                    break;
                default:
                    return null;
            }
        }

        if (park)
        {
            return ParkLifePhysics.Run(frames);
        }

        Ours best = new(0, double.MaxValue, 0, 0, 0, 0);
        var bare = double.MaxValue;
        Recording recording = null!;
        for (var round = 0; round < Rounds; round++)
        {
            recording = new Recording();
            var ours = MeasureOurs(frames, recording);
            best = ours.StepMs < best.StepMs ? ours : best;
            bare = Math.Min(bare, MeasureBare(frames, recording, ours.FrameMs - ours.StepMs));
        }

        foreach (var line in ParkPhysicsCase.Measure(frames))
        {
            Console.WriteLine(line);
        }

        Console.WriteLine($"bodies crates={recording.Boxes.Count(b => b.Dynamic)} static={recording.Boxes.Count(b => !b.Dynamic)} replayed={recording.Movers.Count} frames={frames} warmup={WarmupFrames} rounds={Rounds}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ours frame_ms={best.FrameMs:F3} physics_step_ms={best.StepMs:F3} of_which_jitter_ms={best.SolverMs:F3} layer_overhead={best.StepMs / best.SolverMs - 1:P0} jitter_bytes_per_step={best.SolverBytes:F0} frame_bytes={best.FrameBytes:F0}"));
        return string.Create(CultureInfo.InvariantCulture, $"physics ms_per_step={best.StepMs:F3} bare_ms_per_step={bare:F3} ratio={best.StepMs / bare:F2} bytes_per_step={best.StepBytes:F0}");
    }

    /// <summary>Whole frames of the playground, recording the scene for the bare run; physics figures come from the world's step totals.</summary>
    private static Ours MeasureOurs(int frames, Recording recording)
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { RethrowComponentErrors = true });
        var physics = host.Engine.Physics;
        physics.AllowSleeping = false;
        host.BuildScene(_ => PhysicsPlayground.Build(Crates, Animals, seed: 1));
        recording.Capture(host.Scene);
        var watch = new Stopwatch();
        long before = 0;
        for (var f = 0; f < WarmupFrames + frames; f++)
        {
            if (f == WarmupFrames)
            {
                physics.Stats.Reset();
                before = GC.GetAllocatedBytesForCurrentThread();
                watch.Start();
            }

            host.Step();
            watch.Stop();
            recording.Record(f >= WarmupFrames);
            watch.Start();
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before - recording.BytesWhileMeasuring;
        var stats = physics.Stats;
        return new Ours(
            watch.Elapsed.TotalMilliseconds / frames,
            stats.StepSeconds * 1000 / stats.Steps,
            stats.SolverSeconds * 1000 / stats.Steps,
            (double)stats.LayerAllocatedBytes / stats.Steps,
            (double)stats.SolverAllocatedBytes / stats.Steps,
            (double)allocated / frames);
    }

    private static double MeasureBare(int frames, Recording recording, double restOfFrameMs)
    {
        using var world = new Jitter2.World { SolveMode = Jitter2.SolveMode.Deterministic, AllowDeactivation = false };
        foreach (var (position, rotation, size, dynamic) in recording.Boxes)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(size.X, size.Y, size.Z), MassInertiaUpdateMode.Preserve);
            body.Position = position;
            body.Orientation = rotation;
            body.Friction = 0.5f;
            body.Damping = (0f, 0.05f / 60f);
            if (dynamic)
            {
                body.SetMassInertia(4f);
            }
            else
            {
                body.MotionType = MotionType.Static;
            }
        }

        var movers = new List<RigidBody>();
        foreach (var mover in recording.Movers)
        {
            var body = world.CreateRigidBody();
            body.AddShapes(mover.Shapes, MassInertiaUpdateMode.Preserve);
            body.MotionType = MotionType.Kinematic;
            body.Position = mover.Path[0].Position;
            body.Orientation = mover.Path[0].Rotation;
            movers.Add(body);
        }

        var watch = new Stopwatch();
        for (var f = 0; f < WarmupFrames + frames; f++)
        {
            if (f == WarmupFrames)
            {
                watch.Start();
            }

            // Each replayed body gets the velocity that carries it to its recorded pose, as our layer does.
            for (var i = 0; i < movers.Count; i++)
            {
                var (position, rotation) = recording.Movers[i].Path[f + 1];
                var body = movers[i];
                body.Velocity = (position - (Vector3)body.Position) / Step;
                body.AngularVelocity = PhysicsWorld.AngularVelocityBetween(body.Orientation, rotation, Step);
            }

            watch.Stop();
            var idle = Stopwatch.StartNew();
            while (idle.Elapsed.TotalMilliseconds < restOfFrameMs)
            {
                Thread.SpinWait(20);
            }

            if (f >= WarmupFrames)
            {
                watch.Start();
            }

            world.Step(Step, true);
        }

        watch.Stop();
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private readonly record struct Ours(double FrameMs, double StepMs, double SolverMs, double StepBytes, double SolverBytes, double FrameBytes);

    /// <summary>The playground's boxes as built, and the path of every other body frame by frame.</summary>
    private sealed class Recording
    {
        private readonly List<PhysicsBody> tracked = [];

        public List<(Vector3 Position, Quaternion Rotation, Vector3 Size, bool Dynamic)> Boxes { get; } = [];

        public List<Mover> Movers { get; } = [];

        /// <summary>What recording allocates while frames are measured, to subtract from the frames' bytes.</summary>
        public long BytesWhileMeasuring { get; private set; }

        public void Capture(Scene scene)
        {
            foreach (var o in scene.AllObjects())
            {
                var body = o.GetComponent<PhysicsBody>();
                if (o.GetComponent<BoxCollider>() is { } box && body is not { IsKinematic: true })
                {
                    Boxes.Add((o.Transform.Position, o.Transform.Rotation, box.Size, body is not null));
                }
                else if (body is not null)
                {
                    var shapes = new List<RigidBodyShape>();
                    foreach (var collider in o.GetComponents<Collider>())
                    {
                        collider.CreateShapes(o.Transform.LossyScale, shapes);
                    }

                    tracked.Add(body);
                    Movers.Add(new Mover(shapes, [(o.Transform.Position, o.Transform.Rotation)]));
                }
            }
        }

        public void Record(bool measuring)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < tracked.Count; i++)
            {
                Movers[i].Path.Add((tracked[i].Transform.Position, tracked[i].Transform.Rotation));
            }

            if (measuring)
            {
                BytesWhileMeasuring += GC.GetAllocatedBytesForCurrentThread() - bytes;
            }
        }
    }

    private sealed record Mover(List<RigidBodyShape> Shapes, List<(Vector3 Position, Quaternion Rotation)> Path);
}
