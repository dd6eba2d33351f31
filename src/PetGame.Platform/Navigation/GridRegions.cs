namespace PetGame.Platform.Navigation;

/// <summary>
/// The walkable cells of a grid split into regions a walk cannot leave (a rooftop, a fenced pen,
/// a table top): no path joins cells of two regions, which the path finder then knows at once
/// instead of first searching every cell it can reach (a wandering duck that picked a spot on a
/// roof cost a 10-20 ms frame). Cells joined by a move either way share a region.
/// </summary>
internal sealed class GridRegions
{
    private const int Blocked = -1;

    private readonly int[] region;

    public GridRegions(NavigationGrid grid)
    {
        region = new int[grid.CellCount];
        Label(grid);
    }

    public bool Connected(int cellA, int cellB) => region[cellA] != Blocked && region[cellA] == region[cellB];

    /// <summary>Joins every pair of cells a move links (union by root, with path halving), then gives each cell its region's root.</summary>
    private void Label(NavigationGrid grid)
    {
        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                region[grid.Index(x, z)] = grid.IsWalkable(x, z) ? grid.Index(x, z) : Blocked;
            }
        }

        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                for (var i = 0; i < NavigationGrid.Neighbours; i++)
                {
                    var (nx, nz) = NavigationGrid.Neighbour(x, z, i);
                    if (grid.CanMove(x, z, nx, nz))
                    {
                        Join(grid.Index(x, z), grid.Index(nx, nz));
                    }
                }
            }
        }

        for (var cell = 0; cell < region.Length; cell++)
        {
            if (region[cell] != Blocked)
            {
                region[cell] = Root(cell);
            }
        }
    }

    private void Join(int a, int b)
    {
        var rootA = Root(a);
        var rootB = Root(b);
        if (rootA != rootB)
        {
            region[Math.Max(rootA, rootB)] = Math.Min(rootA, rootB);
        }
    }

    private int Root(int cell)
    {
        while (region[cell] != cell)
        {
            region[cell] = region[region[cell]];
            cell = region[cell];
        }

        return cell;
    }
}
