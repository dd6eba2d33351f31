using System.Numerics;
using Raylib_cs;
using PetGame.Platform.Rendering;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// The sky behind the scene: horizon colour at the horizon line (which follows the camera's
/// pitch), blending to the top colour towards the zenith. Drawn as a few screen-space gradient
/// bands, far cheaper on a software rasteriser than a per-pixel sky shader.
/// </summary>
internal static class SkyBackground
{
    private const int Bands = 4;

    public static void Draw(RenderEnvironment environment, CameraView camera, int width, int height)
    {
        Raylib.ClearBackground(RaylibConvert.ToColor(environment.SkyHorizon));
        var horizonY = HorizonRow(camera, width, height);
        if (horizonY <= 0f)
        {
            return;
        }

        var bottom = MathF.Min(horizonY, height);
        for (var band = 0; band < Bands; band++)
        {
            var y0 = bottom * band / Bands;
            var y1 = bottom * (band + 1) / Bands;
            var top = SkyColor(environment, ElevationOfRow(camera, y0, height));
            var low = SkyColor(environment, ElevationOfRow(camera, y1, height));
            Raylib.DrawRectangleGradientV(0, (int)y0, width, (int)MathF.Ceiling(y1) - (int)y0 + 1, RaylibConvert.ToColor(top), RaylibConvert.ToColor(low));
        }
    }

    /// <summary>Screen row of the horizon: above the screen (negative) when looking down steeply, below it when looking up.</summary>
    internal static float HorizonRow(CameraView camera, int width, int height)
    {
        var forward = camera.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-6f)
        {
            return forward.Y < 0f ? -1f : height + 1f;
        }

        var far = camera.Position + (Vector3.Normalize(flat) * camera.Far * 10f);
        return camera.WorldToScreen(far, width, height).Y;
    }

    private static float ElevationOfRow(CameraView camera, float row, int height)
    {
        var pitch = MathF.Asin(Math.Clamp(camera.Forward.Y, -1f, 1f));
        return pitch + ((0.5f - (row / height)) * camera.FieldOfView * MathF.PI / 180f);
    }

    private static Rgba SkyColor(RenderEnvironment environment, float elevation)
    {
        var t = MathF.Sqrt(Math.Clamp(MathF.Sin(elevation), 0f, 1f));
        return environment.SkyHorizon.Lerp(environment.SkyTop, t);
    }
}
