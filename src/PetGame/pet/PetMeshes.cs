using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>
/// The pet's meshes, one a bone, baked from primitives with the variant's colours painted on
/// their vertices (all bones share one white material). Sizes are in metres in the bone's own
/// frame: +Z forward, +Y up.
/// </summary>
internal static class PetMeshes
{
    /// <summary>Half sizes of the body's ellipsoid.</summary>
    public static readonly Vector3 BodyRadii = new(0.16f, 0.15f, 0.27f);

    /// <summary>Half sizes of the skull's ellipsoid: bigger than the body across, as a kitten's is.</summary>
    public static readonly Vector3 HeadRadii = new(0.2f, 0.18f, 0.18f);

    public const float TailSegmentLength = 0.085f;

    /// <summary>How far below the knee the paw's centre sits.</summary>
    public const float PawDrop = 0.066f;

    private static readonly Mesh Ball = MeshFactory.Sphere(1f, 14, 10);
    private static readonly Mesh SmallBall = MeshFactory.Sphere(1f, 8, 6);
    private static readonly Mesh Cube = MeshFactory.Box(1f, 1f, 1f);
    private static readonly Mesh Cone = MeshFactory.Cone(1f, 1f, 10);
    private static readonly Rgba EyeWhite = Rgba.FromHex("#FFFFFF");
    private static readonly Rgba Pupil = Rgba.FromHex("#1A1620");
    private static readonly Rgba InnerEar = Rgba.FromHex("#FFA0A8");
    private static readonly Rgba TongueColour = Rgba.FromHex("#EE6E86");

    public static Mesh Body(PetVariant v)
    {
        var parts = new List<MeshPart>
        {
            Part(Ball, v.Coat, Vector3.Zero, BodyRadii),
            Part(Ball, v.Belly, new Vector3(0, -0.06f, 0.01f), new Vector3(0.125f, 0.1f, 0.22f)),
            Part(Ball, v.Belly, new Vector3(0, -0.01f, 0.19f), new Vector3(0.11f, 0.11f, 0.09f)),
        };

        switch (v.Pattern)
        {
            case CoatPattern.Stripes:
                foreach (var z in new[] { -0.17f, -0.09f, -0.01f, 0.07f })
                {
                    // A band hugging the ellipsoid where it is cut at z.
                    var k = MathF.Sqrt(1f - (z / BodyRadii.Z) * (z / BodyRadii.Z));
                    parts.Add(Part(Ball, v.Marking, new Vector3(0, 0.004f, z), new Vector3((BodyRadii.X * k) + 0.006f, (BodyRadii.Y * k) + 0.004f, 0.022f)));
                }

                break;
            case CoatPattern.Patches:
                parts.Add(Patch(v.Marking, new Vector3(0.6f, 0.6f, -0.3f), 0.1f));
                parts.Add(Patch(v.Accent, new Vector3(-0.55f, 0.55f, 0.3f), 0.09f));
                parts.Add(Patch(v.Marking, new Vector3(-0.3f, 0.7f, -0.6f), 0.08f));
                parts.Add(Patch(v.Accent, new Vector3(0.45f, 0.5f, 0.55f), 0.07f));
                break;
            case CoatPattern.Spots:
                for (var i = 0; i < 14; i++)
                {
                    var a = i * 2.4f;
                    var direction = new Vector3(MathF.Cos(a), 0.45f + (0.5f * MathF.Sin(a * 1.7f)), -0.8f + (i * 0.12f));
                    parts.Add(Patch(v.Marking, direction, 0.028f, sink: 0.97f));
                }

                break;
        }

        return MeshFactory.Combine(parts, $"{v.Name} body");
    }

