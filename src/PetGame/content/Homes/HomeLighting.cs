using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Homes;

/// <summary>A home's light: a high sun falling through the open rooms, a warm ambient fill, and warm lamps (point lights) in the rooms.</summary>
public static class HomeLighting
{
    /// <summary>The sun and the scene's look: sky colours, fog far off (a home is small), shadows close round the pet.</summary>
    public static Light Daylight(Transform root, Rgba sun, Rgba ambient, Rgba skyTop, Rgba skyHorizon, float pitchDegrees = 58f, float yawDegrees = -30f)
    {
        var sunObject = new SceneObject("Sun", root);
        sunObject.Transform.LocalEulerAngles = new Vector3(pitchDegrees, yawDegrees, 0f);
        var light = sunObject.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = sun;
        light.Intensity = 1f;
        light.Shadows = true;

        var look = new SceneObject("RenderSettings", root).AddComponent<RenderSettings>();
        look.Sun = light;
        look.AmbientColor = ambient;
        look.SkyTopColor = skyTop;
        look.SkyHorizonColor = skyHorizon;
        look.FogColor = skyHorizon;
        look.FogStart = 40f;
        look.FogEnd = 120f;
        look.ShadowDistance = 16f;
        return light;
    }

    /// <summary>A warm lamp's light at <paramref name="at"/>, reaching <paramref name="range"/> metres.</summary>
    public static Light Lamp(Transform root, Vector3 at, Rgba colour, float range = 7f, float intensity = 0.9f)
    {
        var lamp = new SceneObject("Lamp light", root);
        lamp.Transform.LocalPosition = at;
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = colour;
        light.Range = range;
        light.Intensity = intensity;
        return light;
    }
}
