/*
 * Keeps a separate viewed item for collars and for glasses, while the saved choices live in
 * preferences. Activation reloads ownership, takes the owner to dress from the owner store's view
 * index and puts the saved items back on. Browsing then goes through Step to ViewHat or
 * ViewGlasses, which dress the model, remember the index and let ShowButtons pick the select,
 * selected or buy state. Buying and selecting act on that remembered index, so an item has to be
 * viewed before either call concerns it.
 */
using System.Globalization;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;
using static PetGame.Menus.AccessoryShelf;

namespace PetGame.Menus;

/// <summary>
/// The owner accessories store: dresses the owner the owner store shows with collars and
/// glasses, bought with coins and selected one per category for all owners. Changing the
/// category only changes what the next browse, buy or select acts on.
/// </summary>
public sealed class HumanAccessoriesManagerScript : Component
{
    /// <summary>The customisation of each owner's store model, in owner index order.</summary>
    public List<StoreCharactorCustomizationScript?> CHI = [];

    public List<ItemsObejct> HatObjects = [];
    public List<ItemsObejct> GlassesObjects = [];

    /// <summary>The category: 1 collars, 2 glasses.</summary>
    public int ScreenIndex = 1;

    public Transform? SelectButton;
    public Transform? SelectedButton;
    public Transform? BuyButton;

    /// <summary>The price; its parent object is the price panel.</summary>
    public Text? PriceText;

    public Text? NameText;
    public Transform? NotEnoughStarDialog;

    /// <summary>
    /// Read from the view index on reset only, so a change of the viewed owner takes effect here at
    /// the next activation or reset.
    /// </summary>
    private int charactorIndex;
    private int ViewHatIndex;
    private int ViewGlassesIndex;

    /// <summary>The item shown in the current category (for the bot, the views and the tests); -1 outside the two categories.</summary>
    public int ViewIndex => ScreenIndex switch
    {
        1 => ViewHatIndex,
        2 => ViewGlassesIndex,
        _ => -1,
    };

    /// <summary>The owner being dressed.</summary>
    public int CharactorIndex => charactorIndex;

    protected override void OnActivated() => ResetCharacterToOriginalAssets();

    public void ResetCharacterToOriginalAssets()
    {
        charactorIndex = GameConstantsPicker.getCharacterViewSelect();
        var prefs = Engine.Preferences;
        // Ownership is loaded before any browsing because ShowButtons decides between buying and
        // selecting by each item's Purchased value.
        LoadOwned(prefs, HatObjects, PreferenceKeys.HumanHatPurchasePrefix);
        LoadOwned(prefs, GlassesObjects, PreferenceKeys.HumanGlassesPurchasePrefix);
        // Both views restart at the saved choices, so an item that was previewed but not selected
        // is no longer the current one when the screen reopens.
        ViewGlassesIndex = SelectedGlasses;
        ViewHatIndex = SelectedHat;
        if (Dressed is { } owner)
        {
            owner.ActivateSelectedHat(ViewHatIndex);
            owner.ActivateSelectedGlasses(ViewGlassesIndex);
        }

        ScreenIndexCheck();
        Show(BuyButton, false);
        Show(SelectedButton, true);
        Show(SelectButton, false);

        // The selected item needs no price.
        Show(PricePanel, false);
    }

    public void SetSceneIndex(int a) => ScreenIndex = a;

    public void LeftFun() => Step(-1);

    public void RIghtFun() => Step(1);

    /// <summary>
    /// Previews a collar without saving it as the selection. The name label is not touched here;
    /// Step refreshes it afterwards through ScreenIndexCheck.
    /// </summary>
    public void ViewHat(int HatIndex)
    {
        Dressed?.ActivateSelectedHat(HatIndex);
        ViewHatIndex = HatIndex;
        ShowButtons(HatObjects, HatIndex, SelectedHat);
    }

    public void ViewGlasses(int GlassesIndex)
    {
        Dressed?.ActivateSelectedGlasses(GlassesIndex);
        ViewGlassesIndex = GlassesIndex;
        ShowButtons(GlassesObjects, GlassesIndex, SelectedGlasses);
    }

    public void BuyButtonGeneric()
    {
        switch (ScreenIndex)
        {
            case 1: BuyCharactorHat(); break;
            case 2: BuyCharactorGlasses(); break;
        }

        ScreenIndexCheck();
    }

