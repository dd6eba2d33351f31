using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>
/// The intro's skip button goes away by itself once the follow camera has taken over. An
/// objective dialog opening before the fly-around ends cuts it short: the player reads the
/// mission with the pet in view rather than a Skip button peeking over the card.
/// </summary>
public sealed class IntroSkipButton : Component
{
    public DogIntroCameraHandler? Intro;

    protected override void OnUpdate()
    {
        if (Intro is null || Intro.Finished)
        {
            SceneObject.SetActive(false);
            return;
        }

        if (GameManagerScript.Live is { } controller && (IsShown(controller.ObjectiveMenu) || IsShown(controller.ModeObjectiveDialog)))
        {
            Intro.SkipIntro();
        }
    }

    private static bool IsShown(Transform? dialog) => dialog is { SceneObject.ActiveInHierarchy: true };
}
