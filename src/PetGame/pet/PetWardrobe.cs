using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Pet;

/// <summary>
/// Fits every item of the catalogue to one pet's rig, each on the bone it follows through the
/// clips, the tail's wobble and the ragdoll: the collar on the head, ringing the neck where the
/// head meets the body; the glasses on the head in front of the eyes; a shoe on each paw. Sizes
/// come from the body type's proportions, so the same item fits a kitten and a large wild cat.
/// </summary>
public static class PetWardrobe
{
    /// <summary>How far under the skull's centre the collar rings the neck, in reference head sizes (metres on the reference pet).</summary>
    private const float NeckDepth = 0.14f;

    public static Outfit Dress(Transform model, PetProportions p)
    {
        var outfit = Outfit.Empty();
        var head = model.FindDeep(PetBones.Head);
        if (head is null)
        {
            return outfit;
        }

        var h = p.HeadScale;

        // The neck runs from the body's centre to the head's; the collar rings it under the skull, its front under the chin.
        var neck = Vector3.Normalize(p.HeadRest);
        var collarTurn = Turn(Vector3.UnitY, neck);
        var collarAt = -neck * (NeckDepth * h);
        var collarSize = new Vector3(CollarRadius(p, neck));
        foreach (var item in WornItems.Collars)
        {
            outfit.Hats.Add(WornItemSwitch.Place(item, head, collarAt, collarTurn, collarSize));
        }

        // The glasses' unit head is the skull's half width, 0.2 m on the reference pet.
        var eyes = new Vector3(0f, p.EyeInHead.Y, 0.195f * h);
        foreach (var item in WornItems.Glasses)
        {
            outfit.Glasses.Add(WornItemSwitch.Place(item, head, eyes, Quaternion.Identity, new Vector3(0.2f * h)));
        }

        var paws = PetBones.Legs.Select(leg => model.FindDeep(PetBones.Lower(leg))).OfType<Transform>().ToList();
        if (paws.Count == 0)
        {
            return outfit;
        }

        var paw = new Vector3(0f, -p.PawDrop, 0.26f * p.LegRadius);
        var size = new Vector3(p.LegRadius);
        foreach (var item in WornItems.Shoes)
        {
            // One object stands for the pair of pairs: the front left shoe, which brings the other three with it.
            var first = WornItemSwitch.Place(item, paws[0], paw, Quaternion.Identity, size);
            if (item.Mesh is not null)
            {
                first.AddComponent<ObjectActivatorScript>().OBJ = [.. paws.Skip(1).Select(other => WornItemSwitch.Place(item, other, paw, Quaternion.Identity, size))];
            }

            outfit.Clothes.Add(first);
        }

        return outfit;
    }

    /// <summary>
    /// The collar's radius for this body: a little wider than where the ring, round the neck at
    /// its depth under the skull, leaves the body's ellipsoid on average round the neck (and never
    /// inside the skull), so it hugs a slender cat and a chunky one alike: it shows over the
    /// shoulders and sides and dips into the fur of the chest.
    /// </summary>
    private static float CollarRadius(PetProportions p, Vector3 neck)
    {
        var h = p.HeadScale;
        var depth = NeckDepth * h;
        var centre = p.HeadRest - (neck * depth);
        var skull = 0.2f * h;
        var skullSection = MathF.Sqrt(MathF.Max((skull * skull) - (depth * depth), 0f));
        var across = Vector3.UnitX;
        var under = Vector3.Cross(neck, across);
        var sum = 0f;
        for (var i = 0; i < 12; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 12f);
            sum += LeavesEllipsoid(centre, (across * cos) + (under * sin), p.BodyRadii);
        }

        return MathF.Max(sum / 12f, skullSection) * 1.08f;
    }

    /// <summary>How far from <paramref name="from"/> (inside the ellipsoid) along unit <paramref name="direction"/> its surface lies.</summary>
    private static float LeavesEllipsoid(Vector3 from, Vector3 direction, Vector3 radii)
    {
        var o = from / radii;
        var d = direction / radii;
        var a = Vector3.Dot(d, d);
        var b = 2f * Vector3.Dot(o, d);
        var c = Vector3.Dot(o, o) - 1f;
        var root = MathF.Sqrt(MathF.Max((b * b) - (4f * a * c), 0f));
        return MathF.Max((-b + root) / (2f * a), 0f);
    }

    /// <summary>The turn that carries <paramref name="from"/> onto <paramref name="to"/> (both unit length).</summary>
    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
