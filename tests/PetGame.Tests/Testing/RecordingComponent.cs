using PetGame.Platform.Scenes;

namespace PetGame.Tests.Testing;

/// <summary>Writes "label:call" to its log for every lifecycle call the engine makes.</summary>
public class RecordingComponent : Component
{
    /// <summary>Where components added at run time (before a test can set <see cref="Log"/>) record.</summary>
    public static EventLog? RuntimeLog;

    public EventLog? Log;
    public string Label = "";

    public int Updates { get; private set; }

    protected override void OnCreated() => Record("created");

    protected override void OnActivated() => Record("active");

    protected override void OnStarted() => Record("start");

    protected override void OnUpdate()
    {
        Updates++;
        Record("update");
    }

    protected override void OnLateUpdate() => Record("late");

    protected override void OnDeactivated() => Record("inactive");

    protected override void OnDestroyed() => Record("destroyed");

    private void Record(string call) => (Log ?? RuntimeLog)?.Add($"{Label}:{call}");
}
