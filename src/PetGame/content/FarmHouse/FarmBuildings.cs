/*
 * Builds the farm's buildings out of coloured boxes, cylinders, cones and balls gathered in a
 * PropMesh, and places each under the root transform it is given. Positions come from
 * FarmHouseLayout, while shapes are laid out round a local origin on the ground at the middle of
 * the building. What is seen and what blocks are set up separately, so a change to a visible shape
 * often needs the same change in its solid box. The farmhouse and the barn share Gable for their
 * roofs. The barn also collects its walls and gable ends into one mesh, which must be built after
 * the last part is added.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.World;
using static PetGame.Content.FarmHouse.FarmHousePalette;

namespace PetGame.Content.FarmHouse;

/// <summary>
/// The farm's buildings, each a solid block or a few solid walls under a roof that has no
/// collider (the walking grid takes the topmost surface): the farmhouse with its porch, the red
/// barn with its stalls and hay loft, the water tower, the hen coop, the well and the trough.
/// </summary>
public static class FarmBuildings
{
    /// <summary>
    /// The walls, the foot of the roof, the chimney and the solid block are all measured from this
    /// height, so they move together when it changes.
    /// </summary>
    private const float HouseWallHeight = 3.2f;
    /// <summary>
    /// Shared by the barn's walls, roof, gable ends and weathervane. It leaves 1.8 m between the
    /// loft floor at 2.6 and the top of the walls.
    /// </summary>
    private const float BarnWallHeight = 4.4f;
    /// <summary>
    /// Height of the closed stall block, and so of the loft floor on it; the loft rail and the hay
    /// bales are placed relative to it.
    /// </summary>
    private const float StallHeight = 2.6f;

    /// <summary>
    /// The whole house is one solid block up to the top of its walls, so nothing can go inside. The
    /// porch, the roof and the chimney are only drawn, which lets the pet walk under the lean-to
    /// between the posts.
    /// </summary>
    public static SceneObject Farmhouse(Transform root)
    {
        // The layout gives west, south, east and north edges. South is the smaller z, so the front
        // wall lies at -depth / 2 in house space and the back wall at +depth / 2.
        var (w, s, e, n) = FarmHouseLayout.House;
        var width = e - w;
        var depth = n - s;
        var centre = new Vector3((w + e) / 2f, 0f, (s + n) / 2f);
        var mesh = new PropMesh()
            .Box(new Vector3(width, HouseWallHeight, depth), new Vector3(0f, HouseWallHeight / 2f, 0f), HouseWall)
            .Box(new Vector3(width + 0.1f, 0.25f, depth + 0.1f), new Vector3(0f, 0.12f, 0f), PropColors.DarkStone)
            .Box(new Vector3(width + 0.3f, 0.16f, depth + 0.3f), new Vector3(0f, HouseWallHeight, 0f), Trim);
        // The ridge runs along the width, so the two slopes fall to the front and the back, and
        // the lean-to continues below the front one.
        Gable(mesh, width, depth, HouseWallHeight, 2.4f, Roof, alongX: true);
        // The chimney spans 4.3 to 6.1 m, starting inside the roof and ending above the ridge at
        // about 5.65 m, so no gap shows at its foot.
        mesh.Box(new Vector3(0.9f, 1.8f, 0.9f), new Vector3(width * 0.3f, HouseWallHeight + 2f, depth * 0.15f), PropColors.Brick);
        // Window positions are fixed distances from the middle, not shares of the width, so a
        // narrower house needs new values here. The front set leaves room for the door at x = 1.
        foreach (var x in new[] { -4.5f, -1.6f, 3.4f })
        {
            // Centred 0.03 m outside the wall face, so the thin frame stands proud of it instead
            // of lying in the same plane and flickering.
            Window(mesh, new Vector3(x, 1.6f, -depth / 2f - 0.03f), 0f);
        }

        foreach (var x in new[] { -4f, 0f, 4f })
        {
            Window(mesh, new Vector3(x, 1.6f, depth / 2f + 0.03f), 0f);
        }

        // The side walls face along x, so these windows are turned by 90 degrees and pushed out
        // along x instead of z.
        Window(mesh, new Vector3(width / 2f + 0.03f, 1.6f, -1.5f), 90f);
        Window(mesh, new Vector3(width / 2f + 0.03f, 1.6f, 2.5f), 90f);
        Window(mesh, new Vector3(-width / 2f - 0.03f, 1.6f, 0f), 90f);
        mesh.Box(new Vector3(1.1f, 2.1f, 0.08f), new Vector3(1f, 1.05f, -depth / 2f - 0.04f), PropColors.DarkWood)
            .Ball(0.05f, new Vector3(1.35f, 1.05f, -depth / 2f - 0.1f), PropColors.Yellow, null, 5, 3);

        // The porch along the front: a plank deck, posts holding a lean-to roof, a rail either side of the steps.
        var porchZ = -depth / 2f - (FarmHouseLayout.PorchDepth / 2f);
        mesh.Box(new Vector3(width - 2f, 0.06f, FarmHouseLayout.PorchDepth), new Vector3(0f, 0.03f, porchZ), Porch)
            .TiltedBox(new Vector3(width - 1.6f, 0.12f, FarmHouseLayout.PorchDepth + 0.6f), new Vector3(0f, 2.75f, porchZ + 0.1f), BarnRed, 0f, -12f);
        // Five posts share the front evenly, 1.2 m in from each end. For a width of 12.4 m the
        // step would be 2.5 m and the posts would stand at -5, -2.5, 0, 2.5 and 5.
        for (var k = 0; k < 5; k++)
        {
            var x = (-width / 2f) + 1.2f + (k * ((width - 2.4f) / 4f));
            mesh.Box(new Vector3(0.16f, 2.6f, 0.16f), new Vector3(x, 1.3f, porchZ - (FarmHouseLayout.PorchDepth / 2f) + 0.15f), Trim);
        }

        // The rails stop at x = -1 and start again at x = 3, an opening centred on the door at x =
        // 1. The right-hand rail has a positive length only while the house is wider than 8.4 m.
        foreach (var (from, to) in new[] { (-width / 2f + 1.2f, -1f), (3f, width / 2f - 1.2f) })
        {
            mesh.Box(new Vector3(to - from, 0.08f, 0.08f), new Vector3((from + to) / 2f, 0.85f, porchZ - (FarmHouseLayout.PorchDepth / 2f) + 0.15f), Trim)
                .Box(new Vector3(to - from, 0.06f, 0.06f), new Vector3((from + to) / 2f, 0.45f, porchZ - (FarmHouseLayout.PorchDepth / 2f) + 0.15f), Trim);
        }

        var house = PropObjects.Create("Farmhouse", root, centre);
        PropObjects.Show(house, mesh.Build("farmhouse"));
        // The box is lifted by half its height because its offset names its centre; without that,
        // half of it would sink into the ground.
        PropObjects.Solid(house, new Vector3(width, HouseWallHeight, depth), new Vector3(0f, HouseWallHeight / 2f, 0f));
        return house;
    }

    /// <summary>The barn: walls with a wide door south, sliding doors pushed aside, the stalls along the north wall with the hay loft on top, a rooster weathervane on the ridge.</summary>
    public static SceneObject Barn(Transform root)
    {
        // The barn object is created before any geometry because Wall and the stalls hang their
        // solid parts under its transform.
        var (w, s, e, n) = FarmHouseLayout.Barn;
        var width = e - w;
        var depth = n - s;
        var centre = new Vector3((w + e) / 2f, 0f, (s + n) / 2f);
        var barn = PropObjects.Create("Barn", root, centre);
        var door = FarmHouseLayout.BarnDoorWidth;
        // Width of the front wall on each side of the door. The centre of such a piece lies at
        // (door + side) / 2: with a width of 10 and a door of 4, side is 3 and the centre is 3.5,
        // covering 2 to 5.
        var side = (width - door) / 2f;
        // A plank floor strewn with straw under the roof.
        var mesh = new PropMesh().Box(new Vector3(width - 0.3f, 0.03f, depth - 0.3f), new Vector3(0f, 0.015f, 0f), PropColors.PaleWood.Scale(0.9f));
        for (var k = 0; k < 14; k++)
        {
            // The remainders scatter the straw without a random generator, so the barn looks the
            // same on each build. x stays within -5 to 5 and z within -6 to 2; for k = 1 they give
            // 4 - 5 = -1 and 8 - 6 = 2.
            var at = new Vector3(((k * 37) % 11) - 5f, 0.035f, ((k * 53) % 9) - 6f);
            mesh.Box(new Vector3(1.2f, 0.02f, 0.8f), at, HayGold.Scale(0.95f), k * 29f);
        }

        // This ridge runs front to back, which leaves open triangles above the front and back
        // walls for GableEnds to close.
        Gable(mesh, width, depth, BarnWallHeight, 3f, BarnDark, alongX: false);
        GableEnds(mesh, width, depth, BarnWallHeight, 3f);
        // The beam over the door is only drawn. The doorway has no solid part at any height, since
        // the front wall is made of two separate pieces.
        mesh.Box(new Vector3(door + 0.4f, 0.3f, 0.3f), new Vector3(0f, BarnWallHeight - 0.6f, -depth / 2f), Trim);
        Wall(barn, mesh, new Vector3(0.3f, BarnWallHeight, depth), new Vector3(-width / 2f, 0f, 0f));
        Wall(barn, mesh, new Vector3(0.3f, BarnWallHeight, depth), new Vector3(width / 2f, 0f, 0f));
        Wall(barn, mesh, new Vector3(width, BarnWallHeight, 0.3f), new Vector3(0f, 0f, depth / 2f));
        Wall(barn, mesh, new Vector3(side, BarnWallHeight, 0.3f), new Vector3(-(door + side) / 2f, 0f, -depth / 2f));
        Wall(barn, mesh, new Vector3(side, BarnWallHeight, 0.3f), new Vector3((door + side) / 2f, 0f, -depth / 2f));
        foreach (var x in new[] { -1f, 1f })
        {
            // The sliding doors stand pushed aside in front of the wall, white cross-braced.
            var at = new Vector3(x * (door + side) / 2f, 1.7f, -depth / 2f - 0.22f);
            // The panel's back stays 0.02 m clear of the wall face. Rails and braces are slightly
            // thicker than the panel, so they show on its front; none of it has a solid part.
            mesh.Box(new Vector3(side - 0.2f, 3.4f, 0.1f), at, BarnRed)
                .Box(new Vector3(side - 0.2f, 0.14f, 0.12f), at + new Vector3(0f, 1.62f, 0f), Trim)
                .Box(new Vector3(side - 0.2f, 0.14f, 0.12f), at - new Vector3(0f, 1.62f, 0f), Trim)
                .TiltedBox(new Vector3(0.14f, 4.2f, 0.12f), at, Trim, 0f, 0f, 38f)
                .TiltedBox(new Vector3(0.14f, 4.2f, 0.12f), at, Trim, 0f, 0f, -38f);
        }

        // Stalls under the loft: a closed block (its top is the loft floor), stall doors painted on its front.
        var stallZ = (depth / 2f) - (FarmHouseLayout.StallDepth / 2f) - 0.15f;
        // The stalls object already stands at stallZ, so its solid box needs no z offset. The
        // visible block belongs to the barn's mesh and must add stallZ itself. The extra 0.15 m
        // puts the back of the block against the inner face of the north wall.
        var stalls = PropObjects.Create("Stalls", barn.Transform, new Vector3(0f, 0f, stallZ));
        PropObjects.Solid(stalls, new Vector3(width - 0.3f, StallHeight, FarmHouseLayout.StallDepth), new Vector3(0f, StallHeight / 2f, 0f));
        mesh.Box(new Vector3(width - 0.3f, StallHeight, FarmHouseLayout.StallDepth), new Vector3(0f, StallHeight / 2f, stallZ), PropColors.PaleWood)
            .Box(new Vector3(width - 0.3f, 0.12f, FarmHouseLayout.StallDepth + 0.1f), new Vector3(0f, StallHeight, stallZ), PropColors.DarkWood)
            .Box(new Vector3(width - 0.3f, 0.1f, 0.08f), new Vector3(0f, StallHeight + 0.9f, stallZ - (FarmHouseLayout.StallDepth / 2f)), PropColors.DarkWood);
        for (var k = 0; k < 4; k++)
        {
            // Four doors are spread evenly, the outer ones 1.6 m in from the barn's sides. Each is
            // 2 m wide, so they stay apart only while the barn is wider than 9.2 m.
            var x = (-width / 2f) + 1.6f + (k * ((width - 3.2f) / 3f));
            var face = stallZ - (FarmHouseLayout.StallDepth / 2f) - 0.03f;
            mesh.Box(new Vector3(2f, 1.5f, 0.06f), new Vector3(x, 0.9f, face), PropColors.Wood)
                .TiltedBox(new Vector3(0.1f, 2.2f, 0.04f), new Vector3(x, 0.9f, face - 0.03f), PropColors.DarkWood, 0f, 0f, 50f)
                .Box(new Vector3(2f, 0.1f, 0.05f), new Vector3(x, 1.7f, face - 0.02f), PropColors.DarkWood);
            // The lower bale rests on the floor slab, whose top is 0.06 m above StallHeight: 0.31
            // less half of 0.5 is 0.06. The upper one sits 0.5 m higher and a little askew.
            mesh.Box(new Vector3(1.1f, 0.5f, 0.55f), new Vector3(x, StallHeight + 0.31f, stallZ + 0.6f), HayGold)
                .Box(new Vector3(1.1f, 0.5f, 0.55f), new Vector3(x + 0.2f, StallHeight + 0.81f, stallZ + 0.8f), HayGold.Scale(0.92f));
        }

        // The mesh is turned into its final form here, after the walls, roof, doors and stalls
        // have all added their shapes to it.
        PropObjects.Show(barn, mesh.Build("barn"));
        // The vane is an object of its own, shown as not static, because it turns while the barn's
        // mesh stays still. Its shaft reaches 0.6 m below this point, so it runs into the ridge.
        var vane = PropObjects.Create("Weathervane", barn.Transform, new Vector3(0f, BarnWallHeight + 3.15f, 0f));
        PropObjects.Show(vane, Weathervane.Value, isStatic: false);
        vane.AddComponent<Rotate>();
        return barn;
    }

    /// <summary>
    /// The tower blocks as one closed box 2.6 m wide and 6 m high, so the pet goes round the legs,
    /// not between them. The tank above lies outside that box.
    /// </summary>
    public static SceneObject WaterTower(Transform root)
    {
        var mesh = new PropMesh();
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            mesh.Box(new Vector3(0.22f, 6f, 0.22f), new Vector3(x * 1.1f, 3f, z * 1.1f), PropColors.DarkWood);
        }

        // At 45 degrees a 3.1 m brace covers about 2.2 m across, the distance between two legs.
        // The two sides lean opposite ways. Above, the parts stack without gaps: platform top
        // 6.15, tank 6.15 to 8.75, roof from 8.75.
        mesh.TiltedBox(new Vector3(0.1f, 3.1f, 0.08f), new Vector3(0f, 2f, -1.1f), PropColors.Wood, 0f, 0f, 45f)
            .TiltedBox(new Vector3(0.1f, 3.1f, 0.08f), new Vector3(0f, 2f, 1.1f), PropColors.Wood, 0f, 0f, -45f)
            .Cylinder(1.7f, 0.2f, new Vector3(0f, 6.05f, 0f), PropColors.DarkWood, 10)
            .Cylinder(1.55f, 2.6f, new Vector3(0f, 7.45f, 0f), Tank, 10)
            .Cylinder(1.58f, 0.12f, new Vector3(0f, 6.8f, 0f), PropColors.DarkMetal, 10)
            .Cylinder(1.58f, 0.12f, new Vector3(0f, 8.1f, 0f), PropColors.DarkMetal, 10)
            .Cone(1.8f, 1.2f, new Vector3(0f, 9.35f, 0f), BarnRed, 10);
        return PropObjects.Standing("WaterTower", root, FarmHouseLayout.WaterTower, 20f, mesh.Build("water tower"), new Vector3(2.6f, 6f, 2.6f));
    }

    /// <summary>
    /// The ramp and the eaves reach beyond the solid box, so the pet can walk through the ramp. The
    /// legs end at 0.4 m, where the body starts.
    /// </summary>
    public static SceneObject HenCoop(Transform root)
    {
        var mesh = new PropMesh()
            .Box(new Vector3(2f, 1.1f, 1.5f), new Vector3(0f, 0.95f, 0f), BarnRed)
            .TiltedBox(new Vector3(2.3f, 0.1f, 1f), new Vector3(0f, 1.72f, -0.4f), Roof, 0f, -30f)
            .TiltedBox(new Vector3(2.3f, 0.1f, 1f), new Vector3(0f, 1.72f, 0.4f), Roof, 0f, 30f)
            .Box(new Vector3(0.4f, 0.45f, 0.05f), new Vector3(0.3f, 0.7f, -0.77f), PropColors.DarkWood)
            .TiltedBox(new Vector3(0.4f, 0.05f, 1f), new Vector3(0.3f, 0.25f, -1.15f), PropColors.PaleWood, 0f, -30f)
            .Box(new Vector3(0.35f, 0.3f, 0.05f), new Vector3(-0.5f, 1.05f, -0.77f), Trim);
        foreach (var (x, z) in new[] { (-0.9f, -0.65f), (0.9f, -0.65f), (-0.9f, 0.65f), (0.9f, 0.65f) })
        {
            mesh.Box(new Vector3(0.1f, 0.4f, 0.1f), new Vector3(x, 0.2f, z), PropColors.DarkWood);
        }

        return PropObjects.Standing("HenCoop", root, FarmHouseLayout.HenCoop, 0f, mesh.Build("hen coop"), new Vector3(2f, 1.6f, 1.5f));
    }

    /// <summary>
    /// The solid box covers the stone ring and a little above it, but not the posts, winch or roof.
    /// The water disc rises 0.015 m over the ring so that it is visible on top of the closed
    /// cylinder.
    /// </summary>
    public static SceneObject Well(Transform root)
    {
        var mesh = new PropMesh()
            .Cylinder(0.7f, 0.8f, new Vector3(0f, 0.4f, 0f), PropColors.Stone, 10)
            .Cylinder(0.55f, 0.05f, new Vector3(0f, 0.79f, 0f), PropColors.Water, 10)
            .Box(new Vector3(0.12f, 1.6f, 0.12f), new Vector3(-0.65f, 1.4f, 0f), PropColors.DarkWood)
            .Box(new Vector3(0.12f, 1.6f, 0.12f), new Vector3(0.65f, 1.4f, 0f), PropColors.DarkWood)
            .LyingCylinder(0.08f, 1.3f, new Vector3(0f, 1.7f, 0f), PropColors.Wood)
            .TiltedBox(new Vector3(1.7f, 0.08f, 0.8f), new Vector3(0f, 2.3f, -0.3f), Roof, 0f, -32f)
            .TiltedBox(new Vector3(1.7f, 0.08f, 0.8f), new Vector3(0f, 2.3f, 0.3f), Roof, 0f, 32f)
            .Cylinder(0.14f, 0.2f, new Vector3(0.1f, 1.3f, 0f), PropColors.DarkMetal, 6);
        return PropObjects.Standing("Well", root, FarmHouseLayout.Well, 0f, mesh.Build("well"), new Vector3(1.4f, 0.9f, 1.4f));
    }

    /// <summary>
    /// The mesh and the solid size are both written with the length along x; the 90 degree turn
    /// then lays the trough along z.
    /// </summary>
    public static SceneObject Trough(Transform root)
    {
        var mesh = new PropMesh()
            .Box(new Vector3(2.2f, 0.5f, 0.6f), new Vector3(0f, 0.35f, 0f), PropColors.Wood)
            .Box(new Vector3(2f, 0.05f, 0.45f), new Vector3(0f, 0.57f, 0f), Rgba.FromHex("#C89A4A"))
            .Box(new Vector3(0.12f, 0.15f, 0.7f), new Vector3(-1f, 0.07f, 0f), PropColors.DarkWood)
            .Box(new Vector3(0.12f, 0.15f, 0.7f), new Vector3(1f, 0.07f, 0f), PropColors.DarkWood);
        return PropObjects.Standing("Trough", root, FarmHouseLayout.Trough, 90f, mesh.Build("trough"), new Vector3(2.2f, 0.6f, 0.6f));
    }

    private static readonly Rgba HayGold = Rgba.FromHex("#E9C660");

    /// <summary>
    /// Made on first use and kept for later calls. The shaft stands on the local y axis, so the
    /// vane spins round its own shaft when Rotate turns the object.
    /// </summary>
    private static readonly Lazy<Mesh> Weathervane = new(() => new PropMesh()
        .Cylinder(0.03f, 0.8f, new Vector3(0f, -0.2f, 0f), PropColors.DarkMetal, 5)
        .Box(new Vector3(0.05f, 0.05f, 1f), new Vector3(0f, 0.2f, 0f), PropColors.DarkMetal)
        .Cone(0.1f, 0.22f, new Vector3(0f, 0.2f, 0.55f), PropColors.DarkMetal, 4)
        .Ball(0.14f, new Vector3(0f, 0.4f, -0.05f), PropColors.DarkMetal, new Vector3(0.4f, 1f, 1.4f), 5, 3)
        .Box(new Vector3(0.04f, 0.3f, 0.25f), new Vector3(0f, 0.4f, -0.35f), PropColors.DarkMetal)
        .Build("weathervane"));

    /// <summary>A gable roof over walls of <paramref name="wallHeight"/>, its ridge along x or along z, rising <paramref name="rise"/> metres.</summary>
    private static void Gable(PropMesh mesh, float width, float depth, float wallHeight, float rise, Rgba colour, bool alongX)
    {
        // Half the covered width plus a 0.5 m overhang. Walls 7 m across with a rise of 3 give a
        // span of 4, a slope length of 5 and a pitch of about 36.9 degrees.
        var span = (alongX ? depth : width) / 2f + 0.5f;
        var slope = MathF.Sqrt((span * span) + (rise * rise));
        var pitch = MathF.Atan2(rise, span) * 180f / MathF.PI;
        var length = (alongX ? width : depth) + 0.8f;
        // A panel is placed by its centre, which lies halfway up the rise; the last 0.05 m lifts
        // it clear of the wall tops.
        var y = wallHeight + (rise / 2f) + 0.05f;
        if (alongX)
        {
            // The slopes take opposite pitches so that they meet at the ridge; swapping the signs
            // would turn the roof into a valley.
            mesh.TiltedBox(new Vector3(length, 0.15f, slope), new Vector3(0f, y, -span / 2f), colour, 0f, -pitch)
                .TiltedBox(new Vector3(length, 0.15f, slope), new Vector3(0f, y, span / 2f), colour, 0f, pitch);
        }
        else
        {
            // Same two panels, turned by 90 degrees so that their length runs along z.
            mesh.TiltedBox(new Vector3(length, 0.15f, slope), new Vector3(-span / 2f, y, 0f), colour, 90f, -pitch)
                .TiltedBox(new Vector3(length, 0.15f, slope), new Vector3(span / 2f, y, 0f), colour, 90f, pitch);
        }
    }

    /// <summary>The barn's triangular gable ends above the front and back walls, with a loft hatch in front.</summary>
    private static void GableEnds(PropMesh mesh, float width, float depth, float wallHeight, float rise)
    {
        for (var step = 0; step < 4; step++)
        {
            var h = rise / 4f;
            // The triangle is approximated by four stacked boxes, each as wide as the slope at its
            // middle height: 0.875, 0.625, 0.375 and 0.125 of the width.
            var w = width * (1f - ((step + 0.5f) / 4f));
            foreach (var z in new[] { -depth / 2f, depth / 2f })
            {
                mesh.Box(new Vector3(w, h, 0.3f), new Vector3(0f, wallHeight + ((step + 0.5f) * h), z), BarnRed);
            }
        }

        // Slightly thicker than the gable boxes, so the hatch and its trim stand out from the red
        // wall.
        mesh.Box(new Vector3(1.4f, 1.2f, 0.34f), new Vector3(0f, wallHeight + 0.9f, -depth / 2f), PropColors.DarkWood)
            .Box(new Vector3(1.6f, 0.12f, 0.36f), new Vector3(0f, wallHeight + 1.55f, -depth / 2f), Trim);
    }

    /// <summary>A solid barn wall of <paramref name="size"/> standing at <paramref name="foot"/> (barn space), white trimmed at its corners.</summary>
    private static void Wall(SceneObject barn, PropMesh mesh, Vector3 size, Vector3 foot)
    {
        // One call makes both the solid part and the visible box from the same size, which keeps
        // them in step. The solid part is a child of the barn, while the box goes into the shared
        // mesh at the same foot.
        var wall = PropObjects.Create("Barn wall", barn.Transform, foot);
        PropObjects.Solid(wall, size, new Vector3(0f, size.Y / 2f, 0f));
        mesh.Box(size, foot + new Vector3(0f, size.Y / 2f, 0f), BarnRed)
            .Box(new Vector3(size.X + 0.04f, 0.2f, size.Z + 0.04f), foot + new Vector3(0f, 0.1f, 0f), BarnDark);
    }

    /// <summary>A four-pane window with a white frame on a wall facing along z (turn 90 for a wall facing along x).</summary>
    private static void Window(PropMesh mesh, Vector3 at, float yaw)
    {
        // The layers share one centre and grow thicker from frame to pane to bars, so each shows
        // in front of the one before. The sill's top meets the frame's lower edge, 0.6 m below the
        // centre.
        mesh.Box(new Vector3(1.2f, 1.2f, 0.08f), at, Trim, yaw)
            .Box(new Vector3(1f, 1f, 0.1f), at, Rgba.FromHex("#8FC4E4"), yaw)
            .Box(new Vector3(1.05f, 0.06f, 0.12f), at, Trim, yaw)
            .Box(new Vector3(0.06f, 1.05f, 0.12f), at, Trim, yaw)
            .Box(new Vector3(1.4f, 0.1f, 0.2f), at - new Vector3(0f, 0.65f, 0f), Trim, yaw);
    }
}
