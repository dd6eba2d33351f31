using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Content.Props;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Content.Park;

/// <summary>
/// The life of the park: people who stroll the loop path and the cross path, people who walk to
/// their spot on the lawn and sit, cheer, clap, yell, do push-ups there; ducks and pigeons round
/// the fountain and squirrels under the trees; beach balls and buckets to grab with the tongue;
/// gas canisters and firework crates that blow up; notice boards that turn to the camera and a
/// pinwheel that spins. Positions in metres on the ground plane.
/// </summary>
public sealed class ParkLife
{
    /// <summary>The behaviour spots: each with the idle behaviour it asks for and where its performer waits to walk on.</summary>
    private static readonly (Vector3 At, MLV_BehaviourNode.Behaviours Behaviour, Vector3 Aside)[] Spots =
    [
        (new(-10f, 0f, -7f), MLV_BehaviourNode.Behaviours.Cheering, new(-6f, 0f, -10f)),
        (new(5f, 0f, -14f), MLV_BehaviourNode.Behaviours.Clapping, new(9f, 0f, -18f)),
        (new(11f, 0f, 10f), MLV_BehaviourNode.Behaviours.Sitting, new(8f, 0f, 14f)),
        (new(-5f, 0f, -21f), MLV_BehaviourNode.Behaviours.Idle2Pushup, new(-9f, 0f, -18f)),
        (new(-10f, 0f, 16f), MLV_BehaviourNode.Behaviours.CheeringSitting, new(-14f, 0f, 19f)),
        (new(6f, 0f, 12.5f), MLV_BehaviourNode.Behaviours.Excited, new(4f, 0f, 16f)),
        (new(-12f, 0f, -16f), MLV_BehaviourNode.Behaviours.Yelling, new(-15f, 0f, -19f)),
        (new(19f, 0f, 9.5f), MLV_BehaviourNode.Behaviours.SittingIdle, new(22f, 0f, 12f)),
    ];

    /// <summary>Strollers' rounds: two on the loop path (starting at opposite corners), one along the east-west path.</summary>
    private static readonly Vector3[][] Rounds =
    [
        [new(28f, 0f, -28f), new(28f, 0f, 28f), new(-28f, 0f, 28f), new(-28f, 0f, -28f)],
        [new(-28f, 0f, 28f), new(-28f, 0f, -28f), new(28f, 0f, -28f), new(28f, 0f, 28f)],
        [new(-33f, 0f, 0f), new(33f, 0f, 0f)],
    ];

    private static readonly (AnimalKind Kind, Vector3 At)[] Animals =
    [
        (AnimalKind.Duck, new(4f, 0f, 5.5f)), (AnimalKind.Duck, new(-5.5f, 0f, 3.5f)), (AnimalKind.Duck, new(3.5f, 0f, -5.5f)),
        (AnimalKind.Pigeon, new(6.5f, 0f, -3f)), (AnimalKind.Pigeon, new(-6f, 0f, -4.5f)), (AnimalKind.Pigeon, new(-2f, 0f, 7f)),
        (AnimalKind.Squirrel, new(-20f, 0f, -22f)), (AnimalKind.Squirrel, new(22f, 0f, -20f)), (AnimalKind.Squirrel, new(-22f, 0f, 22f)),
    ];

    /// <summary>Beach balls: one a few steps ahead of each level's start, two more on the lawns; none where it could wedge against a food bowl.</summary>
    private static readonly Vector3[] BallSpots =
    [
        new(-11.5f, 0f, 0.2f), new(2.5f, 0f, -11f), new(15f, 0f, 4f), new(-2.8f, 0f, -18f), new(-8f, 0f, 11f), new(20f, 0f, -18f), new(-20f, 0f, 18f),
    ];

