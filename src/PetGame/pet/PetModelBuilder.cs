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
/// Builds the player's pet: a big-headed cat on the character motor, with its input, actions,
/// speed boost, head (tongue and head-butt) and animator, in the body type and look of one of
/// the 22 pets of the catalogue; every pet has the same named bones, so every clip, level and
/// trick works for each. The root (tagged "Player") stands on the ground at its origin and carries
/// the body, capsule, motor and the components the animator's clip events call; the rig hangs
/// below it under "Model".
/// </summary>
public static class PetModelBuilder
{
    public const string PlayerTag = "Player";

    /// <summary>Bakes the meshes of these pets ahead of building them, in parallel (a play scene holds all 22).</summary>
    public static void PrepareMeshes(IEnumerable<int> petIndices) => PetMeshSet.Prepare(petIndices.Select(PetVariants.ForIndex));

    /// <summary>Where the bones of pet index <paramref name="petIndex"/> sit (pet 0's for an index out of range).</summary>
    public static PetProportions ProportionsOf(int petIndex) => PetMeshSet.For(PetVariants.ForIndex(petIndex)).Proportions;

    public static SceneObject Build(int petIndex, Vector3 position, Transform? parent = null)
    {
        var variant = PetVariants.ForIndex(petIndex);
        var pet = new SceneObject($"Pet {variant.Name}", parent) { Tag = PlayerTag };
        pet.Transform.Position = position;
        var material = new Material(Rgba.White, name: "pet coat");
        var meshes = PetMeshSet.For(variant);
        var p = meshes.Proportions;

        var model = new SceneObject(PetBones.Model, pet.Transform);
        var body = Bone(PetBones.Body, model.Transform, p.BodyRest, meshes.Body, material);
        var head = BuildHead(meshes, body.Transform, material);
        BuildLegs(meshes, body.Transform, material);
        BuildTail(meshes, body.Transform, material);

        var blink = model.AddComponent<EyeBlink>();
        blink.Eyes = [head.Transform.Find(PetBones.EyeL)!, head.Transform.Find(PetBones.EyeR)!];

        BuildRoot(pet, head, p);
        Dress(pet, model.Transform, p);
        return pet;
    }

    private static HeadObjectTriggerScript BuildHead(PetMeshSet meshes, Transform body, Material material)
    {
        var p = meshes.Proportions;
        var head = Bone(PetBones.Head, body, p.HeadRest, meshes.Head, material);
        var ear = meshes.Ear;
        var splay = p.Body.EarSplay;
        Bone(PetBones.EarL, head.Transform, p.Ear, ear, material, new Vector3(-8f, 0, -splay));
        Bone(PetBones.EarR, head.Transform, Mirror(p.Ear), ear, material, new Vector3(-8f, 0, splay));
        var eye = meshes.Eye;
        // The eyes and nose sit in the head's own outline against the sun: their shadows would
        // fall inside the head's, so they stay out of the shadow pass (1,900 triangles a frame).
        Bone(PetBones.EyeL, head.Transform, p.EyeInHead, eye, material, new Vector3(-4f, 9f, 0), castShadows: false);
        Bone(PetBones.EyeR, head.Transform, Mirror(p.EyeInHead), eye, material, new Vector3(-4f, -9f, 0), castShadows: false);
        Bone(PetBones.Nose, head.Transform, p.NoseInHead, meshes.Nose, material, castShadows: false);

        var mouth = p.MouthInHead;
        var tip = Bone(PetBones.TongueTip, head.Transform, mouth + new Vector3(0, 0, 0.01f), PetMeshSet.TongueTip, material);
        var strip = Bone(PetBones.Tongue, head.Transform, mouth, PetMeshSet.TongueStrip, material);
        strip.AddComponent<TongueStretch>().Tip = tip.Transform;
        var reach = new SceneObject(PetBones.TongueReach, head.Transform);
        reach.Transform.LocalPosition = mouth + new Vector3(0, -0.05f, PetProportions.TongueReach);
        var tongue = tip.AddComponent<AttachToObjectScript>();
        tongue.TempTransform = reach;

        // The head's own capsule, sized to the head, and the tongue's catching capsule reaching
        // out in front; both open only while a lick is on. The spring holds what the tongue
        // catches at the mouth. The catcher and the head-butt are the same size on every pet.
        var cc = head.AddComponent<CapsuleCollider>();
        cc.Radius = 0.19f * p.HeadScale;
        cc.Height = 0.4f * p.HeadScale;
        cc.Direction = 2;
        cc.Enabled = false;
        var catcher = head.AddComponent<CapsuleCollider>();
        // Low and wide enough to reach toys on the floor, with its underside clear of the ground.
        catcher.Radius = 0.13f;
        catcher.Height = 0.7f;
        catcher.Direction = 2;
        catcher.Center = p.CatcherCentre;
        catcher.Enabled = false;
        var spring = head.AddComponent<SpringJoint>();
        spring.Anchor = mouth + new Vector3(0, 0, 0.05f);
        spring.Spring = 80f;
        spring.Damper = 4f;
        spring.MaxDistance = 0.45f;

        var attackObject = new SceneObject(PetBones.HeadAttack, head.Transform) { Tag = HeadObjectTriggerScript.AttackTag };
        var attack = attackObject.AddComponent<CapsuleCollider>();
        attack.IsTrigger = true;
        attack.Radius = 0.22f;
        attack.Height = 0.55f;
        attack.Direction = 2;
        attack.Center = new Vector3(0, -0.02f, 0.12f * p.HeadScale);
        attack.Enabled = false;

        var trigger = head.AddComponent<HeadObjectTriggerScript>();
        trigger.ATO = tongue;
        trigger.TrigerCapsuleCollider = catcher;
        trigger.AttackcapsuleCollider = attack;
        return trigger;
    }

