using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Menus;

/// <summary>
/// The shape every lockable entry of the menu panels shares: child 0 carries the button,
/// child 1 is the lock icon.
/// </summary>
public static class MenuEntry
{
    /// <summary>Makes the entry's button usable and hides its lock icon; an entry of another shape is left alone.</summary>
    public static void Open(Transform? entry)
    {
        if (entry is null || entry.ChildCount < 2)
        {
            return;
        }

        if (entry.GetChild(0).SceneObject.GetComponent<Button>() is { } button)
        {
            button.Interactable = true;
        }

        entry.GetChild(1).SceneObject.SetActive(false);
    }

    /// <summary>True when the entry's button is usable.</summary>
    public static bool IsOpen(Transform? entry) =>
        entry is { ChildCount: >= 1 } && entry.GetChild(0).SceneObject.GetComponent<Button>() is { Interactable: true };
}
