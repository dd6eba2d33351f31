using System.Numerics;

namespace PetGame.Content.Park;

/// <summary>
/// Where things stand in the park, in metres on the ground plane (x east, z north). The park is
/// a fenced square with a fountain plaza in the middle, a cross of paths through it and a loop
/// path round the lawns.
/// </summary>
public static class ParkLayout
{
    /// <summary>Half the side of the fenced square.</summary>
    public const float HalfSize = 40f;

    /// <summary>Radius of the ring path round the fountain.</summary>
    public const float PlazaRadius = 9f;

    /// <summary>Half the side of the loop path round the lawns.</summary>
    public const float LoopHalf = 28f;

    public const float PathWidth = 3.4f;

    /// <summary>Picnic lawn (north-east), where the tables and most parcels stand.</summary>
    public static readonly Vector3 PicnicLawn = new(17f, 0f, 17f);

    public static readonly Vector3[] Kiosks = [new(-17f, 0f, -4.5f), new(4.5f, 0f, 31f)];

    /// <summary>Each kiosk turns its window to the path beside it.</summary>
    public static readonly float[] KioskYaw = [0f, -90f];

    /// <summary>True when the point lies on a path, the plaza, a reserved area or near a <paramref name="reserved"/> spot (no trees there).</summary>
    public static bool IsKeptClear(Vector3 point, IReadOnlyList<Vector3> reserved)
    {
        var x = MathF.Abs(point.X);
        var z = MathF.Abs(point.Z);
        var clearance = (PathWidth / 2f) + 2.2f;
        var onCross = x < clearance || z < clearance;
        var onLoop = (MathF.Abs(x - LoopHalf) < clearance && z < LoopHalf + clearance) || (MathF.Abs(z - LoopHalf) < clearance && x < LoopHalf + clearance);
        var onPlaza = new Vector2(point.X, point.Z).Length() < PlazaRadius + 4f;
        var onPicnic = Vector3.Distance(point, PicnicLawn) < 8f;
        var nearKiosk = Array.Exists(Kiosks, k => Vector3.Distance(k, point) < 5f);
        var nearFence = x > HalfSize - 2.5f || z > HalfSize - 2.5f;
        var nearReserved = false;
        foreach (var spot in reserved)
        {
            nearReserved |= Vector3.Distance(spot, point) < 3f;
        }

        return onCross || onLoop || onPlaza || onPicnic || nearKiosk || nearFence || nearReserved;
    }
}
