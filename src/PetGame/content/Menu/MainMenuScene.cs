using System.Numerics;
using System.Runtime.CompilerServices;
using PetGame.Content.Sets;
using PetGame.Content.Sounds;
using PetGame.Content.Ui;
using PetGame.Menus;
using PetGame.Platform.Audio;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;
using PetGame.Rewards;

namespace PetGame.Content.Menu;

/// <summary>
/// Scene 1, the main menu: the cosy room with the live menu pet, seen through one menu camera
/// that glides between the screens' anchors, and the screens as panels over it: title, main
/// menu, mode menu, level panel, free-roam panel, and the store and daily-reward panels
/// (whose buttons stay hidden until those screens are filled).
/// </summary>
public static class MainMenuScene
{
    public const int BuildIndex = 1;
    private const int TrainingScene = 7;

    /// <summary>The pet stands on the rug, facing the camera side of the room.</summary>
    private static readonly Vector3 PetSpot = new(-0.5f, 0f, 0.4f);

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

        var pet = MenuPetStage.Build(GameConstantsPicker.getBirdSelect(), PetSpot, 180f);
        if (Visited.TryAdd(engine, new object()))
        {
            new SceneObject("Lent unlocks reset").AddComponent<PlayerPreffResetter>();
        }

        var menu = new SceneObject("Main menu").AddComponent<QZ_MainMenuScript>();
        menu.CameraObj = camera.Transform;
        menu.LoadingScreen = loader.SceneObject;
        menu.IntroMenuPoint = CameraAnchor("Intro point", introEye, introTarget);
        menu.OriginalPointCamera = CameraAnchor("Main menu point", new Vector3(0.6f, 1.3f, -2.5f), new Vector3(0.05f, 0.6f, 0.6f));
        menu.ModePointCamera = CameraAnchor("Mode point", new Vector3(0.2f, 1.7f, -3.3f), Vector3.Zero);
        menu.LevelPointCamera = CameraAnchor("Level point", new Vector3(0.5f, 2.1f, -4.2f), Vector3.Zero);
        menu.FreeRoamCamera = CameraAnchor("Free roam point", new Vector3(-0.3f, 2.0f, -4.0f), Vector3.Zero);

        var canvas = UiFactory.Canvas("Menu canvas", sortOrder: 10);
        var wallet = canvas.SceneObject.AddComponent<CoinsManagerScript>();
        menu.IntroMenu = BuildIntro(canvas.Transform, menu).SceneObject;
        menu.MainMenu = BuildMainMenu(canvas.Transform, menu, pet, wallet).SceneObject;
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

        menu.StoreMenu = LaterPanel(canvas.Transform, "Store menu", "Shop", menu.CloseStore);
        menu.DailyRewardMenu = DailyRewardView.Build(canvas.Transform, canvas.SceneObject, menu.CloseDailyRewardMenu).Dialog;

        SceneSound.Add(MusicKind.Menu, canvas.SceneObject);
        foreach (var panel in new[] { menu.MainMenu, menu.ModeMenu, menu.LevelMenu, menu.FreeRoam })
        {
            panel.SetActive(false);
        }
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

