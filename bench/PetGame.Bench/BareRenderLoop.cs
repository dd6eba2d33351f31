/*
 * Renders the benchmark scene directly through raylib and rlgl. The constructor does the one-time
 * work: shaders, fixed uniforms, the sun's matrix, the cleared static map and the font. DrawFrame
 * then rebuilds the cube matrices, fills the moving shadow map, paints the sky, draws the lit
 * meshes that sample both maps, and puts the HUD on top. Field initialisers already create meshes
 * and framebuffers, so the window must be open before construction and stay open until Dispose has
 * run. Matrices are built in System.Numerics' row-vector form and transposed on their way to
 * raylib.
 */
using System.Numerics;
using PetGame.Desktop.Rendering;
using PetGame.Desktop.Ui;
using RenderEnvironment = PetGame.Platform.Rendering.RenderEnvironment;
using Rgba = PetGame.Platform.Rendering.Rgba;
using SunLight = PetGame.Platform.Rendering.SunLight;
using Raylib_cs;

namespace PetGame.Bench;

/// <summary>
/// The render benchmark's bare side: a plain Raylib-cs loop, written without our engine, that
/// draws the same picture as the game's path. The same GLSL lit shader (sun, ambient fill, fog,
/// shadow lookups) and depth shader, its own shadow framebuffers with the moving map redrawn
/// every frame, the sky as gradient bands, the 300 turning cubes as four instanced draws (one in the depth pass), the
/// ground plane, and the same 40-widget HUD drawn with raylib's shape and text calls.
/// </summary>
internal sealed unsafe class BareRenderLoop : IDisposable
{
    private const int ShadowResolution = 1024;
    private const int StaticShadowResolution = 4096;
    /// <summary>
    /// Half the width of the square the sun's map covers: 30 world units over 1024 texels, about
    /// 0.029 units each.
    /// </summary>
    private const float ShadowRadius = 15f;
    private const float ShadowDepth = 120f;

    private readonly Shader lit;
    private readonly Shader depth;
    private readonly Material litMaterial;
    private readonly Material depthMaterial;
    private readonly Mesh cube = Raylib.GenMeshCube(1f, 1f, 1f);
    private readonly Mesh ground = Raylib.GenMeshPlane(120f, 120f, 1, 1);
    /// <summary>
    /// Indexed by the value of RenderBenchScene.Shade, which must stay within 0 to 3 because the
    /// buckets and draw loops are sized for four.
    /// </summary>
    private readonly Color[] shades = RenderBenchScene.Shades.Select(h => RaylibConvert.ToColor(Rgba.FromHex(h))).ToArray();
    /// <summary>
    /// One bucket per shade, each long enough for all objects, so any split of the shades fits
    /// without allocating during a frame. Only the first counts[s] entries are current.
    /// </summary>
    private readonly Matrix4x4[][] transforms = new Matrix4x4[4][];
    private readonly int[] counts = new int[4];
    private readonly Matrix4x4[] allTransforms = new Matrix4x4[RenderBenchScene.Objects];
    private readonly (uint Framebuffer, uint Texture) movingMap = ShadowTarget(ShadowResolution);
    private readonly (uint Framebuffer, uint Texture) staticMap = ShadowTarget(StaticShadowResolution);
    private readonly Font font;
    private readonly Camera3D camera = new(RenderBenchScene.Eye, RenderBenchScene.Target, Vector3.UnitY, RenderBenchScene.FieldOfView, CameraProjection.Perspective);
    private readonly Matrix4x4 sunViewProjection;
    private long frame;

