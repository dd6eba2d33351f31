using System.Numerics;

namespace PetGame.Platform.Animation;

/// <summary>
/// Keyframes for one bone: a named descendant of the animator's object ("" for the object
/// itself). Position, rotation and scale are local values; each channel is optional and is
/// interpolated linearly (rotations spherically) between its keys, held beyond the ends.
/// </summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string bone) => Bone = bone;

    public string Bone { get; }

    public List<(float Time, Vector3 Value)> Positions { get; } = [];

    public List<(float Time, Quaternion Value)> Rotations { get; } = [];

    public List<(float Time, Vector3 Value)> Scales { get; } = [];

    public float LastKeyTime => MathF.Max(LastTime(Positions), MathF.Max(LastTime(Rotations), LastTime(Scales)));

    public AnimationTrack Position(float time, Vector3 value)
    {
        Insert(Positions, (time, value));
        return this;
    }

    public AnimationTrack Rotation(float time, Quaternion value)
    {
        Insert(Rotations, (time, Quaternion.Normalize(value)));
        return this;
    }

    /// <summary>A rotation key from Euler angles in degrees (pitch x, yaw y, roll z).</summary>
    public AnimationTrack Euler(float time, Vector3 degrees) => Rotation(time, Scenes.EulerAngles.ToQuaternion(degrees));

    public AnimationTrack Scale(float time, Vector3 value)
    {
        Insert(Scales, (time, value));
        return this;
    }

    internal static bool Sample(List<(float Time, Vector3 Value)> keys, float time, out Vector3 value) =>
        Sample(keys, time, Vector3.Zero, static (a, b, t) => Vector3.Lerp(a, b, t), out value);

    internal static bool Sample(List<(float Time, Quaternion Value)> keys, float time, out Quaternion value) =>
        Sample(keys, time, Quaternion.Identity, static (a, b, t) => Quaternion.Slerp(a, b, t), out value);

    /// <summary>
    /// The channel's value at <paramref name="time"/> (seconds): the first or last key outside
    /// them, blended between the two keys around it. False, giving <paramref name="none"/>, when
    /// the channel has no keys. The static blends are cached delegates, so sampling allocates nothing.
    /// </summary>
    private static bool Sample<T>(List<(float Time, T Value)> keys, float time, T none, Func<T, T, float, T> blend, out T value)
    {
        if (keys.Count == 0)
        {
            value = none;
            return false;
        }

        var i = Find(keys, time);
        if (i < 0)
        {
            value = keys[0].Value;
        }
        else if (i >= keys.Count - 1)
        {
            value = keys[^1].Value;
        }
        else
        {
            var (t0, v0) = keys[i];
            var (t1, v1) = keys[i + 1];
            value = blend(v0, v1, t1 > t0 ? (time - t0) / (t1 - t0) : 1f);
        }

        return true;
    }

    /// <summary>Index of the last key at or before <paramref name="time"/>; -1 before the first.</summary>
    private static int Find<T>(List<(float Time, T Value)> keys, float time)
    {
        int lo = 0, hi = keys.Count - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (keys[mid].Time <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return found;
    }

    private static void Insert<T>(List<(float Time, T Value)> keys, (float Time, T Value) key)
    {
        var i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time)
        {
            i--;
        }

        keys.Insert(i, key);
    }

    private static float LastTime<T>(List<(float Time, T Value)> keys) => keys.Count == 0 ? 0f : keys[^1].Time;
}
