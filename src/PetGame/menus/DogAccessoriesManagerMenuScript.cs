using System.Globalization;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;
using static PetGame.Menus.AccessoryShelf;

namespace PetGame.Menus;

/// <summary>
/// The pet accessories store: dresses the pet the pet store shows with collars, glasses and
/// shoes, one category at a time. Each item browsed to is shown on the pet at once; an owned
/// item can be selected, another one bought with coins or unlocked by a rewarded video (lent:
/// the reset of rewarded unlocks takes it back). The selection of each category is one for all
/// pets; the view lives only while the screen is open, and every opening starts from the selection.
/// </summary>
public sealed class DogAccessoriesManagerMenuScript : Component
{
    /// <summary>The customisation of each pet's store model, in pet index order.</summary>
    public List<StoreCharactorCustomizationScript?> CHI = [];

    public List<ItemsObejct> HatObjects = [];
    public List<ItemsObejct> GlassesObjects = [];
    public List<ItemsObejct> ShoesObjects = [];

    /// <summary>The category shown: 1 collars, 2 glasses, 3 shoes.</summary>
    public int ScreenIndex = 1;

    public Transform? SelectButton;
    public Transform? SelectedButton;
    public Transform? BuyButton;
    public Transform? UnlockSession;

    /// <summary>The price; its parent object is the price panel.</summary>
    public Text? PriceText;

    public Text? NameText;
    public Transform? NotEnoughStarDialog;

    private int charactorIndex;
    private int ViewHatIndex;
    private int ViewGlassesIndex;
    private int ViewShoesIndex;

    /// <summary>The item shown in the current category (for the bot, the views and the tests); -1 outside the three categories.</summary>
    public int ViewIndex => ScreenIndex is >= 1 and <= 3 ? View(ScreenIndex) : -1;

    /// <summary>The pet being dressed.</summary>
    public int CharactorIndex => charactorIndex;

    protected override void OnActivated() => Open(log: true);

    public void ResetCharacterToOriginalAssets() => Open(log: false);

    public void UpdateCharacterIndex() => charactorIndex = GameConstantsPicker.getBirdView();

    public void SetSceneIndex(int a)
    {
        ScreenIndex = a;
        if (a is >= 1 and <= 3)
        {
            ShowItem(a, View(a));
            ScreenIndexCheck();
        }
    }

    public void LeftFun() => Step(-1);

    public void RIghtFun() => Step(1);

    public void ViewHat(int HatIndex) => ShowItem(1, HatIndex);

    public void ViewGlasses(int GlassesIndex) => ShowItem(2, GlassesIndex);

    public void ViewShoes(int ShoesIndex) => ShowItem(3, ShoesIndex);

    public void BuyButtonGeneric()
    {
        switch (ScreenIndex)
        {
            case 1: BuyCharactorHat(); break;
            case 2: BuyCharactorGlasses(); break;
            case 3: BuyCharactorShoes(); break;
        }
    }

    public void SelectButtonGeneric()
    {
        switch (ScreenIndex)
        {
            case 1: SelectCharactorHat(); break;
            case 2: SelectCharactorGlasses(); break;
            case 3: SelectCharactorShoes(); break;
        }
    }

    public void BuyCharactorHat() => BuyItem(1);

    public void BuyCharactorGlasses() => BuyItem(2);

    public void BuyCharactorShoes() => BuyItem(3);

    public void SelectCharactorHat() => SelectItem(1);

    public void SelectCharactorGlasses() => SelectItem(2);

    public void SelectCharactorShoes() => SelectItem(3);

    /// <summary>
    /// Unlocks the shown item of the current category for a rewarded video watched to the end,
    /// with the marker that lets the reset take it back. An item already owned gets no marker:
    /// the reset must never take back an item bought with coins.
    /// </summary>
    public void SetRewardedPurchase()
    {
        if (ScreenIndex is < 1 or > 3)
        {
            return;
        }

        var i = View(ScreenIndex);
        var items = Items(ScreenIndex);
        if ((uint)i >= (uint)items.Count || items[i].Purchased == 1)
        {
            return;
        }

        var prefix = PurchasePrefix(ScreenIndex);
        Engine.Preferences.SetInt(PreferenceKeys.Indexed(prefix, i), 1);
        Engine.Preferences.SetInt(PreferenceKeys.Marker(prefix, i), 1);
        items[i].Purchased = 1;
        Owned();
    }

    public void ScreenIndexCheck()
    {
        if (ScreenIndex is >= 1 and <= 3)
        {
            SetText(NameText, Label(ScreenIndex, View(ScreenIndex)));
        }
    }

