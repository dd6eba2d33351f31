using System.Collections;
using System.Numerics;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Platform.Animation;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Progress;

namespace PetGame.Pet;

/// <summary>
/// The pet's sense of touch, on its root: sorts each contact by the touched object's tag into
/// pickups (coins, biscuits), energy, the boost, fire, the feed and interaction buttons and
/// knock-downs. A knock-down turns the pet into a ragdoll (animator off, bones loose) and it
/// gets up 4 s of game time later; running out of energy knocks it over for good.
/// </summary>
public sealed class DogCollisionDetectionScript : Component
{
    public const string InteractableTag = "Interactable Objects";
    public const string FireTag = "PickObjectsFire";
    public const string HitBackTag = "ObjectHitBack";
    public const string CoinTag = "Coin";
    public const string BoostTag = "flash";
    public const string FoodTag = "Food";
    public const string BoneTag = "Bone";
    public const string SpeedTag = "powerupspeed";
    public const string FeedInput = "FeedButton";
    public const string InteractionInput = "InteractionButt";

    /// <summary>Game seconds from a knock-down to the get-up.</summary>
    public const float GetUpSeconds = 4f;

    /// <summary>Game seconds a fire keeps burning.</summary>
    public const float BurnSeconds = 6f;

    public const float FeedEnergy = 30f;
    public const float BoneEnergy = 15f;

    public SceneObject? FireObjectDog;

    /// <summary>The pet is burning.</summary>
    public bool firecheck;

    public DogHealthHandler? DHHScript;

    public PhysicsBody? RB;

    /// <summary>Speed in m/s above which a contact with something that hits back knocks the pet over.</summary>
    public float MaxHitSpeed = 1f;

    public SceneObject? HitParticles;

    public SceneObject? FeedButton;

    public SceneObject? interactionButton;

    public HeadObjectTriggerScript? HOTS;

    /// <summary>An interactable object is being touched and its button was offered.</summary>
    public bool interactionCheck;

    public SceneObject? interactionObject;

    /// <summary>Local rest position of <see cref="defaultBody"/>.</summary>
    public Vector3 defaultPosition;

    /// <summary>The pet's model root, put back in place after a knock-down.</summary>
    public SceneObject? defaultBody;

    public Animator? Anim;

    public PhysicsBody? DogRB;

    public DogAnimationHandler? DAH;

    public CapsuleCollider? DogCap;

    public List<Collider> BoneColliders = [];

    public List<PhysicsBody> BoneRigidbody = [];

    /// <summary>Each ragdoll bone's local pose when the pet started, put back at the get-up.</summary>
    private readonly List<(Vector3 Position, Quaternion Rotation)> bonePoses = [];

    /// <summary>Out of energy: the pet stays down, whatever get-up was still running.</summary>
    private bool knockedOut;

    /// <summary>True while the pet lies as a ragdoll.</summary>
    public bool IsRagdoll { get; private set; }

    public void RagdollActivate(bool Active)
    {
        foreach (var collider in BoneColliders)
        {
            if (collider is not null)
            {
                collider.Enabled = Active;
            }
        }

        foreach (var body in BoneRigidbody)
        {
            if (body is not null)
            {
                body.DetectCollisions = Active;
                body.IsKinematic = !Active;
                body.UseGravity = Active;
            }
        }

        if (!Active)
        {
            RestoreBonePoses();
        }

        if (Anim is not null)
        {
            Anim.Enabled = !Active;
        }

        if (DogCap is not null)
        {
            DogCap.Enabled = !Active;
        }

        if (DogRB is not null)
        {
            DogRB.IsKinematic = Active;
            DogRB.DetectCollisions = !Active;
        }

        IsRagdoll = Active;
    }

    /// <summary>Out of energy: knocked over for good.</summary>
    public void ActivateRagDoll()
    {
        Large("Energy Out");
        knockedOut = true;
        RagdollActivate(true);
        ItemInteractManager.Live?.PlayDogHit();
    }

    /// <summary>An explosion: knocked over, flung away and set burning.</summary>
    public void ActivateRagDollFireFromOtherScript()
    {
        Large("Explosion");
        RagdollActivate(true);
        if (DogCap is not null)
        {
            DogCap.IsTrigger = false;
            DogCap.Enabled = true;
        }

        if (DogRB is not null)
        {
            DogRB.IsKinematic = false;
            DogRB.AddExplosionForce(500f, Transform.Forward, 200f, 5f, ForceMode.Acceleration);
        }

        StartGetUp();
        ItemInteractManager.Live?.PlayDogHit();
        SetBurning();
    }

    /// <summary>A knock-down sent by name (something hit the pet).</summary>
    public void ActivateRagDollFromOtherScript()
    {
        Large("Hit Hard");
        RagdollActivate(true);
        StartGetUp();
        ItemInteractManager.Live?.PlayDogHit();
    }

