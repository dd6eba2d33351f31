using PetGame.Platform.Advertising;
using PetGame.Platform.Application;
using PetGame.Platform.Clock;
using PetGame.Platform.Logging;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Hosting;

/// <summary>
/// Runs the engine without a window or audio device, at fixed frame times, as fast as it can:
/// the host of tests, benchmarks and <c>--headless</c> runs.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private HeadlessHost(Engine engine, ManualDeviceClock clock, HeadlessAdvertisingService ads, CapturingLogSink logLines)
    {
        Engine = engine;
        Clock = clock;
        Ads = ads;
        LogLines = logLines;
    }

    public Engine Engine { get; }

    /// <summary>The manual clock the host gave the engine, set and advanced by tests (a Configure step may replace the engine's).</summary>
    public ManualDeviceClock Clock { get; }

    /// <summary>The recording ad service the host gave the engine: what was asked for, and videos to finish or skip.</summary>
    public HeadlessAdvertisingService Ads { get; }

    /// <summary>Every line logged in this run.</summary>
    public CapturingLogSink LogLines { get; }

    public Scene Scene => Engine.Scenes.ActiveScene;

    /// <summary>Touch input by name: tests press buttons and set axes here.</summary>
    public Input.TouchInput Input => Engine.Input;

    /// <summary>The screen: tests set its size and tap widgets here.</summary>
    public Ui.UiSystem Ui => Engine.Ui;

    /// <summary>Creates an engine and makes it the current one.</summary>
    public static HeadlessHost Create(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        var logLines = new CapturingLogSink();
        var clock = options.ClockStart is { } start ? new ManualDeviceClock(start) : new ManualDeviceClock();
        var ads = new HeadlessAdvertisingService();
        var engine = EngineSetup.Create(new EngineServices
        {
            RethrowComponentErrors = options.RethrowComponentErrors,
            Seed = options.Seed,
            PreferencesPath = options.PreferencesPath,
            MemoryPreferences = options.MemoryPreferences,
            LogPath = options.LogPath,
            ExtraLogSinks = [logLines],
            Clock = clock,
            Ads = ads,
            ProcessLauncher = new RecordingProcessLauncher(),
        });
        options.Configure?.Invoke(engine);
        return new HeadlessHost(engine, clock, ads, logLines);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> real seconds each.</summary>
    public void Step(int frames = 1, float frameSeconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(frameSeconds);
        }
    }

    /// <summary>Steps until the condition holds; returns false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames, float frameSeconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Engine.Tick(frameSeconds);
        }

        return condition();
    }

    /// <summary>Unloads the current scene and loads the registered scene of that build index now.</summary>
    public Scene LoadScene(int buildIndex)
    {
        Engine.MakeCurrent();
        return Engine.Scenes.LoadNow(buildIndex);
    }

    /// <summary>Unloads the current scene and builds one in code now.</summary>
    public Scene BuildScene(Action<Scene> build, string name = "Test scene")
    {
        Engine.MakeCurrent();
        return Engine.Scenes.LoadNow(name, build);
    }

    /// <summary>The first object with this name anywhere in the scene, active or not.</summary>
    public SceneObject? Find(string name) => Scene.AllObjects().FirstOrDefault(o => o.Name == name);

    /// <summary>The first component of type T anywhere in the scene, active or not.</summary>
    public T? FindComponent<T>() where T : class => Scene.FindComponent<T>();

    public void Dispose()
    {
        Engine.Shutdown();
        Engine.Log.Dispose();
    }
}
