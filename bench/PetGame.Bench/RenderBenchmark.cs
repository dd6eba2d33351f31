using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PetGame.Desktop.Rendering;
using PetGame.Platform.Rendering;
using Raylib_cs;
using Material = PetGame.Platform.Rendering.Material;

namespace PetGame.Bench;

/// <summary>
/// Frame cost of our renderer against a bare raylib loop, in one window at 1280x720 with vsync
/// off: 300 lit, shadowed, fogged cubes on a ground plane, then the same 300 cubes through
/// DrawCube with raylib's default shading. UI widgets join the scene once UI drawing exists.
/// Options: --frames N (measured frames per loop), --screenshot PATH (our frame as PNG),
/// --no-shadows and --shadow-size N (to see what the shadow pass costs).
/// </summary>
internal static class RenderBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Objects = 300;
    private const int WarmupFrames = 30;

    /// <returns>The result line, or null for options it does not know.</returns>
    public static string? Run(string[] args)
    {
        var frames = 300;
        string? screenshot = null;
        var shadows = true;
        var shadowResolution = SceneRenderer.DefaultShadowResolution;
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
                case "--no-shadows":
                    shadows = false;
                    break;
                case "--shadow-size" when i + 1 < args.Length:
                    shadowResolution = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                default:
                    return null;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "render benchmark");
        Raylib.SetTargetFPS(0);
        try
        {
            var placements = Placements();
            var ours = MeasureOurs(placements, frames, screenshot, shadows, shadowResolution, out var stats);
            var bare = MeasureBare(placements, frames);
            Console.WriteLine($"scene objects={Objects} ui_widgets=0 (UI drawing not built yet) draw_calls={stats.DrawCalls} triangles={stats.Triangles}");
            return string.Create(CultureInfo.InvariantCulture, $"render ms_per_frame={ours:F2} bare_ms_per_frame={bare:F2} ratio={ours / bare:F2}");
        }
        finally
        {
            Raylib.CloseWindow();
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

    private static double MeasureOurs(List<(Vector3 Position, float Yaw, int Shade)> placements, int frames, string? screenshot, bool shadows, int shadowResolution, out RenderStats stats)
    {
        var cube = MeshFactory.Box(1f, 1f, 1f);
        var ground = MeshFactory.Plane(80f, 80f);
        Material[] shades =
        [
            new(Rgba.FromHex("#F2994A"), name: "orange"),
            new(Rgba.FromHex("#56CCF2"), name: "sky blue"),
            new(Rgba.FromHex("#F2C94C"), name: "yellow"),
            new(Rgba.FromHex("#EB7BA6"), name: "pink"),
        ];
        var grass = new Material(Rgba.FromHex("#7BC96F"), name: "grass");
        var frame = new RenderFrame { Camera = Camera };

        using var renderer = new SceneRenderer(shadowResolution) { ShadowsEnabled = shadows };
        stats = default;
        var watch = new Stopwatch();
        for (var f = 0; f < WarmupFrames + frames; f++)
        {
            if (f == WarmupFrames)
            {
                watch.Start();
            }

            frame.Clear();
            frame.Add(ground, grass, Matrix4x4.Identity, castsShadows: false);
            foreach (var (position, yaw, shade) in placements)
            {
                frame.Add(cube, shades[shade], Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position));
            }

            frame.Finish();
            Raylib.BeginDrawing();
            stats = renderer.Draw(frame, Width, Height);
            // UI widgets are drawn here once UI drawing exists.
            Raylib.EndDrawing();
            if (screenshot is not null && f == WarmupFrames - 1)
            {
                ScreenCapture.Save(screenshot);
            }
        }

        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private static double MeasureBare(List<(Vector3 Position, float Yaw, int Shade)> placements, int frames)
    {
        var view = Camera;
        var camera = new Camera3D(view.Position, view.Position + view.Forward, Vector3.UnitY, view.FieldOfView, CameraProjection.Perspective);
        Color[] shades = [Color.Orange, Color.SkyBlue, Color.Yellow, Color.Pink];
        var watch = new Stopwatch();
        for (var f = 0; f < WarmupFrames + frames; f++)
        {
            if (f == WarmupFrames)
            {
                watch.Start();
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.BeginMode3D(camera);
            foreach (var (position, _, shade) in placements)
            {
                Raylib.DrawCube(position, 1f, 1f, 1f, shades[shade]);
            }

            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        return watch.Elapsed.TotalMilliseconds / frames;
    }
}
