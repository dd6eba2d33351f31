using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Training;

/// <summary>Shows the selected owner beside the pet (every other owner body stays inactive) and hands out its gesture handler.</summary>
public sealed class TrainingCharacterManager : Component
{
    /// <summary>One entry per catalogue index, all inactive in the scene: the owner's body, or null for an owner the scene did not build.</summary>
    public List<SceneObject?> Characters = [];

    /// <summary>The gesture handler of the owner that is shown; set when the component starts.</summary>
    public TrainingCharacterAnimHandler? CharAnim;

    private SceneObject? temp;

    /// <summary>The owner body that is shown, or null before the start.</summary>
    public SceneObject? Shown => temp;

    protected override void OnStarted()
    {
        temp = TrainingBodies.Show(Characters, GameConstantsPicker.getCharacterSelect(), "owner");
        CharAnim = temp?.GetComponent<TrainingCharacterAnimHandler>();
    }
}
