using PetGame.Platform.Scenes;

namespace PetGame.Menus;

/// <summary>
/// The close button's target on a store dialog template: each copy of the dialog closes itself
/// through the store's <c>DestroyObject</c> (a copy's <see cref="Dialog"/> points at the copy).
/// </summary>
public sealed class DialogCopyCloser : Component
{
    /// <summary>The dialog's root; in a copy, the copy's root.</summary>
    public Transform? Dialog;

    /// <summary>The store operation that removes a dialog copy.</summary>
    public Action<Transform>? DestroyObject;

    public void Close()
    {
        if (Dialog is not null)
        {
            DestroyObject?.Invoke(Dialog);
        }
    }
}
