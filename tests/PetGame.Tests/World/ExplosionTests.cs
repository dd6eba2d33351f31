/*
 * Checks what an explosion does to the pet and to other bodies near it. Blast places the effect at
 * a distance along X from the pet and runs one frame, in which the knock-down and the burning take
 * hold. The push comes about half a second later, so PushAtHalfASecond must be called right after
 * Blast, before other time passes.
 */
using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Tests.Survival;
using PetGame.World;

namespace PetGame.Tests.World;

public sealed class ExplosionTests : IDisposable
{
    private readonly SurvivalFixture f = new();

    public void Dispose() => f.Dispose();

    private ExplosionEffect Blast(float distance, float radius = 10f)
    {
        var blast = new SceneObject("Explosion");
        blast.Transform.Position = f.Pet.Transform.Position + new Vector3(distance, 0f, 0f);
        var effect = blast.AddComponent<ExplosionEffect>();
        // Radius and power are set before the Step, so the effect's first frame already works with
        // them.
        effect.radius = radius;
        effect.power = 600f;
        f.Level.Host.Step();
        return effect;
    }

    /// <summary>
    /// How much the pet's speed changes over the frames around half a second after a blast. The
    /// blast's reach is wide: the pet's own knock-down throws it a few metres off meanwhile.
    /// </summary>
    private Vector3 PushAtHalfASecond()
    {
        f.Seconds(0.45f);
        // Taking the difference leaves out the speed the pet already had from being knocked down.
        var before = f.Body.Velocity;
        f.Seconds(0.1f);
        return f.Body.Velocity - before;
    }

    [Fact]
    public void Blast_OutOfReach_DoesNothing()
    {
        // The pet is 6 away and the reach is 5, so it lies just outside.
        Blast(distance: 6f, radius: 5f);

        Assert.False(f.Touch.IsRagdoll);
        Assert.False(f.Touch.firecheck);
        Assert.True(PushAtHalfASecond().Length() < 0.5f);
    }

    [Fact]
    public void Blast_InReach_KnocksThePetOverSetsItBurningAndPushesItHalfASecondLater()
    {
        Blast(distance: 2f);

        Assert.True(f.Touch.IsRagdoll);
        Assert.True(f.Touch.firecheck);
        var blastAt = f.Pet.Transform.Position + new Vector3(2f, 0f, 0f);
        var push = PushAtHalfASecond();
        Assert.True(push.Length() > 2f);
        // A positive dot product means the change in speed points from the blast towards the pet,
        // whatever its exact angle.
        Assert.True(Vector3.Dot(push, f.Pet.Transform.Position - blastAt) > 0f, "flung away from the blast");
    }

    [Fact]
    public void SecondBlast_DuringTheKnockDown_KnocksItOverAgainAndPushesAgain()
    {
        // The knock-down throws the weightless test pet far up: the second blast reaches far.
        Blast(distance: 2f);
        // One second is past the first blast's push, so the push measured below can only come from
        // the second.
        f.Seconds(1f);
        Blast(distance: -2f, radius: 40f);

        Assert.True(f.Touch.IsRagdoll);
        Assert.True(PushAtHalfASecond().Length() > 2f);
    }

    [Fact]
    public void Blast_OnlyThePetIsAffected()
    {
        var crate = new SceneObject("Crate");
        // The crate is about 1.1 from the blast on the ground plane, well within the reach of 10,
        // so distance can't be what spares it.
        crate.Transform.Position = f.Pet.Transform.Position + new Vector3(1f, 0f, 1f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        var body = crate.AddComponent<PhysicsBody>();
        // Without gravity the crate stays at rest, and any speed it shows would come from the
        // blast.
        body.UseGravity = false;
        f.Level.Host.Step();

        Blast(distance: 1.5f);
        f.Seconds(1f);

        Assert.True(body.Velocity.Length() < 0.01f);
    }
}
