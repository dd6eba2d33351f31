using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>A turntable: the object turns about the vertical axis at 100 degrees per game second, keeping its tilt.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees per game second about the vertical axis.</summary>
    public const float DegreesPerSecond = 100f;

    /// <summary>The object's world Euler angles in degrees, taken when it starts.</summary>
    public Vector3 angle;

    protected override void OnStarted() => angle = EulerAngles.FromQuaternion(Transform.Rotation);

    protected override void OnUpdate()
    {
        angle.Y += Time.DeltaTime * DegreesPerSecond;
        Transform.Rotation = EulerAngles.ToQuaternion(angle);
    }
}
