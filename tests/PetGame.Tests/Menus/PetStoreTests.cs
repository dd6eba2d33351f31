/*
 * Runs the pet store on the full headless menu, with preferences seeded through OpenStore before
 * the menu is built. Taps go through the interface by object name, while a few tests call the
 * store manager directly to repeat an action or reach one the buttons would not allow. Results are
 * read from the stored preferences, the visible models and the dialogs. Pet indexes run from 0 to
 * 21, while the BirdNState and DogPurchasedByVideoN keys count from 1, so index 4 is stored under
 * 5. The browsed index and the selected index have separate keys.
 */
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Logging;
using PetGame.Platform.Preferences;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Menus;

/// <summary>The pet store reached as a player does: Start, Shop, Pets; then browsing, buying, video unlocks, selecting and the commands.</summary>
public sealed class PetStoreTests
{
    private static MenuHost OpenStore(Action<PreferenceStore>? before = null)
    {
        var menu = new MenuHost(before: before);
        menu.Tap("Start");
        menu.Tap("Shop");
        menu.Tap("Pets");
        // Lets the change to the store screen finish before a test reads or taps anything in it.
        menu.Host.Step(70);
        return menu;
    }

    private static characterStoreManager Store(MenuHost menu) => menu.Host.FindComponent<characterStoreManager>()!;

    private static bool Shown(MenuHost menu, string name) => menu.Object(name).ActiveInHierarchy;

    /// <summary>Only the model of the pet on show stands on the rug.</summary>
    private static int ShownPet(MenuHost menu)
    {
        // FindIndex gives the first visible model, or -1 for none. The count on the next line
        // rejects both that case and a second visible model.
        var shown = Store(menu).BirdObjects.FindIndex(b => b.BirdObject!.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, Store(menu).BirdObjects.Count(b => b.BirdObject!.SceneObject.ActiveInHierarchy));
        return shown;
    }

    /// <summary>
    /// Six presses of Previous from index 4 pass 0 and wrap: 3, 2, 1, 0, 21, 20. Single presses
    /// check each end on its own.
    /// </summary>
    [Theory]
    [InlineData(0, "Previous", 1, 21)]
    [InlineData(21, "Next", 1, 0)]
    [InlineData(0, "Next", 3, 3)]
    [InlineData(4, "Previous", 6, 20)]
    public void Browsing_WrapsAtBothEndsAndWritesTheViewIndexOnly(int selected, string arrow, int presses, int expected)
    {
        using var menu = OpenStore(prefs =>
        {
            prefs.SetInt("BirdSelect_User", selected);
            // The selected pet is also marked as owned, so the store opens on a consistent state.
            // The key is one higher than the index.
            prefs.SetString("Bird" + (selected + 1) + "State", "1");
        });

        for (var i = 0; i < presses; i++)
        {
            menu.Tap(arrow);
        }

        Assert.Equal(expected, menu.Prefs.GetInt("BirdSelectView_User"));
        Assert.Equal(selected, menu.Prefs.GetInt("BirdSelect_User"));
        Assert.Equal(expected, ShownPet(menu));
        Assert.Equal($"{PetVariants.ForIndex(expected).Name}   {expected + 1}/22", Store(menu).NameText!.Value);
        Assert.Equal(PetVariants.ForIndex(expected).Stats.Jump, Store(menu).JumpText!.Value);
    }

    /// <summary>Beside each arrow, the portrait of the pet that arrow leads to, wrapping round like the arrows.</summary>
    [Theory]
    [InlineData(0, "Next", 0, 21, 1)]
    [InlineData(0, "Previous", 1, 20, 0)]
    [InlineData(20, "Next", 1, 20, 0)]
    [InlineData(4, "Next", 3, 6, 8)]
    public void Browsing_PortraitsBesideTheArrowsShowTheNeighbours(int selected, string arrow, int presses, int previous, int next)
    {
        using var menu = OpenStore(prefs =>
        {
            prefs.SetInt("BirdSelect_User", selected);
            prefs.SetString("Bird" + (selected + 1) + "State", "1");
        });

        for (var i = 0; i < presses; i++)
        {
            menu.Tap(arrow);
        }

        // The portraits are read after one more step. From index 0, one Previous shows pet 21,
        // whose neighbours are 20 and 0; three Next from 4 show pet 7, between 6 and 8.
        menu.Host.Step();
        var before = menu.Object("Previous pet portrait").GetComponent<Image>()!;
        var after = menu.Object("Next pet portrait").GetComponent<Image>()!;
        Assert.True(before.IsActiveAndEnabled && after.IsActiveAndEnabled);
        Assert.Equal(Sprites.PetPortrait(previous), before.Sprite);
        Assert.Equal(Sprites.PetPortrait(next), after.Sprite);

        // Each portrait is the pet its arrow brings on show.
        menu.Tap("Next");
        Assert.Equal(next, ShownPet(menu));
    }

