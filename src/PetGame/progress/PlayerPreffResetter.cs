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

    protected override void OnStarted() => SetRewardedPurchaseReset();

    public void SetRewardedPurchaseReset()
    {
        var prefs = Engine.Preferences;
        var glasses = prefs.GetIntInRange(PreferenceKeys.GlassesSelectedIndex, 0, AccessoryItems - 1);
        var hat = prefs.GetIntInRange(PreferenceKeys.HatSelectedIndex, 0, AccessoryItems - 1);
        var shoes = prefs.GetIntInRange(PreferenceKeys.ShoesSelectedIndex, 0, AccessoryItems - 1);

        // Only destinations 3 and 4 can be lent by a video; 0 to 2 are open from the first run.
        for (var destination = 3; destination <= 4; destination++)
        {
            if (prefs.GetInt(PreferenceKeys.FreeRoamOpenAds(destination)) == 1)
            {
                prefs.SetInt(PreferenceKeys.FreeRoamOpen(destination), 0);
                prefs.SetInt(PreferenceKeys.FreeRoamOpenAds(destination), 0);
            }
        }

        for (var i = 0; i < AccessoryItems; i++)
        {
            TakeBackAccessory(prefs, PreferenceKeys.HatPurchasePrefix, PreferenceKeys.HatSelectedIndex, hat, i);
            TakeBackAccessory(prefs, PreferenceKeys.GlassesPurchasePrefix, PreferenceKeys.GlassesSelectedIndex, glasses, i);
            TakeBackAccessory(prefs, PreferenceKeys.ShoesPurchasePrefix, PreferenceKeys.ShoesSelectedIndex, shoes, i);
        }

        if (prefs.GetInt(PreferenceKeys.DogPurchasedByVideo(GameConstantsPicker.getBirdSelect() + 1)) == 1)
        {
            GameConstantsPicker.setBirdSelect(0);
        }

        for (var j = 0; j < PetsCovered; j++)
        {
            if (prefs.GetInt(PreferenceKeys.DogPurchasedByVideo(j)) == 1)
            {
                prefs.SetInt(PreferenceKeys.DogPurchasedByVideo(j), 0);
                GameConstantsPicker.setBirdsStats(j, "0");
            }
        }

        for (var k = 0; k < Levels; k++)
        {
            for (var chapter = 0; chapter < PreferenceKeys.LevelLockFamilies.Count; chapter++)
            {
                if (prefs.GetInt(PreferenceKeys.LevelLockAds(chapter, k)) == 1)
                {
                    prefs.SetInt(PreferenceKeys.LevelLock(chapter, k), 0);
                    prefs.SetInt(PreferenceKeys.LevelLockAds(chapter, k), 0);
                }
            }
        }
    }

    private static void TakeBackAccessory(PreferenceStore prefs, string purchaseKey, string selectedKey, int selectedBefore, int item)
    {
        if (prefs.GetInt(PreferenceKeys.Marker(purchaseKey, item)) != 1)
        {
            return;
        }

        if (item == selectedBefore)
        {
            prefs.SetInt(selectedKey, 0);
        }

        prefs.SetInt(PreferenceKeys.Marker(purchaseKey, item), 0);
        prefs.SetInt(PreferenceKeys.Indexed(purchaseKey, item), 0);
    }
}
