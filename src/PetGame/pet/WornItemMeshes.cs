/*
 * Builds each wearable by adding coloured primitives to one PropMesh, which its calls change in
 * place, and turning it into a named Mesh with Build at the end. Collars start from Band and place
 * most ornaments with Around; framed glasses run an outline function through Rim and Lens, then
 * add Bridge and Temples; shoes start from Shell. Each call makes a new mesh: WornItems passes
 * these methods on as builders, and WornItem runs one at the first read of its Mesh and keeps the
 * result. Colours must be painted here, because WornItemSwitch gives all items one white material.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Rendering;

namespace PetGame.Pet;

/// <summary>
/// The wearable items' meshes, built from primitives in unit frames that each wearer scales to
/// itself: a collar is a ring of radius 1 round the Y axis with its front (bell, bow, tag) at +Z;
/// glasses sit on a head of radius 1, the lenses' centres at x = ±0.36 on the plane z = 0 and the
/// temples reaching back to z = -0.9; a shoe is measured in leg radii about the paw's centre,
/// toes at +Z.
/// </summary>
internal static class WornItemMeshes
{
    private const int RingSegments = 14;
    /// <summary>
    /// Glasses, Monocle, Bridge and Temples all measure from this, so moving the lenses moves the
    /// frame parts with them.
    /// </summary>
    private const float LensX = 0.36f;

    private static readonly Rgba Gold = Rgba.FromHex("#E8C040");
    private static readonly Rgba Silver = Rgba.FromHex("#D8DCE4");
    private static readonly Rgba Ink = Rgba.FromHex("#23222A");
    private static readonly Rgba White = Rgba.FromHex("#F6F4EE");
    /// <summary>
    /// A unit cone, so the scale given in SpikedCollar is directly the spike's size. It is built
    /// once and added ten times.
    /// </summary>
    private static readonly Mesh Spike = MeshFactory.Cone(1f, 1f, 6);

    // Collars.

    public static Mesh BellCollar(Rgba band, int bells)
    {
        var mesh = Band(band, 0.32f);
        for (var i = 0; i < bells; i++)
        {
            // Spreads the bells evenly about the front: three bells get -0.45, 0 and 0.45 radians,
            // and a single bell gets 0.
            var angle = (i - ((bells - 1) / 2f)) * 0.45f;
            Bell(mesh, Around(angle, 1.08f) + new Vector3(0f, -0.32f, 0f));
        }

        return mesh.Build("bell collar");
    }

    public static Mesh BowCollar(Rgba band, Rgba bow, float size)
    {
        var mesh = Band(band, 0.28f);
        var front = new Vector3(0f, 0.02f, 1.12f);
        // Both loops and the knot scale about the front point, so a larger bow stays centred there
        // while the band keeps its size. The opposite rolls make the loops mirror each other.
        mesh.TiltedBox(new Vector3(0.62f, 0.42f, 0.14f) * size, front + new Vector3(0.3f * size, 0f, 0f), bow, 0f, 0f, -18f)
            .TiltedBox(new Vector3(0.62f, 0.42f, 0.14f) * size, front + new Vector3(-0.3f * size, 0f, 0f), bow, 0f, 0f, 18f)
            .Ball(0.16f * size, front + new Vector3(0f, 0f, 0.05f), bow.Scale(0.8f));
        return mesh.Build("bow collar");
    }

    public static Mesh SpikedCollar()
    {
        var mesh = Band(Ink, 0.36f);
        for (var i = 0; i < 10; i++)
        {
            var angle = i * MathF.Tau / 10f;
            var at = Around(angle, 1.12f);
            // The order matters: the cone is scaled along its own Y axis, tipped so that +Y points
            // to +Z, turned to the ring angle so it points outwards, and only then moved. Moving
            // it earlier would swing its position round as well.
            mesh.Add(Spike, Matrix4x4.CreateScale(0.1f, 0.3f, 0.1f) * Matrix4x4.CreateRotationX(MathF.PI / 2f)
                * Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(at), Silver);
        }

        return mesh.Build("spiked collar");
    }

    public static Mesh GemCollar(Rgba band, IReadOnlyList<Rgba> gems, bool pearls)
    {
        var mesh = pearls ? new PropMesh() : Band(band, 0.3f);
        var count = pearls ? 16 : 7;
        for (var i = 0; i < count; i++)
        {
            var angle = pearls ? i * MathF.Tau / count : (i - 3) * 0.32f;
            // Colours repeat along the row, so the list must not be empty. Seven stones in three
            // colours run 0, 1, 2, 0, 1, 2, 0, which makes both ends match; sixteen pearls in two
            // colours alternate right round the ring.
            mesh.Ball(pearls ? 0.17f : 0.15f, Around(angle, 1.08f), gems[i % gems.Count], pearls ? null : new Vector3(1f, 1.3f, 0.7f), 6, 3);
        }

        if (pearls)
        {
            // A necklace has no band, so the band colour goes to the drop hanging at the front
            // instead.
            mesh.Ball(0.24f, Around(0f, 1.12f) + new Vector3(0f, -0.2f, 0f), band, null, 6, 4);
        }

        return mesh.Build(pearls ? "pearl necklace" : "jewelled collar");
    }

    public static Mesh Bandana(Rgba cloth, Rgba dots)
    {
        var mesh = Band(cloth, 0.3f);

        // The knotted cloth hangs in a triangle over the chest, its point down.
        mesh.TiltedBox(new Vector3(1.1f, 0.8f, 0.08f), new Vector3(0f, -0.35f, 1.06f), cloth, 0f, -12f, 45f)
            .TiltedBox(new Vector3(1.3f, 0.5f, 0.1f), new Vector3(0f, -0.05f, 1.02f), cloth, 0f, -8f, 0f);
        for (var i = -1; i <= 1; i++)
        {
            // The two minus signs raise the outer dots: the middle one is at y = -0.3 and the
            // others at -0.18, following the cloth's point.
            mesh.Ball(0.07f, new Vector3(i * 0.28f, -0.3f - (MathF.Abs(i) * -0.12f), 1.14f), dots, new Vector3(1f, 1f, 0.4f), 5, 3);
        }

        return mesh.Build("bandana");
    }

    public static Mesh TagCollar(Rgba band, Rgba tag, bool star)
    {
        var mesh = Band(band, 0.28f);
        var at = new Vector3(0f, -0.4f, 1.12f);
        // The hoop sits at the band's lower edge (half of 0.28 is 0.14) and joins it to the tag
        // hanging at y = -0.4.
        mesh.LyingCylinder(0.07f, 0.1f, new Vector3(0f, -0.14f, 1.1f), Gold, 90f, 6);
        if (star)
        {
            Star(mesh, at, 0.3f, tag);
        }
        else
        {
            // A heart: two round lobes over a turned square.
            mesh.Ball(0.16f, at + new Vector3(0.11f, 0.06f, 0f), tag, new Vector3(1f, 1f, 0.35f), 6, 3)
                .Ball(0.16f, at + new Vector3(-0.11f, 0.06f, 0f), tag, new Vector3(1f, 1f, 0.35f), 6, 3)
                .TiltedBox(new Vector3(0.24f, 0.24f, 0.1f), at + new Vector3(0f, -0.06f, 0f), tag, 0f, 0f, 45f);
        }

        return mesh.Build("tag collar");
    }

    public static Mesh FlowerCollar(IReadOnlyList<Rgba> petals)
    {
        var mesh = Band(Rgba.FromHex("#5FAE4A"), 0.2f);
        for (var i = 0; i < 9; i++)
        {
            // Nine flowers reach 4 * 0.34 = 1.36 radians to each side, about 78 degrees, so the
            // back of the band stays bare.
            var angle = (i - 4) * 0.34f;
            var at = Around(angle, 1.1f);
            mesh.Ball(0.2f, at, petals[i % petals.Count], new Vector3(1f, 1f, 0.6f), 6, 3)
                .Ball(0.09f, at + (Around(angle, 1f) * 0.12f), Gold, null, 5, 3);
        }

        return mesh.Build("flower garland");
    }

    // Glasses.

    public static Mesh Glasses(Func<float, Vector2> outline, float size, Rgba frame, Rgba? lens, float rim = 0.05f, string name = "glasses")
    {
        var mesh = new PropMesh();
        foreach (var side in new[] { -1f, 1f })
        {
            var centre = new Vector3(side * LensX, 0f, 0f);
            Rim(mesh, centre, outline, size, frame, rim, side);
            if (lens is { } tint)
            {
                // The lens lies 0.01 behind the rim's middle plane, still within the frame's
                // depth: even a rim of 0.035 is 0.042 deep.
                mesh.Add(Lens(outline, size), Matrix4x4.CreateTranslation(centre + new Vector3(0f, 0f, -0.01f)), tint);
            }
        }

        Bridge(mesh, frame, rim, size);
        Temples(mesh, frame, rim);
        return mesh.Build(name);
    }

    public static Mesh Goggles(Rgba strap, Rgba lens)
    {
        // The dark box is 0.1 larger than the lens in width and height and sits 0.06 further back,
        // so it shows as a border round it.
        var mesh = new PropMesh()
            .Box(new Vector3(1.2f, 0.42f, 0.16f), new Vector3(0f, 0f, 0.02f), lens)
            .Box(new Vector3(1.3f, 0.52f, 0.1f), new Vector3(0f, 0f, -0.04f), Ink);
        foreach (var side in new[] { -1f, 1f })
        {
            mesh.TiltedBox(new Vector3(0.12f, 0.2f, 0.95f), new Vector3(side * 0.72f, 0.02f, -0.42f), strap, side * 8f, 0f);
        }

        mesh.Box(new Vector3(1.5f, 0.2f, 0.12f), new Vector3(0f, 0.02f, -0.9f), strap);
        return mesh.Build("ski goggles");
    }

    public static Mesh Monocle()
    {
        var mesh = new PropMesh();
        Rim(mesh, new Vector3(LensX, 0f, 0f), Round, 0.2f, Gold, 0.05f, 1f);
        mesh.Add(Lens(Round, 0.2f), Matrix4x4.CreateTranslation(new Vector3(LensX, 0f, -0.01f)), Rgba.FromHex("#CFE8F4"));
        // Six links step outwards, down and back, from (0.48, -0.2, -0.08) to (0.73, -0.8, -0.28).
        for (var i = 0; i < 6; i++)
        {
            // The chain hangs from the rim down towards the collar.
            mesh.Ball(0.03f, new Vector3(LensX + 0.12f + (i * 0.05f), -0.2f - (i * 0.12f), -0.08f - (i * 0.04f)), Gold, null, 4, 3);
        }

        return mesh.Build("monocle");
    }

    // Lens outlines: the point of the outline at parameter t (0 to 2 pi), about the lens's centre, about 1 across.

    public static Vector2 Round(float t) => Polar(t, 1f);

    public static Vector2 Star(float t) => Polar(t, MathF.Cos(2.5f * (t - (MathF.PI / 2f))) > 0.2f ? 1.15f : 0.62f);

    /// <summary>A heart, its point at the bottom, traced anticlockwise as the other outlines are.</summary>
    public static Vector2 Heart(float t)
    {
        var (sin, cos) = MathF.SinCos(t);
        var x = -16f * sin * sin * sin;
        // Adding 2 and dividing by 15 brings the curve to about unit size round the lens centre:
        // at t = pi, y is -17, which becomes -1, the heart's point.
        var y = (13f * cos) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
        return new Vector2(x, y + 2f) / 15f;
    }

    /// <summary>A teardrop, fuller at the bottom, as pilots' glasses are.</summary>
    public static Vector2 Aviator(float t) => Polar(t, 1f - (0.18f * MathF.Sin(t)));

    /// <summary>A rounded square.</summary>
    public static Vector2 Square(float t)
    {
        var (sin, cos) = MathF.SinCos(t);
        // The fourth powers push the corners out: the radius is 0.82 along the axes and about 0.98
        // on the diagonals. Sine and cosine are never both 0, so the divisor stays above 0.
        return Polar(t, 0.82f / MathF.Pow(MathF.Pow(MathF.Abs(cos), 4f) + MathF.Pow(MathF.Abs(sin), 4f), 0.25f));
    }

    /// <summary>Swept up at the outer top corners.</summary>
    public static Vector2 CatEye(float t) => Polar(t, 0.85f + (0.35f * MathF.Max(0f, MathF.Sin(t) * MathF.Cos(t))));

    /// <summary>
    /// Angle 0 is +X and the angle grows anticlockwise seen from +Z, the direction Lens needs for
    /// its triangles to face forward.
    /// </summary>
    private static Vector2 Polar(float t, float r)
    {
        var (sin, cos) = MathF.SinCos(t);
        return new Vector2(cos, sin) * r;
    }

    // Shoes.

    public static Mesh Sneaker(Rgba upper, Rgba sole, Rgba laces)
    {
        var mesh = Shell(upper);
        // The sole's 1.45 by 1.8 exceeds the shell's 1.38 by 1.70 (1.13 and 1.39 times 1.22), so
        // it shows as an edge all round.
        mesh.Ball(1f, new Vector3(0f, -0.86f, 0.05f), sole, new Vector3(1.45f, 0.3f, 1.8f), 8, 3)
            .Ball(1f, new Vector3(0f, -0.45f, 1.3f), sole, new Vector3(1f, 0.5f, 0.6f), 6, 3);
        for (var i = 0; i < 3; i++)
        {
            mesh.Box(new Vector3(0.9f, 0.12f, 0.16f), new Vector3(0f, 0.85f - (i * 0.1f), 0.55f - (i * 0.3f)), laces);
        }

        return mesh.Build("sneaker");
    }

    public static Mesh Boot(Rgba leather, Rgba trim, float shaft, bool fluffy)
    {
        // The shaft is centred at half its height, so it rises from the paw's centre to y = shaft.
        // Its radius of 1.16 clears the leg, whose radius is 1.
        var mesh = Shell(leather)
            .Cylinder(1.16f, shaft, new Vector3(0f, shaft / 2f, 0f), leather, 8)
            .Ball(1f, new Vector3(0f, -0.9f, 0.05f), trim, new Vector3(1.45f, 0.26f, 1.8f), 8, 3);
        if (fluffy)
        {
            mesh.Ball(1f, new Vector3(0f, shaft, 0f), White, new Vector3(1.45f, 0.5f, 1.45f), 8, 3);
        }
        else
        {
            // The cuff is wider than the shaft and ends 0.01 above it, covering the rim: a shaft
            // of 1.6 gets a cuff from 1.39 to 1.61.
            mesh.Cylinder(1.22f, 0.22f, new Vector3(0f, shaft - 0.1f, 0f), trim, 8);
        }

        return mesh.Build("boot");
    }

    public static Mesh Sock(Rgba main, Rgba stripe, float height)
    {
        var mesh = Shell(main, 1.3f).Cylinder(1.1f, height, new Vector3(0f, height / 2f, 0f), main, 8);
        // Stripes keep their spacing whatever the height, so a taller sock gets more of them: 2.4
        // has four, at 0.35, 0.9, 1.45 and 2.0. A height of 0.35 or less has none.
        for (var y = 0.35f; y < height; y += 0.55f)
        {
            mesh.Cylinder(1.13f, 0.22f, new Vector3(0f, y, 0f), stripe, 8);
        }

        return mesh.Build("sock");
    }

    public static Mesh Slipper(Rgba fluff)
    {
        // The eyes and ears below are placed by hand for this puff of 1.45; a different puff would
        // bury them or leave them floating.
        var mesh = Shell(fluff, 1.45f);
        mesh.TiltedBox(new Vector3(0.3f, 0.9f, 0.15f), new Vector3(0.4f, 1.1f, 0.9f), White, 0f, -15f, -12f)
            .TiltedBox(new Vector3(0.3f, 0.9f, 0.15f), new Vector3(-0.4f, 1.1f, 0.9f), White, 0f, -15f, 12f)
            .Ball(0.14f, new Vector3(0.35f, 0.45f, 1.72f), Ink, null, 4, 3)
            .Ball(0.14f, new Vector3(-0.35f, 0.45f, 1.72f), Ink, null, 4, 3);
        return mesh.Build("slipper");
    }

    public static Mesh RollerSkate(Rgba boot, Rgba wheels)
    {
        var mesh = Shell(boot).Cylinder(1.14f, 1.2f, new Vector3(0f, 0.5f, 0f), boot, 8)
            .Box(new Vector3(1.1f, 0.16f, 2.8f), new Vector3(0f, -1.05f, 0.1f), Silver);
        // The axles lie at equal distances from z = 0.1, the plate's centre.
        foreach (var z in new[] { -0.95f, 1.15f })
        {
            foreach (var x in new[] { -0.55f, 0.55f })
            {
                mesh.LyingCylinder(0.3f, 0.3f, new Vector3(x, -1.3f, z), wheels, 0f, 8);
            }
        }

        return mesh.Build("roller skate");
    }

    private static PropMesh Band(Rgba colour, float height)
    {
        var mesh = new PropMesh();
        var step = MathF.Tau / RingSegments;
        // The chord between two ring joints, about 0.445. The factors 1.02 here and 1.05 below
        // lengthen it to about 0.477, so that neighbouring flat pieces overlap at the joints.
        var length = 2f * MathF.Sin(step / 2f) * 1.02f;
        for (var i = 0; i < RingSegments; i++)
        {
            var angle = (i + 0.5f) * step;

            // Each piece runs along the ring's tangent (cos, 0, -sin): +X turned about Y by the same angle.
            mesh.TiltedBox(new Vector3(length * 1.05f, height, 0.12f), Around(angle, 1f), colour, angle * 180f / MathF.PI, 0f);
        }

        return mesh;
    }

    /// <summary>The point of the ring at <paramref name="angle"/> from its front (+Z) towards +X, at <paramref name="radius"/>.</summary>
    private static Vector3 Around(float angle, float radius) => new(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);

    /// <summary>
    /// The dark slot is always on the +Z side, so the side bells of a row face straight ahead too.
    /// The knob on top reaches up into the band, since BellCollar hangs the bell 0.32 below the
    /// ring.
    /// </summary>
    private static void Bell(PropMesh mesh, Vector3 at) =>
        mesh.Ball(0.2f, at, Gold, null, 6, 4)
            .Box(new Vector3(0.26f, 0.03f, 0.05f), at + new Vector3(0f, -0.06f, 0.18f), Ink)
            .Ball(0.05f, at + new Vector3(0f, 0.2f, 0f), Gold, null, 4, 3);

    /// <summary>
    /// Lens receives the outline method Star(float), chosen by the delegate type, so this does not
    /// call itself. The flattened ball gives the flat star some body.
    /// </summary>
    private static void Star(PropMesh mesh, Vector3 at, float size, Rgba colour) =>
        mesh.Add(Lens(Star, size), Matrix4x4.CreateTranslation(at + new Vector3(0f, 0f, 0.03f)), colour)
            .Ball(size * 0.5f, at, colour, new Vector3(1f, 1f, 0.25f), 6, 3);

    private static void Rim(PropMesh mesh, Vector3 centre, Func<float, Vector2> outline, float size, Rgba frame, float rim, float side)
    {
        const int points = 16;
        for (var i = 0; i < points; i++)
        {
            var a0 = i * MathF.Tau / points;
            var a1 = (i + 1) * MathF.Tau / points;
            var p0 = Outline(outline, a0, size, side);
            var p1 = Outline(outline, a1, size, side);
            var along = p1 - p0;
            // Taken from points already mirrored by Outline, so the pieces of the left rim turn
            // the right way without a case of their own.
            var roll = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
            // The extra rim width on the length makes neighbouring pieces overlap, closing the
            // corners.
            mesh.TiltedBox(new Vector3(along.Length() + rim, rim, rim * 1.2f), centre + ((p0 + p1) / 2f), frame, 0f, 0f, roll);
        }
    }

    /// <summary>A point of a lens outline; the left lens mirrors the right one so both sweep outwards alike.</summary>
    private static Vector3 Outline(Func<float, Vector2> outline, float angle, float size, float side)
    {
        var point = outline(angle) * size;
        return new Vector3(side * point.X, point.Y, 0f);
    }

    /// <summary>A flat lens filling the outline, facing +Z: a fan round its centre.</summary>
    private static Mesh Lens(Func<float, Vector2> outline, float size)
    {
        // The same count as in Rim, so the lens corners fall on the joints of the frame.
        const int points = 16;
        var positions = new Vector3[points + 1];
        var indices = new int[points * 3];
        for (var i = 0; i < points; i++)
        {
            // Position 0 keeps its default of zero and serves as the fan's centre.
            positions[i + 1] = Outline(outline, i * MathF.Tau / points, size, 1f);
            indices[i * 3] = 0;
            indices[(i * 3) + 1] = i + 1;
            // The remainder closes the fan: the last triangle (i = 15) returns to vertex 1.
            indices[(i * 3) + 2] = ((i + 1) % points) + 1;
        }

        return new Mesh(positions, [.. Enumerable.Repeat(Vector3.UnitZ, points + 1)], indices, name: "lens");
    }

    private static void Bridge(PropMesh mesh, Rgba frame, float rim, float size)
    {
        // The space between two lenses of radius size: 0.24 leaves 0.72 - 0.48 = 0.24. Large
        // lenses could leave nothing, so the bridge is at least 0.06 plus the rim.
        var gap = (2f * LensX) - (2f * size);
        mesh.Box(new Vector3(MathF.Max(gap, 0.06f) + rim, rim, rim), new Vector3(0f, size * 0.35f, 0f), frame);
    }

    private static void Temples(PropMesh mesh, Rgba frame, float rim)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The arm runs back just outside the head, at x = 1.02. The short bar joins it to the
            // lens, spanning x = 0.56 (LensX + 0.2) to 1.02 before the rim width is added; the 0.2
            // is fixed and does not follow the lens size.
            mesh.TiltedBox(new Vector3(rim, rim * 1.2f, 0.95f), new Vector3(side * 1.02f, 0.04f, -0.45f), frame, 0f, -4f)
                .Box(new Vector3(Math.Abs((1.02f - LensX) - 0.2f) + rim, rim, rim), new Vector3(side * (1.02f + LensX + 0.2f) / 2f, 0.04f, 0f), frame);
        }
    }

    /// <summary>A shell over the paw: the paw is 1.13 by 0.74 by 1.39 leg radii; the shell a little bigger.</summary>
    private static PropMesh Shell(Rgba colour, float puff = 1.22f) =>
        new PropMesh().Ball(1f, new Vector3(0f, -0.05f, 0.05f), colour, new Vector3(1.13f, 0.8f, 1.39f) * puff, 8, 4);
}
