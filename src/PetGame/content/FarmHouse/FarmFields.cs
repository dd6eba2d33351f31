/*
 * Lays out the farm's ground cover, crops, pond and distant backdrop, and makes the scarecrow.
 * Build places the flat things through Flat, which shows a mesh without giving it a solid part, so
 * the pet runs straight through the crops. The field, patch and pond meshes are lazy: each is
 * generated on first use from FarmHouseLayout and then kept. Their points are already in farm
 * coordinates, so their objects sit at the root's origin. Thin layers are set at slightly
 * different heights, and that order decides which one is seen where they overlap.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using static PetGame.Content.FarmHouse.FarmHousePalette;

namespace PetGame.Content.FarmHouse;

/// <summary>
/// What grows and lies on the farm's ground: the corn and wheat fields, the vegetable patch, the
/// pumpkin patch, the pond with its reeds, the dirt yard and tracks (all flat or without a
/// collider, so the pet runs through the crops), the scarecrow, and the hills and woods beyond the
/// fence.
/// </summary>
public static class FarmFields
{
    /// <summary>
    /// The yard's top lies at 0.022 m, while the tracks are placed at 0.006 m. Keep such small
    /// differences when moving things: two surfaces at the same height would flicker.
    /// </summary>
    public static void Build(Transform root)
    {
        Flat(root, "Farmyard", new PropMesh().Cylinder(10f, 0.02f, new Vector3(0f, 0.012f, -1f), Yard, 16).Build("farmyard"));
        PathProp.Build(root, new Vector3(0f, 0.006f, FarmHouseLayout.South + 0.5f), new Vector3(0f, 0.006f, -8f), 3.4f, Track, TrackKerb);
        PathProp.Build(root, new Vector3(5f, 0.006f, 4f), new Vector3(16f, 0.006f, 11.6f), 3f, Track, TrackKerb);
        PathProp.Build(root, new Vector3(-5f, 0.006f, 4f), new Vector3(-18f, 0.006f, 11.4f), 2.4f, Track, TrackKerb);
        Flat(root, "Corn field", CornMesh.Value);
        Flat(root, "Wheat field", WheatMesh.Value);
        Flat(root, "Vegetable patch", VegetableMesh.Value);
        // The soil covers x 0 to 8 and z -25.5 to -14.5. These numbers stand here and not in the
        // layout, so moving the patch also means moving the pumpkins' spots in
        // FarmHouseBreakables.
        Flat(root, "Pumpkin patch", new PropMesh().Box(new Vector3(8f, 0.04f, 11f), new Vector3(4f, 0.02f, -20f), Soil).Build("pumpkin patch"));
        // A ball of radius 3.2 squashed to a hundredth of its height makes a puddle about 0.03 m
        // high with a softly rounded edge.
        Flat(root, "Pig mud", new PropMesh().Ball(3.2f, FarmHouseLayout.PigMud, Mud, new Vector3(1f, 0.01f, 0.8f), 10, 2).Build("pig mud"));
        Flat(root, "Pond", PondMesh.Value);
        // The hills go into a new mesh and the woods are added to that same mesh, so the whole
        // backdrop is shown as one object.
        BackdropProp.Build(root, "Backdrop", BackdropProp.Woods(BackdropProp.Hills(new PropMesh(), 70f, Meadow, Grass.Scale(0.9f)), 38f, 40).Build("farm backdrop"));
    }

    /// <summary>The scarecrow in the wheat: a post, arms spread on a cross bar, a sack head with a straw hat.</summary>
    public static SceneObject Scarecrow(Transform root)
    {
        // The eyes sit at positive z, just breaking the surface of the head, so that is the side
        // the scarecrow faces before its turn of 20 degrees.
        var mesh = new PropMesh()
            .Box(new Vector3(0.12f, 1.9f, 0.12f), new Vector3(0f, 0.95f, 0f), PropColors.DarkWood)
            .Box(new Vector3(1.6f, 0.1f, 0.1f), new Vector3(0f, 1.45f, 0f), PropColors.DarkWood)
            .Box(new Vector3(0.55f, 0.6f, 0.3f), new Vector3(0f, 1.3f, 0f), Rgba.FromHex("#4A78B8"))
            .Box(new Vector3(1.5f, 0.2f, 0.22f), new Vector3(0f, 1.47f, 0f), Rgba.FromHex("#D8503A"))
            .Ball(0.1f, new Vector3(0.82f, 1.45f, 0f), Wheat, null, 5, 3)
            .Ball(0.1f, new Vector3(-0.82f, 1.45f, 0f), Wheat, null, 5, 3)
            .Ball(0.22f, new Vector3(0f, 1.85f, 0f), Rgba.FromHex("#D9BE8A"), null, 6, 4)
            .Box(new Vector3(0.06f, 0.06f, 0.02f), new Vector3(0.08f, 1.9f, 0.21f), PropColors.DarkMetal)
            .Box(new Vector3(0.06f, 0.06f, 0.02f), new Vector3(-0.08f, 1.9f, 0.21f), PropColors.DarkMetal)
            .Cylinder(0.42f, 0.04f, new Vector3(0f, 2.02f, 0f), Wheat, 8)
            .Cone(0.24f, 0.26f, new Vector3(0f, 2.16f, 0f), Wheat, 8)
            .Build("scarecrow");
        // Unlike the crops around it, the scarecrow is solid, but only round the post and body;
        // the outstretched arms reach past the box and do not block.
        return PropObjects.Standing("Scarecrow", root, FarmHouseLayout.Scarecrow, 20f, mesh, new Vector3(0.5f, 1.9f, 0.5f));
    }

    /// <summary>
    /// Shadows are switched off because these things lie on or close to the ground.
    /// </summary>
    private static void Flat(Transform root, string name, Mesh mesh)
    {
        var ground = PropObjects.Create(name, root, Vector3.Zero);
        PropObjects.Show(ground, mesh, castShadows: false);
    }

    /// <summary>Rows of corn across the corn field: each plant a stalk, two leaves and a cob.</summary>
    private static readonly Lazy<Mesh> CornMesh = new(() =>
    {
        var (w, s, e, n) = FarmHouseLayout.CornField;
        var mesh = new PropMesh().Box(new Vector3(e - w, 0.03f, n - s), new Vector3((w + e) / 2f, 0.015f, (s + n) / 2f), Soil);
        var k = 0;
        // Planting starts 0.8 m inside the west and south edges and stops before the far ones, so
        // a field smaller than that has soil but no plants.
        for (var x = w + 0.8f; x < e; x += 1.6f)
        {
            for (var z = s + 0.8f; z < n; z += 1.5f)
            {
                // Heights repeat as 1.3, 1.5 and 1.7 m from plant to plant. k is raised within
                // this line, so the leaf angle below uses the next number: the first plant is 1.3
                // m high with its leaf turned by 37 degrees.
                var height = 1.3f + (0.2f * ((k++ * 7) % 3));
                // The cone is centred at half its height to stand on the ground. A single 0.6 m
                // strip passes through the stalk and so gives a leaf on either side.
                mesh.Cone(0.28f, height, new Vector3(x, height / 2f, z), Corn, 5)
                    .Box(new Vector3(0.6f, 0.05f, 0.14f), new Vector3(x, height * 0.45f, z), Corn.Scale(0.9f), k * 37f)
                    .Ball(0.07f, new Vector3(x + 0.12f, height * 0.6f, z), CornCob, new Vector3(1f, 2f, 1f), 5, 3);
            }
        }

        return mesh.Build("corn field");
    });

    /// <summary>The wheat field: long golden rows with ears along their tops.</summary>
    private static readonly Lazy<Mesh> WheatMesh = new(() =>
    {
        var (w, s, e, n) = FarmHouseLayout.WheatField;
        var mesh = new PropMesh().Box(new Vector3(e - w, 0.03f, n - s), new Vector3((w + e) / 2f, 0.015f, (s + n) / 2f), Soil.Scale(1.1f));
        // Each row is one long box, not single plants. Rows are 0.7 m wide and 1.2 m apart,
        // leaving 0.5 m of soil between them.
        for (var x = w + 0.6f; x < e; x += 1.2f)
        {
            // The rows end half a metre short of the field's edges. The paler ears start at 0.54
            // m, just inside the 0.555 m top of the stalks, so no gap shows.
            mesh.Box(new Vector3(0.7f, 0.55f, n - s - 1f), new Vector3(x, 0.28f, (s + n) / 2f), Wheat)
                .Box(new Vector3(0.5f, 0.12f, n - s - 1.2f), new Vector3(x, 0.6f, (s + n) / 2f), Wheat.Scale(1.06f));
        }

        return mesh.Build("wheat field");
    });

    /// <summary>The vegetable patch: raised soil beds of cabbages, carrots and lettuce between plank paths.</summary>
    private static readonly Lazy<Mesh> VegetableMesh = new(() =>
    {
        var (w, s, e, n) = FarmHouseLayout.VegetablePatch;
        var mesh = new PropMesh().Box(new Vector3(e - w, 0.02f, n - s), new Vector3((w + e) / 2f, 0.01f, (s + n) / 2f), PropColors.PaleWood.Scale(0.85f));
        var bed = 0;
        // Beds are 1.1 m deep and repeat every 2 m, which leaves 0.9 m of planks to walk on
        // between them.
        for (var z = s + 1f; z < n; z += 2f)
        {
            mesh.Box(new Vector3(e - w - 1f, 0.12f, 1.1f), new Vector3((w + e) / 2f, 0.06f, z), Soil);
            for (var x = w + 1f; x < e - 0.5f; x += 0.9f)
            {
                var at = new Vector3(x, 0.18f, z);
                // The crop depends on the bed, not the plant: bed 0 gets cabbages, 1 carrots, 2
                // lettuce, and bed 3 starts over with cabbages.
                switch (bed % 3)
                {
                    case 0:
                        mesh.Ball(0.26f, at, Cabbage, new Vector3(1f, 0.7f, 1f), 6, 3);
                        break;
                    case 1:
                        // The tall green cone is the carrot's leaves; the small orange one pokes
                        // about 0.09 m out of the soil, whose top is at 0.12 m.
                        mesh.Cone(0.1f, 0.3f, at + new Vector3(0f, 0.1f, 0f), PropColors.Leaf, 4).Cone(0.06f, 0.1f, at - new Vector3(0f, 0.02f, 0f), Carrot, 4);
                        break;
                    default:
                        mesh.Ball(0.2f, at, PropColors.LightLeaf, new Vector3(1f, 0.6f, 1f), 6, 3);
                        break;
                }
            }

            // Counted once the whole row is planted, so a row never mixes crops.
            bed++;
        }

        return mesh.Build("vegetable patch");
    });

    /// <summary>The pond: open water in a ring of stones, reeds on its north bank and lily pads.</summary>
    private static readonly Lazy<Mesh> PondMesh = new(() =>
    {
        var at = FarmHouseLayout.Pond;
        var r = FarmHouseLayout.PondRadius;
        // The water's top at 0.035 m lies above the soil's at 0.02 m, so the wider soil disc shows
        // only as a bank round it.
        var mesh = new PropMesh()
            .Cylinder(r + 0.5f, 0.02f, at + new Vector3(0f, 0.01f, 0f), PropColors.Soil, 14)
            .Cylinder(r, 0.03f, at + new Vector3(0f, 0.02f, 0f), Pond, 14);
        for (var k = 0; k < 16; k++)
        {
            var angle = k * MathF.Tau / 16f;
            // Sine gives x and cosine gives z, so angle 0 points north. Sixteen stones go once
            // round the water's edge in three repeating sizes, 0.3, 0.38 and 0.46.
            mesh.Ball(0.3f + (0.08f * (k % 3)), at + new Vector3(MathF.Sin(angle) * (r + 0.3f), 0.08f, MathF.Cos(angle) * (r + 0.3f)), PropColors.Stone, new Vector3(1f, 0.5f, 1f), 5, 3);
        }

        for (var k = 0; k < 9; k++)
        {
            // The angles run from -1 to 1 radian, about 57 degrees either side of north, which
            // keeps the reeds on that bank and just inside the water.
            var angle = -1f + (k * 0.25f);
            var reed = at + new Vector3(MathF.Sin(angle) * (r - 0.4f), 0.5f, MathF.Cos(angle) * (r - 0.4f));
            mesh.Cylinder(0.04f, 1f, reed, Reed, 4).Cylinder(0.07f, 0.25f, reed + new Vector3(0f, 0.45f, 0f), PropColors.DarkWood, 4);
        }

        // Offsets from the middle of the pond. The farthest pad reaches about 2.9 m out, so a
        // smaller pond would leave it lying on the stones.
        foreach (var (x, z) in new[] { (-1.5f, -1f), (1f, 1.8f), (2f, -1.5f), (-0.5f, 2.5f) })
        {
            mesh.Cylinder(0.35f, 0.02f, at + new Vector3(x, 0.045f, z), PropColors.Leaf, 7);
        }

        return mesh.Build("pond");
    });
}
