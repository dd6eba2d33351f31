/*
 * Holds the fixed table of owner looks and answers lookups by list position. The looks are created
 * once, when the class is initialised, from the shared palette and from one-off colours made by
 * Hex. ForIndex checks a position with IsInRange and returns the stored look, which
 * HumanFigureBuilder.Build can turn into a figure and HumanMeshes can use as its cache key.
 */
using PetGame.Platform.Rendering;

namespace PetGame.World;

/// <summary>
/// The 16 owner characters, in the order of the owner store (owner number = index + 1): each a
/// person of its own build, face, hair and clothes. The owner store, the training stage and the
/// play scenes' owner all build their figures from this one list.
/// </summary>
public static class OwnerCharacters
{
    /// <summary>
    /// The palette fields must stay above All: static fields are initialised in textual order, so a
    /// look created earlier would read colours that are not set yet.
    /// </summary>
    private static readonly Rgba Pale = Rgba.FromHex("#F6D9C4");
    private static readonly Rgba Fair = Rgba.FromHex("#EDC3A2");
    private static readonly Rgba Tan = Rgba.FromHex("#D29F74");
    private static readonly Rgba Brown = Rgba.FromHex("#A06A44");
    private static readonly Rgba Deep = Rgba.FromHex("#6E452C");

    private static readonly Rgba Black = Rgba.FromHex("#2A2226");
    private static readonly Rgba Chestnut = Rgba.FromHex("#6B4226");
    private static readonly Rgba Blonde = Rgba.FromHex("#E3C16F");
    private static readonly Rgba Ginger = Rgba.FromHex("#B8532C");
    private static readonly Rgba Grey = Rgba.FromHex("#BDBDC2");
    private static readonly Rgba Umber = Rgba.FromHex("#3E2A1E");

    private static readonly Rgba Denim = Rgba.FromHex("#3E5C8A");
    private static readonly Rgba Khaki = Rgba.FromHex("#B59B6A");
    private static readonly Rgba Charcoal = Rgba.FromHex("#3A3A44");
    private static readonly Rgba White = Rgba.FromHex("#F4F2EE");
    private static readonly Rgba Trainer = Rgba.FromHex("#E8E8EC");
    private static readonly Rgba Leather = Rgba.FromHex("#5A3A22");

    /// <summary>
    /// Position is identity: inserting, removing or reordering entries changes which person an
    /// owner number means. Priya, at index 3, is owner 4. The colours are positional, in the order
    /// skin, hair, then after the hair style shirt, trousers and shoes, so swapping two still
    /// compiles. The name also labels the figure's root object and its meshes.
    /// </summary>
    private static readonly HumanLook[] All =
    [
        new("Sam", HumanBuild.Average, Fair, Chestnut, HairStyle.Short, Hex("#E85D4A"), Denim, Trainer),
        new("Maya", HumanBuild.Slim, Brown, Black, HairStyle.Ponytail, Hex("#F2B134"), Charcoal, Hex("#D04A6A"), ShortSleeves: true),
        new("Leo", HumanBuild.Tall, Tan, Umber, HairStyle.Spiky, Hex("#3FA37C"), Khaki, Leather),
        new("Priya", HumanBuild.Short, Tan, Black, HairStyle.Long, Hex("#9B5FC0"), Hex("#2F3A5A"), Hex("#C0A060"), Skirt: true),
        new("Tom", HumanBuild.Broad, Pale, Ginger, HairStyle.Short, Hex("#4A78C8"), Khaki, Leather, Beard: true),
        new("Grace", HumanBuild.Average, Deep, Black, HairStyle.Curly, Hex("#F07C9E"), White, Trainer, ShortSleeves: true, Shorts: true),
        new("Kofi", HumanBuild.Tall, Deep, Black, HairStyle.Bald, Hex("#F4E4C8"), Hex("#6A4A30"), Leather, Glasses: true),
        new("Hana", HumanBuild.Slim, Pale, Black, HairStyle.Bun, Hex("#7EC8E3"), Hex("#E8E0D0"), Hex("#E86A5A"), Skirt: true),
        new("Oscar", HumanBuild.Average, Fair, Blonde, HairStyle.Cap, Hex("#E8A23A"), Denim, Trainer, ShortSleeves: true),
        new("Lucia", HumanBuild.Average, Tan, Chestnut, HairStyle.Long, Hex("#C83A4A"), Charcoal, Charcoal, Glasses: true),
        new("Ben", HumanBuild.Broad, Brown, Umber, HairStyle.Curly, Hex("#6E8A3A"), Hex("#4A4A52"), Leather, Beard: true),
        new("Aiko", HumanBuild.Short, Fair, Hex("#4A5ED0"), HairStyle.Short, Hex("#FAFAFA"), Hex("#E86AA0"), Trainer, ShortSleeves: true, Shorts: true),
        new("Ravi", HumanBuild.Slim, Brown, Black, HairStyle.Short, Hex("#2E8A9A"), Hex("#D8CCB0"), Leather, Glasses: true),
        new("Nora", HumanBuild.Tall, Pale, Ginger, HairStyle.Ponytail, Hex("#58B86A"), Denim, Trainer),
        new("Walter", HumanBuild.Average, Fair, Grey, HairStyle.Bald, Hex("#8A5A3A"), Hex("#5A5A62"), Leather, Beard: true, Glasses: true),
        new("Zoe", HumanBuild.Child, Brown, Hex("#E87AA8"), HairStyle.Bun, Hex("#FFD24A"), Hex("#4A9AE8"), Hex("#E84A4A"), ShortSleeves: true, Skirt: true),
    ];

    /// <summary>
    /// Follows the table's length, so a new entry at the end extends the valid range by itself.
    /// </summary>
    public static int Count => All.Length;

    /// <summary>
    /// Exposes the table itself through a read-only interface, in owner order and without copying.
    /// </summary>
    public static IReadOnlyList<HumanLook> Looks => All;

    /// <summary>The owner at list position <paramref name="index"/> (0 to 15); an index outside the list gives owner 0.</summary>
    public static HumanLook ForIndex(int index) => IsInRange(index) ? All[index] : All[0];

    /// <summary>
    /// The cast to uint tests both bounds at once: -1 wraps to 4294967295 and fails just as 16
    /// does, while 0 and 15 pass. It takes an index, so an owner number needs 1 subtracted first.
    /// </summary>
    public static bool IsInRange(int index) => (uint)index < (uint)All.Length;

    /// <summary>
    /// Keeps the table rows short for colours that only one look uses.
    /// </summary>
    private static Rgba Hex(string hex) => Rgba.FromHex(hex);
}
