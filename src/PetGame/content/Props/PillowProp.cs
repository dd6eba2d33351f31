/*
 * Models a cushion as one squashed-ball mesh and as ten pieces, two cover halves and eight
 * feathers, and gives both to BreakableBuilder.SingleStage. Build looks the pair up by colour key,
 * and ByColour builds it on first use. Cover keeps the tint of the whole cushion and its torn
 * halves the same, while the white Feather mesh is shared across colours.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A plump floor cushion that bursts into a flurry of white feathers and its torn cover (single-stage).</summary>
public static class PillowProp
{
    private const float Side = 0.6f;
    private const float Thick = 0.28f;
    private static readonly PropCache<int, (Mesh Intact, Fragment[] Pieces)> ByColour = new(colour => (BuildIntact(colour), BuildPieces(colour)));

    private static readonly Lazy<Mesh> Feather = new(() => new PropMesh()
        .Ball(0.06f, Vector3.Zero, PropColors.White, new Vector3(1.6f, 0.35f, 0.7f), 5, 3)
        .Build("feather"));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed)
    {
        var (intact, pieces) = ByColour.Get(colourSeed % PropColors.Bright.Length);
        return BreakableBuilder.SingleStage("Pillow", parent, position, yawDegrees, intact, new Vector3(Side, Thick, Side), pieces);
    }

    private static Rgba Cover(int colour) => PropColors.BrightAt(colour).Lerp(PropColors.Cream, 0.35f);

    /// <summary>
    /// The ball's Y scale, 0.28 / 0.6, turns its 0.3 m radius into 0.14 m, so the cushion spans
    /// exactly 0 to Thick. The inner box pushes its corners through the ball for a squarer outline.
    /// </summary>
    private static Mesh BuildIntact(int colour) => new PropMesh()
        .Ball(Side / 2f, new Vector3(0f, Thick / 2f, 0f), Cover(colour), new Vector3(1f, Thick / Side, 1f), 8, 4)
        .Box(new Vector3(Side * 0.8f, Thick * 0.7f, Side * 0.8f), new Vector3(0f, Thick / 2f, 0f), Cover(colour))
        .Ball(0.05f, new Vector3(0f, Thick, 0f), Cover(colour).Scale(0.8f), null, 5, 3)
        .Build("pillow");

    private static Fragment[] BuildPieces(int colour)
    {
        var half = new Vector3(Side / 2f, 0.05f, Side);
        var coverHalf = new PropMesh().Box(half, Vector3.Zero, Cover(colour)).Build("pillow cover");
        var pieces = new List<Fragment>
        {
            new(coverHalf, new Vector3(-Side / 4f, 0.05f, 0f), half),
            new(coverHalf, new Vector3(Side / 4f, 0.05f, 0f), half),
        };
        // Feathers stand on a 0.18 m circle, 45 degrees apart, at three repeating heights: k = 2
        // gives x 0.18, y 0.24, z about 0.
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.Tau / 8f;
            pieces.Add(new(Feather.Value, new Vector3(MathF.Sin(angle) * 0.18f, 0.12f + ((k % 3) * 0.06f), MathF.Cos(angle) * 0.18f), new Vector3(0.16f, 0.05f, 0.08f)));
        }

        return [.. pieces];
    }
}
