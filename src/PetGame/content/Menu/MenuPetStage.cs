using System.Numerics;
using PetGame.Content.Props;
using PetGame.Content.Sets;
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Animation;
using PetGame.Platform.Audio;
using PetGame.Platform.Characters;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Content.Menu;

/// <summary>
/// A pet of the menu set (each of the store's 22 pets has one) or of the training stage: its model on a stage that the main animator
/// moves through the staged sequences (hit, feed, pet, jump, play dead, roll over), whose
/// events call the handler's steps. The pet stands still in the menu: its play components
/// (motor, input, actions) are switched off and its body only falls when it is knocked over.
/// </summary>
public static class MenuPetStage
{
    public const string StageBone = "Stage";

    /// <summary>
    /// Builds the pet on its stage at <paramref name="position"/>; <paramref name="withFloor"/>
    /// adds the floor its ragdoll lands on, for a set that has no solid floor of its own.
    /// </summary>
    public static MainMenuDogAnimationHandler Build(int petIndex, Vector3 position, float yawDegrees, bool withFloor = true)
    {
        var holder = new SceneObject("Menu pet");
        holder.Transform.Position = position;
        holder.Transform.LocalEulerAngles = new Vector3(0, yawDegrees, 0);
        // The stage sits a little above the body's middle: the pet rolls about its middle rather than its feet.
        var stageHeight = PetModelBuilder.ProportionsOf(petIndex).BodyRest.Y * 1.2f;
        var stage = new SceneObject(StageBone, holder.Transform);
        stage.Transform.LocalPosition = new Vector3(0, stageHeight, 0);

        var pet = PetModelBuilder.Build(petIndex, Vector3.Zero, stage.Transform);
        pet.Transform.LocalPosition = new Vector3(0, -stageHeight, 0);
        pet.Transform.LocalRotation = Quaternion.Identity;
        StandStill(pet);

        if (withFloor)
        {
            var floor = new SceneObject("Menu floor");
            floor.Transform.Position = new Vector3(position.X, -0.1f, position.Z);
            floor.AddComponent<BoxCollider>().Size = new Vector3(8f, 0.2f, 8f);
        }

        holder.AddComponent<AudioSource>().Volume = 0.8f;
        var main = holder.AddComponent<Animator>();
        main.Controller = StagedSequences(stageHeight);
        var handler = holder.AddComponent<MainMenuDogAnimationHandler>();
        handler.Anim = pet.GetComponent<Animator>();
        handler.AnimMain = main;
        // The menu pet speaks with the same voice as in play.
        var voice = pet.GetComponent<DogAnimationHandler>()!;
        handler.Bark = voice.Bark;
        handler.Walk = voice.Walk;
        handler.jump = voice.jump;
        handler.Hit = voice.Hit;
        handler.Lick = voice.Lick;
        handler.Eating = voice.Eating;
        handler.TongueOut = voice.Lick;
        handler.BoneColliders = [pet.GetComponent<CapsuleCollider>()!];
        handler.BoneRigidbody = [pet.GetComponent<PhysicsBody>()!];
        handler.defaultBody = pet.Transform;
        handler.defaultPosition = pet.Transform.LocalPosition;
        handler.DogBone = BoneTemplate(holder.Transform);
        handler.FoodParticles = Sparkles(holder.Transform, "Food crumbs", Rgba.FromHex("#C98B4A"), 0.45f, 0.55f);
        handler.HitParticles = Sparkles(holder.Transform, "Hit stars", PropColors.Yellow, 0.75f, 0.35f);
        holder.AddComponent<MenuPetKnock>().Body = pet.GetComponent<PhysicsBody>();
        return handler;
    }

    /// <summary>The play components of the pet are off in the menu; the body waits, kinematic, for a knock.</summary>
    private static void StandStill(SceneObject pet)
    {
        pet.GetComponent<ThirdPersonMotor>()!.Enabled = false;
        pet.GetComponent<ThirdPersonInputMobile>()!.Enabled = false;
        pet.GetComponent<DogAnimationHandler>()!.Enabled = false;
        pet.GetComponent<FastPowerupPetHandler>()!.Enabled = false;
        var body = pet.GetComponent<PhysicsBody>()!;
        body.IsKinematic = true;
        body.UseGravity = false;
        body.DetectCollisions = false;
        body.FreezeRotation = false;
        pet.GetComponent<CapsuleCollider>()!.Enabled = false;
    }

