/*
 * Checks that PlayerPreffResetter takes back what was unlocked by watching a video and keeps
 * unlocks that carry no such mark. A test sets an unlock key and, for a video unlock, a second key
 * that marks it, then calls RunReset and reads the keys again. RunReset adds the component to a
 * scene and steps one frame, so the preferences must be set before it is called.
 */
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Tests.Progress;

public sealed class PlayerPreffResetterTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    private PreferenceStore Prefs => host.Engine.Preferences;

    public void Dispose() => host.Dispose();

    private void RunReset()
    {
        host.BuildScene(_ => new SceneObject("Resetter").AddComponent<PlayerPreffResetter>());
        host.Step();
    }

    [Fact]
    public void SelectedCollarUnlockedByVideo_IsTakenBackAndDeselected()
    {
        Prefs.SetInt("ChHatPurchase4", 1);
        Prefs.SetInt("ChHatPurchaseAds4", 1);
        // The selection points at the item being taken back, so it must return to 0, or the player
        // would keep wearing it.
        Prefs.SetInt("HatSelectedIndex", 4);
        // Same number in another family and without a video mark, so it must survive.
        Prefs.SetInt("ChGlassesPurchase4", 1);

        RunReset();

        Assert.Equal(0, Prefs.GetInt("ChHatPurchase4"));
        Assert.Equal(0, Prefs.GetInt("ChHatPurchaseAds4"));
        Assert.Equal(0, Prefs.GetInt("HatSelectedIndex"));
        Assert.Equal(1, Prefs.GetInt("ChGlassesPurchase4"));
    }

    [Fact]
    public void SelectedPetUnlockedByVideo_FallsBackToFirstPet()
    {
        // Selections count from 0 and ownership from 1, so selection 4 is the pet stored under
        // Bird5State.
        GameConstantsPicker.setBirdSelect(4);
        GameConstantsPicker.setBirdsStats(5, "1");
        Prefs.SetInt("DogPurchasedByVideo5", 1);

        RunReset();

        Assert.Equal(0, GameConstantsPicker.getBirdSelect());
        // The state is written as "0" and not removed, so it differs from the empty text of a
        // fresh install.
        Assert.Equal("0", Prefs.GetString("Bird5State"));
        Assert.Equal(0, Prefs.GetInt("DogPurchasedByVideo5"));
    }

    /// <summary>
    /// The reset stops short of pet 20, so both its state and its video mark must stay.
    /// </summary>
    [Fact]
    public void Pet20UnlockedByVideo_IsBeyondTheResetAndKept()
    {
        GameConstantsPicker.setBirdsStats(20, "1");
        Prefs.SetInt("DogPurchasedByVideo20", 1);

        RunReset();

        Assert.Equal("1", Prefs.GetString("Bird20State"));
        Assert.Equal(1, Prefs.GetInt("DogPurchasedByVideo20"));
    }

    [Theory]
    [InlineData("ParkLevelLock", 2)]
    [InlineData("OwnerHouseLock", 0)]
    [InlineData("FarmHouseLock", 4)]
    [InlineData("NeighBourHouseLevelLock", 1)]
    [InlineData("DogHouseLevelLock", 3)]
    public void LevelOpenedByVideo_IsLockedAgainWhileWonLevelStays(string family, int level)
    {
        Prefs.SetInt(family + level, 1);
        Prefs.SetInt(family + "Ads" + level, 1);
        // Picks another level of the same family within 0 to 4: level 2 gives 3, and level 4 wraps
        // to 0. It gets no Ads key, which marks it as won.
        var wonLevel = (level + 1) % 5;
        Prefs.SetInt(family + wonLevel, 1);

        RunReset();

        Assert.Equal(0, Prefs.GetInt(family + level));
        Assert.Equal(0, Prefs.GetInt(family + "Ads" + level));
        Assert.Equal(1, Prefs.GetInt(family + wonLevel));
    }

    [Fact]
    public void FreeRoamDestinationsOpenedByVideo_CloseAgain()
    {
        Prefs.SetInt("KT_FreeROpen3", 1);
        Prefs.SetInt("KT_FreeROpen3Ads", 1);
        // Opened without an Ads key, so it must stay open while destination 3 closes.
        Prefs.SetInt("KT_FreeROpen4", 1);

        RunReset();

        Assert.Equal(0, Prefs.GetInt("KT_FreeROpen3"));
        Assert.Equal(1, Prefs.GetInt("KT_FreeROpen4"));
    }
}
