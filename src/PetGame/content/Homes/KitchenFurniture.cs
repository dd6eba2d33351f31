/*
 * Builds kitchen props whose looks are one merged mesh each and whose solid shape is a plain box
 * passed to PropObjects.Standing. Stove and table have one shared mesh apiece, while counters and
 * chairs look theirs up in a cache by what varies, such as length and colour. Counters and stove
 * take their height and depth from the same two constants, so they line up when stood side by
 * side. The mesh and the box are written separately, so a change to one has to be carried over to
 * the other by hand.
 */
using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Content.Props;
using PetGame.Pet;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Homes;

/// <summary>
/// The kitchen's furniture (metres, facing +z at yaw 0): runs of counters with pots, cups and a
/// sink on the worktop, a hot stove whose burning hob scorches the pet ("PickObjectsFire"), a
/// dining table and its chairs.
/// </summary>
public static class KitchenFurniture
{
    /// <summary>
    /// Top face of the worktop, not its middle: the slab is 0.05 m thick and centred 0.025 lower.
    /// What stands on it is placed at this height plus half its own height.
    /// </summary>
    public const float CounterHeight = 0.9f;
    /// <summary>
    /// Front to back, centred on z 0, so the front is at 0.31 and the back at -0.31.
    /// </summary>
    private const float CounterDepth = 0.62f;

    /// <summary>
    /// The key must hold all that shapes the mesh; anything new that CounterMesh depends on has to
    /// join it, or runs that differ would share a key.
    /// </summary>
    private static readonly PropCache<(int Units, Rgba Front), Mesh> Counters = new(key => CounterMesh(key.Units, key.Front));

    /// <summary>
    /// The top plate ends at 0.93 and the rings at 0.945. The pot, 0.14 m in radius, covers the
    /// 0.11 m ring at the back left, so the lit ring at the front right is the one in plain view.
    /// </summary>
    private static readonly Lazy<Mesh> StoveMesh = new(() => new PropMesh()
        .Box(new Vector3(0.7f, CounterHeight, CounterDepth), new Vector3(0f, CounterHeight / 2f, 0f), PropColors.White)
        .Box(new Vector3(0.56f, 0.36f, 0.02f), new Vector3(0f, 0.38f, 0.31f), PropColors.DarkMetal)
        .Box(new Vector3(0.7f, 0.03f, CounterDepth), new Vector3(0f, CounterHeight + 0.015f, 0f), PropColors.DarkMetal)
        .Cylinder(0.11f, 0.02f, new Vector3(-0.16f, CounterHeight + 0.035f, -0.12f), Rgba.FromHex("#FF5A1F"), 10)
        .Cylinder(0.11f, 0.02f, new Vector3(0.16f, CounterHeight + 0.035f, 0.12f), Rgba.FromHex("#FF8A3D"), 10)
        .Cylinder(0.09f, 0.02f, new Vector3(0.16f, CounterHeight + 0.035f, -0.12f), Rgba.FromHex("#3A2E2E"), 10)
        .Cylinder(0.09f, 0.02f, new Vector3(-0.16f, CounterHeight + 0.035f, 0.12f), Rgba.FromHex("#3A2E2E"), 10)
        .Cylinder(0.14f, 0.16f, new Vector3(-0.16f, CounterHeight + 0.12f, -0.12f), PropColors.Red, 10)
        .Build("stove"));

    /// <summary>
    /// The board spans y 0.72 to 0.78. The legs stop at 0.75, inside it, so their ends are hidden,
    /// and the crockery starts at 0.78.
    /// </summary>
    private static readonly Lazy<Mesh> TableMesh = new(() =>
    {
        var mesh = new PropMesh().Box(new Vector3(1.8f, 0.06f, 1f), new Vector3(0f, 0.75f, 0f), PropColors.Wood)
            .Box(new Vector3(1.2f, 0.01f, 0.35f), new Vector3(0f, 0.785f, 0f), PropColors.Cream);
        foreach (var (x, z) in new[] { (-0.82f, -0.42f), (0.82f, -0.42f), (-0.82f, 0.42f), (0.82f, 0.42f) })
        {
            mesh.Box(new Vector3(0.08f, 0.75f, 0.08f), new Vector3(x, 0.375f, z), PropColors.DarkWood);
        }

        mesh.LyingCylinder(0.12f, 0.02f, new Vector3(-0.45f, 0.79f, 0.2f), PropColors.White, 0f, 10);
        mesh.Cylinder(0.12f, 0.02f, new Vector3(-0.45f, 0.79f, 0.2f), PropColors.White, 10);
        mesh.Cylinder(0.12f, 0.02f, new Vector3(0.45f, 0.79f, -0.2f), PropColors.White, 10);
        mesh.Cylinder(0.05f, 0.1f, new Vector3(0.1f, 0.83f, 0.1f), PropColors.Blue, 8);
        return mesh.Build("dining table");
    });

    /// <summary>
    /// The seat ends at 0.49, where the backrest begins and rises to 0.99 along the rear edge; the
    /// legs are a darker shade of the same colour.
    /// </summary>
    private static readonly PropCache<Rgba, Mesh> Chairs = new(colour =>
    {
        var mesh = new PropMesh().Box(new Vector3(0.45f, 0.06f, 0.45f), new Vector3(0f, 0.46f, 0f), colour)
            .Box(new Vector3(0.45f, 0.5f, 0.05f), new Vector3(0f, 0.74f, -0.2f), colour);
        foreach (var (x, z) in new[] { (-0.19f, -0.19f), (0.19f, -0.19f), (-0.19f, 0.19f), (0.19f, 0.19f) })
        {
            mesh.Box(new Vector3(0.05f, 0.46f, 0.05f), new Vector3(x, 0.23f, z), colour.Scale(0.8f));
        }

        return mesh.Build("chair");
    });

