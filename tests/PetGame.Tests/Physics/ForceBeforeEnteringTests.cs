/*
 * Checks that a force added in the same frame in which a body becomes active, or is copied from a
 * template, already shows in its velocity after one step. Gravity is off, so the push alone sets
 * the speed.
 */
using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Physics;

public sealed class ForceBeforeEnteringTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// For a push of 60 on 2 kg over a 1/60 s step: Force gives 60 / 2 / 60 = 0.5, Acceleration
    /// ignores mass and gives 1, Impulse ignores time and gives 30.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f, 0.5f)]
    [InlineData(ForceMode.Acceleration, 2f, 1f)]
    [InlineData(ForceMode.Impulse, 2f, 30f)]
    public void AddForce_OnABodySwitchedOnThisFrame_ActsInItsFirstStep(ForceMode mode, float mass, float expectedSpeed)
    {
        var body = scene.Ball("Fragment", Vector3.Zero, mass: mass);
        body.UseGravity = false;
        body.SceneObject.SetActive(false);
        scene.Host.Step();

        body.SceneObject.SetActive(true);
        body.AddForce(new Vector3(60, 0, 0), mode);
        scene.Host.Step();

        Assert.Equal(expectedSpeed, body.Velocity.X, expectedSpeed * 0.02f);
    }

    [Fact]
    public void AddForce_OnAFreshCopy_ActsInItsFirstStep()
    {
        var template = scene.Ball("Coin", Vector3.Zero);
        template.UseGravity = false;
        scene.Host.Step();

        var copy = SceneObject.Instantiate(template.SceneObject).GetComponent<PhysicsBody>()!;
        copy.UseGravity = false;
        copy.AddForce(new Vector3(0, 120, 0));
        scene.Host.Step();

        Assert.Equal(2f, copy.Velocity.Y, 0.05f);
    }
}