    protected override void OnStarted()
    {
        RB = GetComponent<PhysicsBody>();
        foreach (var body in BoneRigidbody)
        {
            bonePoses.Add(body is null ? default : (body.Transform.LocalPosition, body.Transform.LocalRotation));
        }

        RagdollActivate(false);
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        var other = collision.SceneObject;
        if (other.Tag == InteractableTag && !interactionCheck)
        {
            interactionCheck = true;
            interactionButton?.SetActive(true);
            interactionObject = other;
        }

        switch (other.Tag)
        {
            case FireTag when !firecheck:
                SetBurning();
                break;
            case HitBackTag when RB is not null && RB.Velocity.Length() > MaxHitSpeed:
                ActivateRagDollFromOtherScript();
                HOTS?.DeactivateTongueFromOtherObjects();
                break;
            case CoinTag:
                PickCoin(other);
                break;
            case BoostTag:
                GetComponent<FastPowerupPetHandler>()?.ActivateBoost();
                Mini("CRAZY");
                SceneObject.Destroy(other);
                break;
            case FoodTag:
                FeedButton?.SetActive(true);
                break;
            case BoneTag:
                ItemInteractManager.Live?.PlayBoneSound();
                DHHScript?.IncrementHealth(BoneEnergy);
                Mini("Bone Power");
                SceneObject.Destroy(other);
                Wallet?.BoneValueChange(1);
                break;
            case SpeedTag:
                Mini("Power Up");
                break;
        }
    }

    protected override void OnCollisionEnd(Collision collision)
    {
        var tag = collision.SceneObject.Tag;
        if (tag == FoodTag)
        {
            FeedButton?.SetActive(false);
        }
        else if (tag == InteractableTag && interactionCheck)
        {
            interactionCheck = false;
            interactionButton?.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        if (TouchInput.GetButtonDown(FeedInput) && DAH?.IsStillIn(PetAnimations.Feed) != true)
        {
            FeedButton?.SetActive(false);
            DAH?.setallFeedOn();
            DHHScript?.IncrementHealth(FeedEnergy);
            Mini("Bone Power");
        }

        if (TouchInput.GetButtonDown(InteractionInput) && DAH?.IsStillIn(PetAnimations.Interact) != true)
        {
            interactionButton?.SetActive(false);
            interactionObject?.GetComponent<DogObjectInteractionScript>()?.ButtonInteraction();
            Anim?.SetBool("interact", true);
        }
    }

    private static CoinsManagerScript? Wallet => Component.IsLive(CoinsManagerScript._instance) ? CoinsManagerScript._instance : null;

    private static void Large(string text) => NotificationManager.Live?.GiveMessageToUser(text);

    private static void Mini(string text) => NotificationManager.Live?.GiveMessageToUserMini(text);

    /// <summary>One coin, counted once: its collider goes off and its body stops in the same contact.</summary>
    private void PickCoin(SceneObject coin)
    {
        var collider = coin.GetComponent<Collider>();
        if (collider is { Enabled: false })
        {
            return;
        }

        ItemInteractManager.Live?.PlayCoinSound();
        SceneObject.Destroy(coin, 3f);
        SecondChild(coin)?.SetActive(true);
        StartSequence(CoinAnimationHandler(coin));
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        if (coin.GetComponent<PhysicsBody>() is { } body)
        {
            body.IsKinematic = true;
        }

        Wallet?.CoinValueChange(1);
    }

    private static SceneObject? SecondChild(SceneObject coin) => coin.Transform.ChildCount > 1 ? coin.Transform.GetChild(1).SceneObject : null;

    private IEnumerator CoinAnimationHandler(SceneObject coin)
    {
        Engine.Tweens.Move(coin.Transform, Transform.Position + new Vector3(0f, 2f, 0f), 0.6f);
        Engine.Tweens.Scale(coin.Transform, 0.2f, 0.5f);
        yield return new WaitGameSeconds(1f);
        if (coin.IsAlive)
        {
            SecondChild(coin)?.SetActive(true);
        }
    }

    private void StartGetUp()
    {
        HitParticles?.SetActive(true);
        StartSequence(DeActivateRagDoll());
        StartSequence(DeactivateHitParticle());
    }

    private void SetBurning()
    {
        firecheck = true;
        FireObjectDog?.SetActive(true);
        StartSequence(FireActivate());
    }

    private void RestoreBonePoses()
    {
        for (var i = 0; i < BoneRigidbody.Count && i < bonePoses.Count; i++)
        {
            if (BoneRigidbody[i] is { } body)
            {
                body.Transform.LocalPosition = bonePoses[i].Position;
                body.Transform.LocalRotation = bonePoses[i].Rotation;
            }
        }
    }

    /// <summary>The get-up; every knock-down runs its own, so an earlier one ends a later ragdoll too.</summary>
    private IEnumerator DeActivateRagDoll()
    {
        yield return new WaitGameSeconds(GetUpSeconds);
        if (knockedOut)
        {
            yield break;
        }

        RagdollActivate(false);
        if (defaultBody is not null)
        {
            defaultBody.Transform.LocalPosition = defaultPosition;

            // Lined up with the pet's root again, so the model faces the way the pet moves.
            defaultBody.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private IEnumerator DeactivateHitParticle()
    {
        ItemInteractManager.Live?.DeActivateGameUI();
        yield return new WaitGameSeconds(1.5f);
        HitParticles?.SetActive(false);
        yield return new WaitGameSeconds(1f);
        ItemInteractManager.Live?.ActivateGameUI();
    }

    private IEnumerator FireActivate()
    {
        yield return new WaitGameSeconds(BurnSeconds);
        firecheck = false;
        FireObjectDog?.SetActive(false);
    }
}
