/*
 * Models a lamp as one mesh and as three pieces, and passes both to BreakableBuilder.SingleStage,
 * with ByColour keeping the pair for each colour key. Foot and Shade append their shapes to a
 * given mesh at a given point, so the whole lamp uses them at their real heights and the pieces
 * use them around the origin. The colour affects only the foot.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A small lamp with a round ceramic foot and a pleated shade; it breaks into foot, stem and shade (single-stage).</summary>
public static class TableLampProp
{
    private static readonly PropCache<int, (Mesh Intact, Fragment[] Pieces)> ByColour = new(colour => (BuildIntact(colour), BuildPieces(colour)));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed)
    {
        var (intact, pieces) = ByColour.Get(colourSeed % PropColors.Bright.Length);
        return BreakableBuilder.SingleStage("TableLamp", parent, position, yawDegrees, intact, new Vector3(0.4f, 0.7f, 0.4f), pieces);
    }

    private static PropMesh Foot(PropMesh mesh, Vector3 at, int colour) => mesh.Ball(0.13f, at, PropColors.BrightAt(colour), new Vector3(1f, 1.2f, 1f), 7, 4);

    /// <summary>
    /// The band is centred 0.11 m down and is slightly wider than the cone, so it wraps the cone's
    /// bottom edge at -0.12 m.
    /// </summary>
    private static PropMesh Shade(PropMesh mesh, Vector3 at) => mesh
        .Cone(0.22f, 0.24f, at, PropColors.Cream, 8)
        .Cylinder(0.225f, 0.03f, at + new Vector3(0f, -0.11f, 0f), PropColors.Glass, 8);

    private static Mesh BuildIntact(int colour)
    {
        // The parts overlap to leave no gaps: the foot ends near 0.31 m, the stem runs from 0.28
        // to 0.48 m and the shade starts at 0.44 m. BuildPieces repeats these centre heights.
        var mesh = Foot(new PropMesh(), new Vector3(0f, 0.15f, 0f), colour)
            .Cylinder(0.015f, 0.2f, new Vector3(0f, 0.38f, 0f), PropColors.DarkMetal, 5);
        return Shade(mesh, new Vector3(0f, 0.56f, 0f)).Build("table lamp");
    }

    private static Fragment[] BuildPieces(int colour) =>
    [
        new(Shade(new PropMesh(), Vector3.Zero).Build("lamp shade piece"), new Vector3(0f, 0.56f, 0f), new Vector3(0.4f, 0.24f, 0.4f)),
        new(new PropMesh().Cylinder(0.015f, 0.2f, Vector3.Zero, PropColors.DarkMetal, 5).Build("lamp stem"), new Vector3(0f, 0.38f, 0f), new Vector3(0.05f, 0.2f, 0.05f)),
        new(Foot(new PropMesh(), Vector3.Zero, colour).Build("lamp foot"), new Vector3(0f, 0.15f, 0f), new Vector3(0.26f, 0.3f, 0.26f)),
    ];
}
