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

    const string InstanceInputs = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 8) in vec4 instanceRow0;
        layout(location = 9) in vec4 instanceRow1;
        layout(location = 10) in vec4 instanceRow2;
        layout(location = 11) in vec4 instanceRow3;
        layout(location = 12) in vec4 instanceColor;
        layout(location = 13) in vec4 instanceEmission;
        layout(location = 14) in vec4 instanceParams;
        layout(location = 15) in vec4 instanceUvRect;
        uniform mat4 viewProjection;
        """;

    public const string SurfaceVertex = "#version 330\n" + InstanceInputs + """

        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec3 fragLocal;
        out vec2 fragUv;
        out vec4 fragColor;
        out vec4 fragEmission;
        out vec4 fragParams;

        void main()
        {
            mat4 model = mat4(instanceRow0, instanceRow1, instanceRow2, instanceRow3);
            vec4 world = model * vec4(vertexPosition, 1.0);
            mat3 m = mat3(model);
            // Cofactors: the inverse transpose up to scale, right under non-uniform scale.
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = cofactor * vertexNormal;
            fragWorld = world.xyz;
            fragLocal = vertexPosition;
            fragUv = instanceUvRect.xy + vertexTexCoord * instanceUvRect.zw;
            fragColor = vertexColor * instanceColor;
            fragEmission = instanceEmission;
            fragParams = instanceParams;
            gl_Position = viewProjection * world;
        }
        """;

    public const string SurfaceFragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec3 fragLocal;
        in vec2 fragUv;
        in vec4 fragColor;
        in vec4 fragEmission;
        in vec4 fragParams;
        out vec4 finalColor;

        uniform sampler2D texture0;
        uniform int surfaceMode;
        uniform vec3 cameraPosition;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        uniform int pointCount;
        uniform vec4 pointPositions[8];
        uniform vec4 pointColors[8];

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

        float fogAmount(float distance)
        {
            if (fogParams.w < 0.5) return 0.0;
            if (fogParams.w < 1.5) return clamp((distance - fogParams.x) / max(fogParams.y - fogParams.x, 1e-4), 0.0, 1.0);
            float d = fogParams.z * distance;
            return clamp(1.0 - exp(-d * d), 0.0, 1.0);
        }

        void main()
        {
            vec4 base = texture(texture0, fragUv) * fragColor;
            vec3 emission = fragEmission.rgb;
            if (surfaceMode == 3)
            {
                float n = noise(fragLocal * 6.0) * 0.7 + noise(fragLocal * 17.0) * 0.3;
                float amount = fragParams.x;
                if (amount >= 1.0 || n < amount) discard;
                if (n < amount + fragParams.y) emission += max(fragEmission.rgb, vec3(1.0, 0.45, 0.1)) * 2.0;
            }
            vec3 color;
            if (surfaceMode == 1 || surfaceMode == 2)
            {
                color = base.rgb + emission;
            }
            else
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                // A little sky from above and bounce from below keeps shaded sides readable.
                vec3 light = ambientColor * (0.8 + 0.2 * n.y);
                light += sunColor * max(dot(n, -sunDirection), 0.0);
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 toLight = pointPositions[i].xyz - fragWorld;
                    float d = length(toLight);
                    float fall = clamp(1.0 - d / pointPositions[i].w, 0.0, 1.0);
                    light += pointColors[i].rgb * max(dot(n, toLight / max(d, 1e-4)), 0.0) * fall * fall;
                }
                vec3 viewDir = normalize(cameraPosition - fragWorld);
                vec3 halfway = normalize(viewDir - sunDirection);
                float shine = pow(max(dot(n, halfway), 0.0), 32.0) * 0.15;
                color = base.rgb * light + sunColor * shine + emission;
            }
            if (surfaceMode != 2) color = mix(color, fogColor, fogAmount(length(fragWorld - cameraPosition)));
            finalColor = vec4(color, base.a);
        }
        """;

    public const string OutlineVertex = "#version 330\n" + InstanceInputs + """

        uniform vec2 viewportSize;
        out vec4 fragColor;

        void main()
        {
            mat4 model = mat4(instanceRow0, instanceRow1, instanceRow2, instanceRow3);
            mat3 m = mat3(model);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            vec4 world = model * vec4(vertexPosition, 1.0);
            vec4 clip = viewProjection * world;
            vec4 clipNormal = viewProjection * vec4(normalize(cofactor * vertexNormal), 0.0);
            vec2 push = normalize(clipNormal.xy + vec2(1e-6)) * instanceParams.z * 2.0 / viewportSize;
            clip.xy += push * clip.w;
            gl_Position = clip;
            fragColor = instanceColor;
        }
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
        void main()
        {
            vec3 d = normalize(fragDirection);
            vec3 color = d.y >= 0.0
                ? mix(horizonColor, topColor, pow(clamp(d.y, 0.0, 1.0), 0.6))
                : mix(horizonColor, bottomColor, clamp(-d.y * 4.0, 0.0, 1.0));
            float sun = max(dot(d, -sunDirection), 0.0);
            color += sunColor * (pow(sun, 600.0) * 1.5 + pow(sun, 12.0) * 0.12);
            finalColor = vec4(color, 1.0);
        }
        """;
}
