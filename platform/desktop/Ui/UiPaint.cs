using System.Numerics;
using Dorsk.Engine;
using RlColor = Raylib_cs.Color;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>Filled, textured shapes in window pixels: fans of points mapped onto a quad by its four corners.</summary>
internal static class UiPaint
{
    public static RlColor ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)MathF.Round(MathX.Clamp01(float.IsFinite(v) ? v : 0f) * 255f);

    /// <summary>
    /// Draws the fan <paramref name="points"/> (normalised 0..1, y up) over the quad with window corners
    /// bottom-left, top-left, top-right, bottom-right, sampling the texture region <paramref name="uv"/>
    /// (texture fractions, v from the bottom row).
    /// </summary>
    public static void Fan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> corners, RectF uv, uint texture, RlColor tint)
    {
        if (points.Length < 3 || tint.A == 0) return;
        // Quads keep the batch's texture (a change of drawing mode would start a batch on the plain white
        // texture); each triangle is a quad whose last corner repeats.
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)Raylib_cs.DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0], corners, uv);
            Vertex(points[i], corners, uv);
            Vertex(points[i + 1], corners, uv);
            Vertex(points[i + 1], corners, uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 n, ReadOnlySpan<Vector2> c, RectF uv)
    {
        var bottom = Vector2.Lerp(c[0], c[3], n.X);
        var top = Vector2.Lerp(c[1], c[2], n.X);
        var p = Vector2.Lerp(bottom, top, n.Y);
        Rlgl.TexCoord2f(uv.X + uv.Width * n.X, uv.Y + uv.Height * n.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static readonly Vector2[] s_quad = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    /// <summary>The whole quad.</summary>
    public static ReadOnlySpan<Vector2> Quad => s_quad;

    /// <summary>An axis-aligned window rectangle (origin top-left) as corners in the order <see cref="Fan"/> takes.</summary>
    public static void Corners(RectF windowRect, Span<Vector2> corners)
    {
        corners[0] = new Vector2(windowRect.X, windowRect.YMax);
        corners[1] = new Vector2(windowRect.X, windowRect.Y);
        corners[2] = new Vector2(windowRect.XMax, windowRect.Y);
        corners[3] = new Vector2(windowRect.XMax, windowRect.YMax);
    }
}
