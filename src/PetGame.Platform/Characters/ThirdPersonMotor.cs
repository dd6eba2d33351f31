using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Characters;

/// <summary>
/// Walks a capsule body over floors, slopes and small steps; walls stop it. Each frame its
/// input component sets <see cref="Input"/> (x sideways, z forward, -1 to 1) and, usually,
/// <see cref="UpdateMoveDirection"/> with the camera so that "forward" means away from the view.
/// After the frame's updates the motor turns that into the body's velocity for the next physics
/// steps. The object needs a <see cref="PhysicsBody"/> and a <see cref="CapsuleCollider"/>;
/// missing ones are added when the motor starts.
/// </summary>
public class ThirdPersonMotor : Component
{
    private const float JumpGroundLock = 0.25f;

    private Transform? moveReference;
    private float sinceJump;

    /// <summary>Movement input: x sideways, z forward (each -1 to 1); y is unused.</summary>
    public Vector3 Input;

    /// <summary>Speeds for free movement (the character faces where it goes).</summary>
    public MovementSpeed FreeSpeed = new();

    /// <summary>Height of a jump, in metres.</summary>
    public float JumpHeight = 1.2f;

    /// <summary>How quickly the character changes its course in the air (per second).</summary>
    public float AirControl = 3f;

    /// <summary>Tallest step walked up without jumping, in metres.</summary>
    public float StepHeight = 0.35f;

    /// <summary>Steepest floor walked on, in degrees.</summary>
    public float MaxSlope = 45f;

    /// <summary>Extra reach of the ground check below the capsule, in metres.</summary>
    public float GroundDistance = 0.12f;

    /// <summary>When strafing, the character keeps facing this transform's forward (usually the camera).</summary>
    public Transform? RotateTarget;

    /// <summary>Strafing keeps the facing of <see cref="RotateTarget"/>; otherwise the character faces its way.</summary>
    public bool IsStrafing;

    public PhysicsBody? Body { get; private set; }

    public CapsuleCollider? Capsule { get; private set; }

    public bool IsGrounded { get; private set; }

    public bool IsJumping { get; private set; }

    public bool IsSprinting { get; private set; }

    /// <summary>World direction of travel on the ground plane (length 0 to 1), from the input and the last reference.</summary>
    public Vector3 MoveDirection { get; private set; }

    /// <summary>The speed the motor is driving at now, in m/s.</summary>
    public float CurrentSpeed { get; private set; }

    public void Sprint(bool on) => IsSprinting = on;

    /// <summary>A jump may start: on the ground and not already jumping.</summary>
    public bool JumpConditions() => IsGrounded && !IsJumping && Body is not null;

    /// <summary>Jumps when <see cref="JumpConditions"/> hold; otherwise nothing happens.</summary>
    public void Jump()
    {
        if (!JumpConditions())
        {
            return;
        }

        var body = Body!;
        var gravity = Hosting.Engine.Current.Physics.Gravity.Length();
        var velocity = body.Velocity;
        velocity.Y = MathF.Sqrt(2f * gravity * JumpHeight);
        body.UseGravity = true;
        body.Velocity = velocity;
        IsJumping = true;
        IsGrounded = false;
        sinceJump = 0f;
    }

    /// <summary>Movement from now on is relative to <paramref name="reference"/>'s view (flattened); null means world axes.</summary>
    public void UpdateMoveDirection(Transform? reference) => moveReference = reference;

    protected override void OnStarted()
    {
        Body = GetComponent<PhysicsBody>() ?? SceneObject.AddComponent<PhysicsBody>();
        Capsule = GetComponent<CapsuleCollider>() ?? SceneObject.AddComponent<CapsuleCollider>();
        Body.FreezeRotation = true;
        Body.Friction = 0f;
        Body.Drag = 0f;
    }

    protected override void OnLateUpdate()
    {
        if (Body is null || Capsule is null || !Body.IsAlive || Body.IsKinematic)
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        MoveDirection = DirectionFromInput();
        CurrentSpeed = FreeSpeed.SpeedFor(MoveDirection.Length(), IsSprinting);
        sinceJump += dt;
        CheckGround(out var groundNormal);
        if (IsGrounded)
        {
            WalkOnGround(groundNormal);
        }
        else
        {
            Fly(dt);
        }

        Face(dt);
    }

    private Vector3 DirectionFromInput()
    {
        var forward = Vector3.UnitZ;
        var right = -Vector3.UnitX;
        if (moveReference is { } reference && reference.SceneObject.IsAlive)
        {
            forward = Flat(reference.Forward, forward);
            right = Flat(reference.Right, right);
        }

        var direction = forward * Input.Z + right * Input.X;
        return direction.LengthSquared() > 1f ? Vector3.Normalize(direction) : direction;
    }

