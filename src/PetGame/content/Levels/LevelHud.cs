using System.Numerics;
using PetGame.Content.Sounds;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Audio;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Tweens;
using PetGame.Platform.Ui;
using PetGame.Platform.Ui.Controls;

namespace PetGame.Content.Levels;

/// <summary>
/// The play HUD of a level scene: coin and biscuit counters, the score with its item meter,
/// the energy bar, the pause button, the objective rows panel, the on-screen controls and the
/// win confetti. The controls start hidden: the level shows them when play begins.
/// </summary>
public sealed class LevelHud
{
    public const string PauseButtonName = "PauseButton";
    public const string ObjectivePanelName = "ObjectivePanel";

    private static readonly Rgba CardWhite = new(1f, 1f, 1f, 0.92f);

    private LevelHud(Transform canvas) => Canvas = canvas;

    public Transform Canvas { get; }
    public Text CoinText { get; private set; } = null!;
    public Text BoneText { get; private set; } = null!;
    public Text ScoreText { get; private set; } = null!;
    public ItemMeterTabHolder ItemMeter { get; private set; } = null!;
    public UILevelObjectiveManager Rows { get; private set; } = null!;
    public SceneObject ObjectivePanel { get; private set; } = null!;
    public SceneObject CameraPad { get; private set; } = null!;
    public SceneObject Joystick { get; private set; } = null!;
    public SceneObject Jump { get; private set; } = null!;
    public SceneObject Attack { get; private set; } = null!;

    /// <summary>A dimmed copy of the attack button in its place, shown while the head-butt cools down, with a ring that fills and the copy's icon.</summary>
    public SceneObject AttackCooldown { get; private set; } = null!;
    public Image AttackCooldownRing { get; private set; } = null!;
    public Image AttackCooldownIcon { get; private set; } = null!;
    public SceneObject Tongue { get; private set; } = null!;
    public SceneObject ReleaseTongue { get; private set; } = null!;
    public SceneObject Run { get; private set; } = null!;

    /// <summary>Toggles slow motion ("TimeButton").</summary>
    public SceneObject SlowMotion { get; private set; } = null!;

    /// <summary>Plays the pet's sad pose ("sad").</summary>
    public SceneObject Sad { get; private set; } = null!;

    /// <summary>Shown by the pet's touch handling while it stands at food.</summary>
    public SceneObject Feed { get; private set; } = null!;

    /// <summary>Templates of a food's pointers (a marker over it, an arrow at the screen edge) and the layer they are copied into.</summary>
    public SceneObject FoodMarker { get; private set; } = null!;
    public SceneObject FoodArrow { get; private set; } = null!;
    public Transform Pointers { get; private set; } = null!;

    /// <summary>Keeps the edge arrows on the pointer layer off the panels listed in it.</summary>
    public EdgeArrowArea ArrowArea { get; private set; } = null!;
    public SceneObject HealthBar { get; private set; } = null!;

    /// <summary>The energy bar's fill (0 to 1), which the pet's energy drives.</summary>
    public Image EnergyFill { get; private set; } = null!;
    public SceneObject Pause { get; private set; } = null!;
    public SceneObject WinParticles { get; private set; } = null!;

    /// <summary>The controls switched on and off as one group while playing.</summary>
    public List<Transform> GameUI => [CameraPad.Transform, Joystick.Transform, Jump.Transform, Attack.Transform, Tongue.Transform, Run.Transform, SlowMotion.Transform, Sad.Transform, HealthBar.Transform, Pause.Transform];

    public static LevelHud Build()
    {
        var canvas = UiFactory.Canvas("HUD").Transform;
        var hud = new LevelHud(canvas);

        // First, so the markers over things in the world draw beneath every HUD panel.
        hud.Pointers = UiFactory.Stretch(canvas, "Pointers").Transform;
        hud.ArrowArea = hud.Pointers.SceneObject.AddComponent<EdgeArrowArea>();
        hud.BuildCounters();
        hud.BuildScore();
        hud.BuildObjectivePanel();
        hud.BuildControls();
        var confetti = UiFactory.Stretch(canvas, "WinParticles").SceneObject;
        confetti.AddComponent<AudioSource>();
        confetti.AddComponent<ConfettiBurst>().Fanfare = UiSounds.WinFanfare;
        confetti.SetActive(false);
        hud.WinParticles = confetti;
        return hud;
    }

