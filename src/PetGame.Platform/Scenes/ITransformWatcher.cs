namespace PetGame.Platform.Scenes;

/// <summary>
/// Hears each change of a transform's <see cref="Transform.PoseVersion"/>: the physics keeps a
/// list of what moved instead of asking every body and collider each step.
/// </summary>
internal interface ITransformWatcher
{
    /// <summary>The watched transform's world pose (or scale) may have changed. Called often: only note it here.</summary>
    void TransformMoved();
}
