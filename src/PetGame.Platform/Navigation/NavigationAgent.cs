using System.Numerics;
using PetGame.Platform.Characters;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Navigation;

/// <summary>
/// Walks its object along walkable paths: setting <see cref="Destination"/> finds an A* path on
/// the scene's grid for the agent's radius, and every frame the agent steers along it at
/// <see cref="Speed"/>, turning to face its way, keeping clear of other agents, and standing
/// <see cref="BaseOffset"/> metres above the floor. It stops <see cref="StoppingDistance"/> short
/// of the destination. Switched off it stands still and forgets its path.
/// </summary>
public sealed class NavigationAgent : Component
{
    private readonly List<Vector3> path = [];
    private int corner;
    private Vector3 destination;
    private Vector3 velocity;

    /// <summary>Top speed in m/s.</summary>
    public float Speed = 3.5f;

    /// <summary>How quickly the agent reaches its speed or stops, in m/s².</summary>
    public float Acceleration = 8f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed = 360f;

    public float StoppingDistance = 0.1f;

    /// <summary>The agent's radius in metres: it picks the grid and the room kept from other agents.</summary>
    public float Radius = 0.4f;

    /// <summary>Height of the object's origin above the floor it walks on, in metres.</summary>
    public float BaseOffset;

    /// <summary>When set the agent keeps its path but does not move.</summary>
    public bool IsStopped;

    /// <summary>Where the agent is going; setting it plans a path there (see <see cref="HasPath"/>).</summary>
    [NotCopied]
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>True while the agent has a path it has not finished.</summary>
    public bool HasPath => path.Count > 0;

    public Vector3 Velocity => velocity;

    /// <summary>Plans a path to <paramref name="target"/>; false (and no path) when it cannot be reached.</summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        path.Clear();
        corner = 0;
        if (!IsActiveAndEnabled || Grid() is not { } grid)
        {
            return false;
        }

        return grid.FindPath(Transform.Position, target, path);
    }

    public void ResetPath()
    {
        path.Clear();
        corner = 0;
    }

    /// <summary>The scene's grid for this agent's radius, baked on first use.</summary>
    public NavigationGrid? Grid() => Hosting.Engine.Current.Navigation.GridFor(SceneObject.Scene, Radius);

    protected override void OnActivated() => Hosting.Engine.Current.Navigation.Add(this);

    protected override void OnDeactivated()
    {
        Hosting.Engine.Current.Navigation.Remove(this);
        ResetPath();
        velocity = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f || Grid() is not { } grid)
        {
            return;
        }

        var position = Transform.Position;
        var wanted = IsStopped ? Vector3.Zero : Steer(position);
        wanted += Separation(position);
        var change = wanted - velocity;
        var maxChange = Acceleration * dt;
        velocity += change.Length() > maxChange ? Vector3.Normalize(change) * maxChange : change;
        if (velocity.LengthSquared() < 1e-8f)
        {
            velocity = Vector3.Zero;
            Stand(grid, position);
            return;
        }

        Transform.Position = Walkable(grid, position, position + velocity * dt);
        Face(dt);
    }

    /// <summary>Velocity along the path; slows down for the last metre and clears the path on arrival.</summary>
    private Vector3 Steer(Vector3 position)
    {
        if (path.Count == 0)
        {
            return Vector3.Zero;
        }

        while (corner < path.Count - 1 && FlatDistance(position, path[corner]) < MathF.Max(0.1f, Speed * 0.05f))
        {
            corner++;
        }

        var last = corner == path.Count - 1;
        var toCorner = path[corner] - position;
        toCorner.Y = 0f;
        var distance = toCorner.Length();
        if (last && distance <= MathF.Max(StoppingDistance, 0.02f))
        {
            ResetPath();
            return Vector3.Zero;
        }

        var speed = last ? MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, distance - StoppingDistance)) + 0.2f) : Speed;
        return distance > 1e-5f ? toCorner / distance * speed : Vector3.Zero;
    }

    /// <summary>A push away from each agent closer than both radii and a margin, stronger the closer it is.</summary>
    private Vector3 Separation(Vector3 position)
    {
        var push = Vector3.Zero;
        var agents = Hosting.Engine.Current.Navigation.Agents;
        for (var i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == this)
            {
                continue;
            }

            var away = position - other.Transform.Position;
            away.Y = 0f;
            var reach = (Radius + other.Radius) * 1.5f;
            var d = away.Length();
            if (d < reach && d > 1e-4f)
            {
                push += away / d * (Speed * (1f - d / reach));
            }
        }

        return push;
    }

    /// <summary>The next position, kept on walkable cells (sliding along an edge), at floor height plus the base offset.</summary>
    private Vector3 Walkable(NavigationGrid grid, Vector3 from, Vector3 to)
    {
        if (!grid.IsWalkable(to))
        {
            var alongX = new Vector3(to.X, from.Y, from.Z);
            var alongZ = new Vector3(from.X, from.Y, to.Z);
            to = grid.IsWalkable(alongX) ? alongX : grid.IsWalkable(alongZ) ? alongZ : from;
            if (to == from)
            {
                velocity = Vector3.Zero;
            }
        }

        to.Y = grid.FloorHeight(to, from.Y - BaseOffset) + BaseOffset;
        return to;
    }

    private void Stand(NavigationGrid grid, Vector3 position)
    {
        var y = grid.FloorHeight(position, position.Y - BaseOffset) + BaseOffset;
        if (MathF.Abs(y - position.Y) > 1e-4f)
        {
            Transform.Position = position with { Y = y };
        }
    }

    private void Face(float dt)
    {
        var flat = velocity with { Y = 0f };
        if (flat.LengthSquared() < 0.01f)
        {
            return;
        }

        var goal = Transform.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        Transform.Rotation = Turning.Towards(Transform.Rotation, goal, AngularSpeed * dt);
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
