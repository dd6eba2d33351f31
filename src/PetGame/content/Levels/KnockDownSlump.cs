using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>
/// While the pet lies as a ragdoll its loose legs and tail flop under gravity from the hips; the
/// body and head stay on the pet's own (then kinematic) body, which this rolls onto its side over
/// a third of a second. When the pet gets up it stands upright again, facing the way it faced.
/// </summary>
public sealed class KnockDownSlump : Component
{
    /// <summary>Degrees the model rolls over, and seconds it takes.</summary>
    public float RollDegrees = 82f;

    public float Seconds = 0.35f;

    public DogCollisionDetectionScript? Touch;

    /// <summary>The joints hanging the loose limbs from the pet's body: on only while it lies, or they would pin the walking pet to its own legs.</summary>
    public List<CharacterJoint> HipJoints = [];

    /// <summary>Effects that keep level with the ground while the pet lies (the glow under it, the puffs over it).</summary>
    public List<Transform> StayLevel = [];

    private float progress;

    private Quaternion upright;

    protected override void OnLateUpdate()
    {
        if (Touch is null)
        {
            return;
        }

        foreach (var joint in HipJoints)
        {
            joint.Enabled = Touch.IsRagdoll;
        }

        if (!Touch.IsRagdoll)
        {
            if (progress > 0f)
            {
                Transform.Rotation = upright;
                progress = 0f;
            }

            return;
        }

        if (progress == 0f)
        {
            upright = Transform.Rotation;
        }

        progress = MathF.Min(1f, progress + (Time.DeltaTime / Seconds));
        var eased = 1f - ((1f - progress) * (1f - progress));
        Transform.Rotation = upright * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, eased * RollDegrees * MathF.PI / 180f);
        foreach (var effect in StayLevel)
        {
            effect.Rotation = upright;
        }
    }
}
