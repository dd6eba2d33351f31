using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>
/// The engine's register of what can be drawn: components add themselves while active. Each
/// frame the window host calls <see cref="Collect"/> to fill a <see cref="RenderFrame"/> from it.
/// </summary>
public sealed class RenderWorld
{
    /// <summary>The screen size a run without a window reports (pixels).</summary>
    public static readonly Vector2 DefaultScreenSize = new(1280f, 720f);

    private readonly List<MeshRenderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private readonly List<RenderSettings> settings = [];
    private readonly StaticBatcher statics = new();

    /// <summary>Screen (window) size in pixels; the window host sets it every frame.</summary>
    public Vector2 ScreenSize { get; set; } = DefaultScreenSize;

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.CompareTag(Camera.MainCameraTag))
                {
                    return camera;
                }
            }

            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>
    /// Fills <paramref name="frame"/> with the main camera's view, the scene's look and every
    /// active renderer. Returns false (and leaves only the look) when no camera is active.
    /// </summary>
    public bool Collect(RenderFrame frame)
    {
        frame.Clear();
        frame.Environment = Environment();
        var camera = MainCamera;
        if (camera is null)
        {
            frame.Finish();
            return false;
        }

        frame.Camera = camera.View;
        if (!camera.DrawSky)
        {
            frame.Environment = frame.Environment with { SkyTop = camera.BackgroundColor, SkyHorizon = camera.BackgroundColor };
        }

        foreach (var baked in statics.Batches(renderers))
        {
            frame.Add(baked.Mesh, baked.Material, Matrix4x4.Identity, baked.CastShadows, isStatic: true);
        }

        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is { } mesh && renderer.DrawnMaterial is { } material && !StaticBatcher.Bakes(renderer))
            {
                frame.Add(mesh, material, renderer.Transform.LocalToWorld, renderer.CastShadows);
            }
        }

        foreach (var light in lights)
        {
            if (light.Type == LightType.Point)
            {
                frame.AddPointLight(new PointLightSource(light.Transform.Position, light.Color, light.Intensity, light.Range));
            }
        }

        frame.Finish();
        return true;
    }

    /// <summary>The look of the scene: its settings' colours and fog, and its sun (the default sun when it has no directional light).</summary>
    public RenderEnvironment Environment()
    {
        var scene = settings.Count > 0 ? settings[0] : null;
        var environment = scene is null
            ? RenderEnvironment.Default
            : new RenderEnvironment
            {
                Ambient = scene.AmbientColor,
                FogColor = scene.FogColor,
                FogStart = scene.FogStart,
                FogEnd = scene.FogEnd,
                SkyTop = scene.SkyTopColor,
                SkyHorizon = scene.SkyHorizonColor,
                ShadowDistance = scene.ShadowDistance,
            };
        var sun = scene?.Sun is { IsActiveAndEnabled: true } chosen ? chosen : lights.Find(l => l.Type == LightType.Directional);
        return sun is null
            ? environment
            : environment with { Sun = new SunLight(sun.Transform.Forward, sun.Color, sun.Intensity, sun.Shadows) };
    }

    internal void Add(MeshRenderer renderer)
    {
        renderers.Add(renderer);
        if (renderer.IsStatic)
        {
            statics.MarkChanged();
        }
    }

    internal void Remove(MeshRenderer renderer)
    {
        renderers.Remove(renderer);
        if (renderer.IsStatic)
        {
            statics.MarkChanged();
        }
    }

    internal void MarkStaticChanged() => statics.MarkChanged();

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Light light) => lights.Add(light);

    internal void Remove(Light light) => lights.Remove(light);

    internal void Add(RenderSettings sceneSettings) => settings.Add(sceneSettings);

    internal void Remove(RenderSettings sceneSettings) => settings.Remove(sceneSettings);
}
