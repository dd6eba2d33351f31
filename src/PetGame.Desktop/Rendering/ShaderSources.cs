namespace PetGame.Desktop.Rendering;

/// <summary>
/// GLSL 3.30 bodies (the loader puts the version line and defines first) for the lit pass
/// and the shadow pass. Attribute and uniform names follow raylib's defaults (vertexPosition, vertexNormal, vertexColor, matView, matProjection, colDiffuse) so
/// raylib fills them; every draw is instanced through the instanceTransform attribute. That
/// attribute sits at the same fixed location in every shader, clear of raylib's own ones: raylib
/// leaves it enabled in each mesh's vertex array, so a location that moved between the shadow and
/// the lit shader would make the next draw read normals and colours from the instance buffer.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// The defines of one lit shader variant: point lights or not, how shadows are looked up, and
    /// whether the moving things' map is looked up too (only draws that moving shadows can reach
    /// need it). Each choice is compiled in rather than branched on, because a software rasteriser
    /// runs both sides of a branch for every pixel block: a high-quality edge filter behind a
    /// branch cost the low setting a third of the frame.
    /// </summary>
    public static string LitDefines(bool pointLights, ShadowQuality shadows, bool movingShadows) =>
        (pointLights ? "#define POINT_LIGHTS\n" : "") + shadows switch
        {
            ShadowQuality.Low => "#define SHADOWS\n",
            ShadowQuality.High => "#define SHADOWS\n#define SOFT_SHADOWS\n",
            _ => "",
        } + (movingShadows && shadows != ShadowQuality.Off ? "#define MOVING_SHADOWS\n" : "");

    // The ambient fill and the sun's angle are worked out per vertex; the angle travels to the
    // pixels unclamped and is clamped there, so the edge between lit and unlit runs smoothly
    // through low-poly curves instead of creasing along triangle edges. The shadow lookup, point
    // lights, tone curve and fog run per pixel, which the software rasteriser pays for on every
    // covered pixel.
    public const string LitVertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 10) in mat4 instanceTransform;

        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 staticLightViewProjection;
        uniform mat4 movingLightViewProjection;
        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        uniform vec3 towardsSun;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        // Receivers look up each shadow map a little off their surface along the normal (metres,
        // about a texel and a half of that map): this keeps self-shadowing stripes away without
        // detaching shadows from their casters.
        uniform float staticNormalOffset;
        uniform float movingNormalOffset;

        out vec3 fragAmbient;
        out vec4 fragSun;
        out vec2 fragAlphaDepth;
        #ifdef SHADOWS
        out vec3 fragStaticShadow;
        #endif
        #ifdef MOVING_SHADOWS
        out vec3 fragMovingShadow;
        #endif
        #ifdef POINT_LIGHTS
        out vec3 fragBase;
        out vec3 fragPosition;
        out vec3 fragNormal;
        #endif

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // Inverse-transpose for a rotation-and-scale matrix: divide by the squared axis scales.
            // (Kept above zero: a prop squashed flat by a tween must not divide by zero.)
            vec3 scale2 = max(vec3(dot(instanceTransform[0].xyz, instanceTransform[0].xyz),
                                   dot(instanceTransform[1].xyz, instanceTransform[1].xyz),
                                   dot(instanceTransform[2].xyz, instanceTransform[2].xyz)), vec3(1e-8));
            vec3 n = normalize(mat3(instanceTransform) * (vertexNormal / scale2));
            vec4 surface = colDiffuse * vertexColor;
            vec3 base = surface.rgb * surface.rgb;

            // Sky-to-ground hemisphere fill: tops catch more of the sky than undersides.
            vec3 ambient = ambientColor * ambientColor * mix(0.55, 1.0, n.y * 0.5 + 0.5);
            fragAmbient = base * ambient + emissive * emissive;
            fragSun = vec4(base * sunColor, dot(n, towardsSun));
            vec4 eye = matView * world;
            fragAlphaDepth = vec2(surface.a, -eye.z);
            // Both sun views are orthographic (w stays 1), so the map coordinates are worked out
            // here and interpolate exactly.
        #ifdef SHADOWS
            fragStaticShadow = (staticLightViewProjection * vec4(world.xyz + n * staticNormalOffset, 1.0)).xyz * 0.5 + 0.5;
        #endif
        #ifdef MOVING_SHADOWS
            fragMovingShadow = (movingLightViewProjection * vec4(world.xyz + n * movingNormalOffset, 1.0)).xyz * 0.5 + 0.5;
        #endif
        #ifdef POINT_LIGHTS
            fragBase = base;
            fragPosition = world.xyz;
            fragNormal = n;
        #endif
            gl_Position = matProjection * eye;
        }
        """;

    public const string LitFragment = """
        in vec3 fragAmbient;
        in vec4 fragSun;
        in vec2 fragAlphaDepth;
        #ifdef SHADOWS
        in vec3 fragStaticShadow;
        #endif
        #ifdef MOVING_SHADOWS
        in vec3 fragMovingShadow;
        #endif
        #ifdef POINT_LIGHTS
        in vec3 fragBase;
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform int pointCount;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        // One over each lamp's range squared (1/m²).
        uniform float pointInverseRange2[4];
        #endif

        uniform vec3 fogColor;
        uniform vec2 fogRange;
        #ifdef SHADOWS
        // The static scenery's map, drawn once per scene, and the map of what moves, drawn each
        // frame over a square around the view. Depth bias of each map (map depth units) where
        // the sun faces the surface squarely.
        uniform sampler2DShadow staticShadowMap;
        uniform float staticTexel;
        uniform float staticBias;
        #ifdef MOVING_SHADOWS
        uniform sampler2DShadow movingShadowMap;
        uniform float movingTexel;
        uniform float movingBias;
        // Where in the moving map its casters are (min u, min v, max u, max v): elsewhere nothing
        // moving casts a shadow. The renderer leaves this lookup out of the draws wholly outside
        // it; within a draw the test below is a branch, which a software rasteriser still pays for.
        uniform vec4 movingArea;
        #endif

        // Share of sunlight at map position p: one hardware-filtered tap (it compares and blends
        // the 2x2 nearest texels) settles the pixels wholly lit or wholly shadowed; with soft
        // shadows the pixels on an edge (a tap between 0 and 1) add four taps half a texel apart
        // covering a 3x3 footprint, so edges come out soft rather than stepped. The bias grows
        // where the sun grazes the surface.
        float mapVisibility(sampler2DShadow map, vec3 p, float texel, float bias)
        {
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float z = p.z - bias;
            float lit = texture(map, vec3(p.xy, z));
        #ifdef SOFT_SHADOWS
            if (lit > 0.0 && lit < 1.0)
            {
                float h = 0.5 * texel;
                lit = 0.25 * (texture(map, vec3(p.x - h, p.y - h, z))
                            + texture(map, vec3(p.x + h, p.y - h, z))
                            + texture(map, vec3(p.x - h, p.y + h, z))
                            + texture(map, vec3(p.x + h, p.y + h, z)));
            }
        #endif
            return lit;
        }

        float sunVisibility(float facing)
        {
            float grazing = 1.0 + 2.0 * (1.0 - facing);
            float lit = mapVisibility(staticShadowMap, fragStaticShadow, staticTexel, staticBias * grazing);
        #ifdef MOVING_SHADOWS
            // Under a static shadow nothing moving can darken it further: skip the second map.
            vec2 p = fragMovingShadow.xy;
            if (lit > 0.0 && all(greaterThan(p, movingArea.xy)) && all(lessThan(p, movingArea.zw)))
            {
                float moving = mapVisibility(movingShadowMap, fragMovingShadow, movingTexel, movingBias * grazing);
                // Moving shadows fade out towards the edge of their square.
                vec2 edge = abs(p * 2.0 - 1.0);
                lit = min(lit, mix(moving, 1.0, smoothstep(0.8, 1.0, max(edge.x, edge.y))));
            }
        #endif
            // Where the sun only grazes a surface the direct light is fading anyway; letting the
            // shadow fade with it keeps low-poly curves from shadowing themselves in a hard line.
            return mix(1.0, lit, smoothstep(0.05, 0.3, facing));
        }
        #endif

        out vec4 finalColor;

        void main()
        {
            vec3 color = fragAmbient;
            float facing = fragSun.a;
            if (facing > 0.0)
            {
        #ifdef SHADOWS
                facing *= sunVisibility(facing);
        #endif
                color += fragSun.rgb * facing;
            }
        #ifdef POINT_LIGHTS
            // Per lamp: the squared distance fades it out by its range, one inverse square root
            // turns the facing into a cosine; the lamps' light is tinted by the surface once.
            vec3 n = normalize(fragNormal);
            vec3 lamps = vec3(0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i] - fragPosition;
                float d2 = dot(toLight, toLight);
                float fade = clamp(1.0 - d2 * pointInverseRange2[i], 0.0, 1.0);
                lamps += pointColor[i] * (max(dot(n, toLight), 0.0) * inversesqrt(max(d2, 1e-8)) * fade * fade);
            }
            color += fragBase * lamps;
        #endif
            // Gentle roll-off instead of a hard clip keeps lit pastel tops from burning out;
            // the square root takes light back to display space.
            color = sqrt(color / (1.0 + 0.25 * color) * 1.25);
            float fog = smoothstep(fogRange.x, fogRange.y, fragAlphaDepth.y);
            finalColor = vec4(mix(color, fogColor, fog), fragAlphaDepth.x);
        }
        """;

    public const string DepthVertex = """
        in vec3 vertexPosition;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 matView;
        uniform mat4 matProjection;

        void main()
        {
            gl_Position = matProjection * matView * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    // The shadow framebuffer has no colour attachment: an empty fragment stage lets the
    // rasteriser write depth without running any per-pixel shader code.
    public const string DepthFragment = """
        void main()
        {
        }
        """;
}
