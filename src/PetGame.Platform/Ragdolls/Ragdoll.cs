using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Ragdolls;

/// <summary>
/// A model's bones as physics bodies joined by limb joints. Off (the default) the bodies are
/// kinematic, follow the animated bones and touch nothing; on, they fall limp under gravity and
/// collide. <see cref="Build"/> makes one from a list of limbs.
/// </summary>
public sealed class Ragdoll : Component
{
    public List<PhysicsBody> Bodies = [];

    public List<Collider> Colliders = [];

    /// <summary>
    /// When set, the bones can be touched while animated too: their colliders stay on and their
    /// kinematic bodies push and are felt (a small animal the tongue can catch mid-stride).
    /// </summary>
    public bool CollideWhileAnimated;

    /// <summary>True while the bodies are loose.</summary>
    public bool IsLimp { get; private set; }

    /// <summary>The first limb's body (the hips): where the ragdoll lies.</summary>
    public PhysicsBody? Root => Bodies.Count > 0 ? Bodies[0] : null;

    /// <summary>
    /// Adds a body, a capsule collider and (below the first limb) a joint to each limb's bone,
    /// all switched off, and a <see cref="Ragdoll"/> listing them on <paramref name="model"/>.
    /// Limbs whose bone is missing are skipped; a parent must come before its children.
    /// </summary>
    public static Ragdoll Build(SceneObject model, IEnumerable<RagdollBone> limbs)
    {
        var ragdoll = model.GetComponent<Ragdoll>() ?? model.AddComponent<Ragdoll>();
        var bodies = new Dictionary<string, PhysicsBody>();
        foreach (var limb in limbs)
        {
            var bone = model.Transform.FindDeep(limb.Bone);
            if (bone is null)
            {
                continue;
            }

            var body = bone.SceneObject.AddComponent<PhysicsBody>();
            body.Mass = limb.Mass;
            var capsule = bone.SceneObject.AddComponent<CapsuleCollider>();
            capsule.Radius = limb.Radius;
            capsule.Height = limb.Length + 2f * limb.Radius;
            capsule.Direction = DominantAxis(limb.Axis);
            capsule.Center = limb.Axis * (limb.Length * 0.5f);
            if (limb.Parent is { } parent && bodies.TryGetValue(parent, out var parentBody))
            {
                var joint = bone.SceneObject.AddComponent<CharacterJoint>();
                joint.ConnectedBody = parentBody;
                joint.Axis = limb.Axis;
                joint.SwingLimit = limb.Swing;
                joint.TwistMin = limb.TwistMin;
                joint.TwistMax = limb.TwistMax;
            }

            bodies[limb.Bone] = body;
            ragdoll.Bodies.Add(body);
            ragdoll.Colliders.Add(capsule);
        }

        ragdoll.SetLimp(false);
        return ragdoll;
    }

    /// <summary>
    /// The ragdoll switch: colliders on, bodies colliding, dynamic and under gravity when limp;
    /// the reverse when not. Bodies keep their velocity when they turn loose, so a running
    /// model falls on in its direction.
    /// </summary>
    public void SetLimp(bool limp)
    {
        IsLimp = limp;
        var touchable = limp || CollideWhileAnimated;
        foreach (var collider in Colliders)
        {
            collider.Enabled = touchable;
        }

        foreach (var body in Bodies)
        {
            body.DetectCollisions = touchable;
            body.IsKinematic = !limp;
            body.UseGravity = limp;
        }
    }

    private static int DominantAxis(Vector3 axis)
    {
        var a = Vector3.Abs(axis);
        return a.X >= a.Y && a.X >= a.Z ? 0 : a.Y >= a.Z ? 1 : 2;
    }
}
