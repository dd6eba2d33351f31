/*
 * Drives the pet and owner accessory stores through a headless menu and checks labels, buttons,
 * saved preferences and the items visible on the models. Open walks from the title to a store, and
 * Tap and the Shown helpers then act on or read one accessory screen. Starting preferences go in
 * through a callback, because the menu must find them when it is built. Most tests compare the
 * saved state with the model, since browsing changes what a model wears without changing the saved
 * selection.
 */
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Preferences;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Tests.Menus;

/// <summary>The two accessory stores reached as a player does (Shop, Pets or Owners, Outfit), with taps on their buttons.</summary>
public sealed class AccessoryStoreTests
{
    private const string PetScreen = "Pet accessories";
    private const string OwnerScreen = "Owner accessories";

    /// <summary>
    /// The callback receives the preferences before the menu starts, which is the place to set
    /// coins, purchases and selections.
    /// </summary>
    internal static MenuHost OpenPetOutfits(Action<PreferenceStore>? before = null) => Open("Pets", "Store Outfit", before);

    private static MenuHost OpenOwnerOutfits(Action<PreferenceStore>? before = null) => Open("Owners", "Owner outfit", prefs =>
    {
        // This is written before the caller's callback runs, so a test can still overwrite it.
        prefs.SetInt("PlayerClearLevel", 1);
        before?.Invoke(prefs);
    });

    /// <summary>Start, Shop, the store's card, then its Outfit button, each after the camera's glide.</summary>
    private static MenuHost Open(string storeCard, string outfitButton, Action<PreferenceStore>? before)
    {
        var menu = new MenuHost(before: before);
        menu.Tap("Start");
        menu.Tap("Shop");
        menu.Tap(storeCard);
        // The glide needs these steps to finish before the next button is tapped; the second wait
        // does the same for the accessory screen.
        menu.Host.Step(70);
        menu.Tap(outfitButton);
        menu.Host.Step(70);
        return menu;
    }

    /// <summary>Taps the button named <paramref name="name"/> on the accessory screen <paramref name="screen"/>.</summary>
    internal static void Tap(MenuHost menu, string screen, string name)
    {
        // The search stays inside one screen because names such as "Next" also exist on the pet
        // store, where a search of the whole scene could find the wrong button.
        var button = menu.Object(screen).Transform.FindDeep(name) ?? throw new InvalidOperationException($"No '{name}' on {screen}.");
        menu.Host.Ui.Tap(button.SceneObject);
        menu.Host.Step(2);
    }

    /// <summary>
    /// Uses the state in the hierarchy, so a button under a hidden parent counts as not shown. A
    /// missing name throws instead of returning false.
    /// </summary>
    private static bool Shown(MenuHost menu, string screen, string name) => menu.Object(screen).Transform.FindDeep(name)!.SceneObject.ActiveInHierarchy;

    private static DogAccessoriesManagerMenuScript PetStore(MenuHost menu) => menu.Host.FindComponent<DogAccessoriesManagerMenuScript>()!;

    private static HumanAccessoriesManagerScript OwnerStore(MenuHost menu) => menu.Host.FindComponent<HumanAccessoriesManagerScript>()!;

    /// <summary>
    /// Returns the indexes of items that are switched on themselves, whatever their parents' state,
    /// so it also works for a model that is off screen. If just the third item is on, the result is
    /// [2]. A null item would throw.
    /// </summary>
    private static int[] Shown(IEnumerable<Transform?> items) =>
        [.. items.Select((item, index) => (item, index)).Where(i => i.item!.SceneObject.ActiveSelf).Select(i => i.index)];

    /// <summary>What the pet dressed in the store shows of each kind: collar, glasses, shoes.</summary>
    private static string Wearing(MenuHost menu, int pet)
    {
        // The three index lists are joined in a fixed order, so "2,0,0" means collar 2, glasses 0
        // and shoes 0. Two collars left on at once would give a fourth number and fail the
        // comparison.
        var dressed = PetStore(menu).CHI[pet]!;
        return string.Join(",", Shown(dressed.HatObjects).Concat(Shown(dressed.GlassesObject)).Concat(Shown(dressed.ClothesObjects)));
    }