    private static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? fallback : Vector3.Normalize(v);
    }

    /// <summary>Foot of the capsule in world space and its half height, from the collider's size and scale.</summary>
    private (Vector3 Centre, float HalfHeight, float Radius) Shape()
    {
        var capsule = Capsule!;
        var scale = Transform.LossyScale;
        var centre = Transform.TransformPoint(capsule.Center);
        var radius = capsule.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        var half = MathF.Max(capsule.Height * MathF.Abs(scale.Y) * 0.5f, radius);
        return (centre, half, radius);
    }

    private void CheckGround(out Vector3 normal)
    {
        normal = Vector3.UnitY;
        if (IsJumping && sinceJump < JumpGroundLock)
        {
            IsGrounded = false;
            return;
        }

        var (centre, half, radius) = Shape();
        var minUp = MathF.Cos(MaxSlope * MathF.PI / 180f);
        var grounded = false;
        var reach = half + GroundDistance;

        // The centre and four points inside the rim, so that standing on an edge still counts.
        for (var i = 0; i < 5 && !grounded; i++)
        {
            var offset = i switch
            {
                1 => new Vector3(radius * 0.7f, 0, 0),
                2 => new Vector3(-radius * 0.7f, 0, 0),
                3 => new Vector3(0, 0, radius * 0.7f),
                4 => new Vector3(0, 0, -radius * 0.7f),
                _ => Vector3.Zero,
            };
            var rimReach = i == 0 ? reach : reach - radius + MathF.Sqrt(radius * radius - (radius * 0.7f) * (radius * 0.7f));
            if (Cast(centre + offset, -Vector3.UnitY, rimReach + 0.05f, Body, out var hit) && hit.Normal.Y >= minUp)
            {
                grounded = true;
                normal = hit.Normal;
            }
        }

        IsGrounded = grounded;
        if (grounded && IsJumping && Body!.Velocity.Y <= 0.1f)
        {
            IsJumping = false;
        }
    }

    private void WalkOnGround(Vector3 groundNormal)
    {
        var body = Body!;
        var wanted = MoveDirection.LengthSquared() > 1e-6f ? Vector3.Normalize(MoveDirection) * CurrentSpeed : Vector3.Zero;
        if (wanted != Vector3.Zero)
        {
            StepUp(Vector3.Normalize(wanted));
        }

        // Along the ground plane, so that slopes are walked up and down rather than into.
        var along = wanted - groundNormal * Vector3.Dot(wanted, groundNormal);
        if (along.LengthSquared() > 1e-6f)
        {
            along = Vector3.Normalize(along) * wanted.Length();
        }

        // Gravity off on the ground keeps the character from sliding down slopes; a light push
        // down keeps it on the floor over bumps.
        body.UseGravity = false;
        body.Velocity = along - groundNormal * 0.5f;
    }

    private void Fly(float dt)
    {
        var body = Body!;
        body.UseGravity = true;
        var velocity = body.Velocity;
        var wanted = MoveDirection.LengthSquared() > 1e-6f ? Vector3.Normalize(MoveDirection) * CurrentSpeed : new Vector3(velocity.X, 0, velocity.Z);
        var blend = Math.Clamp(AirControl * dt, 0f, 1f);
        velocity.X += (wanted.X - velocity.X) * blend;
        velocity.Z += (wanted.Z - velocity.Z) * blend;
        body.Velocity = velocity;
    }

    /// <summary>
    /// In front of the foot: if something low enough blocks the way and there is a floor on top
    /// of it within <see cref="StepHeight"/>, lift the character onto it. A wall's top is out of
    /// reach, so walls stop the character.
    /// </summary>
    private void StepUp(Vector3 direction)
    {
        var (centre, half, radius) = Shape();
        var foot = centre - new Vector3(0, half - 0.05f, 0);
        if (!Cast(foot, direction, radius + 0.25f, Body, out var block) || block.Normal.Y > 0.7f)
        {
            return;
        }

        var above = block.Point + direction * 0.08f + new Vector3(0, StepHeight + 0.05f, 0);
        if (!Cast(above, -Vector3.UnitY, StepHeight + 0.1f, Body, out var top) || top.Distance < 0.01f)
        {
            return;
        }

        var rise = top.Point.Y - (foot.Y - 0.05f);
        if (rise > 0.01f && rise <= StepHeight && top.Normal.Y >= MathF.Cos(MaxSlope * MathF.PI / 180f))
        {
            Transform.Position += new Vector3(0, rise + 0.02f, 0);
        }
    }

    private void Face(float dt)
    {
        var facing = IsStrafing && RotateTarget is { } target ? Flat(target.Forward, Vector3.Zero) : MoveDirection;
        facing.Y = 0f;
        if (facing.LengthSquared() < 1e-4f)
        {
            return;
        }

        var goal = Transform.LookRotation(Vector3.Normalize(facing), Vector3.UnitY);
        Transform.Rotation = Turning.Towards(Transform.Rotation, goal, FreeSpeed.RotationSpeed * dt);
    }

    private static bool Cast(Vector3 origin, Vector3 direction, float distance, PhysicsBody? self, out RaycastHit hit)
    {
        hit = default;
        return PhysicsWorld.Find() is { } world && world.Raycast(origin, direction, distance, out hit, self);
    }
}
