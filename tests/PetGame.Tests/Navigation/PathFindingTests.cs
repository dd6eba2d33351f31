using System.Numerics;
using PetGame.Platform.Navigation;

namespace PetGame.Tests.Navigation;

public sealed class PathFindingTests
{
    /// <summary>A 20 m x 20 m grid of 0.5 m cells with a wall along x = 10 from z = 0 to z = 15.</summary>
    private static NavigationGrid WalledGrid()
    {
        var grid = new NavigationGrid(Vector3.Zero, 0.5f, 40, 40, 0.35f);
        for (var z = 0; z < 40; z++)
        {
            for (var x = 0; x < 40; x++)
            {
                grid.SetCell(x, z, !(x == 20 && z < 30), 0f);
            }
        }

        return grid;
    }

    [Fact]
    public void FindPath_AcrossAWall_GoesAroundItsEndWithStraightLegs()
    {
        var grid = WalledGrid();
        var path = new List<Vector3>();

        Assert.True(grid.FindPath(new Vector3(5, 0, 5), new Vector3(15, 0, 5), path));

        Assert.Equal(new Vector3(15, 0, 5), path[^1]);
        Assert.Contains(path, p => p.Z >= 15f);          // round the wall's end
        Assert.InRange(path.Count, 2, 4);                 // smoothed to a few corners
        var from = new Vector3(5, 0, 5);
        foreach (var p in path)
        {
            Assert.True(grid.HasLineOfSight(from, p), $"blocked leg {from} -> {p}");
            from = p;
        }
    }

    [Fact]
    public void FindPath_OpenGround_IsOneStraightLeg()
    {
        var grid = WalledGrid();
        var path = new List<Vector3>();

        Assert.True(grid.FindPath(new Vector3(2, 0, 2), new Vector3(8, 0, 12), path));

        Assert.Equal([new Vector3(8, 0, 12)], path);
    }

    [Fact]
    public void FindPath_EnclosedGoal_FailsWithAnEmptyPath()
    {
        var grid = WalledGrid();
        for (var z = 0; z < 40; z++)
        {
            grid.SetCell(20, z, false, 0f); // the wall now closes the whole width
        }

        var path = new List<Vector3> { Vector3.One };

        Assert.False(grid.FindPath(new Vector3(5, 0, 5), new Vector3(15, 0, 5), path));
        Assert.Empty(path);
    }

    [Fact]
    public void FindPath_AWallOpenedAfterAFailedSearch_FindsTheWayThroughTheGap()
    {
        var grid = WalledGrid();
        for (var z = 30; z < 40; z++)
        {
            grid.SetCell(20, z, false, 0f); // closed across the whole width
        }

        var path = new List<Vector3>();
        Assert.False(grid.FindPath(new Vector3(5, 0, 5), new Vector3(15, 0, 5), path));

        grid.SetCell(20, 10, true, 0f); // a gap at z = 5 m
        Assert.True(grid.FindPath(new Vector3(5, 0, 5), new Vector3(15, 0, 5), path));

        Assert.Equal(new Vector3(15, 0, 5), path[^1]);
        Assert.All(path, p => Assert.InRange(p.Z, 4f, 6f));
    }

    [Fact]
    public void FindPath_TooHighAStep_IsNotClimbed()
    {
        var grid = new NavigationGrid(Vector3.Zero, 0.5f, 20, 4, 0.35f);
        for (var z = 0; z < 4; z++)
        {
            for (var x = 0; x < 20; x++)
            {
                grid.SetCell(x, z, true, x >= 10 ? 1f : 0f); // a 1 m ledge across the whole grid
            }
        }

        Assert.False(grid.FindPath(new Vector3(1, 0, 1), new Vector3(9, 1, 1), []));
        Assert.True(grid.FindPath(new Vector3(1, 0, 1), new Vector3(4, 0, 1), []));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.8f)]
    [InlineData(2.9f)]
    public void FindPath_GoalOnTopOfFurniture_EndsOnTheFloorBesideIt(float topHeight)
    {
        // A table (or a sofa, or the top of a wall) stands at x 6..8: its top has room above it,
        // so it counts as walkable, but a walk on the floor cannot step up onto it.
        var grid = new NavigationGrid(Vector3.Zero, 0.5f, 20, 20, 0.35f);
        for (var z = 0; z < 20; z++)
        {
            for (var x = 0; x < 20; x++)
            {
                var onTable = x is >= 12 and < 16 && z is >= 8 and < 12;
                grid.SetCell(x, z, true, onTable ? topHeight : 0f);
            }
        }

        var path = new List<Vector3>();

        Assert.True(grid.FindPath(new Vector3(1f, 0f, 1f), new Vector3(7f, 0f, 5f), path), $"no path to a goal on a top {topHeight} m high");
        Assert.Equal(0f, grid.FloorHeight(path[^1], -1f));
        Assert.InRange(Vector2.Distance(new Vector2(path[^1].X, path[^1].Z), new Vector2(7f, 5f)), 0f, 1.6f);
    }
}
