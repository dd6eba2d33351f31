using System.Numerics;
using PetGame.Guidance;
using PetGame.Content.Ui;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Rewards;

namespace PetGame.Content.Levels;

/// <summary>
/// The dialogs of a level scene, on their own canvas above the HUD: the objective dialog, the
/// pause menu with its objective text, the free-roam objective dialog and its reopen button,
/// the win dialog and the two lose dialogs. Each is a dimmed screen with a rounded card; all
/// start hidden. The buttons call the level controller handed to <see cref="Wire"/>.
/// </summary>
public sealed class LevelDialogs
{
    private static readonly Vector2 CardSize = new(640f, 430f);
    private static readonly Rgba Dimmer = new(0.08f, 0.06f, 0.14f, 0.55f);
    private static readonly Vector2 ButtonSize = new(180f, 70f);

    /// <summary>Canvas units between the centres of the buttons along a card's foot: a gap between them and room at the card's edges.</summary>
    private const float ButtonSpacing = 196f;

    /// <summary>Canvas units the pause card sits left of centre, and the quest list's centre right of it.</summary>
    private const float PauseShift = 290f;
    private const float QuestListX = 330f;

    /// <summary>Canvas units of the stacked pause layout: the card under the HUD's top bar, the quest list's top just below the card.</summary>
    private const float StackedCardY = -210f;
    private const float StackedListY = 40f;

    private readonly List<(Button Button, Action<GameManagerScript> Act)> wiring = [];

    private LevelDialogs(Transform canvas) => Canvas = canvas;

    public Transform Canvas { get; }
    public ObjectiveMenuHandler Objective { get; private set; } = null!;
    public SceneObject Pause { get; private set; } = null!;
    public ObjectiveMenuHandler PauseObjective { get; private set; } = null!;

    /// <summary>The quest list beside the pause card, filled by the quest manager of what is played.</summary>
    public QuestListPanel Quests { get; private set; } = null!;

    public const string SettingsButtonName = "PauseSettings";
    public ObjectiveMenuHandler FreeRoamObjective { get; private set; } = null!;
    public SceneObject ObjectiveButton { get; private set; } = null!;
    public WinMenuScreen Win { get; private set; } = null!;
    public LooseMenuScreen LoseTime { get; private set; } = null!;
    public LooseMenuScreen LoseEnergy { get; private set; } = null!;

    /// <summary>The out-of-energy popup: energy for a video, or the level is lost.</summary>
    public DogHealthReward EnergyOffer { get; private set; } = null!;

    /// <summary>The time-out popup of a timed objective: 60 more seconds for a video, or the level is lost.</summary>
    public LevelTimerRewarded TimeOffer { get; private set; } = null!;

    /// <summary>The dialogs draw above the messages, so a message popping up as a card opens ("Energy Out" comes just before the lose card) stays under its dimmer.</summary>
    private const int DialogsSortOrder = MessageHud.SortOrder + 10;

    public static LevelDialogs Build()
    {
        var dialogs = new LevelDialogs(UiFactory.Canvas("Dialogs", DialogsSortOrder).Transform);
        dialogs.BuildObjective();
        dialogs.BuildPause();
        dialogs.BuildFreeRoam();
        dialogs.BuildWin();
        dialogs.LoseTime = dialogs.BuildLose("LooseDialog", "TIME'S UP!", Sprites.Clock);
        dialogs.LoseEnergy = dialogs.BuildLose("LooseDialogLowEnergy", "OUT OF ENERGY!", Sprites.SadFace);
        dialogs.EnergyOffer = dialogs.BuildOffer<DogHealthReward>("HealthRewardPopup", "TIRED KITTY!", Sprites.Heart,
            "YOUR CAT IS OUT OF ENERGY.\nWATCH A VIDEO FOR A FULL REFILL?", offer => offer.CancelReward);
        dialogs.TimeOffer = dialogs.BuildOffer<LevelTimerRewarded>("TimeRewardPopup", "TIME'S UP!", Sprites.Clock,
            "THE CLOCK HAS RUN OUT.\nWATCH A VIDEO FOR 60 MORE SECONDS?", offer => offer.CancelReward);
        return dialogs;
    }

