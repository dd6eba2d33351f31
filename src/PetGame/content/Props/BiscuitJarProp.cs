/*
 * Builds a breakable jar from two matching descriptions: one intact mesh, and a set of fragments
 * placed where their counterparts sit in it. Both are made on first use and shared by all jars.
 * Build gives them to the single-stage breakable builder, so a change to the intact shape usually
 * needs the same change in the fragments.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A big glass jar of bone-shaped biscuits with a red lid, on a little crate: glass shards, the lid and biscuits fly (single-stage).</summary>
public static class BiscuitJarProp
{
    /// <summary>
    /// The crate's edge length and the height of the jar's base; the jar's other heights are
    /// measured from it.
    /// </summary>
    private const float Stand = 0.35f;
    private static readonly Rgba Glass = Rgba.FromHex("#CFEAF4");
    private static readonly Rgba Biscuit = Rgba.FromHex("#C98A4A");

    private static readonly Lazy<Mesh> Intact = new(() =>
    {
        var mesh = CrateProp.Crate(Stand)
            .Cylinder(0.2f, 0.42f, new Vector3(0f, Stand + 0.21f, 0f), Glass, 8)
            .Cylinder(0.21f, 0.08f, new Vector3(0f, Stand + 0.46f, 0f), PropColors.Red, 8)
            .Ball(0.05f, new Vector3(0f, Stand + 0.52f, 0f), PropColors.Red, null, 5, 3);
        // Biscuits rise from 0.06 to 0.34 above the stand, inside the 0.42 glass, each turned 40
        // degrees further than the last.
        for (var k = 0; k < 5; k++)
        {
            mesh.Box(new Vector3(0.2f, 0.05f, 0.06f), new Vector3(0f, Stand + 0.06f + (k * 0.07f), 0f), Biscuit, k * 40f);
        }

        return mesh.Build("biscuit jar");
    });

    private static readonly Lazy<Fragment[]> Pieces = new(() =>
    {
        var shard = new PropMesh().Box(new Vector3(0.24f, 0.3f, 0.03f), Vector3.Zero, Glass).Build("glass shard");
        var lid = new PropMesh().Cylinder(0.21f, 0.08f, Vector3.Zero, PropColors.Red, 8).Build("jar lid");
        var biscuit = new PropMesh().Box(new Vector3(0.2f, 0.05f, 0.06f), Vector3.Zero, Biscuit).Build("dog biscuit");
        // Lowered by half its height to centre the mesh on its own origin, like the other pieces.
        // Placing the fragment at Stand / 2 then brings its base back to the floor.
        var stand = CrateProp.Crate(Stand, new Vector3(0f, -Stand / 2f, 0f)).Build("jar stand");
        return
        [
            new(lid, new Vector3(0f, Stand + 0.46f, 0f), new Vector3(0.42f, 0.08f, 0.42f)),
            new(shard, new Vector3(0f, Stand + 0.2f, 0.17f), new Vector3(0.24f, 0.3f, 0.03f)),
            new(shard, new Vector3(0f, Stand + 0.2f, -0.17f), new Vector3(0.24f, 0.3f, 0.03f)),
            new(biscuit, new Vector3(0.05f, Stand + 0.15f, 0f), new Vector3(0.2f, 0.05f, 0.06f)),
            new(biscuit, new Vector3(-0.05f, Stand + 0.25f, 0f), new Vector3(0.2f, 0.05f, 0.06f)),
            new(stand, new Vector3(0f, Stand / 2f, 0f), new Vector3(Stand)),
        ];
    });

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees) =>
        BreakableBuilder.SingleStage("BiscuitJar", parent, position, yawDegrees, Intact.Value, new Vector3(0.45f, Stand + 0.55f, 0.45f), Pieces.Value);
}
