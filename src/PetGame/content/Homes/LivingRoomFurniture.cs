/*
 * Builds living room props from meshes made on first use: fixed designs are Lazy, while those that
 * vary in colour or shape come from caches keyed by just those values. Most methods pass the mesh
 * and a box size to PropObjects.Standing, which makes the piece solid; the rug is only created and
 * shown. The floor lamp is put together from a stand, a separate shade with a glowing material,
 * and a point light from HomeLighting. Box sizes are simple outlines written apart from the
 * meshes, so both need changing when a piece is resized.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Homes;

/// <summary>
/// The living room's furniture, each solid where it stands (metres, facing +z at yaw 0): sofas and
/// armchairs, a low coffee table, bookshelves of books and plates, rugs,
/// floor lamps that light the room, and potted plants.
/// </summary>
public static class LivingRoomFurniture
{
    /// <summary>Height of the coffee table's top: small breakables stand on it.</summary>
    public const float CoffeeTableTop = 0.42f;

    /// <summary>
    /// Seat, arms and cushions come from one colour: arms darkened to 0.85, cushions a quarter of
    /// the way to white. The cushions leave 0.05 m between them and end at 0.975, just short of the
    /// arms' inner faces at 0.99.
    /// </summary>
    private static readonly PropCache<Rgba, Mesh> Sofas = new(colour => new PropMesh()
        .Box(new Vector3(2.2f, 0.42f, 0.9f), new Vector3(0f, 0.29f, 0f), colour)
        .Box(new Vector3(2.2f, 0.55f, 0.24f), new Vector3(0f, 0.72f, -0.33f), colour)
        .Box(new Vector3(0.22f, 0.62f, 0.9f), new Vector3(-1.1f, 0.31f, 0f), colour.Scale(0.85f))
        .Box(new Vector3(0.22f, 0.62f, 0.9f), new Vector3(1.1f, 0.31f, 0f), colour.Scale(0.85f))
        .Box(new Vector3(0.95f, 0.14f, 0.66f), new Vector3(-0.5f, 0.56f, 0.08f), colour.Lerp(Rgba.White, 0.25f))
        .Box(new Vector3(0.95f, 0.14f, 0.66f), new Vector3(0.5f, 0.56f, 0.08f), colour.Lerp(Rgba.White, 0.25f))
        .Box(new Vector3(2.2f, 0.08f, 0.9f), new Vector3(0f, 0.04f, 0f), PropColors.DarkWood)
        .Build("sofa"));

    /// <summary>
    /// There is no plinth here: the seat starts at y 0.08 and the arms, which reach the floor,
    /// carry it.
    /// </summary>
    private static readonly PropCache<Rgba, Mesh> Armchairs = new(colour => new PropMesh()
        .Box(new Vector3(0.9f, 0.42f, 0.85f), new Vector3(0f, 0.29f, 0f), colour)
        .Box(new Vector3(0.9f, 0.55f, 0.22f), new Vector3(0f, 0.72f, -0.32f), colour)
        .Box(new Vector3(0.18f, 0.6f, 0.85f), new Vector3(-0.45f, 0.3f, 0f), colour.Scale(0.85f))
        .Box(new Vector3(0.18f, 0.6f, 0.85f), new Vector3(0.45f, 0.3f, 0f), colour.Scale(0.85f))
        .Box(new Vector3(0.6f, 0.12f, 0.6f), new Vector3(0f, 0.56f, 0.06f), colour.Lerp(Rgba.White, 0.25f))
        .Build("armchair"));

    /// <summary>
    /// The top is centred half its thickness below CoffeeTableTop, so its upper face is at exactly
    /// that height. The solid box uses the same constant, so things put there rest on what is seen.
    /// </summary>
    private static readonly Lazy<Mesh> CoffeeTableMesh = new(() =>
    {
        var mesh = new PropMesh().Box(new Vector3(1.3f, 0.07f, 0.7f), new Vector3(0f, CoffeeTableTop - 0.035f, 0f), PropColors.Wood)
            .Box(new Vector3(1.1f, 0.04f, 0.5f), new Vector3(0f, 0.12f, 0f), PropColors.DarkWood);
        foreach (var (x, z) in new[] { (-0.58f, -0.28f), (0.58f, -0.28f), (-0.58f, 0.28f), (0.58f, 0.28f) })
        {
            mesh.Box(new Vector3(0.07f, CoffeeTableTop, 0.07f), new Vector3(x, CoffeeTableTop / 2f, z), PropColors.DarkWood);
        }

        return mesh.Build("coffee table");
    });

    /// <summary>
    /// Fills the shelves by arithmetic on the book and shelf numbers, with no randomness, so the
    /// result is the same on each run and all bookcases look alike.
    /// </summary>
    private static readonly Lazy<Mesh> ShelfMesh = new(() =>
    {
        var mesh = new PropMesh()
            .Box(new Vector3(0.06f, 2f, 0.4f), new Vector3(-0.77f, 1f, 0f), PropColors.DarkWood)
            .Box(new Vector3(0.06f, 2f, 0.4f), new Vector3(0.77f, 1f, 0f), PropColors.DarkWood)
            .Box(new Vector3(1.6f, 2f, 0.04f), new Vector3(0f, 1f, -0.18f), PropColors.Wood.Scale(0.8f));
        for (var shelf = 0; shelf < 5; shelf++)
        {
            // Boards lie at 0.05, 0.52, 0.99, 1.46 and 1.93, the last just under the 2 m sides.
            var y = 0.05f + (shelf * 0.47f);
            mesh.Box(new Vector3(1.5f, 0.05f, 0.38f), new Vector3(0f, y, 0f), PropColors.DarkWood);
            // The top board stays empty, as books on it would stand above the sides.
            if (shelf == 4)
            {
                continue;
            }

            // Books of bright spines, and on every other shelf a row of plates standing on edge.
            var x = -0.68f;
            // Ends by position and not by count, so each pass must move x to the right or the loop
            // would not finish. The last book starts before 0.6 and is at most 0.105 wide, so it
            // ends before the side's inner face at 0.74.
            for (var book = 0; x < 0.6f; book++)
            {
                // The remainder gives four widths from 0.06 to 0.105. On shelf 0 they run 0.06,
                // 0.105, 0.09, 0.075 and repeat, which fits 14 books.
                var width = 0.06f + ((book * 7 + shelf * 3) % 4 * 0.015f);
                // Three heights, 0.26, 0.30 and 0.34. The tallest leaves 0.08 m below the next
                // board.
                var height = 0.26f + ((book * 5 + shelf) % 3 * 0.04f);
                // Shelves 1 and 3 switch to plates past the middle: eight books bring x to 0.06,
                // then six plates follow at steps of 0.1.
                if (shelf % 2 == 1 && x > 0.05f)
                {
                    // With a radius of 0.15 and its centre 0.17 above the board's middle, a
                    // plate's rim dips just into the board's upper face, so it looks stood on it.
                    mesh.LyingCylinder(0.15f, 0.02f, new Vector3(x + 0.08f, y + 0.17f, 0f), PropColors.White, 90f, 10);
                    x += 0.1f;
                    continue;
                }

                // Adding the shelf number shifts the colours by one per shelf, so the spines don't
                // line up in columns of one colour.
                mesh.Box(new Vector3(width, height, 0.26f), new Vector3(x + (width / 2f), y + 0.025f + (height / 2f), 0.02f), PropColors.BrightAt(book + shelf));
                x += width + 0.01f;
            }
        }

        return mesh.Build("bookshelf");
    });

    /// <summary>
    /// The inner panel's top is at 0.0245 against 0.02 for the outer one. Level faces would flicker
    /// through each other.
    /// </summary>
    private static readonly PropCache<(Rgba Outer, Rgba Inner, bool Round), Mesh> Rugs = new(key => key.Round
        ? new PropMesh().Cylinder(1.5f, 0.02f, new Vector3(0f, 0.01f, 0f), key.Outer, 16).Cylinder(1.1f, 0.025f, new Vector3(0f, 0.012f, 0f), key.Inner, 16).Build("round rug")
        : new PropMesh().Box(new Vector3(3.2f, 0.02f, 2.2f), new Vector3(0f, 0.01f, 0f), key.Outer).Box(new Vector3(2.7f, 0.025f, 1.7f), new Vector3(0f, 0.012f, 0f), key.Inner).Build("rug"));

    /// <summary>
    /// The pole ends at 1.53, inside the shade, which starts at 1.44, so its tip is hidden.
    /// </summary>
    private static readonly Lazy<Mesh> FloorLampStand = new(() => new PropMesh()
        .Cylinder(0.22f, 0.05f, new Vector3(0f, 0.025f, 0f), PropColors.DarkMetal, 8)
        .Cylinder(0.03f, 1.5f, new Vector3(0f, 0.78f, 0f), PropColors.DarkMetal, 6)
        .Build("floor lamp"));

    /// <summary>
    /// Modelled at its full height above the floor, so the shade object needs no offset from the
    /// lamp.
    /// </summary>
    private static readonly Lazy<Mesh> FloorLampShade = new(() => new PropMesh()
        .Cylinder(0.26f, 0.36f, new Vector3(0f, 1.62f, 0f), PropColors.Cream, 8)
        .Build("lamp shade"));

    /// <summary>
    /// The soil disc shows 0.02 m above the pot's rim, and the trunk ends inside the large ball of
    /// leaves.
    /// </summary>
    private static readonly Lazy<Mesh> PlantMesh = new(() => new PropMesh()
        .Cylinder(0.24f, 0.45f, new Vector3(0f, 0.225f, 0f), PropColors.White, 8)
        .Cylinder(0.2f, 0.04f, new Vector3(0f, 0.45f, 0f), PropColors.Soil, 8)
        .Cylinder(0.03f, 0.6f, new Vector3(0f, 0.75f, 0f), PropColors.Bark, 5)
        .Ball(0.42f, new Vector3(0f, 1.15f, 0f), PropColors.Leaf, new Vector3(1f, 1.1f, 1f), 7, 4)
        .Ball(0.3f, new Vector3(0.22f, 0.95f, 0.1f), PropColors.DarkLeaf, null, 6, 3)
        .Ball(0.28f, new Vector3(-0.2f, 1.35f, -0.1f), PropColors.LightLeaf, null, 6, 3)
        .Build("house plant"));

    /// <summary>
    /// The box is a little smaller than the mesh, which is 2.42 m wide over the arms and 0.995 m
    /// high at the back.
    /// </summary>
    public static SceneObject Sofa(Transform root, Vector3 at, float yaw, Rgba colour) =>
        PropObjects.Standing("Sofa", root, at, yaw, Sofas.Get(colour), new Vector3(2.4f, 0.95f, 0.9f));

    public static SceneObject Armchair(Transform root, Vector3 at, float yaw, Rgba colour) =>
        PropObjects.Standing("Armchair", root, at, yaw, Armchairs.Get(colour), new Vector3(1.05f, 0.95f, 0.85f));

    public static SceneObject CoffeeTable(Transform root, Vector3 at, float yaw) =>
        PropObjects.Standing("CoffeeTable", root, at, yaw, CoffeeTableMesh.Value, new Vector3(1.3f, CoffeeTableTop, 0.7f));

    public static SceneObject Bookshelf(Transform root, Vector3 at, float yaw) =>
        PropObjects.Standing("Bookshelf", root, at, yaw, ShelfMesh.Value, new Vector3(1.6f, 2f, 0.42f));

    /// <summary>A flat rug: no collider, it lies on the floor.</summary>
    public static SceneObject Rug(Transform root, Vector3 at, float yaw, Rgba outer, Rgba inner, bool round = false)
    {
        // With no solid box a pet or a chair stands on the floor beneath, and the rug's 0.02 m
        // edge is no step.
        var rug = PropObjects.Create("Rug", root, at, yaw);
        PropObjects.Show(rug, Rugs.Get((outer, inner, round)), castShadows: false);
        return rug;
    }

    /// <summary>A standing lamp whose warm shade glows and lights the room round it.</summary>
    public static SceneObject FloorLamp(Transform root, Vector3 at, Rgba light)
    {
        var lamp = PropObjects.Standing("FloorLamp", root, at, 0f, FloorLampStand.Value, new Vector3(0.4f, 1.8f, 0.4f));
        // The shade is an object of its own because it is shown with the glowing material, while
        // the stand keeps the default one. As a child it moves with the lamp.
        var shade = new SceneObject("Shade", lamp.Transform);
        PropObjects.Show(shade, FloorLampShade.Value, HomeMaterials.LampGlow, castShadows: false);
        // The position is relative to the lamp and falls inside the shade, which spans 1.44 to
        // 1.80. Range and strength are left at the defaults, 7 m and 0.9.
        HomeLighting.Lamp(lamp.Transform, new Vector3(0f, 1.7f, 0f), light);
        return lamp;
    }

    /// <summary>A potted plant, solid up to the top of its leaves (1.6 m) and a little wider than its pot.</summary>
    public static SceneObject Plant(Transform root, Vector3 at) =>
        PropObjects.Standing("HousePlant", root, at, 0f, PlantMesh.Value, new Vector3(0.6f, 1.6f, 0.6f));
}
