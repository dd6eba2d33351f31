using PetGame.Platform.Rendering;

namespace PetGame.Platform.Hosting;

public sealed partial class Engine
{
    private RenderWorld? rendering;

    /// <summary>What there is to draw: active mesh renderers, cameras, lights and scene settings, and the screen size.</summary>
    public RenderWorld Rendering => rendering ??= new RenderWorld();
}
