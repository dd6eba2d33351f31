using PetGame.Level;
using PetGame.Platform.Scenes;

namespace PetGame.Autoplay;

/// <summary>An objective object the bot is heading for, and whether it has to be hit (smash rows) or only touched.</summary>
public sealed record ObjectiveTarget(SceneObject Object, LevelObjectiveItemsHandler Handler, bool MustHit);