    /// <summary>The bone the pet eats: a template in front of its paws, hidden; each feed shows a copy that is eaten and goes.</summary>
    private static Transform BoneTemplate(Transform holder)
    {
        var bone = new SceneObject("Dog bone", holder);
        bone.Transform.LocalPosition = new Vector3(0f, 0.05f, 0.42f);
        bone.Transform.LocalEulerAngles = new Vector3(0, 70, 0);
        var cream = Rgba.FromHex("#FFF3DC");
        SetPieces.Shape(bone.Transform, "Bone shaft", MeshFactory.Capsule(0.035f, 0.22f, 8, 4), cream, Vector3.Zero, new Vector3(0, 0, 90), isStatic: false);
        var knob = MeshFactory.Sphere(0.045f, 8, 6);
        foreach (var end in new[] { -0.12f, 0.12f })
        {
            SetPieces.Shape(bone.Transform, "Bone knob", knob, cream, new Vector3(end, 0.02f, 0.03f), isStatic: false);
            SetPieces.Shape(bone.Transform, "Bone knob", knob, cream, new Vector3(end, 0.02f, -0.03f), isStatic: false);
        }

        bone.AddComponent<EatenBone>();
        bone.SetActive(false);
        return bone.Transform;
    }

    /// <summary>A small burst of coloured bits around the pet, shown while an effect plays.</summary>
    private static Transform Sparkles(Transform holder, string name, Rgba color, float height, float radius)
    {
        var burst = new SceneObject(name, holder);
        burst.Transform.LocalPosition = new Vector3(0, height, 0.1f);
        var bit = MeshFactory.Sphere(0.035f, 6, 4);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8f;
            SetPieces.Shape(burst.Transform, name + " bit", bit, color,
                new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle * 2f) * 0.08f, MathF.Sin(angle) * radius * 0.5f), isStatic: false, castShadows: false);
        }

        burst.AddComponent<Rotate>();
        burst.SetActive(false);
        return burst.Transform;
    }

    /// <summary>The main animator's sequences; their events call the handler's steps at the marked moments.</summary>
    private static AnimatorController StagedSequences(float stageHeight)
    {
        var controller = new AnimatorController { DefaultState = "Idle" };
        var idle = controller.State("Idle", new AnimationClip("Stage idle", loop: true) { Length = 1f });

        Staged(controller, idle, "hit", new AnimationClip(MainMenuDogAnimationHandler.HitState) { Length = 3.4f }
            .Event(0.1f, nameof(MainMenuDogAnimationHandler.playDeadOn))
            .Event(0.12f, nameof(MenuPetKnock.KnockOver))
            .Event(3.2f, nameof(MainMenuDogAnimationHandler.playDeadOff)));
        Staged(controller, idle, "feed", new AnimationClip(MainMenuDogAnimationHandler.FeedState) { Length = 3.2f }
            .Event(0.1f, nameof(MainMenuDogAnimationHandler.setallFeedOn))
            .Event(3f, nameof(MainMenuDogAnimationHandler.setallFeedOff)));

        var petting = new AnimationClip(MainMenuDogAnimationHandler.PetState) { Length = 2.6f };
        petting.Track(StageBone).Euler(0f, Vector3.Zero).Euler(0.6f, new Vector3(0, 0, 7)).Euler(1.2f, new Vector3(0, 0, -7))
            .Euler(1.8f, new Vector3(0, 0, 7)).Euler(2.4f, Vector3.Zero);
        Staged(controller, idle, "pet", petting
            .Event(0.1f, nameof(MainMenuDogAnimationHandler.setallPetOn))
            .Event(0.6f, nameof(MainMenuDogAnimationHandler.playLick))
            .Event(2.5f, nameof(MainMenuDogAnimationHandler.setallPetOff)));

        var hop = new AnimationClip("Jump") { Length = 0.9f };
        hop.Track(StageBone).Position(0f, new Vector3(0, stageHeight, 0)).Position(0.35f, new Vector3(0, stageHeight + 0.55f, 0))
            .Position(0.8f, new Vector3(0, stageHeight, 0));
        Staged(controller, idle, "Jump", hop);

        var dead = new AnimationClip("Play dead") { Length = 4.3f };
        dead.Track(StageBone).Euler(0f, Vector3.Zero).Euler(0.4f, new Vector3(0, 0, 95)).Euler(3.6f, new Vector3(0, 0, 95)).Euler(4.2f, Vector3.Zero);
        Staged(controller, idle, "PlayDead", dead);

        var roll = new AnimationClip("Roll over") { Length = 2f };
        roll.Track(StageBone).Euler(0f, Vector3.Zero).Euler(0.5f, new Vector3(0, 0, 120)).Euler(1f, new Vector3(0, 0, 240)).Euler(1.5f, new Vector3(0, 0, 360));
        Staged(controller, idle, "RollOver", roll);
        return controller;
    }

    private static void Staged(AnimatorController controller, AnimatorState idle, string parameter, AnimationClip clip)
    {
        idle.To(clip.Name).WhenTrue(parameter).Over(0.1f);
        controller.State(clip.Name, clip).To("Idle").WhenFalse(parameter).Over(0.2f);
    }
}
