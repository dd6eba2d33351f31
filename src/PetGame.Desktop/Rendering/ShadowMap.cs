using System.Numerics;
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

    /// <summary>
    /// Starts drawing depth into <paramref name="area"/> of the map (map units: min u, min v,
    /// max u, max v), clearing only that part: what lies outside is never read. <see cref="End"/>
    /// goes back to the screen.
    /// </summary>
    public void Begin(Vector4 area)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(FramebufferId);
        Rlgl.Viewport(0, 0, Resolution, Resolution);
        var x = (int)MathF.Floor(area.X * Resolution);
        var y = (int)MathF.Floor(area.Y * Resolution);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, Math.Max(0, (int)MathF.Ceiling(area.Z * Resolution) - x), Math.Max(0, (int)MathF.Ceiling(area.W * Resolution) - y));
        Rlgl.ClearScreenBuffers();
    }

    public void End(int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    /// <summary>Unloading the framebuffer frees its attached depth texture too.</summary>
    public void Dispose() => Rlgl.UnloadFramebuffer(FramebufferId);
}
