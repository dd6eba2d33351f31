using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>One bone of an elastic chain: where it was last frame and the rotation it returns to.</summary>
public sealed class ElasticSegment : Component
{
    /// <summary>Place of the bone in the depth-first list of the root's descendants (the root is 0).</summary>
    public int index;

    /// <summary>The bone's world position at the end of the previous frame.</summary>
    public Vector3 earlierPosition;

    /// <summary>The bone's local rotation at creation: its rest rotation.</summary>
    public Quaternion defaultRotation = Quaternion.Identity;

    public void Initialization(int index)
    {
        this.index = index;
        earlierPosition = Transform.Position;
        defaultRotation = Transform.LocalRotation;
    }

    /// <summary>
    /// One frame: bend by where the bone was, seen from where it is now (degrees =
    /// <paramref name="elasticity"/> × metres), then ease back towards the rest rotation by
    /// (1 − <paramref name="slackness"/>) × frame time × index × 4, so farther bones straighten faster.
    /// </summary>
    public void Movement(float elasticity, float slackness, bool bendFirstChildOnly, bool inverted)
    {
        if (bendFirstChildOnly && index > 1)
        {
            return;
        }

        var d = Transform.InverseTransformPoint(earlierPosition);
        var sign = inverted ? -1f : 1f;
        var bend = EulerAngles.ToQuaternion(new Vector3(sign * d.Z * elasticity, 0f, -sign * d.X * elasticity));
        Transform.LocalRotation *= bend;

        var ease = Math.Clamp((1f - slackness) * Time.DeltaTime * index * 4f, 0f, 1f);
        Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, defaultRotation, ease);

        earlierPosition = Transform.Position;
    }
}
