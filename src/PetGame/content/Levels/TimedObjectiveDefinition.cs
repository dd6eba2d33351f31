using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>A level against the clock: touch <see cref="Count"/> of the <see cref="Objects"/> with something tagged <see cref="Tag"/> within <see cref="Seconds"/>.</summary>
public sealed record TimedObjectiveDefinition(string Tag, IReadOnlyList<SceneObject> Objects, int Count, int Seconds);
