using System.Numerics;

namespace PetGame.Content.OwnerHouse;

/// <summary>
/// Where the owner's home stands, in metres (x east, z north, the ground floor at y = 0). The
/// house spans x -10..10 and z 0..14: the living room (west) and the kitchen (east) at the front,
/// the hallway with its stairs, the bedroom and the bathroom at the back. A closed store room
/// west of the hallway carries the loft playroom upstairs (y = 3). The garden lies south.
/// </summary>
public static class OwnerHouseLayout
{
    public const float WallHeight = 2.9f;

    /// <summary>Height of the loft's floor and of the stairs' top.</summary>
    public const float LoftFloor = 3f;

    /// <summary>The fenced plot: x -16..12, z -12..16; the garden lies south of the house.</summary>
    public const float GardenWest = -16f;
    public const float GardenEast = 12f;
    public const float GardenSouth = -12f;
    public const float GardenNorth = 16f;

    /// <summary>The living room's middle, where free roam starts.</summary>
    public static readonly Vector3 LivingRoom = new(-5f, 0.05f, 3.2f);
}
