using PetGame.Platform.Scenes;

namespace PetGame.Menus;

/// <summary>Switches a set of objects on and another off when an intro cut-scene ends or is skipped.</summary>
public sealed class SkipButtonFun : Component
{
    public List<SceneObject> ActivateObj = [];
    public List<SceneObject> DeactivateObj = [];

    public void ActivateObjects()
    {
        foreach (var shown in ActivateObj)
        {
            shown.SetActive(true);
        }

        foreach (var hidden in DeactivateObj)
        {
            hidden.SetActive(false);
        }
    }
}
