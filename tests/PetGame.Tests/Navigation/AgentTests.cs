/*
 * Walks agents over a floor with one wall in the middle, using a grid baked from the static
 * colliders. The constructor lays out floor and wall, and each test adds its own agents and steps
 * the host's frames. Results are read from the agents' positions and `HasPath`, mostly with
 * tolerances because movement advances frame by frame.
 */
using System.Numerics;
using PetGame.Platform.Navigation;
using PetGame.Platform.Scenes;
using PetGame.Tests.Physics;

namespace PetGame.Tests.Navigation;

public sealed class AgentTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public AgentTests()
    {
        scene.Floor();
        scene.StaticBox("Wall", new Vector3(0, 1, 0), new Vector3(1, 2, 8)); // x -0.5..0.5, z -4..4
    }

    public void Dispose() => scene.Dispose();

    private NavigationAgent Agent(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        return o.AddComponent<NavigationAgent>();
    }

    [Fact]
    public void Bake_AroundAWall_BlocksTheWallAndTheAgentsRadiusAroundIt()
    {
        // Baked for a radius of 0.4: the wall's face is at x 0.5, so the floor is blocked to about
        // 0.9. That shuts out 0.75 and leaves 1.5 open.
        var grid = scene.Host.Engine.Navigation.GridFor(scene.Host.Scene, 0.4f)!;

        Assert.Equal(2f, grid.FloorHeight(new Vector3(0, 0, 0), -1f), 0.01f); // the wall's top: an island out of step reach
        Assert.False(grid.IsWalkable(new Vector3(0.75f, 0, 0)));  // within the radius of its face
        Assert.True(grid.IsWalkable(new Vector3(1.5f, 0, 0)));
        Assert.True(grid.IsWalkable(new Vector3(0, 0, 6)));       // past the wall's end
        Assert.Equal(0f, grid.FloorHeight(new Vector3(3, 0, 3), -1f), 0.01f);
    }

    [Fact]
    public void Agent_DestinationBehindAWall_WalksAroundAndArrives()
    {
        var agent = Agent("Walker", new Vector3(-4, 0, 0));
        agent.StoppingDistance = 0.2f;

        Assert.True(agent.SetDestination(new Vector3(4, 0, 0)));
        var arrived = scene.Host.StepUntil(() => !agent.HasPath, 60 * 10);

        Assert.True(arrived);
        // The agent may halt 0.2 short of its goal, so the limit of 0.3 leaves a little slack.
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(4, 0, 0)) < 0.3f);
        Assert.Equal(0f, agent.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Agent_BaseOffset_StandsThatHighAboveTheFloor()
    {
        var agent = Agent("Walker", new Vector3(-4, 0, 0));
        agent.BaseOffset = -0.2f;
        agent.SetDestination(new Vector3(-4, 0, 3));

        scene.Seconds(0.5f);

        Assert.Equal(-0.2f, agent.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Agents_HeadingForTheSamePoint_KeepApart()
    {
        var a = Agent("A", new Vector3(-4, 0, -2));
        var b = Agent("B", new Vector3(-4, 0, 2));
        a.SetDestination(new Vector3(-4, 0, 6));
        b.SetDestination(new Vector3(-4, 0, 6));

        var closest = float.MaxValue;
        for (var i = 0; i < 240; i++)
        {
            scene.Host.Step();
            // Keeps the smallest gap of the whole run; checking only the end would miss agents
            // that passed through each other on the way.
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }

        Assert.True(closest > 0.5f, $"closest {closest}");
    }

    [Fact]
    public void Agent_Disabled_StandsStillAndForgetsItsPath()
    {
        var agent = Agent("Walker", new Vector3(-4, 0, 0));
        agent.SetDestination(new Vector3(-4, 0, 5));
        // Lets the agent get under way first, so that disabling it has a path and a speed to
        // cancel.
        scene.Seconds(0.3f);

        agent.Enabled = false;
        var at = agent.Transform.Position;
        scene.Seconds(1f);

        // Exact equality: a disabled agent does not even coast to a halt.
        Assert.Equal(at, agent.Transform.Position);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void Wandering_OverTime_WalksToSeveralReachablePointsNearHome()
    {
        var agent = Agent("Cat", new Vector3(-5, 0, 0));
        var wander = agent.SceneObject.AddComponent<WanderingBehaviour>();
        wander.WanderRadius = 4f;
        var farthest = 0f;

        for (var i = 0; i < 60 * 30; i++)
        {
            scene.Host.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(agent.Transform.Position, new Vector3(-5, 0, 0)));
        }

        Assert.True(wander.Destinations >= 3, $"{wander.Destinations} destinations, farthest {farthest}");
        // The lower bound proves that the cat left home; the upper one allows half a metre beyond
        // its radius of 4.
        Assert.InRange(farthest, 0.5f, 4.5f);

        // Only the wandering stops here; the agent itself stays enabled and brakes by its own
        // rules.
        wander.Enabled = false;
        scene.Host.Step();
        var at = agent.Transform.Position;
        scene.Seconds(5f);
        Assert.True(Vector3.Distance(at, agent.Transform.Position) < 1f); // brakes (under 0.8 m at full speed), then stays
    }
}
