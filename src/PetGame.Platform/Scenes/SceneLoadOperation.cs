namespace PetGame.Platform.Scenes;

/// <summary>An asynchronous scene load: its progress runs from 0 to 1 over several frames.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }

    /// <summary>Fraction done, 0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