    [Fact]
    public void FreshInstall_OpensOnNoCollarSelectedWithItemZeroOwned()
    {
        using var menu = OpenPetOutfits();

        Assert.Equal("NO COLLAR", PetStore(menu).NameText!.Value);
        Assert.True(Shown(menu, PetScreen, "Selected"));
        Assert.False(Shown(menu, PetScreen, "Buy item"));
        Assert.False(Shown(menu, PetScreen, "Price panel"));
        // Item 0 of each kind is the "nothing worn" choice and has to count as owned, or a new
        // player would be offered it for sale.
        Assert.All(new[] { "ChHatPurchase0", "ChGlassesPurchase0", "ChShoesPurchase0" }, key => Assert.Equal(1, menu.Prefs.GetInt(key)));
        Assert.Equal(0, PetStore(menu).HatObjects[0].Cost);
        Assert.Equal("0,0,0", Wearing(menu, 0));
    }

    [Theory]
    [InlineData(PetScreen, "Collars tab", 0)]
    [InlineData(PetScreen, "Glasses tab", 1)]
    [InlineData(PetScreen, "Shoes tab", 2)]
    [InlineData(OwnerScreen, "Glasses tab", 1)]
    public void Tabs_TheOpenOneAloneWearsThePrimaryLook(string screen, string tab, int open)
    {
        using var menu = screen == PetScreen ? OpenPetOutfits() : OpenOwnerOutfits();
        var tabs = menu.Object(screen).Transform.FindDeep(screen + " card")!.SceneObject.GetComponent<TabHighlight>()!.Tabs;
        // The first tab is lit on opening. The rows that tap another tab therefore also prove that
        // this one loses its colour.
        Assert.Equal(PetGame.Platform.Ui.UiPalette.Accent, tabs[0].Color);

        Tap(menu, screen, tab);

        for (var i = 0; i < tabs.Count; i++)
        {
            Assert.Equal(i == open ? PetGame.Platform.Ui.UiPalette.Accent : PetGame.Platform.Ui.UiPalette.Secondary, tabs[i].Color);
        }
    }

    /// <summary>
    /// Twelve items per kind explain the wrapped rows: twelve presses of Next from shoes 0 return
    /// to 0, one Previous gives 11, and two Previous on glasses go 0, 11, 10.
    /// </summary>
    [Theory]
    [InlineData("Collars tab", "Next", 3, "COLLAR 3")]
    [InlineData("Shoes tab", "Next", 12, "NO SHOES")]
    [InlineData("Shoes tab", "Previous", 1, "SHOES 11")]
    [InlineData("Glasses tab", "Previous", 2, "GLASSES 10")]
    public void Browsing_WrapsAtBothEndsShowsTheItemOnThePetAndItsOwnPrice(string tab, string arrow, int presses, string label)
    {
        using var menu = OpenPetOutfits();
        Tap(menu, PetScreen, tab);
        for (var i = 0; i < presses; i++)
        {
            Tap(menu, PetScreen, arrow);
        }

        var store = PetStore(menu);
        Assert.Equal(label, store.NameText!.Value);
        // Categories count from 1 here: 1 is collars, 2 is glasses and the remaining case is
        // shoes. ViewIndex is the item being looked at, which need not be the selected one.
        var category = store.ScreenIndex;
        var view = store.ViewIndex;
        var dressed = store.CHI[0]!;
        // The one-element list also proves that the item browsed before was taken off.
        Assert.Equal([view], Shown(category switch { 1 => dressed.HatObjects, 2 => dressed.GlassesObject, _ => dressed.ClothesObjects }));
        // Item 0's label says it all ("NO SHOES"): no name repeats it.
        Assert.Equal(view == 0 ? "" : WornItems.NameOf(category, view), menu.Object(PetScreen).Transform.FindDeep("Item name")!.SceneObject.GetComponent<PetGame.Platform.Ui.Text>()!.Value);
        // Item 0 is free and already owned, so price, buy button and video offer are checked just
        // for the others.
        if (view > 0)
        {
            Assert.Equal(WornItems.OfCategory(category)[view].Cost.ToString(System.Globalization.CultureInfo.InvariantCulture), store.PriceText!.Value);
            Assert.True(Shown(menu, PetScreen, "Buy item") && Shown(menu, PetScreen, "Video unlock offer"));
        }
    }

