using PetGame.Platform.Scenes;

namespace PetGame.Autoplay;

/// <summary>
/// An object the bot is heading for, whether it still counts, and how it is done: hit with the
/// head (smash rows, people), caught and let go with the tongue (animals, toys), or only touched.
/// </summary>
public sealed record ObjectiveTarget(SceneObject Object, Func<bool> StillCounts, bool MustHit, bool UseTongue = false);
