namespace Dorsk.Desktop;

/// <summary>Our GLSL programs. Matrices arrive as rows of our row-vector matrices, which GLSL reads as column-vector ones.</summary>
internal static class ShaderSources
{
    // Surface modes of the surface program.
    public const int ModeLit = 0;
    public const int ModeUnlit = 1;
    public const int ModeEmissive = 2;
    public const int ModeDissolve = 3;

    public const int MaxPointLights = 8;

    /// <summary>The vertex inputs and placement helpers every instanced program shares, figures' parts among them.</summary>
    public const string InstanceInputs = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 8) in vec4 instanceColumn0;
        layout(location = 9) in vec4 instanceColumn1;
        layout(location = 10) in vec4 instanceColumn2;
        layout(location = 11) in vec4 instanceColor;
        layout(location = 12) in vec4 instanceEmission;
        #if defined(DISSOLVE) || defined(PARTED)
        layout(location = 13) in vec4 instanceParams;
        #endif
        uniform mat4 viewProjection;
        #ifdef PARTED
        // A figure's parts: each vertex names its part, whose matrix sits in the instance's row of the part
        // texture (three texels per part, the row given in the instance's params).
        layout(location = 5) in float vertexPart;
        uniform sampler2D partTexture;
        #endif

        vec4 column0, column1, column2;

        // The affine matrix arrives as three columns of our row-vector matrix: each dotted with (p, 1) gives one
        // world coordinate. Normals go through the cofactors of its linear part, which is the inverse transpose up
        // to scale and stays right under non-uniform scale.
        void pickColumns()
        {
        #ifdef PARTED
            ivec2 at = ivec2(int(vertexPart + 0.5) * 3, int(instanceParams.z + 0.5));
            column0 = texelFetch(partTexture, at, 0);
            column1 = texelFetch(partTexture, at + ivec2(1, 0), 0);
            column2 = texelFetch(partTexture, at + ivec2(2, 0), 0);
        #else
            column0 = instanceColumn0;
            column1 = instanceColumn1;
            column2 = instanceColumn2;
        #endif
        }

        vec3 toWorld(vec3 p)
        {
            vec4 h = vec4(p, 1.0);
            return vec3(dot(column0, h), dot(column1, h), dot(column2, h));
        }

        vec3 normalToWorld(vec3 n)
        {
            vec3 a = column0.xyz, b = column1.xyz, c = column2.xyz;
            return vec3(dot(cross(b, c), n), dot(cross(c, a), n), dot(cross(a, b), n));
        }
        """;

    // Features a surface variant may carry besides its mode.
    public const int Textured = 1;
    public const int PointLights = 2;
    public const int VertexColors = 4;
    public const int Parted = 8;
    public const int Shadowed = 16;
    public const int FeatureCombinations = 32;

    /// <summary>The texture slot the sun's shadow map is bound to.</summary>
    public const int ShadowMapSlot = 2;

    /// <summary>
    /// The surface program in one variant: a software rasteriser pays for every output and branch, so each mode
    /// and feature set gets a program of its own with only what it uses.
    /// </summary>
    public static (string Vertex, string Fragment) Surface(int mode, int features)
    {
        var defines = "#version 330\n"
            + ((features & Textured) != 0 ? "#define TEXTURED\n" : "")
            + ((features & PointLights) != 0 ? "#define POINT_LIGHTS\n" : "")
            + ((features & VertexColors) != 0 ? "#define VERTEX_COLORS\n" : "")
            + ((features & Parted) != 0 ? "#define PARTED\n" : "")
            + ((features & Shadowed) != 0 && mode is ModeLit or ModeDissolve ? "#define SHADOWED\n" : "")
            + mode switch
            {
                ModeUnlit => "#define UNLIT\n",
                ModeEmissive => "#define UNLIT\n#define EMISSIVE\n",
                ModeDissolve => "#define DISSOLVE\n",
                _ => "",
            };
        return (defines + InstanceInputs + SurfaceVertexBody, defines + SurfaceFragmentBody);
    }

    // Colours are flat unless the mesh has vertex colours; fog is worked out per vertex. Only point lights
    // and the dissolve pattern need the world position per pixel.
    const string SurfaceVertexBody = """

        #if defined(POINT_LIGHTS) || defined(DISSOLVE)
        #define WORLD_POSITION
        #endif
        #ifdef VERTEX_COLORS
        out vec4 fragColor;
        #else
        flat out vec4 fragColor;
        #endif
        flat out vec3 fragEmission;
        out float fragFog;
        #ifndef UNLIT
        out vec3 fragNormal;
        #endif
        #ifdef WORLD_POSITION
        out vec3 fragWorld;
        #endif
        #ifdef TEXTURED
        layout(location = 14) in vec4 instanceUvRect;
        out vec2 fragUv;
        #endif
        #ifdef DISSOLVE
        flat out vec2 fragDissolve;
        #endif
        #ifdef SHADOWED
        uniform mat4 shadowMatrix;
        out vec3 fragShadow;
        #endif
        uniform vec3 cameraPosition;
        uniform vec4 fogParams;

        float fogAmount(float distance)
        {
            if (fogParams.w < 0.5) return 0.0;
            if (fogParams.w < 1.5) return clamp((distance - fogParams.x) / max(fogParams.y - fogParams.x, 1e-4), 0.0, 1.0);
            float d = fogParams.z * distance;
            return clamp(1.0 - exp(-d * d), 0.0, 1.0);
        }

        void main()
        {
            pickColumns();
            vec3 world = toWorld(vertexPosition);
        #ifdef VERTEX_COLORS
            fragColor = vertexColor * instanceColor;
        #else
            fragColor = instanceColor;
        #endif
            fragEmission = instanceEmission.rgb;
        #ifdef EMISSIVE
            fragFog = 0.0;
        #else
            fragFog = fogAmount(length(cameraPosition - world));
        #endif
        #ifndef UNLIT
            fragNormal = normalToWorld(vertexNormal);
        #endif
        #ifdef WORLD_POSITION
            fragWorld = world;
        #endif
        #ifdef TEXTURED
            fragUv = instanceUvRect.xy + vertexTexCoord * instanceUvRect.zw;
        #endif
        #ifdef DISSOLVE
            fragDissolve = instanceParams.xy;
        #endif
        #ifdef SHADOWED
            fragShadow = (shadowMatrix * vec4(world, 1.0)).xyz;
        #endif
            gl_Position = viewProjection * vec4(world, 1.0);
        }
        """;

    const string SurfaceFragmentBody = """
        #if defined(POINT_LIGHTS) || defined(DISSOLVE)
        #define WORLD_POSITION
        #endif
        #ifdef VERTEX_COLORS
        in vec4 fragColor;
        #else
        flat in vec4 fragColor;
        #endif
        flat in vec3 fragEmission;
        in float fragFog;
        #ifndef UNLIT
        in vec3 fragNormal;
        #endif
        #ifdef WORLD_POSITION
        in vec3 fragWorld;
        #endif
        #ifdef TEXTURED
        in vec2 fragUv;
        uniform sampler2D texture0;
        #endif
        #ifdef DISSOLVE
        flat in vec2 fragDissolve;
        #endif
        #ifdef SHADOWED
        in vec3 fragShadow;
        uniform sampler2D shadowMap;
        // x: one texel, y: depth bias, z: where the fade to the map's edge begins (0 to 0.5 from its middle).
        uniform vec3 shadowParams;

        // How much sun reaches this pixel, faded out towards the map's edge.
        float sunReach(float facing)
        {
            vec2 away = abs(fragShadow.xy - 0.5);
            float reach = max(away.x, away.y);
            if (reach >= 0.5 || fragShadow.z >= 1.0) return 1.0;
            float z = fragShadow.z - shadowParams.y * (2.0 - facing);
            // The four texels round the point, their tests blended by where it falls between them: soft stair-free edges.
            float t = shadowParams.x;
            vec2 texel = fragShadow.xy / t - 0.5;
            vec2 corner = floor(texel);
            vec2 f = texel - corner;
            vec2 uv = (corner + 0.5) * t;
            float a = step(z, texture(shadowMap, uv).r);
            float b = step(z, texture(shadowMap, uv + vec2(t, 0.0)).r);
            float c = step(z, texture(shadowMap, uv + vec2(0.0, t)).r);
            float d = step(z, texture(shadowMap, uv + vec2(t, t)).r);
            float lit = mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
            return mix(lit, 1.0, smoothstep(shadowParams.z, 0.5, reach));
        }
        #endif
        out vec4 finalColor;

        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform int pointCount;
        uniform vec4 pointPositions[8];
        uniform vec4 pointColors[8];

        #ifdef DISSOLVE
        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        float noise(vec3 x)
        {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i + vec3(0, 0, 0)), hash(i + vec3(1, 0, 0)), f.x),
                           mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x),
                           mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }
        #endif

        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragUv) * fragColor;
        #else
            vec4 base = fragColor;
        #endif
            vec3 emission = fragEmission;
        #ifdef DISSOLVE
            // The pattern is taken in world space: a body dissolves where it fell.
            float pattern = noise(fragWorld * 6.0) * 0.7 + noise(fragWorld * 17.0) * 0.3;
            if (fragDissolve.x >= 1.0 || pattern < fragDissolve.x) discard;
            if (pattern < fragDissolve.x + fragDissolve.y) emission += max(fragEmission, vec3(1.0, 0.45, 0.1)) * 2.0;
        #endif
        #ifdef UNLIT
            vec3 color = base.rgb + emission;
        #else
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            // A little sky from above and bounce from below keeps shaded sides readable.
            float facing = max(dot(n, -sunDirection), 0.0);
        #ifdef SHADOWED
            if (facing > 0.0) facing *= sunReach(facing);
        #endif
            vec3 light = ambientColor * (0.8 + 0.2 * n.y) + sunColor * facing;
        #ifdef POINT_LIGHTS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositions[i].xyz - fragWorld;
                float d = length(toLight);
                float fall = clamp(1.0 - d / pointPositions[i].w, 0.0, 1.0);
                light += pointColors[i].rgb * max(dot(n, toLight / max(d, 1e-4)), 0.0) * fall * fall;
            }
        #endif
            vec3 color = base.rgb * light + emission;
        #endif
            finalColor = vec4(mix(color, fogColor, fragFog), base.a);
        }
        """;

    public const string OutlineVertex = "#version 330\n" + InstanceInputs + """

        uniform vec2 viewportSize;
        out vec4 fragColor;

        void main()
        {
            pickColumns();
            vec4 clip = viewProjection * vec4(toWorld(vertexPosition), 1.0);
            vec4 clipNormal = viewProjection * vec4(normalize(normalToWorld(vertexNormal)), 0.0);
            // The outline's width in pixels rides in the emission's last place: a hull has no emission.
            vec2 push = normalize(clipNormal.xy + vec2(1e-6)) * instanceEmission.w * 2.0 / viewportSize;
            clip.xy += push * clip.w;
            gl_Position = clip;
            fragColor = instanceColor;
        }
        """;

    /// <summary>The sun's depth pass: only where each caster stands, seen from the light.</summary>
    public static string Depth(bool parted) => "#version 330\n" + (parted ? "#define PARTED\n" : "") + InstanceInputs + """

        void main()
        {
            pickColumns();
            gl_Position = viewProjection * vec4(toWorld(vertexPosition), 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public const string FlatFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    public const string SkyVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        uniform mat4 inverseViewProjection;
        out vec3 fragDirection;
        void main()
        {
            vec4 farPoint = inverseViewProjection * vec4(vertexPosition.xy, 1.0, 1.0);
            vec4 nearPoint = inverseViewProjection * vec4(vertexPosition.xy, -1.0, 1.0);
            fragDirection = farPoint.xyz / farPoint.w - nearPoint.xyz / nearPoint.w;
            gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 fragDirection;
        out vec4 finalColor;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 bottomColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        float noise(vec2 x)
        {
            vec2 i = floor(x);
            vec2 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(vec3(i, 0.0)), hash(vec3(i + vec2(1.0, 0.0), 0.0)), f.x),
                       mix(hash(vec3(i + vec2(0.0, 1.0), 0.0)), hash(vec3(i + vec2(1.0, 1.0), 0.0)), f.x), f.y);
        }

        void main()
        {
            vec3 d = normalize(fragDirection);
            vec3 color = d.y >= 0.0
                ? mix(horizonColor, topColor, pow(clamp(d.y, 0.0, 1.0), 0.6))
                : mix(horizonColor, bottomColor, clamp(-d.y * 4.0, 0.0, 1.0));
            // A dark sky is a night sky: stars, sparse and faint near the horizon, and grey clouds instead of white.
            float night = clamp(1.0 - dot(topColor, vec3(0.3, 0.5, 0.2)) * 3.0, 0.0, 1.0);
            if (d.y > 0.02)
            {
                // Clouds on a plane high above, thinning towards the horizon where the plane's pattern crowds.
                vec2 sky = d.xz / (d.y + 0.12) * 1.6;
                float cover = noise(sky) * 0.6 + noise(sky * 2.7 + 3.1) * 0.3 + noise(sky * 6.3 + 7.7) * 0.1;
                float cloud = smoothstep(0.5, 0.78, cover) * smoothstep(0.02, 0.3, d.y);
                vec3 cloudColor = mix(vec3(1.0, 0.99, 0.97), horizonColor * 1.3 + vec3(0.03), night);
                color = mix(color, cloudColor, cloud * (0.85 - 0.45 * night));
                float star = step(0.9975, hash(floor(d * 420.0))) * night * smoothstep(0.05, 0.35, d.y) * (1.0 - cloud);
                color += vec3(star * 0.9);
            }
            float sun = max(dot(d, -sunDirection), 0.0);
            color += sunColor * (pow(sun, 600.0) * 1.5 + pow(sun, 12.0) * 0.12);
            finalColor = vec4(color, 1.0);
        }
        """;
}
