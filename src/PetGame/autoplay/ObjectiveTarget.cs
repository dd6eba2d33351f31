using PetGame.Platform.Scenes;

namespace PetGame.Autoplay;

/// <summary>An objective object the bot is heading for, whether it still counts, and whether it has to be hit (smash rows) or only touched.</summary>
public sealed record ObjectiveTarget(SceneObject Object, Func<bool> StillCounts, bool MustHit);
