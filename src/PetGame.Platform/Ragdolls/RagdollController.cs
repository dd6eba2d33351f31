using System.Numerics;
using PetGame.Platform.Animation;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Ragdolls;

/// <summary>
/// Switches a person between animation and ragdoll. <see cref="RagdollIn"/> stops the animator and
/// lets the bones fall limp, keeping the speed they had; <see cref="RagdollOut"/> stands the model up
/// where its hips lie (keeping its heading), turns the animator back on and blends the bones from
/// the lying pose into the animated one over <see cref="GetUpSeconds"/>. The model's standing
/// colliders (the one capsule that stands for the whole body while it is animated) are off while
/// the bones lie loose. With <see cref="FollowAnimator"/> switching the animator off and on is
/// enough: the body falls limp and gets up again by itself.
/// </summary>
public sealed class RagdollController : Component
{
    private Vector3[] lyingPosition = [];
    private Quaternion[] lyingRotation = [];
    private Transform[] bones = [];
    private float blend = 1f;

    public Ragdoll? Ragdoll;

    public Animator? Animator;

    /// <summary>Seconds of the blend from the lying pose into the animated pose.</summary>
    public float GetUpSeconds = 0.8f;

    /// <summary>State played when getting up, if the animator's controller has it.</summary>
    public string? GetUpState;

    /// <summary>Colliders of the animated body, switched off while the bones lie loose.</summary>
    public List<Collider> StandingColliders = [];

    /// <summary>When set, the animator switched off (by anyone) makes the body limp, and switched on again makes it get up.</summary>
    public bool FollowAnimator;

    public RagdollState State { get; private set; } = RagdollState.Animated;

    public void RagdollIn()
    {
        if (!Resolve() || State == RagdollState.Ragdolled)
        {
            return;
        }

        if (Animator is not null)
        {
            Animator.Enabled = false;
        }

        GoLimp();
    }

    public void RagdollOut()
    {
        if (!Resolve() || State != RagdollState.Ragdolled)
        {
            return;
        }

        var ragdoll = Ragdoll!;
        var count = ragdoll.Bodies.Count;
        bones = new Transform[count];
        var worldPosition = new Vector3[count];
        var worldRotation = new Quaternion[count];
        for (var i = 0; i < count; i++)
        {
            bones[i] = ragdoll.Bodies[i].Transform;
            worldPosition[i] = bones[i].Position;
            worldRotation[i] = bones[i].Rotation;
        }

        ragdoll.SetLimp(false);
        SetStanding(true);
        StandWhereTheHipsLie(worldPosition);

        // The lying pose in the model's moved frame, as the blend's starting point.
        lyingPosition = new Vector3[count];
        lyingRotation = new Quaternion[count];
        for (var i = 0; i < count; i++)
        {
            bones[i].Position = worldPosition[i];
            bones[i].Rotation = worldRotation[i];
            lyingPosition[i] = bones[i].LocalPosition;
            lyingRotation[i] = bones[i].LocalRotation;
        }

        if (Animator is not null)
        {
            Animator.Enabled = true;
            if (GetUpState is { } state)
            {
                Animator.Play(state);
            }
        }

        blend = 0f;
        State = RagdollState.GettingUp;
    }

    protected override void OnStarted() => Resolve();

    /// <summary>After the animator wrote its pose: mix the lying pose over it while getting up.</summary>
    protected override void OnLateUpdate()
    {
        if (FollowAnimator && Animator is not null && Resolve())
        {
            if (!Animator.Enabled && State != RagdollState.Ragdolled)
            {
                GoLimp();
            }
            else if (Animator.Enabled && State == RagdollState.Ragdolled)
            {
                RagdollOut();
            }
        }

        if (State != RagdollState.GettingUp)
        {
            return;
        }

        blend = GetUpSeconds <= 0f ? 1f : blend + Time.DeltaTime / GetUpSeconds;
        var t = MathF.Min(1f, blend);
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (Animator is { IsActiveAndEnabled: true })
            {
                bone.LocalPosition = Vector3.Lerp(lyingPosition[i], bone.LocalPosition, t);
                bone.LocalRotation = Quaternion.Slerp(lyingRotation[i], bone.LocalRotation, t);
            }
        }

        if (blend >= 1f)
        {
            State = RagdollState.Animated;
        }
    }

    private void GoLimp()
    {
        State = RagdollState.Ragdolled;
        SetStanding(false);
        Ragdoll!.SetLimp(true);
    }

    private void SetStanding(bool on)
    {
        foreach (var collider in StandingColliders)
        {
            collider.Enabled = on;
        }
    }

    private bool Resolve()
    {
        Ragdoll ??= GetComponent<Ragdoll>() ?? GetComponentInChildren<Ragdoll>();
        Animator ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        return Ragdoll is not null;
    }

    /// <summary>Moves the model's origin under the hips, onto the floor, turned to the way the body lies.</summary>
    private void StandWhereTheHipsLie(Vector3[] worldPosition)
    {
        if (worldPosition.Length == 0)
        {
            return;
        }

        var hips = worldPosition[0];
        var floorY = Transform.Position.Y;
        if (PhysicsWorld.Find() is { } world && world.Raycast(hips + Vector3.UnitY * 0.1f, -Vector3.UnitY, 5f, out var hit, Ragdoll!.Root))
        {
            floorY = hit.Point.Y;
        }

        Transform.Position = new Vector3(hips.X, floorY, hips.Z);
    }
}
