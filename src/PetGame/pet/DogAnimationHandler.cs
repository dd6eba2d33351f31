using System.Collections;
using PetGame.Level;
using PetGame.Platform.Animation;
using PetGame.Platform.Audio;
using PetGame.Platform.Characters;
using PetGame.Platform.Messaging;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.Pet;

/// <summary>
/// Turns the pet's buttons and stick into its animator's parameters and action sounds. Each
/// action keeps a flag so that it cannot restart before its clip ends: the clips call
/// <see cref="JumpSetOff"/>, <see cref="ActionSetOff"/>, <see cref="StopInteraction"/> and
/// <see cref="setallFeedOff"/> at their ends, and <see cref="playWalk"/>/<see cref="playHit"/> on
/// footfalls and hits. Actions on the spot (sad, attack) hold the pet still through
/// <see cref="ThirdPersonInputMobile.MoveCheck"/>.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The scene content names both the jump flag `Jump` and the jump clip list `jump`.")]
public sealed class DogAnimationHandler : Component
{
    /// <summary>How long the sad action blocks a new one and holds the pet still, in game seconds.</summary>
    public const float SadSeconds = 2f;

    /// <summary>Stick values closer to zero than this count as centred.</summary>
    private const float DeadZone = 0.05f;

    public ThirdPersonInputMobile? TPIM;

    public Animator? Anim;

    /// <summary>A jump may start.</summary>
    public bool Jump = true;

    public AudioSource? AS;

    public List<AudioClip> Bark = [];

    public List<AudioClip> Walk = [];

    public List<AudioClip> jump = [];

    public List<AudioClip> Hit = [];

    public List<AudioClip> Lick = [];

    public List<AudioClip> Eating = [];

    public int barkCount;

    public int walkCount;

    public int JumpCount;

    public int HitCount;

    public int lickCount;

    /// <summary>The sad action may start.</summary>
    public bool SadCheck = true;

    /// <summary>An attack may start.</summary>
    public bool Attack = true;

    /// <summary>The last "VerticleMove" value.</summary>
    public float tempVer;

    /// <summary>The last "HorizontalMove" value.</summary>
    public float tempHori;

    private ThirdPersonMotor? motor;

    /// <summary>
    /// The locomotion blend for a stick at (<paramref name="horizontal"/>, <paramref name="vertical"/>),
    /// or null when no rule applies and the animator keeps its value. Later rules win.
    /// </summary>
    public static float? LocomotionBlend(float vertical, float horizontal)
    {
        float? blend = null;
        if (vertical > DeadZone)
        {
            blend = vertical;
        }
        else if (vertical < -DeadZone)
        {
            blend = horizontal < DeadZone && horizontal < vertical ? -horizontal : -vertical;
        }

        if (vertical < horizontal && horizontal > 0f)
        {
            blend = horizontal;
        }

        if (horizontal == 1f || vertical == -1f || vertical == 1f || horizontal == -1f)
        {
            blend = 1f;
        }

        if (vertical > -DeadZone && vertical < DeadZone && horizontal > -DeadZone && horizontal < DeadZone)
        {
            blend = 0f;
        }

        return blend;
    }

    /// <summary>End of a jump clip.</summary>
    public void JumpSetOff()
    {
        Jump = true;
        setallNimationsOff();
        Attack = true;
    }

    /// <summary>End of an attack clip: the pet may move, attack and jump again.</summary>
    public void ActionSetOff()
    {
        SetMoveCheck(true);
        Attack = true;
        Anim?.SetBool("attack", false);
        Jump = true;
    }

    /// <summary>End of an interaction clip.</summary>
    public void StopInteraction()
    {
        setallNimationsOff();
        Anim?.SetBool("interact", false);
    }

    /// <summary>Eating starts (the feed button): the eating pose and sound, and the game controls hide.</summary>
    public void setallFeedOn()
    {
        if (Eating.Count > 0)
        {
            playAudio(Eating[0]);
        }

        SetBools(false, "run", "walk", "attack", "jump");
        Anim?.SetBool("feed", true);
        ItemInteractManager.Live?.DeActivateGameUI();
    }

