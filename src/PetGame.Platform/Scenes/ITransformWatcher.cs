namespace PetGame.Platform.Scenes;

/// <summary>
/// Hears each change of a transform's <see cref="Transform.PoseVersion"/>: the physics keeps a
/// list of what moved instead of asking every body and collider each step. A watcher watches one
/// transform at a time; the transform chains its watchers through them, so watching allocates nothing.
/// </summary>
internal interface ITransformWatcher
{
    /// <summary>The next watcher of the same transform.</summary>
    ITransformWatcher? NextWatcher { get; set; }

    /// <summary>The watched transform's world pose (or scale) may have changed. Called often: only note it here.</summary>
    void TransformMoved();
}
