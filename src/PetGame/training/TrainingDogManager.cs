using PetGame.Menus;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Training;

/// <summary>Shows the selected pet on the training stage (every other pet body stays inactive) and hands out its animation handler.</summary>
public sealed class TrainingDogManager : Component
{
    /// <summary>One entry per catalogue index, all inactive in the scene: the pet's body, or null for a pet the scene did not build.</summary>
    public List<SceneObject?> CharactersDog = [];

    /// <summary>The animation handler of the pet that is shown; set when the component starts.</summary>
    public MainMenuDogAnimationHandler? DogAnim;

    private SceneObject? temp;

    /// <summary>The pet body that is shown, or null before the start.</summary>
    public SceneObject? Shown => temp;

    protected override void OnStarted()
    {
        temp = TrainingBodies.Show(CharactersDog, GameConstantsPicker.getBirdSelect(), "pet");
        DogAnim = temp?.GetComponent<MainMenuDogAnimationHandler>();
    }
}