    /// <summary>Points every button at the scene's level controller and gives it the dialogs.</summary>
    public void Wire(GameManagerScript controller)
    {
        controller.ObjectiveMenu = Objective.Transform;
        controller.PauseMenu = Pause.Transform;
        controller.PauseObjectiveDialog = PauseObjective.Transform;
        controller.ModeObjectiveDialog = FreeRoamObjective.Transform;
        controller.ObjectiveButton = ObjectiveButton.Transform;
        controller.WinDialog = Win.Transform;
        controller.LooseDialog = LoseTime.Transform;
        controller.LooseDialogLowEnergy = LoseEnergy.Transform;
        foreach (var (button, act) in wiring)
        {
            button.OnClick.Add(() => act(controller));
        }
    }

    private void BuildObjective()
    {
        var (root, card) = Dialog("ObjectiveDialog", "YOUR MISSION", Sprites.Star);
        Objective = root.AddComponent<ObjectiveMenuHandler>();
        Objective.ObjectiveText = Body(card, "ObjectiveText");
        var start = UiFactory.Button(card, DialogButtons.Start, "PLAY", Anchor.Bottom, new Vector2(0f, -34f), new Vector2(260f, 80f));
        start.OnClick.Add(Objective.StartObjective);
        var close = CloseButton(card);
        close.OnClick.Add(Objective.ObjectiveCancel);
        Objective.objective1 = card.Find("Ribbon")!.SceneObject;
        Objective.objective2 = start.SceneObject;
        Objective.objective3 = close.SceneObject;
    }

    private void BuildPause()
    {
        var (root, card) = Dialog("PauseMenu", "PAUSED", Sprites.Pause);
        Pause = root;
        var text = UiFactory.Rect(card, "PauseObjective", Anchor.Top, new Vector2(0f, 96f), new Vector2(560f, 150f)).SceneObject;
        PauseObjective = text.AddComponent<ObjectiveMenuHandler>();
        // The objective fits above the settings button: a smaller text in the holder's 150 units.
        PauseObjective.ObjectiveText = Body(text.Transform, "ObjectiveText", 0f, 150f);
        PauseObjective.ObjectiveText.FontSize = 25f;
        ButtonRow(card, (DialogButtons.Resume, "RESUME", c => c.UnPause()), (DialogButtons.Restart, "RESTART", c => c.RestartLevl()), (DialogButtons.Home, "HOME", c => c.JumpToMainMenu()));

        // The key that paused the game resumes it.
        card.FindDeep(DialogButtons.Resume)!.SceneObject.GetComponent<Button>()!.KeyInput = LevelQuestManager.PauseInput;

        // The pause card moves left to make room for the quest list at its right; in a tall
        // window the card stands at the top and the list under it.
        var cardRect = card.SceneObject.GetComponent<UiRect>()!;
        cardRect.AnchoredPosition = new Vector2(-PauseShift, 20f);
        Quests = QuestListPanel.Build(root.Transform, QuestListX);
        var layout = Canvas.SceneObject.AddComponent<StackedInTallWindows>();
        layout.Target = Canvas.SceneObject.GetComponent<Canvas>();
        layout.Placed.Add((cardRect, cardRect.AnchoredPosition, new Vector2(0f, StackedCardY)));
        var list = Quests.Holder;
        layout.Placed.Add((list, list.AnchoredPosition, new Vector2(0f, StackedListY)));

        // The settings card is laid out for a wide screen: on a canvas of its own, above the dialogs.
        var settings = SettingsScreen.Build(UiFactory.Canvas("Settings canvas", DialogsSortOrder + 1).Transform);
        UiFactory.Button(card, SettingsButtonName, "SETTINGS", Anchor.Bottom, new Vector2(0f, -112f), new Vector2(260f, 60f), () => settings.SetActive(true), primary: false);
        Pause.SetActive(false);
    }

