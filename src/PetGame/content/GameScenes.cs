using PetGame.Content.Consent;
using PetGame.Content.Menu;
using PetGame.Content.Park;
using PetGame.Content.Training;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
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
        engine.Registry.Register(ConsentScene.BuildIndex, "Consent", ConsentScene.Build);
        engine.Registry.Register(MainMenuScene.BuildIndex, "Main menu", MainMenuScene.Build);
        engine.Registry.Register(ParkScene.BuildIndex, ParkScene.Name, ParkScene.Build);
        engine.Registry.Register(TrainingScene.BuildIndex, TrainingScene.Name, TrainingScene.Build);
        RewardDispatcher.Install(engine);

        // A new run has no result and no menu mode yet, whatever an earlier run in this process left.
        RunRecord.Reset();
        QZ_MainMenuScript.modeSelected = 0;
    }
}
