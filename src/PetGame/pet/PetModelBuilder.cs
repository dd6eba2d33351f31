using System.Numerics;
using PetGame.Content.Sounds;
using PetGame.Platform.Animation;
using PetGame.Platform.Audio;
using PetGame.Platform.Characters;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>
/// Builds the player's pet: a big-headed, short-bodied cat on the character motor, with its
/// input, actions, speed boost, head (tongue and head-butt) and animator, in the look of one
/// of the 22 pets. The root (tagged "Player") stands on the ground at its origin and carries
/// the body, capsule, motor and the components the animator's clip events call; the rig hangs
/// below it under "Model".
/// </summary>
public static class PetModelBuilder
{
    public const string PlayerTag = "Player";

    /// <summary>The pet's main capsule, in metres: it stands on the ground at the root's origin.</summary>
    public const float CapsuleRadius = 0.25f;

    public const float CapsuleHeight = 0.72f;

    private static readonly Vector3 BodyRest = new(0, 0.25f, 0);
    private static readonly Vector3 HeadRest = new(0, 0.15f, 0.21f);
    private static readonly Vector3 MouthInHead = new(0, -0.085f, 0.15f);

    /// <summary>Bakes the meshes of these pets ahead of building them, in parallel (a play scene holds all 22).</summary>
    public static void PrepareMeshes(IEnumerable<int> petIndices) => PetMeshSet.Prepare(petIndices.Select(PetVariants.ForIndex));

    public static SceneObject Build(int petIndex, Vector3 position, Transform? parent = null)
    {
        var variant = PetVariants.ForIndex(petIndex);
        var pet = new SceneObject($"Pet {variant.Name}", parent) { Tag = PlayerTag };
        pet.Transform.Position = position;
        var material = new Material(Rgba.White, name: "pet coat");
        var meshes = PetMeshSet.For(variant);

        var model = new SceneObject(PetBones.Model, pet.Transform);
        var body = Bone(PetBones.Body, model.Transform, BodyRest, meshes.Body, material);
        var head = BuildHead(meshes, body.Transform, material);
        BuildLegs(meshes, body.Transform, material);
        BuildTail(meshes, body.Transform, material);

        var blink = model.AddComponent<EyeBlink>();
        blink.Eyes = [head.Transform.Find(PetBones.EyeL)!, head.Transform.Find(PetBones.EyeR)!];

        BuildRoot(pet, head);
        return pet;
    }

    private static HeadObjectTriggerScript BuildHead(PetMeshSet meshes, Transform body, Material material)
    {
        var head = Bone(PetBones.Head, body, HeadRest, meshes.Head, material);
        var ear = meshes.Ear;
        Bone(PetBones.EarL, head.Transform, new Vector3(0.105f, 0.13f, 0.01f), ear, material, new Vector3(-8f, 0, -22f));
        Bone(PetBones.EarR, head.Transform, new Vector3(-0.105f, 0.13f, 0.01f), ear, material, new Vector3(-8f, 0, 22f));
        var eye = meshes.Eye;
        Bone(PetBones.EyeL, head.Transform, new Vector3(0.072f, 0.03f, 0.145f), eye, material, new Vector3(-4f, 9f, 0));
        Bone(PetBones.EyeR, head.Transform, new Vector3(-0.072f, 0.03f, 0.145f), eye, material, new Vector3(-4f, -9f, 0));
        Bone(PetBones.Nose, head.Transform, new Vector3(0, -0.028f, 0.197f), meshes.Nose, material);

        var tip = Bone(PetBones.TongueTip, head.Transform, MouthInHead + new Vector3(0, 0, 0.01f), PetMeshSet.TongueTip, material);
        var strip = Bone(PetBones.Tongue, head.Transform, MouthInHead, PetMeshSet.TongueStrip, material);
        strip.AddComponent<TongueStretch>().Tip = tip.Transform;
        var reach = new SceneObject(PetBones.TongueReach, head.Transform);
        reach.Transform.LocalPosition = MouthInHead + new Vector3(0, -0.05f, 0.85f);
        var tongue = tip.AddComponent<AttachToObjectScript>();
        tongue.TempTransform = reach;

        // The head's own capsule and the tongue's catching capsule reaching out in front; both
        // open only while a lick is on. The spring holds what the tongue catches at the mouth.
        var cc = head.AddComponent<CapsuleCollider>();
        cc.Radius = 0.19f;
        cc.Height = 0.4f;
        cc.Direction = 2;
        cc.Enabled = false;
        var catcher = head.AddComponent<CapsuleCollider>();
        // Low and wide enough to reach toys on the floor, with its underside clear of the ground.
        catcher.Radius = 0.13f;
        catcher.Height = 0.7f;
        catcher.Direction = 2;
        catcher.Center = new Vector3(0, -0.18f, 0.45f);
        catcher.Enabled = false;
        var spring = head.AddComponent<SpringJoint>();
        spring.Anchor = MouthInHead + new Vector3(0, 0, 0.05f);
        spring.Spring = 80f;
        spring.Damper = 4f;
        spring.MaxDistance = 0.45f;

        var attackObject = new SceneObject(PetBones.HeadAttack, head.Transform) { Tag = HeadObjectTriggerScript.AttackTag };
        var attack = attackObject.AddComponent<CapsuleCollider>();
        attack.IsTrigger = true;
        attack.Radius = 0.22f;
        attack.Height = 0.55f;
        attack.Direction = 2;
        attack.Center = new Vector3(0, -0.02f, 0.12f);
        attack.Enabled = false;

        var trigger = head.AddComponent<HeadObjectTriggerScript>();
        trigger.ATO = tongue;
        trigger.TrigerCapsuleCollider = catcher;
        trigger.AttackcapsuleCollider = attack;
        return trigger;
    }

