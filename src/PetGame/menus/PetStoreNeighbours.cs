using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Menus;

/// <summary>
/// The portraits of the pets either side of the one on show in the pet store, by the browse
/// arrows, so the player sees who each arrow leads to. They follow the store's browsing, wrapping
/// round the ends of the catalogue like the arrows do.
/// </summary>
public sealed class PetStoreNeighbours : Component
{
    public characterStoreManager? Store;
    public Image? Previous;
    public Image? Next;

    private int shown = -1;

    /// <summary>Set as soon as the arrows show, before their first frame is drawn.</summary>
    protected override void OnActivated() => Follow();

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        if (Store is null || Store.BirdObjects.Count == 0 || Store.ViewIndex == shown)
        {
            return;
        }

        shown = Store.ViewIndex;
        var count = Store.BirdObjects.Count;
        Previous?.Sprite = Sprites.PetPortrait((shown + count - 1) % count);
        Next?.Sprite = Sprites.PetPortrait((shown + 1) % count);
    }
}
