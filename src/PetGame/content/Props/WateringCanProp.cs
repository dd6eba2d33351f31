/*
 * Makes breakable watering cans from a whole mesh and four fragments, cached together per colour
 * index. Build folds the seed into the palette's length, so equal remainders share one pair, and
 * BreakableBuilder turns that pair into a prop. Both mesh builders work out the paint themselves
 * and must agree on it.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A painted watering can with a long spout and a handle, that bursts into body, spout, handle and a splash (single-stage).</summary>
public static class WateringCanProp
{
    private const float Radius = 0.17f;
    private const float Height = 0.36f;
    private static readonly PropCache<int, (Mesh Intact, Fragment[] Pieces)> ByColour = new(colour => (BuildIntact(colour), BuildPieces(colour)));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed)
    {
        var (intact, pieces) = ByColour.Get(colourSeed % PropColors.Bright.Length);
        // The height comes to 0.5, just above the handle bar, whose top is at 0.48.
        return BreakableBuilder.SingleStage("WateringCan", parent, position, yawDegrees, intact, new Vector3(0.7f, Height + 0.14f, 2f * Radius), pieces);
    }

    private static Mesh BuildIntact(int colour)
    {
        // The paint is three palette steps on from the cache key, so key 0 is painted with
        // BrightAt(3). BuildPieces uses the same step; changing only one would make the can change
        // colour as it bursts.
        var paint = PropColors.BrightAt(colour + 3);
        return new PropMesh()
            .Cylinder(Radius, Height, new Vector3(0f, Height / 2f, 0f), paint, 8)
            .Cylinder(Radius * 0.8f, 0.03f, new Vector3(0f, Height + 0.01f, 0f), PropColors.DarkMetal, 8)
            .TiltedBox(new Vector3(0.05f, 0.05f, 0.36f), new Vector3(0f, Height * 0.7f, Radius + 0.14f), paint, 0f, -40f)
            .Cylinder(0.05f, 0.05f, new Vector3(0f, Height * 0.98f, Radius + 0.28f), PropColors.DarkMetal, 6)
            .Box(new Vector3(0.04f, 0.04f, 0.3f), new Vector3(0f, Height + 0.1f, -0.02f), paint.Scale(0.8f))
            .Box(new Vector3(0.04f, 0.12f, 0.04f), new Vector3(0f, Height + 0.05f, -0.15f), paint.Scale(0.8f))
            .Build("watering can");
    }

    /// <summary>
    /// Meshes are centred on zero and placed by the fragment's offset. The body keeps only 60% of
    /// the height: 0.216 high around 0.108, so it still stands on the ground.
    /// </summary>
    private static Fragment[] BuildPieces(int colour)
    {
        var paint = PropColors.BrightAt(colour + 3);
        var body = new PropMesh().Cylinder(Radius, Height * 0.6f, Vector3.Zero, paint, 8).Build("can body");
        var spout = new PropMesh().Box(new Vector3(0.05f, 0.05f, 0.36f), Vector3.Zero, paint).Build("can spout");
        var handle = new PropMesh().Box(new Vector3(0.04f, 0.04f, 0.3f), Vector3.Zero, paint.Scale(0.8f)).Build("can handle");
        // The splash is a ball flattened to 0.3 of its height, a shape found only among the
        // fragments.
        var splash = new PropMesh().Ball(0.14f, Vector3.Zero, PropColors.Water, new Vector3(1.4f, 0.3f, 1.2f), 6, 3).Build("water splash");
        return
        [
            new(handle, new Vector3(0f, Height + 0.1f, 0f), new Vector3(0.04f, 0.04f, 0.3f)),
            new(spout, new Vector3(0f, Height * 0.7f, Radius + 0.14f), new Vector3(0.05f, 0.05f, 0.36f)),
            new(body, new Vector3(0f, Height * 0.3f, 0f), new Vector3(2f * Radius, Height * 0.6f, 2f * Radius)),
            new(splash, new Vector3(0f, Height * 0.8f, 0f), new Vector3(0.36f, 0.08f, 0.32f)),
        ];
    }
}
