using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Platform.Scenes;
using PetGame.World;
using Behaviour = PetGame.World.MLV_BehaviourNode.Behaviours;

namespace PetGame.Content.DogHouse;

/// <summary>
/// The life of the daycare: keepers cheering on the agility course and by the pool, resting on the
/// bench, calling the dogs at the kennels and minding the grill, two more walking their rounds; and
/// the dogs of the neighbourhood (terriers, dalmatians, labradors, retrievers) roaming the yard.
/// </summary>
public sealed class DogHouseLife
{
    private static readonly (Vector3 At, Behaviour Behaviour, Vector3 Aside)[] Spots =
    [
        (new(2f, 0f, -7f), Behaviour.Clapping, new(-1f, 0f, -7.5f)),
        (new(9f, 0f, 6.2f), Behaviour.Cheering, new(11.5f, 0f, 6f)),
        (new(-7f, 0f, 8.8f), Behaviour.SittingIdle, new(-8f, 0f, 7.2f)),
        (new(-14f, 0f, -5f), Behaviour.Yelling, new(-12f, 0f, -8f)),
        (new(15f, 0f, 10f), Behaviour.Excited, new(13f, 0f, 9f)),
    ];

    private static readonly Vector3[][] Rounds =
    [
        [new(-12f, 0f, -10.5f), new(13f, 0f, -12f), new(16f, 0f, 0f), new(-1f, 0f, 1f)],
        [new(0f, 0f, 8f), new(15f, 0f, -4f), new(-8f, 0f, -11.5f)],
    ];

    private static readonly (AnimalKind Kind, Vector3 At)[] Pack =
    [
        (AnimalKind.Terrier, new(-5f, 0f, 3f)), (AnimalKind.Terrier, new(0f, 0f, -3f)),
        (AnimalKind.Dalmatian, new(8f, 0f, -5f)), (AnimalKind.Dalmatian, new(-10f, 0f, -7.5f)),
        (AnimalKind.Labrador, new(12f, 0f, -1f)), (AnimalKind.Labrador, new(-3f, 0f, 7.5f)),
        (AnimalKind.Retriever, new(3f, 0f, 0f)), (AnimalKind.Retriever, new(-13.5f, 0f, 2f)),
    ];

    private DogHouseLife()
    {
    }

    public List<AgentBehaviourScript> People { get; } = [];
    public List<GameAnimalsRagDoll> Dogs { get; } = [];

    public static DogHouseLife Build()
    {
        var life = new DogHouseLife();
        var root = new SceneObject("Daycare life").Transform;
        HumanMeshes.Prepare(DogHousePeople.Looks);
        for (var k = 0; k < Spots.Length; k++)
        {
            var (at, behaviour, aside) = Spots[k];
            life.People.Add(PeoplePlacement.Performer(DogHousePeople.Looks[k], root, at, behaviour, aside));
        }

        for (var k = 0; k < Rounds.Length; k++)
        {
            life.People.Add(PeoplePlacement.Stroller(DogHousePeople.Looks[Spots.Length + k], root, Rounds[k]));
        }

        for (var k = 0; k < Pack.Length; k++)
        {
            life.Dogs.Add(PeoplePlacement.Animal(Pack[k].Kind, root, Pack[k].At, k));
        }

        return life;
    }
}
