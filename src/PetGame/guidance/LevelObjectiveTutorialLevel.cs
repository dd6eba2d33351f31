using System.Collections;
using System.Numerics;
using PetGame.Level;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Ui;

namespace PetGame.Guidance;

/// <summary>
/// The first-play tutorial: shows the on-screen controls one at a time (camera pad, joystick,
/// jump, attack, tongue, energy bar) with a one-line tip, waits until the player has used each,
/// then shrinks and hides them all and hands the level to its objectives hub on the same object.
/// Disabled in the scene; the objectives hub enables it on the first level ever played. Every
/// wait is in real time, so the tutorial runs on while the game is paused.
/// </summary>
public sealed class LevelObjectiveTutorialLevel : Component
{
    public const string CameraTip = "TOUCH SCREEN TO ROTATE CAMERA";
    public const string JoystickTip = "USE JOYSTIC TO MOVE THE PET";
    public const string JumpTip = "USE JUMP BUTTON FOR JUMP";
    public const string AttackTip = "USE ATTACK BUTTON TO ATTACK OBJECTS";
    public const string TongueTip = "USE TONGUE BUTTON TO GRAP OBJECTS";
    public const string HealthTip = "KEEPING SEEING HEALTH, IF HEALTH IS LOW EAT FOOD";

    /// <summary>The step after the last one: only the closing sequences run.</summary>
    public const int EndingState = 11;

    public SceneObject? TipDialog;
    public Text? TipText;
    public SceneObject? AttackButton;
    public SceneObject? AttackCircle;
    public SceneObject? JumpButton;
    public SceneObject? JumpButtonCircle;
    public SceneObject? TongueButton;
    public SceneObject? TongueButtonCircle;

    /// <summary>Releases a grabbed object; kept hidden for the whole tutorial.</summary>
    public SceneObject? DeTongueButton;

    /// <summary>Highlight of the release button; the tutorial never shows it.</summary>
    public SceneObject? DeTongueCircle;

    public SceneObject? HealthBar;
    public SceneObject? HealthBarCircle;
    public SceneObject? JoystickButton;
    public SceneObject? JoystickCircle;
    public SceneObject? TouchPadButton;
    public SceneObject? TouchPadHand;

    private static readonly WaitRealSeconds Beat = new(0.4f);
    private static readonly WaitRealSeconds Pop = new(0.3f);
    private static readonly WaitRealSeconds Second = new(1f);

    private readonly Dictionary<SceneObject, Vector3> ownScales = [];

    private int stateOfTutorail;
    private Vector3 TempScale;

    /// <summary>The step counter: even while a step's introduction is due, odd while its input is awaited, 11 at the end.</summary>
    public int State => stateOfTutorail;

    /// <summary>Remembers each control's own size: the tutorial shrinks them to nothing and gives them back when it ends.</summary>
    protected override void OnActivated()
    {
        foreach (var control in Shrunk())
        {
            ownScales.TryAdd(control, control.Transform.LocalScale);
        }
    }

    protected override void OnUpdate()
    {
        DeTongueButton?.SetActive(false);
        switch (stateOfTutorail)
        {
            case 0:
                Introduce(StartTouchPad());
                break;
            case 2:
                Introduce(StartJoystick());
                break;
            case 4:
                Introduce(StartJump());
                break;
            case 6:
                Introduce(StartAttack());
                break;
            case 8:
                Introduce(StartTongue());
                break;
            case 10:
                Introduce(StartHealth());
                break;
            case 1:
                CompleteWhen(TouchInput.GetAxis("VerticleTouch") != 0f || TouchInput.GetAxis("HorizontalTouch") != 0f, TouchPadHand);
                break;
            case 3:
                CompleteWhen(TouchInput.GetAxis("HorizontalMove") != 0f || TouchInput.GetAxis("VerticleMove") != 0f, JoystickCircle);
                break;
            case 5:
                CompleteWhen(TouchInput.GetButtonDown("Jump"), JumpButtonCircle);
                break;
            case 7:
                CompleteWhen(TouchInput.GetButtonDown("Attack"), AttackCircle);
                break;
            case 9:
                CompleteWhen(TouchInput.GetButtonDown("Toungue"), TongueButtonCircle);
                break;
        }
    }

