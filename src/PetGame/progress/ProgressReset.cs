using PetGame.Platform.Scenes;

namespace PetGame.Progress;

/// <summary>The settings screen's reset: everything the player earned and unlocked goes, the settings stay, and the game starts over at the main menu.</summary>
public sealed class ProgressReset : Component
{
    private const int MainMenuScene = 1;

    /// <summary>Bound to the confirmation's yes button.</summary>
    public void ResetProgress()
    {
        Engine.Preferences.DeleteAllExcept(PreferenceKeys.IsSetting);
        Engine.Log.Info("Progress reset");
        Engine.Scenes.LoadScene(MainMenuScene);
    }
}