    private static readonly Vector3[] BucketSpots = [new(12.5f, 0f, 15.5f), new(21f, 0f, 13.5f), new(13f, 0f, 20.5f)];
    private static readonly Vector3[] CanisterSpots = [new(31f, 0f, -20f), new(-31f, 0f, 20f), new(24f, 0f, 31f)];
    private static readonly Vector3[] FireworkSpots = [new(-20f, 0f, 31f), new(20f, 0f, -31f)];
    private static readonly Vector3[] SignSpots = [new(3.2f, 0f, -36f), new(-3.2f, 0f, 36f), new(36f, 0f, 3.2f)];
    private static readonly Vector3 PinwheelSpot = new(10f, 0f, 21f);

    private ParkLife()
    {
    }

    /// <summary>Every person in the park, performers first (in the order of the spots), then the strollers.</summary>
    public List<AgentBehaviourScript> People { get; } = [];

    public List<GameAnimalsRagDoll> Ducks { get; } = [];

    public List<GameAnimalsRagDoll> AllAnimals { get; } = [];

    /// <summary>The firework crates, switched on only by the levels that want them.</summary>
    public List<SceneObject> Fireworks { get; } = [];

    /// <summary>Where trees must not grow.</summary>
    public static IReadOnlyList<Vector3> Reserved =>
        [.. Spots.Select(s => s.At), .. Spots.Select(s => s.Aside), .. BallSpots, .. BucketSpots, .. CanisterSpots, .. FireworkSpots, .. SignSpots, PinwheelSpot];

    /// <summary>Builds the park's life; the cones and parcels of <paramref name="props"/> become things the tongue can grab.</summary>
    public static ParkLife Build(ParkBreakables props)
    {
        var life = new ParkLife();
        var root = new SceneObject("Park life").Transform;
        HumanMeshes.Prepare(ParkPeople.Looks);
        life.AddPerformers(root);
        life.AddStrollers(root);
        life.AddAnimals(root);
        AddToys(root, props);
        life.AddExplosives(root);
        AddSigns(root);
        return life;
    }

    private void AddPerformers(Transform root)
    {
        for (var k = 0; k < Spots.Length; k++)
        {
            var (at, behaviour, aside) = Spots[k];
            People.Add(PeoplePlacement.Performer(Look(k), root, at, behaviour, aside));
        }
    }

    private static HumanLook Look(int person) => ParkPeople.Looks[person % ParkPeople.Looks.Length];

    private void AddStrollers(Transform root)
    {
        for (var k = 0; k < Rounds.Length; k++)
        {
            People.Add(PeoplePlacement.Stroller(Look(Spots.Length + k), root, Rounds[k]));
        }
    }

    private void AddAnimals(Transform root)
    {
        for (var k = 0; k < Animals.Length; k++)
        {
            var (kind, at) = Animals[k];
            var animal = PeoplePlacement.Animal(kind, root, at, k);
            AllAnimals.Add(animal);
            if (kind == AnimalKind.Duck)
            {
                Ducks.Add(animal);
            }
        }
    }

    private static void AddToys(Transform root, ParkBreakables props)
    {
        for (var k = 0; k < BallSpots.Length; k++)
        {
            ToyProps.Ball(root, BallSpots[k], k);
        }

        for (var k = 0; k < BucketSpots.Length; k++)
        {
            ToyProps.Bucket(root, BucketSpots[k], k + 2);
        }

        foreach (var prop in props.Cones.Concat(props.Parcels))
        {
            prop.Root.Tag = ToyProps.GrabAtContactTag;
        }
    }

    private void AddExplosives(Transform root)
    {
        for (var k = 0; k < CanisterSpots.Length; k++)
        {
            ExplosiveProps.GasCanister(root, CanisterSpots[k], k * 40f);
        }

        for (var k = 0; k < FireworkSpots.Length; k++)
        {
            var crate = ExplosiveProps.FireworkCrate(root, FireworkSpots[k], k * 25f).Root;
            crate.SetActive(false);
            Fireworks.Add(crate);
        }
    }

    private static void AddSigns(Transform root)
    {
        foreach (var at in SignSpots)
        {
            SignProp.NoticeBoard(root, at).AddComponent<ObjectCameraLookAtInYdirection>();
        }

        SignProp.Pinwheel(root, PinwheelSpot).AddComponent<Rotate>();
    }
}
