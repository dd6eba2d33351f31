using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>
/// The pet's meshes, one a bone, baked from primitives to the body type's proportions with the
/// coat's colours painted on their vertices (all bones share one white material). Sizes are in
/// metres in the bone's own frame: +Z forward, +Y up. The head's features are drawn at the
/// reference pet's size and scaled with the head.
/// </summary>
internal static class PetMeshes
{
    /// <summary>Half sizes of the reference pet's skull's ellipsoid: bigger than the body across, as a kitten's is.</summary>
    private static readonly Vector3 HeadRadii = new(0.2f, 0.18f, 0.18f);

    private static readonly Mesh Ball = MeshFactory.Sphere(1f, 14, 10);
    private static readonly Mesh SmallBall = MeshFactory.Sphere(1f, 8, 6);
    private static readonly Mesh Cube = MeshFactory.Box(1f, 1f, 1f);
    private static readonly Mesh Cone = MeshFactory.Cone(1f, 1f, 10);
    private static readonly Rgba EyeWhite = Rgba.FromHex("#FFFFFF");
    private static readonly Rgba Pupil = Rgba.FromHex("#1A1620");
    private static readonly Rgba InnerEar = Rgba.FromHex("#FFA0A8");
    private static readonly Rgba TongueColour = Rgba.FromHex("#EE6E86");

    public static Mesh Body(PetVariant v, PetProportions p)
    {
        var r = p.BodyRadii;
        var parts = new List<MeshPart>
        {
            Part(Ball, v.Coat, Vector3.Zero, r),
            Part(Ball, v.Belly, new Vector3(0, -0.4f * r.Y, 0.037f * r.Z), r * new Vector3(0.78f, 0.67f, 0.81f)),
            Part(Ball, v.Belly, new Vector3(0, -0.067f * r.Y, 0.7f * r.Z), r * new Vector3(0.69f, 0.73f, 0.33f)),
        };

        switch (v.Pattern)
        {
            case CoatPattern.Stripes:
                foreach (var share in new[] { -0.63f, -0.33f, -0.04f, 0.26f })
                {
                    // A band hugging the ellipsoid where it is cut at z.
                    var k = MathF.Sqrt(1f - (share * share));
                    parts.Add(Part(Ball, v.Marking, new Vector3(0, 0.004f, share * r.Z), new Vector3((r.X * k) + 0.006f, (r.Y * k) + 0.004f, 0.08f * r.Z)));
                }

                break;
            case CoatPattern.Patches:
                parts.Add(Patch(r, v.Marking, new Vector3(0.6f, 0.6f, -0.3f), 0.62f * r.X));
                parts.Add(Patch(r, v.Accent, new Vector3(-0.55f, 0.55f, 0.3f), 0.56f * r.X));
                parts.Add(Patch(r, v.Marking, new Vector3(-0.3f, 0.7f, -0.6f), 0.5f * r.X));
                parts.Add(Patch(r, v.Accent, new Vector3(0.45f, 0.5f, 0.55f), 0.44f * r.X));
                break;
            case CoatPattern.Spots:
                for (var i = 0; i < 14; i++)
                {
                    var a = i * 2.4f;
                    var direction = new Vector3(MathF.Cos(a), 0.45f + (0.5f * MathF.Sin(a * 1.7f)), -0.8f + (i * 0.12f));
                    parts.Add(Patch(r, v.Marking, direction, 0.175f * r.X, sink: 0.97f));
                }

                break;
        }

        if (p.Body.Fur)
        {
            AddFur(parts, v, r);
        }

        if (p.Body.Ruff)
        {
            AddRuff(parts, v, r);
        }

        return MeshFactory.Combine(parts, $"{v.Name} body");
    }

    public static Mesh Head(PetVariant v, PetProportions p)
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

