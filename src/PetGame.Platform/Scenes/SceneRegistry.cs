namespace PetGame.Platform.Scenes;

/// <summary>Maps the build indices 0 to 7 to the code that builds each scene's content.</summary>
public sealed class SceneRegistry
{
    public const int SceneCount = 8;

    private readonly (string Name, Action<Scene> Build)?[] entries = new (string, Action<Scene>)?[SceneCount];

    public static bool IsValidIndex(int buildIndex) => buildIndex is >= 0 and < SceneCount;

    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        if (!IsValidIndex(buildIndex))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"Build indices run from 0 to {SceneCount - 1}.");
        }

        entries[buildIndex] = (name, build);
    }

    /// <summary>Takes a scene out again, so that the menus show its environment as not part of the game.</summary>
    public void Unregister(int buildIndex)
    {
        if (IsValidIndex(buildIndex))
        {
            entries[buildIndex] = null;
        }
    }

    public bool IsBuilt(int buildIndex) => IsValidIndex(buildIndex) && entries[buildIndex] is not null;

    public string NameOf(int buildIndex) => IsBuilt(buildIndex) ? entries[buildIndex]!.Value.Name : $"Scene {buildIndex}";

    internal Action<Scene>? BuilderOf(int buildIndex) => IsBuilt(buildIndex) ? entries[buildIndex]!.Value.Build : null;
}
