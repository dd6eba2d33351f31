/*
 * Builds the animator controllers that people share, one per body build, writing the clips as bone
 * keys in code. A caller asks For with a build; on a cache miss Create makes the locomotion blend,
 * then one clip and one state per entry of its table. The clip methods set bone angles through
 * Turn, while hip positions are keyed directly on the track. The names tie it together: a state,
 * the bool that opens it and the entry in the behaviour or gesture list must be spelled alike.
 * Clips that move the hips take the build's rest position, and those that bring the body near the
 * ground also scale with its height.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Animation;

namespace PetGame.World;

/// <summary>
/// A person's animator content: a locomotion blend on "Forward" (standing 0, walking 0.8) and
/// one state for each idle behaviour and gesture, entered from locomotion while its bool and
/// "BehaviourCheck" are both on and left when either goes off. Clips turn the bones from their
/// unturned rest and move only the hips, so one controller serves every figure of a build.
/// Angles in degrees: a negative pitch swings a hanging limb forward.
/// </summary>
public static class HumanAnimations
{
    public const string Locomotion = "Locomotion";
    public const string Forward = "Forward";
    /// <summary>
    /// A gate shared by the behaviour and gesture states: a state's own bool does nothing from
    /// locomotion while this is off, and switching this off sends whichever state is playing back
    /// to locomotion.
    /// </summary>
    public const string BehaviourCheck = "BehaviourCheck";

    /// <summary>Walking sets "Forward" to this.</summary>
    public const float WalkForward = 0.8f;

    public const string Surprised = "Surprised";
    /// <summary>
    /// Spelled with a space. The same text names the bool, the state and the clip, so code that
    /// sets the bool should use this constant.
    /// </summary>
    public const string PointingForward = "Pointing Forward";
    public const string Waving = "Waving";
    public const string Throw = "Throw";
    public const string Petting1 = "Petting1";
    public const string Petting2 = "Petting2";

    /// <summary>The idle behaviours a node can ask for, by their bool names (the node's behaviour members).</summary>
    public static readonly string[] Behaviours = ["Sitting", "Excited", "Clapping", "Yelling", "Cheering", "Idle2Pushup", "SittingIdle", "CheeringSitting"];

    /// <summary>The owner's gestures: reactions in play and the training scene's commands.</summary>
    public static readonly string[] Gestures = [Surprised, PointingForward, Waving, Throw, Petting1, Petting2];

    /// <summary>
    /// HumanBuild is a record, so two builds with equal values are equal as keys, and a different
    /// Name alone makes a different key. Figures of one build share the controller object: a change
    /// made to it reaches them all.
    /// </summary>
    private static readonly PropCache<HumanBuild, AnimatorController> ByBuild = new(Create);

    /// <summary>The shared controller of every figure of <paramref name="build"/>.</summary>
    public static AnimatorController For(HumanBuild build) => ByBuild.Get(build);

    /// <summary>
    /// Makes the whole controller for one build. A new behaviour needs an entry in the table here
    /// as well as its name in Behaviours or Gestures; a name that is only in those lists gets no
    /// state.
    /// </summary>
    private static AnimatorController Create(HumanBuild build)
    {
        // Hip keys are positions, not offsets, so clips add their movement to this rest point. For
        // the Average build it is 0.07 + 0.40 + 0.42 = 0.89 m above the ground; a clip keyed
        // without it would drop the body to the model's origin.
        var hips = build.HipsRest;
        var controller = new AnimatorController { DefaultState = Locomotion };
        // The second blend point is the value that walking gives "Forward", so that full walking
        // speed plays the pure walk. Change both through the constant.
        var locomotion = controller.BlendState(Locomotion, Forward, (0f, Idle()), (WalkForward, Walk(hips)));
        // The keys become state names and bool names in the loop below. The two petting entries
        // share one clip method and differ only in the seconds a pat takes.
        var clips = new Dictionary<string, AnimationClip>
        {
            ["Sitting"] = Sitting(hips, build, arms: 0),
            ["SittingIdle"] = Sitting(hips, build, arms: 1),
            ["CheeringSitting"] = Sitting(hips, build, arms: 2),
            ["Excited"] = Excited(hips),
            ["Clapping"] = Clapping(),
            ["Yelling"] = Yelling(),
            ["Cheering"] = Cheering(hips),
            ["Idle2Pushup"] = PushUps(hips, build),
            [Surprised] = Surprise(hips),
            [PointingForward] = Pointing(),
            [Waving] = Wave(),
            [Throw] = Throwing(),
            [Petting1] = Petting(1.2f),
            [Petting2] = Petting(0.8f),
        };
        foreach (var (name, clip) in clips)
        {
            // Both conditions sit on one transition, so both must hold. States are linked only
            // with locomotion, never with each other: going from Waving to Throw passes through
            // locomotion.
            locomotion.To(name).WhenTrue(name).WhenTrue(BehaviourCheck).Over(0.25f);
            var state = controller.State(name, clip);
            // Two separate transitions, so either bool going off is enough to leave. Put on one
            // transition, the conditions would both have to be met, and clearing only the state's
            // own bool would leave the figure stuck in it.
            state.To(Locomotion).WhenFalse(name).Over(0.3f);
            state.To(Locomotion).WhenFalse(BehaviourCheck).Over(0.3f);
        }

        return controller;
    }

    /// <summary>
    /// Standing: slow breathing in the chest and a look to one side and then the other. The first
    /// and last keys of each bone are equal, so the three-second loop closes without a jump.
    /// </summary>
    private static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", loop: true) { Length = 3f };
        Turn(clip, HumanBones.Chest, (0f, new(0, 0, 0)), (1.5f, new(-2f, 0, 0)), (3f, new(0, 0, 0)));
        Turn(clip, HumanBones.Head, (0f, new(0, 0, 0)), (1f, new(0, 12f, 0)), (2f, new(3f, -10f, 0)), (3f, new(0, 0, 0)));
        Turn(clip, HumanBones.UpperArmL, (0f, new(0, 0, 6f)), (1.5f, new(-3f, 0, 8f)), (3f, new(0, 0, 6f)));
        Turn(clip, HumanBones.UpperArmR, (0f, new(0, 0, -6f)), (1.5f, new(-3f, 0, -8f)), (3f, new(0, 0, -6f)));
        Turn(clip, HumanBones.LowerArmL, (0f, new(-8f, 0, 0)), (3f, new(-8f, 0, 0)));
        Turn(clip, HumanBones.LowerArmR, (0f, new(-8f, 0, 0)), (3f, new(-8f, 0, 0)));
        return clip;
    }

    /// <summary>One stride a second: legs swing 26 degrees each way, arms against them, the hips bob at each step.</summary>
    private static AnimationClip Walk(Vector3 hips)
    {
        const float length = 1f;
        var clip = new AnimationClip("Walk", loop: true) { Length = length };
        // Nine keys for eight equal steps: k = 8 repeats the pose of k = 0 a full turn later,
        // which closes the loop.
        for (var k = 0; k <= 8; k++)
        {
            var t = k / 8f;
            var swing = MathF.Sin(t * MathF.Tau);
            // The knee bends only while its own thigh swings forward past the vertical, to lift
            // the foot clear of the ground. For the left leg that is full at k = 0, about 0.71 at
            // k = 1 and zero from k = 2 to 6; the right leg has the same half a stride later.
            var lift = MathF.Max(0f, MathF.Cos(t * MathF.Tau));
            var liftOther = MathF.Max(0f, -MathF.Cos(t * MathF.Tau));
            var at = t * length;
            // At k = 2 the swing is 1: the left thigh is 26 degrees forward, the right 26 back,
            // the left arm 22 back and the right 22 forward. Opposite signs keep each arm against
            // the leg on its side.
            clip.Track(HumanBones.UpperLegL).Euler(at, new Vector3(-26f * swing, 0, 0));
            clip.Track(HumanBones.UpperLegR).Euler(at, new Vector3(26f * swing, 0, 0));
            clip.Track(HumanBones.LowerLegL).Euler(at, new Vector3(45f * lift, 0, 0));
            clip.Track(HumanBones.LowerLegR).Euler(at, new Vector3(45f * liftOther, 0, 0));
            clip.Track(HumanBones.UpperArmL).Euler(at, new Vector3(22f * swing, 0, 5f));
            clip.Track(HumanBones.UpperArmR).Euler(at, new Vector3(-22f * swing, 0, -5f));
            clip.Track(HumanBones.LowerArmL).Euler(at, new Vector3(-18f, 0, 0));
            clip.Track(HumanBones.LowerArmR).Euler(at, new Vector3(-18f, 0, 0));
            // The absolute value gives two bobs a stride. The hips are 3 cm up when the legs pass
            // each other (k = 0, 4, 8) and at rest height when they are furthest apart (k = 2, 6).
            clip.Track(HumanBones.Hips).Position(at, hips + new Vector3(0f, 0.03f * MathF.Abs(MathF.Cos(t * MathF.Tau)), 0f));
            clip.Track(HumanBones.Chest).Euler(at, new Vector3(3f, 5f * swing, 0));
        }

        return clip;
    }

    /// <summary>Sitting on the ground, legs out in front; the arms rest on the knees (0), lean back on the hands (1) or cheer overhead (2).</summary>
    private static AnimationClip Sitting(Vector3 hips, HumanBuild build, int arms)
    {
        // The cheering loop is 0.8 s to match its arm keys at 0, 0.4 and 0.8; the two calm poses
        // run 4 s to match their slow head turns.
        var clip = new AnimationClip(arms switch { 0 => "Sitting", 1 => "SittingIdle", _ => "CheeringSitting" }, loop: true) { Length = arms == 2 ? 0.8f : 4f };
        // Replaces the standing hip height with one near the ground, scaled by the build: 0.12 m
        // for Height 1, about 0.09 m for the Child build.
        var seat = new Vector3(hips.X, 0.12f * build.Height, hips.Z);
        // The hips tip back 8 degrees and the thighs turn 82 from them, 90 together, so the thighs
        // lie level. Change one and the other must follow.
        clip.Track(HumanBones.Hips).Position(0f, seat).Euler(0f, new Vector3(-8f, 0, 0));
        Turn(clip, HumanBones.UpperLegL, (0f, new(-82f, 0, 4f)));
        Turn(clip, HumanBones.UpperLegR, (0f, new(-82f, 0, -4f)));
        Turn(clip, HumanBones.LowerLegL, (0f, new(12f, 0, 0)));
        Turn(clip, HumanBones.LowerLegR, (0f, new(12f, 0, 0)));
        switch (arms)
        {
            case 0:
                Turn(clip, HumanBones.Spine, (0f, new(14f, 0, 0)));
                Turn(clip, HumanBones.UpperArmL, (0f, new(-40f, 0, 6f)));
                Turn(clip, HumanBones.UpperArmR, (0f, new(-40f, 0, -6f)));
                Turn(clip, HumanBones.LowerArmL, (0f, new(-25f, 0, 0)));
                Turn(clip, HumanBones.LowerArmR, (0f, new(-25f, 0, 0)));
                Turn(clip, HumanBones.Head, (0f, new(0, 0, 0)), (2f, new(6f, 20f, 0)), (4f, new(0, 0, 0)));
                break;
            case 1:
                Turn(clip, HumanBones.Spine, (0f, new(-18f, 0, 0)));
                Turn(clip, HumanBones.UpperArmL, (0f, new(35f, 0, 18f)));
                Turn(clip, HumanBones.UpperArmR, (0f, new(35f, 0, -18f)));
                Turn(clip, HumanBones.Head, (0f, new(-10f, -25f, 0)), (2f, new(-14f, 25f, 0)), (4f, new(-10f, -25f, 0)));
                break;
            default:
                // The forearm's roll makes up for the upper arm's: 150 + 20 and 170 + 0 both give
                // 170, so the forearms stay upright while the elbows pump.
                Turn(clip, HumanBones.UpperArmL, (0f, new(0, 0, 150f)), (0.4f, new(0, 0, 170f)), (0.8f, new(0, 0, 150f)));
                Turn(clip, HumanBones.UpperArmR, (0f, new(0, 0, -150f)), (0.4f, new(0, 0, -170f)), (0.8f, new(0, 0, -150f)));
                Turn(clip, HumanBones.LowerArmL, (0f, new(0, 0, 20f)), (0.4f, new(0, 0, 0)), (0.8f, new(0, 0, 20f)));
                Turn(clip, HumanBones.LowerArmR, (0f, new(0, 0, -20f)), (0.4f, new(0, 0, 0)), (0.8f, new(0, 0, -20f)));
                Turn(clip, HumanBones.Head, (0f, new(-12f, 0, 0)));
                break;
        }

        return clip;
    }

    /// <summary>Hopping on the spot with the fists shaking beside the head.</summary>
    private static AnimationClip Excited(Vector3 hips)
    {
        var clip = new AnimationClip("Excited", loop: true) { Length = 0.5f };
        // The legs follow this hop: knees bent at 0 and 0.5 s, when the hips are down, and nearly
        // straight at 0.25 s, at the top. The times must stay in step, or the feet bend in
        // mid-air.
        clip.Track(HumanBones.Hips).Position(0f, hips).Position(0.25f, hips + new Vector3(0, 0.1f, 0)).Position(0.5f, hips);
        Turn(clip, HumanBones.UpperLegL, (0f, new(-20f, 0, 0)), (0.25f, new(0, 0, 0)), (0.5f, new(-20f, 0, 0)));
        Turn(clip, HumanBones.UpperLegR, (0f, new(-20f, 0, 0)), (0.25f, new(0, 0, 0)), (0.5f, new(-20f, 0, 0)));
        Turn(clip, HumanBones.LowerLegL, (0f, new(35f, 0, 0)), (0.25f, new(5f, 0, 0)), (0.5f, new(35f, 0, 0)));
        Turn(clip, HumanBones.LowerLegR, (0f, new(35f, 0, 0)), (0.25f, new(5f, 0, 0)), (0.5f, new(35f, 0, 0)));
        Turn(clip, HumanBones.UpperArmL, (0f, new(-30f, 0, 40f)), (0.25f, new(-40f, 0, 55f)), (0.5f, new(-30f, 0, 40f)));
        Turn(clip, HumanBones.UpperArmR, (0f, new(-30f, 0, -40f)), (0.25f, new(-40f, 0, -55f)), (0.5f, new(-30f, 0, -40f)));
        Turn(clip, HumanBones.LowerArmL, (0f, new(-110f, 0, 0)));
        Turn(clip, HumanBones.LowerArmR, (0f, new(-110f, 0, 0)));
        return clip;
    }

    /// <summary>Clapping in front of the chest, two claps a second.</summary>
    private static AnimationClip Clapping()
    {
        var clip = new AnimationClip("Clapping", loop: true) { Length = 0.5f };
        // A positive roll takes the left arm outward and a negative one inward; the right arm is
        // mirrored. Each hand goes from 22 degrees out to 8 degrees past the middle, so the palms
        // meet at 0.25 s, once per half-second loop.
        Turn(clip, HumanBones.UpperArmL, (0f, new(-55f, 0, 22f)), (0.25f, new(-58f, 0, -8f)), (0.5f, new(-55f, 0, 22f)));
        Turn(clip, HumanBones.UpperArmR, (0f, new(-55f, 0, -22f)), (0.25f, new(-58f, 0, 8f)), (0.5f, new(-55f, 0, -22f)));
        Turn(clip, HumanBones.LowerArmL, (0f, new(-55f, 0, 0)));
        Turn(clip, HumanBones.LowerArmR, (0f, new(-55f, 0, 0)));
        Turn(clip, HumanBones.Head, (0f, new(-6f, 0, 0)), (0.25f, new(-2f, 0, 0)), (0.5f, new(-6f, 0, 0)));
        return clip;
    }

    /// <summary>Leaning in, head up, a fist shaken high.</summary>
    private static AnimationClip Yelling()
    {
        var clip = new AnimationClip("Yelling", loop: true) { Length = 0.6f };
        Turn(clip, HumanBones.Chest, (0f, new(12f, 0, 0)), (0.3f, new(16f, 0, 0)), (0.6f, new(12f, 0, 0)));
        // Tips the head back by more than the chest leans in (12 to 16 degrees), so the face stays
        // raised.
        Turn(clip, HumanBones.Head, (0f, new(-22f, 0, 0)));
        Turn(clip, HumanBones.UpperArmR, (0f, new(-130f, 0, -20f)), (0.3f, new(-150f, 0, -20f)), (0.6f, new(-130f, 0, -20f)));
        Turn(clip, HumanBones.LowerArmR, (0f, new(-40f, 0, 0)), (0.3f, new(-10f, 0, 0)), (0.6f, new(-40f, 0, 0)));
        Turn(clip, HumanBones.UpperArmL, (0f, new(-20f, 0, 25f)));
        Turn(clip, HumanBones.LowerArmL, (0f, new(-90f, 0, 0)));
        return clip;
    }

    /// <summary>Both arms pumping overhead with a little bounce.</summary>
    private static AnimationClip Cheering(Vector3 hips)
    {
        var clip = new AnimationClip("Cheering", loop: true) { Length = 0.7f };
        clip.Track(HumanBones.Hips).Position(0f, hips).Position(0.35f, hips + new Vector3(0, 0.05f, 0)).Position(0.7f, hips);
        // Upper arm and forearm rolls add up: 145 + 25 = 170 at the bottom of the pump and 170 + 5
        // = 175 at the top, so the hands stay overhead throughout.
        Turn(clip, HumanBones.UpperArmL, (0f, new(0, 0, 145f)), (0.35f, new(0, 0, 170f)), (0.7f, new(0, 0, 145f)));
        Turn(clip, HumanBones.UpperArmR, (0f, new(0, 0, -145f)), (0.35f, new(0, 0, -170f)), (0.7f, new(0, 0, -145f)));
        Turn(clip, HumanBones.LowerArmL, (0f, new(0, 0, 25f)), (0.35f, new(0, 0, 5f)), (0.7f, new(0, 0, 25f)));
        Turn(clip, HumanBones.LowerArmR, (0f, new(0, 0, -25f)), (0.35f, new(0, 0, -5f)), (0.7f, new(0, 0, -25f)));
        Turn(clip, HumanBones.Head, (0f, new(-15f, 0, 0)));
        return clip;
    }

    /// <summary>Lying face down on straight arms and pressing up and down, one push-up in 1.4 s.</summary>
    private static AnimationClip PushUps(Vector3 hips, HumanBuild build)
    {
        var clip = new AnimationClip("Idle2Pushup", loop: true) { Length = 1.4f };
        // Height of the hips with the arms pressed out: 0.85 of the arm's length, 0.476 m for
        // Height 1. The lowest point is 0.18 m less, 0.296 m. Both scale with the build, as does
        // the shift backward.
        var up = new Vector3(hips.X, (build.UpperArm + build.LowerArm) * 0.85f, hips.Z - (0.3f * build.Height));
        var down = up - new Vector3(0f, 0.18f * build.Height, 0f);
        // The 80-degree pitch lays the body face down. The lowest hips at 0.7 s coincide with the
        // elbows' deepest bend in the arm keys below.
        clip.Track(HumanBones.Hips).Position(0f, up).Position(0.7f, down).Position(1.4f, up).Euler(0f, new Vector3(80f, 0, 0));
        Turn(clip, HumanBones.UpperArmL, (0f, new(-85f, 0, 10f)), (0.7f, new(-40f, 0, 30f)), (1.4f, new(-85f, 0, 10f)));
        Turn(clip, HumanBones.UpperArmR, (0f, new(-85f, 0, -10f)), (0.7f, new(-40f, 0, -30f)), (1.4f, new(-85f, 0, -10f)));
        Turn(clip, HumanBones.LowerArmL, (0f, new(0, 0, 0)), (0.7f, new(-70f, 0, 0)), (1.4f, new(0, 0, 0)));
        Turn(clip, HumanBones.LowerArmR, (0f, new(0, 0, 0)), (0.7f, new(-70f, 0, 0)), (1.4f, new(0, 0, 0)));
        Turn(clip, HumanBones.Head, (0f, new(-40f, 0, 0)));
        Turn(clip, HumanBones.LowerLegL, (0f, new(0, 0, 0)));
        return clip;
    }

    /// <summary>A start: a hop back with both hands flung up beside the head.</summary>
    private static AnimationClip Surprise(Vector3 hips)
    {
        var clip = new AnimationClip(Surprised, loop: true) { Length = 1.25f };
        // The hop is over by 0.35 s; the last key holds the hips at rest for the remainder, while
        // the hands stay up.
        clip.Track(HumanBones.Hips).Position(0f, hips).Position(0.15f, hips + new Vector3(0, 0.08f, -0.05f)).Position(0.35f, hips).Position(1.25f, hips);
        Turn(clip, HumanBones.Chest, (0f, new(0, 0, 0)), (0.2f, new(-14f, 0, 0)), (1.25f, new(-8f, 0, 0)));
        Turn(clip, HumanBones.UpperArmL, (0f, new(0, 0, 10f)), (0.2f, new(-30f, 0, 120f)), (1.25f, new(-30f, 0, 115f)));
        Turn(clip, HumanBones.UpperArmR, (0f, new(0, 0, -10f)), (0.2f, new(-30f, 0, -120f)), (1.25f, new(-30f, 0, -115f)));
        Turn(clip, HumanBones.LowerArmL, (0f, new(0, 0, 0)), (0.2f, new(0, 0, 40f)));
        Turn(clip, HumanBones.LowerArmR, (0f, new(0, 0, 0)), (0.2f, new(0, 0, -40f)));
        Turn(clip, HumanBones.Head, (0f, new(0, 0, 0)), (0.2f, new(-15f, 0, 0)), (1.25f, new(-10f, 0, 6f)));
        return clip;
    }

    /// <summary>The right arm straight out ahead, the left hand on the hip.</summary>
    private static AnimationClip Pointing()
    {
        var clip = new AnimationClip(PointingForward, loop: true) { Length = 2f };
        // A level arm is -90 degrees; the keys sway 2 degrees to either side of it, so the pose
        // does not look frozen.
        Turn(clip, HumanBones.UpperArmR, (0f, new(-88f, 0, -4f)), (1f, new(-92f, 0, -2f)), (2f, new(-88f, 0, -4f)));
        Turn(clip, HumanBones.LowerArmR, (0f, new(-4f, 0, 0)));
        Turn(clip, HumanBones.UpperArmL, (0f, new(0, 0, 35f)));
        Turn(clip, HumanBones.LowerArmL, (0f, new(-70f, -40f, 0)));
        Turn(clip, HumanBones.Chest, (0f, new(4f, -12f, 0)));
        // Turns back 10 of the chest's 12 degrees, so the face looks almost straight along the
        // pointing arm.
        Turn(clip, HumanBones.Head, (0f, new(0, 10f, 0)));
        return clip;
    }

    /// <summary>
    /// The right upper arm stays raised at 150 degrees and only the forearm swings, 25 degrees to
    /// each side, one full wave in 0.8 s; the head rocks in the same rhythm.
    /// </summary>
    private static AnimationClip Wave()
    {
        var clip = new AnimationClip(Waving, loop: true) { Length = 0.8f };
        Turn(clip, HumanBones.UpperArmR, (0f, new(0, 0, -150f)));
        Turn(clip, HumanBones.LowerArmR, (0f, new(0, 0, -25f)), (0.4f, new(0, 0, 25f)), (0.8f, new(0, 0, -25f)));
        Turn(clip, HumanBones.Head, (0f, new(0, 0, 4f)), (0.4f, new(0, 0, -4f)), (0.8f, new(0, 0, 4f)));
        return clip;
    }

    /// <summary>An underarm throw: the right arm swings back, then forward and up.</summary>
    private static AnimationClip Throwing()
    {
        var clip = new AnimationClip(Throw, loop: true) { Length = 1.5f };
        // Positive pitch is the backswing. The arm goes from 50 back to 110 forward in 0.3 s, then
        // takes 0.7 s to return to its starting pose, from which the loop repeats the throw.
        Turn(clip, HumanBones.UpperArmR, (0f, new(0, 0, -5f)), (0.5f, new(50f, 0, -10f)), (0.8f, new(-110f, 0, -10f)), (1.5f, new(0, 0, -5f)));
        Turn(clip, HumanBones.LowerArmR, (0f, new(-10f, 0, 0)), (0.5f, new(-20f, 0, 0)), (0.8f, new(-5f, 0, 0)), (1.5f, new(-10f, 0, 0)));
        Turn(clip, HumanBones.Chest, (0f, new(0, 0, 0)), (0.5f, new(5f, -20f, 0)), (0.8f, new(10f, 15f, 0)), (1.5f, new(0, 0, 0)));
        return clip;
    }

    /// <summary>Bent over the pet, the right hand patting it; <paramref name="pat"/> seconds a pat.</summary>
    private static AnimationClip Petting(float pat)
    {
        // The pat's length is also the clip's, so one loop is one pat. It must be above zero, or
        // the three arm keys would fall on the same time.
        var clip = new AnimationClip("Petting", loop: true) { Length = pat };
        // Spine and chest bends add up to 55 degrees. The hips are not keyed here, so the bend
        // comes from the trunk alone.
        Turn(clip, HumanBones.Spine, (0f, new(30f, 0, 0)));
        Turn(clip, HumanBones.Chest, (0f, new(25f, 0, 0)));
        Turn(clip, HumanBones.Head, (0f, new(10f, 0, 0)));
        Turn(clip, HumanBones.UpperArmR, (0f, new(-40f, 0, 0)), (pat / 2f, new(-55f, 0, 0)), (pat, new(-40f, 0, 0)));
        Turn(clip, HumanBones.LowerArmR, (0f, new(-30f, 0, 0)), (pat / 2f, new(-10f, 0, 0)), (pat, new(-30f, 0, 0)));
        Turn(clip, HumanBones.UpperLegL, (0f, new(-20f, 0, 0)));
        Turn(clip, HumanBones.LowerLegL, (0f, new(25f, 0, 0)));
        return clip;
    }

    /// <summary>
    /// Writes rotation keys for one bone: seconds from the clip's start, then pitch, yaw and roll
    /// in degrees. Give the times in rising order, and for a moving bone in a smooth loop end at
    /// the clip's Length with the first pose; a single key is a fixed pose.
    /// </summary>
    private static void Turn(AnimationClip clip, string bone, params (float Time, Vector3 Degrees)[] keys)
    {
        var track = clip.Track(bone);
        foreach (var (time, degrees) in keys)
        {
            track.Euler(time, degrees);
        }
    }
}
