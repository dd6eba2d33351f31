using PetGame.Content.Levels;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Park;

/// <summary>The Park, build index 2: the fenced park with its breakable props, food, pickups and hazards, sun and sky, a play rig with its five levels, and the intro fly-around.</summary>
public static class ParkScene
{
    public const int BuildIndex = 2;
    public const string Name = "Park";

    public static void Build(Scene scene)
    {
        var breakableRoot = new SceneObject("Breakables");
        var props = ParkBreakables.Build(breakableRoot.Transform);
        var park = ParkEnvironment.Build(ParkBreakables.Spots);
        var hazards = ParkHazards.Build(new SceneObject("Hazards").Transform);
        var rig = PlaySceneRig.Build(ParkLevels.Build(park, props), ParkLevels.FreeRoamSpawn, 0f, park.FoodBowls);
        LevelIntroRig.Build(rig, ParkLevels.FreeRoamSpawn);
    }
}
