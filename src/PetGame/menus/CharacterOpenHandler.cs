using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>Keeps a set of buttons locked, their lock markers shown, until the player has cleared a Park level.</summary>
public sealed class CharacterOpenHandler : Component
{
    public List<Button> LevelButton = [];

    /// <summary>The lock markers of the buttons.</summary>
    public List<SceneObject> Objects = [];

    protected override void OnStarted()
    {
        var open = Engine.Preferences.GetInt(PreferenceKeys.PlayerClearLevel) == 1;
        foreach (var button in LevelButton)
        {
            button.Interactable = open;
        }

        foreach (var marker in Objects)
        {
            marker.SetActive(!open);
        }
    }
}