    private void BuildCounters()
    {
        var coins = UiFactory.Panel(Canvas, "Coins", Anchor.TopLeft, new Vector2(24f, 20f), new Vector2(196f, 62f), CardWhite).Transform;
        UiFactory.Image(coins, "CoinIcon", Sprites.Coin, Anchor.Left, new Vector2(10f, 0f), new Vector2(46f, 46f), UiPalette.Gold);
        CoinText = UiFactory.InkLabel(coins, "CoinText", "0", 32f, Anchor.Left, new Vector2(64f, 0f), new Vector2(120f, 48f), TextAlignment.Left);
        var bones = UiFactory.Panel(Canvas, "Biscuits", Anchor.TopLeft, new Vector2(232f, 20f), new Vector2(150f, 62f), CardWhite).Transform;
        UiFactory.Image(bones, "BiscuitIcon", Sprites.Biscuit, Anchor.Left, new Vector2(10f, 0f), new Vector2(48f, 48f), UiPalette.Biscuit);
        BoneText = UiFactory.InkLabel(bones, "BiscuitText", "0", 32f, Anchor.Left, new Vector2(66f, 0f), new Vector2(76f, 48f), TextAlignment.Left);
    }

    private void BuildScore()
    {
        var score = UiFactory.Panel(Canvas, "Score", Anchor.Top, new Vector2(0f, 20f), new Vector2(190f, 62f), CardWhite).Transform;
        UiFactory.Image(score, "StarIcon", Sprites.Star, Anchor.Left, new Vector2(12f, 0f), new Vector2(44f, 44f), UiPalette.Gold);
        ScoreText = UiFactory.InkLabel(score, "ScoreText", "0", 34f, Anchor.Left, new Vector2(64f, 0f), new Vector2(110f, 48f), TextAlignment.Left);

        var meter = UiFactory.Rect(Canvas, "ItemMeter", Anchor.Top, new Vector2(0f, 92f), new Vector2(420f, 44f)).SceneObject;
        ItemMeter = meter.AddComponent<ItemMeterTabHolder>();
        // The name swells about its right end and the count about its left end, away from the "x" between them.
        ItemMeter.ItemName = UiFactory.Label(meter.Transform, "ItemName", "", 28f, Anchor.Left, new Vector2(300f, 0f), new Vector2(300f, 44f), TextAlignment.Right);
        ItemMeter.ItemName.GetComponent<UiRect>()!.Pivot = Anchor.Right;
        ItemMeter.CrossText = UiFactory.Label(meter.Transform, "Cross", "x", 26f, Anchor.Left, new Vector2(306f, 0f), new Vector2(30f, 44f));
        ItemMeter.ItemNUmber = UiFactory.Label(meter.Transform, "ItemNumber", "1", 32f, Anchor.Left, new Vector2(340f, 0f), new Vector2(70f, 44f), TextAlignment.Left);
        foreach (var label in new[] { ItemMeter.ItemName, ItemMeter.CrossText, ItemMeter.ItemNUmber })
        {
            label.Color = UiPalette.Gold;
            label.Alpha = 0f;
        }
    }

    private void BuildObjectivePanel()
    {
        // The card stretches across its holder and grows 70 units a row as the rows come.
        var holder = UiFactory.Rect(Canvas, ObjectivePanelName, Anchor.TopLeft, new Vector2(24f, 100f), new Vector2(372f, 0f));
        var panel = RowCard.Growing(holder.Transform, "RowsCard", CardWhite, 56f);
        UiFactory.InkLabel(panel.Transform, "Title", "OBJECTIVES", 24f, Anchor.TopLeft, new Vector2(18f, 12f), new Vector2(300f, 34f), TextAlignment.Left);
        var template = UiFactory.Rect(panel.Transform, "Row", Anchor.TopLeft, new Vector2(14f, 56f), new Vector2(344f, 60f));
        var row = template.SceneObject.AddComponent<UILevelObjectiveRow>();
        UiFactory.Image(template.Transform, "Icon", Sprites.Paw, Anchor.Left, new Vector2(2f, -8f), new Vector2(30f, 30f), UiPalette.Accent);
        row.DetailText = UiFactory.InkLabel(template.Transform, "Detail", "", 21f, Anchor.TopLeft, new Vector2(40f, 0f), new Vector2(290f, 30f), TextAlignment.Left);
        (row.CountFillerImage, row.CounterText) = RowCard.Track(template.Transform, new Vector2(40f, 32f), new Vector2(220f, 26f), UiPalette.Accent, 22f);
        row.TickImage = UiFactory.Image(template.Transform, "Tick", Sprites.Check, Anchor.TopLeft, new Vector2(272f, 26f), new Vector2(34f, 34f), UiPalette.Success);
        row.TickImage.SceneObject.SetActive(false);
        template.SceneObject.SetActive(false);

        var rows = new SceneObject("Rows", holder.Transform).AddComponent<UILevelObjectiveManager>();
        rows.RowObject = template.Transform;
        rows.TabInstantiateTo = panel.Transform;
        Rows = rows;
        ObjectivePanel = holder.SceneObject;
        ObjectivePanel.SetActive(false);
    }

