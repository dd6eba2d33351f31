/*
 * Lists what the accessory stores offer and ties each entry to the WornItemMeshes call that makes
 * its model. Filling the lists builds no mesh: WornItem holds the call and runs it when its Mesh
 * is first read. An item is known by its place in its list, so inserting or reordering entries
 * changes what an index kept elsewhere means, and a longer list needs PerKind changed with it.
 * OfCategory gives the shoes for any number but 1 and 2, so NameOf checks the category and the
 * index before it looks up a name.
 */
using PetGame.Platform.Rendering;
using M = PetGame.Pet.WornItemMeshes;

namespace PetGame.Pet;

/// <summary>
/// The accessory catalogue, in store order: twelve collars, twelve glasses and twelve shoes,
/// item 0 of each the empty choice. The pet wears all three kinds; the owner wears the same
/// collars and glasses, fitted to a person.
/// </summary>
public static class WornItems
{
    /// <summary>Items per kind: what the stores browse and the stored indices may name (0 to 11).</summary>
    public const int PerKind = 12;

    /// <summary>
    /// Gold, Ink and White repeat the values private to WornItemMeshes, and the two sets must
    /// change together: the star medal's hoop takes its gold from there and its star takes it from
    /// here.
    /// </summary>
    private static readonly Rgba Gold = Hex("#E8C040");
    private static readonly Rgba Ink = Hex("#23222A");
    private static readonly Rgba White = Hex("#F6F4EE");
    /// <summary>
    /// Shared by the round shades and the gold star shades, so a change shows on both.
    /// </summary>
    private static readonly Rgba SunLens = Hex("#2E3440").WithAlpha(0.85f);

    /// <summary>
    /// The first colour is the band's, except on the pearl necklace, which has no band and paints
    /// its drop with it. The bell collars differ only in colour and in their number of bells, 1 or
    /// 3.
    /// </summary>
    public static IReadOnlyList<WornItem> Collars { get; } =
    [
        new("No collar", 0, null),
        new("Red bell collar", 250, () => M.BellCollar(Hex("#D8333A"), 1)),
        new("Blue bow", 300, () => M.BowCollar(Hex("#3C6FD8"), Hex("#5A9AF0"), 1f)),
        new("Spiked collar", 450, M.SpikedCollar),
        new("Red bandana", 350, () => M.Bandana(Hex("#D8363C"), White)),
        new("Heart tag", 400, () => M.TagCollar(Hex("#F07CA8"), Hex("#E8344E"), star: false)),
        new("Jewelled collar", 900, () => M.GemCollar(Gold, [Hex("#E8344E"), Hex("#3CB4E8"), Hex("#5AD86A")], pearls: false)),
        new("Pearl necklace", 800, () => M.GemCollar(Hex("#FFD8E8"), [Hex("#F8F4EA"), Hex("#EEE6DA")], pearls: true)),
        new("Blue bandana", 350, () => M.Bandana(Hex("#2F5FB8"), White)),
        new("Flower garland", 500, () => M.FlowerCollar([Hex("#F46A9A"), Hex("#FFD24A"), Hex("#B07CF0"), White])),
        new("Jingle bells", 600, () => M.BellCollar(Hex("#2E9A52"), 3)),
        new("Star medal", 700, () => M.TagCollar(Hex("#24346A"), Gold, star: true)),
    ];

