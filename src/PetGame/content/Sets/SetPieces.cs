using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Sets;

/// <summary>Small helpers that put drawn shapes into a scene: one object with a mesh renderer each.</summary>
public static class SetPieces
{
    private static readonly Dictionary<Rgba, Material> Materials = [];

    /// <summary>One shared material per colour, so equal colours batch into one draw.</summary>
    public static Material Paint(Rgba color)
    {
        lock (Materials)
        {
            if (!Materials.TryGetValue(color, out var material))
            {
                material = new Material(color, name: color.ToString());
                Materials[color] = material;
            }

            return material;
        }
    }

    /// <summary>A shape placed in the parent's space; static shapes never move and bake into merged draws.</summary>
    public static SceneObject Shape(
        Transform? parent,
        string name,
        Mesh mesh,
        Rgba color,
        Vector3 position,
        Vector3? eulerDegrees = null,
        bool isStatic = true,
        bool castShadows = true)
    {
        var piece = new SceneObject(name, parent);
        piece.Transform.LocalPosition = position;
        if (eulerDegrees is { } euler)
        {
            piece.Transform.LocalEulerAngles = euler;
        }

        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Paint(color);
        renderer.IsStatic = isStatic;
        renderer.CastShadows = castShadows;
        return piece;
    }

    /// <summary>The sun (with shadows), the scene's look, and a camera looking from <paramref name="eye"/> at <paramref name="target"/>.</summary>
    public static Camera LightAndCamera(RenderLook look, Vector3 eye, Vector3 target, float fieldOfView = 55f)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.LookAt(look.SunDirection);
        var light = sun.AddComponent<Light>();
        light.Color = look.SunColor;
        light.Intensity = look.SunIntensity;

        var settings = new SceneObject("Scene look").AddComponent<RenderSettings>();
        settings.AmbientColor = look.Ambient;
        settings.FogColor = look.Fog;
        settings.FogStart = look.FogStart;
        settings.FogEnd = look.FogEnd;
        settings.SkyTopColor = look.SkyTop;
        settings.SkyHorizonColor = look.SkyHorizon;
        settings.Sun = light;
        settings.ShadowDistance = look.ShadowDistance;

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = eye;
        cameraObject.Transform.LookAt(target);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }
}
