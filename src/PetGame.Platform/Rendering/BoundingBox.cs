using System.Numerics;
using System.Runtime.CompilerServices;

namespace PetGame.Platform.Rendering;

/// <summary>Axis-aligned box (metres).</summary>
public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static BoundingBox Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return new BoundingBox(Vector3.Zero, Vector3.Zero);
        }

        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new BoundingBox(min, max);
    }

    /// <summary>
    /// Where the line <paramref name="start"/> + t <paramref name="way"/> runs inside the box: the
    /// interval of t from <c>Enter</c> to <c>Leave</c>, empty when Leave is below Enter. An axis the
    /// line runs along bounds nothing when the start lies within the box on it, and empties the
    /// interval when it lies outside.
    /// </summary>
    public (float Enter, float Leave) Clip(Vector3 start, Vector3 way)
    {
        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var s = start[axis];
            var w = way[axis];
            if (MathF.Abs(w) < 1e-6f)
            {
                if (s < Min[axis] || s > Max[axis])
                {
                    return (float.PositiveInfinity, float.NegativeInfinity);
                }

                continue;
            }

            var a = (Min[axis] - s) / w;
            var b = (Max[axis] - s) / w;
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }

        return (enter, leave);
    }

    /// <summary>The axis-aligned box around this box after <paramref name="transform"/> (row-vector convention).</summary>
    public BoundingBox Transformed(Matrix4x4 transform)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            corners[i] = Vector3.Transform(corner, transform);
        }

        return Around(corners);
    }
}
