using System.Numerics;
using System.Runtime.CompilerServices;
using PetGame.Content.Sets;
using PetGame.Content.Sounds;
using PetGame.Content.Ui;
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Audio;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;
using PetGame.Rewards;

namespace PetGame.Content.Menu;

/// <summary>
/// Scene 1, the main menu: the cosy room with the selected pet on the rug (the store's 22 pets
/// stand there, one shown at a time) and the owners by the sofa, seen through one menu camera
/// that glides between the screens' anchors, and the screens as panels over it: title, main
/// menu, mode menu, level panel, free-roam panel, the shop, the pet store and the owner store,
/// and the daily reward.
/// </summary>
public static class MainMenuScene
{
    public const int BuildIndex = 1;
    private const int TrainingScene = 7;

    /// <summary>The pet stands on the rug, facing the camera side of the room.</summary>
    private static readonly Vector3 PetSpot = new(-0.5f, 0f, 0.4f);

    /// <summary>The owner on show in the owner store stands in front of the sofa, turned a little towards the room.</summary>
    private static readonly Vector3 OwnerSpot = new(2.6f, 0f, 1.3f);

    /// <summary>Runs whose main menu has loaded once; the reset of lent unlocks runs on the first visit of each run only.</summary>
    private static readonly ConditionalWeakTable<Engine, object> Visited = [];

