using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>
/// One level of an environment: its objective text, where the pet starts (facing
/// <see cref="SpawnYaw"/> degrees) and its rows, or instead a timed objective; <see cref="Extras"/>
/// are switched-off objects that come out only while this level is played.
/// </summary>
public sealed record LevelDefinition(string ObjectiveDetail, Vector3 Spawn, float SpawnYaw, IReadOnlyList<ObjectiveRowDefinition> Rows, TimedObjectiveDefinition? Timed = null, IReadOnlyList<SceneObject>? Extras = null);