    /// <summary>A run of <paramref name="units"/> cupboards (0.8 m each) under a worktop with pots, cups and a sink.</summary>
    public static SceneObject Counter(Transform root, Vector3 at, float yaw, int units, Rgba front) =>
        PropObjects.Standing("Counter", root, at, yaw, Counters.Get((units, front)), new Vector3(units * 0.8f, CounterHeight, CounterDepth));

    /// <summary>A stove with its hob burning: touching it sets the pet alight.</summary>
    public static SceneObject Stove(Transform root, Vector3 at, float yaw)
    {
        // The box is 0.05 m taller than the counters so that it takes in the top plate and the
        // rings; the pot rises above it.
        var stove = PropObjects.Standing("Stove", root, at, yaw, StoveMesh.Value, new Vector3(0.7f, CounterHeight + 0.05f, CounterDepth));
        // The tag goes on the stove as a whole and not on the hob. It uses the constant declared
        // by the pet's collision script, so the two cannot drift apart in spelling.
        stove.Tag = DogCollisionDetectionScript.FireTag;
        // The larger flame stands on the open ring at the front right. The smaller one starts at y
        // 1.10, exactly the top of the pot, and both are parented to the stove so they follow its
        // place and yaw.
        PlayEffects.Flames(stove.Transform, new Vector3(0.16f, CounterHeight + 0.04f, 0.12f), 0.5f).SetActive(true);
        PlayEffects.Flames(stove.Transform, new Vector3(-0.16f, CounterHeight + 0.2f, -0.12f), 0.35f).SetActive(true);
        return stove;
    }

    /// <summary>
    /// The box ends at 0.8, level with the plates' tops; the cup reaches 0.88 and sticks out of it.
    /// </summary>
    public static SceneObject DiningTable(Transform root, Vector3 at, float yaw) =>
        PropObjects.Standing("DiningTable", root, at, yaw, TableMesh.Value, new Vector3(1.8f, 0.8f, 1f));

    /// <summary>
    /// Solid only to about the seat, at 0.5 m; the backrest above that is drawn but has no part in
    /// the box.
    /// </summary>
    public static SceneObject Chair(Transform root, Vector3 at, float yaw, Rgba colour) =>
        PropObjects.Standing("Chair", root, at, yaw, Chairs.Get(colour), new Vector3(0.45f, 0.5f, 0.45f));

    /// <summary>
    /// Lays the parts that run the whole length first, then dresses the run cupboard by cupboard.
    /// The worktop is 0.04 m longer than the run, so it overhangs the solid box by 0.02 at each end
    /// and neighbouring runs overlap a little there.
    /// </summary>
    private static Mesh CounterMesh(int units, Rgba front)
    {
        var length = units * 0.8f;
        // Cabinet and plinth share a back at z -0.31, but the plinth's front is at 0.21 against
        // 0.27, which leaves a toe recess.
        var mesh = new PropMesh()
            .Box(new Vector3(length, CounterHeight - 0.1f, CounterDepth - 0.04f), new Vector3(0f, 0.05f + ((CounterHeight - 0.1f) / 2f), -0.02f), front)
            .Box(new Vector3(length, 0.1f, CounterDepth - 0.1f), new Vector3(0f, 0.05f, -0.05f), PropColors.DarkWood)
            .Box(new Vector3(length + 0.04f, 0.05f, CounterDepth + 0.02f), new Vector3(0f, CounterHeight - 0.025f, 0f), PropColors.Stone);
        for (var k = 0; k < units; k++)
        {
            // Middle of cupboard k, with the whole run centred on 0: three units give a length of
            // 2.4 and middles at -0.8, 0 and 0.8.
            var x = (-length / 2f) + 0.4f + (k * 0.8f);
            mesh.Box(new Vector3(0.74f, 0.7f, 0.02f), new Vector3(x, 0.45f, (CounterDepth / 2f) - 0.01f), front.Lerp(Rgba.White, 0.15f))
                .Box(new Vector3(0.16f, 0.03f, 0.03f), new Vector3(x, 0.72f, (CounterDepth / 2f) + 0.01f), PropColors.DarkMetal);
            // What stands on top repeats every three cupboards: pot, cups, sink. A run of one or
            // two therefore has no sink, and a run of six has two.
            switch (k % 3)
            {
                case 0:
                    mesh.Cylinder(0.15f, 0.18f, new Vector3(x - 0.1f, CounterHeight + 0.09f, -0.05f), PropColors.DarkMetal, 10)
                        .Box(new Vector3(0.2f, 0.03f, 0.04f), new Vector3(x + 0.13f, CounterHeight + 0.16f, -0.05f), PropColors.DarkMetal);
                    break;
                case 1:
                    mesh.Cylinder(0.05f, 0.1f, new Vector3(x - 0.15f, CounterHeight + 0.05f, 0.05f), PropColors.Red, 8)
                        .Cylinder(0.05f, 0.1f, new Vector3(x, CounterHeight + 0.05f, 0.08f), PropColors.Yellow, 8)
                        .Cylinder(0.05f, 0.1f, new Vector3(x + 0.15f, CounterHeight + 0.05f, 0.04f), PropColors.Teal, 8);
                    break;
                default:
                    // The basin is a dark slab that rises 0.015 m above the worktop, not a hole in
                    // it; the tap stands behind its rear edge at z -0.18.
                    mesh.Box(new Vector3(0.5f, 0.02f, 0.36f), new Vector3(x, CounterHeight + 0.005f, 0f), PropColors.DarkStone)
                        .Cylinder(0.02f, 0.3f, new Vector3(x, CounterHeight + 0.15f, -0.22f), PropColors.Stone, 6);
                    break;
            }
        }

        return mesh.Build("counter");
    }
}
