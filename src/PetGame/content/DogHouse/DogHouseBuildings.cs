/*
 * Builds the daycare's fixed props out of simple shapes gathered in a PropMesh. The methods that
 * return a SceneObject model the prop round its own origin at ground level, then place it through
 * PropObjects with a box size for its solid; DogHouseEnvironment files those results, apart from
 * the daycare itself, in lists that levels and quests draw on. Tunnel and PolesAndHurdles return
 * nothing: they write yard coordinates straight into the mesh and hand it to BackdropProp without
 * a position or a size. No state is kept between calls.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using static PetGame.Content.DogHouse.DogHousePalette;

namespace PetGame.Content.DogHouse;

/// <summary>
/// The daycare's fixtures: the building (one solid block under a roof without collider), the
/// kennels, the agility course (a solid A-frame, seesaw and tyre jump; a tunnel, weave poles and
/// hurdles drawn only, so the pet runs through them), water bowls and the keepers' grill.
/// </summary>
public static class DogHouseBuildings
{
    /// <summary>
    /// The mesh, the roof and the solid of the daycare are all measured from this height. Windows,
    /// door, canopy and sign use fixed heights, so they stay where they are if it changes.
    /// </summary>
    private const float WallHeight = 3.4f;

    public static SceneObject Daycare(Transform root)
    {
        // With the layout's (-12, 11, 8, 17.5) this gives a building 20 m wide and 6.5 m deep.
        var (w, s, e, n) = DogHouseLayout.Building;
        var width = e - w;
        var depth = n - s;
        // Local z of the front: the yard lies to the south, so it is the negative side. For a
        // depth of 6.5 it is -3.29, which is 0.04 outside the wall, so a panel 0.08 thick starts
        // right at the wall's face.
        var front = -depth / 2f - 0.04f;
        // The two roof slabs mirror each other at 22 degrees and overlap a little at the ridge,
        // running from about 3.6 m at the eaves to 5 m at the top. The last box fills the space
        // beneath them.
        var mesh = new PropMesh()
            .Box(new Vector3(width, WallHeight, depth), new Vector3(0f, WallHeight / 2f, 0f), Wall)
            .Box(new Vector3(width + 0.1f, 0.3f, depth + 0.1f), new Vector3(0f, 0.15f, 0f), Trim)
            .Box(new Vector3(width + 0.6f, 0.25f, depth + 0.6f), new Vector3(0f, WallHeight + 0.1f, 0f), Trim)
            .TiltedBox(new Vector3(width + 0.4f, 0.15f, (depth / 2f) + 0.6f), new Vector3(0f, WallHeight + 0.9f, -depth / 4f), Roof, 0f, -22f)
            .TiltedBox(new Vector3(width + 0.4f, 0.15f, (depth / 2f) + 0.6f), new Vector3(0f, WallHeight + 0.9f, depth / 4f), Roof, 0f, 22f)
            .Box(new Vector3(width, 1.3f, depth * 0.9f), new Vector3(0f, WallHeight + 0.5f, 0f), Wall.Scale(0.95f));
        foreach (var x in new[] { -7.5f, -4.5f, 3.5f, 6.5f })
        {
            // Frame, pane and glazing bar share one centre but grow thicker, 0.08, 0.1 and 0.12,
            // so each stands 0.01 in front of the one before. With equal depths their faces would
            // coincide and flicker.
            mesh.Box(new Vector3(2.2f, 1.4f, 0.08f), new Vector3(x, 1.7f, front), PropColors.White)
                .Box(new Vector3(2f, 1.2f, 0.1f), new Vector3(x, 1.7f, front), Rgba.FromHex("#9FD0EC"))
                .Box(new Vector3(0.06f, 1.25f, 0.12f), new Vector3(x, 1.7f, front), PropColors.White);
        }

        // The door with its canopy and the sign over it: a big bone and a paw.
        mesh.Box(new Vector3(1.8f, 2.3f, 0.1f), new Vector3(0f, 1.15f, front), Door)
            .Box(new Vector3(0.06f, 2.2f, 0.12f), new Vector3(0f, 1.15f, front), PropColors.White)
            .TiltedBox(new Vector3(3.2f, 0.1f, 1.6f), new Vector3(0f, 2.65f, front - 0.75f), Roof, 0f, -10f)
            .Box(new Vector3(5f, 0.9f, 0.12f), new Vector3(0f, 3.1f, front - 0.1f), PropColors.White)
            .Box(new Vector3(2.4f, 0.35f, 0.14f), new Vector3(-0.6f, 3.1f, front - 0.14f), Roof)
            .Ball(0.22f, new Vector3(-1.8f, 3.2f, front - 0.14f), Roof, new Vector3(1f, 1f, 0.4f), 6, 3)
            .Ball(0.22f, new Vector3(-1.8f, 2.98f, front - 0.14f), Roof, new Vector3(1f, 1f, 0.4f), 6, 3)
            .Ball(0.22f, new Vector3(0.6f, 3.2f, front - 0.14f), Roof, new Vector3(1f, 1f, 0.4f), 6, 3)
            .Ball(0.22f, new Vector3(0.6f, 2.98f, front - 0.14f), Roof, new Vector3(1f, 1f, 0.4f), 6, 3)
            .Ball(0.2f, new Vector3(1.7f, 3.05f, front - 0.14f), Trim, new Vector3(1f, 0.9f, 0.4f), 6, 3)
            .Ball(0.08f, new Vector3(1.5f, 3.32f, front - 0.14f), Trim, new Vector3(1f, 1f, 0.4f), 5, 3)
            .Ball(0.08f, new Vector3(1.7f, 3.38f, front - 0.14f), Trim, new Vector3(1f, 1f, 0.4f), 5, 3)
            .Ball(0.08f, new Vector3(1.9f, 3.32f, front - 0.14f), Trim, new Vector3(1f, 1f, 0.4f), 5, 3);
        foreach (var x in new[] { -1.5f, 1.5f })
        {
            // The posts carry the canopy's outer edge. They are part of the drawn mesh only, as
            // the solid ends at the wall.
            mesh.Box(new Vector3(0.1f, 2.7f, 0.1f), new Vector3(x, 1.3f, front - 1.45f), PropColors.White);
        }

        // The shapes above are centred on x and z, so the object goes to the middle of the
        // footprint, here (-2, 0, 14.25).
        var building = PropObjects.Create("Daycare", root, new Vector3((w + e) / 2f, 0f, (s + n) / 2f));
        PropObjects.Show(building, mesh.Build("daycare"));
        // A box is placed by its centre, hence the lift by half the height to rest it on the
        // ground. Roof overhang, canopy and posts stay outside the solid.
        PropObjects.Solid(building, new Vector3(width, WallHeight, depth), new Vector3(0f, WallHeight / 2f, 0f));
        return building;
    }

    /// <summary>
    /// The colour is an index for PropColors.BrightAt and also goes into the mesh name, so
    /// differently coloured kennels have different names. DogHouseEnvironment passes the kennel's
    /// place in the row, 0 to 4.
    /// </summary>
    public static SceneObject Kennel(Transform root, Vector3 at, int colour)
    {
        var mesh = new PropMesh()
            .Box(new Vector3(1.4f, 1f, 1.5f), new Vector3(0f, 0.55f, 0f), KennelWood)
            .Box(new Vector3(1.44f, 0.1f, 1.54f), new Vector3(0f, 0.05f, 0f), PropColors.DarkWood)
            .TiltedBox(new Vector3(0.95f, 0.08f, 1.7f), new Vector3(-0.38f, 1.28f, 0f), PropColors.BrightAt(colour), 0f, 0f, 35f)
            .TiltedBox(new Vector3(0.95f, 0.08f, 1.7f), new Vector3(0.38f, 1.28f, 0f), PropColors.BrightAt(colour), 0f, 0f, -35f)
            .Box(new Vector3(0.55f, 0.6f, 0.06f), new Vector3(0f, 0.4f, 0.75f), Rgba.FromHex("#3A2A22"))
            .Ball(0.275f, new Vector3(0f, 0.7f, 0.75f), Rgba.FromHex("#3A2A22"), new Vector3(1f, 0.7f, 0.2f), 6, 3)
            .Box(new Vector3(0.6f, 0.16f, 0.05f), new Vector3(0f, 1.15f, 0.76f), PropColors.White);
        // The doorway is modelled on the +z side, and the quarter turn points it east, into the
        // yard.
        return PropObjects.Standing("Kennel", root, at, 90f, mesh.Build("kennel " + colour), new Vector3(1.4f, 1.4f, 1.5f));
    }

    /// <summary>
    /// Two ramps of 2 m at 45 degrees rise from the ground to about 1.43 m and meet over the
    /// origin. The angles must keep opposite signs, or the ramps would lean the same way instead of
    /// forming a peak.
    /// </summary>
    public static SceneObject AFrame(Transform root)
    {
        var mesh = new PropMesh()
            .TiltedBox(new Vector3(1.1f, 0.08f, 2f), new Vector3(0f, 0.72f, -0.8f), AgilityBlue, 0f, -45f)
            .TiltedBox(new Vector3(1.1f, 0.08f, 2f), new Vector3(0f, 0.72f, 0.8f), AgilityBlue, 0f, 45f)
            .TiltedBox(new Vector3(1.12f, 0.09f, 0.6f), new Vector3(0f, 0.22f, -1.5f), AgilityYellow, 0f, -45f)
            .TiltedBox(new Vector3(1.12f, 0.09f, 0.6f), new Vector3(0f, 0.22f, 1.5f), AgilityYellow, 0f, 45f);
        // The quarter turn lays the 3.2 m length along x. The solid is a plain box round the whole
        // frame and does not follow the slopes.
        return PropObjects.Standing("AFrame", root, DogHouseLayout.AFrame, 90f, mesh.Build("a-frame"), new Vector3(1.1f, 1.4f, 3.2f));
    }

    /// <summary>
    /// Plank and base are one mesh, so the plank cannot tip by itself. At 8 degrees its ends lie
    /// about 0.24 m above and below the middle, which is why the red end pieces sit at 0.68 and
    /// 0.22; change the angle and those heights must follow.
    /// </summary>
    public static SceneObject Seesaw(Transform root)
    {
        var mesh = new PropMesh()
            .Box(new Vector3(0.5f, 0.4f, 0.5f), new Vector3(0f, 0.2f, 0f), AgilityRed)
            .TiltedBox(new Vector3(0.45f, 0.06f, 3.4f), new Vector3(0f, 0.45f, 0f), AgilityYellow, 0f, 8f)
            .TiltedBox(new Vector3(0.47f, 0.07f, 0.5f), new Vector3(0f, 0.68f, -1.45f), AgilityRed, 0f, 8f)
            .TiltedBox(new Vector3(0.47f, 0.07f, 0.5f), new Vector3(0f, 0.22f, 1.45f), AgilityRed, 0f, 8f);
        return PropObjects.Standing("Seesaw", root, DogHouseLayout.Seesaw, 90f, mesh.Build("seesaw"), new Vector3(0.5f, 0.8f, 3.4f));
    }

    public static SceneObject TyreJump(Transform root)
    {
        // The yellow cylinder is 0.02 longer than the dark one round it, so it shows 0.01 in front
        // on both sides.
        var mesh = new PropMesh()
            .Box(new Vector3(0.12f, 1.6f, 0.12f), new Vector3(-0.8f, 0.8f, 0f), AgilityBlue)
            .Box(new Vector3(0.12f, 1.6f, 0.12f), new Vector3(0.8f, 0.8f, 0f), AgilityBlue)
            .Box(new Vector3(1.72f, 0.12f, 0.12f), new Vector3(0f, 1.6f, 0f), AgilityBlue)
            .Box(new Vector3(1.9f, 0.08f, 0.5f), new Vector3(0f, 0.04f, 0f), AgilityBlue)
            .LyingCylinder(0.4f, 0.22f, new Vector3(0f, 0.95f, 0f), Rgba.FromHex("#2A2A2E"), 90f, 10)
            .LyingCylinder(0.25f, 0.24f, new Vector3(0f, 0.95f, 0f), AgilityYellow, 90f, 10);
        // One box encloses the whole frame, the middle of the tyre included.
        return PropObjects.Standing("TyreJump", root, DogHouseLayout.TyreJump, 0f, mesh.Build("tyre jump"), new Vector3(1.9f, 1.7f, 0.4f));
    }

    /// <summary>A play tunnel of red and blue hoops, long along x; wide enough for the pet to run through.</summary>
    public static void Tunnel(Transform root)
    {
        var mesh = new PropMesh();
        for (var k = 0; k < 6; k++)
        {
            // Subtracting 2.5 centres the six hoops: offsets run from -1.25 to 1.25, and hoops 0.5
            // long join without gaps into a 3 m tunnel. A centre at 0.72 with radius 0.75 sinks
            // the bottom 0.03 into the ground.
            mesh.LyingCylinder(0.75f, 0.5f, DogHouseLayout.Tunnel + new Vector3((k - 2.5f) * 0.5f, 0.72f, 0f), k % 2 == 0 ? AgilityRed : AgilityBlue, 0f, 10);
        }

        BackdropProp.Build(root, "Tunnel", mesh.Build("tunnel"));
    }

    /// <summary>Weave poles and two hurdles between the agility pieces, drawn only: the pet runs straight through.</summary>
    public static void PolesAndHurdles(Transform root)
    {
        var mesh = new PropMesh();
        for (var k = 0; k < 6; k++)
        {
            // Six poles stand 0.8 m apart from x = -9 to x = -5, red first and then alternating
            // with white, each on a flat foot.
            mesh.Cylinder(0.04f, 1f, new Vector3(-9f + (k * 0.8f), 0.5f, -14.5f), k % 2 == 0 ? AgilityRed : PropColors.White, 5)
                .Cylinder(0.12f, 0.04f, new Vector3(-9f + (k * 0.8f), 0.02f, -14.5f), PropColors.DarkMetal, 6);
        }

        foreach (var at in new[] { new Vector3(5f, 0f, -5f), new Vector3(-4f, 0f, -5f) })
        {
            // The parts of a hurdle are offsets from its ground point, so another hurdle needs
            // only one more position in the array above.
            mesh.Box(new Vector3(0.08f, 0.8f, 0.08f), at + new Vector3(-0.7f, 0.4f, 0f), PropColors.White)
                .Box(new Vector3(0.08f, 0.8f, 0.08f), at + new Vector3(0.7f, 0.4f, 0f), PropColors.White)
                .Box(new Vector3(1.4f, 0.06f, 0.06f), at + new Vector3(0f, 0.35f, 0f), AgilityRed)
                .Box(new Vector3(1.4f, 0.06f, 0.06f), at + new Vector3(0f, 0.6f, 0f), AgilityBlue);
        }

        BackdropProp.Build(root, "Weave poles and hurdles", mesh.Build("weave poles"));
    }

    public static SceneObject WaterBowl(Transform root, Vector3 at)
    {
        var mesh = new PropMesh()
            .Cylinder(0.36f, 0.16f, new Vector3(0f, 0.08f, 0f), Rgba.FromHex("#C9D1D8"), 10)
            .Cylinder(0.3f, 0.03f, new Vector3(0f, 0.15f, 0f), PropColors.Water, 10)
            .Cylinder(0.38f, 0.03f, new Vector3(0f, 0.16f, 0f), PropColors.White, 10);
        // The box is 0.3 high although the bowl is drawn less than 0.18 high.
        return PropObjects.Standing("WaterBowl", root, at, 0f, mesh.Build("water bowl"), new Vector3(0.7f, 0.3f, 0.7f));
    }

    public static SceneObject Grill(Transform root)
    {
        // The legs reach 0.8 m and the kettle begins at about 0.78, so they end inside it without
        // a gap. The flattened ball stands at the back as an open lid, leaving the front of the
        // grate free for the food.
        var mesh = new PropMesh()
            .Cylinder(0.45f, 0.35f, new Vector3(0f, 0.95f, 0f), Rgba.FromHex("#2A2A2E"), 10)
            .Cylinder(0.46f, 0.03f, new Vector3(0f, 1.12f, 0f), PropColors.DarkMetal, 10)
            .Ball(0.44f, new Vector3(0f, 1.14f, -0.2f), Rgba.FromHex("#2A2A2E"), new Vector3(1f, 0.6f, 0.4f), 8, 3)
            .Cylinder(0.04f, 0.8f, new Vector3(-0.3f, 0.4f, 0.2f), PropColors.DarkMetal, 5)
            .Cylinder(0.04f, 0.8f, new Vector3(0.3f, 0.4f, 0.2f), PropColors.DarkMetal, 5)
            .Cylinder(0.04f, 0.8f, new Vector3(0f, 0.4f, -0.3f), PropColors.DarkMetal, 5)
            .Box(new Vector3(0.3f, 0.06f, 0.08f), new Vector3(-0.1f, 1.16f, 0.1f), Rgba.FromHex("#B0522A"))
            .Box(new Vector3(0.3f, 0.06f, 0.08f), new Vector3(0.15f, 1.16f, 0.2f), Rgba.FromHex("#B0522A"));
        // The hot coals and gas canister that DogHouseHazards puts near the grill use fixed
        // positions, so moving DogHouseLayout.Grill leaves them behind.
        return PropObjects.Standing("Grill", root, DogHouseLayout.Grill, 0f, mesh.Build("grill"), new Vector3(0.9f, 1.2f, 0.9f));
    }
}
