using System.Numerics;
using PetGame.Platform.Animation;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>
/// The pet's animator content: a locomotion blend on "InputDog" (idle 0, walk 0.5, run 1) and
/// the action states entered by the action handler's parameters. Every action clip ends in
/// the event that frees its action again, so each can be repeated; footfalls call
/// <c>playWalk</c> and the head-butt calls <c>playHit</c>. Keys are offsets from the rig's rest
/// pose, in degrees and metres.
/// </summary>
public static class PetAnimations
{
    public const string Locomotion = "Locomotion";
    public const string Jump = "Jump";
    public const string Attack = "Attack";
    public const string Sad = "Sad";
    public const string Feed = "Feed";
    public const string Interact = "Interact";
    public const string Run = "Run";

    /// <summary>Builds the controller for the rig under <paramref name="root"/> (the animator's object) of a pet of these proportions.</summary>
    public static AnimatorController Create(Transform root, PetProportions proportions)
    {
        var pose = new RestPose(root, proportions.MoveScale);
        var idle = Idle(pose);
        var stride = proportions.StrideSeconds;
        var walk = Walk(pose, stride);
        var run = Running(pose, stride * 0.45f / 0.8f);

        var controller = new AnimatorController { DefaultState = Locomotion };
        var locomotion = controller.BlendState(Locomotion, "InputDog", (0f, idle), (0.5f, walk), (1f, run));

        controller.FromAnyState(Jump).WhenTrue("jump").Over(0.08f);
        controller.FromAnyState(Attack).WhenTrue("attack").Over(0.06f);
        controller.State(Jump, Jumping(pose)).To(Locomotion).WhenFalse("jump").Over(0.15f);
        controller.State(Attack, HeadButt(pose)).To(Locomotion).WhenFalse("attack").Over(0.15f);

        // The other actions start from locomotion only, so they never cut a jump or a head-butt
        // short (which would skip the event that frees it).
        OnTheSpot(controller, locomotion, Sad, "sad", Sulk(pose));
        OnTheSpot(controller, locomotion, Feed, "feed", Eat(pose));
        OnTheSpot(controller, locomotion, Interact, "interact", Swipe(pose));
        PetTrickClips.Add(controller, locomotion, pose);

        locomotion.To(Run).WhenTrue("run").When("InputDog", ConditionMode.Greater, 0.05f).Over(0.15f);
        var running = controller.State(Run, run);
        running.To(Locomotion).WhenFalse("run").Over(0.15f);
        running.To(Locomotion).When("InputDog", ConditionMode.Less, 0.05f).Over(0.2f);
        return controller;
    }

    internal static void OnTheSpot(AnimatorController controller, AnimatorState locomotion, string name, string parameter, AnimationClip clip)
    {
        locomotion.To(name).WhenTrue(parameter).Over(0.15f);
        controller.State(name, clip).To(Locomotion).WhenFalse(parameter).Over(0.2f);
    }

    private static AnimationClip Idle(RestPose pose)
    {
        var clip = new AnimationClip("Idle", loop: true) { Length = 2.4f };
        pose.Move(clip, PetBones.Body, (0f, Vector3.Zero), (1.2f, new Vector3(0, 0.006f, 0)), (2.4f, Vector3.Zero));
        pose.Turn(clip, PetBones.Head, (0f, Vector3.Zero), (1.2f, new Vector3(3f, 0, 5f)), (2.4f, Vector3.Zero));
        pose.Turn(clip, PetBones.Tail, (0f, new Vector3(0, -20f, 0)), (1.2f, new Vector3(0, 20f, 0)), (2.4f, new Vector3(0, -20f, 0)));
        pose.Turn(clip, PetBones.EarL, (0f, Vector3.Zero), (1.7f, Vector3.Zero), (1.8f, new Vector3(0, 0, 18f)), (1.95f, Vector3.Zero));
        pose.Turn(clip, PetBones.EarR, (0f, Vector3.Zero), (2.4f, Vector3.Zero));
        return clip;
    }

