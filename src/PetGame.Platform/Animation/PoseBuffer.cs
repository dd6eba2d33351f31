using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Animation;

/// <summary>
/// The bones an animator drives and the weighted sum of the clips sampled this frame. Bones
/// a clip does not key keep their rest pose (their pose when the animator bound them) for that
/// clip's share. Bound once per controller; a frame allocates nothing.
/// </summary>
internal sealed class PoseBuffer
{
    private readonly Transform?[] bones;
    private readonly Vector3[] restPosition;
    private readonly Quaternion[] restRotation;
    private readonly Vector3[] restScale;
    private readonly Vector3[] position;
    private readonly Quaternion[] rotation;
    private readonly Vector3[] scale;
    private readonly float[] positionWeight;
    private readonly float[] rotationWeight;
    private readonly float[] scaleWeight;
    private readonly Dictionary<AnimationClip, int[]> bindings = [];

    public PoseBuffer(Transform root, AnimatorController controller)
    {
        var names = new List<string>();
        foreach (var clip in controller.Clips())
        {
            var binding = new int[clip.Tracks.Count];
            for (var i = 0; i < clip.Tracks.Count; i++)
            {
                var bone = clip.Tracks[i].Bone;
                var index = names.IndexOf(bone);
                if (index < 0)
                {
                    index = names.Count;
                    names.Add(bone);
                }

                binding[i] = index;
            }

            bindings[clip] = binding;
        }

        var n = names.Count;
        bones = new Transform?[n];
        restPosition = new Vector3[n];
        restRotation = new Quaternion[n];
        restScale = new Vector3[n];
        position = new Vector3[n];
        rotation = new Quaternion[n];
        scale = new Vector3[n];
        positionWeight = new float[n];
        rotationWeight = new float[n];
        scaleWeight = new float[n];
        for (var i = 0; i < n; i++)
        {
            var bone = names[i].Length == 0 ? root : root.FindDeep(names[i]);
            bones[i] = bone;
            if (bone is not null)
            {
                restPosition[i] = bone.LocalPosition;
                restRotation[i] = bone.LocalRotation;
                restScale[i] = bone.LocalScale;
            }
        }
    }

    public void Begin()
    {
        Array.Clear(position);
        Array.Clear(rotation);
        Array.Clear(scale);
        Array.Clear(positionWeight);
        Array.Clear(rotationWeight);
        Array.Clear(scaleWeight);
    }

    /// <summary>Adds <paramref name="clip"/> sampled at <paramref name="time"/> seconds with <paramref name="weight"/>.</summary>
    public void Add(AnimationClip clip, float time, float weight)
    {
        if (!bindings.TryGetValue(clip, out var binding))
        {
            return;
        }

        for (var t = 0; t < clip.Tracks.Count; t++)
        {
            var track = clip.Tracks[t];
            var b = binding[t];
            if (AnimationTrack.Sample(track.Positions, time, out var p))
            {
                position[b] += p * weight;
                positionWeight[b] += weight;
            }

            if (AnimationTrack.Sample(track.Rotations, time, out var q))
            {
                AddRotation(b, q, weight);
            }

            if (AnimationTrack.Sample(track.Scales, time, out var s))
            {
                scale[b] += s * weight;
                scaleWeight[b] += weight;
            }
        }
    }

    /// <summary>Fills the unkeyed share of every bone with its rest pose and writes the local poses.</summary>
    public void Write()
    {
        for (var b = 0; b < bones.Length; b++)
        {
            if (bones[b] is not { } bone || !bone.SceneObject.IsAlive)
            {
                continue;
            }

            var p = position[b] + restPosition[b] * MathF.Max(0f, 1f - positionWeight[b]);
            var s = scale[b] + restScale[b] * MathF.Max(0f, 1f - scaleWeight[b]);
            AddRotation(b, restRotation[b], MathF.Max(0f, 1f - rotationWeight[b]));
            bone.LocalPosition = p;
            bone.LocalRotation = rotation[b].LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation[b]) : restRotation[b];
            bone.LocalScale = s;
        }
    }

    /// <summary>Weighted quaternion sum, each sample turned to the same hemisphere as the running sum.</summary>
    private void AddRotation(int b, Quaternion q, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }

        if (Quaternion.Dot(rotation[b], q) < 0f)
        {
            q = -q;
        }

        rotation[b] += q * weight;
        rotationWeight[b] += weight;
    }
}
