using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.World;
using static PetGame.World.MLV_BehaviourNode;

namespace PetGame.Content.OwnerHouse;

/// <summary>
/// The owner's household: grandma who sits down in front of the sofa, a child who jumps about in
/// the garden, an aunt who claps by the flower beds, and the cook who walks from the kitchen to
/// the dining table and into the living room. The owner, who follows the pet, comes with the play rig.
/// </summary>
public static class OwnerHouseResidents
{
    public static readonly HumanLook[] Looks =
    [
        new("Grandma", HumanBuild.Short, Hex("#F2D2BC"), Hex("#E6E6EA"), HairStyle.Bun, Hex("#8E6AC8"), Hex("#4A3A5A"), Hex("#6A3A3A"), Skirt: true, Glasses: true),
        new("Little brother", HumanBuild.Child, Hex("#DDB08A"), Hex("#4A2A1A"), HairStyle.Short, Hex("#F2A23A"), Hex("#3A5AC8"), Hex("#E84A4A"), ShortSleeves: true, Shorts: true),
        new("Aunt", HumanBuild.Average, Hex("#A06A44"), Hex("#1E1A1A"), HairStyle.Long, Hex("#3FB0A0"), Hex("#F2E8D8"), Hex("#8A5A3A"), Skirt: true),
        new("Cook", HumanBuild.Broad, Hex("#E9BE9C"), Hex("#6B4226"), HairStyle.Cap, Hex("#F4F4F0"), Hex("#2E2E38"), Hex("#2A2A2A"), Beard: true),
    ];

    public static List<AgentBehaviourScript> Build()
    {
        HumanMeshes.Prepare(Looks);
        var root = new SceneObject("Residents").Transform;
        var round = new[] { new Vector3(6.5f, 0f, 5.5f), new Vector3(3f, 0f, 1.8f), new Vector3(-3f, 0f, 3f) }
            .Select((at, n) => PeoplePlacement.Marker($"Cook's round stop {n}", root, at)).ToList();
        return
        [
            PeoplePlacement.Performer(Looks[0], root, new Vector3(-4.8f, 0f, 6.2f), Behaviours.Sitting, new Vector3(-6.6f, 0f, 5.8f)),
            PeoplePlacement.Performer(Looks[1], root, new Vector3(-2f, 0f, -5f), Behaviours.Excited, new Vector3(2f, 0f, -5.5f)),
            PeoplePlacement.Performer(Looks[2], root, new Vector3(7f, 0f, -5f), Behaviours.Clapping, new Vector3(8f, 0f, -2f)),
            PeoplePlacement.Person(Looks[3], root, new Vector3(6.5f, 0f, 5.5f), -90f, round),
        ];
    }

    private static Rgba Hex(string hex) => Rgba.FromHex(hex);
}
