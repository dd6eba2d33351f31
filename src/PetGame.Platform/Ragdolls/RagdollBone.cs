using System.Numerics;

namespace PetGame.Platform.Ragdolls;

/// <summary>
/// One limb of a ragdoll: the bone (a named descendant of the model), its parent limb (null for
/// the root limb, usually the hips), a capsule from the bone's origin along <see cref="Axis"/>
/// (local, unit) of <see cref="Length"/> metres and <see cref="Radius"/>, its mass in kilograms,
/// and the joint's swing and twist limits in degrees.
/// </summary>
public sealed record RagdollBone(
    string Bone,
    string? Parent,
    Vector3 Axis,
    float Length,
    float Radius,
    float Mass,
    float Swing = 40f,
    float TwistMin = -20f,
    float TwistMax = 20f);
