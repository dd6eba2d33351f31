/*
 * Models a pumpkin as one ribbed mesh and as six pieces, and gives both to
 * BreakableBuilder.SingleStage. There is no colour choice, so each form sits in a Lazy, built at
 * the first Build call and shared by later pumpkins. Nearly all sizes are multiples of Radius,
 * though the stem, leaf and loose pulp have fixed sizes that will not follow a change to it.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A ribbed orange pumpkin with a green stem that splits into four chunks, its stem and its pulp (single-stage).</summary>
public static class PumpkinProp
{
    private const float Radius = 0.34f;
    private static readonly Rgba Skin = Rgba.FromHex("#F28A2B");
    private static readonly Rgba Rib = Rgba.FromHex("#E0701E");
    private static readonly Rgba Pulp = Rgba.FromHex("#FFC25A");

    private static readonly Lazy<Mesh> Intact = new(() =>
    {
        // Squashed to 0.75 of its height and raised by the same 0.75 of Radius, so the skin just
        // touches the ground.
        var mesh = new PropMesh().Ball(Radius, new Vector3(0f, Radius * 0.75f, 0f), Skin, new Vector3(1f, 0.75f, 1f), 8, 5);
        var rib = MeshFactory.Sphere(1f, 6, 4);
        for (var k = 0; k < 4; k++)
        {
            // Four darker ribs, each a flattened ball turned a quarter round from the last.
            var turn = Matrix4x4.CreateScale(Radius * 0.32f, Radius * 0.72f, Radius * 1.02f) * Matrix4x4.CreateRotationY(k * MathF.PI / 4f);
            // The turns are 45 degrees, and each rib runs right through the body, so four of them
            // show as eight evenly spaced ridges. The 1.02 factor lets their ends stand slightly
            // out of the skin. Scaling must come before the turn, and the lift last, or the ribs
            // would shear or swing off centre.
            mesh.Add(rib, turn * Matrix4x4.CreateTranslation(0f, Radius * 0.75f, 0f), Rib);
        }

        return mesh
            .Cylinder(0.04f, 0.16f, new Vector3(0.02f, Radius * 1.55f, 0f), PropColors.DarkLeaf, 5)
            .Ball(0.08f, new Vector3(0.1f, Radius * 1.45f, 0.05f), PropColors.Leaf, new Vector3(1.2f, 0.3f, 1f), 5, 2)
            .Build("pumpkin");
    });

    private static readonly Lazy<Fragment[]> Chunks = new(() =>
    {
        var chunk = new PropMesh()
            .Ball(Radius * 0.6f, Vector3.Zero, Skin, new Vector3(1f, 0.8f, 0.7f), 6, 3)
            .Box(new Vector3(Radius * 0.9f, Radius * 0.7f, 0.04f), new Vector3(0f, 0f, -Radius * 0.3f), Pulp)
            .Build("pumpkin chunk");
        var stem = new PropMesh().Cylinder(0.05f, 0.18f, Vector3.Zero, PropColors.DarkLeaf, 5).Build("pumpkin stem");
        var pulp = new PropMesh().Ball(0.12f, Vector3.Zero, Pulp, new Vector3(1f, 0.5f, 1f), 5, 3).Build("pumpkin pulp");
        var size = new Vector3(Radius * 1.1f, Radius * 0.8f, Radius * 0.8f);
        // The height of the whole pumpkin's middle, so chunks and pulp start inside the shape they
        // replace.
        var y = Radius * 0.75f;
        return
        [
            new(stem, new Vector3(0f, Radius * 1.55f, 0f), new Vector3(0.1f, 0.18f, 0.1f)),
            new(chunk, new Vector3(0f, y, Radius * 0.45f), size),
            new(chunk, new Vector3(0f, y, -Radius * 0.45f), size),
            new(chunk, new Vector3(Radius * 0.45f, y, 0f), size),
            new(chunk, new Vector3(-Radius * 0.45f, y, 0f), size),
            new(pulp, new Vector3(0f, y, 0f), new Vector3(0.24f, 0.12f, 0.24f)),
        ];
    });

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees) =>
        BreakableBuilder.SingleStage("Pumpkin", parent, position, yawDegrees, Intact.Value, new Vector3(2f * Radius, 1.6f * Radius, 2f * Radius), Chunks.Value);
}
