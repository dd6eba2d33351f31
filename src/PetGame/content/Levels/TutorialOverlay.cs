using System.Numerics;
using PetGame.Guidance;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Levels;

/// <summary>
/// What the first-play tutorial shows over the HUD: the tip box, a beating ring on each
/// control it explains (kept inside the window), and a hand pointing at the camera pad.
/// The messages that pop up meanwhile take their place below the tip box. Built once a scene; every
/// level's objectives hub gets its own (disabled) tutorial wired to it.
/// </summary>
public sealed class TutorialOverlay
{
    private readonly LevelHud hud;

    private TutorialOverlay(LevelHud hud) => this.hud = hud;

    public SceneObject TipDialog { get; private set; } = null!;
    public Text TipText { get; private set; } = null!;
    public SceneObject TouchPadHand { get; private set; } = null!;
    public SceneObject JoystickCircle { get; private set; } = null!;
    public SceneObject JumpCircle { get; private set; } = null!;
    public SceneObject AttackCircle { get; private set; } = null!;
    public SceneObject TongueCircle { get; private set; } = null!;
    public SceneObject ReleaseTongueCircle { get; private set; } = null!;
    public SceneObject HealthCircle { get; private set; } = null!;

    public static TutorialOverlay Build(LevelHud hud)
    {
        var overlay = new TutorialOverlay(hud);
        var tip = UiFactory.Panel(hud.Canvas, "TipDialog", Anchor.Top, new Vector2(0f, 156f), new Vector2(760f, 120f));
        overlay.TipText = UiFactory.InkLabel(tip.Transform, "TipText", "", 30f, Anchor.Centre, new Vector2(0f, -16f), new Vector2(720f, 60f));
        var keyHint = tip.SceneObject.AddComponent<TutorialKeyHint>();
        keyHint.TipText = overlay.TipText;
        keyHint.HintText = UiFactory.InkLabel(tip.Transform, "KeyHint", "", 20f, Anchor.Centre, new Vector2(0f, 30f), new Vector2(720f, 30f));
        UiFactory.Image(tip.Transform, "Bulb", Sprites.Star, Anchor.Left, new Vector2(-22f, 0f), new Vector2(54f, 54f), UiPalette.Gold).RaycastTarget = false;
        overlay.TipDialog = tip.SceneObject;
        overlay.TipDialog.SetActive(false);

        var hand = UiFactory.Image(hud.Canvas, "TouchPadHand", Sprites.Hand, new Vector2(0.72f, 0.52f), Vector2.Zero, new Vector2(120f, 120f), Rgba.White);
        hand.RaycastTarget = false;
        hand.SceneObject.AddComponent<Pulse>();
        overlay.TouchPadHand = hand.SceneObject;
        overlay.TouchPadHand.SetActive(false);

        overlay.JoystickCircle = Ring(hud.Joystick, 1.25f);
        overlay.JumpCircle = Ring(hud.Jump, 1.35f);
        overlay.AttackCircle = Ring(hud.Attack, 1.35f);
        overlay.TongueCircle = Ring(hud.Tongue, 1.35f);
        overlay.ReleaseTongueCircle = Ring(hud.ReleaseTongue, 1.35f);
        // Round the bar's heart: a ring round the whole long bar would shrink to a circle in its middle.
        overlay.HealthCircle = Ring(hud.HealthBar.Transform.Find("Heart")!.SceneObject, 1.7f);
        return overlay;
    }

    /// <summary>Has the text messages of the scene's message hub pop up below the tip box while it is shown.</summary>
    public void KeepMessagesClear(NotificationManager messages)
    {
        var tip = TipDialog.GetComponent<UiRect>()!;
        foreach (var template in new[] { messages.MessageToUserMini, messages.MessageToUser, messages.NotificationObj })
        {
            template?.GetComponent<MessagePopAnimation>()?.KeepClearOf.Add(tip);
        }
    }

    /// <summary>Adds the disabled tutorial to a level's objectives hub object, wired to this overlay and the HUD's controls.</summary>
    public LevelObjectiveTutorialLevel AttachTo(SceneObject hubObject)
    {
        var tutorial = hubObject.AddComponent<LevelObjectiveTutorialLevel>();
        tutorial.Enabled = false;
        tutorial.TipDialog = TipDialog;
        tutorial.TipText = TipText;
        tutorial.AttackButton = hud.Attack;
        tutorial.AttackCircle = AttackCircle;
        tutorial.JumpButton = hud.Jump;
        tutorial.JumpButtonCircle = JumpCircle;
        tutorial.TongueButton = hud.Tongue;
        tutorial.TongueButtonCircle = TongueCircle;
        tutorial.DeTongueButton = hud.ReleaseTongue;
        tutorial.DeTongueCircle = ReleaseTongueCircle;
        tutorial.HealthBar = hud.HealthBar;
        tutorial.HealthBarCircle = HealthCircle;
        tutorial.JoystickButton = hud.Joystick;
        tutorial.JoystickCircle = JoystickCircle;
        tutorial.TouchPadButton = hud.CameraPad;
        tutorial.TouchPadHand = TouchPadHand;
        hubObject.AddComponent<DogTutorialHelper>();
        return tutorial;
    }

    /// <summary>A beating gold ring round a control, <paramref name="scale"/> times its size, hidden until the tutorial shows it.</summary>
    private static SceneObject Ring(SceneObject control, float scale)
    {
        var size = control.GetComponent<UiRect>()!.SizeDelta * scale;
        var ring = UiFactory.Image(control.Transform, "Highlight", Sprites.Ring, Anchor.Centre, Vector2.Zero, size, UiPalette.Gold);
        ring.RaycastTarget = false;
        ring.SceneObject.AddComponent<Pulse>();
        ring.SceneObject.SetActive(false);
        return ring.SceneObject;
    }
}
