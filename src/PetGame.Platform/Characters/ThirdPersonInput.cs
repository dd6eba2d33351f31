using PetGame.Platform.Scenes;

namespace PetGame.Platform.Characters;

/// <summary>
/// Feeds a <see cref="ThirdPersonMotor"/> every frame through five steps, in this order:
/// movement, camera, sprint, strafe, jump. Game input components derive from it and replace the
/// steps they read differently. The base steps read no device: movement keeps whatever
/// <see cref="ThirdPersonMotor.Input"/> holds, and the camera step makes movement relative to
/// <see cref="MainCamera"/>.
/// </summary>
public class ThirdPersonInput : Component
{
    public ThirdPersonMotor? Motor;

    public OrbitCamera? OrbitCamera;

    /// <summary>The view that movement is relative to; the game caches the scene's main camera here.</summary>
    public Transform? MainCamera;

    protected override void OnStarted() => Motor ??= GetComponent<ThirdPersonMotor>();

    protected override void OnUpdate()
    {
        if (Motor is null)
        {
            return;
        }

        MoveInput();
        CameraInput();
        SprintInput();
        StrafeInput();
        JumpInput();
    }

    protected virtual void MoveInput()
    {
    }

    protected virtual void CameraInput()
    {
        if (MainCamera is not null)
        {
            Motor!.UpdateMoveDirection(MainCamera);
        }
    }

    protected virtual void SprintInput()
    {
    }

    protected virtual void StrafeInput()
    {
    }

    protected virtual void JumpInput()
    {
    }
}
