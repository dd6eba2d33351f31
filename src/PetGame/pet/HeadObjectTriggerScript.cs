using System.Collections;
using System.Numerics;
using PetGame.Level;
using PetGame.Platform.Messaging;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.Pet;

/// <summary>
/// The pet's head: the tongue ("Toungue") licks for a short window, catches a suitable body it
/// touches and holds it on the head's spring until the next press lets go; the attack
/// ("Attack") opens the head-butt collider tagged "DogHeadAttack" for 1.5 s. The object also
/// carries a <see cref="SpringJoint"/> and the head's capsule collider.
/// </summary>
public sealed class HeadObjectTriggerScript : Component
{
    public const string AttackTag = "DogHeadAttack";

    /// <summary>How long the catching colliders stay open after a press, in game seconds (0.3 + 0.7).</summary>
    public const float LickSeconds = 1f;

    /// <summary>How long the head-butt collider stays open, in game seconds.</summary>
    public const float AttackSeconds = 1.5f;

    /// <summary>After a release no new catch can start for this long, in game seconds.</summary>
    public const float ReleaseSeconds = 1f;

    /// <summary>A caught body stays kinematic this long before it hangs on the spring, in game seconds.</summary>
    public const float HangDelaySeconds = 0.25f;

    /// <summary>The mass a caught body is given while it is dragged, in kilograms.</summary>
    public const float HeldMass = 5f;

    /// <summary>The grab-point marker on the held object, or null.</summary>
    public SceneObject? temp;

    /// <summary>The tongue tip.</summary>
    public AttachToObjectScript? ATO;

    /// <summary>0: nothing held; 1: a body is held (or was let go less than a second ago).</summary>
    public int GrabCheck;

    /// <summary>Template of the grab-point marker copied onto a caught object.</summary>
    public SceneObject? Point;

    public SceneObject? StickButton;

    public SceneObject? UnstickButton;

    public SceneObject? AttackButton;

    /// <summary>The tongue's catching collider, open only during the lick window.</summary>
    public CapsuleCollider? TrigerCapsuleCollider;

    /// <summary>The head-butt collider; its object is tagged "DogHeadAttack".</summary>
    public CapsuleCollider? AttackcapsuleCollider;

    /// <summary>No attack window is open: an attack may start, and catching is allowed.</summary>
    public bool AttackCheck = true;

    /// <summary>The head's own capsule, opened together with <see cref="TrigerCapsuleCollider"/>.</summary>
    public CapsuleCollider? CC;

    /// <summary>The body that hung on the spring at the last release.</summary>
    public PhysicsBody? Tempp;

    /// <summary>The body caught last.</summary>
    public PhysicsBody? tempBody;

    /// <summary>The mass <see cref="tempBody"/> had before it was caught, in kilograms.</summary>
    public float tempMass;

    private SpringJoint? spring;
    private Sequence? releaseCooldown;
    private bool powerAttack;

    /// <summary>Opens the head-butt collider until <see cref="DeActivatePowerAttack"/> (the speed boost).</summary>
    public void ActivatePowerAttack()
    {
        powerAttack = true;
        AttackButton?.SetActive(false);
        SetEnabled(AttackcapsuleCollider, true);
    }

    public void DeActivatePowerAttack()
    {
        powerAttack = false;
        AttackButton?.SetActive(true);
        SetEnabled(AttackcapsuleCollider, false);
    }

    /// <summary>Lets go of a held body when the pet is knocked over; the animal is not told to get up.</summary>
    public void DeactivateTongueFromOtherObjects()
    {
        if (GrabCheck != 1)
        {
            return;
        }

        LetGo(wakeAnimal: false);
        GrabCheck = 0;
    }

    protected override void OnStarted()
    {
        CC = GetComponent<CapsuleCollider>();
        spring = GetComponent<SpringJoint>();
    }

    protected override void OnUpdate()
    {
        if (TouchInput.GetButtonDown("Toungue"))
        {
            ATO?.ActivateDummyTongue();
            if (GrabCheck == 1)
            {
                LetGo(wakeAnimal: true);
            }
            else if (GrabCheck == 0)
            {
                StartSequence(ActivateCollider());
            }
        }

        if (TouchInput.GetButtonDown("Attack") && AttackCheck)
        {
            AttackCheck = false;
            AttackButton?.SetActive(false);
            StartSequence(ActivateColliderAttack());
        }
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (GrabCheck != 0 || !AttackCheck)
        {
            return;
        }

        var touched = collision.SceneObject;
        var atContact = touched.CompareTag("PushObjects");
        var atPivot = touched.CompareTag("PushObjectsCircle") || touched.CompareTag("AnimalTonguePoint");
        if (!atContact && !atPivot)
        {
            return;
        }

        // Only a body can hang on the spring; a tagged object without one is not caught.
        var body = touched.GetComponent<PhysicsBody>() ?? collision.Body;
        if (body is null)
        {
            return;
        }

        Catch(body, touched, atContact ? collision.Point : touched.Transform.Position);
        if (atPivot)
        {
            Messages.SendUpwards(touched, "ActivateRagDollFromOtherScript");
        }
    }

