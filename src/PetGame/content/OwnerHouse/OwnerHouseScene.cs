using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Content.Sounds;
using PetGame.Platform.Scenes;

namespace PetGame.Content.OwnerHouse;

/// <summary>The Owner House, build index 3: the owner's furnished home with its garden, breakable things, toys, food, pickups and hazards, over the shared play rig with its five levels and an intro flight over the open rooms.</summary>
public static class OwnerHouseScene
{
    public const int BuildIndex = 3;
    public const string Name = "Owner House";

    public static void Build(Scene scene)
    {
        var props = OwnerHouseBreakables.Build(new SceneObject("Breakables").Transform);
        var house = OwnerHouseEnvironment.Build();
        var hazards = OwnerHouseHazards.Build(new SceneObject("Hazards").Transform);
        var people = OwnerHouseResidents.Build();
        var start = OwnerHouseLevels.FreeRoamSpawn;
        var quests = OwnerHouseQuests.Build(house, props, hazards);
        PlaySceneRig.Build(new PlayEnvironment(OwnerHouseLevels.Build(house, props, people), start, 0f, house.FoodBowls, quests, Intro(start), MusicKind.House));
    }

    /// <summary>
    /// From high over the garden, over the kitchen, then straight above the living room and down
    /// through its open ceiling behind the pet: every stop but the last stays over the walls.
    /// </summary>
    private static IntroFlight Intro(Vector3 start) => new(
        start + new Vector3(2f, 15f, -20f),
        start + new Vector3(12f, 9f, 2f),
        start + new Vector3(0.5f, 7.5f, -2f),
        start + new Vector3(0f, 2.1f, -2.4f));
}
