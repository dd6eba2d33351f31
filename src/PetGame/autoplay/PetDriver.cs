using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Navigation;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Autoplay;

/// <summary>
/// Walks the pet somewhere through the movement stick only: it plans a path on the scene's
/// walkable grid, pushes the stick towards the next corner as seen from the camera, and hops
/// when it stops making headway.
/// </summary>
public sealed class PetDriver
{
    /// <summary>Pet radius in metres used for the walkable grid (a little wider than its body).</summary>
    private const float AgentRadius = 0.35f;

    /// <summary>Seconds of real time between progress checks, and the least distance (metres) that counts as headway.</summary>
    private const double ProgressSeconds = 1.2;
    private const float Headway = 0.3f;

    /// <summary>Seconds between path plans while the goal stays put.</summary>
    private const double ReplanSeconds = 2.0;

    private readonly Engine engine;
    private readonly List<Vector3> path = [];
    private Vector3 plannedGoal = new(float.NaN);
    private double plannedAt = double.NegativeInfinity;
    private Vector3 checkedPosition;
    private double checkedAt;

    public PetDriver(Engine engine) => this.engine = engine;

    /// <summary>How many progress checks in a row found the pet stuck.</summary>
    public int StuckChecks { get; private set; }

    public void Release()
    {
        engine.Input.SetAxis("HorizontalMove", 0f);
        engine.Input.SetAxis("VerticleMove", 0f);
    }

    /// <summary>Forgets the plan and the stuck count (a new goal).</summary>
    public void Reset()
    {
        path.Clear();
        plannedGoal = new Vector3(float.NaN);
        StuckChecks = 0;
        checkedAt = engine.Time.RealTime;
    }

    /// <summary>Pushes the stick one frame's worth towards <paramref name="goal"/>; <paramref name="speed"/> 0..1 tilts it less near the end.</summary>
    public void Drive(Transform pet, Vector3 goal, float speed = 1f)
    {
        var at = pet.Position;
        var grid = engine.Navigation.GridFor(engine.Scenes.ActiveScene, AgentRadius);
        var now = engine.Time.RealTime;
        if (grid is not null && (Vector3.DistanceSquared(goal, plannedGoal) > 0.25f || now - plannedAt > ReplanSeconds))
        {
            plannedGoal = goal;
            plannedAt = now;
            if (!grid.FindPath(at, goal, path))
            {
                path.Clear();
            }
        }

        while (path.Count > 1 && Flat(path[0] - at).Length() < 0.6f)
        {
            path.RemoveAt(0);
        }

        var towards = path.Count > 0 && (grid is null || !grid.HasLineOfSight(at, goal)) ? path[0] : goal;
        Push(Flat(towards - at), speed);
        WatchHeadway(at, now);
    }

    private void Push(Vector3 direction, float speed)
    {
        if (direction.LengthSquared() < 1e-4f || Camera.Main is not { } camera)
        {
            Release();
            return;
        }

        var forward = Vector3.Normalize(Flat(camera.Transform.Forward));
        var right = Vector3.Normalize(Flat(camera.Transform.Right));
        var wanted = Vector3.Normalize(direction);
        var h = Vector3.Dot(wanted, right);
        var v = Vector3.Dot(wanted, forward);
        var scale = speed / MathF.Max(MathF.Abs(h), MathF.Abs(v));
        engine.Input.SetAxis("HorizontalMove", h * scale);
        engine.Input.SetAxis("VerticleMove", v * scale);
    }

    private void WatchHeadway(Vector3 at, double now)
    {
        if (now - checkedAt < ProgressSeconds)
        {
            return;
        }

        if (Flat(at - checkedPosition).Length() < Headway)
        {
            StuckChecks++;
            engine.Input.Tap("Jump");
            plannedAt = double.NegativeInfinity;
        }
        else
        {
            StuckChecks = 0;
        }

        checkedPosition = at;
        checkedAt = now;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
