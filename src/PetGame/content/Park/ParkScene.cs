using PetGame.Content.Levels;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Park;

/// <summary>The Park, build index 2: the fenced park with its breakable props, food, pickups and hazards, its people and animals, sun and sky, over the shared play rig with the park's five levels and its intro flight.</summary>
public static class ParkScene
{
    public const int BuildIndex = 2;
    public const string Name = "Park";

    public static void Build(Scene scene)
    {
        var props = ParkBreakables.Build(new SceneObject("Breakables").Transform);
        var park = ParkEnvironment.Build([.. ParkBreakables.Spots, .. ParkLife.Reserved]);
        var life = ParkLife.Build(props);
        var hazards = ParkHazards.Build(new SceneObject("Hazards").Transform);
        var quests = ParkQuests.Build(park, props, hazards);
        var rig = PlaySceneRig.Build(new PlayEnvironment(ParkLevels.Build(park, props, life), ParkLevels.FreeRoamSpawn, 0f, park.FoodBowls, quests, IntroFlight.Around(ParkLevels.FreeRoamSpawn)));

        // On the fountain plaza's level, a round of its four flower beds scores as one tour.
        if (park.Fountain is { } fountain)
        {
            QuestPlacement.Round(fountain, park.FlowerBeds, "PLAZA TOUR", 50, rig.QuestLists[1]);
        }
    }
}
