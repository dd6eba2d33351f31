/*
 * Supplies a breakable churn that looks the same wherever it stands, so one whole mesh and one
 * array of pieces, both made on first use, serve all calls to Build. Nearly all measures derive
 * from Radius and Height, but the milk and the lid's box size are plain numbers and need adjusting
 * by hand if those change.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A tall steel milk churn with a blue band and a lid, that bursts into its lid, shell halves and a splash of milk (single-stage).</summary>
public static class MilkCanProp
{
    private const float Radius = 0.2f;
    private const float Height = 0.62f;
    private static readonly Rgba Steel = Rgba.FromHex("#C9D1D8");
    private static readonly Rgba Band = Rgba.FromHex("#3D7BD9");

    /// <summary>
    /// The parts overlap slightly as they stack: the body ends at 0.434 m and the shoulder begins
    /// near 0.431 m. The band is 1 cm wider in radius than the body, as it would otherwise be
    /// hidden in the steel.
    /// </summary>
    private static readonly Lazy<Mesh> Intact = new(() => new PropMesh()
        .Cylinder(Radius, Height * 0.7f, new Vector3(0f, Height * 0.35f, 0f), Steel, 8)
        .Cone(Radius, Height * 0.25f, new Vector3(0f, Height * 0.82f, 0f), Steel, 8)
        .Cylinder(Radius * 0.55f, 0.1f, new Vector3(0f, Height, 0f), Steel, 8)
        .Cylinder(Radius * 0.62f, 0.04f, new Vector3(0f, Height + 0.06f, 0f), PropColors.DarkMetal, 8)
        .Cylinder(Radius + 0.01f, 0.07f, new Vector3(0f, Height * 0.45f, 0f), Band, 8)
        .Box(new Vector3(0.04f, 0.08f, 0.16f), new Vector3(Radius, Height * 0.8f, 0f), PropColors.DarkMetal)
        .Box(new Vector3(0.04f, 0.08f, 0.16f), new Vector3(-Radius, Height * 0.8f, 0f), PropColors.DarkMetal)
        .Build("milk can"));

    private static readonly Lazy<Fragment[]> Pieces = new(() =>
    {
        // Each shell half is a flat slab, 0.4 m wide and 0.37 m high, and the same mesh is placed
        // at z = 0.12 and z = -0.12.
        var shell = new PropMesh().Box(new Vector3(Radius * 2f, Height * 0.6f, 0.05f), Vector3.Zero, Steel).Build("churn shell");
        var lid = new PropMesh().Cylinder(Radius * 0.62f, 0.06f, Vector3.Zero, PropColors.DarkMetal, 8).Build("churn lid");
        // Scaling flattens the ball to about 0.39 x 0.10 x 0.34 m; the box sizes given to the two
        // splashes lie just inside that.
        var milk = new PropMesh().Ball(0.14f, Vector3.Zero, PropColors.White, new Vector3(1.4f, 0.35f, 1.2f), 6, 3).Build("milk splash");
        return
        [
            new(lid, new Vector3(0f, Height + 0.06f, 0f), new Vector3(0.25f, 0.06f, 0.25f)),
            new(shell, new Vector3(0f, Height * 0.35f, Radius * 0.6f), new Vector3(Radius * 2f, Height * 0.6f, 0.05f)),
            new(shell, new Vector3(0f, Height * 0.35f, -Radius * 0.6f), new Vector3(Radius * 2f, Height * 0.6f, 0.05f)),
            new(milk, new Vector3(0f, 0.3f, 0f), new Vector3(0.36f, 0.08f, 0.32f)),
            new(milk, new Vector3(0.05f, 0.45f, 0.02f), new Vector3(0.36f, 0.08f, 0.32f)),
        ];
    });

    /// <summary>
    /// The margins cover what sticks out: the handles reach 0.22 m from the axis against a half
    /// width of 0.24 m, and the lid tops out at 0.70 m under a height of 0.72 m.
    /// </summary>
    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees) =>
        BreakableBuilder.SingleStage("MilkCan", parent, position, yawDegrees, Intact.Value, new Vector3(2f * Radius + 0.08f, Height + 0.1f, 2f * Radius + 0.08f), Pieces.Value);
}