    protected override void OnCollisionEnd(Collision collision)
    {
        if (tempBody is { IsAlive: true } held && GrabCheck == 1 && collision.SceneObject == held.SceneObject)
        {
            held.IsKinematic = false;
        }
    }

    private void Catch(PhysicsBody body, SceneObject touched, Vector3 grabPoint)
    {
        if (tempBody is { IsAlive: true } previous)
        {
            previous.Mass = tempMass;
        }

        tempBody = body;
        body.IsKinematic = true;

        temp = Point is null ? new SceneObject("GrabPoint") : SceneObject.Instantiate(Point, grabPoint, Quaternion.Identity);
        temp.Transform.Position = grabPoint;
        temp.Transform.SetParent(touched.Transform);
        if (ATO is not null)
        {
            ATO.target = temp;
        }

        tempMass = body.Mass;
        body.Mass = HeldMass;

        if (spring is not null)
        {
            spring.ConnectedBody = body;
        }

        GrabCheck = 1;
        RunRecord.CountCatch();

        // A cooldown left from an earlier release must not clear the new hold.
        StopSequence(releaseCooldown);
        releaseCooldown = null;
        ATO?.ActivateStick();
        StickButton?.SetActive(false);
        UnstickButton?.SetActive(true);
        StartSequence(DeActivateIsKinematic());
        SetEnabled(TrigerCapsuleCollider, false);
        SetEnabled(CC, false);
    }

    /// <summary>
    /// Releases the spring. The released body is told it was hit by the head (objectives count
    /// it, a prop breaks); a release by button also wakes a limp animal.
    /// </summary>
    private void LetGo(bool wakeAnimal)
    {
        ATO?.DeActivateStick();
        Tempp = spring?.ConnectedBody;
        if (Tempp is { IsAlive: true } released)
        {
            var releasedObject = released.SceneObject;
            Messages.SendUpwards(releasedObject, "AttackAfterTongue", AttackTag);
            Messages.SendUpwards(releasedObject, "AttackAfterTongue1");
            if (wakeAnimal)
            {
                Messages.SendUpwards(releasedObject, "DeActivateRagDollFun");
                Messages.Broadcast(releasedObject, "DeActivateRagDollFun");
            }
        }

        if (spring is not null)
        {
            spring.ConnectedBody = null;
        }

        if (temp is not null)
        {
            SceneObject.Destroy(temp);
            temp = null;
        }

        StickButton?.SetActive(true);
        UnstickButton?.SetActive(false);

        // Presses during the cooldown keep its end where it was.
        if (releaseCooldown is null || releaseCooldown.IsDone)
        {
            releaseCooldown = StartSequence(DeActivateTongue());
        }
    }

    private IEnumerator ActivateCollider()
    {
        SetEnabled(CC, true);
        SetEnabled(TrigerCapsuleCollider, true);
        yield return new WaitGameSeconds(0.3f);
        if (GrabCheck == 0)
        {
            ATO?.ActivateDummyTongue();
        }

        yield return new WaitGameSeconds(LickSeconds - 0.3f);
        SetEnabled(TrigerCapsuleCollider, false);
        SetEnabled(CC, false);
    }

    private IEnumerator ActivateColliderAttack()
    {
        SetEnabled(AttackcapsuleCollider, true);
        yield return new WaitGameSeconds(AttackSeconds);

        // While the boost holds the collider open, the end of a head-butt leaves it open.
        if (!powerAttack)
        {
            SetEnabled(AttackcapsuleCollider, false);
            AttackButton?.SetActive(true);
        }

        AttackCheck = true;
    }

    private IEnumerator DeActivateTongue()
    {
        yield return new WaitGameSeconds(ReleaseSeconds);
        GrabCheck = 0;
    }

    private IEnumerator DeActivateIsKinematic()
    {
        yield return new WaitGameSeconds(HangDelaySeconds);
        if (tempBody is { IsAlive: true } body)
        {
            body.IsKinematic = false;
        }
    }

    private static void SetEnabled(Collider? collider, bool enabled)
    {
        if (collider is not null)
        {
            collider.Enabled = enabled;
        }
    }
}