    /// <summary>Shoes item 3 costs what the catalogue says; buying it one coin short, with exactly its cost, and twice.</summary>
    [Theory]
    [InlineData(-1, 1, false, -1)]
    [InlineData(0, 1, true, 0)]
    [InlineData(100, 2, true, 100)]
    public void BuyingShoes_ChargesTheShownPriceOnceAndDoesNotSelect(int coinsOverCost, int presses, bool bought, int coinsLeft)
    {
        var cost = WornItems.Shoes[3].Cost;
        // The purse is set relative to the catalogue price, so the cases stay valid when that
        // price changes: -1 is one coin short and 0 is the exact sum.
        using var menu = OpenPetOutfits(prefs => prefs.SetInt("QZ_CoinStore", cost + coinsOverCost));
        Tap(menu, PetScreen, "Shoes tab");
        for (var i = 0; i < 3; i++)
        {
            Tap(menu, PetScreen, "Next");
        }

        Tap(menu, PetScreen, "Buy item");

        // A second press, as a keyboard's Enter can give before the button hides.
        if (presses == 2)
        {
            // The handler is called directly because a tap on screen could not reach the button
            // once it has been replaced.
            PetStore(menu).BuyButtonGeneric();
        }

        // The cost is added back after a purchase so that one formula fits every row. With 100
        // coins over, the purse holds 100 and both sides equal the cost plus 100; one coin short,
        // nothing is taken and both sides equal the cost minus 1.
        Assert.Equal(cost + coinsLeft, menu.Prefs.GetInt("QZ_CoinStore") + (bought ? cost : 0));
        Assert.Equal(bought ? 1 : 0, menu.Prefs.GetInt("ChShoesPurchase3"));
        // Buying leaves the worn item alone, so the saved index stays 0 until "Select item" is
        // tapped.
        Assert.Equal(0, menu.Prefs.GetInt("ShoesSelectedIndex"));
        Assert.Equal(bought, Shown(menu, PetScreen, "Select item"));
        // Matching the start of the name and counting catches duplicates: a refused purchase must
        // open exactly one notice, and a paid one none, even after the second press.
        var dialogs = menu.Host.Scene.AllObjects().Count(o => o.Name.StartsWith(PetScreen + " coins short", StringComparison.Ordinal) && o.ActiveSelf);
        Assert.Equal(bought ? 0 : 1, dialogs);
    }

    [Fact]
    public void VideoUnlock_WritesTheUnlockAndItsMarker_AndTheResetTakesItBackWithTheSelection()
    {
        using var menu = OpenPetOutfits();
        Tap(menu, PetScreen, "Glasses tab");
        Tap(menu, PetScreen, "Next");
        Tap(menu, PetScreen, "Next");
        Tap(menu, PetScreen, "Watch to unlock");
        // The tap asks for the video and this call plays it to its end; the steps after it let the
        // reward reach the preferences before they are read.
        menu.Host.Ads.FinishRewardedVideo();
        menu.Host.Step(2);

        Assert.Equal(1, menu.Prefs.GetInt("ChGlassesPurchase2"));
        // The separate "Ads" key records that the item came from a video, which tells it apart
        // from one paid for with coins.
        Assert.Equal(1, menu.Prefs.GetInt("ChGlassesPurchaseAds2"));
        Tap(menu, PetScreen, "Select item");
        Assert.Equal(2, menu.Prefs.GetInt("GLassesSelectedIndex"));

        // With the unlock gone, glasses 2 may not stay selected, so the saved index has to fall
        // back to the free item 0.
        new PlayerPreffResetter().SetRewardedPurchaseReset();
        Assert.Equal(0, menu.Prefs.GetInt("ChGlassesPurchase2"));
        Assert.Equal(0, menu.Prefs.GetInt("ChGlassesPurchaseAds2"));
        Assert.Equal(0, menu.Prefs.GetInt("GLassesSelectedIndex"));
    }

