using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>
/// A round stone fountain: a wide basin with a rim, water inside, a pillar carrying a small
/// bowl and a spout of water. The basin's rim is solid on all sides, so the pet walks round it.
/// </summary>
public static class FountainProp
{
    public const float BasinRadius = 3f;

    private static readonly Lazy<Platform.Rendering.Mesh> Stone = new(() => new PropMesh()
        .Cylinder(BasinRadius, 0.7f, new Vector3(0f, 0.35f, 0f), PropColors.Stone, 14)
        .Cylinder(BasinRadius + 0.15f, 0.14f, new Vector3(0f, 0.74f, 0f), PropColors.DarkStone, 14)
        .Cylinder(0.35f, 1.7f, new Vector3(0f, 1.3f, 0f), PropColors.Stone, 8)
        .Cone(1.1f, 0.45f, new Vector3(0f, 2.2f, 0f), PropColors.DarkStone, 10)
        .Cylinder(1.1f, 0.14f, new Vector3(0f, 2.48f, 0f), PropColors.Stone, 10)
        .Build("fountain"));

    private static readonly Lazy<Platform.Rendering.Mesh> Water = new(() => new PropMesh()
        .Cylinder(BasinRadius - 0.25f, 0.04f, new Vector3(0f, 0.83f, 0f), PropColors.Water, 14)
        .Cylinder(0.95f, 0.05f, new Vector3(0f, 2.56f, 0f), PropColors.Water, 10)
        .Cone(0.28f, 1.1f, new Vector3(0f, 3.1f, 0f), PropColors.Foam, 6)
        .Ball(0.22f, new Vector3(0f, 3.62f, 0f), PropColors.Foam, null, 6, 3)
        .Build("fountain water"));

    public static SceneObject Build(Transform parent, Vector3 position)
    {
        var fountain = PropObjects.Create("Fountain", parent, position);
        PropObjects.Show(fountain, Stone.Value);
        var water = new SceneObject("Water", fountain.Transform);
        PropObjects.Show(water, Water.Value, PropMaterials.Water, castShadows: false);

        // Eight boxes round the rim keep the pet out of the round basin.
        const int sides = 8;
        var edge = 2f * BasinRadius * MathF.Tan(MathF.PI / sides);
        for (var k = 0; k < sides; k++)
        {
            var angle = k * MathF.Tau / sides;
            var wall = PropObjects.Create("Rim", fountain.Transform, new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (BasinRadius - 0.3f), angle * 180f / MathF.PI);
            PropObjects.Solid(wall, new Vector3(edge + 0.3f, 0.8f, 0.6f), new Vector3(0f, 0.4f, 0f));
        }

        PropObjects.Solid(fountain, new Vector3(0.8f, 2.6f, 0.8f), new Vector3(0f, 1.3f, 0f));
        return fountain;
    }
}
