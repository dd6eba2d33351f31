using System.Numerics;
using PetGame.Platform.Characters;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Pet;

/// <summary>
/// The pet's input: the on-screen stick moves the motor, the drag area (or the stick's
/// sideways axis while steering) turns the orbit camera, "Jump" sprints while held and jumps
/// when pressed, and "TimeButton" toggles slow motion. <see cref="MoveCheck"/> is the movement
/// lock the pet's actions use to hold it still.
/// </summary>
public sealed class ThirdPersonInputMobile : ThirdPersonInput
{
    /// <summary>
    /// While steering without dragging, the camera swings round at this part of a full drag's speed,
    /// so it follows lazily behind a turning pet instead of whipping round with every sideways step.
    /// </summary>
    private const float SteerSwing = 0.3f;

    /// <summary>The game's speed while slow motion is on.</summary>
    private const float SlowTimeScale = 0.5f;

    /// <summary>Movement input is passed to the motor.</summary>
    public bool MoveCheck = true;

    public float SensitivityVerticleCamera = 1f;

    public float SensitivityHorizontalCamera = 1f;

    public float SensitivityHorizontalMove = 1f;

    public float SensitivityVerticleMove = 1f;

    /// <summary>This frame's horizontal camera turn.</summary>
    public float camX;

    /// <summary>This frame's vertical camera turn.</summary>
    public float CamY;

    /// <summary>Slow motion is on.</summary>
    public bool Timecheck;

    private bool reportedMissingCamera;

    /// <summary>On "TimeButton" toggles slow motion between time scale 1 and 0.5.</summary>
    public void Timecontrol()
    {
        if (!TouchInput.GetButtonDown("TimeButton"))
        {
            return;
        }

        Timecheck = !Timecheck;
        Time.TimeScale = Timecheck ? SlowTimeScale : 1f;
    }

    protected override void MoveInput()
    {
        Motor!.Input = MoveCheck
            ? new Vector3(TouchInput.GetAxis("HorizontalMove") * SensitivityHorizontalMove, 0f, TouchInput.GetAxis("VerticleMove") * SensitivityVerticleMove)
            : Vector3.Zero;
        Timecontrol();
    }

    protected override void CameraInput()
    {
        FollowMainCamera();

        if (MainCamera is not null)
        {
            Motor!.UpdateMoveDirection(MainCamera);
        }

        if (OrbitCamera is null)
        {
            return;
        }

        // The player's camera speed and up-down choice from the settings screen, read each frame so a change applies at once.
        var speed = CameraSettings.Sensitivity(Engine.Preferences);
        var vertical = CameraSettings.InvertY(Engine.Preferences) ? -speed : speed;
        var steer = TouchInput.GetAxis("HorizontalMove");
        var drag = TouchInput.GetAxis("HorizontalTouch");
        CamY = TouchInput.GetAxis("VerticleTouch") * SensitivityVerticleCamera * vertical;
        camX = drag * SensitivityHorizontalCamera * speed;
        if (steer != 0f && drag == 0f)
        {
            camX = steer * SensitivityHorizontalCamera * SteerSwing * speed;
        }

        OrbitCamera.Rotate(camX, CamY);
    }

    protected override void SprintInput()
    {
        if (TouchInput.GetButtonDown("Jump"))
        {
            Motor!.Sprint(true);
        }
        else if (TouchInput.GetButtonUp("Jump"))
        {
            Motor!.Sprint(false);
        }
    }

    protected override void JumpInput()
    {
        if (TouchInput.GetButtonDown("Jump") && Motor!.JumpConditions())
        {
            Motor.Jump();
        }
    }

    /// <summary>Steers relative to the camera the screen shows now, so a camera swap (the level intro's, say) carries the steering with it.</summary>
    private void FollowMainCamera()
    {
        if (Camera.Main is { } camera)
        {
            if (MainCamera != camera.Transform)
            {
                MainCamera = camera.Transform;
                Motor!.RotateTarget = MainCamera;
            }

            reportedMissingCamera = false;
            return;
        }

        if (MainCamera is not null && MainCamera.SceneObject.IsAlive)
        {
            return;
        }

        MainCamera = null;
        if (!reportedMissingCamera)
        {
            // Said once until a camera turns up, so that a scene without one does not flood the log.
            Engine.Log.Info("Missing a Camera with the tag MainCamera, please add one.");
            reportedMissingCamera = true;
        }
    }
}