    [Fact]
    public void VideoUnlock_OfAnItemBoughtWithCoins_WritesNoMarker()
    {
        // Collar 4 is owned from the start without a video marker, just as a coin purchase leaves
        // it.
        using var menu = OpenPetOutfits(prefs => prefs.SetInt("ChHatPurchase4", 1));
        Tap(menu, PetScreen, "Collars tab");
        for (var i = 0; i < 4; i++)
        {
            Tap(menu, PetScreen, "Next");
        }

        // The reward handler is called directly, as an owned item has no video offer to tap.
        // Writing a marker here would make a paid item look like a video unlock.
        PetStore(menu).SetRewardedPurchase();
        Assert.Equal(0, menu.Prefs.GetInt("ChHatPurchaseAds4"));
        Assert.Equal(1, menu.Prefs.GetInt("ChHatPurchase4"));
    }

    [Fact]
    public void LeavingTheStore_PutsTheSelectedItemsBackOnThePet()
    {
        using var menu = OpenPetOutfits(prefs =>
        {
            // Collar 2 is both selected and owned, so the store opens with it on the pet.
            prefs.SetInt("HatSelectedIndex", 2);
            prefs.SetInt("ChHatPurchase2", 1);
        });
        Assert.Equal("2,0,0", Wearing(menu, 0));
        Tap(menu, PetScreen, "Next");
        Tap(menu, PetScreen, "Glasses tab");
        Tap(menu, PetScreen, "Next");
        // Browsing has put unowned items on the pet: one step from collar 2 gives 3, and one step
        // from glasses 0 gives 1.
        Assert.Equal("3,1,0", Wearing(menu, 0));

        Tap(menu, PetScreen, "Back");
        menu.Host.Step(70);

        // The trial items are gone and the saved selection is back, although nothing was bought or
        // selected during the visit.
        Assert.Equal("2,0,0", Wearing(menu, 0));
        Assert.Equal("pet-store", QZ_MainMenuScript.CurrentScreen);
    }

    /// <summary>The selection is one for all pets, and the store dresses only the pet the pet store shows.</summary>
    [Fact]
    public void SelectedItems_AreOneForAllPets_AndBrowsingDressesOnlyThePetOnShow()
    {
        using var menu = OpenPetOutfits(prefs =>
        {
            prefs.SetInt("ChHatPurchase3", 1);
            // Makes the second pet owned, so that it can be chosen in the pet store. The key
            // counts pets from 1, while CharactorIndex counts from 0, hence the 1 expected below.
            prefs.SetString("Bird2State", "1");
        });
        for (var i = 0; i < 3; i++)
        {
            Tap(menu, PetScreen, "Next");
        }

        Tap(menu, PetScreen, "Select item");
        Tap(menu, PetScreen, "Back");
        menu.Host.Step(70);
        // These taps go to the pet store's own arrows and buttons, which is why they use the
        // menu's Tap and not the helper for the accessory screen.
        menu.Tap("Next");
        menu.Tap("Select");
        menu.Tap("Store Outfit");
        menu.Host.Step(70);

        Assert.Equal(1, PetStore(menu).CharactorIndex);
        // Collar 3 was selected while pet 0 was on show, yet the store opens on it for pet 1.
        Assert.Equal("COLLAR 3", PetStore(menu).NameText!.Value);
        Tap(menu, PetScreen, "Next");
        // Browsing moves pet 1 on to collar 4. Pet 0 keeps collar 3, so an index mixed up between
        // pets would show here.
        Assert.Equal("4,0,0", Wearing(menu, 1));
        Assert.Equal("3,0,0", Wearing(menu, 0));
    }

