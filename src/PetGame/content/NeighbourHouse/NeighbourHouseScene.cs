using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Content.Sounds;
using PetGame.Platform.Scenes;

namespace PetGame.Content.NeighbourHouse;

/// <summary>The Neighbour House, build index 5: the neighbours' modern house with its garage, pool deck and garden, breakable things, toys, food, pickups and hazards, over the shared play rig with its five levels and an intro flight over the open rooms.</summary>
public static class NeighbourHouseScene
{
    public const int BuildIndex = 5;
    public const string Name = "Neighbour House";

    public static void Build(Scene scene)
    {
        var props = NeighbourHouseBreakables.Build(new SceneObject("Breakables").Transform);
        var house = NeighbourHouseEnvironment.Build();
        var hazards = NeighbourHouseHazards.Build(new SceneObject("Hazards").Transform);
        var people = NeighbourHouseResidents.Build();
        var start = NeighbourHouseLevels.FreeRoamSpawn;
        var quests = NeighbourHouseQuests.Build(house, props, hazards);
        PlaySceneRig.Build(new PlayEnvironment(NeighbourHouseLevels.Build(house, props, people), start, 90f, house.FoodBowls, quests, Intro(start), MusicKind.House));
    }

    /// <summary>From high over the pool, over the garage, then straight above the lounge and down through its open ceiling behind the pet.</summary>
    private static IntroFlight Intro(Vector3 start) => new(
        start + new Vector3(3f, 15f, -20f),
        start + new Vector3(15f, 9f, -1f),
        start + new Vector3(-1f, 7.5f, 0.5f),
        start + new Vector3(-2.4f, 2.1f, 0f));
}
