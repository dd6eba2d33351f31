using System.Numerics;
using PetGame.Content.Ui;
using PetGame.Menus;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Rewards;

namespace PetGame.Content.Menu;

/// <summary>
/// The pieces both stores share: the browse arrows (Q and E or the pad's shoulders press them
/// too), the price tag, the selected badge, the lock and the dialogs (Escape closes them).
/// </summary>
public static class StoreLook
{
    /// <summary>The round browse arrows either side of the model on show, <paramref name="spread"/> units from its centre at <paramref name="centreX"/>.</summary>
    public static UiRect Arrows(Transform canvas, string name, float centreX, float spread, Action previous, Action next)
    {
        var arrows = MenuLook.Screen(canvas, name);
        Arrow(arrows.Transform, "Previous", "<", centreX - spread, previous).KeyInput = Button.BrowsePreviousInput;
        Arrow(arrows.Transform, "Next", ">", centreX + spread, next).KeyInput = Button.BrowseNextInput;
        return arrows;
    }

    /// <summary>The price tag: a coin and the price text, whose parent is the tag (the price panel).</summary>
    public static Text PriceTag(Transform card, Vector2 position)
    {
        var tag = UiFactory.Panel(card, "Price panel", Anchor.Top, position, new Vector2(220, 58), UiPalette.Gold);
        UiFactory.Icon(tag.Transform, "Price coin", Sprites.Coin, Anchor.Left, new Vector2(14, 0), new Vector2(40, 40), Rgba.White);
        return UiFactory.InkLabel(tag.Transform, "Price", "0", 32, Anchor.Left, new Vector2(62, 0), new Vector2(140, 46), TextAlignment.Left);
    }

    /// <summary>The "Selected" badge: not a button, only a mark that this is the one played with.</summary>
    public static Transform SelectedBadge(Transform card, Vector2 position)
    {
        var badge = UiFactory.Panel(card, "Selected", Anchor.Bottom, position, new Vector2(260, 72), UiPalette.Success);
        UiFactory.Icon(badge.Transform, "Selected check", Sprites.Check, Anchor.Left, new Vector2(20, 0), new Vector2(40, 40), Rgba.White);
        UiFactory.Label(badge.Transform, "Selected label", "Selected", 32, Anchor.Centre, new Vector2(22, -2), new Vector2(180, 50));
        return badge.Transform;
    }

    /// <summary>A padlock just left of the price tag of <paramref name="price"/>, shown while the one on show is not owned.</summary>
    public static Transform Lock(Text price) =>
        UiFactory.Icon(price.Transform.Parent!, "Lock", Sprites.Lock, Anchor.Left, new Vector2(-60, 0), new Vector2(50, 50), Rgba.White).Transform;

    /// <summary>
    /// A dialog template (hidden): a dimmed screen, a card with a title and a message, and an OK
    /// button that removes the copy it belongs to through <paramref name="destroyObject"/>.
    /// </summary>
    public static Transform Dialog(Transform canvas, string name, string title, string message, Action<Transform> destroyObject)
    {
        var dialog = UiFactory.Stretch(canvas, name);
        UiFactory.Backdrop(dialog.Transform, "Dimmer", new Rgba(0.12f, 0.08f, 0.16f, 0.45f));
        var card = UiFactory.Panel(dialog.Transform, "Card", Anchor.Centre, Vector2.Zero, new Vector2(600, 320));
        UiFactory.InkLabel(card.Transform, "Title", title, 42, Anchor.Top, new Vector2(0, 28), new Vector2(560, 56));
        UiFactory.InkLabel(card.Transform, "Message", message, 26, Anchor.Top, new Vector2(0, 100), new Vector2(520, 100));
        var closer = dialog.SceneObject.AddComponent<DialogCopyCloser>();
        closer.Dialog = dialog.Transform;
        closer.DestroyObject = destroyObject;
        UiFactory.Button(card.Transform, "OK", "OK", Anchor.Bottom, new Vector2(0, -28), new Vector2(200, 68), closer.Close).KeyInput = Button.BackInput;
        dialog.SceneObject.AddComponent<PanelPopIn>();
        dialog.SceneObject.SetActive(false);
        return dialog.Transform;
    }

    /// <summary>The video offer beside a buy button at <paramref name="position"/>: its offer component, whose button starts the video.</summary>
    public static T VideoUnlock<T>(Transform card, Vector2 position)
        where T : RewardOffer, new()
    {
        var session = UiFactory.Rect(card, "Video unlock offer", Anchor.Bottom, position, new Vector2(170, 72));
        var offer = session.SceneObject.AddComponent<T>();
        var button = UiFactory.Button(session.Transform, "Watch to unlock", "Free", Anchor.Centre, Vector2.Zero, new Vector2(170, 72), offer.ShowRewardedVideo);
        var label = button.Transform.GetChild(0).SceneObject.GetComponent<UiRect>()!;
        label.AnchoredPosition = new Vector2(18, -3);
        UiFactory.Icon(button.Transform, "Video icon", Sprites.Play, Anchor.Left, new Vector2(14, 0), new Vector2(34, 34), Rgba.White).RaycastTarget = false;
        offer.rewardButton = button;
        return offer;
    }

    /// <summary>
    /// The portrait of pet index <paramref name="petIndex"/> on a soft rounded tile, centred at
    /// <paramref name="position"/>; the returned image shows it (another pet's <see cref="Sprites.PetPortrait"/> changes it).
    /// </summary>
    public static Image Portrait(Transform parent, string name, Vector2 position, int petIndex, float side = 96f)
    {
        var tile = UiFactory.Image(parent, name, Sprites.RoundedRect, Anchor.Centre, position, new Vector2(side, side), Rgba.White.WithAlpha(0.85f));
        tile.RaycastTarget = false;
        var inset = side * 0.06f;
        var portrait = UiFactory.Icon(tile.Transform, name + " portrait", Sprites.PetPortrait(petIndex), Anchor.Centre, Vector2.Zero, new Vector2(side - inset, side - inset), Rgba.White);
        portrait.RaycastTarget = false;
        return portrait;
    }

    private static Button Arrow(Transform parent, string name, string caption, float x, Action onClick)
    {
        var button = UiFactory.Button(parent, name, caption, Anchor.Centre, new Vector2(x, 10), new Vector2(88, 88), onClick, primary: false);
        button.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.FontSize = 52;
        return button;
    }
}