    /// <summary>
    /// With nothing seeded, opening the store must itself leave pet one owned and selected, so
    /// neither Buy nor Lock is offered for it.
    /// </summary>
    [Fact]
    public void FreshStore_ShowsPetOneOwnedAndSelectedWithItsCommands()
    {
        using var menu = OpenStore();

        Assert.Equal("1", menu.Prefs.GetString("Bird1State"));
        Assert.Equal(0, ShownPet(menu));
        Assert.True(Shown(menu, "Selected"));
        Assert.True(Shown(menu, "Store Feed"));
        Assert.False(Shown(menu, "Buy"));
        Assert.False(Shown(menu, "Lock"));
        Assert.EndsWith("1/22", Store(menu).NameText!.Value, StringComparison.Ordinal);
    }

    /// <summary>Pet 2 (index 1) costs 3000 coins.</summary>
    [Theory]
    [InlineData(3000, true, 0)]
    [InlineData(2999, false, 2999)]
    public void Buying_WithExactlyThePriceOrOneCoinShort(int coins, bool bought, int coinsAfter)
    {
        using var menu = OpenStore(prefs => prefs.SetInt("QZ_CoinStore", coins));
        menu.Tap("Next");
        Assert.Equal("3000", Store(menu).BirdPriceText!.Value);
        Assert.True(Shown(menu, "Price panel"));

        menu.Tap("Buy");

        Assert.Equal(coinsAfter, menu.Prefs.GetInt("QZ_CoinStore"));
        Assert.Equal(bought, menu.Prefs.GetString("Bird2State") == "1");
        // Each refused purchase adds one visible dialog, so the count is 1 when a coin is short
        // and 0 when the purchase goes through.
        Assert.Equal(bought ? 0 : 1, menu.Host.Scene.AllObjects().Count(o => o.Name == "Not enough coins" && o.ActiveInHierarchy));
        Assert.Equal(bought, Shown(menu, "Select"));
        Assert.False(Shown(menu, "Store Feed")); // bought, not selected: no commands yet
        // Buying alone does not select: the selected index stays at pet 0 until Select is tapped.
        Assert.Equal(0, menu.Prefs.GetInt("BirdSelect_User"));
    }

    /// <summary>
    /// 9000 coins would cover a second purchase, so only the check for ownership can stop it. One
    /// charge of 3000 leaves 6000.
    /// </summary>
    [Fact]
    public void Buying_TwiceInARow_ChargesOnceThenSelectShowsTheCommands()
    {
        using var menu = OpenStore(prefs => prefs.SetInt("QZ_CoinStore", 9000));
        menu.Tap("Next");
        var store = Store(menu);

        store.BuyBird();
        store.BuyBird();

        Assert.Equal(6000, menu.Prefs.GetInt("QZ_CoinStore"));
        menu.Tap("Select");
        Assert.Equal(1, menu.Prefs.GetInt("BirdSelect_User"));
        Assert.True(Shown(menu, "Selected"));
        Assert.True(Shown(menu, "Store Boop"));
    }

    [Fact]
    public void NotEnoughCoins_EachFailedTryShowsItsOwnDialogThatItsOkRemoves()
    {
        using var menu = OpenStore();
        menu.Tap("Next");

        menu.Tap("Buy");
        Store(menu).BuyBird(); // the dialog covers the button: a second try comes from the keyboard's Enter
        menu.Host.Step(2);
        // The dialogs are visible copies of a hidden template with the same name, so the filter on
        // ActiveInHierarchy leaves the template out.
        var dialogs = menu.Host.Scene.AllObjects().Where(o => o.Name == "Not enough coins" && o.ActiveInHierarchy).ToList();
        Assert.Equal(2, dialogs.Count);

        menu.Host.Ui.Tap(dialogs[1].Transform.FindDeep("OK")!.SceneObject);
        menu.Host.Step(2);

        // OK destroys the dialog it belongs to rather than hiding it, and the other one must
        // survive.
        Assert.False(dialogs[1].IsAlive);
        Assert.True(dialogs[0].IsAlive);
        Assert.NotNull(menu.Host.Find("Not enough coins")); // the hidden template stays
    }

