/*
 * Models a toy chest as one mesh and as six pieces, and passes both to
 * BreakableBuilder.SingleStage. Build turns the seed into a colour key, and ByColour builds the
 * pair once for that key. The whole chest is a solid block with toys half sunk in its top, whereas
 * the pieces are four thin panels, a ball and a bone. The second ball, rope, rim and front plate
 * exist only in the whole mesh.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A painted toy chest brimming with balls, a rope and a squeaky bone, that bursts into its panels and toys (single-stage).</summary>
public static class ToyBoxProp
{
    private const float Width = 0.8f;
    private const float Depth = 0.5f;
    private const float Height = 0.45f;
    private static readonly PropCache<int, (Mesh Intact, Fragment[] Pieces)> ByColour = new(colour => (BuildIntact(colour), BuildPieces(colour)));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed)
    {
        var (intact, pieces) = ByColour.Get(colourSeed % PropColors.Bright.Length);
        // The added 0.2 m makes room for the toys above the rim, the highest ball reaching 0.61 m
        // of the 0.65 m.
        return BreakableBuilder.SingleStage("ToyBox", parent, position, yawDegrees, intact, new Vector3(Width, Height + 0.2f, Depth), pieces);
    }

    /// <summary>
    /// The toys' colours are offset from the chest's so they stand out, and BrightAt wraps the sum:
    /// colour 5 gives a Purple chest with Red and Blue balls.
    /// </summary>
    private static Mesh BuildIntact(int colour) => new PropMesh()
        .Box(new Vector3(Width, Height, Depth), new Vector3(0f, Height / 2f, 0f), PropColors.BrightAt(colour))
        .Box(new Vector3(Width + 0.02f, 0.06f, Depth + 0.02f), new Vector3(0f, Height - 0.03f, 0f), PropColors.White)
        .Box(new Vector3(0.3f, 0.12f, 0.02f), new Vector3(0f, Height * 0.5f, Depth / 2f + 0.01f), PropColors.Yellow)
        .Ball(0.11f, new Vector3(-0.22f, Height + 0.05f, 0.05f), PropColors.BrightAt(colour + 2), null, 6, 3)
        .Ball(0.1f, new Vector3(0.05f, Height + 0.04f, -0.08f), PropColors.BrightAt(colour + 4), null, 6, 3)
        .Box(new Vector3(0.3f, 0.06f, 0.08f), new Vector3(0.22f, Height + 0.05f, 0.06f), PropColors.White, 30f)
        .LyingCylinder(0.04f, 0.4f, new Vector3(0.05f, Height + 0.08f, 0.12f), PropColors.Red, 60f, 5)
        .Build("toy box");

    private static Fragment[] BuildPieces(int colour)
    {
        var front = new PropMesh().Box(new Vector3(Width, Height, 0.05f), Vector3.Zero, PropColors.BrightAt(colour)).Build("toy box side");
        // Shortened by 0.1 m, the thickness of the two 0.05 m long panels, so the ends fit between
        // them without overlapping.
        var end = new PropMesh().Box(new Vector3(0.05f, Height, Depth - 0.1f), Vector3.Zero, PropColors.BrightAt(colour).Scale(0.9f)).Build("toy box end");
        var ball = new PropMesh().Ball(0.1f, Vector3.Zero, PropColors.BrightAt(colour + 2), null, 6, 3).Build("toy ball");
        var bone = new PropMesh().Box(new Vector3(0.3f, 0.06f, 0.08f), Vector3.Zero, PropColors.White).Build("squeaky bone");
        // Panels are moved in by half their thickness, 0.025 m, which keeps their outer faces
        // where the whole chest's were: the front panel spans z 0.2 to 0.25 m. The ball and bone
        // reuse the positions from BuildIntact, so move them in both places.
        return
        [
            new(ball, new Vector3(-0.22f, Height + 0.05f, 0.05f), new Vector3(0.2f)),
            new(bone, new Vector3(0.22f, Height + 0.05f, 0.06f), new Vector3(0.3f, 0.06f, 0.08f)),
            new(front, new Vector3(0f, Height / 2f, Depth / 2f - 0.025f), new Vector3(Width, Height, 0.05f)),
            new(front, new Vector3(0f, Height / 2f, -Depth / 2f + 0.025f), new Vector3(Width, Height, 0.05f)),
            new(end, new Vector3(Width / 2f - 0.025f, Height / 2f, 0f), new Vector3(0.05f, Height, Depth - 0.1f)),
            new(end, new Vector3(-Width / 2f + 0.025f, Height / 2f, 0f), new Vector3(0.05f, Height, Depth - 0.1f)),
        ];
    }
}
