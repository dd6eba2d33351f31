using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A padded punch post on a weighted base ("ObjectHitBack"): run into it hard and it knocks the pet down.</summary>
public static class BoxingPostProp
{
    private static readonly Lazy<Mesh> Mesh = new(() => new PropMesh()
        .Cylinder(0.35f, 0.12f, new Vector3(0f, 0.06f, 0f), Rgba.FromHex("#3A3A4A"), 10)
        .Cylinder(0.06f, 0.9f, new Vector3(0f, 0.55f, 0f), Rgba.FromHex("#B0B0C0"), 6)
        .Ball(0.32f, new Vector3(0f, 1.15f, 0f), Rgba.FromHex("#E8413C"), new Vector3(1f, 1.25f, 1f), 8, 5)
        .Build("boxing post"));

    public static SceneObject Build(Transform root, Vector3 at)
    {
        var post = PropObjects.Standing("BoxingPost", root, at, 0f, Mesh.Value, new Vector3(0.6f, 1.4f, 0.6f));
        post.Tag = DogCollisionDetectionScript.HitBackTag;
        return post;
    }
}