    public static void Build(Scene scene)
    {
        CosyRoom.Build();
        var introEye = new Vector3(0.4f, 2.3f, -4.8f);
        var introTarget = new Vector3(0.2f, 1.0f, 1.6f);
        var camera = SetPieces.LightAndCamera(RenderLook.Indoor, introEye, introTarget);
        var loader = LoadingScreenView.Build(GameTitle.Name);
        var engine = Engine.Current;

        // The reset starts before the pets are shown, so the menu never shows a pet it takes back.
        if (Visited.TryAdd(engine, new object()))
        {
            new SceneObject("Lent unlocks reset").AddComponent<PlayerPreffResetter>();
        }

        var pets = BuildPets();

        var menu = new SceneObject("Main menu").AddComponent<QZ_MainMenuScript>();
        menu.CameraObj = camera.Transform;
        menu.LoadingScreen = loader.SceneObject;
        menu.IntroMenuPoint = CameraAnchor("Intro point", introEye, introTarget);
        menu.OriginalPointCamera = CameraAnchor("Main menu point", new Vector3(0.6f, 1.3f, -2.5f), new Vector3(0.05f, 0.6f, 0.6f));
        menu.ModePointCamera = CameraAnchor("Mode point", new Vector3(0.2f, 1.7f, -3.3f), Vector3.Zero);
        menu.LevelPointCamera = CameraAnchor("Level point", new Vector3(0.5f, 2.1f, -4.2f), Vector3.Zero);
        menu.FreeRoamCamera = CameraAnchor("Free roam point", new Vector3(-0.3f, 2.0f, -4.0f), Vector3.Zero);
        menu.DogPointCamera = CameraAnchor("Pet store point", new Vector3(-0.75f, 0.8f, -1.35f), new Vector3(-0.89f, 0.32f, 0.4f));
        menu.CharacterPointCamera = CameraAnchor("Owner store point", new Vector3(2.0f, 1.45f, -1.7f), new Vector3(1.96f, 0.9f, 1.3f));

        // The accessory stores come closer: the pet's head and paws, the owner's head and neck fill the left of the screen.
        menu.DogAccessoriesCamera = CameraAnchor("Pet accessories point", new Vector3(-0.72f, 0.74f, -1.12f), new Vector3(-0.87f, 0.34f, 0.4f));
        menu.CharacterAccessoriesCamera = CameraAnchor("Owner accessories point", new Vector3(2.25f, 1.72f, -0.45f), new Vector3(2.2f, 1.45f, 1.3f));

        var canvas = UiFactory.Canvas("Menu canvas", sortOrder: 10);
        var wallet = canvas.SceneObject.AddComponent<CoinsManagerScript>();

        // Settings and questions stand over every menu screen.
        var over = UiFactory.Canvas("Menu settings canvas", sortOrder: 15);
        var settings = SettingsScreen.Build(over.Transform);
        OutsideLinkNoticeView.Build();
        var quit = ConfirmDialog.Build(over.Transform, "Quit dialog", "Leave the game?", "Your pet will wait for you here.", "Quit", menu.QuitGame);
        menu.IntroMenu = BuildIntro(canvas.Transform, menu).SceneObject;
        menu.MainMenu = BuildMainMenu(canvas.Transform, menu, pets, wallet, () => settings.SetActive(true), () => quit.SetActive(true)).SceneObject;
        menu.ModeMenu = BuildModeMenu(canvas.Transform, menu, wallet, engine.Registry.IsBuilt(TrainingScene)).SceneObject;

        var levelScreen = MenuLook.Screen(canvas.Transform, "Level menu");
        MenuLook.Title(levelScreen.Transform, "Choose a level", "Clear a level to open the next one");
        MenuLook.Back(levelScreen.Transform, menu.ModeSelect);
        AddBalances(levelScreen.Transform, wallet);
        LevelPanelView.Build(levelScreen.Transform, loader.Transform);
        var levelAds = levelScreen.SceneObject.AddComponent<levelmenuNativeAD>();
        levelAds.NativeAdPanel1 = MenuLook.NativeAdSpot(levelScreen.Transform, "Native ad 1");
        levelAds.NativeAdPanel2 = MenuLook.NativeAdSpot(levelScreen.Transform, "Native ad 2");
        levelScreen.SceneObject.AddComponent<BannerPlacement>().BottomLeft = true;
        menu.LevelMenu = levelScreen.SceneObject;

        var roamScreen = MenuLook.Screen(canvas.Transform, "Free roam menu");
        MenuLook.Title(roamScreen.Transform, "Free roam", "No goals, no timer: just explore");
        MenuLook.Back(roamScreen.Transform, menu.ModeSelect);
        AddBalances(roamScreen.Transform, wallet);
        FreeRoamPanelView.Build(roamScreen.Transform, loader.Transform);
        menu.FreeRoam = roamScreen.SceneObject;

        PetStoreView.Build(canvas.Transform, menu, pets.Pets.ConvertAll(p => p.SceneObject.GetComponent<MainMenuDogAnimationHandler>()!));
        var owners = OwnerStoreView.Build(canvas.Transform, menu, OwnerSpot, 200f);
        AccessoriesStoreView.BuildPetStore(canvas.Transform, menu, pets.Pets.ConvertAll(PetDressing), wallet);
        AccessoriesStoreView.BuildOwnerStore(canvas.Transform, menu, owners, wallet);
        menu.CharDogSelectButtons = BuildStoreBar(canvas.Transform, menu, pets);
        menu.StoreMenu = ShopPanelView.Build(canvas.Transform, menu);
        menu.StoreMenu.AddComponent<Videoadscript>(); // opening the shop shows an interstitial
        var daily = DailyRewardView.Build(canvas.Transform, canvas.SceneObject, menu.CloseDailyRewardMenu);
        daily.Script.OpensOver = menu.MainMenu;
        daily.Script.CoveredBy = [menu.StoreMenu, settings, quit];
        menu.DailyRewardMenu = daily.Dialog;

        SceneSound.Add(MusicKind.Menu, canvas.SceneObject, over.SceneObject);
        foreach (var panel in new[] { menu.MainMenu, menu.ModeMenu, menu.LevelMenu, menu.FreeRoam })
        {
            panel.SetActive(false);
        }
    }