    /// <summary>
    /// Two presses of Next show index 2, so the unlock is stored under the keys ending in 3.
    /// DogPurchasedByVideo3 marks the pet as lent, apart from its ordinary owned state.
    /// </summary>
    [Fact]
    public void VideoUnlock_WatchedToTheEnd_UnlocksTheShownPetWithItsMarkerAndTheButtonStaysLocked()
    {
        using var menu = OpenStore();
        menu.Tap("Next");
        menu.Tap("Next");

        menu.Tap("Watch to unlock");
        Assert.True(menu.Host.Ads.FinishRewardedVideo());
        menu.Host.Step(2);

        Assert.Equal("1", menu.Prefs.GetString("Bird3State"));
        Assert.Equal(1, menu.Prefs.GetInt("DogPurchasedByVideo3"));
        Assert.Equal(5, menu.Prefs.GetInt("RewardKey"));
        Assert.True(Shown(menu, "Select"));
        Assert.False(menu.Object("Watch to unlock").GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// A skipped video leaves both the owned state and the marker unset. The button stays disabled
    /// for this pet and is enabled again once browsing brings up another locked one.
    /// </summary>
    [Fact]
    public void VideoUnlock_Skipped_GrantsNothingAndOpensAgainOnlyForAnotherLockedPet()
    {
        using var menu = OpenStore();
        menu.Tap("Next");
        var button = menu.Object("Watch to unlock").GetComponent<Button>()!;

        menu.Tap("Watch to unlock");
        Assert.True(menu.Host.Ads.SkipRewardedVideo());
        menu.Host.Step(2);

        Assert.NotEqual("1", menu.Prefs.GetString("Bird2State"));
        Assert.Equal(0, menu.Prefs.GetInt("DogPurchasedByVideo2"));
        Assert.False(button.Interactable);
        menu.Tap("Next");
        Assert.True(button.Interactable);
    }

    /// <summary>
    /// The reward is called directly because the pet is already owned. A marker written here would
    /// let the reset on the next run take away a pet that was paid for with coins.
    /// </summary>
    [Fact]
    public void VideoUnlock_OfAPetBoughtWithCoins_WritesNoMarkerForTheResetToTakeBack()
    {
        using var menu = OpenStore(prefs => prefs.SetInt("QZ_CoinStore", 3000));
        menu.Tap("Next");
        menu.Tap("Buy");

        Store(menu).BuyAfterVideoReward();

        Assert.Equal(0, menu.Prefs.GetInt("DogPurchasedByVideo2"));
    }

    [Fact]
    public void LentPet_SelectedThenTheNextRun_TheResetTakesItBackAndTheMenuAndTheLevelShowPetZero()
    {
        // Both hosts share this backend, which stands for the preferences kept between two runs.
        // The first host is disposed before the second is built, so only stored values pass
        // across.
        var stored = new MemoryPreferenceBackend();
        using (var first = new MenuHost(stored: stored))
        {
            first.Tap("Start");
            first.Tap("Shop");
            first.Tap("Pets");
            for (var i = 0; i < 4; i++)
            {
                first.Tap("Next");
            }

            first.Tap("Watch to unlock");
            first.Host.Ads.FinishRewardedVideo();
            first.Host.Step(2);
            first.Tap("Select");
            Assert.Equal(4, first.Prefs.GetInt("BirdSelect_User"));
            first.Host.Step();
        }

        using var next = new MenuHost(stored: stored);
        next.Host.Step(2);

        // The second run has to undo three things together: the selection, the owned state and the
        // marker. If the selection alone were left, it would point at a pet that is no longer
        // owned.
        Assert.Equal(0, next.Prefs.GetInt("BirdSelect_User"));
        Assert.Equal("0", next.Prefs.GetString("Bird5State"));
        Assert.Equal(0, next.Prefs.GetInt("DogPurchasedByVideo5"));
        Assert.Equal(0, ShownPet(next));
        next.Host.LoadScene(2);
        next.Host.Step(3);
        var dogs = PetGame.Level.GameManagerScript.Live!.Dogs;
        Assert.True(dogs[0]!.SceneObject.ActiveSelf);
        // The slot of a pet that was not selected may be null, and that counts as not shown.
        Assert.False(dogs[4]?.SceneObject.ActiveSelf ?? false);
    }

    /// <summary>
    /// 22 is the first index past the last pet, and -3 lies below the range. Both must fall back to
    /// pet 0.
    /// </summary>
    [Theory]
    [InlineData("BirdSelect_User", 22)]
    [InlineData("BirdSelect_User", -3)]
    public void StoredIndexOutOfRange_ShowsPetZeroWithOneLogLine(string key, int value)
    {
        using var menu = OpenStore(prefs => prefs.SetInt(key, value));
        menu.Tap("Next");
        menu.Tap("Previous");

        Assert.Equal(0, ShownPet(menu));
        // Browsing there and back gives the store further chances to meet the bad value, yet it
        // must be logged only once.
        Assert.Single(menu.Host.LogLines.Messages(LogLevel.Error), m => m.Contains(key, StringComparison.Ordinal));
    }

    /// <summary>
    /// One biscuit is the boundary: it is still enough and leaves 0. With none, the count stays at
    /// 0 and the feed animation must not start.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(1, false, 0)]
    [InlineData(3, false, 2)]
    public void Feeding_TakesOneBiscuitOrShowsTheNoBiscuitDialog(int bones, bool dialog, int bonesAfter)
    {
        using var menu = OpenStore(prefs => prefs.SetInt("QZ_BoneStore", bones));
        var pet = Store(menu).BirdObjects[0].BirdObject!.SceneObject.GetComponent<MainMenuDogAnimationHandler>()!;

        menu.Tap("Store Feed");

        Assert.Equal(bonesAfter, menu.Prefs.GetInt("QZ_BoneStore"));
        Assert.Equal(dialog, menu.Host.Scene.AllObjects().Any(o => o.Name == "No biscuits" && o.ActiveInHierarchy));
        Assert.Equal(!dialog, pet.AnimMain!.GetBool("feed"));
    }

    [Theory]
    [InlineData("Store Pet", "pet")]
    [InlineData("Store Boop", "hit")]
    public void Commands_GoToTheSelectedPetsHandler(string button, string sequence)
    {
        // Selects and owns index 3, so a command sent by mistake to the first pet would fail the
        // test.
        using var menu = OpenStore(prefs =>
        {
            prefs.SetInt("BirdSelect_User", 3);
            prefs.SetString("Bird4State", "1");
        });
        var pet = Store(menu).BirdObjects[3].BirdObject!.SceneObject.GetComponent<MainMenuDogAnimationHandler>()!;

        menu.Tap(button);

        Assert.True(pet.AnimMain!.GetBool(sequence));
    }

    /// <summary>
    /// Browsing to index 2 without selecting it leaves the view and the selection apart. Leaving
    /// the store must put the selected pet, index 0, back on show.
    /// </summary>
    [Fact]
    public void LeavingTheStore_OnAnotherPet_TheMainMenuShowsTheSelectedPetAgain()
    {
        using var menu = OpenStore();
        menu.Tap("Next");
        menu.Tap("Next");

        menu.Tap("Back");
        menu.Host.Step(2);

        Assert.Equal("main", QZ_MainMenuScript.CurrentScreen);
        Assert.Equal(0, ShownPet(menu));
        // Fails only if Back and the store's buttons are both visible, since a button of that name
        // may belong to another screen.
        Assert.False(Shown(menu, "Back") && menu.Object("Store buttons").ActiveInHierarchy);
        Assert.True(Shown(menu, "Play"));
    }

    [Fact]
    public void KeyboardOrPad_StepsToTheNextArrowAndPressesIt_BrowsesOnePet()
    {
        using var menu = OpenStore();
        var navigator = menu.Host.Engine.UiNavigator;

        // The limit of 30 steps ends the loop if focus never reaches Next; the assertion after it
        // then reports the failure.
        for (var i = 0; i < 30 && navigator.Focused?.Name != "Next"; i++)
        {
            navigator.Step(1);
        }

        Assert.Equal("Next", navigator.Focused?.Name);
        navigator.Submit();
        menu.Host.Step(2);
        Assert.Equal(1, menu.Prefs.GetInt("BirdSelectView_User"));
    }

    /// <summary>
    /// From index 0, Next gives 1, and two presses of Previous go to 0 and wrap to 21.
    /// </summary>
    [Fact]
    public void BrowseKeys_PressTheArrowsAndBackClosesTheDialogFirst()
    {
        using var menu = OpenStore();
        var navigator = menu.Host.Engine.UiNavigator;

        Assert.True(navigator.PressAnswering(Button.BrowseNextInput));
        menu.Host.Step(2);
        Assert.Equal(1, menu.Prefs.GetInt("BirdSelectView_User"));
        Assert.True(navigator.PressAnswering(Button.BrowsePreviousInput));
        Assert.True(navigator.PressAnswering(Button.BrowsePreviousInput));
        menu.Host.Step(2);
        Assert.Equal(21, menu.Prefs.GetInt("BirdSelectView_User"));

        // There are no coins, so Buy raises the dialog. The Back input must be spent on closing
        // it, which is why the screen is still the pet store afterwards.
        menu.Tap("Buy");
        Assert.True(navigator.PressAnswering(Button.BackInput));
        menu.Host.Step(2);
        Assert.DoesNotContain(menu.Host.Scene.AllObjects(), o => o.Name == "Not enough coins" && o.ActiveInHierarchy);
        Assert.Equal("pet-store", QZ_MainMenuScript.CurrentScreen);
    }
}
