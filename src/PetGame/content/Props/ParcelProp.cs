/*
 * Builds a breakable gift box whose paper and ribbon colours both follow from one palette index.
 * Build wraps the seed to that index and fetches the whole parcel with its pieces; the two are
 * modelled separately but share Paper, Ribbon and Bow, so the colours agree before and after the
 * burst. The walls and lid are sized to fit together into the outline of the whole box.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A wrapped parcel with a ribbon and bow; it bursts into its four walls, lid and bow (single-stage).</summary>
public static class ParcelProp
{
    private const float Side = 0.55f;
    private const float Wall = 0.06f;
    private static readonly PropCache<int, (Mesh Intact, Fragment[] Pieces)> ByColour = new(colour => (BuildIntact(colour), BuildPieces(colour)));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed)
    {
        var (intact, pieces) = ByColour.Get(colourSeed % PropColors.Bright.Length);
        // The extra 0.15 m of height takes in the bow, whose loops top out near 0.68 m.
        return BreakableBuilder.SingleStage("Parcel", parent, position, yawDegrees, intact, new Vector3(Side, Side + 0.15f, Side), pieces);
    }

    private static Rgba Paper(int colour) => PropColors.BrightAt(colour);

    private static Rgba Ribbon(int colour) => PropColors.BrightAt(colour + 3);

    /// <summary>
    /// Adds two loops to a mesh still being put together and leaves Build to the caller, so the bow
    /// can sit on top of the whole parcel or round the origin as a piece of its own.
    /// </summary>
    private static PropMesh Bow(PropMesh mesh, Vector3 at, int colour) => mesh
        .Ball(0.09f, at + new Vector3(-0.08f, 0f, 0f), Ribbon(colour), new Vector3(1.2f, 0.8f, 0.8f), 5, 3)
        .Ball(0.09f, at + new Vector3(0.08f, 0f, 0f), Ribbon(colour), new Vector3(1.2f, 0.8f, 0.8f), 5, 3);

    private static Mesh BuildIntact(int colour)
    {
        // The ribbon boxes are 2 cm larger than the parcel, so they stand 1 cm proud of each face
        // they cross instead of sharing its surface.
        var mesh = new PropMesh()
            .Box(new Vector3(Side), new Vector3(0f, Side / 2f, 0f), Paper(colour))
            .Box(new Vector3(Side + 0.02f, Side + 0.02f, 0.1f), new Vector3(0f, Side / 2f, 0f), Ribbon(colour))
            .Box(new Vector3(0.1f, Side + 0.02f, Side + 0.02f), new Vector3(0f, Side / 2f, 0f), Ribbon(colour));
        return Bow(mesh, new Vector3(0f, Side + 0.06f, 0f), colour).Build("parcel");
    }

    private static Fragment[] BuildPieces(int colour)
    {
        // Distance from the middle to a wall's centre: (0.55 - 0.06) / 2 = 0.245 m, which puts the
        // wall's outer face at 0.275 m, exactly half of Side.
        var half = (Side - Wall) / 2f;
        var front = new Vector3(Side, Side, Wall);
        // Shortened by two wall thicknesses to 0.43 m, so the side walls fit between the front and
        // back ones without overlapping at the corners.
        var side = new Vector3(Wall, Side, Side - (2f * Wall));
        var wallFront = new PropMesh().Box(front, Vector3.Zero, Paper(colour)).Box(new Vector3(0.1f, Side, Wall + 0.01f), Vector3.Zero, Ribbon(colour)).Build("parcel wall");
        var wallSide = new PropMesh().Box(side, Vector3.Zero, Paper(colour)).Box(new Vector3(Wall + 0.01f, Side, 0.1f), Vector3.Zero, Ribbon(colour)).Build("parcel wall");
        var lid = new PropMesh().Box(new Vector3(Side, Wall, Side), Vector3.Zero, Paper(colour)).Build("parcel lid");
        var bow = Bow(new PropMesh(), Vector3.Zero, colour).Build("parcel bow");
        return
        [
            new(bow, new Vector3(0f, Side + 0.06f, 0f), new Vector3(0.34f, 0.15f, 0.15f)),
            new(lid, new Vector3(0f, Side - (Wall / 2f), 0f), new Vector3(Side, Wall, Side)),
            new(wallFront, new Vector3(0f, Side / 2f, half), front),
            new(wallFront, new Vector3(0f, Side / 2f, -half), front),
            new(wallSide, new Vector3(half, Side / 2f, 0f), side),
            new(wallSide, new Vector3(-half, Side / 2f, 0f), side),
        ];
    }
}