    public void SelectButtonGeneric()
    {
        switch (ScreenIndex)
        {
            case 1: SelectCharactorHat(); break;
            case 2: SelectCharactorGlasses(); break;
        }

        ScreenIndexCheck();
    }

    /// <summary>
    /// Works on the viewed collar whatever ScreenIndex says; the category switch is made in
    /// BuyButtonGeneric.
    /// </summary>
    public void BuyCharactorHat() => BuyItem(HatObjects, PreferenceKeys.HumanHatPurchasePrefix, ViewHatIndex);

    public void BuyCharactorGlasses() => BuyItem(GlassesObjects, PreferenceKeys.HumanGlassesPurchasePrefix, ViewGlassesIndex);

    public void SelectCharactorHat() => SelectItem(PreferenceKeys.HumanHatSelectedIndex, ViewHatIndex);

    public void SelectCharactorGlasses() => SelectItem(PreferenceKeys.HumanGlassesSelectedIndex, ViewGlassesIndex);

    public void ScreenIndexCheck()
    {
        if (ScreenIndex is 1 or 2)
        {
            SetText(NameText, Label(ScreenIndex, ViewIndex));
        }
    }

    /// <summary>
    /// Math.Max keeps the upper bound valid for an empty list: five items give 0 to 4, none gives 0
    /// to 0 instead of 0 to -1.
    /// </summary>
    private int SelectedHat => Engine.Preferences.GetIntInRange(PreferenceKeys.HumanHatSelectedIndex, 0, Math.Max(HatObjects.Count - 1, 0));

    private int SelectedGlasses => Engine.Preferences.GetIntInRange(PreferenceKeys.HumanGlassesSelectedIndex, 0, Math.Max(GlassesObjects.Count - 1, 0));

    /// <summary>
    /// The unsigned comparison covers both ends at once: -1 becomes 4294967295, which is not below
    /// Count, so the result is null and nothing is dressed.
    /// </summary>
    private StoreCharactorCustomizationScript? Dressed =>
        (uint)charactorIndex < (uint)CHI.Count ? CHI[charactorIndex] : null;

    private SceneObject? PricePanel => PriceText?.Transform.Parent?.SceneObject;

    private void Step(int step)
    {
        switch (ScreenIndex)
        {
            case 1: ViewHat(Browse(ViewHatIndex, step, HatObjects.Count)); break;
            case 2: ViewGlasses(Browse(ViewGlassesIndex, step, GlassesObjects.Count)); break;
            default: return;
        }

        ScreenIndexCheck();
    }

    /// <summary>
    /// For an owned item 2, selected 2 shows the selected marker and selected 0 shows the select
    /// button. An item not owned gets the buy button and price; an index outside the list does too,
    /// but the price text keeps its last value.
    /// </summary>
    private void ShowButtons(List<ItemsObejct> items, int i, int selected)
    {
        if ((uint)i < (uint)items.Count && items[i].Purchased == 1)
        {
            Show(SelectedButton, i == selected);
            Show(SelectButton, i != selected);
            Show(BuyButton, false);
            Show(PricePanel, false);
            return;
        }

        Show(BuyButton, true);
        Show(PricePanel, true);
        if (PriceText is not null && (uint)i < (uint)items.Count)
        {
            PriceText.Value = items[i].Cost.ToString(CultureInfo.InvariantCulture);
        }

        Show(SelectButton, false);
        Show(SelectedButton, false);
    }

    /// <summary>
    /// A purchase does not select the item: it only swaps the buy button for the select button.
    /// When Buy returns false, the buttons and price stay as they were.
    /// </summary>
    private void BuyItem(List<ItemsObejct> items, string prefix, int i)
    {
        if (Buy(Engine.Preferences, items, prefix, i, NotEnoughStarDialog))
        {
            Show(SelectButton, true);
            Show(BuyButton, false);
            Show(PricePanel, false);
        }
    }

    /// <summary>
    /// Stores the list position, which SelectedHat or SelectedGlasses reads back on the next browse
    /// to recognise the selected item.
    /// </summary>
    private void SelectItem(string key, int view)
    {
        Engine.Preferences.SetInt(key, view);
        Show(BuyButton, false);
        Show(SelectButton, false);
        Show(SelectedButton, true);
    }
}