    private static void AddBalances(Transform screen, CoinsManagerScript wallet)
    {
        var (coins, bones) = MenuLook.Balances(screen);
        wallet.CoinTextObjects.Add(coins);
        wallet.BoneTextObjects.Add(bones);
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

    private static UiRect BuildMainMenu(Transform canvas, QZ_MainMenuScript menu, MainMenuDogAnimationHandler pet, CoinsManagerScript wallet)
    {
        var screen = MenuLook.Screen(canvas, "Main menu panel");
        AddBalances(screen.Transform, wallet);
        MenuLook.Back(screen.Transform, menu.JumpToIntroMenu);

        var card = UiFactory.Panel(screen.Transform, "Menu card", Anchor.Left, new Vector2(48, 30), new Vector2(400, 500));
        UiFactory.InkLabel(card.Transform, "Card title", GameTitle.Name, 40, Anchor.Top, new Vector2(0, 26), new Vector2(380, 56));
        UiFactory.Icon(card.Transform, "Card paw", Sprites.Paw, Anchor.Top, new Vector2(0, 88), new Vector2(54, 54), UiPalette.Accent);
        menu.PlayButton = UiFactory.Button(card.Transform, "Play", "Play", Anchor.Top, new Vector2(0, 162), new Vector2(320, 96), menu.ModeSelect).SceneObject;
        UiFactory.Button(card.Transform, "Rate us", "Rate us", Anchor.Top, new Vector2(0, 280), new Vector2(320, 64), menu.OpenRateUs, primary: false);
        UiFactory.Button(card.Transform, "More games", "More games", Anchor.Top, new Vector2(0, 356), new Vector2(320, 64), menu.OpenMoreApp, primary: false);
        UiFactory.Button(card.Transform, "Privacy", "Privacy policy", Anchor.Top, new Vector2(0, 432), new Vector2(320, 52), menu.OpenPrivacyPolicy, primary: false);

        // The shop opens a panel that is not filled yet: its button stays hidden until then.
        UiFactory.Button(screen.Transform, "Shop", "Shop", Anchor.TopRight, new Vector2(-24, 100), new Vector2(200, 64), menu.OpenStore).SceneObject.SetActive(false);
        UiFactory.Button(screen.Transform, "Daily reward", "Daily reward", Anchor.TopRight, new Vector2(-24, 176), new Vector2(200, 64), menu.OpenDailyRewardMenu);

        var tricks = UiFactory.Panel(screen.Transform, "Pet tricks", Anchor.Bottom, new Vector2(170, -36), new Vector2(480, 96));
        TrickButton(tricks.Transform, "Pet", Sprites.Heart, -150, pet.CommandPetDog);
        TrickButton(tricks.Transform, "Feed", Sprites.Biscuit, 0, pet.CommandFeedDog);
        TrickButton(tricks.Transform, "Boop", Sprites.Star, 150, pet.CommandHitDog);

        menu.ExitButton = UiFactory.Button(screen.Transform, "Quit", "Quit", Anchor.BottomRight, new Vector2(-24, -44), new Vector2(150, 64), menu.QuitGame, primary: false)
            .SceneObject;
        var ads = screen.SceneObject.AddComponent<mainmenuNativeAdScript>();
        ads.NativeAdPanel = MenuLook.NativeAdSpot(screen.Transform, "Native ad");
        return screen;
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
            var training = ModeCard(screen.Transform, "Training", "Teach your pet new tricks", Sprites.Heart, UiPalette.Danger, first + (2 * spacing), menu.JumpToTraining);
            screen.SceneObject.AddComponent<ModeMenuHandler>().LevelButton = [training];
        }

        var ads = screen.SceneObject.AddComponent<ModemenuNativeAdScript>();
        ads.NativeAdPanel = MenuLook.NativeAdSpot(screen.Transform, "Native ad");
        return screen;
    }

    private static Button ModeCard(Transform screen, string title, string blurb, string icon, Rgba tint, float x, Action onClick)
    {
        var card = UiFactory.Panel(screen, title + " card", Anchor.Centre, new Vector2(x, 50), new Vector2(360, 400));
        UiFactory.Icon(card.Transform, title + " icon", icon, Anchor.Top, new Vector2(0, 34), new Vector2(110, 110), tint);
        UiFactory.InkLabel(card.Transform, title + " title", title, 46, Anchor.Top, new Vector2(0, 158), new Vector2(340, 60));
        UiFactory.InkLabel(card.Transform, title + " blurb", blurb, 26, Anchor.Top, new Vector2(0, 222), new Vector2(300, 70));
        return UiFactory.Button(card.Transform, title, title == "Levels" ? "Play levels" : "Go!", Anchor.Bottom, new Vector2(0, -28), new Vector2(280, 76), onClick);
    }

    /// <summary>A panel whose content a later screen fills; only its title and close button for now, and nothing opens it yet.</summary>
    private static SceneObject LaterPanel(Transform canvas, string name, string title, Action close)
    {
        var screen = MenuLook.Screen(canvas, name);
        UiFactory.Backdrop(screen.Transform, "Dimmer", new Rgba(0.12f, 0.08f, 0.16f, 0.45f));
        var card = UiFactory.Panel(screen.Transform, "Card", Anchor.Centre, Vector2.Zero, new Vector2(700, 440));
        UiFactory.InkLabel(card.Transform, "Title", title, 48, Anchor.Top, new Vector2(0, 30), new Vector2(640, 64));
        UiFactory.Button(card.Transform, "Close", "Close", Anchor.Bottom, new Vector2(0, -30), new Vector2(220, 68), close, primary: false);
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }
}