    /// <summary>Cats swipe with claws and the big hoofed pets stamp: their action buttons show it; the others keep the paw.</summary>
    private void ActionPictures()
    {
        var pictures = Canvas.SceneObject.AddComponent<PetButtonImageSetter>();
        pictures.Attack = Attack.GetComponent<TouchButton>();
        pictures.Jump = Jump.GetComponent<TouchButton>();
        pictures.Tongue = Tongue.GetComponent<TouchButton>();
        pictures.DeTongue = ReleaseTongue.GetComponent<TouchButton>();
        (pictures.CatAttacks, pictures.CatJumps, pictures.CatTongues, pictures.CatDeTongues) = (Sprites.Claw, Sprites.Arrow, Sprites.Tongue, Sprites.Cross);
        (pictures.HorseAttacks, pictures.HorseJumps, pictures.HorseTongues, pictures.HorseDeTongues) = (Sprites.Hoof, Sprites.Arrow, Sprites.Tongue, Sprites.Cross);
    }

    /// <summary>The keyboard key of a control's input, on a cap at its lower edge (a child, so it shows and hides with the control).</summary>
    internal static Text KeyCap(SceneObject control, string inputName)
    {
        var cap = control.AddComponent<KeyCapLabel>();
        cap.InputName = inputName;
        cap.Caption = UiFactory.InkLabel(control.Transform, "KeyCap", "", 18f, Anchor.Bottom, new Vector2(0f, 4f), new Vector2(120f, 24f));
        return cap.Caption;
    }

    /// <summary>The attack button's cooling copy: the same circle, a light ring filling over it, the icon greyed and the key cap.</summary>
    private void BuildAttackCooldown()
    {
        var place = Attack.GetComponent<UiRect>()!;
        var face = UiFactory.Image(Canvas, "AttackCooldown", Sprites.Circle, place.AnchorMin, place.AnchoredPosition, place.SizeDelta, UiPalette.ControlBase);
        AttackCooldownRing = UiFactory.Image(face.Transform, "Ring", Sprites.Circle, new Vector2(0.5f), Vector2.Zero, place.SizeDelta, Rgba.White.WithAlpha(0.25f));
        AttackCooldownRing.FillMethod = FillMethod.Radial;
        AttackCooldownIcon = UiFactory.Image(face.Transform, "Icon", Sprites.Paw, new Vector2(0.5f), Vector2.Zero, place.SizeDelta * 0.56f, Rgba.White.WithAlpha(0.4f));
        foreach (var image in new[] { face, AttackCooldownRing, AttackCooldownIcon })
        {
            image.RaycastTarget = false;
        }

        var caption = KeyCap(face.SceneObject, Attack.GetComponent<TouchButton>()!.InputName);
        caption.Color = caption.Color.WithAlpha(0.5f);
        AttackCooldown = face.SceneObject;
        AttackCooldown.SetActive(false);
    }