    /// <summary>The store customisation of a menu pet, over the items its model wears.</summary>
    private static StoreCharactorCustomizationScript? PetDressing(Transform stage)
    {
        if (stage.SceneObject.GetComponentInChildren<GameplayDogAccessoriesHandler>(includeInactive: true) is not { } worn)
        {
            return null;
        }

        var outfit = new Outfit([.. worn.HatObjects.OfType<SceneObject>()], [.. worn.GlassesObject.OfType<SceneObject>()], [.. worn.ClothesObjects.OfType<SceneObject>()]);
        return StoreCharactorCustomizationScript.For(worn.SceneObject, outfit, runAtStart: false);
    }

    private static Transform CameraAnchor(string name, Vector3 position, Vector3 lookAt)
    {
        var anchor = new SceneObject(name);
        anchor.Transform.Position = position;
        if (lookAt != Vector3.Zero)
        {
            anchor.Transform.LookAt(lookAt);
        }

        return anchor.Transform;
    }

    /// <summary>The balance bar, with the wallet's free-coins video offer beside it; the coin label also follows the wallet's coin updates.</summary>
    private static void AddBalances(Transform screen, CoinsManagerScript wallet)
    {
        var (coins, bones) = MenuLook.Balances(screen);
        wallet.CoinTextObjects.Add(coins);
        wallet.BoneTextObjects.Add(bones);
        coins.SceneObject.AddComponent<coinTextManager>();
        wallet.Coinstext ??= coins;
        var free = UiFactory.Button(screen, "Free coins", "", Anchor.TopRight, new Vector2(-364, 24), new Vector2(62, 62), wallet.showrewardedVideoFreeCoins);
        UiFactory.Icon(free.Transform, "Free coins icon", Sprites.Play, Anchor.Centre, new Vector2(2, -2), new Vector2(30, 30), Rgba.White);
        UiFactory.Label(free.Transform, "Free coins amount", "+100", 20, Anchor.Bottom, new Vector2(0, 24), new Vector2(80, 24)).Color = UiPalette.Gold;
    }

    private static UiRect BuildIntro(Transform canvas, QZ_MainMenuScript menu)
    {
        var screen = MenuLook.Screen(canvas, "Intro menu");
        UiFactory.Label(screen.Transform, "Game title", GameTitle.Name, 110, Anchor.Top, new Vector2(0, 70), new Vector2(1150, 140));
        UiFactory.Label(screen.Transform, "Tagline", "Smash, lick and explore!", 40, Anchor.Top, new Vector2(0, 210), new Vector2(900, 60)).Color = UiPalette.Gold;
        UiFactory.Button(screen.Transform, "Start", "Tap to play", Anchor.Bottom, new Vector2(0, -110), new Vector2(400, 100), menu.MainMenuFunction);
        var ads = screen.SceneObject.AddComponent<introscreenAds>();
        ads.NativeAdPanel = MenuLook.NativeAdSpot(screen.Transform, "Native ad");
        return screen;
    }

    /// <summary>
    /// The store's 22 pets on the rug, each on its own stage and all hidden: the showcase shows
    /// the selected one once the reset of lent unlocks has run. Their meshes are baked in parallel first.
    /// </summary>
    private static MenuPetShowcase BuildPets()
    {
        PetModelBuilder.PrepareMeshes(Enumerable.Range(0, PetVariants.Count));
        var showcase = new SceneObject("Menu pets").AddComponent<MenuPetShowcase>();
        for (var i = 0; i < PetVariants.Count; i++)
        {
            // One floor under the rug serves every pet on it.
            var stage = MenuPetStage.Build(i, PetSpot, 180f, withFloor: i == 0).SceneObject;
            stage.SetActive(false);
            showcase.Pets.Add(stage.Transform);
        }

        return showcase;
    }