    public static Mesh Head(PetVariant v)
    {
        var face = v.Pattern == CoatPattern.Points ? v.Marking : v.Belly;
        var cheeks = v.Pattern == CoatPattern.Socks ? v.Belly : v.Coat;
        var whisker = v.Coat.R + v.Coat.G + v.Coat.B > 2.6f ? Rgba.FromHex("#8A8A92") : Rgba.FromHex("#FFFFFF");
        var parts = new List<MeshPart>
        {
            Part(Ball, v.Coat, Vector3.Zero, HeadRadii),
            Part(Ball, cheeks, new Vector3(0.075f, -0.06f, 0.09f), new Vector3(0.09f, 0.075f, 0.085f)),
            Part(Ball, cheeks, new Vector3(-0.075f, -0.06f, 0.09f), new Vector3(0.09f, 0.075f, 0.085f)),
            Part(Ball, face, new Vector3(0, -0.06f, 0.15f), new Vector3(0.075f, 0.055f, 0.05f)),
            Part(Ball, face, new Vector3(0, -0.1f, 0.125f), new Vector3(0.045f, 0.032f, 0.04f)),
        };

        for (var side = -1; side <= 1; side += 2)
        {
            for (var row = 0; row < 3; row++)
            {
                var tilt = (row - 1) * 12f;
                parts.Add(Part(Cube, whisker, new Vector3(side * 0.12f, -0.055f - (row * 0.012f), 0.16f), new Vector3(0.12f, 0.004f, 0.004f), new Vector3(0, side * 10f, side * tilt)));
            }
        }

        switch (v.Pattern)
        {
            case CoatPattern.Stripes:
                // The tabby "M" on the forehead.
                parts.Add(Part(Cube, v.Marking, new Vector3(0, 0.125f, 0.115f), new Vector3(0.016f, 0.07f, 0.02f), new Vector3(-40f, 0, 0)));
                parts.Add(Part(Cube, v.Marking, new Vector3(0.045f, 0.11f, 0.125f), new Vector3(0.016f, 0.06f, 0.02f), new Vector3(-40f, 0, -15f)));
                parts.Add(Part(Cube, v.Marking, new Vector3(-0.045f, 0.11f, 0.125f), new Vector3(0.016f, 0.06f, 0.02f), new Vector3(-40f, 0, 15f)));
                break;
            case CoatPattern.Points:
                parts.Add(Part(Ball, v.Marking, new Vector3(0, -0.045f, 0.1f), new Vector3(0.12f, 0.09f, 0.085f)));
                break;
            case CoatPattern.Patches:
                parts.Add(Part(Ball, v.Marking, new Vector3(0.08f, 0.07f, 0.06f), new Vector3(0.11f, 0.1f, 0.11f)));
                parts.Add(Part(Ball, v.Accent, new Vector3(-0.09f, 0.09f, -0.05f), new Vector3(0.1f, 0.09f, 0.1f)));
                break;
            case CoatPattern.Spots:
                parts.Add(Part(SmallBall, v.Marking, new Vector3(0.05f, 0.16f, 0.05f), new Vector3(0.022f, 0.022f, 0.022f)));
                parts.Add(Part(SmallBall, v.Marking, new Vector3(-0.06f, 0.155f, 0.02f), new Vector3(0.02f, 0.02f, 0.02f)));
                parts.Add(Part(SmallBall, v.Marking, new Vector3(0f, 0.17f, -0.04f), new Vector3(0.022f, 0.022f, 0.022f)));
                break;
        }

        return MeshFactory.Combine(parts, $"{v.Name} head");
    }

    /// <summary>An ear standing up along +Y from its base, its pink inside facing forward.</summary>
    public static Mesh Ear(PetVariant v)
    {
        var outer = v.Pattern == CoatPattern.Points ? v.Marking : v.Coat;
        return MeshFactory.Combine(
        [
            Part(Cone, outer, new Vector3(0, 0.065f, 0), new Vector3(0.07f, 0.13f, 0.04f)),
            Part(Cone, InnerEar, new Vector3(0, 0.055f, 0.014f), new Vector3(0.045f, 0.095f, 0.02f)),
        ], $"{v.Name} ear");
    }

    /// <summary>A big glossy eye looking along +Z: white, coloured iris, a cat's slit pupil and a highlight.</summary>
    public static Mesh Eye(PetVariant v) => MeshFactory.Combine(
    [
        Part(Ball, EyeWhite, Vector3.Zero, new Vector3(0.045f, 0.052f, 0.03f)),
        Part(Ball, v.Eyes, new Vector3(0, 0, 0.012f), new Vector3(0.037f, 0.044f, 0.024f)),
        Part(Ball, Pupil, new Vector3(0, 0, 0.02f), new Vector3(0.013f, 0.034f, 0.02f)),
        Part(SmallBall, EyeWhite, new Vector3(0.013f, 0.017f, 0.036f), new Vector3(0.01f, 0.01f, 0.008f)),
    ], $"{v.Name} eye");

