/*
 * Assembles a lamp from two shared meshes, since the post and the lantern need different
 * materials. Build stands the post up with its solid, then hangs the glowing lantern on it as a
 * child.
 */
using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A street lamp: a dark post on a stepped foot with a glowing lantern on top.</summary>
public static class LampProp
{
    private static readonly Lazy<Platform.Rendering.Mesh> Post = new(() => new PropMesh()
        .Cylinder(0.22f, 0.3f, new Vector3(0f, 0.15f, 0f), PropColors.DarkMetal, 6)
        .Cylinder(0.08f, 3.3f, new Vector3(0f, 1.8f, 0f), PropColors.DarkMetal, 6)
        .Box(new Vector3(0.5f, 0.08f, 0.5f), new Vector3(0f, 3.45f, 0f), PropColors.DarkMetal)
        .Cone(0.42f, 0.35f, new Vector3(0f, 4.12f, 0f), PropColors.DarkMetal, 4)
        .Build("lamp post"));

    /// <summary>
    /// Spans 3.47 to 3.97 m, so its foot sinks 2 cm into the plate under it and leaves no gap.
    /// </summary>
    private static readonly Lazy<Platform.Rendering.Mesh> Lantern = new(() => new PropMesh()
        .Box(new Vector3(0.36f, 0.5f, 0.36f), new Vector3(0f, 3.72f, 0f), PropColors.Glass)
        .Build("lamp glass"));

    public static SceneObject Build(Transform parent, Vector3 position)
    {
        var lamp = PropObjects.Standing("Lamp", parent, position, 0f, Post.Value, new Vector3(0.4f, 3.5f, 0.4f));
        // The child is given no offset because the lantern mesh already holds its height above the
        // ground.
        var glass = new SceneObject("Glass", lamp.Transform);
        PropObjects.Show(glass, Lantern.Value, PropMaterials.Glow);
        return lamp;
    }
}
