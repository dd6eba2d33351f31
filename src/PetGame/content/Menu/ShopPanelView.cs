/*
 * Builds the shop panel once, hidden, and returns its root for the caller to show. Both store
 * cards come from one helper, which hands back only the card's button, and each button closes the
 * shop through the menu script before opening its store. A gate component on the panel holds the
 * owners button together with the padlock and the reason text that mark it as locked.
 */
using System.Numerics;
using PetGame.Menus;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Menu;

/// <summary>
/// The shop panel over the main menu: a card for the pet store and one for the owner store.
/// The owner store opens once the player has cleared a Park level; until then its card is locked.
/// </summary>
public static class ShopPanelView
{
    public const string LockReason = "Win a Park level first";

    public static SceneObject Build(Transform canvas, QZ_MainMenuScript menu)
    {
        var screen = MenuLook.Screen(canvas, "Store menu");
        UiFactory.Backdrop(screen.Transform, "Dimmer", new Rgba(0.12f, 0.08f, 0.16f, 0.45f));
        var card = UiFactory.Panel(screen.Transform, "Card", Anchor.Centre, Vector2.Zero, new Vector2(760, 500));
        UiFactory.InkLabel(card.Transform, "Title", "Shop", 48, Anchor.Top, new Vector2(0, 24), new Vector2(640, 64));

        StoreCard(card.Transform, "Pets", "22 pets to choose from", Sprites.Paw, UiPalette.Accent, -180, () =>
        {
            menu.CloseStore();
            menu.DogSelect();
        });
        var owners = StoreCard(card.Transform, "Owners", "Who plays with your pet?", Sprites.Heart, UiPalette.Danger, 180, () =>
        {
            menu.CloseStore();
            menu.CharacterSelect();
        });
        // The padlock hangs on the button's parent, the owners card, so it sits at the card's
        // corner rather than the button's.
        var cover = UiFactory.Icon(owners.Transform.Parent!, "Owners lock", Sprites.Lock, Anchor.TopRight, new Vector2(-10, 10), new Vector2(48, 48), UiPalette.Ink).SceneObject;

        // While the owners are locked, the reason shows under their card.
        var reason = UiFactory.InkLabel(card.Transform, "Owners lock reason", LockReason, 22, Anchor.Top, new Vector2(180, 362), new Vector2(320, 32));
        // One line only: the card ends at 100 + 250 = 350 and this label spans 362 to 394, just
        // above the Close button's top at 500 - 26 - 64 = 410.
        reason.Wrap = false;
        var gate = card.SceneObject.AddComponent<CharacterOpenHandler>();
        gate.LevelButton = [owners];
        gate.Objects = [cover, reason.SceneObject];

        // Escape and the pad's B press Close too.
        UiFactory.Button(card.Transform, "Close", "Close", Anchor.Bottom, new Vector2(0, -26), new Vector2(220, 64), menu.CloseStore, primary: false).KeyInput = Button.BackInput;
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }

    /// <summary>
    /// The x offset runs from the panel's centre: at 180, a 320-wide card spans 20 to 340 of the
    /// 380-unit half, leaving 40 units between the cards and at each edge.
    /// </summary>
    private static Button StoreCard(Transform card, string title, string blurb, string icon, Rgba tint, float x, Action open)
    {
        var panel = UiFactory.Panel(card, title + " card", Anchor.Top, new Vector2(x, 100), new Vector2(320, 250), UiPalette.Secondary);
        UiFactory.Icon(panel.Transform, title + " icon", icon, Anchor.Top, new Vector2(0, 20), new Vector2(80, 80), tint);
        UiFactory.InkLabel(panel.Transform, title + " blurb", blurb, 24, Anchor.Top, new Vector2(0, 108), new Vector2(300, 40)).Wrap = false;
        return UiFactory.Button(panel.Transform, title, title, Anchor.Bottom, new Vector2(0, -20), new Vector2(240, 70), open);
    }
}
