using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PetGame.Desktop.Hosting;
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
/// Frame cost of our renderer against a bare raylib loop, in one window at 1280x720 with vsync
/// off: 300 lit, shadowed, fogged cubes on a ground plane under a HUD of 40 widgets, then the
/// same 300 cubes through DrawCube with raylib's default shading.
/// Options: --frames N (measured frames per loop), --screenshot PATH (our frame as PNG),
/// --no-shadows and --shadow-size N (to see what the shadow pass costs), --msaa (4x multisampling,
/// as the game window asks for, in both loops), --no-ui (our loop without the HUD), --moving (one
/// cube turns every frame, as the pet would, so the shadow map cannot be reused).
/// </summary>
internal static class RenderBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Objects = 300;
    private const int WarmupFrames = 30;
    private const int Rounds = 10;

    /// <returns>The result line, or null for options it does not know.</returns>
    public static string? Run(string[] args)
    {
        var frames = 300;
        string? screenshot = null;
        var shadows = ShadowQuality.High;
        var msaa = false;
        var hud = true;
        var moving = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length:
                    frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--moving":
                    moving = true;
                    break;
                case "--no-ui":
                    hud = false;
                    break;
                case "--msaa":
                    msaa = true;
                    break;
                case "--shadows" when i + 1 < args.Length && Enum.TryParse<ShadowQuality>(args[i + 1], ignoreCase: true, out var quality):
                    shadows = quality;
                    i++;
                    break;
                default:
                    return null;
            }
        }

        using var window = new BenchWindow(Width, Height, "render benchmark", msaa ? ConfigFlags.Msaa4xHint : 0);
        using var ours = new OurScene(shadows, hud, moving);
        var bare = new BareScene();
        for (var f = 0; f < WarmupFrames; f++)
        {
            ours.DrawFrame();
            bare.DrawFrame();
        }

        if (screenshot is not null)
        {
            ours.DrawFrame();
            ScreenCapture.Save(screenshot);
        }

        // The two loops take turns in short rounds, and the median frame is reported, so a
        // busy machine (other builds, tests) skews both alike instead of whichever ran second.
        var ourFrames = new FrameTimings();
        var bareFrames = new FrameTimings();
        for (var round = 0; round < Rounds; round++)
        {
            Measure(ours.DrawFrame, frames / Rounds, ourFrames);
            Measure(bare.DrawFrame, frames / Rounds, bareFrames);
        }

        var oursMs = ourFrames.Percentile(0.5);
        var bareMs = bareFrames.Percentile(0.5);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scene objects={Objects} ui_widgets={ours.Widgets} draw_calls={ours.Stats.DrawCalls} triangles={ours.Stats.Triangles} shadows={shadows} moving={moving} shadow_passes={ours.ShadowPasses}_of_{ours.Frames}_frames msaa={(msaa ? 4 : 0)} mean_ms={ourFrames.Mean:F2} bare_mean_ms={bareFrames.Mean:F2}"));
        return string.Create(CultureInfo.InvariantCulture, $"render ms_per_frame={oursMs:F2} bare_ms_per_frame={bareMs:F2} ratio={oursMs / bareMs:F2}");
    }

    private static void Measure(Action drawFrame, int frames, FrameTimings into)
    {
        for (var f = 0; f < frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            drawFrame();
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    /// <summary>Cubes on a 20 x 15 grid, each turned and tinted a little differently.</summary>
    private static List<(Vector3 Position, float Yaw, int Shade)> Placements()
    {
        var list = new List<(Vector3, float, int)>(Objects);
        for (var i = 0; i < Objects; i++)
        {
            var x = (i % 20) - 9.5f;
            var z = (i / 20) - 7f;
            list.Add((new Vector3(x * 1.6f, 0.5f, z * 1.6f), i * 37f % 90f, i % 4));
        }

        return list;
    }

    private static CameraView Camera => CameraView.LookingAt(new Vector3(0f, 9f, -22f), new Vector3(0f, 0f, 2f));

    /// <summary>
    /// The game's path: a scene of 300 cube objects with mesh renderers on a grass plane, a
    /// camera and a sun, collected and drawn through <see cref="SceneView"/>, with a HUD of 40
    /// widgets on top drawn by the UI renderer.
    /// </summary>
    private sealed class OurScene : IDisposable
    {
        private readonly HeadlessHost host = HeadlessHost.Create();
        private readonly SceneView view;
        private readonly UiRenderer? ui;

        private Transform? spinning;

        public OurScene(ShadowQuality shadows, bool hud, bool moving)
        {
            view = new SceneView(shadows);
            host.BuildScene(_ =>
            {
                var first = BuildWorld();
                spinning = moving ? first : null;
                if (hud)
                {
                    Widgets = BenchHud.Build();
                }
            });
            host.Engine.Ui.ScreenSize = new Vector2(Width, Height);
            ui = hud ? new UiRenderer(Console.Error.WriteLine) : null;
        }

        public RenderStats Stats { get; private set; }

        public int Widgets { get; private set; }

        public long ShadowPasses => view.ShadowPasses;

        public long Frames { get; private set; }

        public void DrawFrame()
        {
            // One turning cube stands in for the moving pet: the shadow map must be redrawn every frame.
            spinning?.Rotate(new Vector3(0f, 2f, 0f));
            Frames++;
            Raylib.BeginDrawing();
            Stats = view.Draw(host.Engine);
            ui?.Draw(host.Engine);
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            ui?.Dispose();
            view.Dispose();
            host.Dispose();
        }

        /// <summary>Builds the world and returns the first cube's transform.</summary>
        private static Transform BuildWorld()
        {
            var eye = new SceneObject("Camera") { Tag = PetGame.Platform.Rendering.Camera.MainCameraTag };
            eye.Transform.Position = Camera.Position;
            eye.Transform.Rotation = Camera.Rotation;
            eye.AddComponent<PetGame.Platform.Rendering.Camera>();
            var sun = new SceneObject("Sun");
            sun.Transform.Rotation = Transform.LookRotation(SunLight.Default.Direction, Vector3.UnitY);
            sun.AddComponent<Light>().Color = SunLight.Default.Color;

            var ground = Renderer("Ground", MeshFactory.Plane(120f, 120f), new Material(Rgba.FromHex("#7BC96F"), name: "grass"));
            ground.CastShadows = false;
            var cube = MeshFactory.Box(1f, 1f, 1f);
            Material[] shades =
            [
                new(Rgba.FromHex("#F2994A"), name: "orange"),
                new(Rgba.FromHex("#56CCF2"), name: "sky blue"),
                new(Rgba.FromHex("#F2C94C"), name: "yellow"),
                new(Rgba.FromHex("#EB7BA6"), name: "pink"),
            ];
            Transform? first = null;
            foreach (var (position, yaw, shade) in Placements())
            {
                var box = Renderer("Cube", cube, shades[shade]);
                box.Transform.Position = position;
                box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
                first ??= box.Transform;
            }

            return first!;
        }

        private static MeshRenderer Renderer(string name, Mesh mesh, Material material)
        {
            var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            return renderer;
        }
    }

    /// <summary>The same cubes through raylib's DrawCube with its default shading, no ground, sky, light or shadow.</summary>
    private sealed class BareScene
    {
        private static readonly Color[] Shades = [Color.Orange, Color.SkyBlue, Color.Yellow, Color.Pink];
        private readonly List<(Vector3 Position, float Yaw, int Shade)> placements = Placements();
        private readonly Camera3D camera = new(Camera.Position, Camera.Position + Camera.Forward, Vector3.UnitY, Camera.FieldOfView, CameraProjection.Perspective);

        public void DrawFrame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.BeginMode3D(camera);
            foreach (var (position, _, shade) in placements)
            {
                Raylib.DrawCube(position, 1f, 1f, 1f, Shades[shade]);
            }

            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
    }
}
