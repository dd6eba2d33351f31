/*
 * Models a framed picture twice, as one standing mesh and as five loose pieces, and passes both to
 * BreakableBuilder.SingleStage. Build reduces the seed to a colour key and fetches the pair from
 * ByColour, which runs BuildIntact and BuildPieces on the first request for that key. Picture
 * draws the landscape for both, so whole and broken show the same image. The frame offsets are
 * written out in both methods and must be changed together.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A big framed picture standing on its easel foot (a sunny landscape); it breaks into its frame bars, picture and glass (single-stage).</summary>
public static class PictureFrameProp
{
    private const float Width = 0.7f;
    private const float Height = 0.55f;
    private const float Bottom = 0.1f;
    private static readonly PropCache<int, (Mesh Intact, Fragment[] Pieces)> ByColour = new(colour => (BuildIntact(colour), BuildPieces(colour)));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed)
    {
        // C# keeps the sign in a remainder, so seed 9 gives key 2 and seed -1 gives key -1, which
        // BrightAt later wraps into the palette.
        var (intact, pieces) = ByColour.Get(colourSeed % PropColors.Bright.Length);
        return BreakableBuilder.SingleStage("PictureFrame", parent, position, yawDegrees, intact, new Vector3(Width, Height + Bottom, 0.3f), pieces);
    }

    /// <summary>
    /// Lays the scene out from the picture's middle. The grass is 0.4 of the 0.45 m height, 0.18 m,
    /// and sits 0.135 m low, so its lower edge meets the picture's at -0.225 m. The layers reach
    /// further forward than the sky's 0.01 m, since faces sharing a plane would flicker.
    /// </summary>
    private static PropMesh Picture(PropMesh mesh, Vector3 at, int colour) => mesh
        .Box(new Vector3(Width - 0.1f, Height - 0.1f, 0.02f), at, PropColors.Water.Lerp(PropColors.White, 0.4f))
        .Box(new Vector3(Width - 0.1f, (Height - 0.1f) * 0.4f, 0.025f), at + new Vector3(0f, -(Height - 0.1f) * 0.3f, 0f), PropColors.Leaf)
        .Ball(0.06f, at + new Vector3(0.15f, 0.1f, 0.015f), PropColors.Yellow, new Vector3(1f, 1f, 0.2f), 6, 3)
        .Box(new Vector3(0.08f, 0.1f, 0.03f), at + new Vector3(-0.12f, -0.04f, 0f), PropColors.BrightAt(colour));

    private static Mesh BuildIntact(int colour)
    {
        var centre = new Vector3(0f, Bottom + (Height / 2f), 0f);
        // Five places on from the accent colour used in the picture, so the two differ: colour 3
        // paints the accent Pink and wraps index 8 to Yellow for the frame.
        var frame = PropColors.BrightAt(colour + 5).Lerp(PropColors.DarkWood, 0.5f);
        var mesh = new PropMesh()
            .Box(new Vector3(Width, 0.06f, 0.06f), centre + new Vector3(0f, (Height / 2f) - 0.03f, 0f), frame)
            .Box(new Vector3(Width, 0.06f, 0.06f), centre + new Vector3(0f, -(Height / 2f) + 0.03f, 0f), frame)
            .Box(new Vector3(0.06f, Height, 0.06f), centre + new Vector3((Width / 2f) - 0.03f, 0f, 0f), frame)
            .Box(new Vector3(0.06f, Height, 0.06f), centre + new Vector3(-(Width / 2f) + 0.03f, 0f, 0f), frame)
            .TiltedBox(new Vector3(0.05f, Height + Bottom, 0.04f), new Vector3(0f, (Height + Bottom) / 2f, -0.12f), PropColors.DarkWood, 0f, -15f)
            .Box(new Vector3(Width * 0.8f, Bottom, 0.08f), new Vector3(0f, Bottom / 2f, 0f), PropColors.DarkWood);
        return Picture(mesh, centre, colour).Build("picture frame");
    }

    private static Fragment[] BuildPieces(int colour)
    {
        var frame = PropColors.BrightAt(colour + 5).Lerp(PropColors.DarkWood, 0.5f);
        var across = new Vector3(Width, 0.06f, 0.06f);
        var up = new Vector3(0.06f, Height, 0.06f);
        // Built around its own origin and placed by the fragment's offset, so one mesh serves as
        // both top and bottom bar.
        var bar = new PropMesh().Box(across, Vector3.Zero, frame).Build("frame bar");
        var post = new PropMesh().Box(up, Vector3.Zero, frame).Build("frame post");
        var centre = new Vector3(0f, Bottom + (Height / 2f), 0f);
        return
        [
            new(Picture(new PropMesh(), Vector3.Zero, colour).Build("picture"), centre, new Vector3(Width - 0.1f, Height - 0.1f, 0.03f)),
            new(bar, centre + new Vector3(0f, (Height / 2f) - 0.03f, 0f), across),
            new(bar, centre + new Vector3(0f, -(Height / 2f) + 0.03f, 0f), across),
            new(post, centre + new Vector3((Width / 2f) - 0.03f, 0f, 0f), up),
            new(post, centre + new Vector3(-(Width / 2f) + 0.03f, 0f, 0f), up),
        ];
    }
}
