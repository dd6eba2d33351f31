using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A raised flower bed: a brick border round dark soil, planted with rows of bright flowers on green tufts.</summary>
public static class FlowerBedProp
{
    private static readonly PropCache<int, Platform.Rendering.Mesh> MeshesByColour = new(BuildMesh);

    /// <summary>A bed of <paramref name="width"/> x <paramref name="depth"/> metres; <paramref name="colourSeed"/> picks the flower colours.</summary>
    public static SceneObject Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed) =>
        PropObjects.Standing("FlowerBed", parent, position, yawDegrees, MeshesByColour.Get(colourSeed % PropColors.Bright.Length), new Vector3(3.2f, 0.6f, 1.6f));

    private static Platform.Rendering.Mesh BuildMesh(int colour)
    {
        var mesh = new PropMesh()
            .Box(new Vector3(3.2f, 0.35f, 0.16f), new Vector3(0f, 0.17f, -0.72f), PropColors.Brick)
            .Box(new Vector3(3.2f, 0.35f, 0.16f), new Vector3(0f, 0.17f, 0.72f), PropColors.Brick)
            .Box(new Vector3(0.16f, 0.35f, 1.28f), new Vector3(-1.52f, 0.17f, 0f), PropColors.Brick)
            .Box(new Vector3(0.16f, 0.35f, 1.28f), new Vector3(1.52f, 0.17f, 0f), PropColors.Brick)
            .Box(new Vector3(2.9f, 0.3f, 1.3f), new Vector3(0f, 0.15f, 0f), PropColors.Soil);
        for (var row = 0; row < 2; row++)
        {
            for (var k = 0; k < 5; k++)
            {
                var at = new Vector3(-1.15f + (k * 0.58f) + (row * 0.28f), 0.38f, -0.3f + (row * 0.6f));
                mesh.Ball(0.2f, at, PropColors.DarkLeaf, new Vector3(1f, 0.7f, 1f), 5, 2)
                    .Ball(0.14f, at + new Vector3(0f, 0.2f, 0f), PropColors.BrightAt(colour + k + row), null, 5, 3);
            }
        }

        return mesh.Build("flower bed");
    }
}
