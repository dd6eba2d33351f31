using System.Numerics;
using PetGame.Platform.Physics;

namespace PetGame.Tests.Physics;

/// <summary>The spin a kinematic body gets to follow its transform's turn within one step.</summary>
public sealed class KinematicTurnTests
{
    private const float Step = 1f / 60f;

    [Theory]
    [InlineData(1e-4f)]
    [InlineData(0.01f)]
    [InlineData(0.0999f)] // either side of where the short series gives way to the arc tangent
    [InlineData(0.1001f)]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(3.1f)]
    public void Turn_OfAKnownAngle_GivesThatAngleOverTheStepAboutItsAxis(float angle)
    {
        var axis = Vector3.Normalize(new Vector3(0.3f, -0.8f, 0.5f));
        var from = Quaternion.CreateFromYawPitchRoll(0.7f, -0.4f, 1.9f);
        var to = Quaternion.CreateFromAxisAngle(axis, angle) * from;

        var spin = PhysicsWorld.AngularVelocityBetween(from, to, Step);

        AssertClose(axis * (angle / Step), spin);
        // The same turn written with the other sign of the quaternion is the same turn.
        AssertClose(axis * (angle / Step), PhysicsWorld.AngularVelocityBetween(from, -to, Step));
    }

    [Fact]
    public void Turn_PastHalfARound_GoesTheShortWay()
    {
        var to = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 4f);

        var spin = PhysicsWorld.AngularVelocityBetween(Quaternion.Identity, to, Step);

        AssertClose(Vector3.UnitY * ((4f - (2f * MathF.PI)) / Step), spin);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1e-7f)] // below what a float's turn can tell from none
    public void Turn_OfNothing_GivesNoSpin(float angle)
    {
        var from = Quaternion.CreateFromYawPitchRoll(0.2f, 0.1f, 0f);

        var spin = PhysicsWorld.AngularVelocityBetween(from, Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle) * from, Step);

        Assert.Equal(Vector3.Zero, spin);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        var error = (expected - actual).Length();
        Assert.True(error <= 2e-4f * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual} (off by {error})");
    }
}