    public BareRenderLoop(ShadowQuality shadows)
    {
        lit = Load(ShaderSources.LitVertex, ShaderSources.LitFragment, ShaderSources.LitDefines(pointLights: false, shadows, movingShadows: true));
        depth = Load(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = lit;
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depth;
        for (var s = 0; s < 4; s++)
        {
            transforms[s] = new Matrix4x4[RenderBenchScene.Objects];
        }

        var sun = SunLight.Default;
        var environment = RenderEnvironment.Default;
        var forward = Vector3.Normalize(RenderBenchScene.Target - RenderBenchScene.Eye);
        // The shadow area is centred 7.5 units ahead of the eye, along the view direction
        // flattened to the horizontal. A camera looking straight up or down would leave no
        // direction to normalise.
        var focus = RenderBenchScene.Eye + (Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z)) * ShadowRadius * 0.5f);
        // With a unit direction, stepping back 60 puts the focus halfway through the 120 unit
        // depth range, leaving equal room for casters in front and behind.
        var sunView = Matrix4x4.CreateLookAt(focus - (sun.Direction * 60f), focus, Vector3.UnitY);
        sunViewProjection = sunView * Matrix4x4.CreateOrthographicOffCenter(-ShadowRadius, ShadowRadius, -ShadowRadius, ShadowRadius, 0f, ShadowDepth);

