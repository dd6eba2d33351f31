using System.Numerics;
using Raylib_cs;
using Material = Raylib_cs.Material;
using PetGame.Platform.Rendering;

namespace PetGame.Desktop.Rendering;

/// <summary>The lit, fogged, shadow-receiving shader and its uniform locations.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>Texture unit of the shadow map (unit 0 is raylib's default texture).</summary>
    public const int ShadowTextureUnit = 1;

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
    private readonly int pointRange;
    private readonly int shadowMap;
    private readonly int shadowsOn;
    private readonly int shadowTexel;
    private readonly int shadowNormalOffset;
    private readonly int lightViewProjection;
    private readonly Vector3[] pointPositions = new Vector3[RenderFrame.MaxPointLights];
    private readonly Vector3[] pointColors = new Vector3[RenderFrame.MaxPointLights];
    private readonly float[] pointRanges = new float[RenderFrame.MaxPointLights];

    /// <param name="pointLights">Compiles the variant that adds point lights; the plain one saves per-pixel work.</param>
    public LitShader(bool pointLights)
    {
        Shader = ShaderLoader.LoadInstanced(ShaderSources.LitVertex, ShaderSources.LitFragment, pointLights ? ShaderSources.PointLightsDefine : "");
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
        pointRange = Location("pointRange");
        shadowMap = Location("shadowMap");
        shadowsOn = Location("shadowsOn");
        shadowTexel = Location("shadowTexel");
        shadowNormalOffset = Location("shadowNormalOffset");
        lightViewProjection = Location("lightViewProjection");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }
    public Material Material { get; }

    /// <summary>Sets what stays the same for the whole frame.</summary>
    public void SetFrame(RenderFrame frame, Matrix4x4 sunViewProjection, bool shadows, int shadowResolution)
    {
        var environment = frame.Environment;
        var sun = environment.Sun;
        Set(eyePosition, frame.Camera.Position);
        Set(towardsSun, -Vector3.Normalize(sun.Direction));
        Set(sunColor, Linear(sun.Color) * sun.Intensity);
        Set(ambientColor, RaylibConvert.ToVector(environment.Ambient));
        Set(fogColor, RaylibConvert.ToVector(environment.FogColor));
        Set(fogRange, new Vector2(environment.FogStart, MathF.Max(environment.FogEnd, environment.FogStart + 0.01f)));

        var lights = frame.PointLights;
        for (var i = 0; i < lights.Count; i++)
        {
            pointPositions[i] = lights[i].Position;
            pointColors[i] = Linear(lights[i].Color) * lights[i].Intensity;
            pointRanges[i] = MathF.Max(lights[i].Range, 0.01f);
        }

        Set(pointCount, lights.Count);
        Raylib.SetShaderValueV(Shader, pointPosition, pointPositions, ShaderUniformDataType.Vec3, RenderFrame.MaxPointLights);
        Raylib.SetShaderValueV(Shader, pointColor, pointColors, ShaderUniformDataType.Vec3, RenderFrame.MaxPointLights);
        Raylib.SetShaderValueV(Shader, pointRange, pointRanges, ShaderUniformDataType.Float, RenderFrame.MaxPointLights);

        var texel = 1f / shadowResolution;
        var worldTexel = 2f * environment.ShadowDistance / shadowResolution;
        Set(shadowsOn, shadows ? 1 : 0);
        Set(shadowMap, ShadowTextureUnit);
        Set(shadowTexel, texel);
        Set(shadowNormalOffset, worldTexel * 1.5f);
        Raylib.SetShaderValueMatrix(Shader, lightViewProjection, RaylibConvert.ToRaylib(sunViewProjection));
    }

    /// <summary>Sets the material of the next draws.</summary>
    public void SetMaterial(PetGame.Platform.Rendering.Material material)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToColor(material.Color);
        Set(emissive, RaylibConvert.ToVector(material.Emissive));
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 Linear(Rgba color) => new(color.R * color.R, color.G * color.G, color.B * color.B);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    private void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    private void Set(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);
}