    private void BuildControls()
    {
        CameraPad = UiFactory.DragPad(Canvas, new Vector2(0.45f, 0.15f), Vector2.One).SceneObject;
        Joystick = UiFactory.Joystick(Canvas, Anchor.BottomLeft, new Vector2(60f, -40f), 230f).SceneObject;
        Jump = UiFactory.TouchButton(Canvas, "Jump", Sprites.Arrow, Anchor.BottomRight, new Vector2(-40f, -40f), 140f).SceneObject;
        Attack = UiFactory.TouchButton(Canvas, "Attack", Sprites.Paw, Anchor.BottomRight, new Vector2(-200f, -40f), 124f).SceneObject;
        Tongue = UiFactory.TouchButton(Canvas, "Toungue", Sprites.Tongue, Anchor.BottomRight, new Vector2(-56f, -204f), 120f).SceneObject;
        Run = UiFactory.TouchButton(Canvas, "run", Sprites.Bolt, Anchor.BottomRight, new Vector2(-344f, -40f), 100f).SceneObject;
        SlowMotion = UiFactory.TouchButton(Canvas, "TimeButton", Sprites.Clock, Anchor.BottomRight, new Vector2(-74f, -344f), 84f).SceneObject;
        Sad = UiFactory.TouchButton(Canvas, "sad", Sprites.SadFace, Anchor.BottomRight, new Vector2(-74f, -444f), 84f).SceneObject;
        var release = UiFactory.TouchButton(Canvas, "Toungue", Sprites.Cross, Anchor.BottomRight, new Vector2(-200f, -190f), 100f);
        release.SceneObject.Name = "ReleaseTongueButton";
        ReleaseTongue = release.SceneObject;
        Feed = UiFactory.TouchButton(Canvas, "FeedButton", Sprites.Biscuit, Anchor.BottomRight, new Vector2(-344f, -170f), 110f).SceneObject;

        FoodMarker = UiFactory.Icon(Canvas, "FoodMarker", Sprites.Biscuit, Anchor.TopLeft, Vector2.Zero, new Vector2(54f, 54f), UiPalette.Biscuit).SceneObject;
        FoodArrow = UiFactory.Icon(Canvas, "FoodArrow", Sprites.Arrow, Anchor.TopLeft, Vector2.Zero, new Vector2(46f, 46f), UiPalette.Gold).SceneObject;
        FoodMarker.SetActive(false);
        FoodArrow.SetActive(false);

        // Pointers are placed by their centre: a marker centred over the thing, an arrow centred on its spot by the edge.
        FoodMarker.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f);
        FoodArrow.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f);

        var health = UiFactory.Rect(Canvas, "HealthBar", Anchor.TopRight, new Vector2(-128f, 30f), new Vector2(290f, 46f));
        UiFactory.Image(health.Transform, "Heart", Sprites.Heart, Anchor.Left, Vector2.Zero, new Vector2(44f, 44f), UiPalette.Danger);
        EnergyFill = UiFactory.FillBar(health.Transform, "Energy", Anchor.Left, new Vector2(52f, 0f), new Vector2(230f, 30f), UiPalette.Success);
        EnergyFill.FillAmount = 1f;
        HealthBar = health.SceneObject;

        // The pause button is the "PauseButton" input: the quest manager of what is played opens the pause menu on it.
        Pause = UiFactory.TouchButton(Canvas, PauseButtonName, Sprites.Pause, Anchor.TopRight, new Vector2(-24f, 22f), 84f).SceneObject;
        Pause.Name = PauseButtonName;

        foreach (var control in GameUI)
        {
            control.SceneObject.SetActive(false);
        }

        foreach (var panel in new[] { "Coins", "Biscuits", "Score", "RowsCard" })
        {
            ArrowArea.Panels.Add(Canvas.FindDeep(panel)!.SceneObject.GetComponent<UiRect>()!);
        }

        ArrowArea.Panels.AddRange(GameUI.Select(control => control.SceneObject.GetComponent<UiRect>()!).Where(rect => rect != CameraPad.GetComponent<UiRect>()));

        foreach (var button in new[] { Jump, Attack, Tongue, Run, SlowMotion, Sad, ReleaseTongue, Feed, Pause })
        {
            KeyCap(button, button.GetComponent<TouchButton>()!.InputName);
        }

        BuildAttackCooldown();
        ArrowArea.Panels.AddRange([.. new[] { Feed, ReleaseTongue, AttackCooldown }.Select(control => control.GetComponent<UiRect>()!)]);

        ReleaseTongue.SetActive(false);
        ActionPictures();
        Feed.SetActive(false);
    }
}
