using System.Numerics;
using Raylib_cs;
using Material = Raylib_cs.Material;
using PetGame.Platform.Rendering;

namespace PetGame.Desktop.Rendering;

/// <summary>One variant of the lit, fogged, shadow-receiving shader and its uniform locations.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>Texture units of the static and the moving shadow map (unit 0 is raylib's default texture).</summary>
    public const int StaticShadowUnit = 1;
    public const int MovingShadowUnit = 2;

    private readonly int emissive;
    private readonly int eyePosition;
    private readonly int towardsSun;
    private readonly int sunColor;
    private readonly int ambientColor;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int pointCount;
    private readonly int pointPosition;
    private readonly int pointColor;
    private readonly int pointInverseRange2;
    private readonly int movingArea;
    private readonly MapLocations staticMap;
    private readonly MapLocations movingMap;
    private readonly Vector3[] pointPositions = new Vector3[RenderFrame.MaxPointLights];
    private readonly Vector3[] pointColors = new Vector3[RenderFrame.MaxPointLights];
    private readonly float[] pointInverseRanges2 = new float[RenderFrame.MaxPointLights];

    /// <summary>Which of the frame's point lights the next draws are lit by (a bit each), as last sent to the shader.</summary>
    private int pointMask = -1;

    /// <param name="pointLights">Compiles the variant that adds point lights; the plain one saves per-pixel work.</param>
    /// <param name="shadows">How this variant looks the shadow maps up; off leaves them out.</param>
    /// <param name="movingShadows">Compiles the moving things' map lookup in, for the draws it can shadow.</param>
    public LitShader(bool pointLights, ShadowQuality shadows, bool movingShadows)
    {
        Shader = ShaderLoader.LoadInstanced(ShaderSources.LitVertex, ShaderSources.LitFragment, ShaderSources.LitDefines(pointLights, shadows, movingShadows));
        emissive = Location("emissive");
        eyePosition = Location("eyePosition");
        towardsSun = Location("towardsSun");
        sunColor = Location("sunColor");
        ambientColor = Location("ambientColor");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        pointCount = Location("pointCount");
        pointPosition = Location("pointPosition");
        pointColor = Location("pointColor");
        pointInverseRange2 = Location("pointInverseRange2");
        movingArea = Location("movingArea");
        staticMap = new MapLocations(this, "static");
        movingMap = new MapLocations(this, "moving");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }
    public Material Material { get; }

    /// <summary>The number of the frame whose uniforms this variant holds (see <see cref="SetFrame"/>).</summary>
    public long FrameNumber { get; private set; } = -1;

    /// <summary>Sets what stays the same for the whole frame; <paramref name="statics"/> and <paramref name="moving"/> are the two shadow maps' views.</summary>
    public void SetFrame(RenderFrame frame, long frameNumber, in ShadowView statics, in ShadowView moving)
    {
        FrameNumber = frameNumber;
        pointMask = -1;
        var environment = frame.Environment;
        var sun = environment.Sun;
        Set(eyePosition, frame.Camera.Position);
        Set(towardsSun, -Vector3.Normalize(sun.Direction));
        Set(sunColor, Linear(sun.Color) * sun.Intensity);
        Set(ambientColor, RaylibConvert.ToVector(environment.Ambient));
        Set(fogColor, RaylibConvert.ToVector(environment.FogColor));
        Set(fogRange, new Vector2(environment.FogStart, MathF.Max(environment.FogEnd, environment.FogStart + 0.01f)));

        staticMap.Set(this, StaticShadowUnit, statics);
        movingMap.Set(this, MovingShadowUnit, moving);
        Raylib.SetShaderValue(Shader, movingArea, moving.Area, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Lights the next draws with the frame's point lights whose bits are set in <paramref name="mask"/>
    /// (the others cannot reach them); sent again only when the choice changes.
    /// </summary>
    public void SetPointLights(IReadOnlyList<PointLightSource> lights, int mask)
    {
        if (mask == pointMask)
        {
            return;
        }

        pointMask = mask;
        var count = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            if ((mask & (1 << i)) != 0)
            {
                pointPositions[count] = lights[i].Position;
                pointColors[count] = Linear(lights[i].Color) * lights[i].Intensity;
                var range = MathF.Max(lights[i].Range, 0.01f);
                pointInverseRanges2[count] = 1f / (range * range);
                count++;
            }
        }

        Set(pointCount, count);
        Raylib.SetShaderValueV(Shader, pointPosition, pointPositions, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, pointColor, pointColors, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, pointInverseRange2, pointInverseRanges2, ShaderUniformDataType.Float, count);
    }

    /// <summary>Sets the material of the next draws.</summary>
    public void SetMaterial(PetGame.Platform.Rendering.Material material) => SetSurface(material.Color, material.Emissive);

    /// <summary>Sets the colour the next draws' vertex colours are multiplied with, and their glow.</summary>
    public void SetSurface(Rgba color, Rgba glow)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToColor(color);
        Set(emissive, RaylibConvert.ToVector(glow));
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 Linear(Rgba color) => new(color.R * color.R, color.G * color.G, color.B * color.B);

    /// <summary>The uniforms of one shadow map, named with its prefix ("static", "moving").</summary>
    private readonly struct MapLocations(LitShader shader, string prefix)
    {
        private readonly int map = shader.Location(prefix + "ShadowMap");
        private readonly int viewProjection = shader.Location(prefix + "LightViewProjection");
        private readonly int texel = shader.Location(prefix + "Texel");
        private readonly int bias = shader.Location(prefix + "Bias");
        private readonly int normalOffset = shader.Location(prefix + "NormalOffset");

        public void Set(LitShader shader, int unit, in ShadowView view)
        {
            // A texel's width on the ground (metres): the bias is one texel deep, the lookup moves a texel and a half off the surface.
            var worldTexel = view.Box.Side / view.Resolution;
            shader.Set(map, unit);
            Raylib.SetShaderValueMatrix(shader.Shader, viewProjection, RaylibConvert.ToRaylib(view.Box.ViewProjection));
            shader.Set(texel, 1f / view.Resolution);
            shader.Set(bias, worldTexel / view.Box.Depth);
            shader.Set(normalOffset, worldTexel * 1.5f);
        }
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    private void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    private void Set(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);
}
