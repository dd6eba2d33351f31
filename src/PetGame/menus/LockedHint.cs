using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Menus;

/// <summary>Shows a hint while a button is locked (a mode-menu card before the first cleared Park level) and hides it once the button opens.</summary>
public sealed class LockedHint : Component
{
    public Button? Watched;

    public SceneObject? Hint;

    protected override void OnUpdate() => Hint?.SetActive(Watched is { Interactable: false });
}
