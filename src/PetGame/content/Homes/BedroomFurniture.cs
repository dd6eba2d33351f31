/*
 * Builds beds, wardrobes, nightstands and desks as standing props. Pieces that vary get their mesh
 * from a PropCache keyed by what varies, while the fixed ones use a Lazy mesh shared by all
 * copies. Each public method picks the mesh and passes it to PropObjects.Standing with a box size
 * that is typed separately, so mesh and box must be kept in step.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Homes;

/// <summary>The bedroom's furniture (metres, headboard at -z at yaw 0): beds with quilts and pillows, wardrobes, bedside tables and a desk.</summary>
public static class BedroomFurniture
{
    /// <summary>
    /// The key holds all that changes a bed's shape or colour. A new option must join the key, or
    /// beds that differ in it would ask for the same entry.
    /// </summary>
    private static readonly PropCache<(Rgba Quilt, bool Double), Mesh> Beds = new(key =>
    {
        // This is the mattress width; the frame adds 0.1 m, giving the 1.7 and 1.1 m that Bed
        // repeats in its box size.
        var width = key.Double ? 1.6f : 1f;
        var mesh = new PropMesh()
            .Box(new Vector3(width + 0.1f, 0.3f, 2.1f), new Vector3(0f, 0.2f, 0f), PropColors.Wood)
            .Box(new Vector3(width + 0.1f, 1f, 0.1f), new Vector3(0f, 0.5f, -1.05f), PropColors.DarkWood)
            .Box(new Vector3(width, 0.2f, 1.95f), new Vector3(0f, 0.45f, 0f), PropColors.White)
            .Box(new Vector3(width + 0.06f, 0.08f, 1.4f), new Vector3(0f, 0.58f, 0.3f), key.Quilt)
            .Box(new Vector3(width + 0.08f, 0.3f, 1.4f), new Vector3(0f, 0.42f, 0.3f), key.Quilt.Scale(0.9f));
        // Double pillows, 0.6 m wide, cover x -0.7 to -0.1 and 0.1 to 0.7, inside the mattress's ±
        // 0.8 with a gap of 0.2. The single one covers ± 0.3 of ± 0.5.
        var pillows = key.Double ? new[] { -0.4f, 0.4f } : [0f];
        foreach (var x in pillows)
        {
            // The pillow's underside, 0.62 - 0.07 = 0.55 m, rests on the mattress top. Its front
            // edge at z -0.57 stays clear of the quilt, which starts at -0.4. The result of Box is
            // dropped, so this relies on Box adding to the mesh itself.
            mesh.Box(new Vector3(0.6f, 0.14f, 0.36f), new Vector3(x, 0.62f, -0.75f), PropColors.Cream);
        }

        return mesh.Build("bed");
    });

    /// <summary>
    /// The door line and the top board are scaled from the key colour, so one colour sets the whole
    /// look apart from the handles.
    /// </summary>
    private static readonly PropCache<Rgba, Mesh> Wardrobes = new(colour => new PropMesh()
        .Box(new Vector3(1.4f, 2.1f, 0.6f), new Vector3(0f, 1.05f, 0f), colour)
        .Box(new Vector3(0.02f, 1.9f, 0.02f), new Vector3(0f, 1.05f, 0.3f), colour.Scale(0.7f))
        .Box(new Vector3(0.04f, 0.25f, 0.04f), new Vector3(-0.08f, 1.1f, 0.32f), PropColors.DarkMetal)
        .Box(new Vector3(0.04f, 0.25f, 0.04f), new Vector3(0.08f, 1.1f, 0.32f), PropColors.DarkMetal)
        .Box(new Vector3(1.46f, 0.06f, 0.64f), new Vector3(0f, 2.13f, 0f), colour.Scale(0.85f))
        .Build("wardrobe"));

    private static readonly Lazy<Mesh> NightstandMesh = new(() => new PropMesh()
        .Box(new Vector3(0.5f, 0.5f, 0.45f), new Vector3(0f, 0.25f, 0f), PropColors.PaleWood)
        .Box(new Vector3(0.42f, 0.16f, 0.02f), new Vector3(0f, 0.35f, 0.23f), PropColors.Wood)
        .Box(new Vector3(0.06f, 0.03f, 0.03f), new Vector3(0f, 0.35f, 0.25f), PropColors.DarkMetal)
        .Build("nightstand"));

    /// <summary>
    /// The drawer block and the side panel leave knee room from x -0.575 to 0.175, which is 0.75 m.
    /// </summary>
    private static readonly Lazy<Mesh> DeskMesh = new(() => new PropMesh()
        .Box(new Vector3(1.3f, 0.05f, 0.65f), new Vector3(0f, 0.74f, 0f), PropColors.PaleWood)
        .Box(new Vector3(0.45f, 0.72f, 0.6f), new Vector3(0.4f, 0.36f, 0f), PropColors.PaleWood.Scale(0.9f))
        .Box(new Vector3(0.05f, 0.72f, 0.6f), new Vector3(-0.6f, 0.36f, 0f), PropColors.PaleWood.Scale(0.9f))
        .Box(new Vector3(0.5f, 0.32f, 0.03f), new Vector3(-0.15f, 0.95f, -0.2f), PropColors.DarkMetal)
        .Box(new Vector3(0.45f, 0.02f, 0.15f), new Vector3(-0.15f, 0.78f, 0.05f), PropColors.Stone)
        .Build("desk"));

    /// <summary>
    /// The box is 0.65 m high, about the level of the bedding, so the headboard, which reaches 1 m,
    /// rises above it.
    /// </summary>
    public static SceneObject Bed(Transform root, Vector3 at, float yaw, Rgba quilt, bool isDouble = true) =>
        PropObjects.Standing("Bed", root, at, yaw, Beds.Get((quilt, isDouble)), new Vector3(isDouble ? 1.7f : 1.1f, 0.65f, 2.1f));

    /// <summary>
    /// The box leaves out the handles, which reach z 0.34, and the top board's overhang.
    /// </summary>
    public static SceneObject Wardrobe(Transform root, Vector3 at, float yaw, Rgba colour) =>
        PropObjects.Standing("Wardrobe", root, at, yaw, Wardrobes.Get(colour), new Vector3(1.4f, 2.1f, 0.6f));

    public static SceneObject Nightstand(Transform root, Vector3 at, float yaw) =>
        PropObjects.Standing("Nightstand", root, at, yaw, NightstandMesh.Value, new Vector3(0.5f, 0.5f, 0.45f));

    /// <summary>
    /// The height of 0.77 m covers the desk top only; the screen reaches 1.11 m.
    /// </summary>
    public static SceneObject Desk(Transform root, Vector3 at, float yaw) =>
        PropObjects.Standing("Desk", root, at, yaw, DeskMesh.Value, new Vector3(1.3f, 0.77f, 0.65f));
}
