using System.Numerics;
using PetGame.Content.Sounds;
using PetGame.Platform.Navigation;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Content.Levels;

/// <summary>
/// Puts the people of a play scene in place: a person who walks from stop to stop, the behaviour
/// spots where people stop to perform (sit, cheer, clap, yell, ...), and the empty markers both use;
/// and the animals that roam round them.
/// </summary>
public static class PeoplePlacement
{
    /// <summary>People and animals walk the grid the pet's paths are planned on, so a scene is baked once.</summary>
    public const float AgentRadius = 0.35f;

    /// <summary>Game seconds a person lingers at each stop of its round.</summary>
    private const float PauseSeconds = 6f;

    public static SceneObject Marker(string name, Transform parent, Vector3 at)
    {
        var marker = new SceneObject(name, parent);
        marker.Transform.Position = at;
        return marker;
    }

    /// <summary>A person of <paramref name="look"/> at <paramref name="at"/> who walks its <paramref name="stops"/> round and round.</summary>
    public static AgentBehaviourScript Person(HumanLook look, Transform parent, Vector3 at, float yaw, List<SceneObject> stops)
    {
        var figure = HumanFigureBuilder.Build(look, at, yaw, parent);
        figure.GetComponent<NavigationAgent>()!.Radius = AgentRadius;
        var person = figure.AddComponent<AgentBehaviourScript>();
        person.TongueSound = PlaySounds.Scream;
        var route = figure.AddComponent<AgentRoute>();
        route.Stops = stops;
        route.PauseSeconds = PauseSeconds;
        return person;
    }

    /// <summary>A spot ("BehaviourNode") where a person who walks onto it performs <paramref name="behaviour"/>.</summary>
    public static SceneObject BehaviourSpot(Transform parent, Vector3 at, MLV_BehaviourNode.Behaviours behaviour)
    {
        var node = Marker("BehaviourNode " + behaviour, parent, at);
        node.Tag = MLV_BehaviourNode.NodeTag;
        node.AddComponent<MLV_BehaviourNode>().Behav = behaviour;
        var trigger = node.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.6f;
        trigger.Center = new Vector3(0f, 0.6f, 0f);
        return node;
    }

    /// <summary>A performer: walks to its spot and performs there, then to the place beside it to wait, and back.</summary>
    public static AgentBehaviourScript Performer(HumanLook look, Transform parent, Vector3 at, MLV_BehaviourNode.Behaviours behaviour, Vector3 aside)
    {
        var node = BehaviourSpot(parent, at, behaviour);
        var wait = Marker("Aside " + behaviour, parent, aside);
        return Person(look, parent, aside, 0f, [node, wait]);
    }

    /// <summary>A person of <paramref name="look"/> walking <paramref name="round"/> stop after stop, starting at its last stop.</summary>
    public static AgentBehaviourScript Stroller(HumanLook look, Transform parent, IReadOnlyList<Vector3> round)
    {
        var stops = round.Select((at, n) => Marker($"{look.Name} stop {n}", parent, at)).ToList();
        return Person(look, parent, round[^1], 0f, stops);
    }

    /// <summary>An animal of <paramref name="kind"/> roaming round <paramref name="at"/>; <paramref name="seed"/> turns it and seeds its wandering.</summary>
    public static GameAnimalsRagDoll Animal(AnimalKind kind, Transform parent, Vector3 at, int seed)
    {
        var animal = AnimalFigureBuilder.Build(kind, at, seed * 47f, seed, parent);
        animal.NavAi!.Radius = AgentRadius;
        return animal;
    }
}