    /// <summary>A trot of <paramref name="length"/> seconds a stride: diagonal legs swing together, a footfall at each half of the cycle.</summary>
    private static AnimationClip Walk(RestPose pose, float length)
    {
        var t = length / 0.8f;
        var clip = new AnimationClip("Walk", loop: true) { Length = length };
        Stride(pose, clip, length, swing: 28f, lift: 35f, frontLead: 0f, backLead: 0.5f);
        pose.Move(clip, PetBones.Body, (0f, Vector3.Zero), (0.2f * t, new Vector3(0, 0.012f, 0)), (0.4f * t, Vector3.Zero), (0.6f * t, new Vector3(0, 0.012f, 0)), (length, Vector3.Zero));
        pose.Turn(clip, PetBones.Head, (0f, new Vector3(-3f, 0, 0)), (0.4f * t, new Vector3(3f, 0, 0)), (length, new Vector3(-3f, 0, 0)));
        pose.Turn(clip, PetBones.Tail, (0f, new Vector3(0, -12f, 0)), (0.4f * t, new Vector3(0, 12f, 0)), (length, new Vector3(0, -12f, 0)));
        clip.Event(0.05f * t, nameof(DogAnimationHandler.playWalk)).Event(0.45f * t, nameof(DogAnimationHandler.playWalk));
        return clip;
    }

    /// <summary>A gallop of <paramref name="length"/> seconds a bound: front legs together, back legs together half a cycle later, the body rocking.</summary>
    private static AnimationClip Running(RestPose pose, float length)
    {
        var t = length / 0.45f;
        var clip = new AnimationClip("Run", loop: true) { Length = length };
        Stride(pose, clip, length, swing: 42f, lift: 50f, frontLead: 0f, backLead: 0.5f, pairs: true);
        pose.Move(clip, PetBones.Body, (0f, Vector3.Zero), (0.11f * t, new Vector3(0, 0.035f, 0)), (0.225f * t, Vector3.Zero), (0.34f * t, new Vector3(0, 0.03f, 0)), (length, Vector3.Zero));
        pose.Turn(clip, PetBones.Body, (0f, new Vector3(-6f, 0, 0)), (0.225f * t, new Vector3(6f, 0, 0)), (length, new Vector3(-6f, 0, 0)));
        pose.Turn(clip, PetBones.Tail, (0f, new Vector3(-15f, 0, 0)), (0.225f * t, new Vector3(10f, 0, 0)), (length, new Vector3(-15f, 0, 0)));
        pose.Turn(clip, PetBones.EarL, (0f, new Vector3(25f, 0, 0)), (length, new Vector3(25f, 0, 0)));
        pose.Turn(clip, PetBones.EarR, (0f, new Vector3(25f, 0, 0)), (length, new Vector3(25f, 0, 0)));
        clip.Event(0.05f * t, nameof(DogAnimationHandler.playWalk)).Event(0.27f * t, nameof(DogAnimationHandler.playWalk));
        return clip;
    }

    private static AnimationClip Jumping(RestPose pose)
    {
        var clip = new AnimationClip("Jump") { Length = 0.85f };
        pose.Move(clip, PetBones.Body, (0f, new Vector3(0, -0.04f, 0)), (0.12f, new Vector3(0, 0.02f, 0)), (0.7f, Vector3.Zero), (0.78f, new Vector3(0, -0.03f, 0)), (0.85f, Vector3.Zero));
        pose.Turn(clip, PetBones.Body, (0f, new Vector3(8f, 0, 0)), (0.15f, new Vector3(-18f, 0, 0)), (0.45f, Vector3.Zero), (0.7f, new Vector3(8f, 0, 0)), (0.85f, Vector3.Zero));
        foreach (var leg in PetBones.Legs)
        {
            var front = leg[3] == 'F';
            pose.Turn(clip, leg, (0f, new Vector3(front ? 20f : -20f, 0, 0)), (0.15f, new Vector3(front ? -55f : 45f, 0, 0)), (0.45f, new Vector3(front ? -25f : 25f, 0, 0)), (0.72f, new Vector3(front ? -30f : 10f, 0, 0)), (0.85f, Vector3.Zero));
            pose.Turn(clip, PetBones.Lower(leg), (0f, new Vector3(front ? -30f : 30f, 0, 0)), (0.15f, Vector3.Zero), (0.45f, new Vector3(front ? 40f : -40f, 0, 0)), (0.85f, Vector3.Zero));
        }

        pose.Turn(clip, PetBones.Tail, (0f, Vector3.Zero), (0.15f, new Vector3(-30f, 0, 0)), (0.6f, new Vector3(15f, 0, 0)), (0.85f, Vector3.Zero));
        clip.Event(0.8f, nameof(DogAnimationHandler.JumpSetOff));
        return clip;
    }

