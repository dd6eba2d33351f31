/*
 * Lists the looks of the daycare's people, which DogHouseLife prepares as meshes and then hands
 * out by position.
 */
using PetGame.Platform.Rendering;
using PetGame.World;

namespace PetGame.Content.DogHouse;

/// <summary>The keepers of the dog daycare: their looks, each a person of their own.</summary>
public static class DogHousePeople
{
    /// <summary>
    /// Order matters: the first five looks go to the standing spots in DogHouseLife, and the next
    /// two to its walking rounds. Spots and rounds together must not outnumber the looks, or the
    /// lookup runs past the end of the array. Some clothes repeat palette colours as their own hex
    /// text, so a palette change does not reach them.
    /// </summary>
    public static readonly HumanLook[] Looks =
    [
        new("Trainer", HumanBuild.Tall, Hex("#C69069"), Hex("#2A2226"), HairStyle.Ponytail, Hex("#E8473F"), Hex("#2E2E38"), Hex("#F0F0F4"), ShortSleeves: true),
        new("Pool keeper", HumanBuild.Average, Hex("#F0CDB2"), Hex("#E3C16F"), HairStyle.Short, Hex("#4FA3E0"), Hex("#3A5A8A"), Hex("#F2A23A"), ShortSleeves: true, Shorts: true),
        new("Vet", HumanBuild.Slim, Hex("#8E5A3A"), Hex("#1E1A1A"), HairStyle.Bun, Hex("#F4F4F0"), Hex("#5A8AB8"), Hex("#E8E8EC"), Glasses: true),
        new("Kennel keeper", HumanBuild.Broad, Hex("#E2B08A"), Hex("#6B4226"), HairStyle.Cap, Hex("#3E8F6A"), Hex("#6A5A40"), Hex("#4A3020"), Beard: true),
        new("Groomer", HumanBuild.Short, Hex("#F6D9C4"), Hex("#B07AC8"), HairStyle.Curly, Hex("#B07AC8"), Hex("#2A2A30"), Hex("#FF7FB0"), Skirt: true),
        new("Dog walker", HumanBuild.Average, Hex("#DDB08A"), Hex("#D86A2A"), HairStyle.Long, Hex("#FFD23F"), Hex("#3A5A3A"), Hex("#3A2A20")),
        new("Volunteer", HumanBuild.Child, Hex("#A06A44"), Hex("#2A2226"), HairStyle.Spiky, Hex("#3E8F6A"), Hex("#3A5AC8"), Hex("#E8E8EC"), ShortSleeves: true, Shorts: true),
    ];

    private static Rgba Hex(string hex) => Rgba.FromHex(hex);
}
