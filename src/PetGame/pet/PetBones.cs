namespace PetGame.Pet;

/// <summary>Names of the pet rig's bones: the animator's clips and the model's tests find them by these names.</summary>
public static class PetBones
{
    public const string Model = "Model";
    public const string Body = "Body";
    public const string Head = "Head";
    public const string EarL = "EarL";
    public const string EarR = "EarR";
    public const string EyeL = "EyeL";
    public const string EyeR = "EyeR";
    public const string Nose = "Nose";
    public const string Tongue = "Tongue";
    public const string TongueTip = "TongueTip";
    public const string TongueReach = "TongueReach";
    public const string HeadAttack = "HeadAttack";
    public const string Tail = "Tail";

    /// <summary>Legs: front left, front right, back left, back right; each an upper bone with a "Lower" child.</summary>
    public static readonly string[] Legs = ["LegFL", "LegFR", "LegBL", "LegBR"];

    /// <summary>Bones of the tail chain below <see cref="Tail"/>, root to tip.</summary>
    public static readonly string[] TailChain = ["Tail1", "Tail2", "Tail3", "Tail4"];

    public static string Lower(string leg) => leg + "Lower";
}