    /// <summary>End of the eating clip: the game controls come back.</summary>
    public void setallFeedOff()
    {
        SetBools(false, "run", "walk", "attack", "jump", "feed");
        ItemInteractManager.Live?.ActivateGameUI();
    }

    public void playAudio(AudioClip clip) => AS?.PlayOneShot(clip);

    /// <summary>
    /// A footfall: a step sound and a footprint, by the footprint maker on the pet itself where
    /// the scene gives it one (test rooms and the menu's stage do not).
    /// </summary>
    public void playWalk()
    {
        PlayNext(Walk, ref walkCount);
        Messages.Send(SceneObject, nameof(DogFootStepHandler.GenerateFootStep));
    }

    public void playHit() => PlayNext(Hit, ref HitCount);

    /// <summary>
    /// True while the animator is still in <paramref name="state"/>. An action is not taken
    /// again until its state has been left: a press between the clip's end event and the
    /// animator's way out would set the action's parameter again, the state would stay at its
    /// end and the event that frees the action would never come back.
    /// </summary>
    public bool IsStillIn(string state) => Anim is not null && Anim.IsInState(state);

    /// <summary>Switches every movement action off; "sad", "feed" and "interact" are left alone.</summary>
    public void setallNimationsOff() => SetBools(false, "run", "walk", "attack", "jump");

    protected override void OnStarted()
    {
        barkCount = walkCount = JumpCount = HitCount = lickCount = 0;
        Anim = GetComponent<Animator>();
        AS = GetComponent<AudioSource>();
        motor = TPIM?.Motor ?? GetComponent<ThirdPersonMotor>();
    }

    protected override void OnUpdate()
    {
        SadButtonCheck();
        JumpButtonCheck();
        AttackButtonCheck();
        WalkButtonCheck();
        RunButtonCheck();
        TongueCheck();
    }

    private void SadButtonCheck()
    {
        if (!TouchInput.GetButtonDown("sad") || !SadCheck || IsStillIn(PetAnimations.Sad))
        {
            return;
        }

        setallNimationsOff();
        SadCheck = false;
        SetMoveCheck(false);
        Anim?.SetBool("sad", true);
        StartSequence(SadSetOff());
    }

    private void JumpButtonCheck()
    {
        if (!TouchInput.GetButtonDown("Jump") || !Jump || IsStillIn(PetAnimations.Jump))
        {
            return;
        }

        PlayNext(jump, ref JumpCount);
        setallNimationsOff();
        Jump = false;
        motor ??= TPIM?.Motor;
        motor?.Jump();
        Anim?.SetBool("jump", true);
        SetMoveCheck(true);
    }

    private void AttackButtonCheck()
    {
        if (!TouchInput.GetButtonDown("Attack") || !Attack || IsStillIn(PetAnimations.Attack))
        {
            return;
        }

        PlayNext(Bark, ref barkCount);
        setallNimationsOff();
        Attack = false;
        Anim?.SetBool("attack", true);
        SetMoveCheck(false);
    }

    private void WalkButtonCheck()
    {
        tempVer = TouchInput.GetAxis("VerticleMove");
        tempHori = TouchInput.GetAxis("HorizontalMove");
        if (LocomotionBlend(tempVer, tempHori) is { } blend)
        {
            Anim?.SetFloat("InputDog", blend);
        }
    }

    private void RunButtonCheck()
    {
        if (TouchInput.GetButtonDown("run"))
        {
            setallNimationsOff();
            Anim?.SetBool("run", true);
        }
    }

    private void TongueCheck()
    {
        if (TouchInput.GetButtonDown("Toungue"))
        {
            PlayNext(Lick, ref lickCount);
        }
    }

    private void PlayNext(List<AudioClip> clips, ref int counter) => SoundRotation.PlayNext(AS, clips, ref counter);

    private IEnumerator SadSetOff()
    {
        yield return new WaitGameSeconds(SadSeconds);
        SadCheck = true;
        SetMoveCheck(true);
    }

    private void SetMoveCheck(bool value)
    {
        if (TPIM is not null)
        {
            TPIM.MoveCheck = value;
        }
    }

    private void SetBools(bool value, params ReadOnlySpan<string> names)
    {
        if (Anim is null)
        {
            return;
        }

        foreach (var name in names)
        {
            Anim.SetBool(name, value);
        }
    }
}
