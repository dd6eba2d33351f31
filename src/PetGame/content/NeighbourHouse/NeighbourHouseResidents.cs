using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.World;
using static PetGame.World.MLV_BehaviourNode;

namespace PetGame.Content.NeighbourHouse;

/// <summary>
/// The neighbours, home after all: one sits on the deck by the pool, their teenager dances at the
/// jukebox, the father yells on the driveway, and the mother walks from the lounge to the kitchen
/// and out onto the deck.
/// </summary>
public static class NeighbourHouseResidents
{
    public static readonly HumanLook[] Looks =
    [
        new("Sunbather", HumanBuild.Slim, Hex("#C69069"), Hex("#E3C16F"), HairStyle.Ponytail, Hex("#FF6A5A"), Hex("#F2E8D8"), Hex("#F0F0F4"), ShortSleeves: true, Shorts: true, Glasses: true),
        new("Teenager", HumanBuild.Tall, Hex("#8E5A3A"), Hex("#1E1A1A"), HairStyle.Spiky, Hex("#2A2A30"), Hex("#5A6A8A"), Hex("#E8E8EC"), ShortSleeves: true),
        new("Neighbour", HumanBuild.Broad, Hex("#F2D2BC"), Hex("#BFBFC4"), HairStyle.Bald, Hex("#3A6AC8"), Hex("#B59B6A"), Hex("#4A3020"), Beard: true),
        new("Neighbour's wife", HumanBuild.Average, Hex("#F0CDB2"), Hex("#B8532C"), HairStyle.Bun, Hex("#F07C9E"), Hex("#2A3A5A"), Hex("#4A3A3A")),
    ];

    public static List<AgentBehaviourScript> Build()
    {
        HumanMeshes.Prepare(Looks);
        var root = new SceneObject("Residents").Transform;
        var round = new[] { new Vector3(-6f, 0f, 6f), new Vector3(3.2f, 0f, 2.8f), new Vector3(0f, 0f, -3f) }
            .Select((at, n) => PeoplePlacement.Marker($"Walk stop {n}", root, at)).ToList();
        return
        [
            PeoplePlacement.Performer(Looks[0], root, new Vector3(-3f, 0f, -1.6f), Behaviours.SittingIdle, new Vector3(-1.5f, 0f, -0.8f)),
            PeoplePlacement.Performer(Looks[1], root, new Vector3(-10.4f, 0f, 2.2f), Behaviours.Excited, new Vector3(-9f, 0f, 4f)),
            PeoplePlacement.Performer(Looks[2], root, new Vector3(9f, 0f, -2f), Behaviours.Yelling, new Vector3(9f, 0f, -6f)),
            PeoplePlacement.Person(Looks[3], root, new Vector3(-6f, 0f, 6f), 90f, round),
        ];
    }

    private static Rgba Hex(string hex) => Rgba.FromHex(hex);
}
