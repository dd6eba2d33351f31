using System.Numerics;

namespace PetGame.Content.FarmHouse;

/// <summary>
/// Where things stand on the farm, in metres (x east, z north). A dirt farmyard lies in the
/// middle; the farmhouse with its porch stands north-west with the vegetable patch beside it,
/// the red barn north-east with the water tower behind, the pig mud and the trough east of the
/// yard, the corn and wheat fields south-west, the pumpkin patch south and the pond south-east.
/// </summary>
public static class FarmHouseLayout
{
    /// <summary>The fenced farm.</summary>
    public const float West = -30f;
    public const float East = 30f;
    public const float South = -30f;
    public const float North = 30f;

    /// <summary>The middle of the farmyard, where free roam starts.</summary>
    public static readonly Vector3 Yard = new(0f, 0.05f, -2f);

    /// <summary>The farmhouse block (west, south, east, north) and the porch in front of it, south.</summary>
    public static readonly (float W, float S, float E, float N) House = (-25f, 15f, -12f, 25f);
    public const float PorchDepth = 3f;

    /// <summary>The barn (west, south, east, north): its big door opens south onto the yard; the stalls with the loft above fill the north end.</summary>
    public static readonly (float W, float S, float E, float N) Barn = (10f, 12f, 22f, 26f);
    public const float StallDepth = 4f;
    public const float BarnDoorWidth = 6f;

    public static readonly Vector3 WaterTower = new(26f, 0f, 21f);
    public static readonly Vector3 HenCoop = new(-6f, 0f, 5f);
    public static readonly Vector3 Trough = new(16f, 0f, 2f);
    public static readonly Vector3 PigMud = new(21f, 0f, 3f);
    public static readonly Vector3 Well = new(-14f, 0f, -2f);
    public static readonly Vector3 Scarecrow = new(-9f, 0f, -19f);
    public static readonly Vector3 Pond = new(18f, 0f, -18f);
    public const float PondRadius = 4.5f;

    /// <summary>The corn and wheat fields (west, south, east, north).</summary>
    public static readonly (float W, float S, float E, float N) CornField = (-28f, -28f, -16f, -10f);
    public static readonly (float W, float S, float E, float N) WheatField = (-14f, -28f, -4f, -10f);
    public static readonly (float W, float S, float E, float N) VegetablePatch = (-8f, 16f, 0f, 24f);
}