    [Fact]
    public void OwnerStore_FreshInstall_OpensOnNoCollar_AndBuysCollarThreeWithExactlyItsCost()
    {
        var cost = WornItems.Collars[3].Cost;
        // The purse holds exactly the price, so the sale must be allowed at equality and must
        // leave 0.
        using var menu = OpenOwnerOutfits(prefs => prefs.SetInt("QZ_CoinStore", cost));
        Assert.Equal("NO COLLAR", OwnerStore(menu).NameText!.Value);
        Assert.True(Shown(menu, OwnerScreen, "Selected"));

        for (var i = 0; i < 3; i++)
        {
            Tap(menu, OwnerScreen, "Next");
        }

        Tap(menu, OwnerScreen, "Buy item");
        Assert.Equal(0, menu.Prefs.GetInt("QZ_CoinStore"));
        // Owner purchases and selections are saved under their own "Human" keys, apart from those
        // of the pets.
        Assert.Equal(1, menu.Prefs.GetInt("HumanHatPurchase3"));
        Assert.True(Shown(menu, OwnerScreen, "Select item"));
        Tap(menu, OwnerScreen, "Select item");
        Assert.Equal(3, menu.Prefs.GetInt("HumanHatSelectedIndex"));
        Assert.Equal([3], Shown(OwnerStore(menu).CHI[0]!.HatObjects));
    }

    [Fact]
    public void OwnerStore_BrowsingRightFromTheLastGlassesShowsItemZero_AndATabAloneChangesNothing()
    {
        // Index 11 is the last pair of glasses, so a single step to the right has to wrap to 0.
        using var menu = OpenOwnerOutfits(prefs => prefs.SetInt("HumanGLassesSelectedIndex", 11));
        var store = OwnerStore(menu);

        // Changing the tab index does not refresh the label, which still names the collar; the
        // next browsing step brings label and model into line with the new tab.
        store.SetSceneIndex(2);
        Assert.Equal("NO COLLAR", store.NameText!.Value);
        store.RIghtFun();
        Assert.Equal("NO GLASSES", store.NameText.Value);
        Assert.Equal([0], Shown(store.CHI[0]!.GlassesObject));
    }

    /// <summary>Owner models dress themselves with the owner's selection when they start.</summary>
    [Fact]
    public void OwnerModels_WearTheOwnersSelectedItemsFromTheStart()
    {
        using var menu = new MenuHost(before: prefs =>
        {
            prefs.SetInt("PlayerClearLevel", 1);
            prefs.SetInt("HumanHatSelectedIndex", 5);
            prefs.SetInt("HumanGLassesSelectedIndex", 9);
        });
        menu.Tap("Start");
        menu.Tap("Shop");
        menu.Tap("Owners");
        // The models dress when they start, so a few steps must pass after the screen has opened.
        menu.Host.Step(3);

        // The search covers every object in the scene, hidden ones included, and OfType drops the
        // nulls from objects without the component. RunAtStart then keeps the models that dress
        // themselves.
        var owners = menu.Host.Scene.AllObjects().Select(o => o.GetComponent<StoreCharactorCustomizationScript>()).OfType<StoreCharactorCustomizationScript>()
            .Where(s => s.RunAtStart).ToList();
        Assert.Equal(16, owners.Count);
        // One owner is visible at a time, and that is the model whose clothes are checked.
        var shown = Assert.Single(owners, o => o.SceneObject.ActiveInHierarchy);
        Assert.Equal([5], Shown(shown.HatObjects));
        Assert.Equal([9], Shown(shown.GlassesObject));
    }
}
