using System.Numerics;
using PetGame.Content.Props;
using PetGame.Pet;
using PetGame.Platform.Animation;
using PetGame.Platform.Physics;
using PetGame.Platform.Ragdolls;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Content.Levels;

/// <summary>
/// What a pet needs in a play scene besides its own rig: its ragdoll (legs and tail as loose
/// bodies hanging from the hips while the pet rolls onto its side), its touch handling with the
/// feed and interaction buttons, its energy driving the HUD's bar and the out-of-energy popup,
/// and its effects: flames, dizzy stars, tired puffs and the low-energy glow, the sparkle of an
/// objective done, and paw prints. The level controller is handed to its energy later.
/// </summary>
public static class PetInPlay
{
    /// <summary>
    /// The pet's energy at the start of a level and its maximum, in seconds of play (one unit
    /// drains a second): two and a half minutes, as much as the energy video refills, since a
    /// beginner took longer than a hundred seconds over a first level.
    /// </summary>
    public const float StartEnergy = 150f;

    /// <summary>At or below this the bar turns to the middle colour, the pointers lead to food and the hint shows.</summary>
    public const float MiddleBand = 75f;

    private static readonly Lazy<Mesh> PrintMesh = new(() => new PropMesh()
        .Cylinder(0.05f, 0.01f, new Vector3(0f, 0.005f, 0.02f), Rgba.FromHex("#6E5A4A").WithAlpha(0.6f), 6)
        .Cylinder(0.022f, 0.01f, new Vector3(-0.04f, 0.005f, 0.075f), Rgba.FromHex("#6E5A4A").WithAlpha(0.6f), 5)
        .Cylinder(0.022f, 0.01f, new Vector3(0.04f, 0.005f, 0.075f), Rgba.FromHex("#6E5A4A").WithAlpha(0.6f), 5)
        .Build("paw print"));

    /// <param name="proportions">Where the pet's bones sit: its ragdoll and paw prints follow its legs and tail.</param>
    /// <summary>A small pink ring, facing the camera, where the tongue holds on.</summary>
    private static readonly Lazy<Mesh> GrabMarkMesh = new(() => new PropMesh()
        .LyingCylinder(0.09f, 0.02f, Vector3.Zero, Rgba.FromHex("#FF7FB0"), 90f, 8)
        .Build("grab mark"));

    public static DogHealthHandler Equip(SceneObject pet, PetProportions proportions, LevelHud hud, LevelDialogs dialogs, SurvivalHud kit)
    {
        var model = pet.Transform.Find(PetBones.Model)!.SceneObject;
        var ragdoll = Ragdoll.Build(model, Limbs(proportions));

        var health = pet.AddComponent<DogHealthHandler>();
        health.MaxHealth = StartEnergy;
        health.health = StartEnergy;
        health.ParticleHealth = MiddleBand;
        health.healthImage = hud.EnergyFill;
        health.HealthObj = kit.HealthHint;
        health.HealthRewardPopou = dialogs.EnergyOffer.SceneObject;
        health.HealthParticle = PlayEffects.Hearts(pet.Transform, new Vector3(0f, 0.9f, 0f));
        health.StartDamageParticle = PlayEffects.HungerBiscuits(pet.Transform, new Vector3(0f, 0.85f, 0f));
        health.DamageParticles = PlayEffects.Warning(pet.Transform, new Vector3(0f, 0.02f, 0f));

        var touch = pet.AddComponent<DogCollisionDetectionScript>();
        touch.DHHScript = health;
        touch.FireObjectDog = PlayEffects.Flames(pet.Transform, new Vector3(0f, 0.36f, -0.08f), 0.8f);
        touch.HitParticles = PlayEffects.DizzyStars(pet.Transform, new Vector3(0f, 0.75f, 0.1f));
        touch.FeedButton = hud.Feed;
        touch.interactionButton = kit.InteractionButton;
        touch.HOTS = pet.GetComponentInChildren<HeadObjectTriggerScript>(includeInactive: true);
        touch.defaultBody = model;
        touch.defaultPosition = model.Transform.LocalPosition;
        touch.Anim = pet.GetComponent<Animator>();
        touch.DogRB = pet.GetComponent<PhysicsBody>();
        touch.DAH = pet.GetComponent<DogAnimationHandler>();
        touch.DogCap = pet.GetComponent<CapsuleCollider>();
        touch.BoneColliders = [.. ragdoll.Colliders];
        touch.BoneRigidbody = [.. ragdoll.Bodies];
        pet.AddComponent<FeedHint>();
        pet.AddComponent<SlowMotionLook>().Base = hud.SlowMotion.GetComponent<Platform.Ui.Image>();
        var slump = pet.AddComponent<KnockDownSlump>();
        slump.Touch = touch;
        slump.HipJoints = HangFromTheHips(ragdoll, touch.DogRB);
        slump.StayLevel = [health.DamageParticles.Transform, health.StartDamageParticle.Transform];

        pet.AddComponent<DogParticleHandler>().PartyParticles = PlayEffects.Sparks(pet.Transform, new Vector3(0f, 0.5f, 0f), 1.6f);
        if (touch.HOTS is { } head)
        {
            WireHead(head, hud);
        }

        if (pet.GetComponent<FastPowerupPetHandler>() is { } boost)
        {
            boost.Particles = [PlayEffects.Sparks(pet.Transform, new Vector3(0f, 0.2f, -0.25f), 1.1f)];
        }

        var steps = pet.AddComponent<DogFootStepHandler>();
        var print = new SceneObject("PawPrint", pet.Transform);
        PropObjects.Show(print, PrintMesh.Value, PropMaterials.Painted, isStatic: false, castShadows: false);
        print.SetActive(false);
        steps.Step = print;
        foreach (var leg in PetBones.Legs)
        {
            if (model.Transform.FindDeep(PetBones.Lower(leg)) is { } foot)
            {
                var point = new SceneObject("FootPoint " + leg, foot);
                point.Transform.LocalPosition = new Vector3(0f, -proportions.KneeToSole, 0f);
                steps.FootPoints.Add(point);
            }
        }

        // Hind left, front right, hind right, front left: the order a walking cat's feet land.
        steps.FootPoints = [steps.FootPoints[2], steps.FootPoints[1], steps.FootPoints[3], steps.FootPoints[0]];
        return health;
    }

