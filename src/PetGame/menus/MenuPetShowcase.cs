using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>
/// The menu set shows the selected pet: of the store's 22 pet models only the selected one
/// stands on the rug. It starts after the reset of lent unlocks has run, so a pet the reset
/// just took back is never shown; leaving the pet store shows the selected pet again.
/// </summary>
public sealed class MenuPetShowcase : Component
{
    /// <summary>The pet models in catalogue order, each carrying its <see cref="MainMenuDogAnimationHandler"/>.</summary>
    public List<Transform> Pets = [];

    /// <summary>The selected pet's handler, for the main menu's trick buttons.</summary>
    public MainMenuDogAnimationHandler? Selected =>
        Pets.Count > 0 ? Pets[Math.Min(GameConstantsPicker.getBirdSelect(), Pets.Count - 1)].SceneObject.GetComponent<MainMenuDogAnimationHandler>() : null;

    protected override void OnStarted() => ShowSelected();

    public void ShowSelected()
    {
        var selected = GameConstantsPicker.getBirdSelect();
        for (var i = 0; i < Pets.Count; i++)
        {
            Pets[i].SceneObject.SetActive(i == selected);
        }
    }
}
