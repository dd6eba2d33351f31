/*
 * Describes the farm's seven people as data, which FarmHouseLife prepares as meshes and then hands
 * out by index.
 */
using PetGame.Platform.Rendering;
using PetGame.World;

namespace PetGame.Content.FarmHouse;

/// <summary>The people at work on the farm: their looks, each a person of their own.</summary>
public static class FarmHousePeople
{
    /// <summary>
    /// The order decides the role: the first five stand or sit at FarmHouseLife's spots and the
    /// last two walk its rounds, so Grandpa at index 5 gets the first round. The length must be at
    /// least spots plus rounds, 5 + 2 = 7.
    /// </summary>
    public static readonly HumanLook[] Looks =
    [
        new("Farmer", HumanBuild.Broad, Hex("#E2B08A"), Hex("#8A6A4A"), HairStyle.Cap, Hex("#C8503A"), Hex("#3A5A8A"), Hex("#4A3020"), Beard: true),
        new("Farmer's wife", HumanBuild.Average, Hex("#F0CDB2"), Hex("#B8532C"), HairStyle.Bun, Hex("#F2E0A8"), Hex("#5A8A4A"), Hex("#6A4A30"), Skirt: true),
        new("Farmhand", HumanBuild.Tall, Hex("#8E5A3A"), Hex("#1E1A1A"), HairStyle.Short, Hex("#4A8AC8"), Hex("#2E3A5A"), Hex("#3A2A20"), ShortSleeves: true),
        new("Milkmaid", HumanBuild.Slim, Hex("#F6D9C4"), Hex("#E3C16F"), HairStyle.Ponytail, Hex("#F07C9E"), Hex("#F2F0EA"), Hex("#6A3A3A"), Skirt: true),
        new("Farm kid", HumanBuild.Child, Hex("#DDB08A"), Hex("#D86A2A"), HairStyle.Curly, Hex("#F2C23A"), Hex("#3A5AC8"), Hex("#4AB05A"), ShortSleeves: true, Shorts: true),
        new("Grandpa", HumanBuild.Short, Hex("#F2D2BC"), Hex("#E0E0E4"), HairStyle.Bald, Hex("#6A8A5A"), Hex("#6A5A40"), Hex("#3A2A20"), Glasses: true, Beard: true),
        new("Shepherd", HumanBuild.Average, Hex("#C69069"), Hex("#3A2A20"), HairStyle.Long, Hex("#8A5AC8"), Hex("#4A4A5A"), Hex("#2A2A2A")),
    ];

    /// <summary>
    /// Only shortens the table above, where each row needs five colours.
    /// </summary>
    private static Rgba Hex(string hex) => Rgba.FromHex(hex);
}
