/*
 * Holds the shader text that GlowPrograms compiles into its outline programs. A mask program first
 * paints meshes white; the seed shader turns that image into pixel coordinates, the flood shader
 * spreads them, and the outline shader colours pixels by their distance to the nearest one. The
 * screen passes share ScreenVertex and the declarations in Head. Uniforms are looked up by name
 * from GlowPrograms, so a rename has to be made in both places.
 */
namespace Dorsk.Desktop;

/// <summary>
/// GLSL of the screen-space outline: a white silhouette, then passes over one screen-covering triangle that seed,
/// flood and lay out nearest silhouette pixels. A flood texel holds its nearest seed's pixel in x, y and 1 in z
/// where a seed is known.
/// </summary>
internal static class GlowSources
{
    /// <summary>
    /// Each instance column holds the four weights of one world coordinate, so a dot product yields
    /// it: column 0 of (1, 0, 0, 5) takes x = 2 to 7.
    /// </summary>
    public const string MaskVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 8) in vec4 instanceColumn0;
        layout(location = 9) in vec4 instanceColumn1;
        layout(location = 10) in vec4 instanceColumn2;
        uniform mat4 viewProjection;
        void main()
        {
            vec4 h = vec4(vertexPosition, 1.0);
            gl_Position = viewProjection * vec4(dot(instanceColumn0, h), dot(instanceColumn1, h), dot(instanceColumn2, h), 1.0);
        }
        """;

    /// <summary>The silhouette of a figure: each vertex placed by its part's matrix, as the figure's surface places it.</summary>
    public const string FigureMaskVertex = "#version 330\n#define PARTED\n" + ShaderSources.InstanceInputs + """

        void main()
        {
            pickColumns();
            gl_Position = viewProjection * vec4(toWorld(vertexPosition), 1.0);
        }
        """;

    /// <summary>
    /// White passes the seed shader's test of red above 0.5.
    /// </summary>
    public const string MaskFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public const string ScreenVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        void main() { gl_Position = vec4(vertexPosition.xy, 0.0, 1.0); }
        """;

    /// <summary>
    /// Fragment centres lie on halves, so with origin 4 a coordinate of 10.5 becomes 6.5 and
    /// truncates to texel 6.
    /// </summary>
    const string Head = """
        #version 330
        uniform sampler2D source;
        uniform vec2 origin;
        out vec4 finalColor;
        ivec2 pixel() { return ivec2(gl_FragCoord.xy - origin); }

        """;

    /// <summary>
    /// Stores whole pixel coordinates, so the target's format must hold values above 1.
    /// </summary>
    public const string SeedFragment = Head + """
        void main()
        {
            ivec2 p = pixel();
            finalColor = texelFetch(source, p, 0).r > 0.5 ? vec4(vec2(p), 1.0, 1.0) : vec4(0.0);
        }
        """;

    /// <summary>
    /// Compares the texel's own seed with those found one step either way. With a step of (4, 0),
    /// pixel (10, 5) looks at (6, 5) and (14, 5). The lower bounds are inclusive and the upper
    /// exclusive, and on a tie the current seed stays.
    /// </summary>
    public const string FloodFragment = Head + """
        uniform vec2 axisWidth;
        uniform vec4 reach;
        void main()
        {
            ivec2 p = pixel();
            ivec2 size = textureSize(source, 0);
            ivec2 step = ivec2(axisWidth);
            vec4 best = texelFetch(source, p, 0);
            float bestDistance = best.z > 0.5 ? distance(best.xy, vec2(p)) : 1e9;
            for (int i = -1; i <= 1; i += 2)
            {
                ivec2 q = p + step * i;
                if (any(lessThan(q, max(ivec2(0), ivec2(reach.xy)))) || any(greaterThanEqual(q, min(size, ivec2(reach.zw))))) continue;
                vec4 c = texelFetch(source, q, 0);
                if (c.z < 0.5) continue;
                float d = distance(c.xy, vec2(p));
                if (d < bestDistance) { bestDistance = d; best = c; }
            }
            finalColor = best;
        }
        """;

    /// <summary>
    /// Opacity falls off over the last pixel: at width 3 a distance of 3 gives 1, 3.5 gives 0.5,
    /// and 4 is discarded.
    /// </summary>
    public const string OutlineFragment = Head + """
        uniform vec4 outlineColor;
        uniform float outlineWidth;
        void main()
        {
            ivec2 p = pixel();
            vec4 c = texelFetch(source, p, 0);
            if (c.z < 0.5) discard;
            float d = distance(c.xy, vec2(p));
            // A pixel that is its own nearest seed lies on the silhouette: the interior stays untouched.
            if (d < 0.5) discard;
            float edge = clamp(outlineWidth - d + 1.0, 0.0, 1.0);
            if (edge <= 0.0) discard;
            // The colour arrives in linear light; the window shows gamma-encoded values.
            finalColor = vec4(pow(outlineColor.rgb, vec3(1.0 / 2.2)), outlineColor.a * edge);
        }
        """;
}