        Set("eyePosition", RenderBenchScene.Eye);
        Set("towardsSun", -sun.Direction);
        // Each sun channel is squared before the intensity scales it, so 0.5 becomes 0.25; ambient
        // and fog colours go in unchanged.
        Set("sunColor", new Vector3(sun.Color.R * sun.Color.R, sun.Color.G * sun.Color.G, sun.Color.B * sun.Color.B) * sun.Intensity);
        Set("ambientColor", new Vector3(environment.Ambient.R, environment.Ambient.G, environment.Ambient.B));
        Set("fogColor", new Vector3(environment.FogColor.R, environment.FogColor.G, environment.FogColor.B));
        Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, "fogRange"), new Vector2(environment.FogStart, environment.FogEnd), ShaderUniformDataType.Vec2);
        // These unit numbers must match the Bind calls in DrawFrame. Unit 0 is left to the
        // material's albedo texture.
        SetInt("staticShadowMap", 1);
        SetInt("movingShadowMap", 2);
        foreach (var map in new[] { "static", "moving" })
        {
            Raylib.SetShaderValueMatrix(lit, Raylib.GetShaderLocation(lit, map + "LightViewProjection"), Matrix4x4.Transpose(sunViewProjection));
            SetFloat(map + "Texel", 1f / ShadowResolution);
            // One texel's world width as a share of the depth range: 30 / 1024 / 120, about
            // 0.00024.
            SetFloat(map + "Bias", 2f * ShadowRadius / ShadowResolution / ShadowDepth);
            // One and a half texels in world units, about 0.044.
            SetFloat(map + "NormalOffset", 3f * ShadowRadius / ShadowResolution);
        }

        Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, "movingArea"), new Vector4(0f, 0f, 1f, 1f), ShaderUniformDataType.Vec4);

        // Nothing in this scene stands still: the static map is cleared once and stays empty.
        Rlgl.EnableFramebuffer(staticMap.Framebuffer);
        // The viewport does not follow the framebuffer, so it is set to the map's size here and
        // back to the window's afterwards.
        Rlgl.Viewport(0, 0, StaticShadowResolution, StaticShadowResolution);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, RenderBenchScene.Width, RenderBenchScene.Height);

        var fontPath = FontLocator.Find();
        // Glyphs are rasterised at 72 pixels, above the HUD's largest size of 34, so text is only
        // scaled down. Without a font file raylib's built-in font serves.
        font = fontPath is null ? Raylib.GetFontDefault() : Raylib.LoadFontEx(fontPath, 72, null, 0);
    }

    public bool DrawHud { get; set; } = true;

    /// <summary>
    /// Draws one complete frame. The passes depend on their order: the shadow map must be finished
    /// before the lit draws read it, and the HUD comes last.
    /// </summary>
    public void DrawFrame()
    {
        // Rotation follows the frame number rather than a clock, so frame n shows the same pose
        // however fast the loop runs.
        frame++;
        Array.Clear(counts);
        for (var i = 0; i < RenderBenchScene.Objects; i++)
        {
            var shade = RenderBenchScene.Shade(i);
            var world = Matrix4x4.CreateRotationY(RenderBenchScene.Yaw(i, frame)) * Matrix4x4.CreateTranslation(RenderBenchScene.Position(i));
            // Appends the matrix to its shade's bucket and also stores it by object index for the
            // depth pass. With counts[2] at 5, a cube of shade 2 lands in transforms[2][5] and the
            // count becomes 6.
            transforms[shade][counts[shade]++] = allTransforms[i] = Matrix4x4.Transpose(world);
        }

        Raylib.BeginDrawing();
        DrawShadowMap();
        DrawSky();
        // raylib batches 2D shapes but draws meshes at once, so the sky has to leave the batch
        // before the cubes are drawn.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginMode3D(camera);
        Bind(1, staticMap.Texture);
        Bind(2, movingMap.Texture);
        for (var s = 0; s < 4; s++)
        {
            // The colour is a uniform, fixed for a whole draw call, which is why the cubes need
            // one call per shade.
            litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = shades[s];
            Raylib.DrawMeshInstanced(cube, litMaterial, transforms[s], counts[s]);
        }

        litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToColor(Rgba.FromHex("#7BC96F"));
        // The lit shader reads its model matrix from an instance attribute, so even the single
        // ground plane goes through an instanced draw, with one identity matrix.
        Raylib.DrawMeshInstanced(ground, litMaterial, [Matrix4x4.Identity], 1);
        Bind(1, null);
        Bind(2, null);
        Raylib.EndMode3D();
        if (DrawHud)
        {
            BareHud.Draw(font);
        }

        Raylib.EndDrawing();
    }

    /// <summary>
    /// Needs the GL context, so it must run before the window closes. Unloading a framebuffer in
    /// rlgl also deletes its attached depth texture, so the map textures need no call of their own.
    /// </summary>
    public void Dispose()
    {
        Raylib.UnloadFont(font);
        Raylib.UnloadMesh(cube);
        Raylib.UnloadMesh(ground);
        Raylib.UnloadShader(lit);
        Raylib.UnloadShader(depth);
        Rlgl.UnloadFramebuffer(movingMap.Framebuffer);
        Rlgl.UnloadFramebuffer(staticMap.Framebuffer);
    }

    /// <summary>
    /// Redraws the moving map from the sun's view, then puts back the window target, viewport and
    /// projection for the passes that follow.
    /// </summary>
    private void DrawShadowMap()
    {
        // Shapes still waiting in the batch would otherwise be drawn into the shadow map.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(movingMap.Framebuffer);
        Rlgl.Viewport(0, 0, ShadowResolution, ShadowResolution);
        Rlgl.ClearScreenBuffers();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Saves the 2D projection that BeginDrawing set up; the matching PopMatrix returns it for
        // the sky.
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(sunViewProjection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // The sun's view is already part of the projection matrix, so the model-view stays at
        // identity.
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        BareGl.Enable(BareGl.PolygonOffsetFill);
        // Pushes stored depths slightly away from the sun, more on steep slopes, so lit faces do
        // not shadow themselves. It is global state and must be off again before the visible scene
        // is drawn.
        BareGl.PolygonOffset(1.5f, 2f);
        // Depth has no colour: every cube in one call.
        Raylib.DrawMeshInstanced(cube, depthMaterial, allTransforms, RenderBenchScene.Objects);

        BareGl.Disable(BareGl.PolygonOffsetFill);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, RenderBenchScene.Width, RenderBenchScene.Height);
    }

    /// <summary>Horizon colour below, blending to the top colour in four bands above the horizon line.</summary>
    private void DrawSky()
    {
        var environment = RenderEnvironment.Default;
        var horizon = RaylibConvert.ToColor(environment.SkyHorizon);
        Raylib.ClearBackground(horizon);
        var far = RenderBenchScene.Eye + (Vector3.Normalize(new Vector3(0f, 0f, 1f)) * 3000f);
        // A far point at eye height projects onto the horizon line, provided the camera faces
        // towards +Z. The clamp keeps the row inside the window when the horizon is out of view.
        var horizonRow = Math.Clamp(Raylib.GetWorldToScreen(far, camera).Y, 0f, RenderBenchScene.Height);
        for (var band = 0; band < 4; band++)
        {
            var top = environment.SkyTop.Lerp(environment.SkyHorizon, band / 4f);
            var low = environment.SkyTop.Lerp(environment.SkyHorizon, (band + 1) / 4f);
            var y0 = horizonRow * band / 4f;
            var y1 = horizonRow * (band + 1) / 4f;
            // Rounding up and adding one pixel makes neighbouring bands overlap instead of leaving
            // gaps. With the horizon at row 250, band 1 starts at 62 and is 64 high, ending at
            // 126, while band 2 starts at 125.
            Raylib.DrawRectangleGradientV(0, (int)y0, RenderBenchScene.Width, (int)MathF.Ceiling(y1 - y0) + 1, RaylibConvert.ToColor(top), RaylibConvert.ToColor(low));
        }
    }

    /// <summary>
    /// Puts a texture on the given unit, or clears the unit when null. The batch is flushed first
    /// so waiting shapes keep the old bindings, and unit 0 is made active again because later
    /// texture calls act on the active unit.
    /// </summary>
    private static void Bind(int unit, uint? texture)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ActiveTextureSlot(unit);
        if (texture is { } id)
        {
            Rlgl.EnableTexture(id);
        }
        else
        {
            Rlgl.DisableTexture();
        }

        Rlgl.ActiveTextureSlot(0);
    }

    private static (uint Framebuffer, uint Texture) ShadowTarget(int resolution)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        // False asks for a texture rather than a renderbuffer, so the lit shader can sample the
        // depth.
        var texture = Rlgl.LoadTextureDepth(resolution, resolution, false);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableTexture(texture);
        // With comparison on, a lookup returns whether the given depth is at most the stored one,
        // and linear filtering can blend neighbouring results into softer edges. These calls
        // change the bound texture, so they must stay between EnableTexture and DisableTexture.
        BareGl.TexParameter(BareGl.Texture2D, BareGl.TextureCompareMode, BareGl.CompareRefToTexture);
        BareGl.TexParameter(BareGl.Texture2D, BareGl.TextureCompareFunc, BareGl.LessOrEqual);
        BareGl.TexParameter(BareGl.Texture2D, BareGl.TextureMinFilter, BareGl.Linear);
        BareGl.TexParameter(BareGl.Texture2D, BareGl.TextureMagFilter, BareGl.Linear);
        Rlgl.DisableTexture();
        return (framebuffer, texture);
    }

    private static Shader Load(string vertex, string fragment, string defines = "")
    {
        // GLSL wants the version line before any other code, so the defines follow it and the
        // sources must not bring a version line themselves.
        var header = "#version 330\n" + defines;
        var shader = Raylib.LoadShaderFromMemory(header + vertex, header + fragment);
        // Instanced draws feed the per-object matrix through this slot, so it has to point at the
        // attribute instead of a model uniform.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        return shader;
    }

    /// <summary>
    /// Uniform values stay with the shader program, so setting them once in the constructor is
    /// enough. A name the shader does not have yields location -1, which GL ignores.
    /// </summary>
    private void Set(string name, Vector3 value) => Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, name), value, ShaderUniformDataType.Vec3);

    private void SetFloat(string name, float value) => Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, name), value, ShaderUniformDataType.Float);

    private void SetInt(string name, int value) => Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, name), value, ShaderUniformDataType.Int);
}
