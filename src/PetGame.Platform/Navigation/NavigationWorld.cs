using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Navigation;

/// <summary>
/// The navigation of the running scene: walkable grids for each agent radius, baked while the
/// scene loads for the agents it was built with (from the static colliders present then) and
/// on first use for any other radius, and the active agents, which steer around each other.
/// A new scene starts with fresh grids, except that the grids of the last place baked are
/// kept: a level played again (or the same place reloaded) whose static colliders stand
/// exactly as before walks the same grid without a second bake.
/// </summary>
public sealed class NavigationWorld
{
    private readonly Dictionary<float, NavigationGrid?> grids = [];
    private readonly Dictionary<(int Layout, float Radius), NavigationGrid?> lastPlace = [];
    private readonly List<NavigationAgent> agents = [];
    private readonly PhysicsWorld physics;
    private Scene? scene;

    internal NavigationWorld(PhysicsWorld physics) => this.physics = physics;

    public IReadOnlyList<NavigationAgent> Agents => agents;

    /// <summary>The grid for agents of <paramref name="radius"/> metres in <paramref name="current"/>, baked now if needed; null without static colliders.</summary>
    public NavigationGrid? GridFor(Scene current, float radius)
    {
        if (scene != current)
        {
            scene = current;
            grids.Clear();
        }

        // Radii within 5 cm share a grid.
        var key = MathF.Round(radius * 20f) / 20f;
        if (!grids.TryGetValue(key, out var grid))
        {
            grid = KeptOrBaked(key);
            grids[key] = grid;
        }

        return grid;
    }

    private NavigationGrid? KeptOrBaked(float radius)
    {
        var layout = physics.StaticLayout();
        if (lastPlace.TryGetValue((layout, radius), out var grid))
        {
            return grid;
        }

        if (lastPlace.Keys.Any(kept => kept.Layout != layout))
        {
            lastPlace.Clear();
        }

        grid = new NavigationBaker { AgentRadius = radius }.Bake(physics);
        lastPlace[(layout, radius)] = grid;
        return grid;
    }

    internal void Add(NavigationAgent agent)
    {
        if (!agents.Contains(agent))
        {
            agents.Add(agent);
        }
    }

    internal void Remove(NavigationAgent agent) => agents.Remove(agent);
}
