using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>The three steps every prop builder takes: an object in place, its look, its solid shape.</summary>
public static class PropObjects
{
    public static SceneObject Create(string name, Transform parent, Vector3 position, float yawDegrees = 0f)
    {
        var sceneObject = new SceneObject(name, parent);
        sceneObject.Transform.LocalPosition = position;
        sceneObject.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        return sceneObject;
    }

    /// <summary>A static prop standing on the ground: its mesh, and a solid box of <paramref name="box"/> metres resting on the ground.</summary>
    public static SceneObject Standing(string name, Transform parent, Vector3 position, float yawDegrees, Mesh mesh, Vector3 box)
    {
        var prop = Create(name, parent, position, yawDegrees);
        Show(prop, mesh);
        Solid(prop, box, new Vector3(0f, box.Y / 2f, 0f));
        return prop;
    }

    /// <summary>Draws <paramref name="mesh"/> on the object; static unless the object will move.</summary>
    public static MeshRenderer Show(SceneObject sceneObject, Mesh mesh, Material? material = null, bool isStatic = true, bool castShadows = true)
    {
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material ?? PropMaterials.Painted;
        renderer.IsStatic = isStatic;
        renderer.CastShadows = castShadows;
        return renderer;
    }

    /// <summary>A box the pet cannot walk through, <paramref name="size"/> in metres around <paramref name="center"/> (object space).</summary>
    public static BoxCollider Solid(SceneObject sceneObject, Vector3 size, Vector3 center)
    {
        var collider = sceneObject.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = center;
        return collider;
    }
}
