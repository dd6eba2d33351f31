using System.Collections;
using PetGame.Platform.Hosting;
using PetGame.Platform.Messaging;
using PetGame.Platform.Sequences;
using PetGame.Platform.Timing;

namespace PetGame.Platform.Scenes;

/// <summary>
/// Base of every component. Public fields are the scene editor's values; constructors only
/// set defaults. The engine calls the lifecycle operations in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, when the component exists (after the whole scene or copy was built);</item>
/// <item><see cref="OnActivated"/> each time it becomes active (enabled, and its object active in the hierarchy);</item>
/// <item><see cref="OnStarted"/> once, before its first frame update, at the first frame it is active;</item>
/// <item><see cref="OnUpdate"/> every frame, then <see cref="OnLateUpdate"/> after every component's update;</item>
/// <item><see cref="OnDeactivated"/> each time it stops being active; <see cref="OnDestroyed"/> once at the end.</item>
/// </list>
/// </summary>
public abstract partial class Component
{
    [NotCopied] private SceneObject? owner;
    private bool enabled = true;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    /// <summary>False once the component or its object was destroyed (its scene unloaded).</summary>
    public bool IsAlive => owner is not null && !IsDestroyed && owner.IsAlive;

    /// <summary>A component can be switched off on its own: its frame calls stop, its object stays active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            RefreshActive();
        }
    }

    public bool IsActiveAndEnabled => IsActive;

    internal bool IsActive { get; private set; }

    /// <summary>The name of the object this component was added to, also once destroyed; null before.</summary>
    internal string? ObjectName => owner?.Name;

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; set; }

    internal bool IsDestroyed { get; private set; }

    internal bool IsStartPending { get; set; }

    internal int RunningSequences { get; set; }

    /// <summary>True when a reference (often a static singleton field) names a live component.</summary>
    public static bool IsLive(Component? component) => component is not null && component.IsAlive;

    protected static Engine Engine => Engine.Current;

    protected static FrameTime Time => Engine.Current.Time;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnActivated()
    {
    }

    protected virtual void OnStarted()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDeactivated()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Starts a timed sequence owned by this component; it runs up to its first wait at once.</summary>
    public Sequence StartSequence(IEnumerator routine) => Engine.Current.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Engine.Current.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="operation"/> on this object and every ancestor's components that have it.</summary>
    public void SendUpwards(string operation, string? argument = null) => Messages.SendUpwards(SceneObject, operation, argument);

    /// <summary>Calls <paramref name="operation"/> on this object and every descendant's components that have it.</summary>
    public void Broadcast(string operation, string? argument = null) => Messages.Broadcast(SceneObject, operation, argument);

    /// <summary>Calls an operation of this component by name after <paramref name="gameSeconds"/> of game time.</summary>
    public void CallLater(string operation, float gameSeconds) => Engine.Current.DelayedCalls.Schedule(this, operation, gameSeconds);

    public void CancelCallLater(string operation) => Engine.Current.DelayedCalls.Cancel(this, operation);

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    internal void RunCreated()
    {
        if (IsCreated || IsDestroyed)
        {
            return;
        }

        IsCreated = true;
        Guard("created", static c => c.OnCreated());
        RefreshActive();
    }

    /// <summary>Brings <see cref="IsActive"/> in line with the flags and raises the matching call.</summary>
    internal void RefreshActive()
    {
        if (!IsCreated || IsDestroyed)
        {
            return;
        }

        var shouldBeActive = enabled && SceneObject.ActiveInHierarchy;
        if (shouldBeActive == IsActive)
        {
            return;
        }

        IsActive = shouldBeActive;
        if (shouldBeActive)
        {
            if (!IsStarted)
            {
                Engine.Current.Components.QueueStart(this);
            }

            Guard("activated", static c => c.OnActivated());
        }
        else
        {
            Guard("deactivated", static c => c.OnDeactivated());
        }
    }

    internal void RunStarted()
    {
        IsStarted = true;
        OnStarted();
    }

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (IsActive)
        {
            IsActive = false;
            Guard("deactivated", static c => c.OnDeactivated());
        }

        IsDestroyed = true;
        Engine.Current.Sequences.StopAll(this);
        Engine.Current.DelayedCalls.CancelAll(this);
        if (IsCreated)
        {
            Guard("destroyed", static c => c.OnDestroyed());
        }
    }

    /// <summary>
    /// Runs one of this component's own calls so that its exception is logged and the caller
    /// goes on (the rest of a scene still loads, unloads or switches); tests can ask for it
    /// to be rethrown. Static lambdas with the argument passed through allocate nothing.
    /// </summary>
    private void Guard(string phase, Action<Component> call) => Guard(phase, call, static (c, run) => run(c));

    private void Guard<T>(string phase, T argument, Action<Component, T> call)
    {
        try
        {
            call(this, argument);
        }
        catch (Exception error) when (Engine.Current.Contain(this, phase, error))
        {
        }
    }
}
