using PetGame.Platform.Scenes;

namespace PetGame.Content;

/// <summary>
/// The game's scenes by build index: 0 consent and first loading screen, 1 main menu,
/// 2 Park, 3 Owner House, 4 Farm House, 5 Neighbour House, 6 Dog House, 7 training.
/// A build index without a builder here loads as an empty scene.
/// </summary>
public static class GameScenes
{
    public static void RegisterAll(SceneRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
    }
}
