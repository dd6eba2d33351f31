using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>Keeps the listed mode-menu buttons locked until the player has cleared a Park level.</summary>
public sealed class ModeMenuHandler : Component
{

    public List<Button> LevelButton = [];

    protected override void OnStarted()
    {
        var cleared = Engine.Preferences.GetInt(PreferenceKeys.PlayerClearLevel) == 1;
        foreach (var button in LevelButton)
        {
            button.Interactable = cleared;
        }
    }
}
