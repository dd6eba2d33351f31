using System.Numerics;

namespace PetGame.Content.NeighbourHouse;

/// <summary>
/// Where the neighbours' house stands, in metres (x east, z north, one storey at y = 0). The
/// house spans x -12..12 and z 0..12: the lounge (west), the kitchen with its dining table and the
/// bedroom in the middle, the garage (south-east, its door open to the driveway) and the bathroom
/// (north-east). South of it lie the deck with the pool, the lawn and the driveway.
/// </summary>
public static class NeighbourHouseLayout
{
    public const float WallHeight = 3f;

    /// <summary>The fenced plot.</summary>
    public const float PlotWest = -15f;
    public const float PlotEast = 14f;
    public const float PlotSouth = -13f;
    public const float PlotNorth = 14f;

    /// <summary>The lounge, where free roam starts.</summary>
    public static readonly Vector3 Lounge = new(-7f, 0.05f, 4f);

    /// <summary>The pool's middle and its water's size.</summary>
    public static readonly Vector3 PoolAt = new(-6f, 0f, -6f);
    public const float PoolWidth = 7f;
    public const float PoolDepth = 4f;
}
