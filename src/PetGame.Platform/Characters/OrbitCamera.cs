using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Characters;

/// <summary>
/// A follow camera that orbits <see cref="Target"/>: <see cref="Rotate"/> turns it around the
/// target (yaw) and up or down (pitch, clamped). After each frame's updates it eases its focus
/// towards the target and places itself <see cref="Distance"/> behind the focus, pulled in
/// where a wall stands between (a ray from the target to the camera), so it never looks
/// through walls.
/// </summary>
public sealed class OrbitCamera : Component
{
    public Transform? Target;

    /// <summary>Distance from the focus, in metres, when nothing is in the way.</summary>
    public float Distance = 4f;

    /// <summary>The focus sits this far above the target's origin, in metres.</summary>
    public float Height = 1.2f;

    /// <summary>Degrees turned per unit of <see cref="Rotate"/> input.</summary>
    public float XSensitivity = 3f;

    public float YSensitivity = 3f;

    /// <summary>Pitch limits in degrees; positive looks down on the target.</summary>
    public float MinPitch = -30f;

    public float MaxPitch = 70f;

    /// <summary>How quickly the focus catches up with the target (per second; higher is tighter).</summary>
    public float FollowSpeed = 10f;

    /// <summary>Gap kept between the camera and a wall that pulled it in, in metres.</summary>
    public float WallMargin = 0.25f;

    /// <summary>Degrees around the vertical axis; 0 looks along +Z.</summary>
    public float Yaw;

    /// <summary>Degrees above the horizontal.</summary>
    public float Pitch = 15f;

    private Vector3 focus;
    private bool hasFocus;

    /// <summary>The distance actually used in the last placement (shorter when a wall is in the way).</summary>
    public float CurrentDistance { get; private set; }

    /// <summary>Turns by <paramref name="x"/> around the target and <paramref name="y"/> up or down.</summary>
    public void Rotate(float x, float y)
    {
        Yaw = (Yaw + x * XSensitivity) % 360f;
        Pitch = Math.Clamp(Pitch - y * YSensitivity, MinPitch, MaxPitch);
    }

    protected override void OnLateUpdate() => Place(Time.DeltaTime);

    private void Place(float dt)
    {
        if (Target is null || !Target.SceneObject.IsAlive)
        {
            return;
        }

        var goal = Target.Position + new Vector3(0, Height, 0);
        focus = hasFocus ? Vector3.Lerp(focus, goal, 1f - MathF.Exp(-FollowSpeed * dt)) : goal;
        hasFocus = true;

        var rotation = EulerAngles.ToQuaternion(new Vector3(Pitch, Yaw, 0f));
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        var distance = Distance;
        var ignore = Target.SceneObject.GetComponentInParent<PhysicsBody>();
        if (PhysicsWorld.Find() is { } world && world.Raycast(focus, back, Distance + WallMargin, out var hit, ignore))
        {
            distance = MathF.Max(0.1f, hit.Distance - WallMargin);
        }

        CurrentDistance = distance;
        Transform.Position = focus + back * distance;
        Transform.Rotation = rotation;
    }
}
