using PetGame.Platform.Messaging;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Timing;

namespace PetGame.Platform.Hosting;

/// <summary>
/// One run of the game: its clock, its scene, and the systems that step it. A host creates
/// it, makes it current, and calls <see cref="Tick"/> once a frame. Components reach it
/// through <see cref="Current"/>, since there is only ever one running engine.
/// </summary>
public sealed partial class Engine
{
    /// <summary>
    /// The most fixed steps one frame runs (8 x 1/60 s = 0.13 s of game time): a longer frame
    /// (a stall, a debugger) drops the rest rather than spiral into ever longer frames.
    /// </summary>
    private const int MaxFixedStepsPerFrame = 8;

    private static Engine? current;

    private readonly List<IInputSystem> inputSystems = [];
    private readonly List<IFixedStepSystem> fixedStepSystems = [];
    private readonly List<IFrameSystem> frameSystems = [];
    private readonly List<IEndOfFrameSystem> endOfFrameSystems = [];
    private double fixedStepDebt;
    private bool isShutDown;

    public Engine()
    {
        Time = new FrameTime();
        Registry = new SceneRegistry();
        Components = new ComponentRegistry(this);
        Sequences = new SequenceScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Scenes = new SceneLoader(this);
    }

    /// <summary>The running engine. Throws when no host has started one.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running: create a host first.");

    public static bool IsRunning => current is not null;

    public FrameTime Time { get; }

    public SceneRegistry Registry { get; }

    public SceneLoader Scenes { get; }

    /// <summary>When true (tests), an exception thrown by a component propagates instead of being logged.</summary>
    public bool RethrowComponentErrors { get; set; }

    /// <summary>Where engine errors go; the log replaces the default of standard error.</summary>
    public Action<string> ErrorSink { get; set; } = message => Console.Error.WriteLine(message);

    internal ComponentRegistry Components { get; }

    internal SequenceScheduler Sequences { get; }

    internal DelayedCalls DelayedCalls { get; }

    public void MakeCurrent() => current = this;

    public void AddInputSystem(IInputSystem system) => inputSystems.Add(system);

    public void AddFixedStepSystem(IFixedStepSystem system) => fixedStepSystems.Add(system);

    public void AddFrameSystem(IFrameSystem system) => frameSystems.Add(system);

    public void AddEndOfFrameSystem(IEndOfFrameSystem system) => endOfFrameSystems.Add(system);

    /// <summary>
    /// Runs one frame: time, input, fixed steps, starts, frame updates, timed sequences and
    /// delayed calls, frame systems, after-frame updates, the pending scene load, end-of-frame systems.
    /// </summary>
    public void Tick(float realDeltaSeconds)
    {
        MakeCurrent();
        Time.BeginFrame(realDeltaSeconds);

        RunSystems(inputSystems, 0, static (s, _) => s.BeginFrame());
        RunFixedSteps();
        Components.RunStarts();
        Components.RunUpdates();
        Sequences.RunFrame();
        DelayedCalls.RunDue();
        RunSystems(frameSystems, 0, static (s, _) => s.RunFrame());

        Components.RunLateUpdates();
        Scenes.EndOfFrame();
        Components.Compact();
        RunSystems(endOfFrameSystems, 0, static (s, _) => s.EndFrame());
    }

    /// <summary>Ends the run: the scene is unloaded and every end-of-frame system shuts down (preferences are flushed).</summary>
    public void Shutdown()
    {
        if (isShutDown)
        {
            return;
        }

        isShutDown = true;
        MakeCurrent();
        Scenes.ActiveScene.DestroyAll();
        RunSystems(endOfFrameSystems, 0, static (s, _) => s.Shutdown());

        if (current == this)
        {
            current = null;
        }
    }

    /// <summary>How many component, system, tween or sequence failures this run reported.</summary>
    public int ComponentErrors { get; private set; }

    internal void ReportError(string message)
    {
        ComponentErrors++;
        ErrorSink(message);
    }

    /// <summary>Logs a component's exception and keeps the frame going; false when tests want it rethrown.</summary>
    internal bool Contain(Component component, string phase, Exception error)
    {
        if (RethrowComponentErrors)
        {
            return false;
        }

        // The object's name stays readable while it is being destroyed, which is when its
        // destroyed calls run.
        ReportError($"{component.GetType().Name} on '{component.ObjectName ?? "no object"}' failed in {phase}: {error}");
        return true;
    }

    /// <summary>
    /// Runs one call on every system in order. A system that throws (often through game code it
    /// calls, such as a reward handler) is logged and the others still run, as with components;
    /// tests that ask for it get the exception. The static calls are cached delegates: no allocation.
    /// </summary>
    private void RunSystems<TSystem, TArgument>(List<TSystem> systems, TArgument argument, Action<TSystem, TArgument> call)
        where TSystem : class
    {
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            try
            {
                call(system, argument);
            }
            catch (Exception error) when (!RethrowComponentErrors)
            {
                ReportError($"{system.GetType().Name} failed: {error}");
            }
        }
    }

    private void RunFixedSteps()
    {
        if (fixedStepSystems.Count == 0)
        {
            return;
        }

        // Physics follows game time: none at time scale 0, half as many steps at 0.5.
        fixedStepDebt += Time.DeltaTime;
        var step = Time.FixedDeltaTime;
        var steps = 0;

        // The tolerance (0.1 microsecond) keeps float frame times of exactly one step from
        // leaving a step behind.
        while (fixedStepDebt >= step - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            fixedStepDebt -= step;
            steps++;
            RunSystems(fixedStepSystems, step, static (s, dt) => s.FixedStep(dt));
        }

        if (steps == MaxFixedStepsPerFrame)
        {
            fixedStepDebt = 0;
        }
    }
}