        return MeshFactory.Combine(Scaled(parts, p.HeadScale), $"{v.Name} head");
    }

    /// <summary>An ear standing up along +Y from its base, its pink inside facing forward; lynx tips end in a dark tuft.</summary>
    public static Mesh Ear(PetVariant v, PetProportions p)
    {
        var outer = v.Pattern == CoatPattern.Points ? v.Marking : v.Coat;
        var height = 0.13f * p.Body.EarHeight;
        var width = 0.07f * p.Body.EarWidth;
        var parts = new List<MeshPart>
        {
            Part(Cone, outer, new Vector3(0, height / 2f, 0), new Vector3(width, height, 0.04f)),
            Part(Cone, InnerEar, new Vector3(0, height * 0.42f, 0.014f), new Vector3(width * 0.64f, height * 0.73f, 0.02f)),
        };
        if (p.Body.EarTufts)
        {
            parts.Add(Part(Cone, v.Marking == v.Coat ? Pupil : v.Marking, new Vector3(0, height + 0.02f, 0), new Vector3(0.014f, 0.06f, 0.014f)));
        }

        return MeshFactory.Combine(Scaled(parts, p.HeadScale), $"{v.Name} ear");
    }

    /// <summary>A big glossy eye looking along +Z: white, coloured iris, a cat's slit pupil and a highlight.</summary>
    public static Mesh Eye(PetVariant v, PetProportions p) => MeshFactory.Combine(Scaled(
    [
        Part(Ball, EyeWhite, Vector3.Zero, new Vector3(0.045f, 0.052f, 0.03f)),
        Part(Ball, v.Eyes, new Vector3(0, 0, 0.012f), new Vector3(0.037f, 0.044f, 0.024f)),
        Part(Ball, Pupil, new Vector3(0, 0, 0.02f), new Vector3(0.013f, 0.034f, 0.02f)),
        Part(SmallBall, EyeWhite, new Vector3(0.013f, 0.017f, 0.036f), new Vector3(0.01f, 0.01f, 0.008f)),
    ], p.HeadScale), $"{v.Name} eye");

    public static Mesh Nose(PetVariant v, PetProportions p) => MeshFactory.Combine(
        Scaled([Part(Ball, v.Nose, Vector3.Zero, new Vector3(0.026f, 0.016f, 0.015f))], p.HeadScale), $"{v.Name} nose");

    /// <summary>The tongue strip: one metre long along +Z, so that its scale along Z is its length.</summary>
    public static Mesh TongueStrip() => MeshFactory.Combine(
        [Part(Cube, TongueColour, new Vector3(0, 0, 0.5f), new Vector3(0.05f, 0.012f, 1f))], "tongue");

    /// <summary>The sticky blob at the end of the tongue.</summary>
    public static Mesh TongueTip() => MeshFactory.Combine(
        [Part(Ball, TongueColour, Vector3.Zero, new Vector3(0.042f, 0.02f, 0.046f))], "tongue tip");

    /// <summary>The upper leg, hanging down from the hip or shoulder to the knee.</summary>
    public static Mesh UpperLeg(PetVariant v, PetProportions p)
    {
        var length = MathF.Max(1.4f * p.UpperLeg, (2f * p.LegRadius) + 0.01f);
        return MeshFactory.Combine(
            [Part(MeshFactory.Capsule(p.LegRadius, length), v.Coat, new Vector3(0, -p.UpperLeg / 2f, 0))], $"{v.Name} upper leg");
    }

    /// <summary>The lower leg and its paw, hanging down from the knee; the paw's sole is <see cref="PetProportions.KneeToSole"/> below it.</summary>
    public static Mesh LowerLeg(PetVariant v, PetProportions p)
    {
        var sock = v.Pattern is CoatPattern.Points or CoatPattern.Socks ? v.Marking : v.Coat;
        var paw = v.Pattern is CoatPattern.Points or CoatPattern.Socks ? v.Marking : v.Belly;
        var radius = 0.913f * p.LegRadius;
        var length = MathF.Max(1.36f * p.PawDrop, (2f * radius) + 0.005f);
        var pawWidth = 1.13f * p.LegRadius;
        return MeshFactory.Combine(
        [
            Part(MeshFactory.Capsule(radius, length), sock, new Vector3(0, -0.45f * p.PawDrop, 0)),
            Part(Ball, paw, new Vector3(0, -p.PawDrop, 0.26f * p.LegRadius), new Vector3(pawWidth, p.PawHalfHeight, 1.39f * p.LegRadius)),
        ], $"{v.Name} lower leg");
    }

    /// <summary>
    /// One tail segment reaching back along -Z, thinner towards the tip; tabby tails are ringed
    /// and colourpoint and bicolour tails end in the marking colour; a bushy tail is a row of fluffy rolls.
    /// </summary>
    public static Mesh TailSegment(PetVariant v, PetProportions p, int segment, int segments)
    {
        var radius = p.TailRadius * (1f - (segment * 0.1f));
        var last = segment == segments - 1;
        var colour = v.Pattern switch
        {
            CoatPattern.Stripes => segment % 2 == 1 ? v.Marking : v.Coat,
            CoatPattern.Points => segment >= 2 ? v.Marking : v.Coat,
            CoatPattern.Socks or CoatPattern.Patches => last ? v.Marking : v.Coat,
            _ => v.Coat,
        };
        var length = p.TailSegment + (2f * radius);
        var parts = new List<MeshPart>
        {
            Part(MeshFactory.Capsule(radius, length), colour, new Vector3(0, 0, -p.TailSegment / 2f), euler: new Vector3(90f, 0, 0)),
        };
        if (p.Body.BushyTail)
        {
            parts.Add(Part(Ball, colour, new Vector3(0, 0.15f * radius, -p.TailSegment / 2f), new Vector3(1.2f * radius, 1.25f * radius, 0.9f * length / 2f)));
        }

        return MeshFactory.Combine(parts, $"{v.Name} tail {segment}");
    }

    /// <summary>Where long fur stands out from the body: over the back and flanks, unevenly, as real fur lies.</summary>
    private static readonly Vector3[] FurTufts =
    [
        new(0f, 1f, -0.55f), new(0.1f, 1f, 0.15f), new(0.72f, 0.55f, -0.35f), new(-0.72f, 0.6f, -0.25f),
        new(0.78f, 0.35f, 0.3f), new(-0.8f, 0.4f, 0.4f), new(0.45f, 0.8f, 0.55f), new(-0.5f, 0.85f, -0.7f),
    ];

    /// <summary>Long fur: soft tufts of the coat colour standing out over the back and flanks, so the outline looks fluffy.</summary>
    private static void AddFur(List<MeshPart> parts, PetVariant v, Vector3 radii)
    {
        foreach (var direction in FurTufts)
        {
            var surface = Vector3.Normalize(direction) * radii;
            parts.Add(Part(Ball, v.Coat, surface * 0.78f, new Vector3(0.55f * radii.X, 0.45f * radii.X, 0.5f * radii.Z)));
        }

        // A fluffy seat at the back, where long fur is thickest.
        parts.Add(Part(Ball, v.Coat, new Vector3(0, -0.1f * radii.Y, -0.75f * radii.Z), radii * new Vector3(0.95f, 0.85f, 0.4f)));
    }

    /// <summary>A mane round the neck: a ring of tufts in front of the shoulders, lighter under the chin.</summary>
    private static void AddRuff(List<MeshPart> parts, PetVariant v, Vector3 radii)
    {
        for (var i = 0; i < 9; i++)
        {
            var angle = (-110f + (i * 27.5f)) * MathF.PI / 180f;
            var chin = MathF.Abs(angle) > 1.4f;
            var at = new Vector3(MathF.Sin(angle) * radii.X * 0.95f, MathF.Cos(angle) * radii.Y * 0.95f, 0.72f * radii.Z);
            parts.Add(Part(Ball, chin ? v.Belly : v.Coat, at, new Vector3(0.42f * radii.X, 0.42f * radii.Y, 0.3f * radii.Z)));
        }

        parts.Add(Part(Ball, v.Belly, new Vector3(0, -0.35f * radii.Y, 0.82f * radii.Z), radii * new Vector3(0.62f, 0.6f, 0.3f)));
    }

    /// <summary>A round patch of colour half sunk into the body, towards <paramref name="direction"/> from its centre.</summary>
    private static MeshPart Patch(Vector3 radii, Rgba colour, Vector3 direction, float radius, float sink = 0.93f)
    {
        // A unit direction scaled by the radii lands on the ellipsoid's surface.
        var surface = Vector3.Normalize(direction) * radii;
        return Part(Ball, colour, surface * sink, new Vector3(radius, radius * 0.8f, radius));
    }

    /// <summary>The parts scaled about the bone's origin, for a head bigger or smaller than the reference pet's.</summary>
    private static IEnumerable<MeshPart> Scaled(IEnumerable<MeshPart> parts, float scale)
    {
        var by = Matrix4x4.CreateScale(scale);
        return parts.Select(part => part with { Transform = part.Transform * by });
    }

    private static MeshPart Part(Mesh mesh, Rgba colour, Vector3 at, Vector3? scale = null, Vector3? euler = null)
    {
        var transform = Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(euler ?? Vector3.Zero))
            * Matrix4x4.CreateTranslation(at);
        return new MeshPart(mesh, transform, colour);
    }
}
