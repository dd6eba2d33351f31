using System.Globalization;
using PetGame.Platform.Preferences;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>What the pet and the owner accessories stores do alike: the item label, browsing round a list, loading what is owned, and buying with coins.</summary>
public static class AccessoryShelf
{
    /// <summary>The label of item <paramref name="view"/> in category 1 (collars), 2 (glasses) or 3 (shoes); null for any other category.</summary>
    public static string? Label(int screenIndex, int view)
    {
        var kind = screenIndex switch
        {
            1 => "COLLAR",
            2 => "GLASSES",
            3 => "SHOES",
            _ => null,
        };
        return kind is null ? null : view == 0 ? "NO " + kind : kind + " " + view.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One step left or right round a list of <paramref name="count"/> items, wrapping at both ends.</summary>
    public static int Browse(int view, int step, int count) => count == 0 ? 0 : (((view + step) % count) + count) % count;

    /// <summary>Item 0 owned for good, then every item's owned state read from its purchase key.</summary>
    public static void LoadOwned(PreferenceStore prefs, List<ItemsObejct> items, string purchasePrefix)
    {
        prefs.SetInt(PreferenceKeys.Indexed(purchasePrefix, 0), 1);
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Purchased = prefs.GetInt(PreferenceKeys.Indexed(purchasePrefix, i)) == 1 ? 1 : 0;
        }
    }

    /// <summary>
    /// Buys item <paramref name="i"/> with coins: with too few coins a new copy of the dialog says
    /// so and nothing is written. An item already owned is not charged for again (a second press
    /// of the buy button before it hides).
    /// </summary>
    public static bool Buy(PreferenceStore prefs, List<ItemsObejct> items, string purchasePrefix, int i, Transform? notEnoughDialog)
    {
        if ((uint)i >= (uint)items.Count || items[i].Purchased == 1 || CoinsManagerScript._instance is not { IsAlive: true } wallet)
        {
            return false;
        }

        var item = items[i];
        if (wallet.GetCoin() < item.Cost)
        {
            if (notEnoughDialog is not null)
            {
                SceneObject.Instantiate(notEnoughDialog.SceneObject, notEnoughDialog.Parent).SetActive(true);
            }

            return false;
        }

        prefs.SetInt(PreferenceKeys.Indexed(purchasePrefix, i), 1);
        item.Purchased = 1;
        wallet.CoinValueChange(-item.Cost);
        return true;
    }

    public static void Show(Transform? item, bool active) => item?.SceneObject.SetActive(active);

    public static void Show(SceneObject? item, bool active) => item?.SetActive(active);

    public static void SetText(Text? label, string? value)
    {
        if (label is not null && value is not null)
        {
            label.Value = value;
        }
    }
}
