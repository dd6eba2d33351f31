using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>
/// Scene wiring for a passer-by with more than one place to go: once it has stood near its
/// current target for <see cref="PauseSeconds"/> (walking on, not performing and not down), its
/// walk target moves to the next stop of <see cref="Stops"/>, round and round.
/// </summary>
public sealed class AgentRoute : Component
{
    public List<SceneObject> Stops = [];

    /// <summary>Game seconds a person lingers at a stop.</summary>
    public float PauseSeconds = 4f;

    private AgentBehaviourScript? person;
    private int stop;
    private float lingered;

    protected override void OnStarted()
    {
        person = GetComponent<AgentBehaviourScript>();
        if (person is not null && Stops.Count > 0)
        {
            person.ObjectPosition = Stops[stop];
        }
    }

    protected override void OnUpdate()
    {
        if (person is not { StartWalk: true, TongueCheck: true, ObjectPosition: { } target } || Stops.Count < 2)
        {
            lingered = 0f;
            return;
        }

        if (Vector3.Distance(Transform.Position, target.Transform.Position) > AgentBehaviourScript.ArriveDistance)
        {
            lingered = 0f;
            return;
        }

        lingered += Time.DeltaTime;
        if (lingered >= PauseSeconds)
        {
            lingered = 0f;
            stop = (stop + 1) % Stops.Count;
            person.ObjectPosition = Stops[stop];
        }
    }
}
