using System.Numerics;

namespace PetGame.Platform.Characters;

/// <summary>Turning at a limited rate, shared by the character motor and navigation agents.</summary>
internal static class Turning
{
    /// <summary>The rotation from <paramref name="current"/> towards <paramref name="goal"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion Towards(Quaternion current, Quaternion goal, float maxDegrees)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(current, goal)));
        var angle = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        return angle <= maxDegrees ? goal : Quaternion.Slerp(current, goal, maxDegrees / angle);
    }
}
