using PetGame.Menus;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>The intro's skip button goes away by itself once the follow camera has taken over.</summary>
public sealed class IntroSkipButton : Component
{
    public DogIntroCameraHandler? Intro;

    protected override void OnUpdate()
    {
        if (Intro is null || Intro.Finished)
        {
            SceneObject.SetActive(false);
        }
    }
}
