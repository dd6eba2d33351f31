using System.Numerics;

namespace PetGame.Platform.Navigation;

/// <summary>
/// A walkable grid over the XZ plane: one floor height per cell and whether an agent of
/// the grid's radius can stand there. Baked from the scene's static colliders by
/// <see cref="NavigationBaker"/>; cells are square, <see cref="CellSize"/> metres wide.
/// </summary>
public sealed class NavigationGrid
{
    private readonly bool[] walkable;
    private readonly float[] heights;
    private readonly GridPathFinder pathFinder;
    private GridRegions? regions;

    public NavigationGrid(Vector3 origin, float cellSize, int width, int depth, float maxStepHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(depth);
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        MaxStepHeight = maxStepHeight;
        walkable = new bool[width * depth];
        heights = new float[width * depth];

        // Its buffers are made with the grid, while the scene loads, not by the first walk in play.
        pathFinder = new GridPathFinder(this);
    }

    /// <summary>World position of the corner of cell (0, 0); Y is unused.</summary>
    public Vector3 Origin { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>Largest floor height difference, in metres, between neighbouring cells an agent walks across.</summary>
    public float MaxStepHeight { get; }

    public int CellCount => Width * Depth;

    /// <summary>Moves to the eight neighbours: the four sides first, then the diagonals.</summary>
    public const int Neighbours = 8;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    /// <summary>The regions a walk cannot leave, labelled when first asked for after the cells last changed.</summary>
    internal GridRegions Regions => regions ??= new GridRegions(this);

    public void SetCell(int x, int z, bool isWalkable, float floorHeight)
    {
        walkable[Index(x, z)] = isWalkable;
        heights[Index(x, z)] = floorHeight;
        regions = null;
    }

    /// <summary>Neighbour <paramref name="i"/> (0 to 7) of a cell.</summary>
    public static (int X, int Z) Neighbour(int x, int z, int i) => (x + StepX[i], z + StepZ[i]);

    public bool IsInside(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool IsWalkable(int x, int z) => IsInside(x, z) && walkable[Index(x, z)];

    public int Index(int x, int z) => z * Width + x;

    public (int X, int Z) CellOf(Vector3 position) =>
        ((int)MathF.Floor((position.X - Origin.X) / CellSize), (int)MathF.Floor((position.Z - Origin.Z) / CellSize));

    /// <summary>Centre of a cell at its floor height.</summary>
    public Vector3 CentreOf(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, heights[Index(x, z)], Origin.Z + (z + 0.5f) * CellSize);

    public bool IsWalkable(Vector3 position)
    {
        var (x, z) = CellOf(position);
        return IsWalkable(x, z);
    }

    /// <summary>Floor height under a point, or <paramref name="fallback"/> outside the walkable cells.</summary>
    public float FloorHeight(Vector3 position, float fallback)
    {
        var (x, z) = CellOf(position);
        return IsWalkable(x, z) ? heights[Index(x, z)] : fallback;
    }

    /// <summary>Whether two neighbouring cells can be walked between (both walkable, floor step small enough).</summary>
    public bool CanStep(int fromX, int fromZ, int toX, int toZ) =>
        IsWalkable(fromX, fromZ) && IsWalkable(toX, toZ)
        && MathF.Abs(heights[Index(fromX, fromZ)] - heights[Index(toX, toZ)]) <= MaxStepHeight;

    /// <summary>Whether a walk can move from a cell to one of its eight neighbours: a diagonal move must not cut a blocked corner.</summary>
    public bool CanMove(int fromX, int fromZ, int toX, int toZ) =>
        CanStep(fromX, fromZ, toX, toZ)
        && (fromX == toX || fromZ == toZ || (CanStep(fromX, fromZ, toX, fromZ) && CanStep(fromX, fromZ, fromX, toZ)));

    /// <summary>
    /// The walkable cell nearest to a point, searched in growing square rings up to
    /// <paramref name="maxRings"/>. Cells a step or less from the point's height come first: for
    /// a point on the floor beside a sofa the nearest cell is the floor in front of it, not the
    /// sofa's seat, a table top or the top of a wall, none of which a walk can reach.
    /// </summary>
    public bool TryFindNearestWalkable(Vector3 position, int maxRings, out int cellX, out int cellZ) =>
        TryFindNearest(position, maxRings, MaxStepHeight, out cellX, out cellZ)
        || TryFindNearest(position, maxRings, float.PositiveInfinity, out cellX, out cellZ);

    private bool TryFindNearest(Vector3 position, int maxRings, float maxHeightGap, out int cellX, out int cellZ)
    {
        var (x0, z0) = CellOf(position);
        for (var ring = 0; ring <= maxRings; ring++)
        {
            var best = float.MaxValue;
            cellX = cellZ = -1;
            for (var dz = -ring; dz <= ring; dz++)
            {
                for (var dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring || !IsWalkable(x0 + dx, z0 + dz))
                    {
                        continue;
                    }

                    var c = CentreOf(x0 + dx, z0 + dz);
                    var d = (c.X - position.X) * (c.X - position.X) + (c.Z - position.Z) * (c.Z - position.Z);
                    if (d < best && MathF.Abs(c.Y - position.Y) <= maxHeightGap)
                    {
                        best = d;
                        cellX = x0 + dx;
                        cellZ = z0 + dz;
                    }
                }
            }

            if (cellX >= 0)
            {
                return true;
            }
        }

        cellX = cellZ = -1;
        return false;
    }

    /// <summary>
    /// Whether an agent can walk the straight line from a to b: every cell it crosses is
    /// walkable and the floor never steps more than <see cref="MaxStepHeight"/> between samples.
    /// </summary>
    public bool HasLineOfSight(Vector3 a, Vector3 b)
    {
        var delta = new Vector2(b.X - a.X, b.Z - a.Z);
        var length = delta.Length();
        var samples = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.25f)));
        var (px, pz) = CellOf(a);
        for (var i = 1; i <= samples; i++)
        {
            var t = (float)i / samples;
            var (x, z) = CellOf(new Vector3(a.X + delta.X * t, 0, a.Z + delta.Y * t));
            if (x == px && z == pz)
            {
                continue;
            }

            if (!CanMove(px, pz, x, z))
            {
                return false;
            }

            px = x;
            pz = z;
        }

        return true;
    }

    /// <summary>
    /// Finds a walkable path from <paramref name="from"/> to <paramref name="to"/> (both snapped to
    /// their nearest walkable cells) with A*, then drops every waypoint that a straight walk can skip.
    /// Fills <paramref name="path"/> with the corner points, the destination last; false when unreachable.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path) => pathFinder.FindPath(from, to, path);
}
