using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Platform.Scenes;

namespace PetGame.Content.DogHouse;

/// <summary>The Dog House, build index 6: the neighbourhood's dog daycare with its kennels, agility course, paddling pool, dogs and keepers, breakable things, toys, food, pickups and hazards, over the shared play rig with its five levels and an intro flight over the yard.</summary>
public static class DogHouseScene
{
    public const int BuildIndex = 6;
    public const string Name = "Dog House";

    public static void Build(Scene scene)
    {
        var props = DogHouseBreakables.Build(new SceneObject("Breakables").Transform);
        var yard = DogHouseEnvironment.Build();
        var life = DogHouseLife.Build();
        var hazards = DogHouseHazards.Build(new SceneObject("Hazards").Transform);
        var start = DogHouseLevels.FreeRoamSpawn;
        var quests = DogHouseQuests.Build(yard, props, hazards);
        PlaySceneRig.Build(new PlayEnvironment(DogHouseLevels.Build(yard, props, life), start, 0f, yard.FoodBowls, quests, Intro(start)));
    }

    /// <summary>From high over the agility course, past the kennels and the building, down behind the pet in the yard.</summary>
    private static IntroFlight Intro(Vector3 start) => new(
        start + new Vector3(4f, 15f, -26f),
        start + new Vector3(-16f, 9f, -4f),
        start + new Vector3(12f, 7f, 6f),
        start + new Vector3(0f, 2.4f, -4.6f));
}
