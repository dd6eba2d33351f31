/*
 * Makes a breakable bowl on a stand, with the stand's colour picked by a seed. Build looks up the
 * whole mesh and the matching pieces by palette index and hands them to BreakableBuilder with one
 * overall box. The piece positions repeat the places of the parts in the whole mesh, so a change
 * to one should be carried over to the other.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A kennel's steel bowl of kibble in a painted wooden stand, that flies apart into stand, bowl and kibble (single-stage).</summary>
public static class KennelBowlProp
{
    private static readonly Rgba Steel = Rgba.FromHex("#C9D1D8");
    private static readonly PropCache<int, (Mesh Intact, Fragment[] Pieces)> ByColour = new(colour => (BuildIntact(colour), BuildPieces(colour)));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed)
    {
        // Seeds of zero or more wrap round the palette, so a seed equal to its length gives the
        // first colour again.
        var (intact, pieces) = ByColour.Get(colourSeed % PropColors.Bright.Length);
        return BreakableBuilder.SingleStage("KennelBowl", parent, position, yawDegrees, intact, new Vector3(0.56f, 0.4f, 0.4f), pieces);
    }

    private static Mesh BuildIntact(int colour) => new PropMesh()
        .Box(new Vector3(0.56f, 0.22f, 0.4f), new Vector3(0f, 0.11f, 0f), PropColors.BrightAt(colour))
        .Box(new Vector3(0.58f, 0.04f, 0.42f), new Vector3(0f, 0.23f, 0f), PropColors.White)
        .Cylinder(0.16f, 0.1f, new Vector3(0f, 0.28f, 0f), Steel, 8)
        .Ball(0.11f, new Vector3(0f, 0.32f, 0f), PropColors.Wood, new Vector3(1f, 0.45f, 1f), 6, 3)
        .Build("kennel bowl");

    private static Fragment[] BuildPieces(int colour)
    {
        // One mesh serves both halves: each is 0.28 m wide and sits 0.14 m off the middle, so
        // together they fill the 0.56 m stand.
        var half = new PropMesh().Box(new Vector3(0.28f, 0.22f, 0.4f), Vector3.Zero, PropColors.BrightAt(colour)).Build("bowl stand half");
        var bowl = new PropMesh().Cylinder(0.16f, 0.1f, Vector3.Zero, Steel, 8).Build("steel bowl");
        // The radius of 0.06 m gives the 0.12 m box used for both kibble pieces below.
        var kibble = new PropMesh().Ball(0.06f, Vector3.Zero, PropColors.Wood, null, 5, 3).Build("kibble");
        return
        [
            new(bowl, new Vector3(0f, 0.28f, 0f), new Vector3(0.32f, 0.1f, 0.32f)),
            new(kibble, new Vector3(0.05f, 0.34f, 0f), new Vector3(0.12f)),
            new(kibble, new Vector3(-0.05f, 0.34f, 0.03f), new Vector3(0.12f)),
            new(half, new Vector3(-0.14f, 0.11f, 0f), new Vector3(0.28f, 0.22f, 0.4f)),
            new(half, new Vector3(0.14f, 0.11f, 0f), new Vector3(0.28f, 0.22f, 0.4f)),
        ];
    }
}
