using System.Numerics;
using PetGame.Platform.Hosting;

namespace PetGame.Platform.Scenes;

/// <summary>
/// An object of the loaded scene: a name, a tag, a transform, an active flag and components.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Creates an object at the root of the scene being built or played.</summary>
    public SceneObject(string name)
        : this(name, null)
    {
    }

    /// <summary>Creates an object under <paramref name="parent"/> (or at the root when null), at its local origin.</summary>
    public SceneObject(string name, Transform? parent)
        : this(name, parent, Engine.Current.Scenes.SceneForNewObjects)
    {
    }

    internal SceneObject(string name, Transform? parent, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        if (parent is null)
        {
            scene.AddRoot(this);
            ActiveInHierarchy = true;
        }
        else
        {
            Transform.SetParent(parent, keepWorldPose: false);
        }
    }

    public string Name { get; set; }

    /// <summary>The tag scene content gives the object; "Untagged" when none.</summary>
    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False once the object was destroyed (also when its scene was unloaded).</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool IsBeingDestroyed { get; private set; }

    internal IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (activeSelf == active || !IsAlive)
        {
            return;
        }

        activeSelf = active;
        RefreshHierarchy();
    }

    /// <summary>Adds a component; outside scene building its lifecycle starts at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        Engine.Current.Components.Register(component);
        JoinUiIfShaped(component);
        if (!Scene.IsBuilding)
        {
            component.RunCreated();
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Appends every component of type T on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>The first component of type T on this object or a descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        CollectInChildren(results, includeInactive);

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A deep copy of <paramref name="template"/> (children and components), placed under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) =>
        ObjectCloner.Clone(template, parent, null, null);

    /// <summary>A deep copy of <paramref name="template"/> at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCloner.Clone(template, parent, position, rotation);

    /// <summary>Destroys the object with its children now, or after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(SceneObject? sceneObject, float delaySeconds = 0f)
    {
        if (sceneObject is null || !sceneObject.IsAlive)
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            Engine.Current.DelayedCalls.ScheduleDestroy(sceneObject, delaySeconds);
            return;
        }

        sceneObject.DestroyNow();
    }

    /// <summary>The first active object of the loaded scene with this name, or null.</summary>
    public static SceneObject? Find(string name) => Engine.Current.Scenes.ActiveScene.Find(o => o.Name == name);

    /// <summary>The first active object of the loaded scene with this tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => Engine.Current.Scenes.ActiveScene.Find(o => o.Tag == tag);

    public override string ToString() => Name;

    internal void OnParentChanged()
    {
        UiMayHaveMoved();
        var parent = Transform.Parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            Scene.RemoveRoot(this);
            Scene = parent.SceneObject.Scene;
        }

        RefreshHierarchy();
    }

    internal void DestroyNow()
    {
        if (!IsAlive || IsBeingDestroyed)
        {
            return;
        }

        IsBeingDestroyed = true;
        DestroyHierarchy();
        Transform.Parent?.DetachChildForDestroy(Transform);
        Scene.RemoveRoot(this);
    }

    private void DestroyHierarchy()
    {
        IsBeingDestroyed = true;
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).SceneObject.DestroyHierarchy();
        }

        foreach (var component in components)
        {
            component.RunDestroyed();
        }

        ActiveInHierarchy = false;
        IsAlive = false;
        LeaveUi();
    }

    private void RefreshHierarchy()
    {
        var parent = Transform.Parent;
        var nowActive = activeSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (nowActive == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = nowActive;
        UiShownOrHidden();
        if (!nowActive)
        {
            // Timed sequences belong to active objects only.
            foreach (var component in components)
            {
                Engine.Current.Sequences.StopAll(component);
            }
        }

        foreach (var component in components)
        {
            component.RefreshActive();
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.RefreshHierarchy();
        }
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.CollectInChildren(results, includeInactive);
        }
    }
}
