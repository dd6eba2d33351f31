using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Content.Sounds;
using PetGame.Platform.Scenes;

namespace PetGame.Content.FarmHouse;

/// <summary>The Farm House, build index 4: the farm with its farmhouse, barn, fields, pond, animals and people at work, breakable things, toys, food, pickups and hazards, over the shared play rig with its five levels and an intro flight over the farm.</summary>
public static class FarmHouseScene
{
    public const int BuildIndex = 4;
    public const string Name = "Farm House";

    public static void Build(Scene scene)
    {
        var props = FarmHouseBreakables.Build(new SceneObject("Breakables").Transform);
        var farm = FarmHouseEnvironment.Build();
        var life = FarmHouseLife.Build();
        var hazards = FarmHouseHazards.Build(new SceneObject("Hazards").Transform);
        var start = FarmHouseLevels.FreeRoamSpawn;
        var quests = FarmHouseQuests.Build(farm, props, hazards);
        PlaySceneRig.Build(new PlayEnvironment(FarmHouseLevels.Build(farm, props, life), start, 0f, farm.FoodBowls, quests, Intro(start)));
    }

    /// <summary>From high over the fields in the south, past the barn and the farmhouse, down behind the pet in the yard.</summary>
    private static IntroFlight Intro(Vector3 start) => new(
        start + new Vector3(-6f, 18f, -34f),
        start + new Vector3(18f, 12f, 4f),
        start + new Vector3(-14f, 8f, 6f),
        start + new Vector3(0f, 2.4f, -4.6f));
}
