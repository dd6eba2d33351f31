using System.Numerics;
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Rewards;

namespace PetGame.Content.Menu;

/// <summary>
/// The pet store's screens over the menu set: the browse arrows either side of the pet, the
/// stats card (name and counter, four stats, price, buy, video unlock, select) with the store
/// itself on it, the lock over a pet not owned, the commands for the selected pet, and the
/// two dialogs. The selected pet's Outfit button opens the pet accessories store.
/// </summary>
public static class PetStoreView
{
    /// <summary>Where the pet stands on screen when the camera is at the store's anchor, in reference units from the centre.</summary>
    private const float PetX = -170f;

    public static characterStoreManager Build(Transform canvas, QZ_MainMenuScript menu, IReadOnlyList<MainMenuDogAnimationHandler> pets)
    {
        var card = MenuLook.Screen(canvas, "Pet store");
        var panel = UiFactory.Panel(card.Transform, "Pet card", Anchor.Right, new Vector2(-24, 40), new Vector2(400, 540));
        var store = card.SceneObject.AddComponent<characterStoreManager>();
        for (var i = 0; i < pets.Count; i++)
        {
            var pet = PetVariants.ForIndex(i);
            store.BirdObjects.Add(new BirdObjects
            {
                BirdObject = pets[i].Transform,
                name = pet.Name,
                Attack1 = pet.Stats.Attack,
                Jump1 = pet.Stats.Jump,
                Run1 = pet.Stats.Run,
                Feed1 = pet.Stats.Feed,
            });
        }

        store.NameText = UiFactory.InkLabel(panel.Transform, "Pet name", "", 34, Anchor.Top, new Vector2(0, 22), new Vector2(380, 50));
        store.AttackText = StatRow(panel.Transform, "Attack", 0);
        store.JumpText = StatRow(panel.Transform, "Jump", 1);
        store.RunText = StatRow(panel.Transform, "Run", 2);
        store.FeedText = StatRow(panel.Transform, "Appetite", 3);
        store.BirdPriceText = StoreLook.PriceTag(panel.Transform, new Vector2(0, 302));

        store.SelectButton = UiFactory.Button(panel.Transform, "Select", "Select", Anchor.Bottom, new Vector2(0, -70), new Vector2(260, 72), store.SelectBird).Transform;
        store.SelectedButton = StoreLook.SelectedBadge(panel.Transform, new Vector2(0, -70));
        store.BuyButton = UiFactory.Button(panel.Transform, "Buy", "Buy", Anchor.Bottom, new Vector2(-92, -32), new Vector2(170, 72), store.BuyBird).Transform;
        var offer = StoreLook.VideoUnlock<RewardedVideoOpenDog>(panel.Transform, new Vector2(92, -32));
        offer.DAMS = store;
        store.UnlockSession = offer.Transform;
        store.LockImage = StoreLook.Lock(store.BirdPriceText);

        store.petButton = Command(card.Transform, "Pet", Sprites.Heart, -150, store.PetDog);
        store.FeedButton = Command(card.Transform, "Feed", Sprites.Biscuit, 0, store.FeedDog);
        store.AttackButton = Command(card.Transform, "Boop", Sprites.Star, 150, store.HitDog);
        // The paw takes a colour: drawn white it would vanish on the white button.
        store.AccessoriesButt = Command(card.Transform, "Outfit", Sprites.Paw, 300, menu.DogAccessoriesSelect, UiPalette.Accent);
        card.SceneObject.SetActive(false);

        store.NotEnoughStarDialog = StoreLook.Dialog(canvas, "Not enough coins", "Not enough coins",
            "This pet costs more coins than you have. Win levels to earn more!", store.DestroyObject);
        store.NotEnoughBonesDIalog = StoreLook.Dialog(canvas, "No biscuits", "No biscuits left",
            "Your pet would love a biscuit. Find them in the levels!", store.DestroyObject);

        menu.DogStats = card.SceneObject;
        var arrows = StoreLook.Arrows(canvas, "Pet store arrows", PetX, 270f, store.LeftButtonFun, store.RightButtonFun).SceneObject;
        var neighbours = arrows.AddComponent<PetStoreNeighbours>();
        neighbours.Store = store;
        neighbours.Previous = StoreLook.Portrait(arrows.Transform, "Previous pet", new Vector2(PetX - 270f, 122), 0);
        neighbours.Next = StoreLook.Portrait(arrows.Transform, "Next pet", new Vector2(PetX + 270f, 122), 0);
        arrows.SetActive(false);
        menu.DogLeftRight = arrows;
        return store;
    }

    private static Text StatRow(Transform card, string stat, int row)
    {
        var y = 96 + (row * 48);
        UiFactory.InkLabel(card, stat + " label", stat, 26, Anchor.Top, new Vector2(-70, y), new Vector2(200, 40), TextAlignment.Left);
        return UiFactory.InkLabel(card, stat + " value", "", 26, Anchor.Top, new Vector2(110, y), new Vector2(120, 40), TextAlignment.Right);
    }

    private static Transform Command(Transform screen, string caption, string icon, float x, Action command, Rgba? tint = null)
    {
        var button = UiFactory.Button(screen, "Store " + caption, caption, Anchor.Bottom, new Vector2(PetX + x, -36), new Vector2(144, 66), command, primary: false);
        var label = button.Transform.GetChild(0).SceneObject.GetComponent<UiRect>()!;
        label.AnchoredPosition = new Vector2(24, -3);
        UiFactory.Icon(button.Transform, caption + " icon", icon, Anchor.Left, new Vector2(12, 0), new Vector2(38, 38), tint ?? Rgba.White).RaycastTarget = false;
        return button.Transform;
    }
}
