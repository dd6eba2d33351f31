using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Messaging;

/// <summary>Operations called by name, and destructions, after a delay of game time.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Entry> entries = [];
    private readonly List<Entry> due = [];
    private readonly Engine engine;

    public DelayedCalls(Engine engine) => this.engine = engine;

    public void Schedule(Component target, string operation, float gameSeconds) =>
        entries.Add(new Entry(target, null, operation, engine.Time.Time + Math.Max(0f, gameSeconds)));

    public void ScheduleDestroy(SceneObject target, float gameSeconds) =>
        entries.Add(new Entry(null, target, null, engine.Time.Time + Math.Max(0f, gameSeconds)));

    public void Cancel(Component target, string operation) =>
        entries.RemoveAll(e => e.Component == target && e.Operation == operation);

    public void CancelAll(Component target)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Component == target)
            {
                entries.RemoveAll(e => e.Component == target);
                return;
            }
        }
    }

    public void RunDue()
    {
        if (entries.Count == 0)
        {
            return;
        }

        var now = engine.Time.Time;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].DueAt <= now + 1e-6)
            {
                due.Add(entries[i]);
                entries.RemoveAt(i);
            }
        }

        // Oldest first, in the order they were scheduled.
        for (var i = due.Count - 1; i >= 0; i--)
        {
            var entry = due[i];
            if (entry.Destroy is { } doomed)
            {
                doomed.DestroyNow();
            }
            else if (entry.Component is { } component && component.IsAlive)
            {
                Messages.Invoke(component, entry.Operation!);
            }
        }

        due.Clear();
    }

    private readonly record struct Entry(Component? Component, SceneObject? Destroy, string? Operation, double DueAt);
}
