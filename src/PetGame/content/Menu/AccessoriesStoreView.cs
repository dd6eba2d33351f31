using System.Numerics;
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;
using PetGame.Rewards;

namespace PetGame.Content.Menu;

/// <summary>
/// The two accessory stores over the menu set: category tabs, the browse arrows either side of
/// the model, and a card with the item's label and name, its price, buy, the video unlock (pet
/// items only), select and the selected badge, with the not-enough-coins dialog. The stores sit
/// on their screens' roots, so they reopen from the selected items whenever the screen opens;
/// Back puts the model's selected items back and returns to its store.
/// </summary>
public static class AccessoriesStoreView
{
    /// <summary>Where the model stands on screen at the stores' anchors, in reference units from the centre.</summary>
    private const float ModelX = -170f;

    public static DogAccessoriesManagerMenuScript BuildPetStore(Transform canvas, QZ_MainMenuScript menu, IReadOnlyList<StoreCharactorCustomizationScript?> pets, CoinsManagerScript wallet)
    {
        var screen = MenuLook.Screen(canvas, "Pet accessories");
        var store = screen.SceneObject.AddComponent<DogAccessoriesManagerMenuScript>();
        store.CHI = [.. pets];
        store.HatObjects = Items(WornItems.Collars);
        store.GlassesObjects = Items(WornItems.Glasses);
        store.ShoesObjects = Items(WornItems.Shoes);
        var shelf = Shelf.Build(canvas, screen, wallet, ["Collars", "Glasses", "Shoes"], store.SetSceneIndex, () => store.ScreenIndex,
            () => ItemName(store.ScreenIndex, store.ViewIndex), store.LeftFun, store.RIghtFun, store.SelectButtonGeneric, () =>
            {
                store.ResetCharacterToOriginalAssets();
                menu.DogSelect();
            });
        (store.NameText, store.PriceText, store.SelectButton, store.SelectedButton, store.NotEnoughStarDialog) =
            (shelf.Label, shelf.Price, shelf.Select, shelf.Selected, shelf.NotEnoughCoins);
        store.BuyButton = UiFactory.Button(shelf.Card, "Buy item", "Buy", Anchor.Bottom, new Vector2(-92, -40), new Vector2(170, 72), store.BuyButtonGeneric).Transform;
        var offer = StoreLook.VideoUnlock<RewardedVideoOpenAccessory>(shelf.Card, new Vector2(92, -40));
        offer.DAMS = store;
        store.UnlockSession = offer.Transform;
        menu.DogAssessories = screen.SceneObject;
        return store;
    }

    public static HumanAccessoriesManagerScript BuildOwnerStore(Transform canvas, QZ_MainMenuScript menu, IReadOnlyList<StoreCharactorCustomizationScript?> owners, CoinsManagerScript wallet)
    {
        var screen = MenuLook.Screen(canvas, "Owner accessories");
        var store = screen.SceneObject.AddComponent<HumanAccessoriesManagerScript>();
        store.CHI = [.. owners];
        store.HatObjects = Items(WornItems.Collars);
        store.GlassesObjects = Items(WornItems.Glasses);

        // A tab changes what the next browse, buy or select acts on; a step there and back shows its current item at once.
        void OpenTab(int tab)
        {
            store.SetSceneIndex(tab);
            store.LeftFun();
            store.RIghtFun();
        }

        var shelf = Shelf.Build(canvas, screen, wallet, ["Collars", "Glasses"], OpenTab, () => store.ScreenIndex,
            () => ItemName(store.ScreenIndex, store.ViewIndex), store.LeftFun, store.RIghtFun, store.SelectButtonGeneric, () =>
            {
                store.ResetCharacterToOriginalAssets();
                menu.CharacterSelect();
            });
        (store.NameText, store.PriceText, store.SelectButton, store.SelectedButton, store.NotEnoughStarDialog) =
            (shelf.Label, shelf.Price, shelf.Select, shelf.Selected, shelf.NotEnoughCoins);
        store.BuyButton = UiFactory.Button(shelf.Card, "Buy item", "Buy", Anchor.Bottom, new Vector2(0, -40), new Vector2(260, 72), store.BuyButtonGeneric).Transform;
        menu.CharacterAccessories = screen.SceneObject;
        return store;
    }