    private static UiRect BuildMainMenu(Transform canvas, QZ_MainMenuScript menu, MenuPetShowcase pets, CoinsManagerScript wallet, Action openSettings, Action askToQuit)
    {
        var screen = MenuLook.Screen(canvas, "Main menu panel");
        AddBalances(screen.Transform, wallet);

        // Everything of the main menu but the balances: the stores hide it as the play button's group, and the main menu shows it again.
        var controls = UiFactory.Stretch(screen.Transform, "Main menu controls");
        menu.PlayButton = controls.SceneObject;
        MenuLook.Back(controls.Transform, menu.JumpToIntroMenu);

        var card = UiFactory.Panel(controls.Transform, "Menu card", Anchor.Left, new Vector2(48, 30), new Vector2(400, 500));
        UiFactory.InkLabel(card.Transform, "Card title", GameTitle.Name, 40, Anchor.Top, new Vector2(0, 26), new Vector2(380, 56));
        UiFactory.Icon(card.Transform, "Card paw", Sprites.Paw, Anchor.Top, new Vector2(0, 88), new Vector2(54, 54), UiPalette.Accent);
        UiFactory.Button(card.Transform, "Play", "Play", Anchor.Top, new Vector2(0, 162), new Vector2(320, 96), menu.ModeSelect);
        UiFactory.Button(card.Transform, "Rate us", "Rate us", Anchor.Top, new Vector2(0, 280), new Vector2(320, 64), menu.OpenRateUs, primary: false);
        UiFactory.Button(card.Transform, "More games", "More games", Anchor.Top, new Vector2(0, 356), new Vector2(320, 64), menu.OpenMoreApp, primary: false);
        UiFactory.Button(card.Transform, "Privacy", "Privacy policy", Anchor.Top, new Vector2(0, 432), new Vector2(320, 52), menu.OpenPrivacyPolicy, primary: false);

        UiFactory.Button(controls.Transform, "Shop", "Shop", Anchor.TopRight, new Vector2(-24, 100), new Vector2(200, 64), menu.OpenStore);
        UiFactory.Button(controls.Transform, "Daily reward", "Daily reward", Anchor.TopRight, new Vector2(-24, 176), new Vector2(200, 64), menu.OpenDailyRewardMenu);
        UiFactory.Button(controls.Transform, "Settings", "Settings", Anchor.TopRight, new Vector2(-24, 252), new Vector2(200, 64), openSettings, primary: false);

        var tricks = UiFactory.Panel(controls.Transform, "Pet tricks", Anchor.Bottom, new Vector2(170, -36), new Vector2(480, 96));
        TrickButton(tricks.Transform, "Pet", Sprites.Heart, -150, () => pets.Selected?.CommandPetDog());
        TrickButton(tricks.Transform, "Feed", Sprites.Biscuit, 0, () => pets.Selected?.CommandFeedDog());
        TrickButton(tricks.Transform, "Boop", Sprites.Star, 150, () => pets.Selected?.CommandHitDog());

        menu.ExitButton = UiFactory.Button(screen.Transform, "Quit", "Quit", Anchor.BottomRight, new Vector2(-24, -44), new Vector2(150, 64), askToQuit, primary: false)
            .SceneObject;
        var ads = screen.SceneObject.AddComponent<mainmenuNativeAdScript>();
        ads.NativeAdPanel = MenuLook.NativeAdSpot(screen.Transform, "Native ad");
        return screen;
    }

    /// <summary>The stores' shared bar: the way back to the main menu, where the selected pet stands again.</summary>
    private static SceneObject BuildStoreBar(Transform canvas, QZ_MainMenuScript menu, MenuPetShowcase pets)
    {
        var bar = UiFactory.Stretch(canvas, "Store buttons");
        MenuLook.Back(bar.Transform, () =>
        {
            bar.SceneObject.SetActive(false);
            pets.ShowSelected();
            menu.OriginalSelect();
        });
        bar.SceneObject.SetActive(false);
        return bar.SceneObject;
    }

