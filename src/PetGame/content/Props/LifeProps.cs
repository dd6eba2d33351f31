using System.Numerics;
using PetGame.Content.Sounds;
using PetGame.Platform.Navigation;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Content.Props;

/// <summary>
/// The life of a place, placed the same way everywhere: performers who walk to their behaviour
/// spot and sit, cheer or clap there, strollers who walk a round of stops, and animals that roam
/// round their home. Positions in metres on the ground plane.
/// </summary>
public static class LifeProps
{
    /// <summary>People and animals walk the grid the pet's paths are planned on, so each place is baked once.</summary>
    private const float AgentRadius = 0.35f;

    /// <summary>Game seconds a person lingers at each stop of a round.</summary>
    private const float PauseSeconds = 6f;

    /// <summary>A person who walks to the node at <paramref name="at"/> to perform <paramref name="behaviour"/>, waiting at <paramref name="aside"/> between turns.</summary>
    public static AgentBehaviourScript Performer(Transform root, HumanLook look, Vector3 at, MLV_BehaviourNode.Behaviours behaviour, Vector3 aside)
    {
        var node = Marker("BehaviourNode " + behaviour, root, at);
        node.Tag = MLV_BehaviourNode.NodeTag;
        node.AddComponent<MLV_BehaviourNode>().Behav = behaviour;
        var trigger = node.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.6f;
        trigger.Center = new Vector3(0f, 0.6f, 0f);
        var wait = Marker("Aside " + behaviour, root, aside);
        return Person(root, look, aside, [node, wait]);
    }

    /// <summary>A person walking <paramref name="round"/> stop after stop, starting at its last stop.</summary>
    public static AgentBehaviourScript Stroller(Transform root, HumanLook look, IReadOnlyList<Vector3> round)
    {
        var stops = round.Select((at, n) => Marker($"{look.Name} stop {n}", root, at)).ToList();
        return Person(root, look, round[^1], stops);
    }

    public static GameAnimalsRagDoll Animal(Transform root, AnimalKind kind, Vector3 at, int seed)
    {
        var animal = AnimalFigureBuilder.Build(kind, at, seed * 47f, seed, root);
        animal.NavAi!.Radius = AgentRadius;
        return animal;
    }

    private static AgentBehaviourScript Person(Transform root, HumanLook look, Vector3 at, List<SceneObject> stops)
    {
        var figure = HumanFigureBuilder.Build(look, at, 0f, root);
        figure.GetComponent<NavigationAgent>()!.Radius = AgentRadius;
        var person = figure.AddComponent<AgentBehaviourScript>();
        person.TongueSound = PlaySounds.Scream;
        var route = figure.AddComponent<AgentRoute>();
        route.Stops = stops;
        route.PauseSeconds = PauseSeconds;
        return person;
    }

    private static SceneObject Marker(string name, Transform parent, Vector3 at)
    {
        var marker = new SceneObject(name, parent);
        marker.Transform.Position = at;
        return marker;
    }
}