    private static void BuildLegs(PetMeshSet meshes, Transform body, Material material)
    {
        var p = meshes.Proportions;
        foreach (var leg in PetBones.Legs)
        {
            var hip = leg[3] == 'F' ? p.FrontHip : p.BackHip;
            var side = leg[4] == 'L' ? hip : Mirror(hip);
            var upper = Bone(leg, body, side, meshes.UpperLeg, material);
            Bone(PetBones.Lower(leg), upper.Transform, new Vector3(0, -p.UpperLeg, 0), meshes.LowerLeg, material);
        }
    }

    /// <summary>The tail: a root pitched up and back and a chain of thinning segments that curl and wobble as the pet moves.</summary>
    private static void BuildTail(PetMeshSet meshes, Transform body, Material material)
    {
        var p = meshes.Proportions;
        var tail = Bone(PetBones.Tail, body, p.TailRoot, meshes.Tail[0], material, new Vector3(50f, 0, 0));
        var parent = tail.Transform;
        for (var i = 0; i < PetBones.TailChain.Length; i++)
        {
            var segment = Bone(PetBones.TailChain[i], parent, new Vector3(0, 0, -p.TailSegment), meshes.Tail[i + 1], material, new Vector3(-p.Body.TailCurl, 0, 0));
            parent = segment.Transform;
        }

        // Added once the chain exists: the effect gives every bone below it a segment when created.
        var wobble = tail.AddComponent<ElasticEffect>();
        wobble.elasticity = 60f;
        wobble.slackness = 0.2f;
    }

    private static void BuildRoot(SceneObject pet, HeadObjectTriggerScript head, PetProportions p)
    {
        var body = pet.AddComponent<PhysicsBody>();
        body.Mass = 8f;
        var capsule = pet.AddComponent<CapsuleCollider>();
        capsule.Radius = p.CapsuleRadius;
        capsule.Height = p.CapsuleHeight;
        capsule.Center = new Vector3(0, p.CapsuleHeight / 2f, 0);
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
        animator.Controller = PetAnimations.Create(pet.Transform, p);
        pet.AddComponent<PetPoseEvents>();

        // Before the actions: the aim turns the pet on the press that starts the head-butt.
        pet.AddComponent<HeadButtAim>();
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

    /// <summary>Every item of the catalogue on its bone, switched off; the handler wears the selected ones when the pet is created.</summary>
    private static void Dress(SceneObject pet, Transform model, PetProportions p)
    {
        var outfit = PetWardrobe.Dress(model, p);
        var worn = pet.AddComponent<GameplayDogAccessoriesHandler>();
        worn.HatObjects = [.. outfit.Hats];
        worn.GlassesObject = [.. outfit.Glasses];
        worn.ClothesObjects = [.. outfit.Clothes];
    }

    private static Vector3 Mirror(Vector3 left) => left with { X = -left.X };

    private static SceneObject Bone(string name, Transform parent, Vector3 localPosition, Mesh mesh, Material material, Vector3? localEuler = null, bool castShadows = true)
    {
        var bone = new SceneObject(name, parent);
        bone.Transform.LocalPosition = localPosition;
        bone.Transform.LocalEulerAngles = localEuler ?? Vector3.Zero;
        var renderer = bone.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = castShadows;
        return bone;
    }
}