    /// <summary>
    /// The head's on-screen buttons (the tongue button while nothing is held, the release button
    /// while something is, the head-butt button), the glowing mark copied onto what the tongue
    /// catches, and the tag its licks carry: a person the licking head bumps into falls over.
    /// </summary>
    private static void WireHead(HeadObjectTriggerScript head, LevelHud hud)
    {
        head.SceneObject.Tag = PersonBehaviour.TongueTag;
        head.StickButton = hud.Tongue;
        head.UnstickButton = hud.ReleaseTongue;
        head.AttackButton = hud.Attack;
        var cooldown = head.SceneObject.AddComponent<AttackCooldownLook>();
        (cooldown.Face, cooldown.Ring, cooldown.Icon) = (hud.AttackCooldown, hud.AttackCooldownRing, hud.AttackCooldownIcon);
        var templates = new SceneObject("Templates", head.Transform);
        templates.SetActive(false);
        var mark = new SceneObject("GrabPoint", templates.Transform);
        PropObjects.Show(mark, GrabMarkMesh.Value, PropMaterials.Glow, isStatic: false, castShadows: false);
        mark.AddComponent<ObjectCameraLookAt>();
        head.Point = mark;
    }

    /// <summary>The limbs without a parent limb (upper legs, tail) hang from the pet's main body.</summary>
    private static List<CharacterJoint> HangFromTheHips(Ragdoll ragdoll, PhysicsBody? main)
    {
        var joints = new List<CharacterJoint>();
        foreach (var body in ragdoll.Bodies)
        {
            if (body.GetComponent<CharacterJoint>() is null)
            {
                var joint = body.SceneObject.AddComponent<CharacterJoint>();
                joint.ConnectedBody = main;
                joint.SwingLimit = 60f;
                joint.Enabled = false;
                joints.Add(joint);
            }
        }

        return joints;
    }

    /// <summary>
    /// Each leg's two bones and the tail's root, in metres and kilograms, as long and thick as
    /// this body type's. The body bone gets no body of its own: the head's colliders below it
    /// must stay on the pet's main body.
    /// </summary>
    private static List<RagdollBone> Limbs(PetProportions p)
    {
        var limbs = new List<RagdollBone>();
        var mass = p.Body.Size * p.Body.LegThickness;
        foreach (var leg in PetBones.Legs)
        {
            limbs.Add(new RagdollBone(leg, null, -Vector3.UnitY, 0.6f * p.UpperLeg, 0.98f * p.LegRadius, 0.4f * mass, 50f));
            limbs.Add(new RagdollBone(PetBones.Lower(leg), leg, -Vector3.UnitY, 0.76f * p.PawDrop, 0.87f * p.LegRadius, 0.25f * mass, 40f));
        }

        limbs.Add(new RagdollBone(PetBones.Tail, null, -Vector3.UnitZ, 1.76f * p.TailSegment, p.TailRadius, 0.2f * p.Body.Size, 50f));
        return limbs;
    }
}
