/*
 * Keeps the park's looks in one static array that is built when the class is initialised, with a
 * small private helper turning each hex text into a colour.
 */
using PetGame.Platform.Rendering;
using PetGame.World;

namespace PetGame.Content.Park;

/// <summary>The people who spend their day in the park: their looks, each a person of their own.</summary>
public static class ParkPeople
{
    /// <summary>
    /// An entry gives a name, a build, two colours, a hair style and three more colours by
    /// position, then optional traits by name. The five colours share one type, so swapping two
    /// still compiles and merely paints the wrong part. Traits left out keep the constructor's
    /// defaults.
    /// </summary>
    public static readonly HumanLook[] Looks =
    [
        new("Jogger", HumanBuild.Slim, Hex("#E9BE9C"), Hex("#3A2A20"), HairStyle.Ponytail, Hex("#FF6A5A"), Hex("#2E2E38"), Hex("#F0F0F4"), ShortSleeves: true, Shorts: true),
        new("Gardener", HumanBuild.Broad, Hex("#C69069"), Hex("#BFBFC4"), HairStyle.Cap, Hex("#5E8A3A"), Hex("#6A5A40"), Hex("#4A3020"), Beard: true),
        new("Student", HumanBuild.Average, Hex("#8E5A3A"), Hex("#1E1A1A"), HairStyle.Curly, Hex("#F2C23A"), Hex("#3A5A8A"), Hex("#E8E8EC")),
        new("Grandma", HumanBuild.Short, Hex("#F2D2BC"), Hex("#E0E0E4"), HairStyle.Bun, Hex("#B07AC8"), Hex("#5A4A6A"), Hex("#6A3A3A"), Skirt: true, Glasses: true),
        new("Skater", HumanBuild.Tall, Hex("#DDB08A"), Hex("#D86A2A"), HairStyle.Spiky, Hex("#2A2A30"), Hex("#7A7A84"), Hex("#E84A4A"), ShortSleeves: true),
        new("Painter", HumanBuild.Average, Hex("#F0CDB2"), Hex("#6B4226"), HairStyle.Long, Hex("#4AB0C8"), Hex("#F2E8D8"), Hex("#8A5A3A"), Skirt: true),
        new("Coach", HumanBuild.Broad, Hex("#6E452C"), Hex("#1E1A1A"), HairStyle.Bald, Hex("#E84A4A"), Hex("#1E2A4A"), Hex("#F0F0F4"), ShortSleeves: true, Shorts: true),
        new("Kid", HumanBuild.Child, Hex("#E8B894"), Hex("#E3C16F"), HairStyle.Short, Hex("#58C86A"), Hex("#3A5AC8"), Hex("#F2A23A"), ShortSleeves: true, Shorts: true),
        new("Postman", HumanBuild.Tall, Hex("#F2D2BC"), Hex("#6B4226"), HairStyle.Cap, Hex("#3A6AC8"), Hex("#2A3A5A"), Hex("#2A2A2A")),
        new("Reader", HumanBuild.Slim, Hex("#A06A44"), Hex("#2A2226"), HairStyle.Bun, Hex("#F07C9E"), Hex("#E8E0D0"), Hex("#4A3A3A"), Glasses: true),
        new("Tourist", HumanBuild.Average, Hex("#F6D9C4"), Hex("#B8532C"), HairStyle.Short, Hex("#F4E25A"), Hex("#B59B6A"), Hex("#5A3A22"), ShortSleeves: true, Shorts: true, Glasses: true),
    ];

    /// <summary>
    /// Runs while Looks is being initialised, so it must not come to rely on a static field
    /// declared below that array, which would still hold its default value then.
    /// </summary>
    private static Rgba Hex(string hex) => Rgba.FromHex(hex);
}
