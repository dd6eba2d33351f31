using System.Numerics;

namespace PetGame.Content.DogHouse;

/// <summary>
/// Where things stand at the dog daycare, in metres (x east, z north). The daycare building lines
/// the north fence with the grooming corner east of it; the kennels stand in a row along the west
/// fence; the agility course fills the south of the yard, the paddling pool and the play corner
/// the middle, the keepers' barbecue the east.
/// </summary>
public static class DogHouseLayout
{
    /// <summary>The fenced yard.</summary>
    public const float West = -20f;
    public const float East = 20f;
    public const float South = -18f;
    public const float North = 18f;

    /// <summary>The daycare building (west, south, east, north).</summary>
    public static readonly (float W, float S, float E, float N) Building = (-12f, 11f, 8f, 17.5f);

    /// <summary>The kennels along the west fence, each facing east into the yard.</summary>
    public static readonly Vector3[] Kennels = [new(-18f, 0f, -12f), new(-18f, 0f, -7.5f), new(-18f, 0f, -3f), new(-18f, 0f, 1.5f), new(-18f, 0f, 6f)];

    /// <summary>The middle of the yard, where free roam starts.</summary>
    public static readonly Vector3 Yard = new(0f, 0.05f, 0f);

    public static readonly Vector3 Pool = new(9f, 0f, 3f);
    public const float PoolWidth = 4f;
    public const float PoolDepth = 3f;

    public static readonly Vector3 AFrame = new(4.5f, 0f, -9.5f);
    public static readonly Vector3 Seesaw = new(-8f, 0f, -9f);
    public static readonly Vector3 TyreJump = new(10f, 0f, -10f);
    public static readonly Vector3 Tunnel = new(-3f, 0f, -13.5f);
    public static readonly Vector3 Grill = new(16f, 0f, 8f);
}