    public IEnumerator StartTouchPad()
    {
        yield return Beat;
        TouchPadButton?.SetActive(true);
        yield return Beat;
        TouchPadHand?.SetActive(true);
        yield return Beat;
        ShowTip(CameraTip);
    }

    public IEnumerator StartJoystick()
    {
        yield return Second;
        if (JoystickButton is { } joystick)
        {
            joystick.Transform.LocalScale = Vector3.Zero;
            joystick.SetActive(true);
        }

        yield return Pop;
        GrowBack(JoystickButton, Vector3.One);
        yield return Beat;
        JoystickCircle?.SetActive(true);
        yield return Beat;
        ShowTip(JoystickTip);
    }

    public IEnumerator StartJump()
    {
        yield return Second;
        yield return StartSequence(PopIn(JumpButton, JumpButtonCircle, JumpTip));
    }

    public IEnumerator StartAttack()
    {
        yield return Second;
        yield return StartSequence(PopIn(AttackButton, AttackCircle, AttackTip));
    }

    public IEnumerator StartTongue() => PopIn(TongueButton, TongueButtonCircle, TongueTip);

    public IEnumerator StartHealth()
    {
        HealthBar?.SetActive(true);
        yield return Beat;
        HealthBarCircle?.SetActive(true);
        yield return Beat;
        ShowTip(HealthTip);
        StartSequence(EndHealth());
    }

    public IEnumerator EndHealth()
    {
        yield return new WaitRealSeconds(2f);
        HealthBarCircle?.SetActive(false);
        yield return Beat;
        TipDialog?.SetActive(false);
        StartSequence(DeActivateAllButtons());
    }

    public IEnumerator DeActivateAllButtons()
    {
        yield return new WaitRealSeconds(1.5f);
        foreach (var control in Shrunk())
        {
            Engine.Tweens.Scale(control.Transform, Vector3.Zero, 1f).SetRealTime();
        }

        DeTongueButton?.SetActive(false);
        yield return Second;
        HideControls();
        yield return Second;
        HideControls();
        RestoreScales();
        Engine.Log.Error("TUTORIAL ENDED");
        GetComponent<LevelObjectiveManager>()?.StartLevelAfterTutorial();
        Enabled = false;
    }

    private void Introduce(IEnumerator introduction)
    {
        stateOfTutorail++;
        StartSequence(introduction);
    }

    /// <summary>Ends an awaited step when its input is seen this frame: its highlight and the tip go away.</summary>
    private void CompleteWhen(bool inputSeen, SceneObject? highlight)
    {
        if (!inputSeen)
        {
            return;
        }

        highlight?.SetActive(false);
        TipDialog?.SetActive(false);
        stateOfTutorail++;
    }

    /// <summary>Shows a button from nothing, grows it back to its own size, then its highlight and tip.</summary>
    private IEnumerator PopIn(SceneObject? button, SceneObject? highlight, string tip)
    {
        if (button is not null)
        {
            TempScale = button.Transform.LocalScale;
            button.Transform.LocalScale = Vector3.Zero;
            button.SetActive(true);
        }

        yield return Pop;
        GrowBack(button, TempScale);
        yield return Beat;
        highlight?.SetActive(true);
        yield return Beat;
        ShowTip(tip);
    }

    private void GrowBack(SceneObject? button, Vector3 scale)
    {
        if (button is not null)
        {
            Engine.Tweens.Scale(button.Transform, scale, 0.3f).SetRealTime();
        }
    }

    private void ShowTip(string tip)
    {
        if (TipText is not null)
        {
            TipText.Value = tip;
        }

        TipDialog?.SetActive(true);
    }

    /// <summary>The controls the closing tween shrinks.</summary>
    private IEnumerable<SceneObject> Shrunk()
    {
        foreach (var control in new[] { AttackButton, JumpButton, TongueButton, HealthBar, JoystickButton, TouchPadButton })
        {
            if (control is not null)
            {
                yield return control;
            }
        }
    }

    /// <summary>The hidden controls get their own size back, so the level's controls show full size when play switches them on.</summary>
    private void RestoreScales()
    {
        foreach (var (control, scale) in ownScales)
        {
            control.Transform.LocalScale = scale;
        }
    }

    private void HideControls()
    {
        foreach (var control in new[] { AttackButton, JumpButton, TongueButton, DeTongueButton, HealthBar, JoystickButton, TouchPadButton })
        {
            control?.SetActive(false);
        }
    }
}
