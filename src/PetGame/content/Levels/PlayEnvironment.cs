using System.Numerics;
using PetGame.Content.Sounds;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>
/// What makes one play environment its own, as the shared play rig takes it: its five levels,
/// where free roam starts (facing <see cref="FreeRoamYaw"/> degrees), the food the pet eats
/// from, the side quests of each level and of free roam, the stops of the intro flight and its music. Everything else in a play scene (hubs, wallet,
/// camera, pets, HUD, dialogs, the intro's skip button) belongs to the rig.
/// </summary>
public sealed record PlayEnvironment(IReadOnlyList<LevelDefinition> Levels, Vector3 FreeRoamSpawn, float FreeRoamYaw, IReadOnlyList<SceneObject> Food, QuestTable Quests, IntroFlight Intro, MusicKind Music = MusicKind.Park);