    private void Open(bool log)
    {
        UpdateCharacterIndex();
        if (log)
        {
            Engine.Log.Info("Character Select == " + charactorIndex.ToString(CultureInfo.InvariantCulture));
        }

        var prefs = Engine.Preferences;
        for (var category = 1; category <= 3; category++)
        {
            LoadOwned(prefs, Items(category), PurchasePrefix(category));
        }

        ViewGlassesIndex = Selected(2);
        ViewHatIndex = Selected(1);
        ViewShoesIndex = Selected(3);
        if (Dressed is { } pet)
        {
            pet.ActivateSelectedHat(ViewHatIndex);
            pet.ActivateSelectedGlasses(ViewGlassesIndex);
            pet.ActivateSelectedCloth(ViewShoesIndex);
        }

        ScreenIndexCheck();
        Show(BuyButton, false);
        Show(UnlockSession, false);
        Show(SelectedButton, true);
        Show(SelectButton, false);

        // The selected item needs no price.
        Show(PricePanel, false);
    }

    private void Step(int step)
    {
        if (ScreenIndex is < 1 or > 3)
        {
            return;
        }

        ShowItem(ScreenIndex, Browse(View(ScreenIndex), step, Items(ScreenIndex).Count));
        ScreenIndexCheck();
    }

    private void ShowItem(int category, int i)
    {
        if (Dressed is { } pet)
        {
            switch (category)
            {
                case 1: pet.ActivateSelectedHat(i); break;
                case 2: pet.ActivateSelectedGlasses(i); break;
                default: pet.ActivateSelectedCloth(i); break;
            }
        }

        ViewRef(category) = i;
        var items = Items(category);
        if ((uint)i < (uint)items.Count && items[i].Purchased == 1)
        {
            var selected = i == Selected(category);
            Show(SelectedButton, selected);
            Show(SelectButton, !selected);
            Show(BuyButton, false);
            Show(UnlockSession, false);
            Show(PricePanel, false);
            return;
        }

        Show(BuyButton, true);

        // Shown afresh for each item browsed to, so its video offer opens again for the new item.
        Show(UnlockSession, false);
        Show(UnlockSession, true);
        Show(SelectButton, false);
        Show(SelectedButton, false);
        Show(PricePanel, true);
        if (PriceText is not null && (uint)i < (uint)items.Count)
        {
            PriceText.Value = items[i].Cost.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void BuyItem(int category)
    {
        if (Buy(Engine.Preferences, Items(category), PurchasePrefix(category), View(category), NotEnoughStarDialog))
        {
            Owned();
        }
    }

    private void SelectItem(int category)
    {
        Engine.Preferences.SetInt(SelectedKey(category), View(category));
        Show(BuyButton, false);
        Show(UnlockSession, false);
        Show(SelectButton, false);
        Show(SelectedButton, true);
    }

    /// <summary>After a purchase or an unlock: owned, not yet selected.</summary>
    private void Owned()
    {
        Show(SelectButton, true);
        Show(BuyButton, false);
        Show(UnlockSession, false);
        Show(PricePanel, false);
    }

    private StoreCharactorCustomizationScript? Dressed =>
        (uint)charactorIndex < (uint)CHI.Count ? CHI[charactorIndex] : null;

    private SceneObject? PricePanel => PriceText?.Transform.Parent?.SceneObject;

    private int Selected(int category) => Engine.Preferences.GetIntInRange(SelectedKey(category), 0, Math.Max(Items(category).Count - 1, 0));

    private int View(int category) => ViewRef(category);

    private ref int ViewRef(int category)
    {
        switch (category)
        {
            case 1: return ref ViewHatIndex;
            case 2: return ref ViewGlassesIndex;
            default: return ref ViewShoesIndex;
        }
    }

    private List<ItemsObejct> Items(int category) => category switch
    {
        1 => HatObjects,
        2 => GlassesObjects,
        _ => ShoesObjects,
    };

    private static string PurchasePrefix(int category) => category switch
    {
        1 => PreferenceKeys.HatPurchasePrefix,
        2 => PreferenceKeys.GlassesPurchasePrefix,
        _ => PreferenceKeys.ShoesPurchasePrefix,
    };

    private static string SelectedKey(int category) => category switch
    {
        1 => PreferenceKeys.HatSelectedIndex,
        2 => PreferenceKeys.GlassesSelectedIndex,
        _ => PreferenceKeys.ShoesSelectedIndex,
    };
}
