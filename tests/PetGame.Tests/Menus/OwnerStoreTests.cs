/*
 * Walks the real menu from Start through Shop to Owners and checks browsing, buying, selecting and
 * leaving. OpenStore seeds the preferences before the menu is built, since the Owners card is
 * locked without a cleared level. Owner indexes count from zero while the CharacterNState keys and
 * the counter count from one, so index 4 is owner five. The index being browsed and the index
 * selected are kept under separate keys, and tests check both.
 */
using PetGame.Menus;
using PetGame.Platform.Preferences;
using PetGame.Platform.Ui;
using PetGame.World;

namespace PetGame.Tests.Menus;

/// <summary>The owner store, opened from the shop once a Park level is cleared.</summary>
public sealed class OwnerStoreTests
{
    private static MenuHost OpenStore(Action<PreferenceStore>? before = null)
    {
        var menu = new MenuHost(before: prefs =>
        {
            // Written before the caller's own seeding, so a test can still override it.
            prefs.SetInt("PlayerClearLevel", 1);
            before?.Invoke(prefs);
        });
        menu.Tap("Start");
        menu.Tap("Shop");
        menu.Tap("Owners");
        // Gives the change of screen time to finish before a test looks at the room.
        menu.Host.Step(70);
        return menu;
    }

    private static HumanStoreManager Store(MenuHost menu) => menu.Host.FindComponent<HumanStoreManager>()!;

    /// <summary>
    /// Assert.Single fails when no owner or more than one is visible, so each use also checks that
    /// exactly one model is shown. The result is the zero-based index.
    /// </summary>
    private static int ShownOwner(MenuHost menu) =>
        Assert.Single(Store(menu).BirdObjects.Select((o, i) => (o, i)), p => p.o.BirdObject!.SceneObject.ActiveInHierarchy).i;

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ShopOwnersCard_IsLockedWithItsReasonUntilAParkLevelIsCleared(int cleared, bool locked)
    {
        using var menu = new MenuHost(before: prefs => prefs.SetInt("PlayerClearLevel", cleared));
        menu.Tap("Start");
        menu.Tap("Shop");
        menu.Host.Step();

        Assert.Equal(!locked, menu.Object("Owners").GetComponent<Button>()!.Interactable);
        Assert.Equal(locked, menu.Object("Owners lock").ActiveInHierarchy);
        Assert.Equal(locked, menu.Object("Owners lock reason").ActiveInHierarchy);
        // The Pets card serves as a control: the lock must not reach the shop's other card.
        Assert.True(menu.Object("Pets").GetComponent<Button>()!.Interactable);
    }

    /// <summary>The owner browsed last goes when the player leaves the owner screens, but stays to be dressed.</summary>
    [Theory]
    [InlineData("Back", false)]
    [InlineData("Owner outfit", true)]
    public void OwnerBrowsedButNotBought_StaysOnlyWhileTheOwnerScreensShow(string button, bool stays)
    {
        using var menu = OpenStore();
        // Steps to index 1 without buying it, so the owner on show differs from the selected one.
        Store(menu).RightButtonFun();
        Assert.Equal(1, ShownOwner(menu));

        menu.Tap(button);
        menu.Host.Step(70);

        var standing = Store(menu).BirdObjects.Count(o => o.BirdObject!.SceneObject.ActiveInHierarchy);
        Assert.True(standing == (stays ? 1 : 0), $"{standing} owners stand in the room after {button} ({QZ_MainMenuScript.CurrentScreen})");
    }

    [Fact]
    public void FreshInstall_ShowsOwnerOneSelectedAtOneOfSixteen()
    {
        using var menu = OpenStore();

        Assert.Equal("owner-store", QZ_MainMenuScript.CurrentScreen);
        Assert.Equal(0, ShownOwner(menu));
        Assert.Equal("1/16", Store(menu).CharacterIndexText!.Value);
        Assert.Equal(OwnerCharacters.ForIndex(0).Name, Store(menu).NameText!.Value);
        Assert.Contains(menu.Host.Scene.AllObjects(), o => o.Name == "Selected" && o.ActiveInHierarchy);
        Assert.Equal("1", menu.Prefs.GetString("Character1State"));
    }

    /// <summary>
    /// One step left from index 0 gives 15. Sixteen steps right go through all the owners and come
    /// back to 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 15, "16/16")]
    [InlineData(1, 1, "2/16")]
    [InlineData(16, 0, "1/16")]
    public void Browsing_WrapsAtBothEnds(int steps, int expected, string counter)
    {
        using var menu = OpenStore();
        var store = Store(menu);

        for (var i = 0; i < Math.Abs(steps); i++)
        {
            if (steps < 0)
            {
                store.LeftButtonFun();
            }
            else
            {
                store.RightButtonFun();
            }
        }

        Assert.Equal(expected, ShownOwner(menu));
        Assert.Equal(counter, store.CharacterIndexText!.Value);
        Assert.Equal(expected, menu.Prefs.GetInt("CharacterSelectView_User"));
        // Browsing must move only the view index; the selected owner stays at 0.
        Assert.Equal(0, menu.Prefs.GetInt("CharacterSelect_User"));
    }

    [Fact]
    public void BuyingOwnerFive_MarksOnlyThatOwnerAndShowsItOwnedWhenTheStoreOpensAgain()
    {
        // Exactly the price: 3000 coins leave 0 after the purchase.
        using var menu = OpenStore(prefs => prefs.SetInt("QZ_CoinStore", 3000));
        var store = Store(menu);
        for (var i = 0; i < 4; i++)
        {
            store.RightButtonFun();
        }

        menu.Tap("Buy owner");

        Assert.Equal("1", menu.Prefs.GetString("Character5State"));
        Assert.Equal(0, menu.Prefs.GetInt("QZ_CoinStore"));
        // Covers the keys Bird2State to Bird22State. Pets keep their ownership there, so buying an
        // owner must leave them empty.
        Assert.All(Enumerable.Range(2, 21), n => Assert.Equal("", menu.Prefs.GetString($"Bird{n}State")));
        menu.Tap("Select owner");
        Assert.Equal(4, menu.Prefs.GetInt("CharacterSelect_User"));

        menu.Tap("Back");
        menu.Tap("Shop");
        menu.Tap("Owners");
        Assert.Equal(4, ShownOwner(menu));
        // The store reopens on the selected owner, which is neither for sale nor waiting to be
        // selected, so both buttons are hidden.
        Assert.False(menu.Object("Buy owner").ActiveInHierarchy);
        Assert.False(menu.Object("Select owner").ActiveInHierarchy);
    }

    /// <summary>
    /// With 2999 coins against a price of 3000, the balance and the owner's state must both stay as
    /// they were.
    /// </summary>
    [Fact]
    public void OneCoinShort_ShowsTheDialogAndNothingChanges()
    {
        using var menu = OpenStore(prefs => prefs.SetInt("QZ_CoinStore", 2999));
        Store(menu).RightButtonFun();

        menu.Tap("Buy owner");

        Assert.Equal(2999, menu.Prefs.GetInt("QZ_CoinStore"));
        Assert.Equal("", menu.Prefs.GetString("Character2State"));
        Assert.Contains(menu.Host.Scene.AllObjects(), o => o.Name == "Owner coins short" && o.ActiveInHierarchy);
    }
}
