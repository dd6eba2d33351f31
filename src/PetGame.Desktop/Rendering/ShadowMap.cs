using Raylib_cs;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// A depth-only framebuffer whose depth texture the lit pass samples. raylib's render textures
/// keep depth in a renderbuffer that cannot be sampled, hence the hand-built framebuffer.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public ShadowMap(int resolution)
    {
        Resolution = resolution;
        FramebufferId = Rlgl.LoadFramebuffer();
        DepthTextureId = Rlgl.LoadTextureDepth(resolution, resolution, false);
        Rlgl.FramebufferAttach(FramebufferId, DepthTextureId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(FramebufferId))
        {
            throw new InvalidOperationException("The shadow map framebuffer is incomplete on this GPU driver.");
        }

        IsUsable = SystemGl.IsAvailable;
        if (IsUsable)
        {
            SystemGl.EnableDepthCompare(DepthTextureId);
        }
    }

    public int Resolution { get; }

    /// <summary>False when the map could not be set up for filtered comparison: the scene is then drawn without sun shadows.</summary>
    public bool IsUsable { get; }
    public uint FramebufferId { get; }
    public uint DepthTextureId { get; }

    /// <summary>Starts drawing depth into the map; <see cref="End"/> goes back to the screen.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(FramebufferId);
        Rlgl.Viewport(0, 0, Resolution, Resolution);
        Rlgl.ClearScreenBuffers();
    }

    public void End(int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    /// <summary>Unloading the framebuffer frees its attached depth texture too.</summary>
    public void Dispose() => Rlgl.UnloadFramebuffer(FramebufferId);
}