    private static void BuildLegs(PetMeshSet meshes, Transform body, Material material)
    {
        var upper = meshes.UpperLeg;
        var lower = meshes.LowerLeg;
        foreach (var leg in PetBones.Legs)
        {
            var side = leg[4] == 'L' ? 1f : -1f;
            var z = leg[3] == 'F' ? 0.16f : -0.15f;
            var hip = Bone(leg, body, new Vector3(side * 0.09f, -0.05f, z), upper, material);
            Bone(PetBones.Lower(leg), hip.Transform, new Vector3(0, -0.1f, 0), lower, material);
        }
    }

    /// <summary>The tail: a root pitched up and back and a chain of thinning segments that wobble as the pet moves.</summary>
    private static void BuildTail(PetMeshSet meshes, Transform body, Material material)
    {
        var tail = Bone(PetBones.Tail, body, new Vector3(0, 0.04f, -0.24f), meshes.Tail[0], material, new Vector3(50f, 0, 0));
        var parent = tail.Transform;
        for (var i = 0; i < PetBones.TailChain.Length; i++)
        {
            var segment = Bone(PetBones.TailChain[i], parent, new Vector3(0, 0, -PetMeshes.TailSegmentLength), meshes.Tail[i + 1], material, new Vector3(-14f, 0, 0));
            parent = segment.Transform;
        }

        // Added once the chain exists: the effect gives every bone below it a segment when created.
        var wobble = tail.AddComponent<ElasticEffect>();
        wobble.elasticity = 60f;
        wobble.slackness = 0.2f;
    }

    private static void BuildRoot(SceneObject pet, HeadObjectTriggerScript head)
    {
        var body = pet.AddComponent<PhysicsBody>();
        body.Mass = 8f;
        var capsule = pet.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        capsule.Center = new Vector3(0, CapsuleHeight / 2f, 0);
        var motor = pet.AddComponent<ThirdPersonMotor>();
        motor.JumpHeight = 0.8f;
        motor.FreeSpeed.WalkSpeed = 1.6f;
        motor.FreeSpeed.RunningSpeed = 3.6f;
        motor.FreeSpeed.SprintSpeed = 5f;

        var input = pet.AddComponent<ThirdPersonInputMobile>();
        input.Motor = motor;
        var audio = pet.AddComponent<AudioSource>();
        audio.Volume = 0.8f;

        var animator = pet.AddComponent<Animator>();
        animator.Controller = PetAnimations.Create(pet.Transform);
        pet.AddComponent<PetPoseEvents>();
        var actions = pet.AddComponent<DogAnimationHandler>();
        actions.TPIM = input;
        // The "bark" that voices a head-butt is a meow: the pet is a cat.
        actions.Bark = [.. PetSounds.All(PetSounds.Meow)];
        actions.Walk = [.. PetSounds.All(PetSounds.Footstep)];
        actions.jump = [.. PetSounds.All(PetSounds.Hop)];
        actions.Hit = [WorldSounds.Hit];
        actions.Lick = [.. PetSounds.All(PetSounds.Lick)];
        actions.Eating = [.. PetSounds.All(PetSounds.Eating)];

        var boost = pet.AddComponent<FastPowerupPetHandler>();
        boost.Head = head;
        boost.Anim = animator;
    }

    private static SceneObject Bone(string name, Transform parent, Vector3 localPosition, Mesh mesh, Material material, Vector3? localEuler = null)
    {
        var bone = new SceneObject(name, parent);
        bone.Transform.LocalPosition = localPosition;
        bone.Transform.LocalEulerAngles = localEuler ?? Vector3.Zero;
        var renderer = bone.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return bone;
    }
}