    private void BuildFreeRoam()
    {
        var (root, card) = Dialog("FreeRoamDialog", "FREE ROAM", Sprites.Paw);
        FreeRoamObjective = root.AddComponent<ObjectiveMenuHandler>();
        FreeRoamObjective.ObjectiveText = Body(card, "ObjectiveText");
        var play = UiFactory.Button(card, DialogButtons.Start, "PLAY", Anchor.Bottom, new Vector2(0f, -34f), new Vector2(260f, 80f));
        play.OnClick.Add(FreeRoamObjective.StartObjective);
        CloseButton(card).OnClick.Add(FreeRoamObjective.ObjectiveCancel);
        var reopen = UiFactory.Button(Canvas, "ObjectiveButton", "", Anchor.TopRight, new Vector2(-30f, 116f), new Vector2(72f, 72f), primary: false);
        UiFactory.Image(reopen.Transform, "Icon", Sprites.Star, Anchor.Centre, new Vector2(0f, -3f), new Vector2(46f, 46f), UiPalette.Gold).RaycastTarget = false;
        reopen.OnClick.Add(() => root.SetActive(true));
        ObjectiveButton = reopen.SceneObject;
        ObjectiveButton.SetActive(false);
    }

    private void BuildWin()
    {
        var (root, card) = Dialog("WinDialog", "LEVEL COMPLETE!", Sprites.Star);
        Win = root.AddComponent<WinMenuScreen>();
        (Win.CoinText, Win.BiscuitText, Win.ScoreText) = Rewards(card);
        Win.rewardButton = UiFactory.Button(card, DialogButtons.Double, "2X REWARD", Anchor.Top, new Vector2(0f, 214f), new Vector2(300f, 64f), primary: false);
        UiFactory.Image(Win.rewardButton.Transform, "Icon", Sprites.Play, Anchor.Left, new Vector2(16f, -3f), new Vector2(34f, 34f), UiPalette.Accent).RaycastTarget = false;
        var offer = Win.rewardButton;
        offer.OnClick.Add(() =>
        {
            // One request per win: the button stays locked until the dialog opens again.
            offer.Interactable = false;
            RewardDispatcher.ShowRewarded(RewardDispatcher.DoubledWinnings);
        });
        ButtonRow(card, (DialogButtons.Levels, "LEVELS", c => c.JumpToMainLevlSelection()), (DialogButtons.Restart, "REPLAY", c => c.RestartLevl()), (DialogButtons.Home, "HOME", c => c.JumpToMainMenu()));
    }

    /// <summary>A rewarded-video offer: its text, a watch button (the offer's reward button) and a decline button.</summary>
    private T BuildOffer<T>(string name, string title, string icon, string text, Func<T, Action> decline)
        where T : RewardOffer, new()
    {
        var (root, card) = Dialog(name, title, icon, UiPalette.Danger);
        var offer = root.AddComponent<T>();
        Body(card, "OfferText").Value = text;
        offer.rewardButton = UiFactory.Button(card, DialogButtons.Watch, "WATCH", Anchor.Bottom, new Vector2(-120f, -30f), new Vector2(220f, 74f));
        UiFactory.Image(offer.rewardButton.Transform, "Icon", Sprites.Play, Anchor.Left, new Vector2(14f, -3f), new Vector2(34f, 34f), Rgba.White).RaycastTarget = false;
        offer.rewardButton.OnClick.Add(offer.ShowRewardedVideo);
        UiFactory.Button(card, DialogButtons.Decline, "NO THANKS", Anchor.Bottom, new Vector2(120f, -30f), new Vector2(220f, 74f), decline(offer), primary: false);
        return offer;
    }

    private LooseMenuScreen BuildLose(string name, string title, string icon)
    {
        var (root, card) = Dialog(name, title, icon, UiPalette.Danger);
        var screen = root.AddComponent<LooseMenuScreen>();
        (screen.CoinText, screen.BiscuitText, screen.PointText) = Rewards(card);
        ButtonRow(card, (DialogButtons.Restart, "RETRY", c => c.RestartLevl()), (DialogButtons.Levels, "LEVELS", c => c.JumpToMainLevlSelection()), (DialogButtons.Home, "HOME", c => c.JumpToMainMenu()));
        return screen;
    }

