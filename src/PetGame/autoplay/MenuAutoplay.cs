using System.Globalization;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Autoplay;

/// <summary>
/// The bot outside play: it accepts the consent dialog, then goes title → main menu (where,
/// once its coins from earlier wins cover a pet not owned yet, it first buys the cheapest such
/// pet in the pet store and selects it) → mode menu → the level panel and the Park's first
/// open level (or, for a free-roam run asked for
/// on the command line, the free-roam panel and its first open destination). Each screen is
/// given time to settle (its panel pops in, the camera glides) before the next press, as a
/// player would look before tapping. It taps with a pointer of its own, so a real mouse over
/// the window does not fight it.
/// </summary>
public sealed class MenuAutoplay : IFrameSystem
{
    /// <summary>Frames a screen shows before the bot presses on it (over 2 s at 60 frames a second: the camera glide ends first).</summary>
    public const int SettleFrames = 130;

    /// <summary>The pointer id the bot taps with (the desktop mouse is pointer 0).</summary>
    public const int Pointer = 7;

    private const int ConsentScene = 0;

    /// <summary>Frames between two browse steps in a store.</summary>
    private const int BrowseFrames = 20;

    private readonly Engine engine;
    private int? petToBuy;
    private bool shopped;
    private bool? freeRoam;
    private bool consentAccepted;
    private string screen = "";
    private int shownFor;

    private MenuAutoplay(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>True while the main menu of the loaded scene shows the level panel.</summary>
    public static bool LevelPanelShown => QZ_MainMenuScript.Live is { IsAlive: true } && QZ_MainMenuScript.CurrentScreen == "level";

    /// <summary>Installs the menu bot into a run.</summary>
    public static MenuAutoplay Install(Engine engine)
    {
        var bot = new MenuAutoplay(engine);
        engine.AddFrameSystem(bot);
        return bot;
    }

    public void RunFrame()
    {
        // A free-roam run is asked for on the command line, before the first frame.
        freeRoam ??= engine.Preferences.GetInt(PreferenceKeys.GameModeSelect) == 1;
        if (engine.Scenes.ActiveScene.BuildIndex == ConsentScene)
        {
            consentAccepted = consentAccepted || Tap("Yes");
            return;
        }

        if (QZ_MainMenuScript.Live is not { IsAlive: true } menu || (menu.LoadingScreen?.ActiveSelf ?? false))
        {
            return;
        }

        // A reward about to open waits for the main menu: from the title the bot goes on there first.
        if (Find<DailyRewardScript>() is { } daily
            && ((daily.IsOpeningPending && QZ_MainMenuScript.CurrentScreen == "main") || daily.MainDailyRewardHolder is { SceneObject.ActiveInHierarchy: true }))
        {
            CollectDailyReward(daily);
            return;
        }

        var current = QZ_MainMenuScript.CurrentScreen;
        if (current != screen)
        {
            screen = current;
            shownFor = 0;
        }

        if (++shownFor < SettleFrames)
        {
            return;
        }

        shownFor = 0;
        switch (current)
        {
            case "intro":
                Tap("Start");
                break;
            case "main":
                OnMainMenu(menu);
                break;
            case "pet-store":
                BuyPet();
                break;
            case "mode":
                Tap(freeRoam == true ? "Free roam" : "Levels");
                break;
            case "level":
                TapFirstOpen(Find<LevelManagerScript>()?.ParkLevelButtons);
                break;
            case "free-roam":
                TapFirstOpen(Find<FreeRoamMenuManager>()?.ModeButtons);
                break;
            default:
                // The other stores are not on the bot's road: back to the main menu.
                if (!Tap("Back"))
                {
                    menu.OriginalSelect();
                }

                break;
        }
    }

    /// <summary>A waiting daily reward is worth a pause on the bot's road: it waits for the dialog, collects the open slot and lets the dialog close.</summary>
    private void CollectDailyReward(DailyRewardScript daily)
    {
        if (daily.MainDailyRewardHolder is not { SceneObject.ActiveInHierarchy: true } dialog || ++shownFor < SettleFrames / 2)
        {
            return;
        }

        shownFor = 0;
        var slot = daily.CollectibleSlot;
        if (slot >= 0)
        {
            engine.Ui.Tap(daily.DRewardOBj[slot].Holder!.SceneObject, Pointer);
        }
        else if (dialog.FindDeep("Close") is { } close && !daily.IsClosing)
        {
            engine.Ui.Tap(close.SceneObject, Pointer);
        }
    }

    /// <summary>Play, unless the coins saved from earlier wins buy a pet first: then the shop and its pet store.</summary>
    private void OnMainMenu(QZ_MainMenuScript menu)
    {
        if (menu.StoreMenu is { ActiveSelf: true })
        {
            Tap(petToBuy is null ? "Close" : "Pets");
            return;
        }

        petToBuy ??= shopped ? null : CheapestAffordablePet();
        Tap(petToBuy is null ? "Play" : "Shop");
    }

    /// <summary>Browses to the pet to buy, buys it, selects it and goes back to the main menu to play with it.</summary>
    private void BuyPet()
    {
        if (petToBuy is not { } pet || Find<characterStoreManager>() is not { } store)
        {
            Tap("Back");
            return;
        }

        if (store.ViewIndex != pet)
        {
            // Browsing needs no long look at each pet on the way.
            Tap("Next");
            shownFor = SettleFrames - BrowseFrames;
        }
        else if (!IsOwned(pet))
        {
            Tap("Buy");
        }
        else if (GameConstantsPicker.getBirdSelect() != pet)
        {
            Tap("Select");
        }
        else
        {
            petToBuy = null;
            shopped = true;
            Tap("Back");
        }
    }

    /// <summary>The cheapest pet not owned yet whose price the coins cover (the lower index on a tie), or null.</summary>
    private int? CheapestAffordablePet()
    {
        var coins = engine.Preferences.GetInt(PreferenceKeys.CoinStore);
        int? best = null;
        var bestPrice = int.MaxValue;
        // Pet 1 (index 0) is always owned, whatever its state key says before the store first opens.
        for (var index = 1; index < GameConstantsPicker.PetCount; index++)
        {
            var stats = GameConstantsPicker.getBirdsStats(index + 1);
            if (stats[1] != "1" && int.TryParse(stats[0], CultureInfo.InvariantCulture, out var price) && price <= coins && price < bestPrice)
            {
                best = index;
                bestPrice = price;
            }
        }

        return best;
    }

    private static bool IsOwned(int pet) => GameConstantsPicker.getBirdsStats(pet + 1)[1] == "1";

    private T? Find<T>() where T : Component => engine.Scenes.ActiveScene.FindComponent<T>();

    private void TapFirstOpen(List<Transform>? entries)
    {
        if (entries?.FirstOrDefault(MenuEntry.IsOpen) is { } entry)
        {
            engine.Ui.Tap(entry.GetChild(0).SceneObject, Pointer);
        }
    }

    /// <summary>Taps a shown object by name; false when it is not shown.</summary>
    private bool Tap(string objectName)
    {
        var target = engine.Scenes.ActiveScene.AllObjects().FirstOrDefault(o => o.Name == objectName && o.ActiveInHierarchy);
        if (target is null)
        {
            return false;
        }

        engine.Ui.Tap(target, Pointer);
        return true;
    }
}
