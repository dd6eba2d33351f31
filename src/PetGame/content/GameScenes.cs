using PetGame.Content.Consent;
using PetGame.Content.DogHouse;
using PetGame.Content.FarmHouse;
using PetGame.Content.Menu;
using PetGame.Content.NeighbourHouse;
using PetGame.Content.OwnerHouse;
using PetGame.Content.Park;
using PetGame.Content.Training;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Content.Sounds;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Rewards;

namespace PetGame.Content;

/// <summary>
/// Installs the game into a run: the scenes by build index (0 consent and first loading
/// screen, 1 main menu, 2 Park, 3 Owner House, 4 Farm House, 5 Neighbour House, 6 Dog House,
/// 7 training; an index without a builder loads as an empty scene) and the game-wide systems.
/// </summary>
public static class GameScenes
{
    public static void Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Register(engine, ConsentScene.BuildIndex, "Consent", ConsentScene.Build);
        Register(engine, MainMenuScene.BuildIndex, "Main menu", MainMenuScene.Build);
        Register(engine, ParkScene.BuildIndex, ParkScene.Name, ParkScene.Build);
        Register(engine, OwnerHouseScene.BuildIndex, OwnerHouseScene.Name, OwnerHouseScene.Build);
        Register(engine, FarmHouseScene.BuildIndex, FarmHouseScene.Name, FarmHouseScene.Build);
        Register(engine, NeighbourHouseScene.BuildIndex, NeighbourHouseScene.Name, NeighbourHouseScene.Build);
        Register(engine, DogHouseScene.BuildIndex, DogHouseScene.Name, DogHouseScene.Build);
        Register(engine, TrainingScene.BuildIndex, TrainingScene.Name, TrainingScene.Build);
        RewardDispatcher.Install(engine);

        // A new run has no result and no menu mode yet, whatever an earlier run in this process left.
        RunRecord.Reset();
        QZ_MainMenuScript.modeSelected = 0;
    }

    /// <summary>Every scene's sources follow the volume settings once it is built.</summary>
    private static void Register(Engine engine, int buildIndex, string name, Action<Scene> build) =>
        engine.Registry.Register(buildIndex, name, scene =>
        {
            build(scene);
            SceneSound.FollowSettings(scene);
        });
}
