/*
 * Builds a fixed skeleton of eleven bones and holds a matching table of ragdoll limbs. The two are
 * tied only by bone name and parent name, so a bone renamed, added or hung elsewhere in one must
 * change in the other too. CreateSkeleton makes the bones from the hips outwards through Bone,
 * which returns each transform as the parent for the next.
 */
using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Ragdolls;

/// <summary>
/// A simple person's skeleton built in code (about 1.8 m tall, origin at the feet, facing +Z)
/// and its ragdoll limbs, for the people of the scenes and for tests.
/// </summary>
public static class HumanoidRig
{
    /// <summary>
    /// A parent's entry stands before those of its children. Each direction vector points the way
    /// the skeleton extends there: up the trunk, outwards along X for the arms, down for the legs.
    /// </summary>
    public static IReadOnlyList<RagdollBone> Limbs { get; } =
    [
        new("Hips", null, Vector3.UnitY, 0.25f, 0.15f, 12f),
        new("Spine", "Hips", Vector3.UnitY, 0.35f, 0.15f, 14f, 30f, -20f, 20f),
        new("Head", "Spine", Vector3.UnitY, 0.1f, 0.12f, 5f, 40f, -40f, 40f),
        new("UpperArm.L", "Spine", Vector3.UnitX, 0.22f, 0.06f, 2f, 80f, -40f, 40f),
        new("LowerArm.L", "UpperArm.L", Vector3.UnitX, 0.22f, 0.05f, 1.5f, 60f, -10f, 10f),
        new("UpperArm.R", "Spine", -Vector3.UnitX, 0.22f, 0.06f, 2f, 80f, -40f, 40f),
        new("LowerArm.R", "UpperArm.R", -Vector3.UnitX, 0.22f, 0.05f, 1.5f, 60f, -10f, 10f),
        new("UpperLeg.L", "Hips", -Vector3.UnitY, 0.38f, 0.08f, 7f, 60f, -20f, 20f),
        new("LowerLeg.L", "UpperLeg.L", -Vector3.UnitY, 0.38f, 0.06f, 4f, 60f, -5f, 5f),
        new("UpperLeg.R", "Hips", -Vector3.UnitY, 0.38f, 0.08f, 7f, 60f, -20f, 20f),
        new("LowerLeg.R", "UpperLeg.R", -Vector3.UnitY, 0.38f, 0.06f, 4f, 60f, -5f, 5f),
    ];

    /// <summary>Adds the bones under <paramref name="model"/> and returns it.</summary>
    public static SceneObject CreateSkeleton(SceneObject model)
    {
        // Offsets are relative to the parent and add up: hips 0.95, spine 1.25, head 1.70 above
        // the model's origin.
        var hips = Bone("Hips", model.Transform, new Vector3(0, 0.95f, 0));
        var spine = Bone("Spine", hips, new Vector3(0, 0.3f, 0));
        Bone("Head", spine, new Vector3(0, 0.45f, 0));
        var upperLeft = Bone("UpperArm.L", spine, new Vector3(0.2f, 0.35f, 0));
        Bone("LowerArm.L", upperLeft, new Vector3(0.26f, 0, 0));
        var upperRight = Bone("UpperArm.R", spine, new Vector3(-0.2f, 0.35f, 0));
        Bone("LowerArm.R", upperRight, new Vector3(-0.26f, 0, 0));
        var thighLeft = Bone("UpperLeg.L", hips, new Vector3(0.1f, 0, 0));
        // The knee ends up at 0.95 - 0.45 = 0.50 above the origin.
        Bone("LowerLeg.L", thighLeft, new Vector3(0, -0.45f, 0));
        var thighRight = Bone("UpperLeg.R", hips, new Vector3(-0.1f, 0, 0));
        Bone("LowerLeg.R", thighRight, new Vector3(0, -0.45f, 0));
        return model;
    }

    /// <summary>
    /// The parent must already exist, which fixes the order of calls in CreateSkeleton.
    /// </summary>
    private static Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var bone = new SceneObject(name, parent);
        bone.Transform.LocalPosition = localPosition;
        return bone.Transform;
    }
}