    /// <summary>The head-butt: the head draws back with ears flat, then rams forward and down.</summary>
    private static AnimationClip HeadButt(RestPose pose)
    {
        var clip = new AnimationClip("Attack") { Length = 0.7f };
        pose.Move(clip, PetBones.Head, (0f, Vector3.Zero), (0.2f, new Vector3(0, 0.02f, -0.07f)), (0.34f, new Vector3(0, -0.03f, 0.11f)), (0.55f, Vector3.Zero), (0.7f, Vector3.Zero));
        pose.Turn(clip, PetBones.Head, (0f, Vector3.Zero), (0.2f, new Vector3(-18f, 0, 0)), (0.34f, new Vector3(28f, 0, 0)), (0.55f, Vector3.Zero), (0.7f, Vector3.Zero));
        pose.Move(clip, PetBones.Body, (0f, Vector3.Zero), (0.2f, new Vector3(0, -0.02f, -0.03f)), (0.34f, new Vector3(0, 0, 0.06f)), (0.6f, Vector3.Zero));
        foreach (var ear in new[] { PetBones.EarL, PetBones.EarR })
        {
            pose.Turn(clip, ear, (0f, Vector3.Zero), (0.18f, new Vector3(40f, 0, 0)), (0.5f, new Vector3(40f, 0, 0)), (0.7f, Vector3.Zero));
        }

        clip.Event(0.34f, nameof(DogAnimationHandler.playHit)).Event(0.65f, nameof(DogAnimationHandler.ActionSetOff));
        return clip;
    }

    /// <summary>Sad: the head droops, the ears fall sideways and the tail drops; the pose ends by clearing "sad".</summary>
    private static AnimationClip Sulk(RestPose pose)
    {
        var clip = new AnimationClip("Sad") { Length = 2f };
        pose.Move(clip, PetBones.Head, (0f, Vector3.Zero), (0.35f, new Vector3(0, -0.04f, -0.01f)), (1.6f, new Vector3(0, -0.04f, -0.01f)), (2f, Vector3.Zero));
        pose.Turn(clip, PetBones.Head, (0f, Vector3.Zero), (0.35f, new Vector3(28f, 0, -6f)), (1.6f, new Vector3(24f, 0, 6f)), (2f, Vector3.Zero));
        pose.Turn(clip, PetBones.EarL, (0f, Vector3.Zero), (0.35f, new Vector3(20f, 0, -55f)), (1.6f, new Vector3(20f, 0, -55f)), (2f, Vector3.Zero));
        pose.Turn(clip, PetBones.EarR, (0f, Vector3.Zero), (0.35f, new Vector3(20f, 0, 55f)), (1.6f, new Vector3(20f, 0, 55f)), (2f, Vector3.Zero));
        pose.Turn(clip, PetBones.Tail, (0f, Vector3.Zero), (0.4f, new Vector3(-55f, 0, 0)), (1.6f, new Vector3(-55f, 0, 0)), (2f, Vector3.Zero));
        pose.Move(clip, PetBones.Body, (0f, Vector3.Zero), (0.4f, new Vector3(0, -0.03f, 0)), (1.6f, new Vector3(0, -0.03f, 0)), (2f, Vector3.Zero));
        clip.Event(1.95f, nameof(PetPoseEvents.EndSadPose));
        return clip;
    }

    /// <summary>Eating: head down to the bowl, nibbling, then back up; its end shows the controls again.</summary>
    private static AnimationClip Eat(RestPose pose)
    {
        var clip = new AnimationClip("Feed") { Length = 1.6f };
        pose.Move(clip, PetBones.Head, (0f, Vector3.Zero), (0.3f, new Vector3(0, -0.09f, 0.04f)), (1.3f, new Vector3(0, -0.09f, 0.04f)), (1.6f, Vector3.Zero));
        var head = pose.Turn(clip, PetBones.Head, (0f, Vector3.Zero), (0.3f, new Vector3(42f, 0, 0)));
        for (var i = 0; i < 5; i++)
        {
            var t = 0.4f + (i * 0.18f);
            pose.Key(head, PetBones.Head, t, new Vector3(i % 2 == 0 ? 34f : 44f, 0, 0));
        }

        pose.Key(head, PetBones.Head, 1.3f, new Vector3(42f, 0, 0));
        pose.Key(head, PetBones.Head, 1.6f, Vector3.Zero);
        clip.Event(1.55f, nameof(DogAnimationHandler.setallFeedOff));
        return clip;
    }

