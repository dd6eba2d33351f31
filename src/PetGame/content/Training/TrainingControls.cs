using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Content.Menu;
using PetGame.Content.Sounds;
using PetGame.Content.Ui;
using PetGame.Platform.Audio;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;
using PetGame.Training;

namespace PetGame.Content.Training;

/// <summary>
/// The training stage's screen: the title, the way back, the coin and biscuit balances, a bar
/// of the eight command buttons along the bottom, and the no-bones dialog template on a
/// canvas of its own above the messages. The buttons start locked; the manager opens them.
/// </summary>
public static class TrainingControls
{
    /// <summary>The command buttons' object names, as the player reads their captions; tests and the bot tap them by these.</summary>
    public const string Sit = "Sit";
    public const string Jump = "Jump";
    public const string RollOver = "Roll over";
    public const string PlayDead = "Play dead";
    public const string Bark = "Bark";
    public const string Pet = "Pet";
    public const string Feed = "Feed";
    public const string Scold = "Scold";
    public const string Back = "Back";
    public const string NoBonesDialog = "NotEnoughBonesDIalog";

    private static readonly Vector2 CommandSize = new(124f, 108f);
    private const float CommandSpacing = 132f;

    /// <summary>Builds the screen and the dialog, wires them to <paramref name="manager"/>, and returns their two canvases.</summary>
    public static SceneObject[] Build(TrainingSceneManager manager)
    {
        var canvas = UiFactory.Canvas("Training canvas", sortOrder: 10);
        var screen = UiFactory.Stretch(canvas.Transform, "Training screen");
        MenuLook.Title(screen.Transform, "Training");
        MenuLook.Back(screen.Transform, manager.JumpToMainMenu);
        AddWallet(screen.Transform);

        var bar = UiFactory.Panel(screen.Transform, "Commands", Anchor.Bottom, new Vector2(0f, -24f), new Vector2((8 * CommandSpacing) + 14f, CommandSize.Y + 20f));
        var x = -3.5f * CommandSpacing;
        Button Next(string name, string icon, Action command)
        {
            var button = CommandButton(bar.Transform, name, icon, x, command);
            x += CommandSpacing;
            return button;
        }

        // Sit has no button of its own name: the eighth button carries it.
        manager.button1 = Next(Sit, Sprites.Paw, manager.PlaySit);
        manager.JumpButton = Next(Jump, Sprites.Bolt, manager.PlayJump);
        manager.RollOverButton = Next(RollOver, Sprites.Ring, manager.PlayRollOver);
        manager.playDeadButton = Next(PlayDead, Sprites.SadFace, manager.PlayDead);
        manager.BarkButton = Next(Bark, Sprites.Star, manager.BarkButtonCheck);
        manager.PetButton = Next(Pet, Sprites.Heart, manager.PetButtonCheck);
        manager.FeedButton = Next(Feed, Sprites.Biscuit, manager.FeedButtonCheck);
        manager.HitButton = Next(Scold, Sprites.Cross, manager.AttackButtonCheck);

        manager.NotEnoughBonesDIalog = NoBones();
        return [canvas.SceneObject, manager.NotEnoughBonesDIalog.Transform.Parent!.SceneObject];
    }

    private static void AddWallet(Transform screen)
    {
        var (coins, bones) = MenuLook.Balances(screen);
        var walletObject = new SceneObject("Wallet");
        walletObject.AddComponent<AudioSource>();
        var wallet = walletObject.AddComponent<CoinsManagerScript>();
        wallet.CoinTextObjects = [coins];
        wallet.BoneTextObjects = [bones];
        wallet.BoneSound = WorldSounds.BiscuitCrunch;
        wallet.ButtonSound = UiSounds.ButtonClick;
    }

    /// <summary>A square button with its icon over its caption; locked until the stage's start-up lock ends.</summary>
    private static Button CommandButton(Transform bar, string caption, string icon, float x, Action command)
    {
        var button = UiFactory.Button(bar, caption, caption, Anchor.Centre, new Vector2(x, 0f), CommandSize, command, primary: false);
        var label = button.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        label.FontSize = 22f;
        var labelRect = label.SceneObject.GetComponent<UiRect>()!;
        labelRect.AnchoredPosition = new Vector2(0f, 30f);
        UiFactory.Icon(button.Transform, caption + " icon", icon, Anchor.Centre, new Vector2(0f, -16f), new Vector2(50f, 50f), UiPalette.Accent).RaycastTarget = false;
        button.Interactable = false;
        return button;
    }

    /// <summary>The dialog shown when a feed is asked for with no biscuits left; each copy closes itself.</summary>
    private static SceneObject NoBones()
    {
        var canvas = UiFactory.Canvas("Training dialogs", sortOrder: MessageHud.SortOrder + 10);
        var root = UiFactory.Stretch(canvas.Transform, NoBonesDialog);
        UiFactory.Backdrop(root.Transform, "Dimmer", new Rgba(0.08f, 0.06f, 0.14f, 0.55f));
        var card = UiFactory.Panel(root.Transform, "Card", Anchor.Centre, Vector2.Zero, new Vector2(620f, 400f));
        UiFactory.Icon(card.Transform, "Biscuit", Sprites.Biscuit, Anchor.Top, new Vector2(0f, 28f), new Vector2(96f, 96f), UiPalette.Biscuit);
        UiFactory.InkLabel(card.Transform, "Title", "NO BISCUITS LEFT!", 44f, Anchor.Top, new Vector2(0f, 136f), new Vector2(580f, 60f));
        UiFactory.InkLabel(card.Transform, "Text", "Win levels to earn more biscuits\nfor your cat.", 28f, Anchor.Top, new Vector2(0f, 200f), new Vector2(560f, 80f));
        var closer = root.SceneObject.AddComponent<ClosableDialog>();
        // Escape closes it as it closes every card.
        UiFactory.Button(card.Transform, DialogButtons.Close, "OK", Anchor.Bottom, new Vector2(0f, -28f), new Vector2(220f, 70f), closer.Close).KeyInput = Button.BackInput;
        root.SceneObject.AddComponent<PanelPopIn>();
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
