using System.Numerics;

namespace PetGame.Platform.Navigation;

/// <summary>
/// A* over a <see cref="NavigationGrid"/> with eight neighbours (no corner cutting) and an
/// octile-distance heuristic. Every buffer is sized to the grid when the grid is made, so a
/// search allocates nothing; a search stamp marks which cells the current search has touched.
/// The open heap starts at one entry a cell and doubles in the rare search that improves a cell
/// often enough to need more (eight a cell at most), rather than holding that worst case
/// (16 MB for a park) all the time.
/// </summary>
internal sealed class GridPathFinder
{
    private const float Diagonal = 1.41421356f;

    private readonly NavigationGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly bool[] closed;
    private int[] heap;
    private float[] heapKey;
    private readonly List<int> cells = [];
    private int stamp;
    private int heapCount;

    public GridPathFinder(NavigationGrid grid)
    {
        this.grid = grid;
        var n = grid.CellCount;
        cost = new float[n];
        parent = new int[n];
        seen = new int[n];
        closed = new bool[n];
        heap = new int[n + 1];
        heapKey = new float[n + 1];
    }

    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        const int snapRings = 6;
        if (!grid.TryFindNearestWalkable(from, snapRings, out var sx, out var sz)
            || !grid.TryFindNearestWalkable(to, snapRings, out var gx, out var gz))
        {
            return false;
        }

        if (!grid.Regions.Connected(grid.Index(sx, sz), grid.Index(gx, gz)) || !Search(grid.Index(sx, sz), grid.Index(gx, gz), gx, gz))
        {
            return false;
        }

        cells.Clear();
        for (var c = grid.Index(gx, gz); c >= 0; c = parent[c])
        {
            cells.Add(c);
        }

        cells.Reverse();
        Smooth(from, to, gx, gz, path);
        return true;
    }

    private bool Search(int start, int goal, int gx, int gz)
    {
        stamp++;
        heapCount = 0;
        Touch(start, 0, -1);
        Push(start, Heuristic(start, gx, gz));
        while (heapCount > 0)
        {
            var current = Pop();
            if (closed[current])
            {
                continue;
            }

            if (current == goal)
            {
                return true;
            }

            closed[current] = true;
            var cx = current % grid.Width;
            var cz = current / grid.Width;
            for (var i = 0; i < NavigationGrid.Neighbours; i++)
            {
                var (nx, nz) = NavigationGrid.Neighbour(cx, cz, i);
                var diagonal = nx != cx && nz != cz;
                if (!grid.CanMove(cx, cz, nx, nz))
                {
                    continue;
                }

                var next = grid.Index(nx, nz);
                var g = cost[current] + (diagonal ? Diagonal : 1f);
                if (seen[next] == stamp && (closed[next] || g >= cost[next]))
                {
                    continue;
                }

                Touch(next, g, current);
                Push(next, g + Heuristic(next, gx, gz));
            }
        }

        return false;
    }

    private void Touch(int cell, float g, int from)
    {
        seen[cell] = stamp;
        closed[cell] = false;
        cost[cell] = g;
        parent[cell] = from;
    }

    private float Heuristic(int cell, int gx, int gz)
    {
        var dx = Math.Abs(cell % grid.Width - gx);
        var dz = Math.Abs(cell / grid.Width - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    /// <summary>Keeps only the corners: from each kept point, jump to the farthest cell still in straight sight.</summary>
    private void Smooth(Vector3 from, Vector3 to, int gx, int gz, List<Vector3> path)
    {
        var anchor = new Vector3(from.X, grid.CentreOf(cells[0] % grid.Width, cells[0] / grid.Width).Y, from.Z);
        var i = 0;
        while (i < cells.Count - 1)
        {
            var j = cells.Count - 1;
            while (j > i + 1 && !grid.HasLineOfSight(anchor, CentreOfCell(j)))
            {
                j--;
            }

            i = j;
            anchor = CentreOfCell(i);
            if (i < cells.Count - 1)
            {
                path.Add(anchor);
            }
        }

        // The destination itself when it lies on its walkable cell, else that cell's centre.
        var goalCentre = grid.CentreOf(gx, gz);
        var (tx, tz) = grid.CellOf(to);
        path.Add(tx == gx && tz == gz ? new Vector3(to.X, goalCentre.Y, to.Z) : goalCentre);
    }

    private Vector3 CentreOfCell(int pathIndex)
    {
        var c = cells[pathIndex];
        return grid.CentreOf(c % grid.Width, c / grid.Width);
    }

    private void Push(int cell, float key)
    {
        if (heapCount == heap.Length)
        {
            Array.Resize(ref heap, heap.Length * 2);
            Array.Resize(ref heapKey, heapKey.Length * 2);
        }

        var i = heapCount++;
        while (i > 0)
        {
            var up = (i - 1) / 2;
            if (heapKey[up] <= key)
            {
                break;
            }

            heap[i] = heap[up];
            heapKey[i] = heapKey[up];
            i = up;
        }

        heap[i] = cell;
        heapKey[i] = key;
    }

    private int Pop()
    {
        var top = heap[0];
        var last = heap[--heapCount];
        var lastKey = heapKey[heapCount];
        var i = 0;
        while (true)
        {
            var child = i * 2 + 1;
            if (child >= heapCount)
            {
                break;
            }

            if (child + 1 < heapCount && heapKey[child + 1] < heapKey[child])
            {
                child++;
            }

            if (heapKey[child] >= lastKey)
            {
                break;
            }

            heap[i] = heap[child];
            heapKey[i] = heapKey[child];
            i = child;
        }

        heap[i] = last;
        heapKey[i] = lastKey;
        return top;
    }
}
