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

    public void Cancel(Component target, string operation) => Remove(target, operation);

    /// <summary>Drops every call of a component (it is being destroyed); runs for each destroyed component, so it allocates nothing.</summary>
    public void CancelAll(Component target) => Remove(target, null);

    /// <summary>Drops the component's calls of <paramref name="operation"/>, or all of them when it is null; keeps the order of the rest.</summary>
    private void Remove(Component target, string? operation)
    {
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Component != target || (operation is not null && entry.Operation != operation))
            {
                entries[kept++] = entry;
            }
        }

        entries.RemoveRange(kept, entries.Count - kept);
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
