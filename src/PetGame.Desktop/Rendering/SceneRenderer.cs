using System.Numerics;
using Raylib_cs;
using BoundingBox = PetGame.Platform.Rendering.BoundingBox;
using Material = Raylib_cs.Material;
using PetGame.Platform.Rendering;
using PlatformMesh = PetGame.Platform.Rendering.Mesh;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="RenderFrame"/>: the sun's shadow maps first, then the sky, the opaque
/// batches (one instanced call per mesh and material; the small moving meshes of a pass
/// together in a few streamed calls) and the see-through draws far to near,
/// all lit by the sun, the ambient fill and up to four point lights, and fogged with distance.
/// Shadows come from two maps: the static scenery's, around all of it, drawn once and again
/// only when the scenery or the sun changes; and the moving things', a square around the view
/// redrawn on frames where one of them moved. Instances whose bounds lie outside the view (or,
/// for a shadow pass, the sun's box) are skipped.
/// Needs an open raylib window; call between BeginDrawing and EndDrawing, before any 2D UI.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// Texels a side of the static scenery's map, drawn once: a texel is about 3 cm over the
    /// Park's 114 m, 1 cm in a house. Its lookups cost the same whatever its size.
    /// </summary>
    public const int StaticShadowResolution = 4096;

    /// <summary>Texels a side of the moving things' map at low quality (about 3 cm over the default 30 m square) and high.</summary>
    public const int LowMovingShadowResolution = 1024;
    public const int HighMovingShadowResolution = 2048;

    /// <summary>Polygon offset of the shadow pass: times the depth slope, and in depth steps.</summary>
    private const float ShadowSlopeBias = 1.5f;
    private const float ShadowConstantBias = 2f;

    private readonly MeshCache meshes = new();
    /// <summary>
    /// The lit shader's variants by point lights (0 none, 1 some), shadow quality and moving
    /// shadows (0 without their lookup, 1 with it), compiled when first drawn with. Each draw takes
    /// the plainest that gives its pixels the same colour.
    /// </summary>
    private readonly LitShader?[,,] litVariants = new LitShader?[2, 3, 2];
    private readonly Shader depthShader;
    private readonly Material depthMaterial;
    private readonly ShadowLayer staticShadows = new();
    private readonly ShadowLayer movingShadows = new();
    private readonly MeshInstanceGroups shadowCasters = new();
    private readonly MeshStreams streams;
    private readonly bool streamsSmallMeshes;
    private Matrix4x4[] instanceScratch = new Matrix4x4[256];
    private int drawCalls;
    private long triangles;
    private long frameNumber;

    /// <summary>What the lit draws of the frame being drawn share: its lights, shadow quality and the two maps' views.</summary>
    private RenderFrame? litFrame;
    private ShadowQuality litQuality;
    private ShadowView litStatics;
    private ShadowView litMoving;

    /// <param name="streamSmallMeshes">Whether small moving meshes are drawn through streams (see <see cref="MeshStreams"/>) rather than in calls of their own.</param>
    public SceneRenderer(ShadowQuality quality = ShadowQuality.High, bool streamSmallMeshes = true)
    {
        streamsSmallMeshes = streamSmallMeshes;
        depthShader = ShaderLoader.LoadInstanced(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = depthShader;
        depthMaterial = material;
        Quality = quality;
        streams = new MeshStreams(DrawStream);
    }

    /// <summary>How sun shadows are drawn; takes effect on the next frame.</summary>
    public ShadowQuality Quality { get; set; }

    /// <summary>How many frames drew the moving things' shadow map (the others reused it).</summary>
    public long ShadowPasses => movingShadows.Passes;

    /// <summary>How many times the static scenery's shadow map was drawn.</summary>
    public long StaticShadowPasses => staticShadows.Passes;

    public RenderStats Draw(RenderFrame frame, int width, int height)
    {
        drawCalls = 0;
        triangles = 0;
        frameNumber++;
        var environment = frame.Environment;
        var camera = frame.Camera;
        var quality = environment.Sun.CastsShadows ? Quality : ShadowQuality.Off;
        var movingResolution = quality == ShadowQuality.High ? HighMovingShadowResolution : LowMovingShadowResolution;
        if (quality != ShadowQuality.Off && !(staticShadows.Prepare(StaticShadowResolution) & movingShadows.Prepare(movingResolution)))
        {
            quality = ShadowQuality.Off;
        }

        var sunTravel = environment.Sun.Direction;
        var view = camera.View;
        var projection = camera.ProjectionFor((float)width / height);
        var visible = new Frustum(view * projection);
        // Moving things whose shadows cannot land in the picture (beside or behind the camera) stay out of their map.
        var reach = new ShadowReach(visible, sunTravel, LowestStaticPoint(frame), 2f * ShadowFrustum.DefaultDepthReach);
        var movingBox = new ShadowBox(
            ShadowFrustum.ViewProjection(sunTravel, ShadowFocus(camera, environment.ShadowDistance), environment.ShadowDistance, movingResolution),
            2f * environment.ShadowDistance,
            2f * ShadowFrustum.DefaultDepthReach);
        // Two texels to spare around the casters: the filter's reach and the receivers' offset.
        var moving = new ShadowView(movingBox, movingResolution, ShadowFootprint.Of(frame, movingBox, statics: false, margin: 2f / movingResolution, reach));
        var statics = new ShadowView(ShadowFrustum.Enclosing(sunTravel, StaticCasterBounds(frame)), StaticShadowResolution, ShadowFootprint.Whole);
        if (quality != ShadowQuality.Off)
        {
            // Each map is redrawn only when something it shows changed: the static one after the
            // scenery was re-baked or the sun turned, the moving one when a moving caster or the
            // view moved (an idle pet, a dialog over a paused scene or a menu backdrop keep theirs).
            if (staticShadows.NeedsDrawing(ShadowCasterSignature.Of(frame, statics.Box.ViewProjection, statics: true)))
            {
                DrawShadowPass(frame, staticShadows.Map, statics, statics: true, ShadowReach.Anywhere, width, height);
            }

            if (movingShadows.NeedsDrawing(ShadowCasterSignature.Of(frame, moving.Box.ViewProjection, statics: false, reach)))
            {
                DrawShadowPass(frame, movingShadows.Map, moving, statics: false, reach, width, height);
            }
        }

        SkyBackground.Draw(environment, camera, width, height);
        Rlgl.DrawRenderBatchActive();

        (litFrame, litQuality, litStatics, litMoving) = (frame, quality, statics, moving);
        Begin3D(view, projection);
        if (quality != ShadowQuality.Off)
        {
            BindShadowMap(LitShader.StaticShadowUnit, staticShadows.Map.DepthTextureId);
            BindShadowMap(LitShader.MovingShadowUnit, movingShadows.Map.DepthTextureId);
        }

        // Casters first, then the receivers-only batches (ground, floors): the big surfaces then
        // skip shading every pixel a prop already covers.
        DrawOpaque(frame, visible, casters: true);
        DrawOpaque(frame, visible, casters: false);

        // Far to near, each see-through thing shows only its nearest surface: its depth goes down
        // first, then its colour where it is nearest. Blended all through, the layers of one faded
        // bookcase seen along its shelves would add up to a solid block hiding the pet behind it.
        foreach (var item in frame.Transparent)
        {
            var world = item.World;
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
            DrawLit(item.Mesh, item.Material, new ReadOnlySpan<Matrix4x4>(in world), visible);
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(true, true, true, true);
            Rlgl.DisableDepthMask();
            DrawLit(item.Mesh, item.Material, new ReadOnlySpan<Matrix4x4>(in world), visible);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        if (quality != ShadowQuality.Off)
        {
            // A depth texture left bound on a unit slows every later frame down several times over.
            BindShadowMap(LitShader.StaticShadowUnit, null);
            BindShadowMap(LitShader.MovingShadowUnit, null);
        }

        End3D();
        litFrame = null;
        meshes.EndFrame();
        streams.EndFrame();
        return new RenderStats(drawCalls, frame.InstanceCount, triangles);
    }

    public void Dispose()
    {
        meshes.Dispose();
        streams.Dispose();
        staticShadows.Dispose();
        movingShadows.Dispose();
        foreach (var variant in litVariants)
        {
            variant?.Dispose();
        }

        Raylib.UnloadShader(depthShader);
    }

    /// <summary>The variant for one draw, its frame's uniforms set the first time it is used in the frame.</summary>
    private LitShader Lit(bool pointLights, bool movingShadows)
    {
        var lit = litVariants[pointLights ? 1 : 0, (int)litQuality, movingShadows ? 1 : 0] ??= new LitShader(pointLights, litQuality, movingShadows);
        if (lit.FrameNumber != frameNumber)
        {
            lit.SetFrame(litFrame!, frameNumber, litStatics, litMoving);
        }

        return lit;
    }

    private static void BindShadowMap(int unit, uint? textureId)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ActiveTextureSlot(unit);
        if (textureId is { } id)
        {
            Rlgl.EnableTexture(id);
        }
        else
        {
            Rlgl.DisableTexture();
        }

        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>The world box around every static shadow caster; an empty box at the origin when there is none.</summary>
    private static BoundingBox StaticCasterBounds(RenderFrame frame)
    {
        BoundingBox? all = null;
        foreach (var batch in frame.OpaqueBatches)
        {
            if (!batch.CastsShadows || !batch.IsStatic)
            {
                continue;
            }

            foreach (var world in batch.Transforms)
            {
                var box = batch.Mesh.Bounds.Transformed(world);
                all = all is { } sofar ? new BoundingBox(Vector3.Min(sofar.Min, box.Min), Vector3.Max(sofar.Max, box.Max)) : box;
            }
        }

        return all ?? new BoundingBox(Vector3.Zero, Vector3.Zero);
    }

    /// <summary>The height of the lowest static surface (metres), below which no shadow lands; minus infinity without static scenery.</summary>
    private static float LowestStaticPoint(RenderFrame frame)
    {
        var lowest = float.NegativeInfinity;
        foreach (var batch in frame.OpaqueBatches)
        {
            if (!batch.IsStatic)
            {
                continue;
            }

            foreach (var world in batch.Transforms)
            {
                var bottom = batch.Mesh.Bounds.Transformed(world).Min.Y;
                lowest = float.IsNegativeInfinity(lowest) ? bottom : MathF.Min(lowest, bottom);
            }
        }

        return lowest;
    }

    /// <summary>The shadowed square sits mostly ahead of the eye, where the player looks.</summary>
    private static Vector3 ShadowFocus(CameraView camera, float shadowDistance)
    {
        var forward = camera.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var ahead = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) * (shadowDistance * 0.5f) : Vector3.Zero;
        return camera.Position + ahead;
    }

    private void DrawOpaque(RenderFrame frame, in Frustum visible, bool casters)
    {
        foreach (var batch in frame.OpaqueBatches)
        {
            if (batch.CastsShadows != casters)
            {
                continue;
            }

            if (Streams(batch.Mesh, batch.IsStatic))
            {
                StreamLit(batch.Mesh, batch.Material, batch.Transforms, visible);
            }
            else
            {
                DrawLit(batch.Mesh, batch.Material, batch.Transforms, visible);
            }
        }

        streams.DrawOpen();
    }

    /// <summary>
    /// One lit instanced call for the instances in view, with only the point lights that reach
    /// them, and the moving shadow lookup only when moving shadows can fall on them.
    /// </summary>
    private void DrawLit(PlatformMesh mesh, PetGame.Platform.Rendering.Material material, ReadOnlySpan<Matrix4x4> transforms, in Frustum visible)
    {
        var count = Gather(mesh, transforms, visible, default, out var bounds);
        if (count == 0)
        {
            return;
        }

        var (mask, moving) = Lighting(bounds);
        var lit = Lit(mask != 0, moving);
        lit.SetMaterial(material);
        lit.SetPointLights(litFrame!.PointLights, mask);
        Submit(mesh, lit.Material, count);
    }

    private bool Streams(PlatformMesh mesh, bool isStatic) => streamsSmallMeshes && MeshStreams.Streams(mesh, isStatic);

    /// <summary>The instances in view moved into world space and appended to the stream of their kind of draw, drawn when the pass ends.</summary>
    private void StreamLit(PlatformMesh mesh, PetGame.Platform.Rendering.Material material, ReadOnlySpan<Matrix4x4> transforms, in Frustum visible)
    {
        var count = Gather(mesh, transforms, visible, default, out var bounds);
        if (count == 0)
        {
            return;
        }

        var (mask, moving) = Lighting(bounds);
        var key = new StreamKey(Depth: false, material.Emissive, mask, moving);
        var tint = RaylibConvert.ToColor(material.Color);
        for (var i = 0; i < count; i++)
        {
            streams.For(key, mesh).Append(mesh, instanceScratch[i], tint, surface: true);
        }
    }

    /// <summary>
    /// Which of the frame's point lights reach the instances inside <paramref name="bounds"/> (a
    /// bit each), and whether moving shadows can fall on them.
    /// </summary>
    private (int PointMask, bool MovingShadows) Lighting(in DrawBounds bounds)
    {
        var lights = litFrame!.PointLights;
        var mask = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            if (bounds.Reaches(lights[i]))
            {
                mask |= 1 << i;
            }
        }

        // The receivers look the map up a texel and a half off their surface: two texels to spare.
        var moving = litQuality != ShadowQuality.Off && bounds.Overlaps(litMoving.Box, litMoving.Area, 2f / litMoving.Resolution);
        return (mask, moving);
    }

    /// <summary>Draws one full or finished stream with the shader state its key asks for.</summary>
    private void DrawStream(StreamKey key, MeshStream stream)
    {
        drawCalls++;
        triangles += stream.IndexCount / 3;
        if (key.Depth)
        {
            stream.Draw(depthMaterial, surface: false);
            return;
        }

        var lit = Lit(key.PointMask != 0, key.MovingShadows);
        lit.SetSurface(Rgba.White, key.Glow);
        lit.SetPointLights(litFrame!.PointLights, key.PointMask);
        stream.Draw(lit.Material, surface: true);
    }

    /// <param name="statics">Which casters: the baked static ones or the others.</param>
    /// <param name="reach">Anywhere for the static map, which holds all of its casters; the view's reach for the moving one.</param>
    private void DrawShadowPass(RenderFrame frame, ShadowMap shadowMap, in ShadowView shadowView, bool statics, in ShadowReach reach, int width, int height)
    {
        var sunViewProjection = shadowView.Box.ViewProjection;
        shadowMap.Begin(shadowView.Area);
        Begin3D(Matrix4x4.Identity, sunViewProjection);
        // Casters outside the camera's view still throw shadows into it: keep all inside the sun's box.
        var sunBox = new Frustum(sunViewProjection);
        // Only faces turned to the sun are drawn (back faces stay culled): half the fill of drawing
        // both, and a one-sided top facing up still casts. A slope-scaled offset keeps lit faces
        // from shadowing themselves; the receiver adds a small constant bias and a normal offset.
        SystemGl.PolygonOffset(ShadowSlopeBias, ShadowConstantBias);
        foreach (var batch in frame.OpaqueBatches)
        {
            if (batch.CastsShadows && batch.IsStatic == statics)
            {
                shadowCasters.Add(batch.Mesh, batch.Transforms);
            }
        }

        // Depth has no colour: one call per mesh, however many materials its batches have.
        for (var slot = 0; slot < shadowCasters.Count; slot++)
        {
            var mesh = shadowCasters.Mesh(slot);
            var count = Gather(mesh, shadowCasters.Transforms(slot), sunBox, reach, out _);
            if (!Streams(mesh, statics))
            {
                Submit(mesh, depthMaterial, count);
                continue;
            }

            var depth = new StreamKey(Depth: true, Rgba.Black, 0, false);
            for (var i = 0; i < count; i++)
            {
                streams.For(depth, mesh).Append(mesh, instanceScratch[i], default, surface: false);
            }
        }

        streams.DrawOpen();
        shadowCasters.Clear();
        SystemGl.PolygonOffset(0f, 0f);
        End3D();
        shadowMap.End(width, height);
    }

    /// <summary>
    /// Puts the instances whose bounds reach into <paramref name="visible"/> (and, for a shadow
    /// pass, whose shadows reach the view) into the scratch list, as they are placed (row-vector
    /// convention); returns how many, and the box around them.
    /// </summary>
    private int Gather(PlatformMesh mesh, ReadOnlySpan<Matrix4x4> transforms, in Frustum visible, in ShadowReach reach, out DrawBounds bounds)
    {
        if (instanceScratch.Length < transforms.Length)
        {
            instanceScratch = new Matrix4x4[Math.Max(transforms.Length, instanceScratch.Length * 2)];
        }

        bounds = new DrawBounds();
        var count = 0;
        foreach (var world in transforms)
        {
            var (center, radius) = Frustum.BoundingSphere(mesh, world);
            if (visible.Intersects(center, radius) && reach.Reaches(center, radius))
            {
                instanceScratch[count++] = world;
                bounds.Add(center, radius);
            }
        }

        return count;
    }

    /// <summary>One instanced call for the first <paramref name="count"/> gathered instances; none when there are none.</summary>
    private void Submit(PlatformMesh mesh, Material material, int count)
    {
        if (count == 0)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            instanceScratch[i] = RaylibConvert.ToRaylib(instanceScratch[i]);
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
