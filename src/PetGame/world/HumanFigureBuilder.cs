using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Animation;
using PetGame.Platform.Navigation;
using PetGame.Platform.Physics;
using PetGame.Platform.Ragdolls;
using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>
/// Builds a person from primitives in one call: the skeleton of named bones under "Model", a
/// mesh on each bone in the look's colours (shared by every figure of that look), and an
/// animator playing the build's shared content. A figure for play also gets a kinematic body
/// with one standing capsule (what the pet bumps into and its head-butt lands on), a navigation
/// agent, and a ragdoll of eleven bodies and joints behind a ragdoll controller. The root stands
/// on the ground at its origin, facing +Z.
/// </summary>
public static class HumanFigureBuilder
{
    /// <summary>Walking pace of a person, in m/s: a stroll, slower than the pet's trot.</summary>
    public const float WalkSpeed = 1.3f;

    /// <summary>Damping of a loose limb's spin and speed (per second): enough to settle, not enough to float.</summary>
    private const float LimbAngularDrag = 6f;
    private const float LimbDrag = 0.5f;

    public static SceneObject Build(HumanLook look, Vector3 position, float yawDegrees = 0f, Transform? parent = null, bool forPlay = true)
    {
        var figure = new SceneObject(look.Name, parent);
        figure.Transform.Position = position;
        figure.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, yawDegrees, 0f));
        var model = new SceneObject(HumanBones.Model, figure.Transform);
        Skeleton(model.Transform, look);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = HumanAnimations.For(look.Build);
        if (forPlay)
        {
            MakePlayable(figure, model, animator, look.Build);
        }

        return figure;
    }

    /// <summary>The ragdoll's limbs for a build: trunk in two bodies, the head, and two segments per limb (metres, kilograms).</summary>
    public static List<RagdollBone> Limbs(HumanBuild b)
    {
        var r = b.LimbRadius;
        return
        [
            new(HumanBones.Hips, null, Vector3.UnitY, b.Spine, b.TrunkHalfWidth * 0.7f, 12f),
            new(HumanBones.Chest, HumanBones.Hips, Vector3.UnitY, b.Chest * 0.5f, b.TrunkHalfWidth * 0.85f, 14f, 30f, -20f, 20f),
            new(HumanBones.Head, HumanBones.Chest, Vector3.UnitY, b.HeadRadius * 0.6f, b.HeadRadius * 0.9f, 5f, 40f, -40f, 40f),
            new(HumanBones.UpperArmL, HumanBones.Chest, -Vector3.UnitY, b.UpperArm, r, 2f, 80f, -40f, 40f),
            new(HumanBones.LowerArmL, HumanBones.UpperArmL, -Vector3.UnitY, b.LowerArm, r * 0.85f, 1.5f, 60f, -10f, 10f),
            new(HumanBones.UpperArmR, HumanBones.Chest, -Vector3.UnitY, b.UpperArm, r, 2f, 80f, -40f, 40f),
            new(HumanBones.LowerArmR, HumanBones.UpperArmR, -Vector3.UnitY, b.LowerArm, r * 0.85f, 1.5f, 60f, -10f, 10f),
            new(HumanBones.UpperLegL, HumanBones.Hips, -Vector3.UnitY, b.UpperLeg, r * 1.3f, 7f, 60f, -20f, 20f),
            new(HumanBones.LowerLegL, HumanBones.UpperLegL, -Vector3.UnitY, b.LowerLeg, r * 1.05f, 4f, 60f, -5f, 5f),
            new(HumanBones.UpperLegR, HumanBones.Hips, -Vector3.UnitY, b.UpperLeg, r * 1.3f, 7f, 60f, -20f, 20f),
            new(HumanBones.LowerLegR, HumanBones.UpperLegR, -Vector3.UnitY, b.LowerLeg, r * 1.05f, 4f, 60f, -5f, 5f),
        ];
    }

    /// <summary>
    /// Limbs lying on the ground lose their spin quickly, so a body at rest falls asleep and costs
    /// nothing instead of trembling on its joints.
    /// </summary>
    public static void Settle(Ragdoll ragdoll)
    {
        foreach (var body in ragdoll.Bodies)
        {
            body.AngularDrag = LimbAngularDrag;
            body.Drag = LimbDrag;
        }
    }

    private static void Skeleton(Transform model, HumanLook look)
    {
        var b = look.Build;
        var meshes = HumanMeshes.For(look);
        var hips = Bone(HumanBones.Hips, model, b.HipsRest, meshes);
        var spine = Bone(HumanBones.Spine, hips, new Vector3(0f, 0.02f * b.Height, 0f), meshes);
        var chest = Bone(HumanBones.Chest, spine, new Vector3(0f, b.Spine, 0f), meshes);
        var neck = Bone(HumanBones.Neck, chest, new Vector3(0f, b.Chest, 0f), meshes);
        Bone(HumanBones.Head, neck, new Vector3(0f, b.Neck, 0f), meshes);
        var shoulder = b.Chest - (b.LimbRadius * 0.9f);
        var upperLeft = Bone(HumanBones.UpperArmL, chest, new Vector3(b.ShoulderHalf, shoulder, 0f), meshes);
        Bone(HumanBones.LowerArmL, upperLeft, new Vector3(0f, -b.UpperArm, 0f), meshes);
        var upperRight = Bone(HumanBones.UpperArmR, chest, new Vector3(-b.ShoulderHalf, shoulder, 0f), meshes);
        Bone(HumanBones.LowerArmR, upperRight, new Vector3(0f, -b.UpperArm, 0f), meshes);
        var thighLeft = Bone(HumanBones.UpperLegL, hips, new Vector3(b.HipHalf, -0.04f * b.Height, 0f), meshes);
        Bone(HumanBones.LowerLegL, thighLeft, new Vector3(0f, -b.UpperLeg, 0f), meshes);
        var thighRight = Bone(HumanBones.UpperLegR, hips, new Vector3(-b.HipHalf, -0.04f * b.Height, 0f), meshes);
        Bone(HumanBones.LowerLegR, thighRight, new Vector3(0f, -b.UpperLeg, 0f), meshes);
    }

    private static Transform Bone(string name, Transform parent, Vector3 localPosition, HumanMeshes meshes)
    {
        var bone = new SceneObject(name, parent);
        bone.Transform.LocalPosition = localPosition;
        PropObjects.Show(bone, meshes.ForBone(name), isStatic: false);
        return bone.Transform;
    }

    private static void MakePlayable(SceneObject figure, SceneObject model, Animator animator, HumanBuild build)
    {
        var body = figure.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Mass = 70f;
        var capsule = figure.AddComponent<CapsuleCollider>();
        capsule.Radius = build.TrunkHalfWidth + 0.06f;
        capsule.Height = build.Stature;
        capsule.Center = new Vector3(0f, build.Stature / 2f, 0f);

        var agent = figure.AddComponent<NavigationAgent>();
        agent.Speed = WalkSpeed;
        agent.AngularSpeed = 240f;
        agent.Radius = 0.4f;

        var ragdoll = Ragdoll.Build(model, Limbs(build));
        Settle(ragdoll);
        var controller = figure.AddComponent<RagdollController>();
        controller.Ragdoll = ragdoll;
        controller.Animator = animator;
        controller.StandingColliders.Add(capsule);
        controller.GetUpSeconds = 1f;
    }
}