    private static void TrickButton(Transform bar, string caption, string icon, float x, Action command)
    {
        var button = UiFactory.Button(bar, caption, caption, Anchor.Centre, new Vector2(x, 0), new Vector2(144, 66), command, primary: false);
        var label = button.Transform.GetChild(0).SceneObject.GetComponent<UiRect>()!;
        label.AnchoredPosition = new Vector2(24, -3);
        UiFactory.Icon(button.Transform, caption + " icon", icon, Anchor.Left, new Vector2(12, 0), new Vector2(38, 38), Rgba.White).RaycastTarget = false;
    }

    private static UiRect BuildModeMenu(Transform canvas, QZ_MainMenuScript menu, CoinsManagerScript wallet, bool trainingBuilt)
    {
        var screen = MenuLook.Screen(canvas, "Mode menu");
        MenuLook.Title(screen.Transform, "How will you play?");
        MenuLook.Back(screen.Transform, menu.OriginalSelect);
        AddBalances(screen.Transform, wallet);

        var cards = trainingBuilt ? 3 : 2;
        var spacing = 400f;
        var first = -(cards - 1) * spacing / 2f;
        ModeCard(screen.Transform, "Levels", "Smash things, clear goals, win coins", Sprites.Star, UiPalette.Gold, first, menu.LevelSelect);
        ModeCard(screen.Transform, "Free roam", "Explore with no goals and no timer", Sprites.Paw, UiPalette.Success, first + spacing, menu.FreeRoamSelect);
        if (trainingBuilt)
        {
            var training = ModeCard(screen.Transform, "Training", "Teach your pet tricks", Sprites.Heart, UiPalette.Danger, first + (2 * spacing), menu.JumpToTraining);
            LockHint(training, ShopPanelView.LockReason);
            screen.SceneObject.AddComponent<ModeMenuHandler>().LevelButton = [training];
        }

        var ads = screen.SceneObject.AddComponent<ModemenuNativeAdScript>();
        ads.NativeAdPanel = MenuLook.NativeAdSpot(screen.Transform, "Native ad");
        return screen;
    }

    /// <summary>A padlock and a line on a card's button that say what opens it, shown while the button is locked.</summary>
    private static void LockHint(Button button, string text)
    {
        var hint = UiFactory.Rect(button.Transform, "Lock hint", Anchor.Centre, Vector2.Zero, Vector2.Zero);
        UiFactory.Icon(hint.Transform, "Padlock", Sprites.Lock, Anchor.Centre, new Vector2(-112, 0), new Vector2(38, 38), Rgba.White).RaycastTarget = false;
        // Under the card's one-line blurb, well clear of the button's top.
        UiFactory.InkLabel(hint.Transform, "Lock text", text, 22, Anchor.Centre, new Vector2(0, -73), new Vector2(320, 26)).Wrap = false;
        var watch = button.SceneObject.AddComponent<LockedHint>();
        watch.Watched = button;
        watch.Hint = hint.SceneObject;
    }

    private static Button ModeCard(Transform screen, string title, string blurb, string icon, Rgba tint, float x, Action onClick)
    {
        var card = UiFactory.Panel(screen, title + " card", Anchor.Centre, new Vector2(x, 50), new Vector2(360, 400));
        UiFactory.Icon(card.Transform, title + " icon", icon, Anchor.Top, new Vector2(0, 34), new Vector2(110, 110), tint);
        UiFactory.InkLabel(card.Transform, title + " title", title, 46, Anchor.Top, new Vector2(0, 150), new Vector2(340, 60));
        // Top-aligned, so a one-line blurb starts level with the two-line ones and leaves room for a lock's reason under it.
        UiFactory.InkLabel(card.Transform, title + " blurb", blurb, 26, Anchor.Top, new Vector2(0, 212), new Vector2(300, 70), TextAlignment.Top);
        return UiFactory.Button(card.Transform, title, title == "Levels" ? "Play levels" : "Go!", Anchor.Bottom, new Vector2(0, -28), new Vector2(280, 76), onClick);
    }
}
