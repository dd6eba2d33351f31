using System.Collections;
using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Animation;
using PetGame.Platform.Audio;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.Menus;

/// <summary>
/// A pet outside play (the menu pet, the training pet): turns commands into animation on two
/// animators (the pet's own and the staged sequences of the set around it), plays its sounds
/// from rotating lists, spawns a bone to eat, and goes limp as a ragdoll when hit and back.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "Commands (PlayJump, PlayWalk) and the sound steps the animation events call (playJump, playWalk) share their names but for case.")]
public sealed class MainMenuDogAnimationHandler : Component
{
    /// <summary>The staged sequences' states, named after their clips.</summary>
    public const string HitState = "Hit";
    public const string FeedState = "Feed";
    public const string PetState = "Pet";

    private const float JumpResetSeconds = 1f;
    private const float PlayDeadResetSeconds = 4.3f;
    private const float RollOverResetSeconds = 2f;
    private const float AttackResetSeconds = 2f;
    private const float EatingStepSeconds = 1f;

    private static readonly string[] Actions = ["run", "walk", "attack", "jump", "playdead", "RollOver"];
    private static readonly string[] Moves = ["run", "walk", "attack", "jump"];

    /// <summary>The pet animator, on the pet's own model.</summary>
    public Animator? Anim;

    /// <summary>The main animator, on the set around the pet: the staged sequences of a command.</summary>
    public Animator? AnimMain;

    public List<AudioClip> Bark = [];
    public List<AudioClip> Walk = [];
    public List<AudioClip> jump = [];
    public List<AudioClip> Hit = [];
    public List<AudioClip> Lick = [];
    public List<AudioClip> Eating = [];
    public List<AudioClip> TongueOut = [];

    /// <summary>The template of the bone the pet eats; copies appear at its position and rotation.</summary>
    public Transform? DogBone;

    public Transform? FoodParticles;
    public Transform? HitParticles;

    /// <summary>The ragdoll parts' colliders and bodies.</summary>
    public List<Collider> BoneColliders = [];
    public List<PhysicsBody> BoneRigidbody = [];

    /// <summary>The body put back in place after the ragdoll (may be absent), and its local position at rest.</summary>
    public Transform? defaultBody;
    public Vector3 defaultPosition;

    private AudioSource? AS;
    private int barkCount;
    private int walkCount;
    private int JumpCount;
    private int HitCount;
    private int lickCount;
    private int TongueCount;
    private int EatingCount;
    private SceneObject? Boneee;

    /// <summary>The last bone copy, or null before the first feed.</summary>
    public SceneObject? LastBone => Boneee;

    protected override void OnStarted()
    {
        AS = GetComponent<AudioSource>();
        lickCount = 0;
        barkCount = 0;
        walkCount = 0;
        JumpCount = 0;
        HitCount = 0;
    }

    public void PlayWalk(float speed) => Anim?.SetFloat("InputDog", speed);

    public void RunButtonCheck()
    {
        setallNimationsOff();
        Anim?.SetBool("run", true);
    }

    public void PlayJump()
    {
        playJump();
        setallNimationsOff();
        AnimMain?.SetBool("Jump", true);
        Anim?.SetBool("jump", true);
        StartSequence(ResetAfter(JumpResetSeconds, () =>
        {
            AnimMain?.SetBool("Jump", false);
            setallNimationsOff();
        }));
    }

    public void PlayDead()
    {
        setallNimationsOff();
        AnimMain?.SetBool("PlayDead", true);
        Anim?.SetBool("playdead", true);
        StartSequence(ResetAfter(PlayDeadResetSeconds, () =>
        {
            setallNimationsOff();
            AnimMain?.SetBool("PlayDead", false);
        }));
    }

    public void PlayRollOver()
    {
        AnimMain?.SetBool("RollOver", true);
        setallNimationsOff();
        Anim?.SetBool("RollOver", true);
        StartSequence(ResetAfter(RollOverResetSeconds, () =>
        {
            setallNimationsOff();
            AnimMain?.SetBool("RollOver", false);
        }));
    }

    public void AttackButtonCheck()
    {
        playBark();
        setallNimationsOff();
        Anim?.SetBool("attack", true);
        StartSequence(ResetAfter(AttackResetSeconds, () => Anim?.SetBool("attack", false)));
    }

    // A command is not taken while its sequence is still leaving: set again between the clip's
    // end event and the way out, the sequence would stay at its end for good.
    public void CommandHitDog()
    {
        if (IsStillIn(HitState))
        {
            return;
        }

        playHit();
        AnimMain?.SetBool("hit", true);
    }

