namespace PetGame.World;

/// <summary>
/// Names of a person's bones, under the figure's "Model": the animator's clips, the ragdoll and
/// tests find them by these names. Every bone rests unturned; limbs hang along -Y from their
/// joint, the trunk and head rise along +Y.
/// </summary>
public static class HumanBones
{
    public const string Model = "Model";
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArm.L";
    public const string LowerArmL = "LowerArm.L";
    public const string UpperArmR = "UpperArm.R";
    public const string LowerArmR = "LowerArm.R";
    public const string UpperLegL = "UpperLeg.L";
    public const string LowerLegL = "LowerLeg.L";
    public const string UpperLegR = "UpperLeg.R";
    public const string LowerLegR = "LowerLeg.R";

    public static readonly string[] All =
    [
        Hips, Spine, Chest, Neck, Head, UpperArmL, LowerArmL, UpperArmR, LowerArmR, UpperLegL, LowerLegL, UpperLegR, LowerLegR,
    ];
}
