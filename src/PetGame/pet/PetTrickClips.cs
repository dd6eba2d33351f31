using System.Numerics;
using PetGame.Platform.Animation;

namespace PetGame.Pet;

/// <summary>
/// The tricks a pet shows outside play (the training stage): sit, play dead, roll over and
/// the contented pose while it is petted, each entered by its animator bool from locomotion
/// and held while the bool is on. The stage around the pet carries the big moves (the roll,
/// lying on its side); these clips pose the legs, head and tail for them. Keys are offsets
/// from the rig's rest pose, so every body type of the catalogue gets them in its own shape.
/// </summary>
internal static class PetTrickClips
{
    public const string Sit = "Sit";
    public const string PlayDead = "PlayDead";
    public const string RollOver = "RollOver";
    public const string Petted = "Petted";

    public static void Add(AnimatorController controller, AnimatorState locomotion, PetAnimations.RestPose pose)
    {
        PetAnimations.OnTheSpot(controller, locomotion, Sit, "Sit", Sitting(pose));
        PetAnimations.OnTheSpot(controller, locomotion, PlayDead, "playdead", LyingStill(pose));
        PetAnimations.OnTheSpot(controller, locomotion, RollOver, "RollOver", Tucked(pose));
        PetAnimations.OnTheSpot(controller, locomotion, Petted, "pet", Purring(pose));
    }

    /// <summary>Sitting up: the rump down on folded back legs, the front legs straight, the tail curled round and flicking.</summary>
    private static AnimationClip Sitting(PetAnimations.RestPose pose)
    {
        var clip = new AnimationClip("Sit", loop: true) { Length = 2f };
        var up = new Vector3(-32f, 0, 0);
        pose.Move(clip, PetBones.Body, (0f, new Vector3(0, -0.03f, -0.03f)), (2f, new Vector3(0, -0.03f, -0.03f)));
        pose.Turn(clip, PetBones.Body, (0f, up), (2f, up));
        pose.Turn(clip, PetBones.Head, (0f, new Vector3(30f, 0, 0)), (1f, new Vector3(26f, 0, 6f)), (2f, new Vector3(30f, 0, 0)));
        foreach (var leg in PetBones.Legs)
        {
            var front = leg[3] == 'F';
            Hold(pose, clip, leg, front ? new Vector3(32f, 0, 0) : new Vector3(-60f, 0, 0), 2f);
            Hold(pose, clip, PetBones.Lower(leg), front ? Vector3.Zero : new Vector3(95f, 0, 0), 2f);
        }

        pose.Turn(clip, PetBones.Tail, (0f, new Vector3(40f, -25f, 0)), (1f, new Vector3(40f, -10f, 0)), (2f, new Vector3(40f, -25f, 0)));
        return clip;
    }

    /// <summary>Playing dead: legs stiff and straight out, head lolling back, tail limp.</summary>
    private static AnimationClip LyingStill(PetAnimations.RestPose pose)
    {
        var clip = new AnimationClip("Play dead", loop: true) { Length = 3f };
        foreach (var leg in PetBones.Legs)
        {
            var front = leg[3] == 'F';
            var left = leg[4] == 'L';
            Hold(pose, clip, leg, new Vector3(front ? -45f : 45f, 0, left ? 12f : -12f), 3f);
            Hold(pose, clip, PetBones.Lower(leg), Vector3.Zero, 3f);
        }

        pose.Turn(clip, PetBones.Head, (0f, new Vector3(-20f, 0, 18f)), (2.6f, new Vector3(-20f, 0, 18f)), (2.8f, new Vector3(-20f, 0, 24f)), (3f, new Vector3(-20f, 0, 18f)));
        Hold(pose, clip, PetBones.EarL, new Vector3(35f, 0, 0), 3f);
        Hold(pose, clip, PetBones.EarR, new Vector3(35f, 0, 0), 3f);
        Hold(pose, clip, PetBones.Tail, new Vector3(-45f, 0, 0), 3f);
        return clip;
    }

    /// <summary>Rolling over: every paw tucked under the belly and the head drawn in, so the pet rolls like a ball.</summary>
    private static AnimationClip Tucked(PetAnimations.RestPose pose)
    {
        var clip = new AnimationClip("Roll over", loop: true) { Length = 1f };
        foreach (var leg in PetBones.Legs)
        {
            var front = leg[3] == 'F';
            Hold(pose, clip, leg, new Vector3(front ? 55f : -55f, 0, 0), 1f);
            Hold(pose, clip, PetBones.Lower(leg), new Vector3(front ? -90f : 90f, 0, 0), 1f);
        }

        Hold(pose, clip, PetBones.Head, new Vector3(25f, 0, 0), 1f);
        Hold(pose, clip, PetBones.Tail, new Vector3(30f, 0, 0), 1f);
        return clip;
    }

    /// <summary>Being petted: head tipped up into the hand and rubbing, ears back, tail high and swaying, a purring bob.</summary>
    private static AnimationClip Purring(PetAnimations.RestPose pose)
    {
        var clip = new AnimationClip("Petted", loop: true) { Length = 1.2f };
        pose.Turn(clip, PetBones.Head, (0f, new Vector3(-18f, 0, 10f)), (0.6f, new Vector3(-22f, 0, -10f)), (1.2f, new Vector3(-18f, 0, 10f)));
        Hold(pose, clip, PetBones.EarL, new Vector3(25f, 0, -10f), 1.2f);
        Hold(pose, clip, PetBones.EarR, new Vector3(25f, 0, 10f), 1.2f);
        pose.Turn(clip, PetBones.Tail, (0f, new Vector3(-35f, -18f, 0)), (0.6f, new Vector3(-35f, 18f, 0)), (1.2f, new Vector3(-35f, -18f, 0)));
        pose.Move(clip, PetBones.Body, (0f, Vector3.Zero), (0.3f, new Vector3(0, -0.008f, 0)), (0.6f, Vector3.Zero), (0.9f, new Vector3(0, -0.008f, 0)), (1.2f, Vector3.Zero));
        return clip;
    }

    /// <summary>A bone held at one offset from its rest for the whole clip.</summary>
    private static void Hold(PetAnimations.RestPose pose, AnimationClip clip, string bone, Vector3 degrees, float length) =>
        pose.Turn(clip, bone, (0f, degrees), (length, degrees));
}