    /// <summary>Interaction: a curious head tilt and a swipe of the front right paw.</summary>
    private static AnimationClip Swipe(RestPose pose)
    {
        var clip = new AnimationClip("Interact") { Length = 1f };
        pose.Turn(clip, "LegFR", (0f, Vector3.Zero), (0.3f, new Vector3(-85f, 0, 0)), (0.5f, new Vector3(-60f, 0, 0)), (0.8f, Vector3.Zero), (1f, Vector3.Zero));
        pose.Turn(clip, PetBones.Lower("LegFR"), (0f, Vector3.Zero), (0.3f, new Vector3(-30f, 0, 0)), (0.8f, Vector3.Zero));
        pose.Turn(clip, PetBones.Head, (0f, Vector3.Zero), (0.3f, new Vector3(0, 0, 16f)), (0.8f, new Vector3(0, 0, 16f)), (1f, Vector3.Zero));
        clip.Event(0.95f, nameof(DogAnimationHandler.StopInteraction));
        return clip;
    }

    /// <summary>
    /// Leg swings over one cycle of <paramref name="length"/> seconds: each leg swings forward
    /// (negative pitch) and back by <paramref name="swing"/> degrees and bends its lower leg by
    /// <paramref name="lift"/> while it travels forward. Trot: diagonal pairs; gallop (<paramref name="pairs"/>): left and right together.
    /// </summary>
    private static void Stride(RestPose pose, AnimationClip clip, float length, float swing, float lift, float frontLead, float backLead, bool pairs = false)
    {
        foreach (var leg in PetBones.Legs)
        {
            var front = leg[3] == 'F';
            var left = leg[4] == 'L';
            var phase = front ? frontLead : backLead;
            if (!pairs && left)
            {
                phase += 0.5f;
            }

            var upper = clip.Track(leg);
            var lower = clip.Track(PetBones.Lower(leg));
            for (var k = 0; k <= 4; k++)
            {
                var t = k / 4f;
                var angle = -swing * MathF.Cos(2f * MathF.PI * (t + phase));
                var bend = lift * MathF.Max(0f, MathF.Sin(2f * MathF.PI * (t + phase)));
                pose.Key(upper, leg, t * length, new Vector3(angle, 0, 0));
                pose.Key(lower, PetBones.Lower(leg), t * length, new Vector3(front ? bend : -bend, 0, 0));
            }
        }
    }

    /// <summary>The rig's rest pose, read once, so that keys are written as offsets from it; moves are scaled by <paramref name="moveScale"/>.</summary>
    internal sealed class RestPose(Transform root, float moveScale)
    {
        private readonly Dictionary<string, (Vector3 Position, Quaternion Rotation)> rest = [];

        public AnimationTrack Turn(AnimationClip clip, string bone, params (float Time, Vector3 Degrees)[] keys)
        {
            var track = clip.Track(bone);
            foreach (var (time, degrees) in keys)
            {
                Key(track, bone, time, degrees);
            }

            return track;
        }

        public void Move(AnimationClip clip, string bone, params (float Time, Vector3 Offset)[] keys)
        {
            var track = clip.Track(bone);
            var at = Rest(bone).Position;
            foreach (var (time, offset) in keys)
            {
                track.Position(time, at + (offset * moveScale));
            }
        }

        /// <summary>A rotation key turned by <paramref name="degrees"/> from the bone's rest rotation.</summary>
        public void Key(AnimationTrack track, string bone, float time, Vector3 degrees) =>
            track.Rotation(time, EulerAngles.ToQuaternion(degrees) * Rest(bone).Rotation);

        private (Vector3 Position, Quaternion Rotation) Rest(string bone)
        {
            if (!rest.TryGetValue(bone, out var pose))
            {
                var t = root.FindDeep(bone) ?? throw new InvalidOperationException($"The pet rig has no bone '{bone}'.");
                pose = (t.LocalPosition, t.LocalRotation);
                rest[bone] = pose;
            }

            return pose;
        }
    }
}
