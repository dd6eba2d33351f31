using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>
/// Gives a thing the pet is asked to touch a sensing shape, so the pet's body counts on it
/// wherever it presses against the thing or brushes past it: an upright capsule from the foot to
/// the top of the thing's solid boxes, its parts' boxes included (a fountain's rim stands on
/// parts of its own, whose contacts the fountain never hears), reaching a little past them.
/// </summary>
public static class TouchSense
{
    /// <summary>Metres the sense reaches past a thing's solid boxes: a brush of the pet's flank counts.</summary>
    public const float Margin = 0.3f;

    /// <summary>Radius in metres of the sense of a thing without a solid box.</summary>
    private const float BoxlessRadius = 0.8f;

    /// <summary>Adds the sense unless the thing senses already (a breakable prop has its own trigger).</summary>
    public static void Ensure(SceneObject thing)
    {
        if (thing.GetComponents<Collider>().Any(c => c.IsTrigger))
        {
            return;
        }

        if (SolidBounds(thing) is not var (low, high))
        {
            var sphere = thing.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Radius = BoxlessRadius;
            return;
        }

        // The capsule's straight part spans the boxes' height, so it is as wide at the foot as at the top.
        var sense = thing.AddComponent<CapsuleCollider>();
        sense.IsTrigger = true;
        sense.Radius = (MathF.Max(high.X - low.X, high.Z - low.Z) * 0.5f) + Margin;
        sense.Height = (high.Y - low.Y) + (2f * sense.Radius);
        sense.Center = (low + high) * 0.5f;
    }

    /// <summary>The box, in the thing's own frame, round the corners of every solid box on it and on its parts.</summary>
    private static (Vector3 Low, Vector3 High)? SolidBounds(SceneObject thing)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        var found = false;
        foreach (var box in thing.GetComponentsInChildren<BoxCollider>().Where(b => !b.IsTrigger && !MovesOnItsOwn(b.Transform, thing.Transform)))
        {
            found = true;
            var half = box.Size * 0.5f;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = box.Center + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var own = thing.Transform.InverseTransformPoint(box.Transform.TransformPoint(local));
                low = Vector3.Min(low, own);
                high = Vector3.Max(high, own);
            }
        }

        return found ? (low, high) : null;
    }

    /// <summary>A part with a body of its own (a cushion on a sofa) is a thing of its own, not part of the shape.</summary>
    private static bool MovesOnItsOwn(Transform part, Transform thing)
    {
        for (var at = part; at != thing && at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<PhysicsBody>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
