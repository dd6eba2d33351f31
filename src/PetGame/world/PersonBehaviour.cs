using System.Collections;
using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Animation;
using PetGame.Platform.Audio;
using PetGame.Platform.Navigation;
using PetGame.Platform.Physics;
using PetGame.Platform.Ragdolls;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.World;

/// <summary>
/// What every person in a play scene does: walks towards <see cref="ObjectPosition"/>, performs
/// at a behaviour node it walks onto, and collapses into its ragdoll when the pet's head, its
/// tongue or something thrown hits it; it lies there while the pet's tongue holds anything
/// (checking every 2 s), gets up, stands 10 s and walks on. A hit keeps it down 5 s at least.
/// The passer-by and the owner differ in how they walk (<see cref="MoveToTarget"/>) and in the
/// owner's feel for the surface under it.
/// </summary>
public abstract class PersonBehaviour : Component
{
    public const string HitTag = "HitAttack";
    public const string TongueTag = "TongueAttack";
    public const string HeadTag = "DogHead";

    /// <summary>Game seconds between the checks whether the pet still holds something.</summary>
    public const float TongueCheckSeconds = 2f;

    /// <summary>Game seconds a hit keeps a person down at least.</summary>
    public const float HitSeconds = 5f;

    /// <summary>Game seconds a person stands after getting up before walking on.</summary>
    public const float StandSeconds = 10f;

    /// <summary>The walk target (for the owner: the pet).</summary>
    public SceneObject? ObjectPosition;

    public Animator? Anim;

    public NavigationAgent? Nav;

    public RagdollController? RagDollScript;

    /// <summary>The person walks towards the target every frame.</summary>
    public bool StartWalk = true;

    /// <summary>Played through the score hub when the pet's head touches the person.</summary>
    public AudioClip? TongueSound;

    /// <summary>The person is up and may be knocked down by the pet's head.</summary>
    public bool TongueCheck = true;

    /// <summary>The person may be knocked down by a hit.</summary>
    public bool HitCheck = true;

    /// <summary>The pet's collider that knocked the person down (its parent carries the pet's head).</summary>
    public SceneObject? tempObject;

    /// <summary>Sets the eight behaviour bools to false.</summary>
    public void ClearBehaviour()
    {
        foreach (var behaviour in HumanAnimations.Behaviours)
        {
            Anim?.SetBool(behaviour, false);
        }
    }

    /// <summary>Offered to scene wiring: the person may be knocked down by the head again.</summary>
    public void DeactivateTongueFunctionality() => TongueCheck = true;

    /// <summary>One frame's walking while <see cref="StartWalk"/> is on.</summary>
    protected abstract void MoveToTarget();

    /// <summary>The owner's feel for surfaces; a passer-by ignores them.</summary>
    protected virtual void OnSurfaceTouched(string tag)
    {
    }

    protected override void OnStarted()
    {
        Anim ??= GetComponent<Animator>();
        Nav ??= GetComponent<NavigationAgent>();
        RagDollScript ??= GetComponent<RagdollController>();
    }

    protected override void OnUpdate()
    {
        if (StartWalk)
        {
            MoveToTarget();
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        var touching = other.SceneObject;
        switch (touching.Tag)
        {
            case HeadTag or HeadObjectTriggerScript.AttackTag:
                KnockedByTheHead(touching);
                break;
            case MLV_BehaviourNode.NodeTag:
                StartWalk = false;
                Anim?.SetBool(HumanAnimations.BehaviourCheck, true);
                if (touching.GetComponent<MLV_BehaviourNode>() is { } node)
                {
                    Anim?.SetBool(node.Behav.ToString(), true);
                }

                break;
            case HitTag:
                Hit();
                break;
            default:
                OnSurfaceTouched(touching.Tag);
                break;
        }
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        switch (collision.SceneObject.Tag)
        {
            case TongueTag when TongueCheck:
                TongueCheck = false;
                StartWalk = false;
                Fall();
                StartSequence(ActivateTongue());
                break;
            case HitTag:
                Hit();
                break;
        }
    }

    protected void SetAgent(bool on)
    {
        if (Nav is not null)
        {
            Nav.Enabled = on;
        }
    }

    private void KnockedByTheHead(SceneObject touching)
    {
        if (!TongueCheck)
        {
            return;
        }

        TongueCheck = false;
        StartWalk = false;
        Fall();
        tempObject = touching;
        Anim?.SetBool(HumanAnimations.BehaviourCheck, false);
        ClearBehaviour();
        ItemInteractManager.Live?.PlayAudio(TongueSound);
        StartSequence(ActivateTongue());
    }

    private void Hit()
    {
        if (!TongueCheck || !HitCheck)
        {
            return;
        }

        StartWalk = false;
        StartSequence(ActivateHit());
        HitCheck = false;
        Fall();
    }

    /// <summary>
    /// Ragdoll in; a person who was up counts as knocked down for the run. The agent stops too:
    /// it would carry the body's root, and with it the loose limbs, along its path. Walking on
    /// switches it on again.
    /// </summary>
    private void Fall()
    {
        SetAgent(false);
        if (RagDollScript is { State: not RagdollState.Ragdolled })
        {
            RunRecord.CountPersonDown();
        }

        RagDollScript?.RagdollIn();
    }

    /// <summary>True while the pet whose collider knocked the person down holds something with its tongue.</summary>
    private bool PetStillHolds() =>
        tempObject is { IsAlive: true } touching
        && touching.Transform.Parent?.SceneObject.GetComponent<HeadObjectTriggerScript>() is { } head
        && head.GrabCheck != 0;

    private IEnumerator ActivateTongue()
    {
        while (true)
        {
            yield return new WaitGameSeconds(TongueCheckSeconds);
            if (!PetStillHolds())
            {
                break;
            }
        }

        TongueCheck = true;
        RagDollScript?.RagdollOut();
        StartSequence(ActivateMove());
    }

    private IEnumerator ActivateHit()
    {
        yield return new WaitGameSeconds(HitSeconds);
        HitCheck = true;
        if (TongueCheck)
        {
            StartSequence(ActivateMove());
            RagDollScript?.RagdollOut();
        }
        else
        {
            StartSequence(ActivateTongue());
        }
    }

    private IEnumerator ActivateMove()
    {
        yield return new WaitGameSeconds(StandSeconds);
        StartWalk = true;
        SetAgent(true);
    }
}
