using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Physics;

/// <summary>
/// A limb joint for ragdolls: a ball socket at <see cref="Anchor"/> between this object's body and
/// <see cref="ConnectedBody"/> (its parent bone), with the limb's <see cref="Axis"/> allowed to
/// swing up to <see cref="SwingLimit"/> degrees and to twist between <see cref="TwistMin"/> and
/// <see cref="TwistMax"/> degrees from the pose the two bodies had when the joint was made.
/// Two jointed bodies never collide with each other.
/// </summary>
public sealed class CharacterJoint : Component
{
    public PhysicsBody? ConnectedBody;

    /// <summary>The socket, in this object's local frame (the bone's origin by default).</summary>
    public Vector3 Anchor;

    /// <summary>The limb's direction in this object's local frame.</summary>
    public Vector3 Axis = Vector3.UnitY;

    public float SwingLimit = 45f;

    public float TwistMin = -30f;

    public float TwistMax = 30f;

    protected override void OnActivated() => PhysicsWorld.Find()?.Add(this);

    protected override void OnDeactivated() => PhysicsWorld.Find()?.Remove(this);
}
