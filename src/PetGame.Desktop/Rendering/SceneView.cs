using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using Raylib_cs;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// The window host's view of the running engine: each frame it reports the window size to the
/// engine, gathers the loaded scene's active renderers through the main camera and draws them.
/// Call between BeginDrawing and EndDrawing, before the UI.
/// </summary>
internal sealed class SceneView : IDisposable
{
    private readonly SceneRenderer renderer;
    private readonly RenderFrame frame = new();

    public SceneView(ShadowQuality quality = ShadowQuality.High)
    {
        renderer = new SceneRenderer(quality);
    }

    /// <summary>How sun shadows are drawn (off for comparisons and slow machines); takes effect on the next frame.</summary>
    public ShadowQuality Quality
    {
        get => renderer.Quality;
        set => renderer.Quality = value;
    }

    /// <summary>How many frames drew the moving things' shadow map (the others reused it).</summary>
    public long ShadowPasses => renderer.ShadowPasses;

    /// <summary>How many times the static scenery's shadow map was drawn.</summary>
    public long StaticShadowPasses => renderer.StaticShadowPasses;

    public RenderStats Draw(Engine engine)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        engine.Rendering.ScreenSize = new System.Numerics.Vector2(width, height);
        engine.Rendering.Collect(frame);
        return renderer.Draw(frame, width, height);
    }

    public void Dispose() => renderer.Dispose();
}
