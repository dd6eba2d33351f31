using PetGame.Platform.Scenes;

namespace PetGame.Platform.Hosting;

/// <summary>
/// Runs the engine without a window or audio device, at fixed frame times, as fast as it can:
/// the host of tests, benchmarks and <c>--headless</c> runs.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private HeadlessHost(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    public Scene Scene => Engine.Scenes.ActiveScene;

    /// <summary>Creates an engine and makes it the current one.</summary>
    public static HeadlessHost Create(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        var engine = new Engine { RethrowComponentErrors = options.RethrowComponentErrors };
        engine.MakeCurrent();
        options.Configure?.Invoke(engine);
        return new HeadlessHost(engine);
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
    public T? FindComponent<T>() where T : class =>
        Scene.AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    public void Dispose() => Engine.Shutdown();
}