    public void CommandFeedDog()
    {
        if (!IsStillIn(FeedState))
        {
            AnimMain?.SetBool("feed", true);
        }
    }

    public void CommandPetDog()
    {
        if (!IsStillIn(PetState))
        {
            AnimMain?.SetBool("pet", true);
        }
    }

    private bool IsStillIn(string state) => AnimMain is not null && AnimMain.IsInState(state);

    public void CommandHitDogOff() => AnimMain?.SetBool("hit", false);

    public void CommandFeedDogOff() => AnimMain?.SetBool("feed", false);

    public void CommandPetDogOff() => AnimMain?.SetBool("pet", false);

    public void setallNimationsOff() => SetPet(Actions, false);

    public void setallFeedOn()
    {
        if (DogBone is not null)
        {
            Boneee = SceneObject.Instantiate(DogBone.SceneObject, DogBone.Position, DogBone.Rotation);
            Boneee.SetActive(true);
        }

        SetPet(Moves, false);
        StartSequence(EatingSequence());
    }

    public void setallFeedOff()
    {
        SetPet(Moves, false);
        Anim?.SetBool("feed", false);
        CommandFeedDogOff();
    }

    public void setallPetOn()
    {
        SetPet(Moves, false);
        Anim?.SetBool("feed", false);
        Anim?.SetBool("pet", true);
    }

    public void setallPetOff()
    {
        SetPet(Moves, false);
        Anim?.SetBool("feed", false);
        Anim?.SetBool("pet", false);
        CommandPetDogOff();
    }

    public void setallSitOn()
    {
        SetPet(Moves, false);
        Anim?.SetBool("feed", false);
        Anim?.SetBool("pet", false);
        Anim?.SetBool("Sit", true);
    }

    public void setallSitOff()
    {
        SetPet(Moves, false);
        Anim?.SetBool("feed", false);
        Anim?.SetBool("pet", false);
        Anim?.SetBool("Sit", false);
        CommandPetDogOff();
    }

    /// <summary>The hit lands: the pet's animated model goes limp under physics from its current pose.</summary>
    public void playDeadOn()
    {
        Anim?.SceneObject.SetActive(false);
        HitParticles?.SceneObject.SetActive(true);
        RagdollActivate(true);
    }

    /// <summary>
    /// The pet gets up: physics off, the animator back on, the body back at its rest place and
    /// upright in its parent's frame (a world rotation of none would turn a pet that rests
    /// facing the camera away from it).
    /// </summary>
    public void playDeadOff()
    {
        HitParticles?.SceneObject.SetActive(false);
        RagdollActivate(false);
        if (defaultBody is not null)
        {
            defaultBody.LocalPosition = defaultPosition;
            defaultBody.LocalRotation = Quaternion.Identity;
        }

        CommandHitDogOff();
    }

    public void RagdollActivate(bool Active)
    {
        foreach (var collider in BoneColliders)
        {
            collider.Enabled = Active;
        }

        foreach (var body in BoneRigidbody)
        {
            body.DetectCollisions = Active;
            body.IsKinematic = !Active;
            body.UseGravity = Active;
        }

        if (Anim is not null)
        {
            Anim.Enabled = !Active;
            Anim.SceneObject.SetActive(true);
        }
    }

    public void playJump() => Next(jump, ref JumpCount);

    public void playBark() => Next(Bark, ref barkCount);

    public void playWalk() => Next(Walk, ref walkCount);

    public void playHit() => Next(Hit, ref HitCount);

    public void playLick() => Next(Lick, ref lickCount);

    public void playTongueOut() => Next(TongueOut, ref TongueCount);

    public void playEating() => Next(Eating, ref EatingCount);

    public void playAudio(AudioClip aa) => AS?.PlayOneShot(aa);

    private void SetPet(string[] parameters, bool value)
    {
        if (Anim is null)
        {
            return;
        }

        foreach (var parameter in parameters)
        {
            Anim.SetBool(parameter, value);
        }
    }

    private void Next(List<AudioClip> clips, ref int counter) => SoundRotation.PlayNext(AS, clips, ref counter);

    /// <summary>Waits in game time, then clears its own flags; a repeated command starts a second reset of its own.</summary>
    private static IEnumerator ResetAfter(float seconds, Action reset)
    {
        yield return new WaitGameSeconds(seconds);
        reset();
    }

    private IEnumerator EatingSequence()
    {
        yield return new WaitGameSeconds(EatingStepSeconds);
        Anim?.SetBool("feed", true);
        playEating();
        FoodParticles?.SceneObject.SetActive(true);
        yield return new WaitGameSeconds(EatingStepSeconds);
        FoodParticles?.SceneObject.SetActive(false);
    }
}