    /// <summary>A hidden full-screen dialog: a dimmer, a card with a title ribbon and its icon.</summary>
    private (SceneObject Root, Transform Card) Dialog(string name, string title, string icon, Rgba? ribbon = null)
    {
        var root = UiFactory.Backdrop(Canvas, name, Dimmer).SceneObject;
        var card = UiFactory.Panel(root.Transform, "Card", Anchor.Centre, new Vector2(0f, 20f), CardSize).Transform;
        var band = UiFactory.Image(card, "Ribbon", Sprites.RoundedRect, Anchor.Top, new Vector2(0f, -34f), new Vector2(460f, 76f), ribbon ?? UiPalette.Accent);
        UiFactory.Label(band.Transform, "Title", title, 38f, Anchor.Centre, new Vector2(0f, -3f), new Vector2(440f, 60f));
        UiFactory.Image(card, "Badge", Sprites.Circle, Anchor.TopLeft, new Vector2(-26f, -44f), new Vector2(96f, 96f), UiPalette.Gold).RaycastTarget = false;
        UiFactory.Image(card, "BadgeIcon", icon, Anchor.TopLeft, new Vector2(-6f, -24f), new Vector2(56f, 56f), Rgba.White).RaycastTarget = false;
        root.AddComponent<UiGroup>();
        root.AddComponent<DialogEntrance>().Card = card;
        root.SetActive(false);
        return (root, card);
    }

    private static Text Body(Transform card, string name, float top = 70f, float height = 230f) =>
        UiFactory.InkLabel(card, name, "", 30f, Anchor.Top, new Vector2(0f, top), new Vector2(560f, height));

    private static Button CloseButton(Transform card)
    {
        var close = UiFactory.Button(card, DialogButtons.Close, "", Anchor.TopRight, new Vector2(26f, -26f), new Vector2(64f, 64f), primary: false);
        close.KeyInput = Button.BackInput;
        UiFactory.Image(close.Transform, "Icon", Sprites.Cross, Anchor.Centre, new Vector2(0f, -3f), new Vector2(30f, 30f), UiPalette.Ink).RaycastTarget = false;
        return close;
    }

    /// <summary>Coins (gold), biscuits (warm brown) and score side by side.</summary>
    private static (Text Coins, Text Biscuits, Text Score) Rewards(Transform card)
    {
        Text Counter(string name, string icon, Rgba colour, float x)
        {
            var slot = UiFactory.Image(card, name, Sprites.RoundedRect, Anchor.Top, new Vector2(x, 90f), new Vector2(170f, 110f), colour.WithAlpha(0.18f)).Transform;
            UiFactory.Image(slot, "Icon", icon, Anchor.Top, new Vector2(0f, 8f), new Vector2(50f, 50f), colour);
            var label = UiFactory.Label(slot, "Value", "0", 36f, Anchor.Bottom, new Vector2(0f, -6f), new Vector2(160f, 46f));
            label.Color = colour;
            return label;
        }

        return (Counter("CoinReward", Sprites.Coin, UiPalette.Gold, -190f), Counter("BiscuitReward", Sprites.Biscuit, UiPalette.Biscuit, 0f), Counter("ScoreReward", Sprites.Star, UiPalette.Accent, 190f));
    }

    /// <summary>Three buttons along the card's foot, the first one primary.</summary>
    private void ButtonRow(Transform card, params (string Name, string Caption, Action<GameManagerScript> Act)[] buttons)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, act) = buttons[i];
            var button = UiFactory.Button(card, name, caption, Anchor.Bottom, new Vector2((i - 1) * ButtonSpacing, -30f), ButtonSize, primary: i == 0);
            wiring.Add((button, act));
        }
    }
}
