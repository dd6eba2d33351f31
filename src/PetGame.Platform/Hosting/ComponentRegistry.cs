using System.Reflection;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Hosting;

/// <summary>
/// Keeps the engine's lists of components in creation order and runs their starts, frame
/// updates and after-frame updates. Only components whose class overrides a frame call are
/// listed for it, so a scene full of passive components costs nothing per frame.
/// </summary>
internal sealed class ComponentRegistry
{
    private static readonly Dictionary<Type, FrameCalls> CallsByType = [];
    private static readonly Predicate<Component> IsDestroyed = c => c.IsDestroyed;

    private readonly List<Component> updates = [];
    private readonly List<Component> lateUpdates = [];
    private readonly List<Component> pendingCreated = [];
    private readonly List<Component> pendingStarts = [];
    private readonly List<Component> startingNow = [];
    private readonly Engine engine;
    private bool needsCompaction;

    public ComponentRegistry(Engine engine) => this.engine = engine;

    [Flags]
    private enum FrameCalls
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
    }

    public void Register(Component component)
    {
        var calls = CallsOf(component.GetType());
        if ((calls & FrameCalls.Update) != 0)
        {
            updates.Add(component);
        }

        if ((calls & FrameCalls.LateUpdate) != 0)
        {
            lateUpdates.Add(component);
        }

        if (component.SceneObject.Scene.IsBuilding)
        {
            pendingCreated.Add(component);
        }
    }

    /// <summary>Runs the deferred created and became-active calls of a finished build.</summary>
    public void FlushCreated()
    {
        // A created call may build more objects; those join the list and run in turn.
        for (var i = 0; i < pendingCreated.Count; i++)
        {
            var component = pendingCreated[i];
            if (!component.IsDestroyed)
            {
                component.RunCreated();
            }
        }

        pendingCreated.Clear();
    }

    public void QueueStart(Component component)
    {
        if (!component.IsStartPending)
        {
            component.IsStartPending = true;
            pendingStarts.Add(component);
        }
    }

    public void RunStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startingNow.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var component in startingNow)
            {
                component.IsStartPending = false;
                if (component.IsActive && !component.IsStarted && !component.IsDestroyed)
                {
                    try
                    {
                        component.RunStarted();
                    }
                    catch (Exception error) when (engine.Contain(component, "start", error))
                    {
                    }
                }
            }

            startingNow.Clear();
        }
    }

    public void RunUpdates() => RunFrameCalls<UpdateCall>(updates);

    public void RunLateUpdates() => RunFrameCalls<LateUpdateCall>(lateUpdates);

    /// <summary>Drops destroyed components from the lists once a frame, when any were seen.</summary>
    public void Compact()
    {
        if (!needsCompaction)
        {
            return;
        }

        needsCompaction = false;
        updates.RemoveAll(IsDestroyed);
        lateUpdates.RemoveAll(IsDestroyed);
    }

    private void RunFrameCalls<TCall>(List<Component> list) where TCall : struct, IFrameCall
    {
        // Components added during the loop are reached too, once they have started.
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsActive && component.IsStarted)
            {
                try
                {
                    TCall.Run(component);
                }
                catch (Exception error) when (engine.Contain(component, TCall.Phase, error))
                {
                }
            }
            else if (component.IsDestroyed)
            {
                needsCompaction = true;
            }
        }
    }

    private static FrameCalls CallsOf(Type type)
    {
        lock (CallsByType)
        {
            if (!CallsByType.TryGetValue(type, out var calls))
            {
                calls = FrameCalls.None;
                if (Overrides(type, "OnUpdate"))
                {
                    calls |= FrameCalls.Update;
                }

                if (Overrides(type, "OnLateUpdate"))
                {
                    calls |= FrameCalls.LateUpdate;
                }

                CallsByType[type] = calls;
            }

            return calls;
        }
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    /// <summary>One kind of frame call; a struct type parameter keeps the loop free of delegates.</summary>
    private interface IFrameCall
    {
        static abstract string Phase { get; }

        static abstract void Run(Component component);
    }

    private readonly struct UpdateCall : IFrameCall
    {
        public static string Phase => "update";

        public static void Run(Component component) => component.RunUpdate();
    }

    private readonly struct LateUpdateCall : IFrameCall
    {
        public static string Phase => "after-frame update";

        public static void Run(Component component) => component.RunLateUpdate();
    }
}
