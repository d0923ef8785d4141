using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The passes of the screen-space outline, registered under <see cref="Qorix_OutlineGlowRenderer.ShaderName"/> when
/// the package starts: a white silhouette, then screen passes that seed, flood and lay out nearest silhouette
/// pixels. A flood texel holds its nearest seed's pixel in x, y and 1 in z where a seed is known.
/// </summary>
internal static class OutlineGlowProgram
{
    const string SeedFragment = """
        void main()
        {
            ivec2 p = pixel();
            finalColor = texelFetch(source, p, 0).r > 0.5 ? vec4(vec2(p), 1.0, 1.0) : vec4(0.0);
        }
        """;

    // The flood reads nothing outside the list's reach: stale texels of earlier lists live there.
    const string FloodFragment = """
        uniform vec2 axisWidth;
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

    const string OutlineFragment = """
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

    /// <summary>The passes in the order of the renderer's pass numbers (SHADER_PASS_…).</summary>
    public static PassProgram Create() => new(Qorix_OutlineGlowRenderer.ShaderName,
    [
        ProgramPass.Nothing("InteriorStencil"),
        ProgramPass.Silhouette("SilhouetteBufferFill"),
        ProgramPass.Screen("FloodInit", SeedFragment),
        ProgramPass.Nothing("Flood"),
        ProgramPass.Screen("FloodSingleAxis", FloodFragment, PassInput.FromVector2("axisWidth", "_AxisWidth")),
        ProgramPass.Screen("Outline", OutlineFragment, PassInput.FromColor("outlineColor", "_OutlineColor"), PassInput.FromFloat("outlineWidth", "_OutlineWidth", 1f)),
    ], reachProperty: "_OutlineWidth");
}
