using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A pet's food bowl heaped with kibble: the pet eats at it. Solid, so the pet touches it rather than walking in.</summary>
public static class FoodBowlProp
{
    public const string FoodTag = "Food";

    /// <summary>Metres the bowl's solid box reaches past its rim (0.36 m from the middle): the pet's
    /// standing capsule is wider than its flank, so a pet that looks pressed against the bowl
    /// from the side stands a few centimetres off the rim, and it touches the bowl all the same.</summary>
    public const float Reach = 0.1f;

    private static readonly Lazy<Platform.Rendering.Mesh> Mesh = new(() =>
    {
        var mesh = new PropMesh()
            .Cylinder(0.26f, 0.05f, new Vector3(0f, 0.025f, 0f), PropColors.Blue.Scale(0.8f), 10)
            .Cylinder(0.34f, 0.16f, new Vector3(0f, 0.13f, 0f), PropColors.Blue, 10)
            .Cylinder(0.36f, 0.04f, new Vector3(0f, 0.22f, 0f), PropColors.White, 10);
        for (var k = 0; k < 6; k++)
        {
            var angle = k * MathF.Tau / 6f;
            mesh.Ball(0.09f, new Vector3(MathF.Sin(angle) * 0.15f, 0.24f, MathF.Cos(angle) * 0.15f), PropColors.Wood, null, 5, 3);
        }

        return mesh.Ball(0.1f, new Vector3(0f, 0.29f, 0f), PropColors.DarkWood, null, 5, 3).Build("food bowl");
    });

    public static SceneObject Build(Transform parent, Vector3 position)
    {
        var bowl = PropObjects.Standing("FoodBowl", parent, position, 0f, Mesh.Value, new Vector3(0.72f + (2f * Reach), 0.35f, 0.72f + (2f * Reach)));
        bowl.Tag = FoodTag;
        return bowl;
    }
}
