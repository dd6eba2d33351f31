using System.Numerics;

namespace PetGame.World;

/// <summary>
/// A body's proportions, in metres: how tall and how broad a person is built. The skeleton's
/// joints, the limbs' meshes and the ragdoll's capsules all come from these lengths, so a build
/// made once serves every figure that shares it (and its animator content with them).
/// </summary>
public sealed record HumanBuild(string Name, float Height, float Girth, float HeadSize)
{
    /// <summary>An average grown-up, 1.75 m.</summary>
    public static readonly HumanBuild Average = new("Average", 1f, 1f, 1f);
    public static readonly HumanBuild Tall = new("Tall", 1.1f, 0.95f, 1f);
    public static readonly HumanBuild Short = new("Short", 0.9f, 1f, 1.05f);
    public static readonly HumanBuild Broad = new("Broad", 1.02f, 1.28f, 1f);
    public static readonly HumanBuild Slim = new("Slim", 1.04f, 0.84f, 0.95f);

    /// <summary>A child of about 1.3 m, with a bigger head for its size.</summary>
    public static readonly HumanBuild Child = new("Child", 0.74f, 0.85f, 1.15f);

    public float UpperLeg => 0.42f * Height;
    public float LowerLeg => 0.40f * Height;

    /// <summary>Height of the ankle above the sole.</summary>
    public float Foot => 0.07f * Height;

    public float Spine => 0.2f * Height;
    public float Chest => 0.26f * Height;
    public float Neck => 0.07f * Height;
    public float UpperArm => 0.29f * Height;
    public float LowerArm => 0.27f * Height;

    /// <summary>Radius of the head ball.</summary>
    public float HeadRadius => 0.12f * HeadSize * MathF.Sqrt(Height);

    /// <summary>Half the width between the shoulder joints.</summary>
    public float ShoulderHalf => 0.2f * Girth * Height;

    /// <summary>Half the width between the hip joints.</summary>
    public float HipHalf => 0.09f * Girth * Height;

    /// <summary>Half the trunk's width and its depth (metres).</summary>
    public float TrunkHalfWidth => 0.17f * Girth * Height;
    public float TrunkDepth => 0.22f * Girth * Height;

    public float LimbRadius => 0.055f * Girth * Height;

    public Vector3 HipsRest => new(0f, Foot + LowerLeg + UpperLeg, 0f);

    /// <summary>Top of the head above the feet: the figure's height.</summary>
    public float Stature => HipsRest.Y + Spine + Chest + Neck + (2f * HeadRadius);
}
