using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>Park furniture that moves: a notice board on a post (it turns to face the visitor) and a striped pinwheel on a stick (its head spins).</summary>
public static class SignProp
{
    private static readonly Lazy<Mesh> Post = new(() => new PropMesh()
        .Box(new Vector3(0.12f, 1.2f, 0.12f), new Vector3(0f, 0.6f, 0f), PropColors.DarkWood)
        .Build("sign post"));

    private static readonly Lazy<Mesh> Board = new(() => new PropMesh()
        .Box(new Vector3(1.3f, 0.8f, 0.08f), Vector3.Zero, PropColors.Wood)
        .Box(new Vector3(1.1f, 0.6f, 0.1f), Vector3.Zero, PropColors.Cream)
        .Box(new Vector3(0.8f, 0.08f, 0.11f), new Vector3(0f, 0.15f, 0f), PropColors.ParkGreenMetal)
        .Box(new Vector3(0.6f, 0.06f, 0.11f), new Vector3(0f, -0.02f, 0f), PropColors.DarkMetal)
        .Box(new Vector3(0.7f, 0.06f, 0.11f), new Vector3(0f, -0.16f, 0f), PropColors.DarkMetal)
        .Build("notice board"));

    private static readonly Lazy<Mesh> Stick = new(() => new PropMesh()
        .Cylinder(0.03f, 1.4f, new Vector3(0f, 0.7f, 0f), PropColors.White, 6)
        .Build("pinwheel stick"));

    private static readonly Lazy<Mesh> Wheel = new(() =>
    {
        var mesh = new PropMesh().Ball(0.06f, Vector3.Zero, PropColors.Yellow, null, 6, 3);
        for (var k = 0; k < 4; k++)
        {
            mesh.TiltedBox(new Vector3(0.32f, 0.02f, 0.16f), Vector3.Transform(new Vector3(0.18f, 0f, 0f), Matrix4x4.CreateRotationY(k * MathF.PI / 2f)), PropColors.BrightAt(k), -k * 90f, 0f, 25f);
        }

        return mesh.Build("pinwheel");
    });

    /// <summary>The post stands still; the board on it is returned (it can turn).</summary>
    public static SceneObject NoticeBoard(Transform parent, Vector3 position)
    {
        PropObjects.Standing("SignPost", parent, position, 0f, Post.Value, new Vector3(0.12f, 1.2f, 0.12f));
        var board = PropObjects.Create("NoticeBoard", parent, position + new Vector3(0f, 1.55f, 0f));
        PropObjects.Show(board, Board.Value, isStatic: false);
        return board;
    }

    /// <summary>The stick stands still; the wheel on it, lying flat to spin about the vertical, is returned.</summary>
    public static SceneObject Pinwheel(Transform parent, Vector3 position)
    {
        PropObjects.Standing("PinwheelStick", parent, position, 0f, Stick.Value, new Vector3(0.08f, 1.4f, 0.08f));
        var wheel = PropObjects.Create("Pinwheel", parent, position + new Vector3(0f, 1.42f, 0f));
        PropObjects.Show(wheel, Wheel.Value, isStatic: false);
        return wheel;
    }
}
