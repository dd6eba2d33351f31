using System.Numerics;
using PetGame.Platform.Physics;

namespace PetGame.Platform.Navigation;

/// <summary>
/// Bakes a <see cref="NavigationGrid"/> from the static colliders of the physics world: a cell is
/// walkable when a ray from above finds a floor no steeper than <see cref="MaxSlope"/> and an
/// agent of <see cref="AgentRadius"/> standing there, from <see cref="MaxStepHeight"/> above the
/// floor up to <see cref="AgentHeight"/>, touches no static collider. Moving bodies are ignored.
/// </summary>
public sealed class NavigationBaker
{
    /// <summary>Largest grid side, in cells, so a huge scene cannot exhaust memory.</summary>
    public const int MaxCellsPerSide = 512;

    public float AgentRadius { get; init; } = 0.4f;

    public float AgentHeight { get; init; } = 1.8f;

    public float MaxStepHeight { get; init; } = 0.35f;

    public float MaxSlope { get; init; } = 40f;

    /// <summary>Cell width in metres.</summary>
    public float CellSize { get; init; } = 0.3f;

    public NavigationGrid? Bake(PhysicsWorld world)
    {
        if (!world.TryGetStaticBounds(out var min, out var max))
        {
            return null;
        }

        var cell = CellSize;
        var width = Math.Clamp((int)MathF.Ceiling((max.X - min.X) / cell), 1, MaxCellsPerSide);
        var depth = Math.Clamp((int)MathF.Ceiling((max.Z - min.Z) / cell), 1, MaxCellsPerSide);
        // A scene wider than the largest grid (a park in a wide meadow) gets the grid over its
        // middle, where the play is, rather than over one edge.
        var originX = Start(min.X, max.X, width, cell);
        var originZ = Start(min.Z, max.Z, depth, cell);
        var grid = new NavigationGrid(new Vector3(originX, 0, originZ), cell, width, depth, MaxStepHeight);
        var minUp = MathF.Cos(MaxSlope * MathF.PI / 180f);
        var top = max.Y + 1f;
        var reach = max.Y - min.Y + 2f;
        var touching = new List<Collider>();
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var column = new Vector3(originX + (x + 0.5f) * cell, top, originZ + (z + 0.5f) * cell);
                if (!world.Raycast(column, -Vector3.UnitY, reach, out var floor, null, true) || floor.Normal.Y < minUp)
                {
                    continue;
                }

                var floorY = floor.Point.Y;
                grid.SetCell(x, z, HasRoom(world, column with { Y = floorY }, touching), floorY);
            }
        }

        // Labelled now, while the scene loads, rather than by the first walk planned in play.
        _ = grid.Regions;
        return grid;
    }

    private static float Start(float min, float max, int cells, float cell) =>
        max - min > cells * cell ? ((min + max) / 2f) - (cells * cell / 2f) : min;

    /// <summary>Spheres of the agent's radius stacked from step height to head height find nothing static.</summary>
    private bool HasRoom(PhysicsWorld world, Vector3 foot, List<Collider> touching)
    {
        var r = AgentRadius;
        var topCentre = MathF.Max(MaxStepHeight + r, AgentHeight - r);

        // Most cells of a scene are open floor: nothing static near the whole column of spheres
        // means none of them can touch anything, which one box query tells at once.
        var column = new Vector3(r, 0f, r);
        if (!world.AnyStaticNear(foot + new Vector3(0f, MaxStepHeight, 0f) - column, foot + new Vector3(0f, topCentre + r, 0f) + column))
        {
            return true;
        }

        for (var y = MaxStepHeight + r; ; y += r)
        {
            var centreY = MathF.Min(y, topCentre);
            if (world.OverlapSphere(foot + new Vector3(0, centreY, 0), r, touching, true) > 0)
            {
                return false;
            }

            if (centreY >= topCentre)
            {
                return true;
            }
        }
    }
}