    /// <summary>
    /// The numbers are the lens size and the rim's thickness, in head radii. A null lens leaves the
    /// frame open, and the outline passed in gives the shape, so a new pair usually needs only a
    /// new entry here.
    /// </summary>
    public static IReadOnlyList<WornItem> Glasses { get; } =
    [
        new("No glasses", 0, null),
        new("Round specs", 250, () => M.Glasses(M.Round, 0.24f, Gold, null, 0.04f, "round specs")),
        new("Round shades", 350, () => M.Glasses(M.Round, 0.27f, Ink, SunLens, 0.06f, "round shades")),
        new("Star glasses", 500, () => M.Glasses(M.Star, 0.26f, Hex("#F46AC8"), Hex("#FFB8E8").WithAlpha(0.7f), 0.05f, "star glasses")),
        new("Heart glasses", 500, () => M.Glasses(M.Heart, 0.26f, Hex("#E8344E"), Hex("#FF8AA0").WithAlpha(0.75f), 0.05f, "heart glasses")),
        new("Aviators", 650, () => M.Glasses(M.Aviator, 0.27f, Gold, Hex("#6A4A22").WithAlpha(0.8f), 0.035f, "aviators")),
        new("Square specs", 300, () => M.Glasses(M.Square, 0.25f, Ink, null, 0.08f, "square specs")),
        new("Cat-eye glasses", 450, () => M.Glasses(M.CatEye, 0.26f, Hex("#8A4AC8"), null, 0.07f, "cat-eye glasses")),
        new("Ski goggles", 700, () => M.Goggles(Hex("#E86A2A"), Hex("#F0A830").WithAlpha(0.85f))),
        new("Monocle", 600, M.Monocle),
        new("Rainbow shades", 750, () => M.Glasses(M.Round, 0.27f, Hex("#3CC4E8"), Hex("#F08AE0").WithAlpha(0.8f), 0.07f, "rainbow shades")),
        new("Gold star shades", 1000, () => M.Glasses(M.Star, 0.28f, Gold, SunLens, 0.06f, "gold star shades")),
    ];

    /// <summary>
    /// Boot shafts and sock heights are in leg radii above the paw's centre. The snow boots' Ink
    /// colours only the sole, because a fluffy boot has a white cuff in place of the trim.
    /// </summary>
    public static IReadOnlyList<WornItem> Shoes { get; } =
    [
        new("No shoes", 0, null),
        new("Red sneakers", 300, () => M.Sneaker(Hex("#D8333A"), White, White)),
        new("Blue sneakers", 300, () => M.Sneaker(Hex("#2F6FD0"), White, Hex("#FFD24A"))),
        new("Rain boots", 400, () => M.Boot(Hex("#F2C230"), Hex("#C89418"), 1.6f, fluffy: false)),
        new("Cowboy boots", 600, () => M.Boot(Hex("#8A5430"), Hex("#5A3420"), 2f, fluffy: false)),
        new("Striped socks", 250, () => M.Sock(White, Hex("#E8344E"), 2.4f)),
        new("Pink ankle socks", 200, () => M.Sock(Hex("#F6A8C8"), White, 0.9f)),
        new("Bunny slippers", 550, () => M.Slipper(Hex("#F6D8E4"))),
        new("Roller skates", 800, () => M.RollerSkate(Hex("#F46AA0"), Hex("#7ADCE8"))),
        new("Hiking boots", 500, () => M.Boot(Hex("#6A5A44"), Hex("#D8342A"), 1.2f, fluffy: false)),
        new("Snow boots", 650, () => M.Boot(Hex("#4A8AD8"), Ink, 1.4f, fluffy: true)),
        new("Gold sneakers", 1200, () => M.Sneaker(Gold, White, Hex("#FFF2A0"))),
    ];

    /// <summary>The items of store category 1 (collars), 2 (glasses) or 3 (shoes).</summary>
    public static IReadOnlyList<WornItem> OfCategory(int category) => category switch
    {
        1 => Collars,
        2 => Glasses,
        _ => Shoes,
    };

    /// <summary>The name of item <paramref name="index"/> of a category, or the empty text outside it.</summary>
    public static string NameOf(int category, int index) =>
        category is >= 1 and <= 3 && (uint)index < (uint)OfCategory(category).Count ? OfCategory(category)[index].Name : "";

    /// <summary>
    /// Calls inside the builders run when that item's mesh is built, those in the colour fields
    /// when the class is initialised.
    /// </summary>
    private static Rgba Hex(string hex) => Rgba.FromHex(hex);
}
