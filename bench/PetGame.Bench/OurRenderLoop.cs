/*
 * Builds the scene once in the constructor, and each DrawFrame call then turns the cubes and draws
 * the result. The headless host owns the engine that both renderers read, but it is never stepped
 * here, so frames carry the cost of transforms and drawing without game updates. Raylib's drawing
 * calls need a window that the caller has already opened.
 */
using System.Numerics;
using PetGame.Desktop.Rendering;
using PetGame.Desktop.Ui;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using Raylib_cs;
using Material = PetGame.Platform.Rendering.Material;
using Mesh = PetGame.Platform.Rendering.Mesh;
using Transform = PetGame.Platform.Scenes.Transform;

namespace PetGame.Bench;

/// <summary>
/// The render benchmark's game side: a scene of 300 cube objects with mesh renderers on a grass
/// plane, a camera and a sun, every cube turned each frame through its transform, collected and
/// drawn through <see cref="SceneView"/> with the HUD of <see cref="BenchHud"/> on top drawn by
/// the UI renderer. Shadows and the HUD can be switched off to price them.
/// </summary>
internal sealed class OurRenderLoop : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly SceneView view;
    private readonly UiRenderer ui = new(Console.Error.WriteLine);
    private readonly ShadowQuality shadows;
    private readonly Transform[] cubes = new Transform[RenderBenchScene.Objects];
    /// <summary>
    /// Raised before use, so the first drawn frame asks for the yaw of frame 1.
    /// </summary>
    private long frame;

    public OurRenderLoop(ShadowQuality shadows)
    {
        this.shadows = shadows;
        view = new SceneView(shadows);
        host.BuildScene(_ =>
        {
            BuildWorld();
            Widgets = BenchHud.Build();
        });
        // The headless host has no window to take a size from, so the UI gets the benchmark's
        // fixed one.
        host.Engine.Ui.ScreenSize = new Vector2(RenderBenchScene.Width, RenderBenchScene.Height);
    }

    public RenderStats Stats { get; private set; }

    /// <summary>
    /// Set once from what building the HUD returned; switching DrawHud off leaves it unchanged.
    /// </summary>
    public int Widgets { get; private set; }

    public bool DrawShadows { get; set; } = true;

    public bool DrawHud { get; set; } = true;

    public long ShadowPasses => view.ShadowPasses;

    public void DrawFrame()
    {
        frame++;
        for (var i = 0; i < cubes.Length; i++)
        {
            cubes[i].Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, RenderBenchScene.Yaw(i, frame));
        }

        // Chosen anew each frame from the constructor's quality, so DrawShadows can be flipped
        // between frames and back without rebuilding the view.
        view.Quality = DrawShadows ? shadows : ShadowQuality.Off;
        Raylib.BeginDrawing();
        Stats = view.Draw(host.Engine);
        if (DrawHud)
        {
            ui.Draw(host.Engine);
        }

        Raylib.EndDrawing();
    }

    /// <summary>
    /// Both renderers go before the host whose engine they draw.
    /// </summary>
    public void Dispose()
    {
        ui.Dispose();
        view.Dispose();
        host.Dispose();
    }

    private void BuildWorld()
    {
        var eye = new SceneObject("Camera") { Tag = PetGame.Platform.Rendering.Camera.MainCameraTag };
        eye.Transform.Position = RenderBenchScene.Eye;
        eye.Transform.Rotation = CameraView.LookingAt(RenderBenchScene.Eye, RenderBenchScene.Target).Rotation;
        eye.AddComponent<PetGame.Platform.Rendering.Camera>().FieldOfView = RenderBenchScene.FieldOfView;
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Transform.LookRotation(SunLight.Default.Direction, Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Color = SunLight.Default.Color;
        light.Intensity = SunLight.Default.Intensity;

        var ground = Renderer("Ground", MeshFactory.Plane(120f, 120f), new Material(Rgba.FromHex("#7BC96F"), name: "grass"));
        ground.CastShadows = false;
        // One mesh serves every cube and one material every cube of a shade, so objects differ
        // only in transform and shade.
        var cube = MeshFactory.Box(1f, 1f, 1f);
        var shades = RenderBenchScene.Shades.Select(hex => new Material(Rgba.FromHex(hex), name: hex)).ToArray();
        for (var i = 0; i < cubes.Length; i++)
        {
            var box = Renderer("Cube", cube, shades[RenderBenchScene.Shade(i)]);
            box.Transform.Position = RenderBenchScene.Position(i);
            // Kept so that DrawFrame can turn the cubes without searching the scene.
            cubes[i] = box.Transform;
        }
    }

    private static MeshRenderer Renderer(string name, Mesh mesh, Material material)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
