/*
 * Supplies a breakable cone by handing BreakableBuilder one whole mesh and a set of fragments.
 * Both are built on first use and then shared by later cones, so they must not be changed per
 * cone.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>An orange traffic cone with a white band on a square foot; it snaps into foot, body and tip (single-stage).</summary>
public static class TrafficConeProp
{
    /// <summary>
    /// The foot's top is at 0.06 and the cone, 0.75 high around 0.435, starts right there.
    /// </summary>
    private static readonly Lazy<Mesh> Intact = new(() => new PropMesh()
        .Box(new Vector3(0.5f, 0.06f, 0.5f), new Vector3(0f, 0.03f, 0f), PropColors.DarkMetal)
        .Cone(0.22f, 0.75f, new Vector3(0f, 0.435f, 0f), PropColors.Orange, 8)
        .Cylinder(0.15f, 0.1f, new Vector3(0f, 0.45f, 0f), PropColors.White, 8)
        .Build("traffic cone"));

    /// <summary>
    /// Fragment meshes are centred on their own origin and then given an offset and a size. Body
    /// (0.1 to 0.4) and tip (0.4 to 0.8) meet at 0.4, so a change to one height or offset must be
    /// matched in the other.
    /// </summary>
    private static readonly Lazy<Fragment[]> Pieces = new(() =>
    [
        new(new PropMesh().Cone(0.13f, 0.4f, Vector3.Zero, PropColors.Orange, 8).Build("cone tip"), new Vector3(0f, 0.6f, 0f), new Vector3(0.26f, 0.4f, 0.26f)),
        new(new PropMesh().Cylinder(0.18f, 0.3f, Vector3.Zero, PropColors.Orange, 8).Cylinder(0.185f, 0.1f, new Vector3(0f, 0.1f, 0f), PropColors.White, 8).Build("cone body"), new Vector3(0f, 0.25f, 0f), new Vector3(0.36f, 0.3f, 0.36f)),
        new(new PropMesh().Box(new Vector3(0.5f, 0.06f, 0.5f), Vector3.Zero, PropColors.DarkMetal).Build("cone foot"), new Vector3(0f, 0.03f, 0f), new Vector3(0.5f, 0.06f, 0.5f)),
    ]);

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees) =>
        BreakableBuilder.SingleStage("TrafficCone", parent, position, yawDegrees, Intact.Value, new Vector3(0.5f, 0.8f, 0.5f), Pieces.Value);
}
