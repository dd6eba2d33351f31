using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>How every dressing component shows one item of a kind: each object of the list off, then the chosen one on.</summary>
public static class WornItemSwitch
{
    public static void ActivateOnly(IReadOnlyList<SceneObject?> items, int index)
    {
        foreach (var item in items)
        {
            item?.SetActive(false);
        }

        if ((uint)index < (uint)items.Count)
        {
            items[index]?.SetActive(true);
        }
    }

    public static void ActivateOnly(IReadOnlyList<Transform?> items, int index) =>
        ActivateOnly([.. items.Select(t => t?.SceneObject)], index);

    /// <summary>One wearable object of <paramref name="item"/> under <paramref name="bone"/>, placed and scaled to that wearer, switched off.</summary>
    public static SceneObject Place(WornItem item, Transform bone, Vector3 at, Quaternion turn, Vector3 scale)
    {
        var worn = new SceneObject(item.Name, bone);
        worn.Transform.LocalPosition = at;
        worn.Transform.LocalRotation = turn;
        worn.Transform.LocalScale = scale;
        if (item.Mesh is { } mesh)
        {
            var renderer = worn.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = Material;
        }

        worn.SetActive(false);
        return worn;
    }

    /// <summary>Every item is painted on its vertices; one white material serves them all.</summary>
    private static readonly Material Material = new(Rgba.White, name: "worn items");
}
