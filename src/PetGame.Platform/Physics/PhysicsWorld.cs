using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using ThreadPool = Jitter2.Parallelization.ThreadPool;

namespace PetGame.Platform.Physics;

/// <summary>
/// The engine's physics: one Jitter world, stepped at a fixed 1/60 s by the engine's
/// fixed-step loop (first of its fixed-step systems), deterministic. Bodies and colliders
/// register themselves when their object becomes active and leave when it becomes inactive
/// or is destroyed. Poses flow both ways: transforms into static and kinematic bodies (and
/// into dynamic ones that game code moved) before the step, dynamic bodies back into the
/// transforms after it. Contacts are reported on the main thread after the step.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem, IDisposable
{
    /// <summary>Physics threads: the renderer shares the machine, so a few are enough.</summary>
    public const int DefaultThreadCount = 4;

    /// <summary>
    /// Awake dynamic bodies from which a step is shared among the threads. Below it one thread
    /// is faster: waking the others costs more than they save (the Park's step with the pet and a
    /// few props awake takes a third of the time). From about a dozen on, say the limbs of a
    /// person knocked over with their joints, the threads win, and they keep the first minute of
    /// play free of 2 ms steps. Kinematic and sleeping bodies hardly cost the solver and do not count.
    /// </summary>
    public const int MultiThreadAwakeBodies = 12;

    /// <summary>Room in each queue of things to look at in the next step: a busy scene's moving limbs, props and coins fit, so play never grows them.</summary>
    private const int QueueCapacity = 512;

    private readonly World world;
    private readonly List<PhysicsObject> objects = [];
    private readonly Dictionary<PhysicsBody, PhysicsObject> bodyRecords = [];
    private readonly Dictionary<SceneObject, PhysicsObject> staticRecords = [];
    private readonly List<PhysicsBody> pendingBodies = [];
    private readonly List<Collider> colliders = [];
    private readonly HashSet<Collider> rebuild = [];
    private readonly Dictionary<ulong, Collider> shapeOwners = [];
    private readonly List<RigidBodyShape> shapeScratch = [];
    private bool dirty;
    private int nextJoinOrder;

    public PhysicsWorld(int threadCount = DefaultThreadCount)
    {
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
        };
        world.BroadPhaseFilter = jointFilter;
        ThreadPool.Instance.ChangeThreadCount(Math.Max(1, threadCount));
        rayPre = AcceptProxy;
    }

    /// <summary>Gravity in m/s².</summary>
    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Whether bodies at rest fall asleep (and cost next to nothing) until something touches them.</summary>
    public bool AllowSleeping
    {
        get => world.AllowDeactivation;
        set => world.AllowDeactivation = value;
    }

    /// <summary>What the steps cost so far (contact calls into game code excluded).</summary>
    public PhysicsStats Stats { get; } = new();

    /// <summary>Dynamic bodies that were awake after the last step; they decide whether the next step uses threads.</summary>
    public int AwakeDynamicBodies { get; private set; }

    /// <summary>Whether the last step was shared among the physics threads.</summary>
    public bool UsesThreads { get; private set; }

    /// <summary>Steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>The running engine's physics world, or null outside an engine (components then stay out of physics).</summary>
    internal static PhysicsWorld? Find() => Hosting.Engine.IsRunning ? Hosting.Engine.Current.Physics : null;

    /// <summary>One fixed step of <paramref name="dt"/> seconds: poses in, springs, solve, poses out, contacts.</summary>
    public void FixedStep(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        var start = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        SyncSettings();
        Resolve();
        PullPoses(dt);
        ApplySprings(dt);
        var solveStart = Stopwatch.GetTimestamp();
        var solveBytes = GC.GetAllocatedBytesForCurrentThread();
        UsesThreads = AwakeDynamicBodies >= MultiThreadAwakeBodies;
        world.Step(dt, UsesThreads);
        solveBytes = GC.GetAllocatedBytesForCurrentThread() - solveBytes;
        Stats.SolverAllocatedBytes += solveBytes;
        Stats.SolverSeconds += Stopwatch.GetElapsedTime(solveStart).TotalSeconds;
        StepCount++;
        PushPoses();
        DetectContacts();
        DetectTriggers();
        Stats.LayerAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - bytes - solveBytes;
        Stats.StepSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        Stats.Steps++;
        Dispatch();
    }

    public void Dispose() => world.Dispose();
}
