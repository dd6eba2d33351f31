using System.Numerics;

namespace PetGame.Pet;

/// <summary>
/// Where the bones of one body type sit and how big its parts are, in metres, worked out once
/// from the <see cref="PetBody"/> factors: the rig builder places its bones from these, the
/// meshes are baked to them and the clips and the ragdoll follow them, so the paws of every
/// body type stand on the floor. The sleek shorthair at size 1 is the reference pet.
/// </summary>
public sealed class PetProportions
{
    /// <summary>How far the tongue reaches from the mouth, in metres: the same for every pet, so each plays every level alike.</summary>
    public const float TongueReach = 0.85f;

    /// <summary>Height above the floor of the tongue's catching capsule, in metres, whatever the pet's size: toys lie on the floor.</summary>
    private const float CatcherHeight = 0.22f;

    public PetProportions(PetBody body)
    {
        Body = body;
        var s = body.Size;
        var r = body.BodyRadii;
        var head = body.Head * s;
        HeadScale = head;

        BodyRadii = r * s;
        UpperLeg = 0.1f * body.Legs * s;
        PawDrop = 0.066f * body.Legs * s;
        PawHalfHeight = 0.034f * body.LegThickness * s;
        LegRadius = 0.046f * body.LegThickness * s;
        var hipDrop = 0.05f * (r.Y / 0.15f) * s;
        BodyRest = new Vector3(0, hipDrop + UpperLeg + PawDrop + PawHalfHeight, 0);

        var hipX = 0.56f * r.X * s;
        FrontHip = new Vector3(hipX, -hipDrop, 0.59f * r.Z * s);
        BackHip = new Vector3(hipX, -hipDrop, -0.56f * r.Z * s);

        HeadRest = new Vector3(0, r.Y * s, (0.78f * r.Z * s) + (0.03f * (head - s)));
        MouthInHead = new Vector3(0, -0.085f, 0.15f) * head;
        Ear = new Vector3(0.105f, 0.13f - (0.01f * (body.EarWidth - 1f)), 0.01f) * head;
        EyeInHead = new Vector3(0.072f, 0.03f, 0.145f) * head;
        NoseInHead = new Vector3(0, -0.028f, 0.197f) * head;

        TailRoot = new Vector3(0, 0.27f * r.Y * s, -0.89f * r.Z * s);
        TailSegment = 0.085f * body.Tail * s;
        TailRadius = 0.04f * body.TailGirth * s;

        // The standing capsule follows the pet's size within bounds the levels' gaps allow.
        CapsuleRadius = Math.Clamp(0.25f * s, 0.2f, 0.3f);
        CapsuleHeight = Math.Clamp(0.72f * s, 0.6f, 0.9f);
        CatcherCentre = new Vector3(0, CatcherHeight - (BodyRest.Y + HeadRest.Y), 0.45f);
    }

    public PetBody Body { get; }

    /// <summary>Half sizes of the body's ellipsoid.</summary>
    public Vector3 BodyRadii { get; }

    /// <summary>The body bone's rest position under the model: legs long enough to reach the floor.</summary>
    public Vector3 BodyRest { get; }

    /// <summary>Scale of the head and its features against the reference pet.</summary>
    public float HeadScale { get; }

    /// <summary>The head bone's rest position on the body.</summary>
    public Vector3 HeadRest { get; }

    public Vector3 MouthInHead { get; }

    /// <summary>The left ear's base on the head; the right ear mirrors it.</summary>
    public Vector3 Ear { get; }

    /// <summary>The left eye on the head; the right eye mirrors it.</summary>
    public Vector3 EyeInHead { get; }

    public Vector3 NoseInHead { get; }

    /// <summary>The front left hip on the body; the other legs mirror it.</summary>
    public Vector3 FrontHip { get; }

    public Vector3 BackHip { get; }

    /// <summary>Hip (or shoulder) to knee.</summary>
    public float UpperLeg { get; }

    /// <summary>Knee to the paw's centre.</summary>
    public float PawDrop { get; }

    public float PawHalfHeight { get; }

    public float LegRadius { get; }

    /// <summary>Knee to sole: where a footprint is left.</summary>
    public float KneeToSole => PawDrop + PawHalfHeight;

    /// <summary>The tail's root on the body.</summary>
    public Vector3 TailRoot { get; }

    /// <summary>Length of one tail segment.</summary>
    public float TailSegment { get; }

    /// <summary>Radius of the tail at its root; it thins towards the tip.</summary>
    public float TailRadius { get; }

    public float CapsuleRadius { get; }

    public float CapsuleHeight { get; }

    /// <summary>Centre of the tongue's catching capsule in the head's frame.</summary>
    public Vector3 CatcherCentre { get; }

    /// <summary>Scale for the clips' moves (bobs, lunges), in metres against the reference pet.</summary>
    public float MoveScale => Body.Size;

    /// <summary>
    /// Seconds of one walking stride: short legs step quicker, long legs slower, as a pendulum
    /// swings (the reference pet's stride is 0.8 s).
    /// </summary>
    public float StrideSeconds => 0.8f * MathF.Sqrt(Body.Legs * Body.Size);
}
