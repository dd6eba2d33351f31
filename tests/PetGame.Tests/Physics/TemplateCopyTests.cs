/*
 * Checks that SceneObject.Instantiate carries component settings over and makes references inside
 * the copy point at the copy's own parts. The first test configures a crate, switches it off,
 * copies it and simulates the copy; the second copies a skeleton with a built ragdoll and an
 * animator, and inspects the result without stepping.
 */
using System.Numerics;
using PetGame.Platform.Animation;
using PetGame.Platform.Characters;
using PetGame.Platform.Physics;
using PetGame.Platform.Ragdolls;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Physics;

public sealed class TemplateCopyTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Instantiate_TemplateWithBodyAndCollider_CopyHasTheSameSettingsAndItsOwnBody()
    {
        scene.Floor();
        var template = scene.Box("Crate", new Vector3(0, 5, 0), new Vector3(2, 2, 2), mass: 3f);
        template.Drag = 0.5f;
        var spring = template.SceneObject.AddComponent<SpringJoint>();
        spring.Spring = 42f;
        spring.MaxDistance = 10f; // slack enough to let the box reach the floor
        template.SceneObject.AddComponent<ThirdPersonMotor>().FreeSpeed.WalkSpeed = 7f;
        // The template goes inactive before the copy is made, so the copy needs its own
        // SetActive(true) before it can be simulated.
        template.SceneObject.SetActive(false);

        var copy = SceneObject.Instantiate(template.SceneObject, new Vector3(3, 3, 0), Quaternion.Identity);
        copy.SetActive(true);
        var body = copy.GetComponent<PhysicsBody>()!;
        // With the motor off, the copy's movement comes from the push and the physics, not from
        // character control.
        copy.GetComponent<ThirdPersonMotor>()!.Enabled = false;
        body.AddForce(new Vector3(0, 0, 2), ForceMode.VelocityChange);
        scene.Seconds(2f);

        Assert.Equal(3f, body.Mass);
        Assert.Equal(0.5f, body.Drag);
        Assert.Equal(new Vector3(2, 2, 2), copy.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(42f, copy.GetComponent<SpringJoint>()!.Spring);
        Assert.Equal(7f, copy.GetComponent<ThirdPersonMotor>()!.FreeSpeed.WalkSpeed);
        Assert.Equal(1f, copy.Transform.Position.Y, 0.05f); // a 2 m box resting on the floor
        // Exact equality works because an unsimulated object is not moved at all; an active one
        // would have fallen from y = 5 during the two seconds.
        Assert.Equal(new Vector3(0, 5, 0), template.Transform.Position); // the inactive template stays put
    }

    [Fact]
    public void Instantiate_RagdolledModel_CopyListsItsOwnLimbsAndAnimator()
    {
        var model = HumanoidRig.CreateSkeleton(new SceneObject("Person"));
        Ragdoll.Build(model, HumanoidRig.Limbs);
        model.AddComponent<Animator>().Controller = new AnimatorController();

        var copy = SceneObject.Instantiate(model);
        var ragdoll = copy.GetComponent<Ragdoll>()!;

        Assert.Equal(HumanoidRig.Limbs.Count, ragdoll.Bodies.Count);
        // The count alone would also pass if the list still held the model's limbs; being under
        // the copy's transform rules that out.
        Assert.All(ragdoll.Bodies, b => Assert.True(b.Transform.IsChildOf(copy.Transform)));
        Assert.NotNull(copy.GetComponent<Animator>()!.Controller);
    }
}
