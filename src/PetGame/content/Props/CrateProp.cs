using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A wooden crate that bursts into its six boards (single-stage).</summary>
public static class CrateProp
{
    public const float Side = 0.7f;
    private const float Board = 0.07f;

    private static readonly Lazy<Mesh> Intact = new(() => Crate(Side).Build("crate"));

    private static readonly Lazy<Fragment[]> Boards = new(() =>
    {
        var half = (Side - Board) / 2f;
        var wall = new PropMesh().Box(new Vector3(Side, Side, Board), Vector3.Zero, PropColors.Wood).Build("crate board");
        var side = new PropMesh().Box(new Vector3(Board, Side, Side - (2f * Board)), Vector3.Zero, PropColors.PaleWood).Build("crate side");
        var lid = new PropMesh().Box(new Vector3(Side, Board, Side), Vector3.Zero, PropColors.DarkWood).Build("crate lid");
        var middle = Side / 2f;
        return
        [
            new(lid, new Vector3(0f, Side - (Board / 2f), 0f), new Vector3(Side, Board, Side)),
            new(wall, new Vector3(0f, middle, half), new Vector3(Side, Side, Board)),
            new(wall, new Vector3(0f, middle, -half), new Vector3(Side, Side, Board)),
            new(side, new Vector3(half, middle, 0f), new Vector3(Board, Side, Side - (2f * Board))),
            new(side, new Vector3(-half, middle, 0f), new Vector3(Board, Side, Side - (2f * Board))),
            new(lid, new Vector3(0f, Board / 2f, 0f), new Vector3(Side, Board, Side)),
        ];
    });

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees) =>
        BreakableBuilder.SingleStage("Crate", parent, position, yawDegrees, Intact.Value, new Vector3(Side), Boards.Value);

    /// <summary>A crate of <paramref name="side"/> metres with dark corner posts and a cross plank, foot at the origin.</summary>
    public static PropMesh Crate(float side, Vector3? offset = null)
    {
        var at = offset ?? Vector3.Zero;
        var post = side * 0.12f;
        var corner = (side - post) / 2f;
        var mesh = new PropMesh().Box(new Vector3(side * 0.96f), at + new Vector3(0f, side / 2f, 0f), PropColors.Wood);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            mesh.Box(new Vector3(post, side, post), at + new Vector3(x * corner, side / 2f, z * corner), PropColors.DarkWood);
        }

        return mesh.TiltedBox(new Vector3(side * 0.95f, post * 0.8f, 0.02f), at + new Vector3(0f, side / 2f, side * 0.49f), PropColors.DarkWood, 0f, 0f, 45f);
    }
}
