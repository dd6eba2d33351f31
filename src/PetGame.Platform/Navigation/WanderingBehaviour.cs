using System.Numerics;
using PetGame.Platform.Randomness;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Navigation;

/// <summary>
/// Lets an animal roam: it picks a random reachable point within <see cref="WanderRadius"/> of
/// where it started, walks there with its <see cref="NavigationAgent"/> (added if missing), pauses
/// between <see cref="MinPause"/> and <see cref="MaxPause"/> seconds, and picks again. Switched off
/// it stops where it is; switched on it pauses first. The same seed gives the same walk.
/// </summary>
public sealed class WanderingBehaviour : Component
{
    private const int PickAttempts = 12;

    private RandomSource? random;
    private NavigationAgent? agent;
    private Vector3 home;
    private bool hasHome;
    private float pauseLeft;

    public float WanderRadius = 8f;

    public float MinPause = 1f;

    public float MaxPause = 3f;

    /// <summary>Added to a number made from the object's name, so that each animal wanders its own way.</summary>
    public int Seed;

    /// <summary>Points walked to so far.</summary>
    public int Destinations { get; private set; }

    protected override void OnStarted()
    {
        agent = GetComponent<NavigationAgent>() ?? SceneObject.AddComponent<NavigationAgent>();
        random = new RandomSource(StableHash(Name) + Seed);
    }

    protected override void OnActivated()
    {
        pauseLeft = MinPause;
        if (!hasHome)
        {
            home = Transform.Position;
            hasHome = true;
        }
    }

    protected override void OnDeactivated() => agent?.ResetPath();

    protected override void OnUpdate()
    {
        if (agent is null || random is null || !agent.IsActiveAndEnabled || agent.HasPath)
        {
            return;
        }

        pauseLeft -= Time.DeltaTime;
        if (pauseLeft > 0f)
        {
            return;
        }

        for (var i = 0; i < PickAttempts; i++)
        {
            var angle = random.Value * MathF.Tau;
            var distance = MathF.Sqrt(random.Value) * WanderRadius;
            var point = home + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            if (agent.SetDestination(point))
            {
                Destinations++;
                break;
            }
        }

        pauseLeft = MinPause + random.Value * MathF.Max(0f, MaxPause - MinPause);
    }

    /// <summary>FNV-1a of the name: unlike string hashes it is the same in every run.</summary>
    private static long StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash;
    }
}