    /// <summary>What both stores' screens have: Back, the balances, the card with its tabs, labels, price and select, the arrows and the dialog.</summary>
    private sealed record Shelf(Transform Card, Text Label, Text Price, Transform Select, Transform Selected, Transform NotEnoughCoins)
    {
        public static Shelf Build(Transform canvas, UiRect screen, CoinsManagerScript wallet, IReadOnlyList<string> tabs, Action<int> openTab,
            Func<int> openedTab, Func<string> itemName, Action left, Action right, Action select, Action back)
        {
            MenuLook.Back(screen.Transform, back);
            var (coins, bones) = MenuLook.Balances(screen.Transform);
            wallet.CoinTextObjects.Add(coins);
            wallet.BoneTextObjects.Add(bones);
            var card = AccessoriesStoreView.Card(screen.Transform, screen.SceneObject.Name + " card", tabs, openTab, openedTab);
            var label = UiFactory.InkLabel(card, "Item label", "", 36, Anchor.Top, new Vector2(0, 110), new Vector2(380, 50));
            var name = UiFactory.Label(card, "Item name", "", 28, Anchor.Top, new Vector2(0, 168), new Vector2(380, 44));
            name.Color = UiPalette.Gold;
            var caption = screen.SceneObject.AddComponent<LiveCaption>();
            caption.Label = name;
            caption.Source = itemName;
            var price = StoreLook.PriceTag(card, new Vector2(0, 252));
            price.Transform.Parent!.SceneObject.SetActive(false);
            var chooser = UiFactory.Button(card, "Select item", "Wear it", Anchor.Bottom, new Vector2(0, -40), new Vector2(260, 72), select).Transform;
            var selected = StoreLook.SelectedBadge(card, new Vector2(0, -40));
            StoreLook.Arrows(screen.Transform, screen.SceneObject.Name + " arrows", ModelX, 290f, left, right);
            var dialog = StoreLook.Dialog(canvas, screen.SceneObject.Name + " coins short", "Not enough coins",
                "This item costs more coins than you have. Win levels to earn more!", copy => SceneObject.Destroy(copy.SceneObject));
            screen.SceneObject.SetActive(false);
            return new Shelf(card, label, price, chooser, selected, dialog);
        }
    }

    /// <summary>The store's items of one category, priced from the catalogue; item 0 is free.</summary>
    private static List<ItemsObejct> Items(IReadOnlyList<WornItem> items) => [.. items.Select(item => new ItemsObejct { Cost = item.Cost })];

    /// <summary>
    /// The item's name under its label; none for item 0, whose label already says there is
    /// nothing ("NO COLLAR" over "No collar" would say it twice).
    /// </summary>
    private static string ItemName(int category, int index) => index == 0 ? "" : WornItems.NameOf(category, index);

    /// <summary>The card on the right with a tab button per category (passing 1, 2, ...); the open one is highlighted.</summary>
    private static Transform Card(Transform screen, string name, IReadOnlyList<string> tabs, Action<int> openTab, Func<int> openedTab)
    {
        var card = UiFactory.Panel(screen, name, Anchor.Right, new Vector2(-24, 40), new Vector2(400, 540)).Transform;
        var highlight = card.SceneObject.AddComponent<TabHighlight>();
        highlight.Open = openedTab;
        var width = 360f / tabs.Count;
        for (var i = 0; i < tabs.Count; i++)
        {
            var tab = i + 1;
            var x = -180f + (width * (i + 0.5f));
            var button = UiFactory.Button(card, tabs[i] + " tab", tabs[i], Anchor.Top, new Vector2(x, 22), new Vector2(width - 8f, 56), () => openTab(tab), primary: false);
            highlight.Tabs.Add(button.GetComponent<Image>()!);
        }

        return card;
    }
}
