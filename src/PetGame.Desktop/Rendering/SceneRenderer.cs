using System.Numerics;
using Raylib_cs;
using Material = Raylib_cs.Material;
using PetGame.Platform.Rendering;
using PlatformMesh = PetGame.Platform.Rendering.Mesh;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="RenderFrame"/>: the sun's shadow map first, then the sky, the opaque
/// batches (one instanced call per mesh and material) and the see-through draws far to near,
/// all lit by the sun, the ambient fill and up to four point lights, and fogged with distance.
/// Instances whose bounds lie outside the view (or, for the shadow pass, the sun's box) are skipped,
/// and the shadow map is redrawn only on frames where the sun's view or a caster changed.
/// Needs an open raylib window; call between BeginDrawing and EndDrawing, before any 2D UI.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Texels a side: over the default 15 m shadow square a texel is about 3 cm.</summary>
    public const int DefaultShadowResolution = 1024;

    /// <summary>Polygon offset of the shadow pass: times the depth slope, and in depth steps.</summary>
    private const float ShadowSlopeBias = 1.5f;
    private const float ShadowConstantBias = 2f;

    private readonly MeshCache meshes = new();
    private readonly LitShader plain;
    private readonly LitShader withPointLights;
    private readonly Shader depthShader;
    private readonly Material depthMaterial;
    private readonly ShadowMap shadowMap;
    private Matrix4x4[] instanceScratch = new Matrix4x4[256];
    private int drawCalls;
    private bool shadowMapValid;
    private int shadowSignature;
    private long triangles;

    public SceneRenderer(int shadowResolution = DefaultShadowResolution)
    {
        plain = new LitShader(pointLights: false);
        withPointLights = new LitShader(pointLights: true);
        depthShader = ShaderLoader.LoadInstanced(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = depthShader;
        depthMaterial = material;
        shadowMap = new ShadowMap(shadowResolution);
    }

    /// <summary>Turns sun shadows off regardless of the scene (for comparisons and slow machines).</summary>
    public bool ShadowsEnabled { get; set; } = true;

    /// <summary>How many frames drew the shadow map (the others reused it).</summary>
    public long ShadowPasses { get; private set; }

    public RenderStats Draw(RenderFrame frame, int width, int height)
    {
        drawCalls = 0;
        triangles = 0;
        var environment = frame.Environment;
        var camera = frame.Camera;
        var shadows = ShadowsEnabled && environment.Sun.CastsShadows && shadowMap.IsUsable;
        var sunViewProjection = ShadowFrustum.ViewProjection(
            environment.Sun.Direction, ShadowFocus(camera, environment.ShadowDistance), environment.ShadowDistance, shadowMap.Resolution);

        if (shadows)
        {
            // The map from an earlier frame is still right when neither the sun's view nor any
            // caster changed: an idle pet, a dialog over a paused scene, a menu backdrop.
            var signature = ShadowCasterSignature.Of(frame, sunViewProjection);
            if (!shadowMapValid || signature != shadowSignature)
            {
                DrawShadowPass(frame, sunViewProjection, width, height);
                shadowSignature = signature;
                shadowMapValid = true;
                ShadowPasses++;
            }
        }

        SkyBackground.Draw(environment, camera, width, height);
        Rlgl.DrawRenderBatchActive();

        var lit = frame.PointLights.Count > 0 ? withPointLights : plain;
        var view = camera.View;
        var projection = camera.ProjectionFor((float)width / height);
        var visible = new Frustum(view * projection);
        Begin3D(view, projection);
        lit.SetFrame(frame, sunViewProjection, shadows, shadowMap.Resolution);
        Rlgl.ActiveTextureSlot(LitShader.ShadowTextureUnit);
        Rlgl.EnableTexture(shadowMap.DepthTextureId);
        Rlgl.ActiveTextureSlot(0);

        // Casters first, then the receivers-only batches (ground, floors): the big surfaces then
        // skip shading every pixel a prop already covers.
        DrawOpaque(frame, lit, visible, casters: true);
        DrawOpaque(frame, lit, visible, casters: false);

        if (frame.Transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            foreach (var item in frame.Transparent)
            {
                lit.SetMaterial(item.Material);
                var world = item.World;
                DrawInstances(item.Mesh, lit.Material, new ReadOnlySpan<Matrix4x4>(in world), visible);
            }

            Rlgl.EnableDepthMask();
        }

        // A depth texture left bound on a unit slows every later frame down several times over.
        Rlgl.ActiveTextureSlot(LitShader.ShadowTextureUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        End3D();
        meshes.EndFrame();
        return new RenderStats(drawCalls, frame.InstanceCount, triangles);
    }

    public void Dispose()
    {
        meshes.Dispose();
        shadowMap.Dispose();
        plain.Dispose();
        withPointLights.Dispose();
        Raylib.UnloadShader(depthShader);
    }

    /// <summary>The shadowed square sits mostly ahead of the eye, where the player looks.</summary>
    private static Vector3 ShadowFocus(CameraView camera, float shadowDistance)
    {
        var forward = camera.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var ahead = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) * (shadowDistance * 0.5f) : Vector3.Zero;
        return camera.Position + ahead;
    }

    private void DrawOpaque(RenderFrame frame, LitShader lit, in Frustum visible, bool casters)
    {
        foreach (var batch in frame.OpaqueBatches)
        {
            if (batch.CastsShadows == casters)
            {
                lit.SetMaterial(batch.Material);
                DrawInstances(batch.Mesh, lit.Material, batch.Transforms, visible);
            }
        }
    }

    private void DrawShadowPass(RenderFrame frame, Matrix4x4 sunViewProjection, int width, int height)
    {
        shadowMap.Begin();
        Begin3D(Matrix4x4.Identity, sunViewProjection);
        // Casters outside the camera's view still throw shadows into it: keep all inside the sun's box.
        var sunBox = new Frustum(sunViewProjection);
        // Only faces turned to the sun are drawn (back faces stay culled): half the fill of drawing
        // both, and a one-sided top facing up still casts. A slope-scaled offset keeps lit faces
        // from shadowing themselves; the receiver adds a small constant bias and a normal offset.
        SystemGl.PolygonOffset(ShadowSlopeBias, ShadowConstantBias);
        foreach (var batch in frame.OpaqueBatches)
        {
            if (batch.CastsShadows)
            {
                DrawInstances(batch.Mesh, depthMaterial, batch.Transforms, sunBox);
            }
        }

        SystemGl.PolygonOffset(0f, 0f);
        End3D();
        shadowMap.End(width, height);
    }

    /// <summary>One instanced call for the instances whose bounds reach into <paramref name="visible"/>; none when all are outside.</summary>
    private void DrawInstances(PlatformMesh mesh, Material material, ReadOnlySpan<Matrix4x4> transforms, in Frustum visible)
    {
        if (instanceScratch.Length < transforms.Length)
        {
            instanceScratch = new Matrix4x4[Math.Max(transforms.Length, instanceScratch.Length * 2)];
        }

        var count = 0;
        foreach (var world in transforms)
        {
            var (center, radius) = Frustum.BoundingSphere(mesh, world);
            if (visible.Intersects(center, radius))
            {
                instanceScratch[count++] = RaylibConvert.ToRaylib(world);
            }
        }

        if (count == 0)
        {
            return;
        }

        Raylib.DrawMeshInstanced(meshes.Get(mesh), material, instanceScratch, count);
        drawCalls++;
        triangles += (long)mesh.TriangleCount * count;
    }

    private static void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(view));
        Rlgl.EnableDepthTest();
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }
}
