namespace PetGame.Platform.Physics;

/// <summary>How <see cref="PhysicsBody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons over the next step: the body's mass matters.</summary>
    Force,

    /// <summary>An acceleration in m/s² over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An impulse in N·s applied at once: the body's mass matters.</summary>
    Impulse,

    /// <summary>A change of velocity in m/s applied at once, whatever the mass.</summary>
    VelocityChange,
}
