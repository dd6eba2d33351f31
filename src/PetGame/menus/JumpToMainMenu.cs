using PetGame.Platform.Scenes;

namespace PetGame.Menus;

/// <summary>Loads the main menu at once when it starts, without a loading screen.</summary>
public sealed class JumpToMainMenu : Component
{
    private const int MainMenuScene = 1;

    protected override void OnStarted() => Engine.Scenes.LoadScene(MainMenuScene);
}
