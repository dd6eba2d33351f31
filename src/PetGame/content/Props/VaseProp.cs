/*
 * Makes breakable vases from a pair of whole mesh and fragments that is cached per colour. Build
 * folds the seed into a palette index, fetches the pair and passes it to BreakableBuilder. The
 * whole mesh and the fragments are modelled separately, so a change of shape or colour has to be
 * made in both.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A tall glazed floor vase with a few flowers; it shatters into glazed shards and the flowers (single-stage).</summary>
public static class VaseProp
{
    private const float Radius = 0.2f;
    private const float Height = 0.7f;
    private static readonly PropCache<int, (Mesh Intact, Fragment[] Pieces)> ByColour = new(colour => (BuildIntact(colour), BuildPieces(colour)));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed)
    {
        var (intact, pieces) = ByColour.Get(colourSeed % PropColors.Bright.Length);
        // The height of 1.0 leaves room above the 0.7 vase for the stem, which is centred at 0.8
        // and ends at 0.975.
        return BreakableBuilder.SingleStage("Vase", parent, position, yawDegrees, intact, new Vector3(2f * Radius, Height + 0.3f, 2f * Radius), pieces);
    }

    private static Rgba Glaze(int colour) => PropColors.BrightAt(colour).Lerp(PropColors.White, 0.2f);

    /// <summary>
    /// Adds one stem and three blooms around the given point, the stem's middle. The whole vase
    /// passes the final height, while the fragment passes zero and gets the same height as its
    /// offset, so the flowers don't jump when the vase breaks.
    /// </summary>
    private static PropMesh Flowers(PropMesh mesh, Vector3 at, int colour) => mesh
        .Cylinder(0.015f, 0.35f, at, PropColors.DarkLeaf, 4)
        .Ball(0.07f, at + new Vector3(0.06f, 0.2f, 0f), PropColors.BrightAt(colour + 2), null, 5, 3)
        .Ball(0.06f, at + new Vector3(-0.06f, 0.17f, 0.04f), PropColors.BrightAt(colour + 4), null, 5, 3)
        .Ball(0.06f, at + new Vector3(0f, 0.24f, -0.05f), PropColors.Yellow, null, 5, 3);

    private static Mesh BuildIntact(int colour)
    {
        var mesh = new PropMesh()
            .Cylinder(Radius * 0.7f, 0.06f, new Vector3(0f, 0.03f, 0f), Glaze(colour).Scale(0.8f), 8)
            .Ball(Radius, new Vector3(0f, Height * 0.35f, 0f), Glaze(colour), new Vector3(1f, 1.5f, 1f), 8, 5)
            .Cylinder(Radius * 0.55f, Height * 0.4f, new Vector3(0f, Height * 0.75f, 0f), Glaze(colour), 8)
            .Cylinder(Radius * 0.7f, 0.05f, new Vector3(0f, Height - 0.02f, 0f), Glaze(colour).Scale(0.85f), 8)
            .Cylinder(Radius * 1.01f, 0.06f, new Vector3(0f, Height * 0.35f, 0f), PropColors.White, 8);
        return Flowers(mesh, new Vector3(0f, Height + 0.1f, 0f), colour).Build("vase");
    }

    private static Fragment[] BuildPieces(int colour)
    {
        var shard = new Vector3(0.2f, 0.26f, 0.06f);
        var shardMesh = new PropMesh().Box(shard, Vector3.Zero, Glaze(colour)).Build("vase shard");
        var neck = new PropMesh().Cylinder(Radius * 0.55f, 0.28f, Vector3.Zero, Glaze(colour), 8).Build("vase neck");
        var flowers = Flowers(new PropMesh(), Vector3.Zero, colour).Build("vase flowers");
        var pieces = new List<Fragment>
        {
            new(flowers, new Vector3(0f, Height + 0.1f, 0f), new Vector3(0.2f, 0.35f, 0.2f)),
            new(neck, new Vector3(0f, Height * 0.75f, 0f), new Vector3(0.22f, 0.28f, 0.22f)),
        };
        // Four copies of one shard mesh stand a quarter turn apart on a ring of radius 0.16: k = 0
        // gives z = 0.16, k = 1 gives x = 0.16. They are moved but not turned.
        for (var k = 0; k < 4; k++)
        {
            var angle = k * MathF.PI / 2f;
            pieces.Add(new(shardMesh, new Vector3(MathF.Sin(angle) * Radius * 0.8f, Height * 0.3f, MathF.Cos(angle) * Radius * 0.8f), shard));
        }

        return [.. pieces];
    }
}
