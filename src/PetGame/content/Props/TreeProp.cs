using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>Two trees: a round leafy one (three squashed balls on a trunk) and a pine (three stacked cones).</summary>
public static class TreeProp
{
    private static readonly Lazy<Platform.Rendering.Mesh> RoundMesh = new(() => new PropMesh()
        .Cylinder(0.28f, 2.4f, new Vector3(0f, 1.2f, 0f), PropColors.Bark, 6)
        .Ball(1.7f, new Vector3(0f, 3.4f, 0f), PropColors.Leaf, new Vector3(1f, 0.85f, 1f))
        .Ball(1.1f, new Vector3(0.9f, 2.9f, 0.5f), PropColors.DarkLeaf)
        .Ball(1.0f, new Vector3(-0.8f, 3.1f, -0.6f), PropColors.LightLeaf)
        .Build("round tree"));

    private static readonly Lazy<Platform.Rendering.Mesh> PineMesh = new(() => new PropMesh()
        .Cylinder(0.24f, 1.4f, new Vector3(0f, 0.7f, 0f), PropColors.Bark, 6)
        .Cone(1.6f, 2.0f, new Vector3(0f, 2.0f, 0f), PropColors.Pine, 7)
        .Cone(1.25f, 1.8f, new Vector3(0f, 3.1f, 0f), PropColors.DarkLeaf, 7)
        .Cone(0.85f, 1.5f, new Vector3(0f, 4.1f, 0f), PropColors.Pine, 7)
        .Build("pine tree"));

    /// <summary>A tree whose trunk is solid; <paramref name="scale"/> grows it uniformly.</summary>
    public static SceneObject Build(Transform parent, Vector3 position, float yawDegrees, bool pine, float scale = 1f)
    {
        var tree = PropObjects.Standing(pine ? "Pine" : "Tree", parent, position, yawDegrees, pine ? PineMesh.Value : RoundMesh.Value, new Vector3(0.7f, 3f, 0.7f));
        tree.Transform.LocalScale = new Vector3(scale);
        return tree;
    }
}
