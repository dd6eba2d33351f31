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
    /// <summary>Defined at the top of the lit shader's variant that adds point lights.</summary>
    public const string PointLightsDefine = "#define POINT_LIGHTS\n";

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
        uniform mat4 lightViewProjection;
        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        uniform vec3 towardsSun;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        // Receivers look up the shadow map a little off their surface along the normal (metres):
        // this keeps self-shadowing stripes away without detaching shadows from their casters.
        uniform float shadowNormalOffset;

        out vec3 fragAmbient;
        out vec4 fragSun;
        out vec2 fragAlphaDepth;
        out vec4 fragShadowPosition;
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
            fragShadowPosition = lightViewProjection * vec4(world.xyz + n * shadowNormalOffset, 1.0);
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
        in vec4 fragShadowPosition;
        #ifdef POINT_LIGHTS
        in vec3 fragBase;
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform int pointCount;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        #endif

        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform sampler2DShadow shadowMap;
        uniform int shadowsOn;
        uniform float shadowTexel;

        out vec4 finalColor;

        // Share of sunlight reaching this point: on shadow edges four hardware-filtered taps
        // (each compares and blends the 2x2 nearest texels) half a texel apart cover a 3x3
        // footprint, so edges come out soft rather than stepped; a small depth bias (the shadow pass adds a
        // slope-scaled one) grows where the sun grazes the surface, and shadows fade out
        // towards the edge of the shadowed square.
        float sunVisibility(float facing)
        {
            vec3 p = fragShadowPosition.xyz / fragShadowPosition.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float z = p.z - shadowTexel * (0.25 + 0.5 * (1.0 - facing));
            // Most pixels are wholly lit or wholly shadowed: one tap settles those, and only
            // pixels on an edge (a tap between 0 and 1) pay for the wider four-tap footprint.
            float lit = texture(shadowMap, vec3(p.xy, z));
            if (lit > 0.0 && lit < 1.0)
            {
                float h = 0.5 * shadowTexel;
                lit = 0.25 * (texture(shadowMap, vec3(p.x - h, p.y - h, z))
                            + texture(shadowMap, vec3(p.x + h, p.y - h, z))
                            + texture(shadowMap, vec3(p.x - h, p.y + h, z))
                            + texture(shadowMap, vec3(p.x + h, p.y + h, z)));
            }
            vec2 edge = abs(p.xy * 2.0 - 1.0);
            lit = mix(lit, 1.0, smoothstep(0.8, 1.0, max(edge.x, edge.y)));
            // Where the sun only grazes a surface the direct light is fading anyway; letting the
            // shadow fade with it keeps low-poly curves from shadowing themselves in a hard line.
            return mix(1.0, lit, smoothstep(0.05, 0.3, facing));
        }

        void main()
        {
            vec3 color = fragAmbient;
            float facing = fragSun.a;
            if (facing > 0.0)
            {
                color += fragSun.rgb * facing * (shadowsOn == 1 ? sunVisibility(facing) : 1.0);
            }
        #ifdef POINT_LIGHTS
            vec3 n = normalize(fragNormal);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i] - fragPosition;
                float d = length(toLight);
                float fade = clamp(1.0 - (d * d) / (pointRange[i] * pointRange[i]), 0.0, 1.0);
                color += fragBase * pointColor[i] * max(dot(n, toLight / max(d, 1e-4)), 0.0) * fade * fade;
            }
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
