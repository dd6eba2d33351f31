using System.Numerics;

namespace PetGame.Content.Levels;

/// <summary>
/// One level of an environment: its objective text, where the pet starts (facing
/// <see cref="SpawnYaw"/> degrees) and its rows, or instead a timed objective.
/// </summary>
public sealed record LevelDefinition(string ObjectiveDetail, Vector3 Spawn, float SpawnYaw, IReadOnlyList<ObjectiveRowDefinition> Rows, TimedObjectiveDefinition? Timed = null);
