namespace PetGame.Platform.Scenes;

/// <summary>The objects of one loaded scene. Only one scene is loaded at a time.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>True while the whole scene is being torn down for the next one: what is destroyed now was not destroyed in play.</summary>
    public bool IsUnloading { get; private set; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    /// <summary>
    /// While a scene builder or a copy fills the scene, new components wait for their
    /// lifecycle until the whole hierarchy exists and the builder has set their fields.
    /// </summary>
    internal bool IsBuilding => buildDepth > 0;

    private int buildDepth;

    internal void BeginBuild() => buildDepth++;

    internal void EndBuild() => buildDepth--;

    /// <summary>The first active object, depth first, that matches.</summary>
    public SceneObject? Find(Func<SceneObject, bool> match)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of type T on any object of the scene, active or not, depth first.</summary>
    public T? FindComponent<T>() where T : class => AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    /// <summary>Every object of the scene, active or not, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            stack.Push(roots[i]);
        }

        while (stack.Count > 0)
        {
            var next = stack.Pop();
            yield return next;
            for (var i = next.Transform.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(next.Transform.GetChild(i).SceneObject);
            }
        }
    }

    internal void AddRoot(SceneObject sceneObject)
    {
        if (!roots.Contains(sceneObject))
        {
            roots.Add(sceneObject);
        }
    }

    internal void RemoveRoot(SceneObject sceneObject) => roots.Remove(sceneObject);

    internal void DestroyAll()
    {
        IsUnloading = true;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            roots[i].DestroyNow();
        }

        roots.Clear();
        IsLoaded = false;
    }

    private static SceneObject? FindIn(SceneObject sceneObject, Func<SceneObject, bool> match)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return null;
        }

        if (match(sceneObject))
        {
            return sceneObject;
        }

        for (var i = 0; i < sceneObject.Transform.ChildCount; i++)
        {
            var found = FindIn(sceneObject.Transform.GetChild(i).SceneObject, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
