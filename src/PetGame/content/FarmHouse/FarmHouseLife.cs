/*
 * Populates the farm from three fixed tables: people who stay at a spot, people who walk a round,
 * and animals. Build creates a "Farm life" root, places each entry under it through
 * PeoplePlacement and files the results in lists that FarmHouseLevels uses as targets to knock or
 * catch. People take their looks from FarmHousePeople.Looks by position, the spots first and the
 * rounds after them, so the tables and that array must be changed together.
 */
using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Platform.Scenes;
using PetGame.World;
using Behaviour = PetGame.World.MLV_BehaviourNode.Behaviours;

namespace PetGame.Content.FarmHouse;

/// <summary>
/// The life of the farm: the family and their helpers at work (sitting on the porch, shooing the
/// hens, cheering the pigs, fussing over the tractor, resting by the pond, walking their rounds),
/// hens round the coop, pigs in the mud, sheep in the south-east meadow, cows by the barn and ducks
/// on the pond.
/// </summary>
public sealed class FarmHouseLife
{
    /// <summary>
    /// Entry k wears Looks[k], so reordering the rows changes who does what. The first spot, z
    /// 13.6, is on the porch, which runs from z 12 to 15.
    /// </summary>
    private static readonly (Vector3 At, Behaviour Behaviour, Vector3 Aside)[] Spots =
    [
        (new(-20.5f, 0f, 13.6f), Behaviour.SittingIdle, new(-18f, 0f, 10.5f)),
        (new(-9f, 0f, 2f), Behaviour.Yelling, new(-11f, 0f, 0f)),
        (new(19f, 0f, -1f), Behaviour.Clapping, new(16f, 0f, -3f)),
        (new(2f, 0f, -5.5f), Behaviour.Excited, new(2.5f, 0f, -11f)),
        (new(13f, 0f, -20f), Behaviour.CheeringSitting, new(11.5f, 0f, -17f)),
    ];

    /// <summary>
    /// Each row is one walker's list of points. With five spots and two rounds all seven looks are
    /// in use, so another row in either table needs another look, or Build fails with an index out
    /// of range.
    /// </summary>
    private static readonly Vector3[][] Rounds =
    [
        [new(0f, 0f, -2f), new(16f, 0f, 10f), new(13f, 0f, -12f), new(-10f, 0f, -8f)],
        [new(22f, 0f, -6f), new(24f, 0f, -24f), new(8f, 0f, -12f)],
    ];

    /// <summary>
    /// The levels ask for 2 hens, 2 pigs and 2 sheep, so keep at least that many of each kind here.
    /// </summary>
    private static readonly (AnimalKind Kind, Vector3 At)[] Animals =
    [
        (AnimalKind.Hen, new(-8f, 0f, 3f)), (AnimalKind.Hen, new(-4f, 0f, 3f)), (AnimalKind.Hen, new(-7f, 0f, 7.5f)),
        (AnimalKind.Hen, new(-3f, 0f, 7f)), (AnimalKind.Hen, new(-10f, 0f, 5f)), (AnimalKind.Hen, new(-2f, 0f, 1f)),
        (AnimalKind.Pig, new(20f, 0f, 3f)), (AnimalKind.Pig, new(22f, 0f, 4.5f)), (AnimalKind.Pig, new(21f, 0f, 1.5f)),
        (AnimalKind.Sheep, new(24f, 0f, -10f)), (AnimalKind.Sheep, new(22f, 0f, -13f)), (AnimalKind.Sheep, new(26f, 0f, -14f)), (AnimalKind.Sheep, new(20f, 0f, -8f)),
        (AnimalKind.Cow, new(6f, 0f, 18f)), (AnimalKind.Cow, new(4f, 0f, 23f)),
        (AnimalKind.Duck, new(17f, 0f, -17f)), (AnimalKind.Duck, new(19f, 0f, -19.5f)),
    ];

    private FarmHouseLife()
    {
    }

    /// <summary>
    /// Holds the performers first and then the strollers, seven in all; the levels ask for 2 and 3
    /// of them.
    /// </summary>
    public List<AgentBehaviourScript> People { get; } = [];
    public List<GameAnimalsRagDoll> Hens { get; } = [];
    public List<GameAnimalsRagDoll> Pigs { get; } = [];
    public List<GameAnimalsRagDoll> Sheep { get; } = [];
    /// <summary>
    /// Holds every animal, including the cows and ducks, which have no list of their own.
    /// </summary>
    public List<GameAnimalsRagDoll> AllAnimals { get; } = [];

    public static FarmHouseLife Build()
    {
        var life = new FarmHouseLife();
        var root = new SceneObject("Farm life").Transform;
        HumanMeshes.Prepare(FarmHousePeople.Looks);
        for (var k = 0; k < Spots.Length; k++)
        {
            var (at, behaviour, aside) = Spots[k];
            life.People.Add(PeoplePlacement.Performer(FarmHousePeople.Looks[k], root, at, behaviour, aside));
        }

        for (var k = 0; k < Rounds.Length; k++)
        {
            // The walkers' looks start after the performers': with five spots, round 0 takes
            // Looks[5] and round 1 takes Looks[6].
            life.People.Add(PeoplePlacement.Stroller(FarmHousePeople.Looks[Spots.Length + k], root, Rounds[k]));
        }

        for (var k = 0; k < Animals.Length; k++)
        {
            var (kind, at) = Animals[k];
            // The row number goes along as the last argument, so inserting a row changes the
            // number passed for all animals after it.
            var animal = PeoplePlacement.Animal(kind, root, at, k);
            // The choice of list that follows gives null for a cow or a duck, and the ?. then
            // skips the second Add.
            life.AllAnimals.Add(animal);
            (kind == AnimalKind.Hen ? life.Hens : kind == AnimalKind.Pig ? life.Pigs : kind == AnimalKind.Sheep ? life.Sheep : null)?.Add(animal);
        }

        return life;
    }
}
