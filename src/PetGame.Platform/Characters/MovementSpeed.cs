namespace PetGame.Platform.Characters;

/// <summary>
/// Speeds of one movement mode of the character motor, in m/s (rotation in degrees per second).
/// A value type, so that a copied character has speeds of its own.
/// </summary>
public struct MovementSpeed
{
    public MovementSpeed()
    {
    }

    /// <summary>Speed with the stick half pushed; less pushed is slower in proportion.</summary>
    public float WalkSpeed = 2f;

    /// <summary>Speed with the stick fully pushed.</summary>
    public float RunningSpeed = 4f;

    /// <summary>Speed while sprinting, whatever the stick.</summary>
    public float SprintSpeed = 6f;

    /// <summary>How fast the character turns to face where it goes.</summary>
    public float RotationSpeed = 720f;

    /// <summary>The speed for a stick pushed by <paramref name="amount"/> (0 to 1).</summary>
    public readonly float SpeedFor(float amount, bool sprinting)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount < 0.01f)
        {
            return 0f;
        }

        if (sprinting)
        {
            return SprintSpeed;
        }

        return amount <= 0.5f ? WalkSpeed * amount / 0.5f : WalkSpeed + (RunningSpeed - WalkSpeed) * (amount - 0.5f) / 0.5f;
    }
}
