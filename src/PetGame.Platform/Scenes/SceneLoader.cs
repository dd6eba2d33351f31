using PetGame.Platform.Hosting;

namespace PetGame.Platform.Scenes;

/// <summary>
/// Loads scenes by build index. Loading unloads the old scene first (its objects are
/// destroyed, so components of it read as not alive); static fields survive. A load asked
/// for during a frame happens at the end of that frame.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>Progress an asynchronous load gains per frame before the scene is built.</summary>
    private const float AsyncProgressPerFrame = 0.3f;

    private readonly Engine engine;
    private Scene? building;
    private int? pendingLoad;
    private SceneLoadOperation? pendingAsync;

    internal SceneLoader(Engine engine)
    {
        this.engine = engine;
        ActiveScene = new Scene(-1, "Empty") { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Wall-clock milliseconds the last scene build took (for the run summary).</summary>
    public double LastLoadMilliseconds { get; private set; }

    /// <summary>Raised after a scene was built and its objects created.</summary>
    public event Action<Scene>? SceneLoaded;

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    /// <summary>Loads a scene at the end of the current frame.</summary>
    public void LoadScene(int buildIndex)
    {
        Validate(buildIndex);
        pendingLoad = buildIndex;
    }

    /// <summary>Starts loading a scene; the operation reports progress and is done once it is loaded.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        Validate(buildIndex);
        pendingAsync = new SceneLoadOperation(buildIndex);
        return pendingAsync;
    }

    /// <summary>Unloads the current scene and builds another now (hosts and tests call this between frames).</summary>
    public Scene LoadNow(int buildIndex)
    {
        Validate(buildIndex);
        var builder = engine.Registry.BuilderOf(buildIndex);
        return Build(buildIndex, engine.Registry.NameOf(buildIndex), builder ?? (_ => { }));
    }

    /// <summary>Unloads the current scene and builds one from code now (tests and benchmarks).</summary>
    public Scene LoadNow(string name, Action<Scene> build) => Build(-1, name, build);

    internal void EndOfFrame()
    {
        if (pendingAsync is { } operation)
        {
            operation.Progress = MathF.Min(0.9f, operation.Progress + AsyncProgressPerFrame);
            if (operation.Progress >= 0.9f && pendingLoad is null)
            {
                pendingAsync = null;
                LoadNow(operation.BuildIndex);
                operation.Progress = 1f;
                operation.IsDone = true;
            }
        }

        if (pendingLoad is { } index)
        {
            pendingLoad = null;
            pendingAsync = null;
            LoadNow(index);
        }
    }

    private Scene Build(int buildIndex, string name, Action<Scene> build)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        ActiveScene.DestroyAll();
        engine.Components.Compact();

        var scene = new Scene(buildIndex, name);
        building = scene;
        scene.BeginBuild();
        try
        {
            build(scene);
        }
        finally
        {
            scene.EndBuild();
            building = null;
            ActiveScene = scene;
            scene.IsLoaded = true;
        }

        engine.Components.FlushCreated();
        engine.BakeNavigation(scene);
        LastLoadMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    private static void Validate(int buildIndex)
    {
        if (!SceneRegistry.IsValidIndex(buildIndex))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"Build indices run from 0 to {SceneRegistry.SceneCount - 1}.");
        }
    }
}