    public static Mesh Nose(PetVariant v) => MeshFactory.Combine(
        [Part(Ball, v.Nose, Vector3.Zero, new Vector3(0.026f, 0.016f, 0.015f))], $"{v.Name} nose");

    /// <summary>The tongue strip: one metre long along +Z, so that its scale along Z is its length.</summary>
    public static Mesh TongueStrip() => MeshFactory.Combine(
        [Part(Cube, TongueColour, new Vector3(0, 0, 0.5f), new Vector3(0.05f, 0.012f, 1f))], "tongue");

    /// <summary>The sticky blob at the end of the tongue.</summary>
    public static Mesh TongueTip() => MeshFactory.Combine(
        [Part(Ball, TongueColour, Vector3.Zero, new Vector3(0.042f, 0.02f, 0.046f))], "tongue tip");

    /// <summary>The upper leg, hanging down from the hip or shoulder.</summary>
    public static Mesh UpperLeg(PetVariant v) => MeshFactory.Combine(
        [Part(MeshFactory.Capsule(0.046f, 0.14f), v.Coat, new Vector3(0, -0.05f, 0))], $"{v.Name} upper leg");

    /// <summary>The lower leg and its paw, hanging down from the knee.</summary>
    public static Mesh LowerLeg(PetVariant v)
    {
        var sock = v.Pattern is CoatPattern.Points or CoatPattern.Socks ? v.Marking : v.Coat;
        var paw = v.Pattern is CoatPattern.Points or CoatPattern.Socks ? v.Marking : v.Belly;
        return MeshFactory.Combine(
        [
            Part(MeshFactory.Capsule(0.042f, 0.09f), sock, new Vector3(0, -0.03f, 0)),
            Part(Ball, paw, new Vector3(0, -PawDrop, 0.012f), new Vector3(0.052f, 0.034f, 0.064f)),
        ], $"{v.Name} lower leg");
    }

    /// <summary>
    /// One tail segment reaching back along -Z, thinner towards the tip; tabby tails are ringed
    /// and colourpoint and bicolour tails end in the marking colour.
    /// </summary>
    public static Mesh TailSegment(PetVariant v, int segment, int segments)
    {
        var radius = 0.04f - (segment * 0.004f);
        var last = segment == segments - 1;
        var colour = v.Pattern switch
        {
            CoatPattern.Stripes => segment % 2 == 1 ? v.Marking : v.Coat,
            CoatPattern.Points => segment >= 2 ? v.Marking : v.Coat,
            CoatPattern.Socks or CoatPattern.Patches => last ? v.Marking : v.Coat,
            _ => v.Coat,
        };
        var length = TailSegmentLength + (2f * radius);
        return MeshFactory.Combine(
            [Part(MeshFactory.Capsule(radius, length), colour, new Vector3(0, 0, -TailSegmentLength / 2f), euler: new Vector3(90f, 0, 0))],
            $"{v.Name} tail {segment}");
    }

    /// <summary>A round patch of colour half sunk into the body, towards <paramref name="direction"/> from its centre.</summary>
    private static MeshPart Patch(Rgba colour, Vector3 direction, float radius, float sink = 0.93f)
    {
        // A unit direction scaled by the radii lands on the ellipsoid's surface.
        var surface = Vector3.Normalize(direction) * BodyRadii;
        return Part(Ball, colour, surface * sink, new Vector3(radius, radius * 0.8f, radius));
    }

    private static MeshPart Part(Mesh mesh, Rgba colour, Vector3 at, Vector3? scale = null, Vector3? euler = null)
    {
        var transform = Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(euler ?? Vector3.Zero))
            * Matrix4x4.CreateTranslation(at);
        return new MeshPart(mesh, transform, colour);
    }
}
