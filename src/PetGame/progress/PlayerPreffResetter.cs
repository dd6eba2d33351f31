using PetGame.Platform.Preferences;
using PetGame.Platform.Scenes;

namespace PetGame.Progress;

/// <summary>
/// Takes back every unlock that a rewarded video only lent: each such unlock carries a
/// marker key beside it, and every start of this component clears both. Unlocks earned by
/// winning, by coins or by the first-run defaults carry no marker and stay.
/// </summary>
public sealed class PlayerPreffResetter : Component
{
    private const int AccessoryItems = 12;
    private const int PetsCovered = 18;
    private const int Levels = 5;

    /// <summary>The five level families in the order the reset visits them.</summary>
    private static readonly string[] LevelFamilies =
        ["ParkLevelLock", "OwnerHouseLock", "FarmHouseLock", "NeighBourHouseLevelLock", "DogHouseLevelLock"];

    protected override void OnStarted() => SetRewardedPurchaseReset();

    public void SetRewardedPurchaseReset()
    {
        var prefs = Engine.Preferences;
        var glasses = prefs.GetInt("GLassesSelectedIndex");
        var hat = prefs.GetInt("HatSelectedIndex");
        var shoes = prefs.GetInt("ShoesSelectedIndex");

        foreach (var destination in new[] { "KT_FreeROpen3", "KT_FreeROpen4" })
        {
            if (prefs.GetInt(destination + "Ads") == 1)
            {
                prefs.SetInt(destination, 0);
                prefs.SetInt(destination + "Ads", 0);
            }
        }

        for (var i = 0; i < AccessoryItems; i++)
        {
            TakeBackAccessory(prefs, "ChHatPurchase", "HatSelectedIndex", hat, i);
            TakeBackAccessory(prefs, "ChGlassesPurchase", "GLassesSelectedIndex", glasses, i);
            TakeBackAccessory(prefs, "ChShoesPurchase", "ShoesSelectedIndex", shoes, i);
        }

        if (prefs.GetInt("DogPurchasedByVideo" + (GameConstantsPicker.getBirdSelect() + 1)) == 1)
        {
            GameConstantsPicker.setBirdSelect(0);
        }

        for (var j = 0; j < PetsCovered; j++)
        {
            if (prefs.GetInt("DogPurchasedByVideo" + j) == 1)
            {
                prefs.SetInt("DogPurchasedByVideo" + j, 0);
                GameConstantsPicker.setBirdsStats(j, "0");
            }
        }

        for (var k = 0; k < Levels; k++)
        {
            foreach (var family in LevelFamilies)
            {
                if (prefs.GetInt(family + "Ads" + k) == 1)
                {
                    prefs.SetInt(family + k, 0);
                    prefs.SetInt(family + "Ads" + k, 0);
                }
            }
        }
    }

    private static void TakeBackAccessory(PreferenceStore prefs, string purchaseKey, string selectedKey, int selectedBefore, int item)
    {
        if (prefs.GetInt(purchaseKey + "Ads" + item) != 1)
        {
            return;
        }

        if (item == selectedBefore)
        {
            prefs.SetInt(selectedKey, 0);
        }

        prefs.SetInt(purchaseKey + "Ads" + item, 0);
        prefs.SetInt(purchaseKey + item, 0);
    }
}
