using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>
/// Gives a thing the pet is asked to touch a sensing shape, so the pet's body counts on it
/// wherever it presses against the thing or brushes past it, from the foot up. A thing that is
/// one solid box senses through the same box grown a little all round; a thing of several parts
/// (a fountain, whose rim stands on parts of its own whose contacts the fountain never hears)
/// senses through an upright capsule round every corner of its parts' boxes.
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

        var boxes = thing.GetComponentsInChildren<BoxCollider>().Where(b => !b.IsTrigger && !MovesOnItsOwn(b.Transform, thing.Transform)).ToList();
        if (boxes.Count == 0)
        {
            var sphere = thing.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Radius = BoxlessRadius;
        }
        else if (boxes is [var only] && only.SceneObject == thing)
        {
            var grown = thing.AddComponent<BoxCollider>();
            grown.IsTrigger = true;
            grown.Size = only.Size + new Vector3(2f * Margin);
            grown.Center = only.Center;
        }
        else
        {
            AddCapsule(thing, [.. boxes.SelectMany(b => Corners(b, thing.Transform))]);
        }
    }

    /// <summary>An upright capsule whose straight part spans the corners' height and whose round reaches past every one of them.</summary>
    private static void AddCapsule(SceneObject thing, List<Vector3> corners)
    {
        var low = corners.Aggregate(Vector3.Min);
        var high = corners.Aggregate(Vector3.Max);
        var middle = (low + high) * 0.5f;
        var sense = thing.AddComponent<CapsuleCollider>();
        sense.IsTrigger = true;
        sense.Radius = corners.Max(c => new Vector2(c.X - middle.X, c.Z - middle.Z).Length()) + Margin;
        sense.Height = (high.Y - low.Y) + (2f * sense.Radius);
        sense.Center = middle;
    }

    /// <summary>The eight corners of the box, in the thing's own frame.</summary>
    private static IEnumerable<Vector3> Corners(BoxCollider box, Transform thing)
    {
        var half = box.Size * 0.5f;
        for (var corner = 0; corner < 8; corner++)
        {
            var local = box.Center + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            yield return thing.InverseTransformPoint(box.Transform.TransformPoint(local));
        }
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
