using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A litter bin: a green drum with a pale band, a domed lid with a dark throw-in slot, on a short foot.</summary>
public static class BinProp
{
    private static readonly Lazy<Platform.Rendering.Mesh> Mesh = new(() => new PropMesh()
        .Cylinder(0.26f, 0.1f, new Vector3(0f, 0.05f, 0f), PropColors.DarkMetal, 8)
        .Cylinder(0.34f, 0.8f, new Vector3(0f, 0.5f, 0f), PropColors.ParkGreenMetal, 10)
        .Cylinder(0.35f, 0.08f, new Vector3(0f, 0.72f, 0f), PropColors.Cream, 10)
        .Cylinder(0.37f, 0.06f, new Vector3(0f, 0.93f, 0f), PropColors.DarkMetal, 10)
        .Ball(0.34f, new Vector3(0f, 0.96f, 0f), PropColors.ParkGreenMetal, new Vector3(1f, 0.45f, 1f), 10, 3)
        .Box(new Vector3(0.3f, 0.08f, 0.1f), new Vector3(0f, 1.05f, 0.2f), PropColors.DarkMetal)
        .Build("bin"));

    public static SceneObject Build(Transform parent, Vector3 position, float yawDegrees = 0f) =>
        PropObjects.Standing("Bin", parent, position, yawDegrees, Mesh.Value, new Vector3(0.7f, 1.1f, 0.7f));
}
